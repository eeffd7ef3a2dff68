/*
 * Opens a nine-word group at several window sizes and measures it from the state dump alone,
 * without a screenshot. For each size one run is measured for field width and font pixels, then a
 * second run drags every word at the places read from the first. Both share settings, seed and
 * size, which keeps those places valid. The helpers here flatten the dump to the objects that are
 * shown, and the checks then pick letters, chips and other texts by their path.
 */
using System.Globalization;
using System.Text.Json;
using static Wordfield.Tests.EndToEnd.ThemeWindowScript;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// Desktop windows of every shape, measured from the state dump: the field, the letters, the word chips and
/// every text as many pixels as a desktop player needs, and every word still found by dragging.
/// </summary>
public class LandscapeWindowTests
{
    /// <summary>A Russian player about to play a group of nine words (the longest list).</summary>
    private const string Settings = """{"lang": 0, "firstconfig": 1, "themeopen_0": 5, "theme_0_2": 6, "helpfield": "false", "helpword": "false", "helptips": "false"}""";
    private const string Open = "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_2\nwait 20\n";

    private static DesktopRun Run(string size, string script)
    {
        var run = new DesktopRun();
        // This class's own Settings is used here, as a member hides a name brought in by the
        // static import.
        run.WriteSettings(Settings);
        string file = Path.Combine(run.Dir, "script.txt");
        File.WriteAllText(file, script);
        // Waits count in full, other lines as 2 frames, with 5 to spare: the opening script gives
        // 43 + 5 = 48.
        int frames = script.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Sum(l => l.StartsWith("wait ", StringComparison.Ordinal) ? int.Parse(l[5..], CultureInfo.InvariantCulture) : 2) + 5;
        run.Exec([DesktopRun.AppDll, "--data-dir", run.DataDir, "--fixed-dt", "--seed", "7", "--size", size,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--script", file, "--dump-state", run.StatePath], needsDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        return run;
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree, so nothing below a hidden panel is
    /// measured.
    /// </summary>
    private static IEnumerable<JsonElement> Shown(JsonElement o)
    {
        if (!o.GetProperty("active").GetBoolean()) yield break;
        yield return o;
        foreach (var c in Children(o))
            foreach (var d in Shown(c)) yield return d;
    }

    private static bool HasText(JsonElement o) => o.TryGetProperty("text", out var t) && !string.IsNullOrWhiteSpace(t.GetString());

    private static float Px(JsonElement label) => label.GetProperty("fontPixels").GetSingle();

    /// <summary>
    /// After the size come the least pixels for the field's width, a letter, a word chip and any
    /// text. A field minimum of 0 sets no demand for that window.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 540, 30, 20, 18)]
    [InlineData("1920x1080", 800, 30, 20, 18)]
    [InlineData("800x600", 0, 20, 14, 14)]
    [InlineData("2560x600", 0, 20, 14, 14)]
    [InlineData("540x960", 0, 20, 18, 18)]
    public void Every_text_is_large_enough_and_every_word_is_found_by_drag(string size, float field, float letters, float chips, float text)
    {
        using var opened = Run(size, Open);
        var root = opened.State().GetProperty("root");
        var shown = Shown(root).ToList();
        var panel = shown.Single(o => o.GetProperty("name").GetString() == "panel_field");
        Assert.True(panel.GetProperty("pixels")[2].GetSingle() >= field, $"the field is {panel.GetProperty("pixels")[2]} px wide");

        var labels = shown.Where(HasText).ToList();
        // Ties the reported pixel size to font size times window scale, within half a pixel, so
        // the minimums below rest on a figure that agrees with the layout.
        Assert.All(labels, l => Assert.Equal(l.GetProperty("fontSize").GetSingle() * opened.State().GetProperty("scaleFactor").GetSingle(), Px(l), 0.5f));
        var cells = labels.Where(l => l.GetProperty("path").GetString()!.Contains("/panel_field/cell_", StringComparison.Ordinal)).ToList();
        var words = labels.Where(l => l.GetProperty("path").GetString()!.Contains("/panel_words/word_", StringComparison.Ordinal)).ToList();
        Assert.Equal(9, words.Count);
        Assert.All(cells, c => Assert.True(Px(c) >= letters, $"a letter is {Px(c)} px"));
        Assert.All(words, w => Assert.True(Px(w) >= chips, $"{w.GetProperty("text")} is {Px(w)} px"));
        // Covers letters and chips again, but its minimum is no higher than theirs; it matters for
        // the remaining labels.
        Assert.All(labels, l => Assert.True(Px(l) >= text, $"{l.GetProperty("path")} \"{l.GetProperty("text")}\" is {Px(l)} px"));

        var board = Board.From(root);
        using var solved = Run(size, Open + Solve(board) + "wait 30\n");
        var after = solved.State().GetProperty("root");
        Assert.All(Board.From(after).Words, w => Assert.True(w.Found, w.Text + " is not found"));
        var marks = Shown(after).Where(o => o.GetProperty("name").GetString() == "found_mark").ToList();
        // One mark for each of the nine words, so a missing or doubled mark fails even when all
        // words count as found.
        Assert.Equal(9, marks.Count);
    }
}
