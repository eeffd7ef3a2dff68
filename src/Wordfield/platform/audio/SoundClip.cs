namespace Wordfield.Platform;

/// <summary>A sound clip known by name; the backend turns the name into audio.</summary>
public sealed record SoundClip(string Name);
