namespace Wordfield.Ads;

/// <summary>A request for an ad, with its keywords.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}
