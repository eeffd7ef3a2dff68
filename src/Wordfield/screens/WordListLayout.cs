using System.Numerics;

namespace Wordfield.Screens;

/// <summary>
/// Where the task word labels go: three to a row across the word panel (two in a narrow landscape list),
/// row 0 at the bottom next to the field and later rows stacking upward.
/// </summary>
public static class WordListLayout
{
    public const int PerRow = 3;

    /// <summary>Every label is a third of the panel wide and as high as the label template.</summary>
    public static Vector2 LabelSize(float panelWidth, float labelHeight, int perRow = PerRow) => new(panelWidth / perRow, labelHeight);

    /// <summary>The bottom-left corner of label i in the word panel.</summary>
    public static Vector2 LabelPosition(int index, float panelWidth, float labelHeight, int perRow = PerRow)
    {
        int row = index / perRow, column = index % perRow;
        return new Vector2(column * panelWidth / perRow, row * labelHeight);
    }

    /// <summary>Rows needed for n words; an empty list still keeps one row.</summary>
    public static int Rows(int count, int perRow = PerRow) => count <= 0 ? 1 : (count + perRow - 1) / perRow;

    public static float PanelHeight(int count, float labelHeight, int perRow = PerRow) => labelHeight * Rows(count, perRow);
}
