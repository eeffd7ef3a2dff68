using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>Draws one kind of visual component. Register one per component type with <see cref="SceneRenderer.Register{T}"/>.</summary>
public interface IComponentDrawer
{
    void Draw(Component component, in DrawContext context);
}
