using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

/// <summary>What the renderer draws, read back from a screenshot of the gallery page at the default 540 × 960.</summary>
public class RendererWindowTests
{
    private static (int x, int y, int w, int h) Pixels(JsonElement root, string name)
    {
        var p = DesktopRun.FindObject(root, name)!.Value.GetProperty("pixels").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return ((int)MathF.Round(p[0]), (int)MathF.Round(p[1]), (int)MathF.Round(p[2]), (int)MathF.Round(p[3]));
    }

    private static int Count(Png png, (int x, int y, int w, int h) r, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = Math.Max(0, r.y); y < Math.Min(png.Height, r.y + r.h); y++)
            for (int x = Math.Max(0, r.x); x < Math.Min(png.Width, r.x + r.w); x++)
                if (test(png.Pixel(x, y))) n++;
        return n;
    }

    private static bool Dark((int r, int g, int b) p) => p.r + p.g + p.b < 300;

    /// <summary>Lines of dark text in a box: runs of rows with ink at least 8 rows tall (a breve or a dot above is no line).</summary>
    private static int TextLines(Png png, (int x, int y, int w, int h) box)
    {
        int lines = 0, run = 0;
        for (int y = box.y; y <= box.y + box.h; y++)
        {
            bool ink = y < box.y + box.h && Count(png, (box.x, y, box.w, 1), Dark) > 0;
            if (ink) { run++; continue; }
            if (run >= 8) lines++;
            run = 0;
        }
        return lines;
    }

    [Fact]
    public void The_gallery_draws_cards_text_and_shapes_as_laid_out()
    {
        using var run = new DesktopRun().Start(null, frames: 3, "--gallery");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var root = run.State().GetProperty("root");
        var png = Png.Read(run.Screenshot);
        var background = png.Pixel(2, 2);

        // a card: rounded corners, a face of white at 92% over the background, a shadow below its edge
        var card = Pixels(root, "card");
        var corner = png.Pixel(card.x + 1, card.y + 1);
        Assert.True(corner.r < 120, $"the card's corner pixel {corner} is filled: no round corner");
        var face = png.Pixel(card.x + card.w / 2, card.y + 4);
        Assert.True(face.r > 220 && face.g > 220 && face.b > 220, $"card face {face}");
        var underEdge = png.Pixel(card.x + card.w / 2, card.y + card.h + 3);
        var farBelow = png.Pixel(card.x + card.w / 2, card.y + card.h + 20);
        Assert.True(underEdge.r + underEdge.g + underEdge.b < background.r + background.g + background.b - 6, $"no shadow under the card: {underEdge} on {background}");
        Assert.Equal(background, farBelow);

        // wrapped body text: several lines of ink, none past the label's right edge
        var body = Pixels(root, "body");
        int bands = TextLines(png, body);
        Assert.True(bands >= 3, $"the body text shows {bands} lines, not wrapped");
        Assert.Equal(0, Count(png, (body.x + body.w + 2, body.y, card.x + card.w - body.x - body.w - 6, body.h), Dark));

        // rich text: the coloured run is green on screen, the rest white
        var rich = Pixels(root, "rich");
        Assert.True(Count(png, rich, p => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 60) > 50, "no green word in the rich label");
        Assert.True(Count(png, rich, p => p.r > 200 && p.g > 200 && p.b > 200) > 50, "no white text in the rich label");
        var heading = DesktopRun.FindObject(root, "heading")!.Value;
        Assert.Equal("Heading · Заголовок", heading.GetProperty("text").GetString());
        Assert.Equal([0.13f, 0.14f, 0.2f, 1f], heading.GetProperty("textColor").EnumerateArray().Select(v => v.GetSingle()));
        var runs = DesktopRun.FindObject(root, "rich")!.Value.GetProperty("runs").EnumerateArray().ToList();
        Assert.Equal("КОШКА", runs[1].GetProperty("text").GetString());
        Assert.True(runs[1].GetProperty("color")[1].GetSingle() > 0.7f);

        // the bold face is a heavier font, not the regular one
        int regular = Count(png, Pixels(root, "regular"), p => p.r > 160);
        int bold = Count(png, Pixels(root, "bold"), p => p.r > 160);
        Assert.True(bold > regular * 1.3, $"bold ink {bold} against regular {regular}");

        // light text on a bright surface: only the shadowed label has pixels darker than the surface
        var surface = png.Pixel(Pixels(root, "bright").x + 3, Pixels(root, "bright").y + 3);
        bool Darker((int r, int g, int b) p) => p.r + p.g + p.b < surface.r + surface.g + surface.b - 60;
        Assert.Equal(0, Count(png, Pixels(root, "plaintext"), Darker));
        Assert.True(Count(png, Pixels(root, "shadowed"), Darker) > 30, "no text shadow");

        // a turned card is drawn turned: its centre has its colour, the corner of its unturned box does not
        var turned = Pixels(root, "turned");
        var centre = png.Pixel(turned.x + turned.w / 2, turned.y + turned.h / 2);
        Assert.True(centre.b > 200 && centre.r < 100, $"turned card centre {centre}");
        Assert.Equal(background, png.Pixel(turned.x + 2, turned.y + 2));

        // a radial fill of a quarter: the top-right quarter is drawn, the bottom-left is not
        var radial = Pixels(root, "radial");
        Assert.True(png.Pixel(radial.x + radial.w * 3 / 4, radial.y + radial.h / 4).r > 200);
        Assert.Equal(background, png.Pixel(radial.x + radial.w / 4, radial.y + radial.h * 3 / 4));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_text_wraps_at_the_same_words_at_every_window_size(int w, int h)
    {
        using var run = new DesktopRun().Start(null, frames: 2, "--gallery", "--size", $"{w}x{h}");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var png = Png.Read(run.Screenshot);
        var body = Pixels(run.State().GetProperty("root"), "body");
        Assert.Equal(4, TextLines(png, body));
    }
}
