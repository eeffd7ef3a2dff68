using System.Diagnostics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// One TrueType font with Latin and Cyrillic, rasterised at a few pixel sizes so text stays crisp at any
/// window size; the measure used for layout comes from the same glyphs.
/// </summary>
public sealed class Fonts : ITextMeasure, IDisposable
{
    private static readonly int[] AtlasSizes = [24, 48, 96];
    private readonly List<(int size, Font font)> _regular = [];
    private readonly List<(int size, Font font)> _bold = [];
    public const float Spacing = 0f;

    public string? RegularPath { get; }

    public Fonts(string? fontFile, ILog log)
    {
        RegularPath = fontFile ?? FindFont("DejaVu Sans", "DejaVuSans.ttf");
        string? boldPath = fontFile ?? FindFont("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? RegularPath;
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0x0400, 0x60), 0x2014, 0x2013, 0x2026, 0x00AB, 0x00BB, 0x2116, 0x00B7];
        if (RegularPath is null)
        {
            log.Error("no TrueType font found (install fonts-dejavu-core or pass --font FILE); Cyrillic text will not show");
            var fallback = Raylib.GetFontDefault();
            _regular.Add((10, fallback)); _bold.Add((10, fallback));
            return;
        }
        foreach (int size in AtlasSizes)
        {
            _regular.Add((size, Load(RegularPath, size, codepoints)));
            _bold.Add((size, Load(boldPath!, size, codepoints)));
        }
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>The atlas whose glyphs are at least as large as they will appear on screen.</summary>
    public Font Pick(float pixelSize, bool bold)
    {
        var list = bold ? _bold : _regular;
        foreach (var (size, font) in list) if (size >= pixelSize) return font;
        return list[^1].font;
    }

    public float MeasureWidth(string plainText, float fontSize, bool bold)
    {
        if (plainText.Length == 0) return 0;
        var (size, font) = (bold ? _bold : _regular)[^1];
        return Raylib.MeasureTextEx(font, plainText, size, Spacing).X * fontSize / size;
    }

    private static string? FindFont(string pattern, string fileName)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p is not null)
            {
                string path = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return path;
            }
        }
        catch (System.ComponentModel.Win32Exception) { }   // no fontconfig on this machine
        foreach (var dir in new[] { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "C:\\Windows\\Fonts" })
        {
            string path = Path.Combine(dir, fileName);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var (_, f) in _regular.Concat(_bold).DistinctBy(x => x.font.Texture.Id))
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }
}
