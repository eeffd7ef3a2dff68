namespace Wordfield.Effects;

/// <summary>Holds the mesh of its object.</summary>
public sealed class MeshFilter : Platform.Component
{
    public PlaneMesh? mesh;
}
