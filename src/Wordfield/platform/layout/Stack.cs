using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Children of one parent one after another with a gap: a row runs left to right, a column top to bottom.
/// The block they make is aligned inside the parent less its margins, and each item is aligned the same way
/// across the block (a column aligned <see cref="Align.BottomCentre"/> stands on the bottom margin with every
/// item centred). Items are placed by their bottom-left corner from the parent's bottom-left corner.
/// </summary>
public static class Stack
{
    /// <summary>Lays <paramref name="items"/> out left to right, <paramref name="spacing"/> apart.</summary>
    public static void Row(float spacing, Align align, Vector4 margins, params SceneObject[] items) =>
        Lay(horizontal: true, spacing, align, margins, items);

    /// <summary>Lays <paramref name="items"/> out top to bottom, <paramref name="spacing"/> apart.</summary>
    public static void Column(float spacing, Align align, Vector4 margins, params SceneObject[] items) =>
        Lay(horizontal: false, spacing, align, margins, items);

    /// <summary>The size of the block the items make, gaps included.</summary>
    public static Vector2 BlockSize(bool horizontal, float spacing, IReadOnlyList<SceneObject> items)
    {
        float along = 0, across = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var s = items[i].Rect.Size;
            along += (horizontal ? s.X : s.Y) + (i > 0 ? spacing : 0);
            across = MathF.Max(across, horizontal ? s.Y : s.X);
        }
        return horizontal ? new Vector2(along, across) : new Vector2(across, along);
    }

    private static void Lay(bool horizontal, float spacing, Align align, Vector4 margins, SceneObject[] items)
    {
        if (items.Length == 0) return;
        var parent = items[0].Parent ?? throw new ArgumentException("stacked items need a parent", nameof(items));
        if (items.Any(i => i.Parent != parent)) throw new ArgumentException("stacked items share one parent", nameof(items));

        var areaMin = new Vector2(margins.X, margins.Y);
        var area = parent.Rect.Size - areaMin - new Vector2(margins.Z, margins.W);
        var block = BlockSize(horizontal, spacing, items);
        var point = align.Point();
        var origin = areaMin + align.Within(area, block);

        float cursor = horizontal ? origin.X : origin.Y + block.Y;
        foreach (var item in items)
        {
            var size = item.Rect.Size;
            Vector2 corner;
            if (horizontal)
            {
                corner = new Vector2(cursor, origin.Y + (block.Y - size.Y) * point.Y);
                cursor += size.X + spacing;
            }
            else
            {
                cursor -= size.Y;
                corner = new Vector2(origin.X + (block.X - size.X) * point.X, cursor);
                cursor -= spacing;
            }
            item.Rect.Anchor = Vector2.Zero;
            item.Rect.BottomLeft = corner;
        }
    }
}
