namespace Wordfield.Platform;

/// <summary>
/// Draws its object's mesh as the camera sees it, on a drawing layer. Layers below the screens' (0…31, the
/// background's is 7 by default) draw before every screen: the scene keeps such objects first in the root.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Material? Material;
    public Camera? Camera;
    public int Layer;
}
