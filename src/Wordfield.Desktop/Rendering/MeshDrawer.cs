using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// A mesh with vertex colours as its camera sees it: each vertex projected through the camera onto the root
/// surface, the colours blended across each triangle (the background's four-colour plane).
/// </summary>
public sealed class MeshDrawer : IComponentDrawer
{
    public void Draw(Component component, in DrawContext context)
    {
        var drawer = (MeshRenderer)component;
        if (drawer.Camera is not { } camera || drawer.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var triangles = mesh.Triangles;
        if (camera.GameObject.Host is null) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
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
        Rlgl.EnableBackfaceCulling();
    }
}
