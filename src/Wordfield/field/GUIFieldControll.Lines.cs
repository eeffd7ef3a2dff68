using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>Selection lines: coloured bars over the letters, snapped to eight directions and kept inside the field.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>The colour of hue h as a selection line shows it: full saturation and value, half opaque.</summary>
    public static Color LineColor(float colorH) => Color.HSVToRGB(colorH, 1, 1, 0.5f);

    /// <summary>The stored palette choice; read at each new line, so a change shows from the next one.</summary>
    private bool ColorBlind => Game.PlayOptions.ColorBlind(Host.Settings);

    public void DrawLine(Vector2 startpos, float colorH)
    {
        markerfield = LinePalette.For(colorH, ColorBlind);
        var bar = NewBar(colorH);
        bar.GetComponent<pref_liner>()!.setliner(deltasizeliner, startpos, markerfield);
        line_list.Add(bar);
    }

    /// <summary>Moves the current bar's end towards the point (clamped, snapped) and returns the end set.</summary>
    public Vector2 ReDrawLine(Vector2 movepos)
    {
        if (line_list.Count == 0 || temp_cell is null) return Vector2.Zero;
        return StretchCurrent(movepos);
    }

    /// <summary>Clamp half a cell inside the field panel, snap, stretch.</summary>
    private Vector2 StretchCurrent(Vector2 movepos)
    {
        float h = sizecell * 0.5f;
        var size = panel_field?.Rect.Size ?? Vector2.Zero;
        float x = movepos.X;
        if (movepos.X - h < 0) x = h;
        if (size.X < x + h) x = size.X - h;
        float y = movepos.Y;
        if (movepos.Y - h < 0) y = h;
        if (size.Y < y + h) y = size.Y - h;
        var liner = line_list[^1].GetComponent<pref_liner>()!;
        var p = liner.RedrawLinerPosition(new Vector2(x, y));
        liner.PostRedrawLiner(p);
        return p;
    }

    /// <summary>Draws a stored line again in one step (a restored game's found words).</summary>
    public void MakeLinePosition(Vector2 begp, Vector2 endp, float color)
    {
        DrawLine(begp, color);
        StretchCurrent(endp);
    }

    /// <summary>A bar from one point exactly to another, outside the field's lines; its caller owns it.</summary>
    public SceneObject DrawAloneLine(Vector2 frompos, Vector2 topos)
    {
        float h = Host.Random.RandomHue();
        var bar = NewBar(h);
        var liner = bar.GetComponent<pref_liner>()!;
        liner.setliner(deltasizeliner, frompos, LinePalette.For(h, ColorBlind));
        liner.PostRedrawLiner(topos);
        return bar;
    }

    public void RemoveLasLine()
    {
        if (line_list.Count == 0) return;
        SceneObject.Destroy(line_list[^1]);
        line_list.RemoveAt(line_list.Count - 1);
    }

    public void Unselectfield()
    {
        foreach (var line in line_list) SceneObject.Destroy(line);
        line_list.Clear();
    }

    private SceneObject NewBar(float colorH)
    {
        var bar = Templates.Instantiate(pref_linefield!, LinerLayer, "line_" + line_list.Count);
        bar.GetComponent<pref_liner>()!.colorH = colorH;
        return bar;
    }
}
