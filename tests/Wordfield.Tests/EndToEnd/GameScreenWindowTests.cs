/*
 * Plays the last group of the first theme in two runs for each language and window size, and
 * checks the panels' texts in the state dump. The first run opens a word's definition and also
 * supplies the board; the second drags every word on that board and must end on the alert for a
 * passed theme. The drags land only if the second run deals the same board, so both go through one
 * helper with the same settings, size and seed.
 */
using System.Globalization;
using System.Text.Json;
using Wordfield.Platform;
using static Wordfield.Tests.EndToEnd.ThemeWindowScript;

namespace Wordfield.Tests.EndToEnd;

/// <summary>The game screen and its panels in the window, in both languages, portrait and landscape.</summary>
public class GameScreenWindowTests
{
    private const string Open = "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 16\n";

    /// <summary>A returning player about to play the last group of the first theme; no hints in the way.</summary>
    private static string Settings(int lang)
    {
        // Counts the groups from the shipped theme text instead of fixing a number, so the test
        // follows changes to that data. Only the text up to the first closing theme tag is
        // searched, and splitting on the array tag gives one piece more than there are tags. With
        // 12 groups the saved progress becomes 11, which leaves one to play.
        string themes = FolderResources.Shipped().LoadText("themes" + lang)!;
        int start = themes.IndexOf("<theme", StringComparison.Ordinal), end = themes.IndexOf("</theme>", start, StringComparison.Ordinal);
        int groups = themes[start..end].Split("<array>").Length - 1;
        return $$"""{"lang": {{lang}}, "firstconfig": 1, "theme_{{lang}}_0": {{groups - 1}}, "helpfield": "false", "helpword": "false", "helptips": "false"}""";
    }

    /// <summary>
    /// Returns a finished run whose dump and screenshot can be read; the caller disposes it.
    /// </summary>
    private static DesktopRun Run(int lang, string size, string script)
    {
        var run = new DesktopRun();
        run.WriteSettings(Settings(lang));
        string file = Path.Combine(run.Dir, "script.txt");
        File.WriteAllText(file, script);
        // Budgets the frames from the script: a wait costs its number, any other line is allowed
        // 2, and 5 are added at the end. The definition script gives 39 for the opening, 22 for
        // the tap and its wait, and 5, so 66.
        int frames = script.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Sum(l => l.StartsWith("wait ", StringComparison.Ordinal) ? int.Parse(l[5..], CultureInfo.InvariantCulture) : 2) + 5;
        run.Exec([DesktopRun.AppDll, "--data-dir", run.DataDir, "--fixed-dt", "--seed", "7", "--size", size,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--script", file,
            "--dump-state", run.StatePath, "--screenshot", run.Screenshot], needsDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        return run;
    }

    /// <summary>
    /// Fails with the object's name when it is missing or inactive, so a later text check can't
    /// pass on a hidden panel.
    /// </summary>
    private static JsonElement Shown(JsonElement root, string name)
    {
        var o = DesktopRun.FindObject(root, name) ?? throw new Xunit.Sdk.XunitException("no " + name + " in the dump");
        Assert.True(o.GetProperty("active").GetBoolean(), name + " is not shown");
        return o;
    }

    private static string TextOf(JsonElement root, string name) => DesktopRun.FirstText(Shown(root, name)) ?? "";

    private static void AssertDrawn(DesktopRun run)
    {
        var png = Png.Read(run.Screenshot);
        Assert.True(png.DistinctColours() > 200, "the screenshot looks blank");
    }

    [Theory]
    [InlineData(0, "540x960", "Закрыть", "Поздравляем!\nТема пройдена", "Продолжить", "Ваш опыт: ")]
    [InlineData(1, "1280x720", "Close", "Congratulations!\nTopic Passed", "Continue", "Your exp: ")]
    public void A_definition_and_the_alert_of_a_passed_theme_show_in_the_players_language(
        int lang, string size, string close, string headline, string go, string exp)
    {
        using var definition = Run(lang, size, Open + "tap word_0\nwait 20\n");
        var root = definition.State().GetProperty("root");
        Assert.True(Shown(root, "panel_gamefield").GetProperty("activeSelf").GetBoolean());
        string word = DesktopRun.TaskWords(root)[0];
        var dict = Shown(root, "panel_dict");
        Assert.Equal(word, TextOf(dict, "label"));
        Assert.False(string.IsNullOrWhiteSpace(TextOf(dict, "defifnit")));
        Assert.Equal(close, TextOf(dict, "close_panel_dict"));
        AssertDrawn(definition);

        // The board is read with the definition panel open, yet its coordinates serve the second
        // run, which skips that panel.
        var board = Board.From(root);
        using var won = Run(lang, size, Open + Solve(board) + "wait 60\n");
        var after = won.State().GetProperty("root");
        var alert = Shown(after, "panel_alert");
        Assert.Equal(headline, TextOf(alert, "label"));
        // Only the start is compared, as the rest of the label is not fixed by the test data.
        Assert.StartsWith(exp, TextOf(alert, "label_level"));
        Assert.Equal(go, TextOf(alert, "ActionForButAlert"));
        Assert.All(Board.From(after).Words, w => Assert.True(w.Found, w.Text + " is not green"));
        AssertDrawn(won);
    }
}
