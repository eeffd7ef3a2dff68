using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// A mesh with vertex colours as its camera sees it: each vertex projected through the camera onto the root
/// surface, the colours blended across each triangle (the background's four-colour plane). An opaque plane
/// that covers the whole window is drawn without blending, and says so: the window then needs no clearing.
/// </summary>
public sealed class MeshDrawer : IComponentDrawer
{
    /// <summary>Whether an opaque mesh covers the whole window in the frame described last.</summary>
    public bool CoveredWindow { get; set; }

    public void Describe(Component component, in DrawContext context, DrawList items)
    {
        var drawer = (MeshRenderer)component;
        if (drawer.Camera is not { } camera || drawer.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        if (camera.GameObject.Host is null) return;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var triangles = mesh.Triangles;
        var hash = new DrawHash(0x3e5);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int v = 0; v < vertices.Length; v++)
        {
            var p = context.Space.ToWindow(camera.WorldToLayout(vertices[v]));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            hash.Add(p);
            hash.Add(RaylibColor.Of(v < colors.Length ? colors[v] : Platform.Color.White, context.Alpha));
        }
        for (int i = 0; i < triangles.Length; i++) hash.Add(triangles[i]);
        if (vertices.Length == 0) return;
        if (Opaque(context.Alpha, vertices, colors) && CoversWindow(vertices, triangles, camera, context.Space)) CoveredWindow = true;
        items.Add(component, 0, context, PixelRect.Around(min, max, 1), hash);
    }

    public void Draw(in DrawItem item)
    {
        var drawer = (MeshRenderer)item.Component;
        var context = item.Context;
        var camera = drawer.Camera!;
        var mesh = drawer.GetComponent<MeshFilter>()!.Mesh!;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var triangles = mesh.Triangles;
        bool opaque = Opaque(context.Alpha, vertices, colors);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // blending reads every pixel behind: an opaque plane need not (a software rasteriser saves most of its cost)
        if (opaque) Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[i + k];
                if (v < 0 || v >= vertices.Length) continue;
                var c = RaylibColor.Of(v < colors.Length ? colors[v] : Platform.Color.White, context.Alpha);
                var p = context.Space.ToWindow(camera.WorldToLayout(vertices[v]));
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool Opaque(float alpha, Vector3[] vertices, Platform.Color[] colors)
    {
        bool opaque = alpha >= 1f && colors.Length >= vertices.Length;
        for (int v = 0; v < vertices.Length && opaque; v++) opaque = colors[v].A >= 1f;
        return opaque;
    }

    /// <summary>A plane of two triangles whose four corners lie on or beyond the window's corners.</summary>
    private static bool CoversWindow(Vector3[] vertices, int[] triangles, Camera camera, ScreenSpace space)
    {
        if (vertices.Length != 4 || triangles.Length != 6) return false;
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        int corners = 0;
        for (int v = 0; v < 4; v++)
        {
            var p = space.ToWindow(camera.WorldToLayout(vertices[v]));
            bool left = p.X <= 0.5f, right = p.X >= w - 0.5f, top = p.Y <= 0.5f, bottom = p.Y >= h - 0.5f;
            if ((left || right) && (top || bottom)) corners |= 1 << ((left ? 0 : 1) + (top ? 0 : 2));
        }
        return corners == 0b1111;
    }
}
