namespace Wordfield.Platform;

/// <summary>
/// The runtime's garbage collector, asked to collect at a moment nobody waits on (a new field has just been
/// built). Left alone, it lets the young generation grow to half the processor's cache (16 MiB and more)
/// before it first collects, so every game played until then adds to the process's memory.
/// </summary>
public interface IGarbageCollector
{
    /// <summary>Collects the young generations: what the last game and the new field's building left behind.</summary>
    void CollectYoung();
}
