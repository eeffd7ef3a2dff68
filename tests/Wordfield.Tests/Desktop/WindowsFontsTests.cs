/*
 * Checks how WindowsFonts picks a fallback font in a folder and then finds that font's bold
 * companion. A test fills a temporary folder with one-byte files, so names alone decide the
 * outcome, and deletes it in a finally block.
 */
using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

public class WindowsFontsTests
{
    /// <summary>
    /// In the first row arial.ttf is present too, yet segoeui.ttf wins. The third row has a font
    /// without its bold file, and the last has files that are no candidates.
    /// </summary>
    [Theory]
    [InlineData(new[] { "segoeui.ttf", "segoeuib.ttf", "arial.ttf" }, "segoeui.ttf", "segoeuib.ttf")]
    [InlineData(new[] { "arial.ttf", "arialbd.ttf", "tahoma.ttf" }, "arial.ttf", "arialbd.ttf")]
    [InlineData(new[] { "tahoma.ttf" }, "tahoma.ttf", null)]
    [InlineData(new[] { "DejaVuSans-Bold.ttf", "times.ttf" }, null, null)]
    public void A_Windows_without_DejaVu_falls_back_to_the_first_system_font_with_Cyrillic_and_its_bold(string[] present, string? regular, string? bold)
    {
        var dir = Directory.CreateTempSubdirectory("wordfield-fonts-").FullName;
        try
        {
            foreach (var name in present) File.WriteAllBytes(Path.Combine(dir, name), [0]);
            var found = WindowsFonts.Find(dir);
            Assert.Equal(regular, found is null ? null : Path.GetFileName(found));
            var boldFound = found is null ? null : WindowsFonts.BoldOf(found);
            Assert.Equal(bold, boldFound is null ? null : Path.GetFileName(boldFound));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_font_that_is_not_one_of_the_Windows_fallbacks_has_no_bold_from_them()
    {
        var dir = Directory.CreateTempSubdirectory("wordfield-fonts-").FullName;
        try
        {
            // The bold file exists here, so a null result must come from the name Other.ttf.
            File.WriteAllBytes(Path.Combine(dir, "arialbd.ttf"), [0]);
            Assert.Null(WindowsFonts.BoldOf(Path.Combine(dir, "Other.ttf")));
        }
        finally { Directory.Delete(dir, true); }
    }
}
