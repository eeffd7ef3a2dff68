namespace Wordfield.Platform;

/// <summary>Holds the mesh of its object.</summary>
public sealed class MeshFilter : Component
{
    public PlaneMesh? Mesh;
}
