namespace Wordfield.Platform;

/// <summary>Text resources by name (without extension), e.g. "words0".</summary>
public interface IResources
{
    /// <summary>The text of the resource, or null when there is none of that name.</summary>
    string? LoadText(string name);

    /// <summary>The resource as a reader, or null when there is none: large resources are read as a stream, never held whole.</summary>
    TextReader? OpenText(string name) => LoadText(name) is { } text ? new StringReader(text) : null;
}
