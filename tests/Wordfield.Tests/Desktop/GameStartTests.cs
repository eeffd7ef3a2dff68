using Wordfield.Desktop;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Tests.Desktop;

/// <summary>
/// The game is made on workers while the window opens: what the window's thread takes is a started scene with
/// the main menu up and the words and themes loaded, laid out with the widths the window's fonts measure.
/// </summary>
public sealed class GameStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-start-").FullName;

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private AppOptions Options(int lang)
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{ \"firstconfig\": 1, \"helpfield\": \"false\", \"lang\": " + lang + " }");
        return AppOptions.Parse(["--data-dir", _dir, "--seed", "5"]);
    }

    private static float Measure(ITextMeasure measure) => measure.MeasureWidth("Поле слов · Wordfield", 64, bold: true);

    [Theory]
    [InlineData(0, "Темы")]
    [InlineData(1, "Themes")]
    public async Task The_game_made_ahead_shows_the_main_menu_with_the_words_and_themes_of_its_language_loaded(int lang, string themes)
    {
        var log = new CapturingLog();
        var start = GameStart.Begin(Options(lang), _dir, log);
        var (host, sound) = await start.Game.WaitAsync(TimeSpan.FromSeconds(30));
        using (host)
        using (sound)
        {
            host.MakeCurrent();
            Assert.True(host.Find("panel_menu")?.ActiveInHierarchy);
            Assert.Equal(themes, host.Find("OpenThemeMenu")!.SelfAndDescendants().Select(o => o.GetComponent<Label>()).First(l => l is not null)!.Text);
            var words = host.Scene.SelfAndDescendants().Select(o => o.GetComponent<WordController>()).Single(w => w is not null)!;
            Assert.Equal(lang, words.lang);
            Assert.True(words.dataListReal.Count > 1000, $"{words.dataListReal.Count} words loaded");
            Assert.True(words._themes.Count > 10, $"{words._themes.Count} themes loaded");
            // measured as the fonts found ahead measure, which are the window's
            Assert.Equal(Measure((await start.FontFiles).WidthsFor(null)!), Measure(host.TextMeasure));
            Assert.Empty(log.Errors);
        }
    }

    [Fact]
    public async Task With_no_face_rasterised_ahead_the_scene_is_measured_with_the_window_s_fonts()
    {
        var none = Task.FromResult(new Fonts.FontFiles([], null, [], []));
        var start = GameStart.Begin(Options(1), _dir, new CapturingLog(), none);
        var raster = FontRaster.Make(File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"), 64, [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0x400, 0x60), 0xB7]);
        var window = new TextWidths(raster!.Advances, raster.Advances);
        raster.Discard();
        // the window's fonts come once the window is up, while the scene may be waiting to measure
        _ = Task.Delay(200).ContinueWith(_ => start.WindowFonts(window), TaskScheduler.Default);
        var (host, sound) = await start.Game.WaitAsync(TimeSpan.FromSeconds(30));
        using (host)
        using (sound) Assert.Equal(Measure(window), Measure(host.TextMeasure));
    }
}
