namespace Wordfield.Ads;

/// <summary>The service's report at the end of its start; the game does not look into it.</summary>
public sealed class InitializationStatus
{
}
