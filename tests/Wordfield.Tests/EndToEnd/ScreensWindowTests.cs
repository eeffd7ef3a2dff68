/*
 * Drives the real app window from scripts and judges the state dump and screenshot each run leaves
 * behind. Run writes the settings, starts the app and checks how it ended; the tests then look
 * nodes up with Obj and compare them with labels picked by language number or read from the theme
 * XML. The play-through starts the app twice on the same settings: the first dump tells where the
 * letters lie, and Drag turns that into pointer steps for the second run, so both runs must lay
 * out the same field.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// The screens in the real window, in both languages: the main menu, the theme menu, a game and the alert
/// after playing a theme's last group through by dragging across the letters. Each run is checked
/// against its state dump (the expected labels are shown) and its screenshot (not blank). With
/// WORDFIELD_SHOTS set to a folder the screenshots are kept there for a look.
/// </summary>
public class ScreensWindowTests
{
    /// <summary>
    /// Has no braces and no trailing comma because Run splices it into a JSON object, so extra
    /// settings passed to Run must start with their own comma.
    /// </summary>
    private const string Returning = "\"firstconfig\": 1, \"helpfield\": \"false\"";

    private static readonly string[] Title = ["Поле слов", "Wordfield"];
    private static readonly string[] Themes = ["Темы", "Themes"];
    private static readonly string[] Day = ["Игра дня", "Game of the day"];
    private static readonly string[] Experience = ["Ваш опыт: ", "Your exp: "];

    /// <summary>
    /// Throws instead of returning null, so lookups can be chained; an inner call narrows the
    /// search, as for a title that exists in more than one panel.
    /// </summary>
    private static JsonElement Obj(JsonElement root, string name) =>
        DesktopRun.FindObject(root, name) ?? throw new Xunit.Sdk.XunitException($"no {name} in the dump");

    private static bool Active(JsonElement o) => o.GetProperty("active").GetBoolean();
    private static string? Text(JsonElement o) => o.TryGetProperty("text", out var t) ? t.GetString() : null;
    private static float[] Rect(JsonElement o) => o.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    /// <summary>
    /// The caller owns the returned run and must dispose it; frames has to cover the whole script.
    /// </summary>
    private static DesktopRun Run(string name, int lang, string script, int frames, string size = "540x960", string settings = "")
    {
        var run = new DesktopRun();
        run.WriteSettings("{ " + Returning + ", \"lang\": " + lang + settings + " }");
        run.Start(script, frames, "--size", size);
        // The exit code comes first so that a crash is reported with its error output, not as a
        // missing or unreadable dump.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        Keep(run, $"{name}-{(lang == 0 ? "ru" : "en")}-{size}");
        return run;
    }

    private static void Keep(DesktopRun run, string name)
    {
        if (Environment.GetEnvironmentVariable("WORDFIELD_SHOTS") is not { Length: > 0 } dir) return;
        Directory.CreateDirectory(dir);
        File.Copy(run.Screenshot, Path.Combine(dir, name + ".png"), overwrite: true);
        File.Copy(run.StatePath, Path.Combine(dir, name + ".json"), overwrite: true);
    }

    private static void NotBlank(DesktopRun run, int width, int height)
    {
        var png = Png.Read(run.Screenshot);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 40, "the screenshot looks blank");
    }

    [Theory]
    [InlineData(0, "540x960", 540, 960)]
    [InlineData(0, "1080x1920", 1080, 1920)]
    [InlineData(1, "1280x720", 1280, 720)]
    public void The_main_menu_shows_its_title_buttons_and_countdown(int lang, string size, int width, int height)
    {
        using var run = Run("menu", lang, "wait 30\n", 31, size);
        var root = run.State().GetProperty("root");
        Assert.True(Active(Obj(root, "panel_menu")));
        Assert.Equal(Title[lang], Text(Obj(root, "title")));
        Assert.Equal(Themes[lang], DesktopRun.FirstText(Obj(root, "OpenThemeMenu")));
        Assert.Equal(Day[lang], Text(Obj(Obj(root, "NewGameDay"), "label")));
        Assert.Equal("60'", Text(Obj(root, "textmin")));
        Assert.Equal("0", DesktopRun.FirstText(Obj(root, "count_played")));
        Assert.True(Active(Obj(root, lang == 0 ? "butimagelangselru" : "butimagelangselen")));
        Assert.False(Active(Obj(root, lang == 0 ? "butimagelangselen" : "butimagelangselru")));
        // everything the menu shows lies inside the window
        foreach (var name in new[] { "title", "OpenThemeMenu", "NewGameDay", "changelang0", "changelang1", "ActionButSound", "OpenConfig" })
        {
            // Pixels are x, y, width and height; half a pixel of rounding is allowed, so in a 540
            // wide window a right edge of 540.4 passes and 540.6 fails.
            var px = Obj(root, name).GetProperty("pixels").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            Assert.True(px[0] >= 0 && px[1] >= 0 && px[0] + px[2] <= width + 0.5f && px[1] + px[3] <= height + 0.5f, $"{name} runs off the window: {string.Join(",", px)}");
        }
        NotBlank(run, width, height);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_theme_menu_lists_the_themes_of_the_language(int lang)
    {
        // A tap takes two frames, as ThemeWindowScript.Frames counts it, so the script fills 3 + 2
        // + 40 = 45 frames.
        using var run = Run("themes", lang, "wait 3\ntap OpenThemeMenu\nwait 40\n", 45);
        var root = run.State().GetProperty("root");
        Assert.True(Active(Obj(root, "panel_menutheme")));
        Assert.False(Active(Obj(root, "panel_menu")));
        Assert.Equal(Themes[lang], Text(Obj(Obj(root, "panel_menutheme"), "title")));
        var first = Obj(root, "theme_0");
        Assert.Equal(ThemeNames(lang)[0], Text(Obj(first, "label")));
        Assert.Equal("0 / " + GroupCount(lang, 0), Text(Obj(first, "fill_count")));
        // Nothing in these settings opens a second theme, so its name stays masked.
        Assert.Equal("???", Text(Obj(Obj(root, "theme_1"), "label")));
        NotBlank(run, 540, 960);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_theme_played_through_to_its_last_group_ends_on_the_alert(int lang)
    {
        // the last group of the first theme, so that winning it passes the theme
        int last = GroupCount(lang, 0) - 1;
        // The stored number counts passed groups, so in a theme of five the value 4 makes the
        // group with index 4 the next to play.
        string progress = $", \"theme_{lang}_0\": {last}";
        const string open = "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 20\n";

        JsonElement game;
        // The root taken here is read again after this run is disposed, so the dump must stay
        // usable beyond the run's life.
        using (var look = Run("game", lang, open, 45, settings: progress))
        {
            game = look.State().GetProperty("root");
            Assert.True(Active(Obj(game, "panel_gamefield")));
            var words = DesktopRun.TaskWords(game);
            Assert.Equal(Group(lang, 0, last).Select(w => w.ToUpper(CultureInfo.InvariantCulture)), words);
            NotBlank(look, 540, 960);
        }

        var script = new StringBuilder(open);
        foreach (var word in DesktopRun.TaskWords(game)) script.Append(Drag(game, word));
        script.Append("wait 90\n");
        // A word of L letters costs 3L + 21 frames (a step and a two-frame wait per cell, then up
        // and wait 20), so 40 covers six letters at 39; the last 100 cover the wait of 90 with
        // some to spare.
        using var play = Run("alert", lang, script.ToString(), 45 + DesktopRun.TaskWords(game).Count * 40 + 100, settings: progress);
        var root = play.State().GetProperty("root");
        var alert = Obj(root, "panel_alert");
        Assert.True(Active(alert), "the alert is not shown");
        Assert.False(string.IsNullOrEmpty(Text(Obj(alert, "label"))));
        Assert.StartsWith(Experience[lang] + "1", Text(Obj(alert, "label_level")));
        // every task word is marked found: its label turned pure green
        var panelWords = Obj(root, "panel_words").GetProperty("children").EnumerateArray()
            .Where(c => c.GetProperty("name").GetString()!.StartsWith("word_", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(panelWords);
        Assert.All(panelWords, w => Assert.Equal([0f, 1f, 0f, 1f], TextColor(w)!));
        NotBlank(play, 540, 960);
    }

    /// <summary>
    /// Depth first: yields the colour of the first node with non-empty text, going into the
    /// children when the node itself has none, and null when the whole subtree has no such text.
    /// </summary>
    private static float[]? TextColor(JsonElement node)
    {
        if (node.TryGetProperty("textColor", out var c) && Text(node) is { Length: > 0 }) return c.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        if (node.TryGetProperty("children", out var children))
            foreach (var ch in children.EnumerateArray())
                if (TextColor(ch) is { } found) return found;
        return null;
    }

    /// <summary>The script steps that drag across one word of the dumped field, cell by cell.</summary>
    private static string Drag(JsonElement root, string word)
    {
        var panel = Obj(root, "panel_field");
        var cells = panel.GetProperty("children").EnumerateArray()
            .Where(c => c.GetProperty("name").GetString()!.StartsWith("cell_", StringComparison.Ordinal))
            .ToDictionary(c => int.Parse(c.GetProperty("name").GetString()![5..], CultureInfo.InvariantCulture), c => c);
        // The field is square and its cells are keyed by the number in their names, not by child
        // order: 49 cells give n = 7, and cell 12 is then row 1, column 5.
        int n = (int)Math.Round(Math.Sqrt(cells.Count));
        string Letter(int col, int row) => DesktopRun.FirstText(cells[row * n + col]) ?? "";
        for (int row = 0; row < n; row++)
            for (int col = 0; col < n; col++)
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1) })
                {
                    // Only the far end needs a bounds check, since the start is inside and the
                    // line is straight; without it an index past the row's end would wrap into the
                    // next row. With n = 7, four letters rightwards from column 5 would end at
                    // column 8 and are skipped.
                    int endCol = col + dx * (word.Length - 1), endRow = row + dy * (word.Length - 1);
                    if (endCol < 0 || endRow < 0 || endCol >= n || endRow >= n) continue;
                    if (!Enumerable.Range(0, word.Length).All(k => Letter(col + dx * k, row + dy * k) == word[k].ToString())) continue;
                    var steps = new StringBuilder();
                    for (int k = 0; k < word.Length; k++)
                    {
                        var r = Rect(cells[(row + dy * k) * n + col + dx * k]);
                        // Aims at the cell's centre; the invariant culture keeps a decimal point
                        // on machines that write a comma.
                        string at = $"{(r[0] + r[2] / 2).ToString(CultureInfo.InvariantCulture)} {(r[1] + r[3] / 2).ToString(CultureInfo.InvariantCulture)}";
                        steps.Append(k == 0 ? $"down {at}\nwait 2\n" : $"move {at}\nwait 2\n");
                    }
                    return steps.Append("up\nwait 20\n").ToString();
                }
        throw new Xunit.Sdk.XunitException($"{word} is not on the field");
    }

    /// <summary>
    /// Read from the copy beside the test binaries; document order gives a theme its number, as in
    /// theme_0.
    /// </summary>
    private static XElement[] ThemeElements(int lang) =>
        XDocument.Load(Path.Combine(AppContext.BaseDirectory, "resources", $"themes{lang}.xml")).Root!.Elements("theme").ToArray();

    private static List<string> ThemeNames(int lang) => ThemeElements(lang).Select(t => (string)t.Attribute("Name")!).ToList();

    private static int GroupCount(int lang, int theme) => ThemeElements(lang)[theme].Elements("array").Count();

    private static List<string> Group(int lang, int theme, int group) =>
        ThemeElements(lang)[theme].Elements("array").ElementAt(group).Elements("string").Select(s => s.Value).ToList();
}
