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
    private readonly Stack<(int x, int y, int w, int h)> _clips = new();
    private ScreenSpace _space;
    private readonly Fonts? _fonts;
    private readonly ShapeMasks? _masks;
    private readonly MeshDrawer? _meshes;
    private bool _backdropCovers;
    private Vector2 _backdropWindow;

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

    /// <summary>
    /// Draws the frame. The window is cleared first unless the last frame's backdrop, an opaque plane, covered all
    /// of it (the game's gradient always does): it then paints every pixel anyway.
    /// </summary>
    public void Draw(GameHost host)
    {
        _space = ScreenSpace.Of(host.Root);
        _clips.Clear();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!_backdropCovers || window != _backdropWindow) Raylib.ClearBackground(ClearColor);
        _backdropWindow = window;
        if (_meshes is not null) _meshes.CoveredWindow = false;
        DrawObject(host.Scene, Matrix3x2.Identity, 1f, isRoot: true);
        _backdropCovers = _meshes?.CoveredWindow ?? false;
        _fonts?.FrameDrawn();
        _masks?.FrameDrawn();
    }

    /// <summary>The shape masks go with the window's context, before it closes.</summary>
    public void Dispose() => _masks?.Dispose();

    private void DrawObject(SceneObject o, Matrix3x2 parent, float alpha, bool isRoot = false)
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
            if (components[i] is { Enabled: true } c && DrawerFor(c.GetType()) is { } drawer) drawer.Draw(c, context);

        bool clipped = o.GetComponent<ScrollList>() is { Enabled: true };
        if (clipped) PushClip(world, o.Rect.Size);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DrawObject(children[i], world, alpha);
        if (clipped) PopClip();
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
        return max.X < clip.x || max.Y < clip.y || min.X > clip.x + clip.w || min.Y > clip.y + clip.h;
    }

    private void PushClip(Matrix3x2 world, Vector2 size)
    {
        var (topLeft, extent) = _space.BoxToWindow(Vector2.Transform(Vector2.Zero, world), Vector2.Transform(size, world));
        int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
        int x1 = (int)MathF.Ceiling(topLeft.X + extent.X), y1 = (int)MathF.Ceiling(topLeft.Y + extent.Y);
        if (_clips.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.x); y0 = Math.Max(y0, outer.y);
            x1 = Math.Min(x1, outer.x + outer.w); y1 = Math.Min(y1, outer.y + outer.h);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Raylib.BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.x, outer.y, outer.w, outer.h);
    }
}
