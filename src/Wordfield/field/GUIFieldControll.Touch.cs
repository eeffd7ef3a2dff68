using System.Numerics;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Field;

/// <summary>Touch selection: the finger's straight run of cells, reported prefix by prefix.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>The field's per-frame step: follows the primary touch and turns it into a selection.</summary>
    public void Updating()
    {
        if (panel_field is null || !panel_field.ActiveInHierarchy)
        {
            // a hidden field takes no touches and keeps no selection to report when it is shown again
            if (tap || istouch) CancelSelection();
            return;
        }
        if (cell_list.Count == 0 || !fieldIsActive) { ShowCursor(false); return; }
        var input = Host.Input;
        if (input.WentUp) istouch = false;
        // a press the input pass ignored (just after a screen switch) is no selection either
        if (input.WentDown && !Host.Ui.PressIgnored && !TouchBlockedAbove(Host.Ui.PressTarget)) istouch = true;

        if (input.IsDown && istouch && ToFieldCoordinates(Host.Ui.Point) is { } point)
        {
            keyboardmode = false;
            ShowCursor(false);
            if (keyselecting) CancelSelection();      // the finger starts afresh rather than steer the keys' line
            mouseposition = point;
            if (tap) ExtendSelection(mouseposition);
            else if (GetObjectDistation(mouseposition) is { } c) BeginSelection(c);
        }
        else if (tap && !keyselecting) EndSelection();
        else if (!input.IsDown) UpdatingKeys();
    }

    /// <summary>A selection starts on a cell: its line is drawn and its first letter reported.</summary>
    private void BeginSelection(pref_cell c)
    {
        float h = Host.Random.RandomHue();
        DrawLine(c.GetCenterPosition(), h);
        typeletters = c.getlabel();
        OutletterHook.Of(Host)(typeletters, c.id_cell);
        temp_cell = c;
        tap = true;
        _starsturn?.MakeOneStar(c.GameObject);
        AudioController.obj?.PlayTurn(typeletters.Length);
    }

    /// <summary>The selection's end follows a point (field coordinates), snapped to eight directions; a new cell reports every prefix.</summary>
    private void ExtendSelection(Vector2 position)
    {
        var v = ReDrawLine(position);
        var c = GetObjectDistation(v);
        if (c is null || c == temp_cell) return;
        temp_cell = c;
        typeletters = getLetters();
        _starsturn?.MakeOneStar(c.GameObject);
        AudioController.obj?.PlayTurn(typeletters.Length);
    }

    /// <summary>The selection ends without a task word: its line goes and its letters are judged as extra words.</summary>
    private void EndSelection()
    {
        RemoveLasLine();
        OutTurnHook.Of(Host)(typeletters);
        typeletters = "";
        tap = false;
        keyselecting = false;
    }

    /// <summary>
    /// The frame's touch point (layout units of the root surface) in field coordinates, through the field
    /// panel's own inverse transform; null while the panel has no area. The two offsets are kept for
    /// inspection: the panel's corner in its parent's frame and the safe area's inset.
    /// </summary>
    private Vector2? ToFieldCoordinates(Vector2 layoutPoint)
    {
        if (panel_field is null) return null;
        offsetsafe = Safearea is null ? Vector2.Zero : Safearea.Rect.ToWorld(Vector2.Zero);
        offsetpanel = panel_field.Rect.ToWorld(Vector2.Zero) - offsetsafe;
        return panel_field.Rect.FromWorld(layoutPoint);
    }

    /// <summary>
    /// Whether the object that caught the press (the frame's input pass found it) blocks the field. A touch
    /// that begins on a shown panel that catches touches, is drawn over the field and covers part of
    /// it (an alert, a menu) is the panel's, not the field's. A touch that begins on anything else (a word
    /// label or a button beside the field, the screen behind it) reaches the field once it slides onto a cell.
    /// </summary>
    private bool TouchBlockedAbove(SceneObject? hit)
    {
        if (hit is null || panel_field is null) return false;
        // the field's own layers (lines, stars) share its frame: what flies over the cells is the field's
        for (var x = hit; x is not null; x = x.Parent)
            if (x == panel_field || x == LinerLayer || x.Rect.FollowTarget == panel_field) return false;
        var field = WorldBounds(panel_field);
        for (var x = hit; x is not null && !IsSelfOrAncestor(x, panel_field); x = x.Parent)
            if (UiDispatcher.CatchesTouches(x) && DrawnAbove(x, panel_field) && Overlap(WorldBounds(x), field)) return true;
        return false;

        static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
            a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
    }

    private static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    /// <summary>Whether a is drawn after b (children after their parent, later siblings after earlier ones); neither contains the other.</summary>
    private static bool DrawnAbove(SceneObject a, SceneObject b)
    {
        var pa = Chain(a);
        var pb = Chain(b);
        int i = 0;
        while (i < pa.Count && i < pb.Count && pa[i] == pb[i]) i++;
        if (i == pa.Count || i == pb.Count) return false;
        return pa[i].SiblingIndex > pb[i].SiblingIndex;

        static List<SceneObject> Chain(SceneObject o)
        {
            var list = new List<SceneObject>();
            for (var x = o; x is not null; x = x.Parent) list.Add(x);
            list.Reverse();
            return list;
        }
    }

    /// <summary>The axis-aligned box of an object's rectangle in root surface units.</summary>
    private static (Vector2 min, Vector2 max) WorldBounds(SceneObject o)
    {
        var size = o.Rect.Size;
        var m = o.Rect.WorldMatrix;
        Span<Vector2> corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(size.X, 0), m),
            Vector2.Transform(new Vector2(0, size.Y), m), Vector2.Transform(size, m)];
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return (min, max);
    }

    /// <summary>The cell whose inscribed circle holds the point (field coordinates), or none.</summary>
    public pref_cell? GetObjectDistation(Vector2 position)
    {
        pref_cell? found = null;
        foreach (var obj in cell_list)
        {
            var cell = obj.GetComponent<pref_cell>()!;
            float d = Vector2.Distance(cell.GetCenterPosition(), position);
            if (d < 1000 && d < obj.Rect.Width * 0.5f) found = cell;
        }
        return found;
    }

    /// <summary>
    /// Walks the current line from its first cell to its last, reporting every prefix again while
    /// <see cref="sendstr"/> holds (a handler may clear it mid-walk), and returns the line's letters.
    /// </summary>
    public string getLetters()
    {
        turnCell.Clear();
        var liner = line_list[^1].GetComponent<pref_liner>()!;
        var a = GetObjectDistation(liner.startpos)!;
        var b = GetObjectDistation(liner.endpos)!;
        int x = a.posXY.X, y = a.posXY.Y, ex = b.posXY.X, ey = b.posXY.Y;
        int sx = Math.Sign(ex - x), sy = Math.Sign(ey - y);
        int n = Math.Max(Math.Abs(ex - x), Math.Abs(ey - y)) + 1;
        var prefixes = Prefixes(x, y, sx, sy, n);
        string letters = "";
        for (int i = 0; i < n; i++)
        {
            var c = cell_list[x + y * sizefield[0]].GetComponent<pref_cell>()!;
            letters = prefixes is null ? letters + c.getlabel() : prefixes[i];
            if (sendstr)
            {
                turnCell.Add(c.GameObject);
                OutletterHook.Of(Host)(letters, c.id_cell);
            }
            x += sx; y += sy;
        }
        sendstr = true;
        return letters;
    }

    // the prefixes of the lines walked so far on this grid, by first cell and direction: a drag reports the same
    // prefixes frame after frame, and they are made once, not every frame
    private readonly Dictionary<(int Cell, int Dx, int Dy), string[]> _prefixes = [];

    /// <summary>
    /// The first <paramref name="n"/> prefixes of the line from (x, y) one step (dx, dy) at a time, still spelling
    /// the cells' letters now; null when a cell holds other than one letter (the caller then joins the labels).
    /// </summary>
    private string[]? Prefixes(int x, int y, int dx, int dy, int n)
    {
        int side = sizefield[0];
        var key = (x + y * side, dx, dy);
        if (_prefixes.TryGetValue(key, out var known) && known.Length >= n && StillSpells(known[^1], x, y, dx, dy)) return known;
        // the whole line to the edge of the grid, so a longer drag along it needs nothing new
        var chars = new List<char>();
        for (int cx = x, cy = y; cx >= 0 && cy >= 0 && cx < side && cy < sizefield[1] && cx + cy * side < cell_list.Count; cx += dx, cy += dy)
        {
            string label = cell_list[cx + cy * side].GetComponent<pref_cell>()!.getlabel();
            if (label.Length != 1) return null;
            chars.Add(label[0]);
            if (dx == 0 && dy == 0) break;
        }
        if (chars.Count < n) return null;
        var line = new string([.. chars]);
        var made = new string[line.Length];
        for (int k = 0; k < made.Length; k++) made[k] = line[..(k + 1)];
        _prefixes[key] = made;
        return made;
    }

    private bool StillSpells(string line, int x, int y, int dx, int dy)
    {
        int side = sizefield[0];
        for (int k = 0; k < line.Length; k++, x += dx, y += dy)
        {
            int id = x + y * side;
            if (x < 0 || y < 0 || x >= side || id >= cell_list.Count) return false;
            string label = cell_list[id].GetComponent<pref_cell>()!.getlabel();
            if (label.Length != 1 || label[0] != line[k]) return false;
        }
        return true;
    }

    /// <summary>Ends the selection as a found word whose last cell is <paramref name="idcell"/>; the line stays.</summary>
    public void FieldTurn(int idcell)
    {
        tap = false;
        sendstr = false;
        istouch = false;
        typeletters = "";
        if (line_list.Count == 0) return;
        var liner = line_list[^1].GetComponent<pref_liner>()!;
        ReDrawLine(getcell(idcell).GetComponent<pref_cell>()!.GetCenterPosition());
        if (GetObjectDistation(liner.endpos) is { } end) ReDrawLine(end.GetCenterPosition());
    }

    /// <summary>
    /// Ends a selection in progress without reporting it: its bar goes and no hook is raised. For leaving the
    /// field ("back", Escape, a language change) and for rebuilding it. A found-word line stays.
    /// </summary>
    public void CancelSelection()
    {
        if (tap) RemoveLasLine();
        tap = false;
        keyselecting = false;
        istouch = false;
        typeletters = "";
        temp_cell = null;
        sendstr = true;
        turnCell.Clear();
    }

    public void autoouttap()
    {
        tap = false;
        istouch = false;
        OutTurnHook.Of(Host)("");
        typeletters = "";
    }

    public List<SceneObject> GetTurnCells() => turnCell;
}
