namespace Wordfield.Desktop;

/// <summary>
/// Clips synthesised on the thread pool, each its own work item, so making every clip (tens of milliseconds)
/// is off the start: the first frame never waits for it. Until a clip is made, asking for it gets nothing
/// (the play is skipped, silently); a clip never asked ahead is made when asked. Used from one thread.
/// </summary>
public sealed class ClipSynthesis(Func<string, byte[]> synthesise)
{
    private readonly Dictionary<string, Task<byte[]>> _pending = [];

    /// <summary>Starts making the named clips that are not being made yet.</summary>
    public void Start(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!_pending.ContainsKey(name)) _pending[name] = Task.Run(() => synthesise(name));
    }

    /// <summary>True while a clip started ahead is still being made.</summary>
    public bool Making(string name) => _pending.TryGetValue(name, out var task) && !task.IsCompleted;

    /// <summary>The clip's WAV bytes: the one made ahead (taken once), or made now when it was never started; null while it is still being made.</summary>
    public byte[]? Take(string name)
    {
        if (!_pending.TryGetValue(name, out var task)) return synthesise(name);
        if (!task.IsCompleted) return null;
        _pending.Remove(name);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The name of one clip made ahead and not taken yet, or null.</summary>
    public string? NextMade()
    {
        foreach (var (name, task) in _pending)
            if (task.IsCompleted) return name;
        return null;
    }
}
