using System.Diagnostics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// One TrueType family (regular and bold), rasterised on demand at the pixel size text is drawn at, to the
/// nearest step of a fine ladder, so text is crisp at any window size. Layout measures with one reference
/// atlas, whose advances scale with the size. The measuring atlases hold every character of the shipped texts;
/// the others only the blocks of characters drawn at their size (see <c>Fonts.Large.cs</c>). The font files are read
/// once; an atlas no text has been drawn with for a while is freed.
/// </summary>
public sealed partial class Fonts : ITextMeasure, IDisposable
{
    /// <summary>Atlas sizes in pixels, each about 8% above the last: text is drawn at most that much below its atlas size.</summary>
    public static readonly int[] Ladder = BuildLadder(10, 160, 1.08f);
    private const int MeasureSize = 64;
    /// <summary>Frames a size is drawn at (half a second) before it gets an atlas of its own.</summary>
    private const int SettledAfter = 30;
    public const float Spacing = 0f;

    // set once, while the constructor opens the font
    private string? _regularPath, _boldPath;
    private readonly int[] _codepoints;
    private HashSet<int> _loaded;
    private readonly HashSet<int> _missingLogged = [];
    private readonly Dictionary<(int Size, bool Bold), Font> _atlases = [];
    // frames in which each size without an atlas was asked for, and the last of them
    private readonly Dictionary<(int Size, bool Bold), (int Frames, long Last)> _asked = [];
    // the frame each atlas was last drawn with, and the atlases found idle at the last sweep
    private readonly Dictionary<(int Size, bool Bold), long> _lastUsed = [];
    private readonly List<(int Size, bool Bold)> _idle = [];
    /// <summary>Frames an atlas may go undrawn before it is freed (half a minute at 60 fps); the measuring atlases stay.</summary>
    public const int IdleFrames = 1800;
    private long _framesDrawn;
    private Font _measureRegular, _measureBold;
    private readonly ILog _log;


    /// <param name="fontFile">--font, or null for DejaVu Sans found through fontconfig</param>
    /// <param name="codepoints">the characters to load, see <see cref="GlyphSet"/></param>
    public Fonts(string? fontFile, int[] codepoints, ILog log) : this(fontFile, Prepare(fontFile, Task.FromResult(codepoints)).Result, log) { }

    /// <summary>
    /// The font files found and read, and their measuring atlases rasterised, on a worker while the window
    /// opens; the constructor then only uploads the atlases.
    /// </summary>
    public sealed record FontFiles(int[] Codepoints, string? Found, Dictionary<string, byte[]?> Bytes, Dictionary<string, FontRaster> Measures)
    {
        /// <summary>
        /// The widths of the faces the window measures with, known before it opens: the --font when it rasterised,
        /// else the one found, and its bold. Null when neither rasterised (the window's built-in font measures then).
        /// </summary>
        public TextWidths? WidthsFor(string? fontFile)
        {
            string? regular = fontFile is not null && Measures.ContainsKey(fontFile) ? fontFile : Found;
            if (regular is null || !Measures.TryGetValue(regular, out var face)) return null;
            return new TextWidths(face.Advances, Measures.TryGetValue(BoldSibling(regular) ?? regular, out var bold) ? bold.Advances : face.Advances);
        }
    }

    /// <summary>Starts finding, reading and rasterising the fonts on the thread pool (no window needed).</summary>
    public static Task<FontFiles> Prepare(string? fontFile, Task<int[]> glyphs) => Task.Run(async () =>
    {
        int[] codepoints = await glyphs.ConfigureAwait(false);
        var bytes = new Dictionary<string, byte[]?>();
        var measures = new Dictionary<string, FontRaster>();
        void Raster(string path)
        {
            if (!IsTrueTypeName(path) || bytes.ContainsKey(path)) return;
            var data = bytes[path] = ReadChecked(path);
            if (data is not null && FontRaster.Make(data, MeasureSize, codepoints) is { } raster) measures[path] = raster;
        }
        if (fontFile is not null)
        {
            Raster(fontFile);
            if (measures.ContainsKey(fontFile) && BoldSibling(fontFile) is { } bold) Raster(bold);
        }
        string? found = null;
        if (fontFile is null || !measures.ContainsKey(fontFile))
        {
            found = FindFont();
            if (found is not null)
            {
                Raster(found);
                if (BoldSibling(found) is { } bold) Raster(bold);
            }
        }
        return new FontFiles(codepoints, found, bytes, measures);
    });

    private readonly Dictionary<string, FontRaster> _prepared;

    public Fonts(string? fontFile, FontFiles files, ILog log)
    {
        _log = log;
        _codepoints = files.Codepoints;
        _loaded = [.. _codepoints];
        // a copy: the worker that lays the scene out reads the font files' own while this takes rasters out
        _prepared = new Dictionary<string, FontRaster>(files.Measures);
        foreach (var (path, data) in files.Bytes) _files[path] = data;
        try { Open(fontFile, files.Found); }
        finally
        {
            // rasters of faces the window did not take (a --font that loaded another way)
            foreach (var raster in _prepared.Values) raster.Discard();
            _prepared.Clear();
        }
        Widths = new TextWidths(GlyphAdvances.Of(_measureRegular), GlyphAdvances.Of(_measureBold));
    }

