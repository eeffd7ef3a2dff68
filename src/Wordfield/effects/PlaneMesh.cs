using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>The background plane's mesh: corners, triangles and one colour per corner, in vertex order.</summary>
public sealed class PlaneMesh
{
    public Vector3[] Vertices = [];
    public int[] Triangles = [];
    public Color[] Colors = [];
}
