using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using Image = Wordfield.Platform.Image;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Draws the scene graph in painter's order: a parent before its children, children in order, each component
/// by the drawer registered for its type. Panel-group opacity multiplies down the tree; scroll lists clip
/// their content.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Dictionary<Type, IComponentDrawer> _drawers = [];
    // the drawer found for each component type met, null for types nobody draws (base types included)
    private readonly Dictionary<Type, IComponentDrawer?> _resolved = [];
    private readonly Stack<PixelRect> _clips = new();
    private DrawList _now = new(), _before = new();
    private ScreenSpace _space;
    private readonly Fonts? _fonts;
    private readonly ShapeMasks? _masks;
    private readonly MeshDrawer? _meshes;
    private bool _backdropCovers;

    public static readonly RColor Background = new(22, 27, 48, 255);

    /// <summary>What the frame is cleared to: the window's backdrop colour, or transparency for the icon.</summary>
    public RColor ClearColor { get; init; } = Background;

    /// <summary>A renderer with no drawers: register one for each visual type to be drawn.</summary>
    public SceneRenderer() { }

    /// <summary>A renderer with the engine's drawers: pictures, labels, meshes and particles.</summary>
    public SceneRenderer(Fonts fonts)
    {
        _fonts = fonts;
        _masks = new ShapeMasks();
        var painter = new MaskPainter(_masks);
        Register<Image>(new ImageDrawer(painter));
        Register<Label>(new LabelDrawer(fonts));
        _meshes = new MeshDrawer();
        Register<MeshRenderer>(_meshes);
        Register<ParticleEmitter>(new ParticleDrawer(painter));
    }

    /// <summary>Draws components of type <typeparamref name="T"/> (and of types derived from it that have no drawer of their own) with this drawer.</summary>
    public void Register<T>(IComponentDrawer drawer) where T : Component => Register(typeof(T), drawer);

    public void Register(Type componentType, IComponentDrawer drawer)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} is no component", nameof(componentType));
        _drawers[componentType] = drawer;
        _resolved.Clear();
    }

    /// <summary>The drawer for a component type: its own, else the nearest base type's, else none.</summary>
    public IComponentDrawer? DrawerFor(Type componentType)
    {
        if (_resolved.TryGetValue(componentType, out var known)) return known;
        IComponentDrawer? found = null;
        for (var t = componentType; t is not null && t != typeof(Component); t = t.BaseType)
            if (_drawers.TryGetValue(t, out found)) break;
        _resolved[componentType] = found;
        return found;
    }

    /// <summary>This frame's items, after <see cref="Describe"/>; the last frame's.</summary>
    public DrawList Items => _now;
    public DrawList LastItems => _before;

    /// <summary>
    /// Draws the whole frame to the current target: the window, or a texture (the icon). The window is cleared
    /// first unless an opaque backdrop covers all of it (the game's gradient always does): it paints every pixel anyway.
    /// </summary>
    public void Draw(GameHost host)
    {
        Describe(host);
        DrawWhole();
    }

    /// <summary>Walks the scene and lists what each component would draw, drawing nothing.</summary>
    public void Describe(GameHost host)
    {
        _space = ScreenSpace.Of(host.Root);
        // a new frame for the fonts before any text is placed: the description and the drawing then pick alike
        _fonts?.FrameDrawn();
        (_before, _now) = (_now, _before);
        _now.Clear();
        _clips.Clear();
        if (_meshes is not null) _meshes.CoveredWindow = false;
        DescribeObject(host.Scene, Matrix3x2.Identity, 1f, isRoot: true);
        _backdropCovers = _meshes?.CoveredWindow ?? false;
        int atlases = _fonts?.Generation ?? 0;
        AtlasesChanged = atlases != _atlases;
        _atlases = atlases;
    }

    /// <summary>Whether a font atlas was made since the last description: text may look a little different everywhere.</summary>
    public bool AtlasesChanged { get; private set; }
    private int _atlases = -1;

    /// <summary>This frame is not drawn: the next compares with the frame drawn last, so no change goes unseen.</summary>
    public void KeepLastDrawn() => (_before, _now) = (_now, _before);

    /// <summary>Draws all of this frame's items, unclipped.</summary>
    public void DrawWhole()
    {
        // everything, wherever it lies: the target may be a texture of another size than the window (the icon)
        DrawRegion(Everywhere, scissored: false);
        // a mask no item used in a whole frame shows nowhere: only such frames may free one
        _masks?.FrameDrawn();
    }

    /// <summary>Draws, in each rectangle and cut to it, the items of this frame that reach into it.</summary>
    public void DrawRegions(IReadOnlyList<PixelRect> regions)
    {
        for (int i = 0; i < regions.Count; i++) DrawRegion(regions[i], scissored: true);
    }

    /// <summary>The shape masks go with the window's context, before it closes.</summary>
    public void Dispose() => _masks?.Dispose();

    private void DrawRegion(PixelRect region, bool scissored)
    {
        bool cut = false;
        if (scissored) { Scissor(region); cut = true; }
        if (!_backdropCovers) Raylib.ClearBackground(ClearColor);
        int clip = -1;
        for (int i = 0; i < _now.Count; i++)
        {
            ref readonly var item = ref _now[i];
            if (!item.Bounds.Intersects(region)) continue;
            if (item.Clip != clip)
            {
                clip = item.Clip;
                if (clip >= 0) { Scissor(region.Intersect(_now.Clips[clip])); cut = true; }
                else if (scissored) Scissor(region);
                else if (cut) { Raylib.EndScissorMode(); cut = false; }
            }
            item.Drawer.Draw(item);
        }
        if (cut) Raylib.EndScissorMode();
    }

    private static readonly PixelRect Everywhere = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue);

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    private void DescribeObject(SceneObject o, Matrix3x2 parent, float alpha, bool isRoot = false)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<PanelGroup>() is { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;
        var world = isRoot ? Matrix3x2.Identity : o.Rect.LocalMatrix * parent;
        if (_clips.Count > 0 && OutsideClip(world, o.Rect.Size)) return;
        var context = new DrawContext(world, o.Rect.Size, alpha, _space);

        // by index: a foreach over the read-only lists would box an enumerator for every object every frame
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { Enabled: true } c && DrawerFor(c.GetType()) is { } drawer)
            {
                _now.Describing(drawer);
                drawer.Describe(c, context, _now);
            }

        bool clipped = o.GetComponent<ScrollList>() is { Enabled: true };
        int outer = 0;
        if (clipped) outer = PushClip(world, o.Rect.Size);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DescribeObject(children[i], world, alpha);
        if (clipped) { _clips.Pop(); _now.PopClip(outer); }
    }

    /// <summary>How far beyond its rectangle an object inside a scroll list may still draw (shadows), in layout units.</summary>
    private const float ClipMargin = 60f;

    /// <summary>
    /// An object of some size wholly outside the scroll list's clip, margin included: neither it nor its children
    /// can show, so a long list draws only the rows in view.
    /// </summary>
    private bool OutsideClip(Matrix3x2 world, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return false;
        var a = _space.ToWindow(Vector2.Transform(Vector2.Zero, world));
        var b = _space.ToWindow(Vector2.Transform(new Vector2(size.X, 0), world));
        var c = _space.ToWindow(Vector2.Transform(new Vector2(0, size.Y), world));
        var d = _space.ToWindow(Vector2.Transform(size, world));
        float margin = ClipMargin * _space.ScaleFactor;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(margin);
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(margin);
        var clip = _clips.Peek();
        return max.X < clip.X || max.Y < clip.Y || min.X > clip.Right || min.Y > clip.Bottom;
    }

    private int PushClip(Matrix3x2 world, Vector2 size)
    {
        var (topLeft, extent) = _space.BoxToWindow(Vector2.Transform(Vector2.Zero, world), Vector2.Transform(size, world));
        var clip = PixelRect.FromEdges((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(topLeft.X + extent.X), (int)MathF.Ceiling(topLeft.Y + extent.Y));
        if (_clips.TryPeek(out var outer)) clip = clip.Intersect(outer);
        _clips.Push(clip);
        return _now.PushClip(clip);
    }
}
