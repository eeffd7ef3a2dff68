namespace Wordfield.Desktop;

/// <summary>
/// Windows has no DejaVu Sans unless the player installed it; its own UI fonts have Cyrillic too, so the
/// packaged game draws Russian with them rather than with raylib's Latin-only built-in font.
/// </summary>
public static class WindowsFonts
{
    private static readonly string[] Regular = ["segoeui.ttf", "arial.ttf", "tahoma.ttf"];
    private static readonly string[] Bold = ["segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf"];

    /// <summary>The system's font with Cyrillic, on Windows; null elsewhere or when none is there.</summary>
    public static string? Find(bool bold) =>
        OperatingSystem.IsWindows() ? Find(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), bold) : null;

    /// <summary>The first of the fallback fonts present in <paramref name="fontsDir"/>.</summary>
    public static string? Find(string fontsDir, bool bold) =>
        string.IsNullOrEmpty(fontsDir) ? null
            : (bold ? Bold : Regular).Select(name => Path.Combine(fontsDir, name)).FirstOrDefault(File.Exists);
}
