using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The primary touch as the game reads it: went down, went up, is down and its position in pixels from
/// the screen's bottom-left corner. The backend reports raw changes; each frame takes at most one
/// transition, so a press and release between two frames still shows as a down frame and an up frame.
/// </summary>
public sealed class TouchInput
{
    private readonly Queue<(bool down, Vector2 pos)> _pending = new();
    private Vector2 _rawPos;
    private bool _rawDown;
    private float _wheel;
    private readonly HashSet<string> _rawKeys = [];

    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }
    /// <summary>Mouse-wheel movement of this frame (positive = towards the user, scrolls content up).</summary>
    public float Wheel { get; private set; }
    public IReadOnlySet<string> KeysPressed => _keys;
    private readonly HashSet<string> _keys = [];
    /// <summary>Only one touch is tracked when off; kept for the game's switch, the desktop has one pointer.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    // --- backend side ------------------------------------------------------------------------

    /// <summary>The pointer as the backend last reported it (not yet sampled).</summary>
    public Vector2 RawPosition => _rawPos;

    /// <summary>Whether the player is doing something now: a touch held or queued, a wheel turned, a key pressed.</summary>
    public bool Busy => _rawDown || _pending.Count > 0 || _wheel != 0 || _rawKeys.Count > 0;

    public void Press(Vector2 pixels) { _pending.Enqueue((true, pixels)); _rawPos = pixels; _rawDown = true; }
    public void Release(Vector2 pixels) { _pending.Enqueue((false, pixels)); _rawPos = pixels; _rawDown = false; }
    public void Move(Vector2 pixels) => _rawPos = pixels;
    public void Scroll(float amount) => _wheel += amount;
    public void PressKey(string name) => _rawKeys.Add(name);

    /// <summary>Takes a key of this frame for one reader: true when it was pressed, and later readers no longer see it.</summary>
    public bool ConsumeKey(string name) => _keys.Remove(name);

    /// <summary>Called once at the start of every frame.</summary>
    internal void Sample()
    {
        bool wasDown = IsDown;
        WentDown = WentUp = false;
        if (_pending.TryDequeue(out var change))
        {
            if (change.down != wasDown) { IsDown = change.down; WentDown = change.down; WentUp = !change.down; }
            // the frame of a change sees it where it happened (a quick click is judged where it was made, even if
            // the pointer has moved on since); the next frame follows the pointer again
            Position = change.pos;
        }
        else
        {
            IsDown = _rawDown;
            Position = _rawPos;
        }
        Wheel = _wheel; _wheel = 0;
        _keys.Clear(); _keys.UnionWith(_rawKeys); _rawKeys.Clear();
    }
}
