using System.Collections.Concurrent;
using System.Numerics;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;

namespace Wordfield.Desktop.Input;

/// <summary>
/// The left mouse button as the window's own events report it, each press and release at the pointer's
/// position then. Polling once a frame loses a press and release that both fall between two frames (a click
/// sent by a remote desktop, an automation tool, some touchpads); queued events keep it, and the touch input
/// replays such a click over two frames: down in the next frame, up in the one after. A drag reads as before.
/// </summary>
public sealed class MouseButtonFeed
{
    /// <summary>GLFW's number of the left button and its press and release actions.</summary>
    public const int LeftButton = 0, Release = 0, Press = 1;

    private readonly ConcurrentQueue<(bool down, Vector2 window)> _events = new();

    /// <summary>Called from the window's event callback (on the main thread, while the window polls its events).</summary>
    public void OnButton(int button, int action, Vector2 windowPosition)
    {
        if (button != LeftButton || action is not (Press or Release)) return;
        _events.Enqueue((action == Press, windowPosition));
    }

    /// <summary>Hands every queued press and release to the touch input, then the pointer where it is now.</summary>
    public void Feed(TouchInput input, ScreenSpace space, Vector2 windowPointer)
    {
        while (_events.TryDequeue(out var e))
        {
            var at = space.WindowToTouch(e.window);
            if (e.down) input.Press(at);
            else input.Release(at);
        }
        input.Move(space.WindowToTouch(windowPointer));
    }
}
