using System.Runtime.InteropServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// White masks with anti-aliased alpha edges, made once per pixel size and reused: a disc (circles, the corners
/// and edges of rounded rectangles as a nine-slice), a five-pointed star and a soft disc for shadows. Shapes drawn
/// from them are smooth without multisampling, which costs a software rasteriser most of every frame.
/// A mask not used for a while is freed.
/// </summary>
public sealed class ShapeMasks : IDisposable
{
    /// <summary>Every mask has this many transparent pixels round its shape, so its edge is never cut.</summary>
    public const int Pad = 1;
    /// <summary>Frames a mask may go unused before it is freed.</summary>
    private const int KeepFrames = 600;
    public const float StarInner = 0.45f;

    private enum Kind { Disc, Star, Soft }

    private readonly Dictionary<(Kind, int, int), (Texture2D Texture, long Used)> _masks = [];
    private readonly List<(Kind, int, int)> _stale = [];
    private long _frame;

    /// <summary>How many masks are loaded (for the frame statistics and the tests).</summary>
    public int Count => _masks.Count;

    /// <summary>A disc of the given diameter in pixels (rounded to the mask's size), inside <see cref="Pad"/> pixels of clear edge.</summary>
    public Texture2D Disc(float diameter, out int size)
    {
        size = Bucket(diameter);
        return Get(Kind.Disc, size, 0);
    }

    public Texture2D Star(float diameter, out int size)
    {
        size = Bucket(diameter);
        return Get(Kind.Star, size, 0);
    }

    /// <summary>
    /// A disc that fades linearly to clear over its outer <paramref name="blur"/> pixels: the corner of a soft
    /// shadow whose radius (to where it has faded out) is <paramref name="radius"/>.
    /// </summary>
    public Texture2D Soft(float radius, float blur, out int size, out int fade)
    {
        size = Bucket(2 * radius);
        fade = Math.Clamp((int)MathF.Round(blur * size / MathF.Max(1, 2 * radius)), 1, size);
        return Get(Kind.Soft, size, fade);
    }

    /// <summary>Called once a frame: frees the masks that have gone unused for a while.</summary>
    public void FrameDrawn()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, mask) in _masks) if (_frame - mask.Used > KeepFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_masks[key].Texture);
            _masks.Remove(key);
        }
    }

    /// <summary>Exact sizes up to 64 pixels, then steps of about 4%: a mask is drawn at most that much below its size.</summary>
    private static int Bucket(float diameter)
    {
        int d = Math.Max(2, (int)MathF.Ceiling(diameter - 0.01f));
        if (d <= 64) return d;
        float step = 64;
        while (step < d) step *= 1.04f;
        return (int)MathF.Ceiling(step);
    }

    private Texture2D Get(Kind kind, int size, int fade)
    {
        var key = (kind, size, fade);
        if (_masks.TryGetValue(key, out var mask))
        {
            _masks[key] = (mask.Texture, _frame);
            return mask.Texture;
        }
        // a new mask mid-frame: what is batched must be drawn with the textures it was batched with
        Rlgl.DrawRenderBatchActive();
        var texture = Load(kind, size, fade);
        _masks[key] = (texture, _frame);
        return texture;
    }

    private static unsafe Texture2D Load(Kind kind, int size, int fade)
    {
        int n = size + 2 * Pad;
        var pixels = new byte[n * n * 2];   // grey and alpha: the grey is always white, tinted when drawn
        float r = size / 2f, c = n / 2f;
        var star = kind == Kind.Star ? StarPoints(c, r) : null;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float px = x + 0.5f - c, py = y + 0.5f - c;
                float alpha = kind switch
                {
                    Kind.Disc => r - MathF.Sqrt(px * px + py * py) + 0.5f,
                    Kind.Soft => (r - MathF.Sqrt(px * px + py * py)) / fade,
                    _ => InsideDistance(star!, x + 0.5f, y + 0.5f) + 0.5f,
                };
                int i = (y * n + x) * 2;
                pixels[i] = 255;
                pixels[i + 1] = (byte)Math.Clamp((int)MathF.Round(alpha * 255), 0, 255);
            }
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new RImage { Data = (void*)handle.AddrOfPinnedObject(), Width = n, Height = n, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally { handle.Free(); }
    }

    /// <summary>The star's ten corners, outer and inner, starting at the top, as the star shape has them.</summary>
    public static System.Numerics.Vector2[] StarPoints(float centre, float radius)
    {
        var points = new System.Numerics.Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float k = i % 2 == 0 ? radius : radius * StarInner;
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            points[i] = new System.Numerics.Vector2(centre + MathF.Cos(a) * k, centre + MathF.Sin(a) * k);
        }
        return points;
    }

    /// <summary>The distance from a point to the polygon's outline, positive inside and negative outside.</summary>
    private static float InsideDistance(System.Numerics.Vector2[] polygon, float x, float y)
    {
        var p = new System.Numerics.Vector2(x, y);
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            var ab = b - a;
            float t = Math.Clamp(System.Numerics.Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = MathF.Min(best, System.Numerics.Vector2.Distance(p, a + ab * t));
        }
        return inside ? best : -best;
    }

    public void Dispose()
    {
        foreach (var mask in _masks.Values) Raylib.UnloadTexture(mask.Texture);
        _masks.Clear();
    }
}
