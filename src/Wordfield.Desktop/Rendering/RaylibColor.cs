using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

public static class RaylibColor
{
    /// <summary>A game colour (floats 0..1) with an extra opacity factor as a raylib colour.</summary>
    public static RColor Of(Platform.Color c, float alpha = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
