namespace Wordfield.Platform;

/// <summary>Resources held in memory, for tests.</summary>
public sealed class MemoryResources : IResources
{
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    public string? LoadText(string name) => Texts.TryGetValue(name, out var t) ? t : null;
}
