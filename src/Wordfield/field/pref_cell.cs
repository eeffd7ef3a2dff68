using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>The view of one letter cell: its label, identifier and column/row.</summary>
public sealed class pref_cell : Component
{
    public SceneObject? label;
    public int id_cell;
    public Vector2Int posXY;

    public void setlabel(string text)
    {
        if (label?.GetComponent<Label>() is { } l) l.Text = text;
    }

    public string getlabel() => label?.GetComponent<Label>()?.Text ?? "";

    /// <summary>The cell's centre in field coordinates: its position plus half its size.</summary>
    public Vector2 GetCenterPosition() => Rect.Position + Rect.Size * 0.5f;
}
