using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Draws one kind of visual component. Register one per component type with <see cref="SceneRenderer.Register{T}"/>.
/// A frame first describes every component (no drawing), then draws the items whose pixels need drawing, so what
/// <see cref="Describe"/> hashes must be all that <see cref="Draw"/> reads.
/// </summary>
public interface IComponentDrawer
{
    /// <summary>Adds what the component would draw now: its items, each with its bounds and hash (none when it shows nothing).</summary>
    void Describe(Component component, in DrawContext context, DrawList items);

    /// <summary>Draws one item this drawer described in the same frame.</summary>
    void Draw(in DrawItem item);
}
