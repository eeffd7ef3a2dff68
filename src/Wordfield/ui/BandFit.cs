using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// A band that hugs its label, never wider than its parent less <see cref="Room"/> (the buttons beside
/// it): a text too long for that shrinks, down to <see cref="MinSize"/>, and beyond that breaks onto a
/// second line (the band is made tall enough for two lines at the least size).
/// </summary>
public sealed class BandFit : LayoutComponent<(string?, float, float, float, bool, bool, Vector2)>
{
    public Label? label;
    public float MaxSize = UiKit.BodySize;
    public float MinSize = UiKit.SmallSize;
    /// <summary>Room between the text and the band's ends, both sides together.</summary>
    public float Padding = 2 * UiKit.Padding;
    public float MinWidth = 2 * UiKit.MinTarget;
    /// <summary>What the band leaves of its parent's width.</summary>
    public float Room;

    protected override (string?, float, float, float, bool, bool, Vector2) Inputs() => label is null
        ? default
        : (label.Text, GameObject.Parent?.Rect.Width ?? 0, label.FontSize, MaxSize, label.Bold, label.Wrap, Rect.Size);

    protected override void Layout()
    {
        if (label is null) return;
        float widest = MathF.Max(MinWidth, (GameObject.Parent?.Rect.Width ?? 0) - Room);
        label.FontSize = MaxSize;
        float need = label.PreferredWidth, room = widest - Padding;
        if (need > room && need > 0) label.FontSize = MathF.Max(MinSize, MaxSize * room / need);
        label.Wrap = label.PreferredWidth > room + 0.5f;
        Rect.Size = new Vector2(Math.Clamp(label.PreferredWidth + Padding, MinWidth, widest), Rect.Height);
    }
}
