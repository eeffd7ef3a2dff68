namespace Wordfield.Platform;

/// <summary>Every running task of the host, in start order.</summary>
public sealed class TaskRunner
{
    private readonly List<TimedTask> _tasks = [];

    public int Count => _tasks.Count(t => !t.Finished);

    internal void Add(TimedTask task) => _tasks.Add(task);

    internal void ResumeDue(GameHost host) => Resume(host, endOfFrame: false);

    internal void ResumeEndOfFrame(GameHost host) => Resume(host, endOfFrame: true);

    // the tasks of this walk, copied so a task started or stopped meanwhile waits for the next one; the copy is
    // kept, not made anew, or every frame with an animation running would make two (a walk inside a walk, which
    // a task's step could start, makes its own)
    private TimedTask[] _walk = [];
    private bool _walking;

    private void Resume(GameHost host, bool endOfFrame)
    {
        int n = _tasks.Count;
        var walk = _walking ? new TimedTask[n] : _walk.Length >= n ? _walk : _walk = new TimedTask[Math.Max(n, 2 * _walk.Length)];
        bool outer = !_walking;
        _tasks.CopyTo(walk);
        _walking = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var t = walk[i];
                if (!t.Finished && (endOfFrame ? t.DueAtEndOfFrame(host.Time) : t.DueThisFrame(host.Time))) t.Step(host);
            }
        }
        finally
        {
            if (outer) _walking = false;
            Array.Clear(walk, 0, n);
        }
        _tasks.RemoveAll(static t => t.Finished);
    }
}
