using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>The items of one frame in painter's order, kept in one array that is reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[1024];
    private readonly List<PixelRect> _clips = new(32);
    private IComponentDrawer? _drawer;
    private int _clip = -1;

    public int Count { get; private set; }
    public ref readonly DrawItem this[int i] => ref _items[i];
    /// <summary>The scroll lists' clips met this frame, in window pixels; items refer to them by index.</summary>
    public IReadOnlyList<PixelRect> Clips => _clips;

    public void Clear()
    {
        Count = 0;
        _clips.Clear();
        _clip = -1;
    }

    /// <summary>Adds an item of the drawer describing now, cut to the clip in force; an item the clip hides wholly is left out.</summary>
    public void Add(Component component, int part, in DrawContext context, PixelRect bounds, DrawHash hash)
    {
        if (_clip >= 0)
        {
            bounds = bounds.Intersect(_clips[_clip]);
            hash.Add(_clips[_clip]);
        }
        if (bounds.IsEmpty) return;
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = new DrawItem(component, part, context, bounds, hash.Value, _clip, _drawer!);
    }

    internal void Describing(IComponentDrawer drawer) => _drawer = drawer;

    /// <summary>Starts a clip inside the one in force; returns the one to go back to.</summary>
    internal int PushClip(PixelRect clip)
    {
        int outer = _clip;
        if (outer >= 0) clip = clip.Intersect(_clips[outer]);
        _clips.Add(clip);
        _clip = _clips.Count - 1;
        return outer;
    }

    internal void PopClip(int outer) => _clip = outer;
}
