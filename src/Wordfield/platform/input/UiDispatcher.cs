using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Turns the primary touch into taps on buttons and drags of scroll lists. Hits are tested topmost first
/// (the last drawn wins) and respect panel groups: a group that does not block touches lets them through
/// to what lies beneath; a group that is not interactable keeps the buttons inside from acting.
/// </summary>
public sealed class UiDispatcher(GameHost host)
{
    /// <summary>Layout units a finger may move before a press becomes a drag.</summary>
    public const float DragThreshold = 15f;

    private Button? _pressed;
    private ScrollList? _dragList;
    private Vector2 _dragStart;
    private float _dragStartOffset;
    private bool _dragging;

    internal void Dispatch()
    {
        var input = host.Input;
        var point = host.Root.PixelsToLayout(input.Position);

        if (input.Wheel != 0 && ScrollListAt(point) is { } wheelList)
            wheelList.ScrollTo(wheelList.Offset - input.Wheel * wheelList.WheelStep);

        if (input.WentDown)
        {
            var target = HitTest(point);
            _pressed = ButtonOf(target);
            _dragList = target is null ? null : FindUp<ScrollList>(target);
            _dragStart = point;
            _dragStartOffset = _dragList?.Offset ?? 0;
            _dragging = false;
        }
        else if (input.IsDown && _dragList is not null)
        {
            float dy = point.Y - _dragStart.Y;
            if (!_dragging && MathF.Abs(dy) > DragThreshold) { _dragging = true; _pressed = null; }
            if (_dragging) _dragList.ScrollTo(_dragStartOffset + dy);
        }

        if (input.WentUp)
        {
            var pressed = _pressed;
            _pressed = null; _dragList = null; _dragging = false;
            if (pressed is not null && ButtonOf(HitTest(point)) == pressed) pressed.Click();
        }
    }

    /// <summary>The topmost object under a point (layout units) that catches touches, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        SceneObject? hit = null;
        Visit(host.Scene, point, ref hit);
        return hit;
    }

    private static void Visit(SceneObject o, Vector2 point, ref SceneObject? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<PanelGroup>() is { Enabled: true, BlocksRaycasts: false }) return;
        bool inside = o.Rect.ContainsWorld(point);
        if (inside && CatchesTouches(o)) hit = o;
        // a scroll list shows its content only inside itself
        if (!inside && o.GetComponent<ScrollList>() is { Enabled: true }) return;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], point, ref hit);
    }

    /// <summary>Whether the object itself catches touches (a button, a scroll list, a picture or label that is a target).</summary>
    public static bool CatchesTouches(SceneObject o)
    {
        foreach (var c in o.Components)
        {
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

    private ScrollList? ScrollListAt(Vector2 point) => HitTest(point) is { } t ? FindUp<ScrollList>(t) : null;

    private static T? FindUp<T>(SceneObject o) where T : Component
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<T>() is { Enabled: true } found) return found;
        return null;
    }
}
