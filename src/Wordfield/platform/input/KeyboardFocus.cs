using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Keyboard focus on the buttons a player can press now: Tab and Shift+Tab move it in reading order (rows
/// from the top, left to right in a row), Enter or Space press the focused button exactly as a tap does. A
/// button counts only while a tap on its centre would press it, so buttons under a modal panel, hidden,
/// locked or mid-fade are skipped. A touch takes the focus away.
/// </summary>
public sealed class KeyboardFocus(GameHost host)
{
    public Button? Focused { get; private set; }

    /// <summary>What has the keys now: the focused button, else an object that took them (the field's cursor).</summary>
    public SceneObject? FocusedObject => Focused?.GameObject ?? (_held is { ActiveInHierarchy: true, IsDestroyed: false } ? _held : null);

    private SceneObject? _held;

    /// <summary>An object other than a button takes the keys (a field's cursor); a button focused by Tab goes first.</summary>
    public void Hold(SceneObject o) => _held = o;

    public void Release(SceneObject o)
    {
        if (_held == o) _held = null;
    }

    internal void Update()
    {
        var input = host.Input;
        if (input.WentDown) Focused = null;
        if (Focused is not null && !CanPress(Focused)) Focused = null;
        if (input.KeysPressed.Contains(KeyNames.Tab)) Move(+1);
        else if (input.KeysPressed.Contains(KeyNames.ShiftTab)) Move(-1);
        else if (Focused is { } button && (input.ConsumeKey(KeyNames.Enter) | input.ConsumeKey(KeyNames.Space))) button.Click();
    }

    /// <summary>Lets the field take the keys over (its cursor is the focus then).</summary>
    public void Clear() => Focused = null;     // the held object (the cursor) keeps the keys

    /// <summary>The buttons that may be pressed now, in reading order.</summary>
    public List<Button> Order()
    {
        var buttons = new List<Button>();
        Collect(host.Scene, buttons);
        var rows = buttons.Where(CanPress).Select(b => (b, box: Box(b))).ToList();
        // one row while the centres are within half the lower one's height: a tall button beside a short one
        rows.Sort((a, b) =>
        {
            float ca = (a.box.min.Y + a.box.max.Y) / 2, cb = (b.box.min.Y + b.box.max.Y) / 2;
            float tolerance = MathF.Min(a.box.max.Y - a.box.min.Y, b.box.max.Y - b.box.min.Y) / 2;
            if (MathF.Abs(ca - cb) > tolerance) return cb.CompareTo(ca);
            return a.box.min.X.CompareTo(b.box.min.X);
        });
        return rows.Select(r => r.b).ToList();
    }

    private void Move(int by)
    {
        var order = Order();
        if (order.Count == 0) { Focused = null; return; }
        int at = Focused is null ? -1 : order.IndexOf(Focused);
        int next = at < 0 ? (by > 0 ? 0 : order.Count - 1) : ((at + by) % order.Count + order.Count) % order.Count;
        Focused = order[next];
    }

    private bool CanPress(Button button)
    {
        if (!button.IsActiveAndEnabled || button.GameObject.IsDestroyed) return false;
        var (min, max) = Box(button);
        var hit = host.Ui.HitTest((min + max) / 2);
        return UiDispatcher.ButtonOf(hit) == button;
    }

    private static void Collect(SceneObject o, List<Button> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Button>() is { Enabled: true } b) into.Add(b);
        foreach (var c in o.Children) Collect(c, into);
    }

    /// <summary>The button's box in root surface units.</summary>
    public static (Vector2 min, Vector2 max) Box(Button button)
    {
        var rect = button.GameObject.Rect;
        var m = rect.WorldMatrix;
        var size = rect.Size;
        Span<Vector2> corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(size.X, 0), m),
            Vector2.Transform(new Vector2(0, size.Y), m), Vector2.Transform(size, m)];
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return (min, max);
    }
}
