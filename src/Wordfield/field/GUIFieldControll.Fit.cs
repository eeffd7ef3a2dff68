using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>The grid follows its panel: a field panel given a new side (a resized window) re-lays the running game.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>
    /// Sizes the cells to the panel's width again and scales every line with them, so found words keep their
    /// lines on their letters and a drag goes on where it was. Does nothing when the side is unchanged.
    /// </summary>
    public void FitToPanel()
    {
        if (panel_field is null || sizefield[0] <= 0 || cell_list.Count == 0 || sizecell <= 0) return;
        float s = panel_field.Rect.Width / sizefield[0];
        if (MathF.Abs(s - sizecell) < 1e-4f) return;
        float k = s / sizecell;
        sizecell = s;
        deltasizeliner = new Vector2(s, s);
        foreach (var cell in cell_list)
        {
            if (cell.IsDestroyed || cell.GetComponent<pref_cell>() is not { } view) continue;
            cell.Rect.Size = new Vector2(s, s);
            cell.Rect.Position = new Vector2(s * view.posXY.X, s * view.posXY.Y);
        }
        foreach (var line in line_list)
        {
            if (line.IsDestroyed || line.GetComponent<pref_liner>() is not { } liner) continue;
            line.Rect.Position *= k;
            line.Rect.Size *= k;
            liner.startpos *= k;
            liner.endpos *= k;
            foreach (var cap in new[] { liner.startpoint, liner.endpoint })
                if (cap is not null) cap.Rect.Size *= k;
        }
    }
}
