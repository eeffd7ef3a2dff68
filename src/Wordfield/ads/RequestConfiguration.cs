namespace Wordfield.Ads;

public enum TagForChildDirectedTreatment { Unspecified, True, False }

/// <summary>The service's request configuration: the child-directed tag and the test devices.</summary>
public sealed class RequestConfiguration
{
    public TagForChildDirectedTreatment TagForChildDirectedTreatment { get; init; } = TagForChildDirectedTreatment.Unspecified;
    public List<string> TestDeviceIds { get; init; } = new();
}
