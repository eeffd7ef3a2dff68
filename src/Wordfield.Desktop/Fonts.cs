using System.Diagnostics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// One TrueType family (regular and bold), rasterised on demand at the pixel size text is drawn at, to the
/// nearest step of a fine ladder, so text is crisp at any window size. Layout measures with one reference
/// atlas, whose advances scale with the size.
/// </summary>
public sealed class Fonts : ITextMeasure, IDisposable
{
    /// <summary>Atlas sizes in pixels, each about 8% above the last: text is drawn at most that much below its atlas size.</summary>
    public static readonly int[] Ladder = BuildLadder(10, 160, 1.08f);
    private const int MeasureSize = 64;
    /// <summary>Draws at one size (runs of text, counted) before that size gets an atlas of its own.</summary>
    private const int SettledAfter = 90;
    public const float Spacing = 0f;

    private readonly string? _regularPath, _boldPath;
    private readonly int[] _codepoints;
    private readonly HashSet<int> _loaded;
    private readonly HashSet<int> _missingLogged = [];
    private readonly Dictionary<(int Size, bool Bold), Font> _atlases = [];
    private readonly Dictionary<(int Size, bool Bold), int> _asked = [];
    private long _framesDrawn;
    private readonly Font _measureRegular, _measureBold;
    private readonly ILog _log;


    /// <param name="fontFile">--font, or null for DejaVu Sans found through fontconfig</param>
    /// <param name="codepoints">the characters to load, see <see cref="GlyphSet"/></param>
    public Fonts(string? fontFile, int[] codepoints, ILog log)
    {
        _log = log;
        _codepoints = codepoints;
        _loaded = [.. codepoints];
        if (fontFile is not null)
        {
            var font = Load(fontFile, MeasureSize);
            if (font is { } usable)
            {
                _regularPath = fontFile;
                _boldPath = BoldSibling(fontFile) ?? fontFile;
                _measureRegular = usable;
                _atlases[(MeasureSize, false)] = usable;
            }
            else log.Error($"--font: \"{fontFile}\" is no usable TrueType font; drawing with the default font");
        }
        if (_regularPath is null)
        {
            _regularPath = FindFont("DejaVu Sans", "DejaVuSans.ttf");
            _boldPath = FindFont("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? _regularPath;
            if (_regularPath is not null && Load(_regularPath, MeasureSize) is { } regular)
            {
                _measureRegular = regular;
                _atlases[(MeasureSize, false)] = regular;
            }
            else
            {
                log.Error("no TrueType font found (install fonts-dejavu-core or pass --font FILE); Cyrillic text will not show");
                _regularPath = _boldPath = null;
                _measureRegular = _measureBold = Raylib.GetFontDefault();
                _loaded = [.. Enumerable.Range(32, 95)];
                return;
            }
        }
        _measureBold = Load(_boldPath!, MeasureSize) ?? _measureRegular;
        _atlases[(MeasureSize, true)] = _measureBold;
    }

    /// <summary>
    /// The font at the atlas size for text drawn <paramref name="pixelSize"/> pixels high. A new atlas costs 7 to
    /// 60 ms, so text at a size with no atlas yet (a button scaled while pressed, a pulsing word) borrows a loaded
    /// atlas a little above its size, and its own is made only once the size has been asked for a while.
    /// </summary>
    public Font Pick(float pixelSize, bool bold)
    {
        if (_regularPath is null) return _measureRegular;
        int size = Ladder[^1];
        foreach (int step in Ladder) if (step >= pixelSize - 0.01f) { size = step; break; }
        if (_atlases.TryGetValue((size, bold), out var font)) return font;

        int asked = _asked.GetValueOrDefault((size, bold)) + 1;
        _asked[(size, bold)] = asked;
        // the first frames load what they need: the window is only opening, nobody sees the wait
        if (_framesDrawn >= 2 && asked < SettledAfter && Borrow(pixelSize, bold) is { } near) return near;
        // a new atlas mid-frame: draw what is batched with the old textures first
        Rlgl.DrawRenderBatchActive();
        font = Load(bold ? _boldPath! : _regularPath, size) ?? (bold ? _measureBold : _measureRegular);
        _atlases[(size, bold)] = font;
        return font;
    }

    /// <summary>Called once a frame has been drawn.</summary>
    public void FrameDrawn() => _framesDrawn++;

    /// <summary>The smallest loaded atlas of that weight from just below the size to a third above it.</summary>
    private Font? Borrow(float pixelSize, bool bold)
    {
        Font? best = null;
        int bestSize = int.MaxValue;
        foreach (var ((size, weight), atlas) in _atlases)
            if (weight == bold && size >= pixelSize * 0.97f && size <= pixelSize * 1.34f && size < bestSize) { best = atlas; bestSize = size; }
        return best;
    }

    /// <summary>The width in pixels of text drawn <paramref name="pixelSize"/> high with the atlas it is drawn from.</summary>
    public float MeasurePixels(string text, float pixelSize, bool bold) =>
        text.Length == 0 ? 0 : Raylib.MeasureTextEx(Pick(pixelSize, bold), text, pixelSize, Spacing).X;

    public float MeasureWidth(string plainText, float fontSize, bool bold)
    {
        if (plainText.Length == 0) return 0;
        var font = bold ? _measureBold : _measureRegular;
        return Raylib.MeasureTextEx(font, plainText, font.BaseSize, Spacing).X * fontSize / font.BaseSize;
    }

    /// <summary>Logs, once per character, text that holds a character no atlas has (raylib would draw it as "?").</summary>
    public void CheckGlyphs(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 0x20 || _loaded.Contains(c) || !_missingLogged.Add(c)) continue;
            _log.Error($"fonts: no glyph loaded for U+{c:X4} \"{rune}\" (in \"{Shorten(text)}\"); it shows as \"?\"");
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private Font? Load(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        // raylib hands back its own built-in font when the file is no font it can read
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>"Name-Bold.ttf" beside "Name.ttf" (or "Name-Regular.ttf"), when there is one.</summary>
    private static string? BoldSibling(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!, stem = Path.GetFileNameWithoutExtension(path), ext = Path.GetExtension(path);
        if (stem.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase)) stem = stem[..^"-Regular".Length];
        string bold = Path.Combine(dir, stem + "-Bold" + ext);
        return File.Exists(bold) && !string.Equals(Path.GetFullPath(bold), Path.GetFullPath(path), StringComparison.Ordinal) ? bold : null;
    }

    private static int[] BuildLadder(int from, int to, float ratio)
    {
        var sizes = new List<int>();
        for (float s = from; s <= to; s *= ratio)
        {
            int size = (int)MathF.Round(s);
            if (sizes.Count == 0 || size > sizes[^1]) sizes.Add(size);
        }
        if (sizes[^1] < to) sizes.Add(to);
        return [.. sizes];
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
        uint builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _atlases.Values.Append(_measureRegular).Append(_measureBold).DistinctBy(f => f.Texture.Id))
            if (f.Texture.Id != builtIn) Raylib.UnloadFont(f);
    }
}
