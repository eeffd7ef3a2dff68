using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// One selection bar: positioned at its start with its reference point in the middle of its bottom edge,
/// as wide as the line is thick and as tall as it is long, turned so that its up axis points at the end.
/// </summary>
public sealed class pref_liner : Component
{
    public SceneObject? startpoint;
    public SceneObject? endpoint;
    public Vector2 startpos;
    public Vector2 endpos;
    public float colorH;

    public void setliner(Vector2 deltasizeliner, Vector2 _startpos, Color color)
    {
        var c = deltasizeliner / 1.5f;
        foreach (var cap in new[] { startpoint, endpoint })
        {
            if (cap is null) continue;
            cap.Rect.Size = c;
            if (cap.GetComponent<Image>() is { } capImage) capImage.Color = color;
        }
        Rect.Size = new Vector2(c.X, 0);
        Rect.Position = _startpos;
        Rect.Rotation = Quaternion.Identity;
        if (GetComponent<Image>() is { } image)
        {
            image.Color = color;
            image.FillAmount = 1;
        }
        startpos = _startpos;
    }

    /// <summary>Snaps a point to the nearest of the eight directions from the bar's start; changes nothing.</summary>
    public Vector2 RedrawLinerPosition(Vector2 movepos)
    {
        var s = Rect.Position;
        float dx = MathF.Abs(s.X - movepos.X), dy = MathF.Abs(s.Y - movepos.Y);
        float gx = movepos.X < s.X ? -1 : 1, gy = movepos.Y < s.Y ? -1 : 1;
        if (2 * dx >= dy && 2 * dy >= dx)
        {
            float k = MathF.Min(dx, dy);
            return new Vector2(s.X + gx * k, s.Y + gy * k);
        }
        if (dx <= dy) return new Vector2(s.X, movepos.Y);
        return new Vector2(movepos.X, s.Y);
    }

    /// <summary>Stretches and turns the bar so that it ends at the point.</summary>
    public void PostRedrawLiner(Vector2 movepos)
    {
        var position = Rect.Position;
        Rect.Size = new Vector2(Rect.Size.X, Vector2.Distance(position, movepos));
        Rect.RotationZ = AngleBetweenVector2(movepos, position);
        endpos = movepos;
    }

    /// <summary>90 plus or minus the angle between the +x axis and vec2 − vec1, in degrees.</summary>
    public static float AngleBetweenVector2(Vector2 vec1, Vector2 vec2)
    {
        var d = vec2 - vec1;
        float root = MathF.Sqrt(1f * d.LengthSquared());
        float theta = root < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitX, d) / root, -1f, 1f)) * 57.29578f;
        float sign = vec2.Y < vec1.Y ? -1f : 1f;
        return 90f + sign * theta;
    }
}
