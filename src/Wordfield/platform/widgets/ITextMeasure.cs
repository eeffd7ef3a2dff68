using System.Text;

namespace Wordfield.Platform;

/// <summary>Measures text in layout units; the desktop uses the real font, tests a fixed measure.</summary>
public interface ITextMeasure
{
    float MeasureWidth(string plainText, float fontSize, bool bold);
}
