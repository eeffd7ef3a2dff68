using System.Buffers.Binary;

namespace Wordfield.Desktop;

/// <summary>
/// Whether bytes look like a TrueType or OpenType font: a known signature and a table directory whose every
/// table lies inside the file. The rasteriser reads tables wherever a file says they are, so a file that is
/// no font (a damaged download, a picture renamed .ttf) must not reach it: it can read past the end and crash.
/// </summary>
public static class FontFileCheck
{
    public static bool LooksLikeFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) return data.Length >= 16 && CollectionFits(data);   // "ttcf": a collection of fonts
        return tag is 0x00010000 or 0x74727565 or 0x4F54544F && TablesFit(data, 0);   // 1.0, "true", "OTTO"
    }

    private static bool CollectionFits(ReadOnlySpan<byte> data)
    {
        uint fonts = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (fonts == 0 || 12 + 4L * fonts > data.Length) return false;
        for (int i = 0; i < fonts; i++)
            if (!TablesFit(data, BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * i)..]))) return false;
        return true;
    }

    private static bool TablesFit(ReadOnlySpan<byte> data, long at)
    {
        if (at + 12 > data.Length) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(int)(at + 4)..]);
        if (tables == 0 || at + 12 + 16L * tables > data.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = data[(int)(at + 12 + 16 * i)..];
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return false;
        }
        return true;
    }
}
