using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// A running 64-bit hash of everything that decides an item's pixels. Two frames whose items hash the same
/// draw the same pixels, so the second need not be drawn again.
/// </summary>
public struct DrawHash
{
    private ulong _h;

    public DrawHash(ulong seed) => _h = seed ^ 0x9E3779B97F4A7C15UL;

    public readonly ulong Value => Finish(_h);

    public void Add(ulong v) => _h = BitOperations.RotateLeft(_h ^ (v * 0xBF58476D1CE4E5B9UL), 27) * 0x94D049BB133111EBUL + 0x632BE59BD9B4E019UL;
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(bool v) => Add(v ? 1UL : 2UL);
    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(RColor c) => Add((ulong)c.R | (ulong)c.G << 8 | (ulong)c.B << 16 | (ulong)c.A << 24);
    public void Add(in ScreenFrame f) { Add(f.TopLeft); Add(f.Width); Add(f.Height); Add(f.Angle); }
    public void Add(in PixelRect r) { Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height); }
    public void Add(string? s) => Add(s is null ? 0 : (ulong)(uint)s.GetHashCode(StringComparison.Ordinal) | (ulong)(uint)s.Length << 32);

    private static ulong Finish(ulong h)
    {
        h ^= h >> 31;
        h *= 0x7FB5D329728EA185UL;
        return h ^ (h >> 27);
    }
}
