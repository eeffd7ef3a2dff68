/*
 * Parses a text script into steps and plays them into the host's input, frame by frame. Parse
 * checks each line up front, so a malformed script stops with an OptionsException before any step
 * is played. Feed then keeps its place in _next, _waitLeft and _releasePending between calls, and
 * expects one call a frame. A step that touches the input ends its frame, so two such steps never
 * share one.
 */
using System.Globalization;
using System.Numerics;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// Scripted input for repeatable runs: one step a line (wait N | down X Y | move X Y | up | tap PATH | key NAME),
/// '#' starts a comment. Coordinates are layout units from the bottom-left corner of the screen.
/// </summary>
public sealed class InputScript
{
    public abstract record Step(int Line);
    public sealed record WaitStep(int Line, int Frames) : Step(Line);
    public sealed record DownStep(int Line, Vector2 At) : Step(Line);
    public sealed record MoveStep(int Line, Vector2 At) : Step(Line);
    public sealed record UpStep(int Line) : Step(Line);
    public sealed record TapStep(int Line, string Path) : Step(Line);
    public sealed record KeyStep(int Line, string Key) : Step(Line);

    private readonly List<Step> _steps;
    private int _next;
    /// <summary>
    /// Frames still to pass without input, not counting the one in which the wait step was read.
    /// </summary>
    private int _waitLeft;
    private bool _releasePending;
    /// <summary>
    /// Last position sent, in touch coordinates; "up" and the second half of a tap release here,
    /// since neither carries a position.
    /// </summary>
    private Vector2 _pointer;

    public IReadOnlyList<Step> Steps => _steps;
    /// <summary>
    /// Reading the last step is not enough: a closing tap still owes its release, and a closing
    /// wait its remaining frames.
    /// </summary>
    public bool Finished => _next >= _steps.Count && _waitLeft == 0 && !_releasePending;

    private InputScript(List<Step> steps) => _steps = steps;

    /// <summary>The longest script read: far more steps than any run plays.</summary>
    public const long MaxBytes = 4 << 20;

    /// <summary>
    /// Read failures become OptionsException, which Program prints before returning exit code 2.
    /// </summary>
    public static InputScript Load(string file)
    {
        string text;
        // a FIFO or /dev/zero given by mistake must end in this message, not a hang or an exhausted memory
        try { text = RegularFile.ReadAllText(file, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        { throw new OptionsException($"--script: cannot read \"{file}\": {e.Message}"); }
        return Parse(text, file);
    }

    public static InputScript Parse(string text, string name = "script")
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            // The cut comes before the split into words, so a name or path can hold neither '#'
            // nor a space: "tap A#B" taps "A".
            if (hash >= 0) line = line[..hash];
            var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            int n = i + 1;
            // Always throws; the string return type only lets it stand on the right of ?? in the
            // "key" case.
            string Bad(string why) => throw new OptionsException($"{name}:{n}: {why}: \"{lines[i].Trim()}\"");
            Vector2 Point() => w.Length == 3 && float.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                                && float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                ? new Vector2(x, y) : throw new OptionsException($"{name}:{n}: {w[0]} wants two numbers X Y: \"{lines[i].Trim()}\"");
            switch (w[0])
            {
                case "wait":
                    if (w.Length != 2 || !int.TryParse(w[1], out int f) || f < 0) Bad("wait wants a number of frames");
                    // Parsed again because the compiler assumes Bad may return, which leaves f
                    // unassigned here.
                    steps.Add(new WaitStep(n, int.Parse(w[1], CultureInfo.InvariantCulture))); break;
                case "down": steps.Add(new DownStep(n, Point())); break;
                case "move": steps.Add(new MoveStep(n, Point())); break;
                case "up": if (w.Length != 1) Bad("up takes nothing"); steps.Add(new UpStep(n)); break;
                case "tap": if (w.Length != 2) Bad("tap wants one object name or path"); steps.Add(new TapStep(n, w[1])); break;
                case "key":
                    if (w.Length != 2) Bad("key wants one key name");
                    string key = KeyNames.FromScript(w[1]) ?? Bad($"unknown key \"{w[1]}\" (known: {string.Join(", ", KeyNames.ScriptNamesKnown)})");
                    steps.Add(new KeyStep(n, key));
                    break;
                default: Bad("unknown step"); break;
            }
        }
        return new InputScript(steps);
    }

    /// <summary>Feeds this frame's steps to the host's input, up to the next wait. Problems go to the log.</summary>
    public void Feed(GameHost host)
    {
        var input = host.Input;
        var space = ScreenSpace.Of(host.Root);
        // The release takes a whole frame, so a tap is down in one frame and up in the next.
        if (_releasePending) { input.Release(_pointer); _releasePending = false; return; }
        if (_waitLeft > 0) { _waitLeft--; return; }
        while (_next < _steps.Count)
        {
            var step = _steps[_next++];
            switch (step)
            {
                // The current frame counts: "wait 3" leaves 2 here, two more calls use those up,
                // and the next step plays on the fourth. "wait 0" goes straight on to the next
                // step.
                case WaitStep s: _waitLeft = s.Frames; if (_waitLeft > 0) { _waitLeft--; return; } break;
                case DownStep s: _pointer = space.LayoutToTouch(s.At); input.Press(_pointer); return;
                case MoveStep s: _pointer = space.LayoutToTouch(s.At); input.Move(_pointer); return;
                case UpStep: input.Release(_pointer); return;
                case KeyStep s: input.PressKey(s.Key); return;
                case TapStep s:
                    // Looked up when the step plays, so the object need only exist by then. If it
                    // is missing, the next step runs in this same frame.
                    var target = host.Find(s.Path);
                    if (target is null) { host.Log.Error($"script line {s.Line}: no active object \"{s.Path}\" to tap"); break; }
                    _pointer = space.LayoutToTouch(target.Rect.ToWorld(target.Rect.Size / 2));
                    input.Press(_pointer);
                    _releasePending = true;
                    return;
            }
        }
    }
}
