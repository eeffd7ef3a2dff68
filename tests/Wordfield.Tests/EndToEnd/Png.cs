/*
 * Decodes a PNG file into a plain byte array that tests can query by pixel. Reading walks the
 * chunks, joins the compressed data, inflates it and then undoes the row filters from top to
 * bottom, as each row may depend on the one above. After that the image needs neither the file nor
 * any stream, and the queries work on the array alone.
 */
using System.IO.Compression;

namespace Wordfield.Tests.EndToEnd;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class Png
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>
    /// Rows from the top down without filter bytes, each pixel taking _channels bytes.
    /// </summary>
    private byte[] _pixels = [];
    private int _channels;

    public static Png Read(string file)
    {
        var data = File.ReadAllBytes(file);
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos < data.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte
            // checksum. That is why data starts at pos + 8 and the step is 12 + len: a 13-byte
            // IHDR at 8 leads to 33.
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (type == "IHDR")
            {
                width = BigEndian(data, pos + 8); height = BigEndian(data, pos + 12);
                if (data[pos + 16] != 8 || data[pos + 20] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNG");
                channels = data[pos + 17] switch { 2 => 3, 6 => 4, var c => throw new NotSupportedException($"colour type {c}") };
            }
            else if (type == "IDAT") idat.Write(data, pos + 8, len);
            pos += 12 + len;
        }
        idat.Position = 0;
        // The IDAT chunks are pieces of one zlib stream, so they are inflated only once joined.
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * channels;
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Each stored row has a filter byte in front, hence stride + 1. For 2 RGB pixels the
            // stride is 6, and row 1 has its filter at 7 and its data from 8.
            int filter = bytes[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int v = bytes[y * (stride + 1) + 1 + x];
                // The decoded bytes to the left, above and above left, taken as 0 outside the
                // image.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                v += filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => throw new InvalidDataException("bad filter") };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                pixels[y * stride + x] = (byte)v;
            }
        }
        return new Png { Width = width, Height = height, _pixels = pixels, _channels = channels };
    }

    /// <summary>
    /// Needs x below Width and y below Height; a larger x would index into the next row. Alpha is
    /// left out.
    /// </summary>
    public (int r, int g, int b) Pixel(int x, int y)
    {
        int i = (y * Width + x) * _channels;
        return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
    }

    /// <summary>The opacity of a pixel, 255 for an image without alpha.</summary>
    public int Alpha(int x, int y) => _channels == 4 ? _pixels[(y * Width + x) * 4 + 3] : 255;

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int i = 0; i < _pixels.Length; i += _channels) set.Add((_pixels[i] << 16) | (_pixels[i + 1] << 8) | _pixels[i + 2]);
        return set.Count;
    }

    /// <summary>How many pixels of two images of one size differ in colour.</summary>
    public static int DifferentPixels(Png a, Png b)
    {
        // Images of unlike size count as wholly different, by the larger pixel count.
        if ((a.Width, a.Height) != (b.Width, b.Height)) return Math.Max(a.Width * a.Height, b.Width * b.Height);
        int count = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) count++;
        return count;
    }

    private static int BigEndian(byte[] d, int p) => (d[p] << 24) | (d[p + 1] << 16) | (d[p + 2] << 8) | d[p + 3];

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 50, 60 and 40 the
    /// estimate is 70, the distances are 20, 10 and 30, and the result is 60.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
