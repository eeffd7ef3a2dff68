using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// The letters under the selection lines, drawn again over them at full contrast: a line is half
/// transparent and would veil the letters it crosses, and players re-read those letters, since words share
/// them. Sits on a layer over the line layer that shares the field's frame; copies only the covered cells.
/// A copy is black or white, whichever reads better on its cell under the lines that cross it (two crossing
/// lines of a dark hue leave too little light for dark letters).
/// </summary>
public sealed class LettersOverLines : Component
{
    public SceneObject? panel_field;
    public SceneObject? LinerLayer;
    /// <summary>The opaque face of a cell, under the lines.</summary>
    public Color CellFace = Color.White;

    private readonly List<SceneObject> _copies = [];
    private readonly List<(Vector2 a, Vector2 b, Color color)> _segments = [];

    public override void Update()
    {
        if (panel_field is null || LinerLayer is null) return;
        _segments.Clear();
        // by index: a foreach over the read-only child lists would box an enumerator every frame
        var lines = LinerLayer.Children;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i] is var line && line.ActiveSelf && !line.IsDestroyed && line.GetComponent<pref_liner>() is not null)
                _segments.Add((line.Rect.Position, EndOf(line.Rect), line.GetComponent<Image>()?.Color ?? Color.Clear));

        int used = 0;
        if (_segments.Count > 0)
        {
            var cells = panel_field.Children;
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                if (!cell.ActiveSelf || cell.IsDestroyed || cell.GetComponent<pref_cell>() is not { label: { } source }) continue;
                var centre = cell.Rect.Position + cell.Rect.Size * 0.5f;
                if (Behind(cell, centre) is not { } behind) continue;
                if (source.GetComponent<Label>() is not { } letter) continue;
                Copy(used++, cell, letter, Ui.Contrast.InkFor(behind));
            }
        }
        for (int k = used; k < _copies.Count; k++)
            if (_copies[k].ActiveSelf) _copies[k].SetActive(false);
    }

    /// <summary>A bar stands on its start and points its up axis, turned by its rotation, at its end.</summary>
    private static Vector2 EndOf(LayoutRect bar)
    {
        float r = bar.RotationZ * MathF.PI / 180f;
        return bar.Position + new Vector2(-MathF.Sin(r), MathF.Cos(r)) * bar.Size.Y;
    }

    /// <summary>The colour behind the cell's letter: its face under every line over it, or none when no line crosses it.</summary>
    private Color? Behind(SceneObject cell, Vector2 centre)
    {
        float within = cell.Rect.Width * 0.3f;
        Color? behind = null;
        for (int i = 0; i < _segments.Count; i++)
        {
            var (a, b, color) = _segments[i];
            if (Distance(centre, a, b) > within) continue;
            behind = Ui.Contrast.Over(color, behind ?? CellFace);
        }
        return behind;
    }


    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.LengthSquared();
        float t = len <= 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, d) / len, 0, 1);
        return Vector2.Distance(p, a + d * t);
    }

    private void Copy(int k, SceneObject cell, Label letter, Color ink)
    {
        if (k == _copies.Count)
        {
            var o = new SceneObject("letter_" + k, GameObject);
            o.AddComponent(new Label());
            _copies.Add(o);
        }
        var copy = _copies[k];
        if (!copy.ActiveSelf) copy.SetActive(true);
        if (copy.Rect.Position != cell.Rect.Position) copy.Rect.Position = cell.Rect.Position;
        if (copy.Rect.Size != cell.Rect.Size) copy.Rect.Size = cell.Rect.Size;
        var label = copy.GetComponent<Label>()!;
        if (label.Text != letter.Text) label.Text = letter.Text;
        label.Color = ink;
        label.Bold = letter.Bold;
        label.SizeToHeight = letter.SizeToHeight;
        label.FontSize = letter.FontSize;
    }
}
