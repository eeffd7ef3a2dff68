using System.Collections;

namespace Wordfield.Platform;

/// <summary>A routine of a component that runs across frames.</summary>
public sealed class TimedTask
{
    private readonly IEnumerator _routine;
    internal enum WaitKind { None, NextFrame, Seconds, EndOfFrame }
    internal WaitKind Kind;
    internal long ResumeFrame;      // earliest frame on which the task may go on
    internal double ResumeTime;     // for waits in seconds
    internal bool Running;          // inside its own step (guards re-entry)

    public Component Owner { get; }
    public string Name { get; }
    public bool Finished { get; private set; }

    internal TimedTask(Component owner, string name, IEnumerator routine)
    {
        Owner = owner; Name = name; _routine = routine;
    }

    public void Stop()
    {
        if (Finished) return;
        Finished = true;
        Owner.Tasks.Remove(this);
    }

    internal void Step(GameHost host)
    {
        if (Finished || Running) return;
        Running = true;
        bool more;
        try { more = _routine.MoveNext(); }
        catch (ComponentException) { Running = false; Stop(); throw; }
        catch (Exception e)
        {
            Running = false;
            Stop();
            host.ReportError($"timed task {Name} of {Owner.GetType().Name} on {Owner.GameObject?.Path}", e);
            return;
        }
        Running = false;
        if (Finished) return;           // stopped from inside its own step
        if (!more) { Stop(); return; }
        var time = host.Time;
        switch (_routine.Current)
        {
            case null:
                Kind = WaitKind.NextFrame; ResumeFrame = time.FrameCount + 1; break;
            case var m when ReferenceEquals(m, Wait.EndOfFrame):
                Kind = WaitKind.EndOfFrame;
                ResumeFrame = host.InEndOfFramePhase ? time.FrameCount + 1 : time.FrameCount;
                break;
            case float f: WaitSeconds(f); break;
            case double d: WaitSeconds(d); break;
            case int i: WaitSeconds(i); break;
            default:
                Kind = WaitKind.NextFrame; ResumeFrame = time.FrameCount + 1; break;
        }

        void WaitSeconds(double s)
        {
            Kind = WaitKind.Seconds;
            ResumeFrame = time.FrameCount + 1;
            ResumeTime = time.Time + s;
        }
    }

    /// <summary>Whether the task goes on in the resume phase of the current frame.</summary>
    internal bool DueThisFrame(FrameTime time) => Kind switch
    {
        WaitKind.NextFrame => time.FrameCount >= ResumeFrame,
        // a small tolerance so that 30 frames of 1/60 s make a wait of 0.5 s
        WaitKind.Seconds => time.FrameCount >= ResumeFrame && time.Time + 1e-7 >= ResumeTime,
        _ => false,
    };

    internal bool DueAtEndOfFrame(FrameTime time) => Kind == WaitKind.EndOfFrame && time.FrameCount >= ResumeFrame;
}
