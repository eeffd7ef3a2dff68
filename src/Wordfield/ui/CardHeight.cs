using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// A card as tall as what it holds, within the screen: <see cref="Wanted"/> is kept when it fits, else the
/// card takes the surface's height less a margin above and below (a landscape window is only 1440 units
/// high). Its children hang from its edges, so they follow.
/// </summary>
public sealed class CardHeight : LayoutComponent<(float, float, float, Vector2)>
{
    public float Wanted;
    public float MinHeight;

    protected override (float, float, float, Vector2) Inputs() => (Wanted, MinHeight, SurfaceHeight, Rect.Size);

    protected override void Layout() =>
        Rect.Size = new Vector2(Rect.Width, UiKit.CardHeightWithin(MathF.Max(MinHeight, Wanted), SurfaceHeight));

    private float SurfaceHeight => GameObject.Parent?.Rect.Height ?? 0;
}
