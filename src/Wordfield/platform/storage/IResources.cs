namespace Wordfield.Platform;

/// <summary>Text resources by name (without extension), e.g. "words0".</summary>
public interface IResources
{
    /// <summary>The text of the resource, or null when there is none of that name.</summary>
    string? LoadText(string name);
}
