/*
 * Feeds FontFileCheck whole, damaged and foreign files, by path or as bytes. Problem gives null
 * for a good font and otherwise a text with the reason, while LooksLikeFont gives a plain yes or
 * no. The damaged fonts are made in memory from one installed font: slices cut it short, and the
 * two patch helpers overwrite a single big-endian 16-bit field.
 */
using System.Buffers.Binary;
using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

/// <summary>The look at a font file before the native rasteriser, which would crash on a damaged one.</summary>
public class FontFileCheckTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static byte[] Font() => File.ReadAllBytes(DejaVu);

    [Fact]
    public void A_whole_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(DejaVu));
        Assert.Null(FontFileCheck.Problem("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"));
    }

    /// <summary>
    /// Each row holds a label, the damage and a fragment of the expected reason. The header is 12
    /// bytes and a table record 16, so 40 bytes end inside the second record. An empty fragment is
    /// contained in every text, so that row asks only for a refusal.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "cut to a half", f => f[..(f.Length / 2)], "runs past the end" },
        { "cut by one byte", f => f[..^1], "runs past the end" },
        { "cut inside the directory", f => f[..40], "table directory" },
        { "header only", f => f[..12], "table directory" },
        { "empty", _ => [], "too short" },
        { "no font at all", f => Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray(), "no TrueType" },
        { "a table count of zero", f => Patched(f, 4, 0), "empty" },
        { "too many metrics", f => PatchedTable(f, "hhea", 34, 0xFFFF), "metrics" },
        { "more glyphs than loca holds", f => PatchedTable(f, "maxp", 4, 0xFFFF), "" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_its_reason(string what, Func<byte[], byte[]> damage, string reason)
    {
        string? problem = FontFileCheck.Problem(damage(Font()));
        Assert.True(problem is not null, what);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void Odd_files_are_refused_without_a_hang()
    {
        // This device never reaches an end, so a check that read it whole would not return.
        Assert.NotNull(FontFileCheck.Problem("/dev/zero"));
        Assert.NotNull(FontFileCheck.Problem("/no/such/font.ttf"));
    }

    private static byte[] Patched(byte[] f, int at, int value)
    {
        // The copy leaves the caller's array as it was.
        var copy = (byte[])f.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(at, 2), (ushort)value);
        return copy;
    }

    private static byte[] PatchedTable(byte[] f, string table, int at, int value)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4, 2));
        for (int i = 0; i < count; i++)
        {
            // Records follow the 12-byte header, 16 bytes each, so the third starts at 12 + 2 * 16
            // = 44. The tag is at its start and the table's file offset 8 bytes in.
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(f, record, 4) != table) continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(record + 8, 4));
            return Patched(f, offset + at, value);
        }
        // A missing table stops the test here, or an undamaged font would be checked as a damaged
        // one.
        throw new InvalidOperationException($"no table {table}");
    }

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
        // The last arm serves "a signature and no tables": the TrueType version 0x00010000, then a
        // table count of zero. A label added to Cases without its own arm would land there too.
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
