using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The one input pass of a frame: turns the primary touch into taps on buttons and drags of scroll lists,
/// and publishes what it found for everything else that reacts to the touch (the pressed look of buttons,
/// the letter field), so nobody walks the scene a second time. The scene is hit-tested only when the touch
/// goes down or up, when a pressed button's finger moves, and when the wheel turns. Hits are tested topmost
/// first (the last drawn wins) and respect panel groups: a group that does not block touches lets them
/// through to what lies beneath; a group that is not interactable keeps the buttons inside from acting.
/// </summary>
public sealed class UiDispatcher(GameHost host)
{
    /// <summary>Layout units a finger may move before a press becomes a drag.</summary>
    public const float DragThreshold = 15f;

    /// <summary>
    /// Seconds after a screen or panel switch (a <see cref="PanelGroup.IsScreen"/> group shown or hidden) during
    /// which a new press is ignored: the second tap of a double tap, or a bouncing touch, meant the screen that
    /// was there before. A player's tap on a screen that just appeared comes later than that.
    /// </summary>
    public const double SwitchGuardSeconds = 0.25;
    private double _lastSwitch = double.NegativeInfinity;

    private ScrollList? _dragList;
    private Vector2 _dragStart;
    private float _dragStartOffset;
    private bool _dragging;
    private Vector2 _hoveredAt;

    /// <summary>The touch point of this frame in layout units of the root surface.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>Whether the press in progress (or the last one) began too soon after a screen switch and counts for nothing.</summary>
    public bool PressIgnored { get; private set; }

    /// <summary>The topmost object that caught the press in progress (or the last one), or null; null for an ignored press.</summary>
    public SceneObject? PressTarget { get; private set; }

    /// <summary>The button the press in progress began on and may still click; null once it became a drag or ended.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>The topmost object under the touch as of the last hit test (see the summary for when that runs).</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The button a touch on <see cref="Hovered"/> would press, if it may act.</summary>
    public Button? HoveredButton { get; private set; }

    /// <summary>Full-scene hit tests run in the current frame, and since the host was made.</summary>
    public int HitTestsThisFrame { get; private set; }
    public long HitTests { get; private set; }

    internal void Dispatch()
    {
        var input = host.Input;
        var point = host.Root.PixelsToLayout(input.Position);
        Point = point;
        HitTestsThisFrame = 0;

        if (input.Wheel != 0 && HitTest(point) is { } wheelTarget && FindUp<ScrollList>(wheelTarget) is { } wheelList)
            wheelList.ScrollTo(wheelList.Offset - input.Wheel * wheelList.WheelStep);

        if (input.WentDown)
        {
            Hover(point);
            PressIgnored = !AcceptsPressAt(host.Time.Time);
            PressTarget = PressIgnored ? null : Hovered;
            PressedButton = PressIgnored ? null : HoveredButton;
            _dragList = PressTarget is null ? null : FindUp<ScrollList>(PressTarget);
            _dragStart = point;
            _dragStartOffset = _dragList?.Offset ?? 0;
            _dragging = false;
        }
        else if (input.IsDown)
        {
            if (_dragList is not null)
            {
                float dy = point.Y - _dragStart.Y;
                if (!_dragging && MathF.Abs(dy) > DragThreshold) { _dragging = true; PressedButton = null; }
                if (_dragging) _dragList.ScrollTo(_dragStartOffset + dy);
            }
            // only a pressed button cares what lies under a moving finger (its pressed look, its click)
            if (PressedButton is not null && point != _hoveredAt) Hover(point);
        }

        if (input.WentUp)
        {
            var pressed = PressedButton;
            PressedButton = null; _dragList = null; _dragging = false;
            Hover(point);
            if (pressed is not null && HoveredButton == pressed) pressed.Click();
        }
    }

    /// <summary>Whether a press sampled at that engine time (seconds of play) would count.</summary>
    public bool AcceptsPressAt(double time) => time - _lastSwitch >= SwitchGuardSeconds;

    /// <summary>A screen or panel was shown or hidden in this frame.</summary>
    internal void NoteScreenSwitch() => _lastSwitch = host.Time.Time;

    private void Hover(Vector2 point)
    {
        Hovered = HitTest(point);
        HoveredButton = ButtonOf(Hovered);
        _hoveredAt = point;
    }

    /// <summary>The topmost object under a point (layout units) that catches touches, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        HitTestsThisFrame++;
        HitTests++;
        SceneObject? hit = null;
        Visit(host.Scene, Matrix3x2.Identity, point, ref hit);
        return hit;
    }

    // each object's world transform is its own times its parent's, carried down the walk: one product an object
    private static void Visit(SceneObject o, Matrix3x2 parentWorld, Vector2 point, ref SceneObject? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<PanelGroup>() is { Enabled: true, BlocksRaycasts: false }) return;
        var rect = o.Rect;
        var world = rect.LocalMatrix * parentWorld;
        bool inside = Contains(world, rect.Size, point);
        if (inside && CatchesTouches(o)) hit = o;
        // a scroll list shows its content only inside itself
        if (!inside && o.GetComponent<ScrollList>() is { Enabled: true }) return;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, point, ref hit);
    }

    private static bool Contains(Matrix3x2 world, Vector2 size, Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false;
        var p = Vector2.Transform(point, inverse);
        return p.X >= 0 && p.Y >= 0 && p.X <= size.X && p.Y <= size.Y;
    }

    /// <summary>Whether the object itself catches touches (a button, a scroll list, a picture or label that is a target).</summary>
    public static bool CatchesTouches(SceneObject o)
    {
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is Button or ScrollList) return true;
            if (c is Image { RaycastTarget: true }) return true;
            if (c is Label { RaycastTarget: true }) return true;
        }
        return false;
    }

    /// <summary>The button that a touch on this object would press, if it may act.</summary>
    public static Button? ButtonOf(SceneObject? target)
    {
        if (target is null) return null;
        var button = FindUp<Button>(target);
        if (button is null || !button.Interactable || !button.IsActiveAndEnabled) return null;
        for (var o = button.GameObject; o is not null; o = o.Parent)
            if (o.GetComponent<PanelGroup>() is { Enabled: true, Interactable: false }) return null;
        return button;
    }

    private static T? FindUp<T>(SceneObject o) where T : Component
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<T>() is { Enabled: true } found) return found;
        return null;
    }
}
