using System.Numerics;

namespace Wordfield.Screens;

/// <summary>
/// Where the task word labels go: three to a row across the word panel, row 0 at the bottom next to the
/// field and later rows stacking upward.
/// </summary>
public static class WordListLayout
{
    public const int PerRow = 3;

    /// <summary>Every label is a third of the panel wide and as high as the label template.</summary>
    public static Vector2 LabelSize(float panelWidth, float labelHeight) => new(panelWidth / PerRow, labelHeight);

    /// <summary>The bottom-left corner of label i in the word panel.</summary>
    public static Vector2 LabelPosition(int index, float panelWidth, float labelHeight)
    {
        int row = index / PerRow, column = index % PerRow;
        return new Vector2(column * panelWidth / PerRow, row * labelHeight);
    }

    /// <summary>Rows needed for n words; an empty list still keeps one row.</summary>
    public static int Rows(int count) => count <= 0 ? 1 : (count + PerRow - 1) / PerRow;

    public static float PanelHeight(int count, float labelHeight) => labelHeight * Rows(count);
}
