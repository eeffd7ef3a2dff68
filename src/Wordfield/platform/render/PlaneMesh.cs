using System.Numerics;

namespace Wordfield.Platform;

/// <summary>A small mesh: corners in world space, triangles as vertex indices and one colour per vertex.</summary>
public sealed class PlaneMesh
{
    public Vector3[] Vertices = [];
    public int[] Triangles = [];
    public Color[] Colors = [];
}
