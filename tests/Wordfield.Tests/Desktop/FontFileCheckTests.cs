using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

public class FontFileCheckTests
{
    // the window tests need DejaVu Sans installed too (fonts-dejavu-core)
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static TheoryData<string, bool> Cases => new()
    {
        { "the font", true },
        { "the font cut after its first kilobyte", false },   // its tables point past the end
        { "bytes of no font", false },
        { "empty", false },
        { "a signature and no tables", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_whole_font_file_reaches_the_rasteriser(string what, bool font)
    {
        byte[] real = File.ReadAllBytes(DejaVu);
        byte[] data = what switch
        {
            "the font" => real,
            "the font cut after its first kilobyte" => real[..1024],
            "bytes of no font" => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))],
            "empty" => [],
            _ => [0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        };
        Assert.Equal(font, FontFileCheck.LooksLikeFont(data));
    }
}
