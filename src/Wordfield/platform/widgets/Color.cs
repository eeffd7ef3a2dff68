/*
 * An immutable colour with a few fixed values, a copy with another alpha, and a conversion from
 * hue, saturation and value.
 */
namespace Wordfield.Platform;

/// <summary>A colour as four floats from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>The standard HSV to RGB conversion; h, s and v in [0, 1].</summary>
    public static Color HSVToRGB(float h, float s, float v, float a = 1f)
    {
        // Wraps the hue into one turn: 1 becomes 0 and -0.25 becomes 0.75.
        h -= MathF.Floor(h);
        float x = h * 6f;
        // The remainder covers a tiny negative hue that rounds up to 1 when wrapped, giving sector
        // 6. For h 0.25 with s and v 1, x is 1.5, so sector 1 and f 0.5 give (0.5, 1, 0).
        int sector = (int)MathF.Floor(x) % 6;
        float f = x - MathF.Floor(x);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}
