using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// Keyboard play on the field: a cursor ring on a cell (it starts on the top-left one) that the arrow keys
/// move; Space or Enter starts a selection there, the arrows (and for diagonals the numpad's 7, 9, 1, 3 or
/// Q, E, Z, C) move its end one cell at a time as a finger would move, through the same selection code, and
/// Space or Enter ends it; Escape cancels it. A touch takes over at once.
/// </summary>
public sealed partial class GUIFieldControll
{
    /// <summary>The cursor's cell (column, row from the bottom).</summary>
    public Vector2Int cursor;
    /// <summary>The ring that shows the cursor, drawn over the letters.</summary>
    public SceneObject? field_cursor;
    /// <summary>The keys drive the field since the last touch.</summary>
    public bool keyboardmode;
    /// <summary>The selection in progress was started by the keys.</summary>
    public bool keyselecting;

    // looked up one by one: walking the frame's key set would allocate every frame
    private static readonly string[] StepKeys =
        [KeyNames.Up, KeyNames.Down, KeyNames.Left, KeyNames.Right, KeyNames.Kp7, KeyNames.Kp9, KeyNames.Kp1, KeyNames.Kp3, KeyNames.Q, KeyNames.E, KeyNames.Z, KeyNames.C];

    /// <summary>Puts the cursor back on the top-left cell of the grid.</summary>
    public void ResetCursor() => cursor = new Vector2Int(0, Math.Max(0, sizefield[1] - 1));

    private void UpdatingKeys()
    {
        var input = Host.Input;
        if (tap && !keyselecting) return;
        if (keyselecting && !tap) keyselecting = false;       // a task word found ends the selection by itself

        foreach (var key in StepKeys)
        {
            if (!input.KeysPressed.Contains(key) || KeyNames.Step(key) is not { } step) continue;
            Host.Focus.Clear();
            keyboardmode = true;
            var to = new Vector2Int(Math.Clamp(cursor.X + step.dx, 0, sizefield[0] - 1), Math.Clamp(cursor.Y + step.dy, 0, sizefield[1] - 1));
            cursor = to;
            if (keyselecting)
            {
                // the cursor is the finger: the line snaps to it as to a dragging finger, and the cursor to the line's end
                ExtendSelection(getcell(to.X + to.Y * sizefield[0]).GetComponent<pref_cell>()!.GetCenterPosition());
                if (tap && line_list.Count > 0 && GetObjectDistation(line_list[^1].GetComponent<pref_liner>()!.endpos) is { } end) cursor = end.posXY;
                else if (!tap) keyselecting = false;
            }
        }

        if (input.KeysPressed.Contains(KeyNames.Enter) || input.KeysPressed.Contains(KeyNames.Space))
        {
            keyboardmode = true;
            if (keyselecting) EndSelection();
            else if (!tap)
            {
                BeginSelection(getcell(cursor.X + cursor.Y * sizefield[0]).GetComponent<pref_cell>()!);
                keyselecting = tap;
            }
        }
        else if (keyselecting && input.ConsumeKey(KeyNames.Escape)) CancelSelection();

        ShowCursor(keyboardmode);
    }

    private void ShowCursor(bool shown)
    {
        if (field_cursor is null)
        {
            if (!shown || LinerLayer is null) return;
            field_cursor = CursorRing(LinerLayer);
        }
        field_cursor.SetActive(shown);
        if (!shown)
        {
            Host.Focus.Release(field_cursor);
            return;
        }
        if (Host.Focus.Focused is null) Host.Focus.Hold(field_cursor);
        float s = sizecell, w = MathF.Max(3, s * 0.07f);
        field_cursor.Rect.Size = new Vector2(s, s);
        field_cursor.Rect.Position = new Vector2(cursor.X * s, cursor.Y * s);
        (float x, float y, float bw, float bh)[] sides = [(0, 0, s, w), (0, s - w, s, w), (0, 0, w, s), (s - w, 0, w, s)];
        for (int i = 0; i < sides.Length && i < field_cursor.Children.Count; i++)
        {
            var bar = field_cursor.Children[i].Rect;
            bar.Size = new Vector2(sides[i].bw, sides[i].bh);
            bar.Position = new Vector2(sides[i].x, sides[i].y);
        }
        // drawn over the lines too
        if (field_cursor.SiblingIndex != field_cursor.Parent!.Children.Count - 1) field_cursor.SetParent(field_cursor.Parent, -1);
    }

    /// <summary>A ring of four bars (placed by <see cref="ShowCursor"/>) inside a cell's square, in a dark ink that reads on the cream cells and on every line colour.</summary>
    private static SceneObject CursorRing(SceneObject parent)
    {
        var ring = new SceneObject("field_cursor", parent);
        var ink = new Color(0.1f, 0.08f, 0.3f, 1f);
        for (int i = 0; i < 4; i++)
            new SceneObject("side", ring).AddComponent(new Image { Color = ink, Shape = ImageShape.Rectangle, RaycastTarget = false });
        return ring;
    }
}