    // measuring atlases rasterised ahead whose textures wait for the first text drawn: layout measures with their
    // advances alone, and the first frame draws no text (its screen fades in from nothing)
    private readonly List<(bool Bold, FontRaster Raster)> _uploads = [];

    /// <summary>A measuring atlas: the one rasterised ahead (its texture uploaded when text is first drawn), or one made now.</summary>
    private Font? LoadMeasure(string path, bool bold)
    {
        if (!_prepared.Remove(path, out var raster)) return Load(path, MeasureSize);
        _uploads.Add((bold, raster));
        return raster.WithoutTexture;
    }

    /// <summary>Uploads the measuring atlases still waiting; one that does not upload is drawn as the built-in font.</summary>
    private unsafe void UploadMeasures()
    {
        if (_uploads.Count == 0) return;
        bool boldOwn = false;
        foreach (var (bold, raster) in _uploads)
        {
            var font = raster.Upload() ?? Raylib.GetFontDefault();
            if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id) _log.Error("fonts: a measuring atlas did not upload; that face draws with the built-in font");
            if (bold) { _measureBold = font; boldOwn = true; }
            else _measureRegular = font;
        }
        _uploads.Clear();
        // new atlases text may borrow from: the kept picture is drawn whole
        Generation++;
        if (!boldOwn && _measureBold.Glyphs == _measureRegular.Glyphs) _measureBold = _measureRegular;
        _atlases[(MeasureSize, false)] = _measureRegular;
        _atlases[(MeasureSize, true)] = _measureBold;
    }

    private void Open(string? fontFile, string? found)
    {
        if (fontFile is not null)
        {
            var font = LoadMeasure(fontFile, bold: false);
            if (font is { } usable)
            {
                _regularPath = fontFile;
                _boldPath = BoldSibling(fontFile) ?? fontFile;
                _measureRegular = usable;
            }
            else _log.Error($"--font: \"{fontFile}\" is no usable TrueType font; drawing with the default font");
        }
        if (_regularPath is null)
        {
            _regularPath = found ?? FindFont();
            _boldPath = _regularPath is null ? null : BoldSibling(_regularPath) ?? _regularPath;
            if (_regularPath is not null && LoadMeasure(_regularPath, bold: false) is { } regular) _measureRegular = regular;
            else
            {
                _log.Error("no TrueType font found (install fonts-dejavu-core or pass --font FILE); Cyrillic text will not show");
                _regularPath = _boldPath = null;
                _measureRegular = _measureBold = Raylib.GetFontDefault();
                _loaded = [.. Enumerable.Range(32, 95)];
                return;
            }
        }
        _measureBold = LoadMeasure(_boldPath!, bold: true) ?? _measureRegular;
        if (_uploads.Count > 0) return;
        _atlases[(MeasureSize, false)] = _measureRegular;
        _atlases[(MeasureSize, true)] = _measureBold;
    }

    /// <summary>
    /// The font at the atlas size for text drawn <paramref name="pixelSize"/> pixels high. A new atlas costs 7 to
    /// 60 ms, so text at a size with no atlas yet (a button scaled while pressed, a pulsing word) borrows a loaded
    /// atlas a little above its size, and its own is made only once the size has been asked for a while.
    /// </summary>
    public Font Pick(float pixelSize, bool bold)
    {
        UploadMeasures();
        if (_regularPath is null) return _measureRegular;
        int size = StepFor(pixelSize);
        if (_atlases.TryGetValue((size, bold), out var font))
        {
            _lastUsed[(size, bold)] = _framesDrawn;
            return font;
        }

        int asked = Ask((size, bold));
        // the first frames load what they need: the window is only opening, nobody sees the wait
        if (_framesDrawn >= 2 && asked < SettledAfter && Borrow(pixelSize, bold) is { } near) return near;
        // a new atlas mid-frame: draw what is batched with the old textures first
        Rlgl.DrawRenderBatchActive();
        font = Load(bold ? _boldPath! : _regularPath, size) ?? (bold ? _measureBold : _measureRegular);
        _atlases[(size, bold)] = font;
        _lastUsed[(size, bold)] = _framesDrawn;
        return font;
    }

    /// <summary>
    /// Counts frames, not calls: every call in one frame (the frame's description, its drawing, measuring) gets the
    /// same answer, so a label is drawn from the atlas its description named.
    /// </summary>
    private int Ask((int Size, bool Bold) key)
    {
        var (frames, last) = _asked.GetValueOrDefault(key, (0, -1));
        if (last != _framesDrawn) _asked[key] = (++frames, _framesDrawn);
        return frames;
    }

    /// <summary>Called once a frame has been drawn: now and then frees the atlases no text has been drawn with for a while.</summary>
    public void FrameDrawn()
    {
        _framesDrawn++;
        if (_framesDrawn % 300 != 0) return;
        _idle.Clear();
        foreach (var (key, used) in _lastUsed)
            if (_framesDrawn - used > IdleFrames && key.Size != MeasureSize) _idle.Add(key);
        uint measureRegular = _measureRegular.Texture.Id, measureBold = _measureBold.Texture.Id;
        foreach (var key in _idle)
        {
            _lastUsed.Remove(key);
            _asked.Remove(key);
            if (_large.Remove(key, out var subset)) { Raylib.UnloadFont(subset.Font); continue; }
            if (!_atlases.Remove(key, out var atlas)) continue;
            if (atlas.Texture.Id != measureRegular && atlas.Texture.Id != measureBold) Raylib.UnloadFont(atlas);
        }
    }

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

    /// <summary>Layout's width of text: measured with the measuring atlases' advances, as the widths known before the window are.</summary>
    public float MeasureWidth(string plainText, float fontSize, bool bold) => Widths.MeasureWidth(plainText, fontSize, bold);

    /// <summary>The widths of the measuring faces, readable on any thread.</summary>
    public TextWidths Widths { get; }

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

    private Font? Load(string path, int size) => Load(path, size, _codepoints);

    /// <summary>
    /// Goes up with every atlas made. Text already drawn may have come from an atlas a new one replaced, so the
    /// window's kept picture is drawn whole again.
    /// </summary>
    public int Generation { get; private set; }

    // the bytes of each TrueType file, read once and checked: every atlas is made from memory
    private readonly Dictionary<string, byte[]?> _files = [];

    private Font? Load(string path, int size, int[] codepoints)
    {
        // raylib never reads a path itself: the bytes are read here (a regular file, bounded) and checked,
        // whatever the file's name, so a FIFO cannot block and a damaged file cannot reach the rasteriser
        string type = Path.GetExtension(path).ToLowerInvariant();
        if (FontBytes(path) is not { } data) return null;
        var font = Raylib.LoadFontFromMemory(type == ".otf" ? ".otf" : ".ttf", data, size, codepoints, codepoints.Length);
        // raylib hands back its own built-in font when the file is no font it can read
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        FontRaster.DropGlyphImages(font);
        Generation++;
        return font;
    }

    /// <summary>The file's bytes when they look like a font, else null (and the file is not read again).</summary>
    private byte[]? FontBytes(string path)
    {
        if (_files.TryGetValue(path, out var known)) return known;
        return _files[path] = ReadChecked(path);
    }

    private static bool IsTrueTypeName(string path) => Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc";

    /// <summary>The file's bytes when it can be read and looks like a font, else null.</summary>
    private static byte[]? ReadChecked(string path)
    {
        byte[] data;
        // a FIFO or /dev/zero given as --font must not hang the start or fill the memory
        try { data = RegularFile.ReadAllBytes(path, FontFileCheck.MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return FontFileCheck.LooksLikeFont(data) ? data : null;
    }

    /// <summary>"Name-Bold.ttf" beside "Name.ttf" (or "Name-Regular.ttf"), when there is one.</summary>
    private static string? BoldSibling(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!, stem = Path.GetFileNameWithoutExtension(path), ext = Path.GetExtension(path);
        if (stem.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase)) stem = stem[..^"-Regular".Length];
        string bold = Path.Combine(dir, stem + "-Bold" + ext);
        return File.Exists(bold) && !string.Equals(Path.GetFullPath(bold), Path.GetFullPath(path), StringComparison.Ordinal) ? bold : WindowsFonts.BoldOf(path);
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

    private static readonly string[] KnownFolders = ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "C:\\Windows\\Fonts"];

    /// <summary>DejaVu Sans: from the folders it is known to live in, else asked of fontconfig (one process, about 15 ms).</summary>
    private static string? FindFont()
    {
        foreach (var dir in KnownFolders)
        {
            string path = Path.Combine(dir, "DejaVuSans.ttf");
            if (File.Exists(path)) return path;
        }
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans"]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p is not null)
            {
                string path = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return path;
            }
        }
        catch (System.ComponentModel.Win32Exception) { }   // no fontconfig on this machine
        return WindowsFonts.Find();
    }

    public unsafe void Dispose()
    {
        if (_uploads.Count > 0)
        {
            // never drawn with: their rasters go, and the measuring fonts made of them (their glyphs) with them
            bool boldShared = _measureBold.Glyphs == _measureRegular.Glyphs;
            foreach (var (bold, raster) in _uploads)
            {
                raster.Discard();
                if (bold) _measureBold = Raylib.GetFontDefault();
                else _measureRegular = Raylib.GetFontDefault();
            }
            if (boldShared) _measureBold = _measureRegular;
            _uploads.Clear();
        }
        uint builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _atlases.Values.Concat(_large.Values.Select(l => l.Font)).Append(_measureRegular).Append(_measureBold).DistinctBy(f => f.Texture.Id))
            if (f.Texture.Id != builtIn) Raylib.UnloadFont(f);
    }
}
