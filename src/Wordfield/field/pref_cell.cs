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
        if (Letter() is { } l) l.Text = text;
    }

    public string getlabel() => Letter()?.Text ?? "";

    // the label's text component, looked up again only when the label object changes (a new field reads and
    // sets every cell's letter, many times over when its words need more than one try)
    private SceneObject? _letterOf;
    private Label? _letter;

    private Label? Letter()
    {
        if (!ReferenceEquals(_letterOf, label) || _letter is null || _letter.GameObject != label)
        {
            _letterOf = label;
            _letter = label?.GetComponent<Label>();
        }
        return _letter;
    }

    /// <summary>The cell's centre in field coordinates: its position plus half its size.</summary>
    public Vector2 GetCenterPosition() => Rect.Position + Rect.Size * 0.5f;
}
