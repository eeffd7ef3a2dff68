using System.Buffers.Binary;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// Looks at a font file before the native rasteriser gets it. The rasteriser trusts the file's table
/// directory and reads wherever it points, so a truncated or damaged font ends the process with a
/// segmentation fault instead of an error; here a file whose header, table directory or the tables the
/// rasteriser needs do not hold together is refused with the reason.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Font files beyond this are no font the game would draw with (the largest common ones hold a few tens of MB).</summary>
    public const long MaxBytes = 64L << 20;

    private const uint TrueTypeVersion = 0x00010000, AppleTrue = 0x74727565 /* true */, OpenTypeCff = 0x4F54544F /* OTTO */,
        Collection = 0x74746366 /* ttcf */;

    /// <summary>Why the file cannot be drawn with, or null when it looks like a whole TrueType or OpenType font.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try { data = RegularFile.ReadAllBytes(path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        { return e.Message; }
        return Problem(data);
    }

    /// <summary>Whether these bytes may be handed to the rasteriser.</summary>
    public static bool LooksLikeFont(ReadOnlySpan<byte> data) => Problem(data) is null;

    /// <summary>Why these bytes are no usable font, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "the file is too short for a font header";
        uint tag = U32(data, 0);
        int start = 0;
        if (tag == Collection)
        {
            // the rasteriser takes the collection's first font
            if (data.Length < 16 || U32(data, 8) == 0) return "the font collection lists no font";
            long first = U32(data, 12);
            if (first + 12 > data.Length) return "the font collection points past its end";
            start = (int)first;
            tag = U32(data, start);
        }
        if (tag is not (TrueTypeVersion or AppleTrue or OpenTypeCff)) return "no TrueType or OpenType header";
        return TablesProblem(data, start, cff: tag == OpenTypeCff);
    }

    private static string? TablesProblem(ReadOnlySpan<byte> data, int start, bool cff)
    {
        int count = U16(data, start + 4);
        if (count == 0) return "the table directory is empty";
        if (start + 12L + count * 16L > data.Length) return $"the table directory of {count} tables runs past the end of the file";
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = start + 12 + i * 16;
            string name = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            long offset = U32(data, record + 8), length = U32(data, record + 12);
            if (offset + length > data.Length) return $"table \"{name}\" runs past the end of the file (the file is cut short?)";
            tables.TryAdd(name, ((int)offset, (int)length));
        }
        string[] needed = cff ? ["cmap", "head", "hhea", "hmtx", "maxp", "CFF "] : ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];
        foreach (var name in needed)
            if (!tables.ContainsKey(name)) return $"table \"{name}\" is missing";

        var head = tables["head"];
        var hhea = tables["hhea"];
        var maxp = tables["maxp"];
        if (head.Length < 54) return "table \"head\" is too short";
        if (hhea.Length < 36) return "table \"hhea\" is too short";
        if (maxp.Length < 6) return "table \"maxp\" is too short";
        int glyphs = U16(data, maxp.Offset + 4);
        int metrics = U16(data, hhea.Offset + 34);
        if (metrics == 0 || metrics > glyphs) return "table \"hhea\" counts metrics for glyphs the font does not have";
        if (tables["hmtx"].Length < metrics * 4L) return "table \"hmtx\" is too short for its metrics";
        if (!cff)
        {
            int locaEntry = U16(data, head.Offset + 50) == 0 ? 2 : 4;
            if (tables["loca"].Length < (glyphs + 1L) * locaEntry) return "table \"loca\" is too short for its glyphs";
        }
        return CmapProblem(data, tables["cmap"]);
    }

    private static string? CmapProblem(ReadOnlySpan<byte> data, (int Offset, int Length) cmap)
    {
        if (cmap.Length < 4) return "table \"cmap\" is too short";
        int subtables = U16(data, cmap.Offset + 2);
        if (4L + subtables * 8L > cmap.Length) return "table \"cmap\" lists more subtables than it holds";
        for (int i = 0; i < subtables; i++)
        {
            long at = U32(data, cmap.Offset + 4 + i * 8 + 4);
            if (at + 4 > cmap.Length) return "a \"cmap\" subtable lies outside its table";
        }
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));
}
