using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

public class WindowsFontsTests
{
    [Theory]
    [InlineData(new[] { "segoeui.ttf", "segoeuib.ttf", "arial.ttf" }, false, "segoeui.ttf")]
    [InlineData(new[] { "segoeui.ttf", "segoeuib.ttf", "arial.ttf" }, true, "segoeuib.ttf")]
    [InlineData(new[] { "arial.ttf", "arialbd.ttf" }, true, "arialbd.ttf")]
    [InlineData(new[] { "tahoma.ttf" }, false, "tahoma.ttf")]
    [InlineData(new[] { "tahoma.ttf" }, true, null)]
    [InlineData(new[] { "DejaVuSans.ttf" }, false, null)]
    public void The_fallback_for_a_Windows_without_DejaVu_is_the_first_system_font_with_Cyrillic_present(string[] present, bool bold, string? expected)
    {
        var dir = Directory.CreateTempSubdirectory("wordfield-fonts-").FullName;
        try
        {
            foreach (var name in present) File.WriteAllBytes(Path.Combine(dir, name), [0]);
            var found = WindowsFonts.Find(dir, bold);
            Assert.Equal(expected, found is null ? null : Path.GetFileName(found));
        }
        finally { Directory.Delete(dir, true); }
    }
}
