using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Scales an object of a fixed design size down (never up) so that it keeps <see cref="Margin"/> clear on
/// each side of its parent's width: a card laid out for a phone's column in a narrower column of a wide window.
/// </summary>
public sealed class ScaleToFit : LayoutComponent<(float, float, Vector3)>
{
    public float Margin = UiKit.Grid;

    protected override (float, float, Vector3) Inputs() => (GameObject.Parent?.Rect.Width ?? 0, Rect.Width, Rect.Scale);

    protected override void Layout()
    {
        float room = (GameObject.Parent?.Rect.Width ?? 0) - 2 * Margin;
        float k = room > 0 && Rect.Width > room ? room / Rect.Width : 1f;
        Rect.Scale = new Vector3(k, k, 1);
    }
}
