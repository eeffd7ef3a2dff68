namespace Wordfield.Platform;

/// <summary>The .NET collector itself: a young collection costs well under a millisecond with the game's few megabytes alive.</summary>
public sealed class RuntimeGarbageCollector : IGarbageCollector
{
    public void CollectYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
}
