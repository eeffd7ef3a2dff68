namespace Wordfield.Platform;

/// <summary>Every running task of the host, in start order.</summary>
public sealed class TaskRunner
{
    private readonly List<TimedTask> _tasks = [];

    public int Count => _tasks.Count(t => !t.Finished);

    internal void Add(TimedTask task) => _tasks.Add(task);

    internal void ResumeDue(GameHost host)
    {
        foreach (var t in Snapshot())
            if (!t.Finished && t.DueThisFrame(host.Time)) t.Step(host);
        _tasks.RemoveAll(t => t.Finished);
    }

    internal void ResumeEndOfFrame(GameHost host)
    {
        foreach (var t in Snapshot())
            if (!t.Finished && t.DueAtEndOfFrame(host.Time)) t.Step(host);
        _tasks.RemoveAll(t => t.Finished);
    }

    private TimedTask[] Snapshot() => _tasks.ToArray();
}
