using System.Text;

namespace Wordfield.Platform;

/// <summary>
/// The drawn shapes. <see cref="HalfCircle"/> is the upper half of the circle inscribed in the rectangle
/// (a line's end cap, turned to face outward).
/// </summary>
/// <summary>
/// The drawn shapes. <see cref="Glow"/> is a soft round light: the colour at the centre, fading to clear at the edge.
/// </summary>
public enum ImageShape { Rectangle, RoundedRectangle, Circle, Star, Bar, Picture, HalfCircle, Glow }

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A picture: a drawn shape (or a named texture) in a colour, drawn up to its fill amount.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;
    public Color Color = Color.White;
    public ImageShape Shape = ImageShape.Rectangle;
    /// <summary>Corner radius for rounded rectangles, as a fraction of the shorter side (0..0.5).</summary>
    public float CornerRadius = 0.2f;
    /// <summary>The name of a picture the backend knows, for <see cref="ImageShape.Picture"/>.</summary>
    public string? Picture;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public bool RaycastTarget = true;
    /// <summary>A soft shadow below the shape, as cards and buttons have.</summary>
    public bool Shadow;
    /// <summary>
    /// An image drawn over this one that hides this one's middle while it is shown, whole and nearly opaque (a
    /// shadow under its card): the backend may then leave the middle undrawn.
    /// </summary>
    public Image? CoveredBy;

    /// <summary>How much of the picture is drawn, kept within [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }
}
