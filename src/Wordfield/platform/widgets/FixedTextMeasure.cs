using System.Text;

namespace Wordfield.Platform;

/// <summary>Every character is <see cref="CharWidth"/> × font size wide: predictable widths for tests.</summary>
public sealed class FixedTextMeasure(float charWidth = 0.6f) : ITextMeasure
{
    public float CharWidth { get; } = charWidth;
    public float MeasureWidth(string plainText, float fontSize, bool bold) => plainText.Length * CharWidth * fontSize;
}
