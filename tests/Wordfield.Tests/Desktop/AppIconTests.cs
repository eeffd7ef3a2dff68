/*
 * Runs the desktop app with --render-icon as a separate process and checks what it leaves behind.
 * The first test parses the written .ico by hand, from header to directory entries to the PNG data
 * they point at; the second expects exit code 2 and a message for a file name the app cannot
 * write.
 */
using Wordfield.Tests.EndToEnd;

namespace Wordfield.Tests.Desktop;

public class AppIconTests
{
    [Fact]
    public void Render_icon_writes_an_ico_of_png_images_at_256_48_32_and_16_pixels()
    {
        using var run = new DesktopRun();
        string ico = Path.Combine(run.Dir, "out", "wordfield.ico");
        run.Exec([DesktopRun.AppDll, "--render-icon", ico], needsDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");

        var d = File.ReadAllBytes(ico);
        Assert.Equal([0, 0, 1, 0], d[..4]);                  // reserved, type 1: icon
        int count = BitConverter.ToUInt16(d, 4);
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes long and follow the 6-byte header, so entry 0 starts
            // at byte 6 and entry 1 at byte 22.
            int e = 6 + 16 * i;
            // Width and height take one byte each, which cannot hold 256; the format stores it as
            // 0.
            int width = d[e] == 0 ? 256 : d[e], height = d[e + 1] == 0 ? 256 : d[e + 1];
            int length = BitConverter.ToInt32(d, e + 8), offset = BitConverter.ToInt32(d, e + 12);
            Assert.Equal(width, height);
            Assert.Equal(32, BitConverter.ToUInt16(d, e + 6));
            // The image must end within the file, or the slice taken next would throw.
            Assert.InRange(offset + length, 1, d.Length);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], d[offset..(offset + 4)]);
            // the PNG's own header says the same size as the directory entry
            Assert.Equal(width, (d[offset + 16] << 24) | (d[offset + 17] << 16) | (d[offset + 18] << 8) | d[offset + 19]);
            sizes.Add(width);
        }
        // Pins the number of images and their order as well as their sizes.
        Assert.Equal([256, 48, 32, 16], sizes);
    }

    [Theory]
    [InlineData("icon.bmp", "writes a .png or an .ico")]
    [InlineData("icon", "writes a .png or an .ico")]
    public void Render_icon_refuses_a_file_type_it_cannot_write(string file, string message)
    {
        using var run = new DesktopRun();
        run.Exec([DesktopRun.AppDll, "--render-icon", Path.Combine(run.Dir, file)], needsDisplay: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
    }
}
