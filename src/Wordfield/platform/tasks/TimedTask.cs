using System.Collections;

namespace Wordfield.Platform;

/// <summary>
/// A routine of a component that runs across frames. It may yield null (next frame), a number of seconds,
/// <see cref="Wait.EndOfFrame"/>, another iterator (run to its end, then this one goes on) or a running
/// task's handle (wait until it finishes). Anything else is an error and ends the task.
/// </summary>
public sealed class TimedTask
{
    private readonly Stack<IEnumerator> _routines = new();
    internal enum WaitKind { None, NextFrame, Seconds, EndOfFrame, Task }
    internal WaitKind Kind;
    internal long ResumeFrame;      // earliest frame on which the task may go on
    internal double ResumeTime;     // for waits in seconds
    internal TimedTask? WaitingFor; // for waits on another task
    internal bool Running;          // inside its own step (guards re-entry)

    public Component Owner { get; }
    public string Name { get; }
    public bool Finished { get; private set; }

    internal TimedTask(Component owner, string name, IEnumerator routine)
    {
        Owner = owner; Name = name; _routines.Push(routine);
    }

    public void Stop()
    {
        if (Finished) return;
        Finished = true;
        WaitingFor = null;
        Owner.Tasks.Remove(this);
    }

    internal void Step(GameHost host)
    {
        if (Finished || Running) return;
        Running = true;
        try { Advance(host); }
        finally { Running = false; }
    }

    private void Advance(GameHost host)
    {
        var time = host.Time;
        while (true)
        {
            var routine = _routines.Peek();
            bool more;
            try { more = routine.MoveNext(); }
            catch (ComponentException) { Stop(); throw; }
            catch (Exception e)
            {
                Stop();
                host.ReportError(Where, e);
                return;
            }
            if (Finished) return;           // stopped from inside its own step
            if (!more)
            {
                _routines.Pop();
                if (_routines.Count == 0) { Stop(); return; }
                continue;                   // the outer routine goes on at once
            }
            switch (routine.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame; ResumeFrame = time.FrameCount + 1; return;
                case var m when ReferenceEquals(m, Wait.EndOfFrame):
                    Kind = WaitKind.EndOfFrame;
                    ResumeFrame = host.InEndOfFramePhase ? time.FrameCount + 1 : time.FrameCount;
                    return;
                case float f: WaitSeconds(f); return;
                case double d: WaitSeconds(d); return;
                case int i: WaitSeconds(i); return;
                case IEnumerator nested: _routines.Push(nested); continue;
                case TimedTask other when other == this:
                    Fail(new InvalidOperationException("a task cannot wait for itself")); return;
                case TimedTask other:
                    if (other.Finished) continue;
                    Kind = WaitKind.Task; WaitingFor = other; return;
                case var unknown:
                    Fail(new InvalidOperationException($"yielded {unknown.GetType().Name}, which is no wait")); return;
            }
        }

        void WaitSeconds(double s)
        {
            Kind = WaitKind.Seconds;
            ResumeFrame = time.FrameCount + 1;
            ResumeTime = time.Time + s;
        }

        void Fail(Exception e)
        {
            Stop();
            host.ReportError(Where, e);
        }
    }

    private string Where => $"timed task {Name} of {Owner.GetType().Name} on {Owner.GameObject?.Path}";

    /// <summary>Whether the task goes on in the resume phase of the current frame.</summary>
    internal bool DueThisFrame(FrameTime time) => Kind switch
    {
        WaitKind.NextFrame => time.FrameCount >= ResumeFrame,
        // a small tolerance so that 30 frames of 1/60 s make a wait of 0.5 s
        WaitKind.Seconds => time.FrameCount >= ResumeFrame && time.Time + 1e-7 >= ResumeTime,
        WaitKind.Task => WaitingFor is null || WaitingFor.Finished,
        _ => false,
    };

    internal bool DueAtEndOfFrame(FrameTime time) => Kind == WaitKind.EndOfFrame && time.FrameCount >= ResumeFrame;
}
