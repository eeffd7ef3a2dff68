using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// The letters under the selection lines, drawn again over them at full contrast: a line is half
/// transparent and would veil the letters it crosses, and players re-read those letters, since words share
/// them. Sits on a layer over the line layer that shares the field's frame; copies only the covered cells.
/// </summary>
public sealed class LettersOverLines : Component
{
    public SceneObject? panel_field;
    public SceneObject? LinerLayer;

    private readonly List<SceneObject> _copies = [];
    private readonly List<(Vector2 a, Vector2 b)> _segments = [];

    public override void Update()
    {
        if (panel_field is null || LinerLayer is null) return;
        _segments.Clear();
        // by index: a foreach over the read-only child lists would box an enumerator every frame
        var lines = LinerLayer.Children;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i] is var line && line.ActiveSelf && !line.IsDestroyed && line.GetComponent<pref_liner>() is not null)
                _segments.Add((line.Rect.Position, EndOf(line.Rect)));

        int used = 0;
        if (_segments.Count > 0)
        {
            var cells = panel_field.Children;
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                if (!cell.ActiveSelf || cell.IsDestroyed || cell.GetComponent<pref_cell>() is not { label: { } source }) continue;
                var centre = cell.Rect.Position + cell.Rect.Size * 0.5f;
                if (!Covered(centre, cell.Rect.Width * 0.3f)) continue;
                if (source.GetComponent<Label>() is not { } letter) continue;
                Copy(used++, cell, letter);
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

    private bool Covered(Vector2 p, float within)
    {
        foreach (var (a, b) in _segments)
            if (Distance(p, a, b) <= within) return true;
        return false;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.LengthSquared();
        float t = len <= 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, d) / len, 0, 1);
        return Vector2.Distance(p, a + d * t);
    }

    private void Copy(int k, SceneObject cell, Label letter)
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
        label.Color = letter.Color;
        label.Bold = letter.Bold;
        label.SizeToHeight = letter.SizeToHeight;
        label.FontSize = letter.FontSize;
    }
}
