using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The object templates of the letter field: the cell and the selection line.</summary>
public static class FieldTemplates
{
    public static readonly Color CellColor = new(0.95f, 0.94f, 0.9f, 1f);
    /// <summary>Near-black ink: above 4.5 : 1 on the cell and on the cell under any half-transparent line.</summary>
    public static readonly Color LetterColor = new(0.08f, 0.09f, 0.14f, 1f);

    /// <summary>A square cell positioned by its bottom-left corner, a rounded face and a centred letter.</summary>
    public static SceneObject Cell()
    {
        var cell = new SceneObject("pref_cell");
        var face = new SceneObject("face", cell);
        face.Rect.StretchToParent(4, 4, 4, 4);
        face.AddComponent(new Image { Color = CellColor, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.18f });
        var label = new SceneObject("label", cell);
        label.Rect.StretchToParent();
        label.AddComponent(new Label { Text = ".", Color = LetterColor, Bold = true, SizeToHeight = 0.6f });
        cell.AddComponent(new pref_cell { label = label });
        return cell;
    }

    /// <summary>
    /// A bar whose reference point is the middle of its bottom edge, with a round cap at each end: the start
    /// cap stays at the bar's start, the end cap rides on its far end as the bar grows.
    /// </summary>
    public static SceneObject Line()
    {
        var bar = new SceneObject("pref_linefield");
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        bar.AddComponent(new Image { Shape = ImageShape.Rectangle, RaycastTarget = false });
        var start = new SceneObject("startpoint", bar);
        start.Rect.AlignTo(Align.BottomCentre, Align.Centre);
        start.Rect.RotationZ = 180;                  // the cap's dome faces away from the bar
        start.AddComponent(new Image { Shape = ImageShape.HalfCircle, RaycastTarget = false });
        var end = new SceneObject("endpoint", bar);
        end.Rect.AlignTo(Align.TopCentre, Align.Centre);
        end.AddComponent(new Image { Shape = ImageShape.HalfCircle, RaycastTarget = false });
        bar.AddComponent(new pref_liner { startpoint = start, endpoint = end });
        return bar;
    }
}
