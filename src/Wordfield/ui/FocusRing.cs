using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// The visible focus ring: four bars a little outside the focused button's box, drawn over everything (its
/// object is the scene's last). White with a dark edge, so it reads on the cards and on the gradient.
/// </summary>
public sealed class FocusRing : Component
{
    public const float Gap = 10, Width = 8;
    private readonly List<SceneObject> _bars = [];

    public static FocusRing Build(GameHost host)
    {
        var o = new SceneObject("focus_ring", host.Scene);
        var ring = o.AddComponent<FocusRing>();
        foreach (var (name, color, grow) in new[] { ("edge", UiKit.ShadowColor, 3f), ("ring", Color.White, 0f) })
            for (int i = 0; i < 4; i++)
            {
                var bar = new SceneObject(name, o);
                bar.AddComponent(new Image { Color = color, Shape = ImageShape.Rectangle, RaycastTarget = false });
                ring._bars.Add(bar);
            }
        return ring;
    }

    public override void Update()
    {
        var button = Host.Focus.Focused;
        bool shown = button is not null;
        foreach (var bar in _bars) bar.SetActive(shown);
        if (button is null) return;
        var (min, max) = KeyboardFocus.Box(button);
        for (int layer = 0; layer < 2; layer++)
        {
            float g = Gap + (layer == 0 ? 3 : 0), w = Width + (layer == 0 ? 6 : 0);
            Vector2 lo = min - new Vector2(g + w / 2), hi = max + new Vector2(g + w / 2);
            (Vector2 at, Vector2 size)[] sides =
            [
                (new(lo.X - w / 2, lo.Y - w / 2), new(hi.X - lo.X + w, w)),
                (new(lo.X - w / 2, hi.Y - w / 2), new(hi.X - lo.X + w, w)),
                (new(lo.X - w / 2, lo.Y - w / 2), new(w, hi.Y - lo.Y + w)),
                (new(hi.X - w / 2, lo.Y - w / 2), new(w, hi.Y - lo.Y + w)),
            ];
            for (int i = 0; i < 4; i++)
            {
                var r = _bars[layer * 4 + i].Rect;
                r.Size = sides[i].size;
                r.Position = sides[i].at;
            }
        }
    }
}
