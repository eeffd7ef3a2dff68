using System.Runtime.CompilerServices;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Which pixels a frame must draw again: for every item that changed, appeared or went since the last frame,
/// where it was and where it is, gathered into a few rectangles. When those cover most of the window, or the
/// items came in a new order, the whole window is drawn.
/// </summary>
public sealed class DamageTracker
{
    /// <summary>Past this share of the window drawn in parts, one whole frame costs less.</summary>
    public const float FullShare = 0.55f;
    /// <summary>At most this many rectangles: each costs a pass over the items and a few draw calls.</summary>
    public const int MaxRects = 24;

    // made at their full size once: a frame that finds more changes than any before allocates nothing
    private readonly List<PixelRect> _rects = new(MaxRects + 1);
    private readonly Dictionary<(Component, int), int> _before = new(1024, ItemKeys.Instance);

    /// <summary>The rectangles to draw again (empty when nothing changed), inside the window; the whole window when <see cref="Full"/>.</summary>
    public IReadOnlyList<PixelRect> Rects => _rects;
    public bool Full { get; private set; }

    /// <summary>The pixels of all the rectangles.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var r in _rects) area += r.Area;
            return area;
        }
    }

    /// <summary>Compares this frame's items with the last frame's, in a window of the given size.</summary>
    public void Compare(DrawList before, DrawList now, PixelRect window)
    {
        _rects.Clear();
        Full = false;
        if (SameItems(before, now))
            for (int i = 0; i < now.Count; i++)
            {
                ref readonly var a = ref before[i];
                ref readonly var b = ref now[i];
                if (a.Hash != b.Hash || a.Bounds != b.Bounds) { Add(a.Bounds, window); Add(b.Bounds, window); }
            }
        else if (!CompareByKey(before, now, window)) { Whole(window); return; }
        if (Area > FullShare * window.Area) Whole(window);
    }

    /// <summary>The whole window drawn again (the first frame, a new size).</summary>
    public void Whole(PixelRect window)
    {
        _rects.Clear();
        _rects.Add(window);
        Full = true;
    }

    private static bool SameItems(DrawList before, DrawList now)
    {
        if (before.Count != now.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (!ReferenceEquals(before[i].Component, now[i].Component) || before[i].Part != now[i].Part) return false;
        return true;
    }

    /// <summary>Items came or went: matched by component and part. False when the ones kept changed their order.</summary>
    private bool CompareByKey(DrawList before, DrawList now, PixelRect window)
    {
        _before.Clear();
        for (int i = 0; i < before.Count; i++) _before[(before[i].Component, before[i].Part)] = i;
        int last = -1;
        for (int i = 0; i < now.Count; i++)
        {
            ref readonly var b = ref now[i];
            if (!_before.Remove((b.Component, b.Part), out int j)) { Add(b.Bounds, window); continue; }
            if (j < last) return false;   // painted in another order: what lies over what may have changed
            last = j;
            ref readonly var a = ref before[j];
            if (a.Hash != b.Hash || a.Bounds != b.Bounds) { Add(a.Bounds, window); Add(b.Bounds, window); }
        }
        foreach (var (_, j) in _before) Add(before[j].Bounds, window);
        return true;
    }

    /// <summary>Adds a rectangle, merged with those it overlaps or lies close to while that costs little more area.</summary>
    private void Add(PixelRect r, PixelRect window)
    {
        r = r.Intersect(window);
        if (r.IsEmpty) return;
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < _rects.Count; i++)
            {
                var u = r.Union(_rects[i]);
                if (u.Area > (r.Area + _rects[i].Area) * 1.1f + 512) continue;
                r = u;
                _rects.RemoveAt(i);
                merged = true;
                break;
            }
        }
        _rects.Add(r);
        while (_rects.Count > MaxRects) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        int bi = 0, bj = 1;
        long best = long.MaxValue;
        for (int i = 0; i < _rects.Count; i++)
            for (int j = i + 1; j < _rects.Count; j++)
            {
                long grow = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                if (grow < best) { best = grow; bi = i; bj = j; }
            }
        _rects[bi] = _rects[bi].Union(_rects[bj]);
        _rects.RemoveAt(bj);
    }

    /// <summary>Items are the same when they are the same component's same part: by reference, whatever the component says of equality.</summary>
    private sealed class ItemKeys : IEqualityComparer<(Component, int)>
    {
        public static readonly ItemKeys Instance = new();
        public bool Equals((Component, int) a, (Component, int) b) => ReferenceEquals(a.Item1, b.Item1) && a.Item2 == b.Item2;
        public int GetHashCode((Component, int) k) => RuntimeHelpers.GetHashCode(k.Item1) * 31 + k.Item2;
    }
}
