namespace Wordfield.Platform;

/// <summary>Counts the collections asked for and collects nothing, for tests; <see cref="Asked"/> sees the scene at each.</summary>
public sealed class CountingGarbageCollector : IGarbageCollector
{
    public int Collections { get; private set; }
    public Action? Asked { get; set; }

    public void CollectYoung()
    {
        Collections++;
        Asked?.Invoke();
    }
}
