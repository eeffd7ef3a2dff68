namespace Wordfield.Desktop;

/// <summary>
/// Windows has no DejaVu Sans unless the player installed it; its own UI fonts have Cyrillic too, so the
/// packaged game draws Russian with them rather than with raylib's Latin-only built-in font.
/// </summary>
public static class WindowsFonts
{
    /// <summary>Regular and bold files, in the order they are preferred.</summary>
    private static readonly (string Regular, string Bold)[] Families =
        [("segoeui.ttf", "segoeuib.ttf"), ("arial.ttf", "arialbd.ttf"), ("tahoma.ttf", "tahomabd.ttf")];

    /// <summary>The system's regular font with Cyrillic, on Windows; null elsewhere or when none is there.</summary>
    public static string? Find() =>
        OperatingSystem.IsWindows() ? Find(Environment.GetFolderPath(Environment.SpecialFolder.Fonts)) : null;

    /// <summary>The first of the fallback regular fonts present in <paramref name="fontsDir"/>.</summary>
    public static string? Find(string fontsDir) =>
        string.IsNullOrEmpty(fontsDir) ? null
            : Families.Select(f => Path.Combine(fontsDir, f.Regular)).FirstOrDefault(File.Exists);

    /// <summary>The bold of one of these fonts, beside it, when it is there (Windows names it differently: arial.ttf, arialbd.ttf).</summary>
    public static string? BoldOf(string regularPath)
    {
        string name = Path.GetFileName(regularPath);
        foreach (var (regular, bold) in Families)
        {
            if (!string.Equals(name, regular, StringComparison.OrdinalIgnoreCase)) continue;
            string path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(regularPath))!, bold);
            return File.Exists(path) ? path : null;
        }
        return null;
    }
}
