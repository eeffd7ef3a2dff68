using System.Numerics;

namespace Wordfield.Screens;

/// <summary>
/// The arithmetic of the game screen: the square field centred on the screen, the word list above it and
/// the whole block centred vertically once the list has its height. Plain numbers in, plain numbers out,
/// so the component, the tests and the benchmarks share one rule.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>Gap in layout units between the word list's top edge and the tips and extra-words buttons.</summary>
    public const float ButtonsAboveWords = 30f;

    /// <summary>
    /// The side of the square field on a W × H screen: half the screen height on screens that are not tall
    /// enough for a full-width field (H / 3 &gt; H − W, strict), else the width less both side margins.
    /// </summary>
    public static float FieldSide(float width, float height, float xOffset) =>
        height / 3 > height - width ? height * 0.25f * 2 : width - 2 * xOffset;

    /// <summary>The bottom-left corner that centres a field of that side on the screen.</summary>
    public static Vector2 FieldPosition(float width, float height, float side) =>
        new((width - side) * 0.5f, (height - side) * 0.5f);

    /// <summary>The word panel's corner: at the field's x, one gap above the field's top edge.</summary>
    public static Vector2 WordsAboveField(Vector2 fieldPosition, float fieldHeight, float xOffset) =>
        new(fieldPosition.X, fieldPosition.Y + fieldHeight + xOffset);

    /// <summary>
    /// The bottom of the block made of the field (height F), the gap and the word list (height L), centred
    /// vertically. Nothing is clamped: a list taller than the free space gives a negative value.
    /// </summary>
    public static float CentredBlockBottom(float height, float fieldHeight, float wordsHeight, float xOffset) =>
        (height - (fieldHeight + wordsHeight + xOffset)) * 0.5f;

    /// <summary>The extra-words button inside the word panel: flush right, just above the list.</summary>
    public static Vector2 MoreWordsButtonPosition(float panelWidth, float panelHeight, float buttonWidth) =>
        new(panelWidth - buttonWidth, panelHeight + ButtonsAboveWords);

    /// <summary>The tips button inside the word panel: centred, just above the list.</summary>
    public static Vector2 TipsButtonPosition(float panelWidth, float panelHeight, float buttonWidth) =>
        new((panelWidth - buttonWidth) * 0.5f, panelHeight + ButtonsAboveWords);
}
