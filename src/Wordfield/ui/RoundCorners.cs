using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Keeps an image's corners at a fixed radius in layout units: the image's own radius is a fraction of
/// its shorter side, which changes whenever a stretched panel follows a resized window.
/// </summary>
public sealed class RoundCorners : LayoutComponent<(Vector2, float, float)>
{
    public float Radius = UiKit.CardRadius;
    public Image? Target;

    protected override (Vector2, float, float) Inputs() => Target is null ? default : (Rect.Size, Radius, Target.CornerRadius);

    protected override void Layout()
    {
        if (Target is null) return;
        var size = Rect.Size;
        float shorter = MathF.Min(size.X, size.Y);
        Target.CornerRadius = shorter <= 0 ? 0 : Math.Clamp(Radius / shorter, 0f, 0.5f);
    }
}
