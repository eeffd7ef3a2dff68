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

    // --- what keeps the screen whole: the title band at the top, the composing label under the field

    /// <summary>The band at the top the game's title and the back button keep to themselves.</summary>
    public const float TitleBand = 140;
    /// <summary>Room under the field for the composing label.</summary>
    public const float ComposingRoom = 150;

    /// <summary>
    /// Portrait: the centred block's bottom, moved down as far as the composing label allows when the
    /// buttons over the list would run into the title band; and the field side, shrunk by what still
    /// overflows (a 2:3 window with three rows of words), so the tips button stays on the screen.
    /// </summary>
    public static (float bottom, float fieldSide) FitPortrait(float height, float fieldSide, float wordsHeight, float buttonsHeight, float xOffset)
    {
        float bottom = CentredBlockBottom(height, fieldSide, wordsHeight, xOffset);
        float top = height - TitleBand;
        float above = fieldSide + xOffset + wordsHeight + ButtonsAboveWords + buttonsHeight;   // block and buttons
        if (bottom + above <= top) return (bottom, fieldSide);
        bottom = MathF.Max(MathF.Min(bottom, ComposingRoom), top - above);
        float overflow = bottom + above - top;
        return overflow > 0 ? (bottom, fieldSide - overflow) : (bottom, fieldSide);
    }

    // --- landscape: the field with the word list beside it

    /// <summary>The gap between the field and the word list beside it.</summary>
    public const float LandscapeGap = 60;

    /// <summary>
    /// The side of the square field in a window wider than tall: as large as fits under the title band and
    /// over the composing label, and beside a word list as wide as the field.
    /// </summary>
    public static float LandscapeFieldSide(float width, float height) =>
        MathF.Max(0, MathF.Min(height - 2 * (TitleBand + 40), (width - 3 * LandscapeGap) / 2));

    /// <summary>The field's corner: the block of field, gap and list centred on the screen.</summary>
    public static Vector2 LandscapeFieldPosition(float width, float height, float side) =>
        new((width - (2 * side + LandscapeGap)) * 0.5f, (height - side) * 0.5f);

    /// <summary>
    /// The word panel's corner: right of the field, the list with the buttons over it centred on the
    /// field's middle.
    /// </summary>
    public static Vector2 LandscapeWordsPosition(Vector2 fieldPosition, float side, float wordsHeight, float buttonsHeight) =>
        new(fieldPosition.X + side + LandscapeGap, fieldPosition.Y + (side - (wordsHeight + ButtonsAboveWords + buttonsHeight)) * 0.5f);

    /// <summary>Words to a row: three, or two where three would make chips too narrow for a long word.</summary>
    public static int WordsPerRow(bool landscape, float panelWidth) =>
        landscape && panelWidth / WordListLayout.PerRow < MinChipWidth ? 2 : WordListLayout.PerRow;

    /// <summary>The narrowest chip a ten-letter word still reads on at full size.</summary>
    public const float MinChipWidth = 340;
}
