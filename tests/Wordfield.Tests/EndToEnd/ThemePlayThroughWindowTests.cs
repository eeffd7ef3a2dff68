using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using static Wordfield.Tests.EndToEnd.ThemeWindowScript;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// A theme played in the window by scripts: each run of the app starts afresh from the same settings and
/// replays the groups already solved, and its state dump shows the next group's letters and words, from
/// which the next script is written. A game left in the middle comes back at the next start.
/// </summary>
public static class ThemeWindowScript
{
    /// <summary>A player with the first fourteen English themes open; the field hint is done with.</summary>
    public const string Settings = """{"lang": 1, "firstconfig": 1, "themeopen_1": 13, "helpfield": "false"}""";
    public const int Theme = 13;
    public const string OpenTheme = "wait 2\ntap OpenThemeMenu\nwait 16\ntap theme_13\nwait 16\n";

    /// <summary>The field and task words as a state dump shows them.</summary>
    public sealed record Board(int Side, string Letters, Vector2[] Centres, List<(string Text, bool Found)> Words, int Lines)
    {
        public static Board From(JsonElement root)
        {
            var field = DesktopRun.FindObject(root, "panel_field") ?? throw new InvalidOperationException("no panel_field in the dump");
            var cells = Children(field).Where(c => c.GetProperty("name").GetString()!.StartsWith("cell_", StringComparison.Ordinal) && c.GetProperty("active").GetBoolean())
                .OrderBy(c => int.Parse(c.GetProperty("name").GetString()![5..], CultureInfo.InvariantCulture)).ToList();
            int side = (int)Math.Round(Math.Sqrt(cells.Count));
            var letters = new StringBuilder();
            var centres = new Vector2[cells.Count];
            for (int k = 0; k < cells.Count; k++)
            {
                letters.Append(Text(DesktopRun.FindObject(cells[k], "label")!.Value));
                var r = Rect(cells[k]);
                centres[k] = new Vector2(r[0] + r[2] / 2, r[1] + r[3] / 2);
            }
            var panel = DesktopRun.FindObject(root, "panel_words")!.Value;
            var words = Children(panel).Where(c => c.GetProperty("name").GetString()!.StartsWith("word_", StringComparison.Ordinal) && c.GetProperty("active").GetBoolean())
                .OrderBy(c => int.Parse(c.GetProperty("name").GetString()![5..], CultureInfo.InvariantCulture))
                .Select(w => { var t = FirstText(w)!.Value; return (Text(t), IsGreen(t)); }).ToList();
            int lines = Children(DesktopRun.FindObject(root, "LinerLayer")!.Value).Count(c => c.GetProperty("active").GetBoolean());
            return new Board(side, letters.ToString(), centres, words, lines);
        }

        /// <summary>The cells of a word in the grid, first letter to last, in any of the eight directions.</summary>
        public (int from, int to) Locate(string word)
        {
            for (int k = 0; k < Letters.Length; k++)
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1) })
                {
                    int x = k % Side, y = k / Side, n = 0;
                    while (n < word.Length && x >= 0 && y >= 0 && x < Side && y < Side && Letters[x + y * Side] == word[n]) { x += dx; y += dy; n++; }
                    if (n == word.Length) return (k, k + (dx + dy * Side) * (word.Length - 1));
                }
            throw new InvalidOperationException($"{word} is not in the field {Letters}");
        }

        public IEnumerable<int> Path(int from, int to)
        {
            int fx = from % Side, fy = from / Side, tx = to % Side, ty = to / Side;
            int n = Math.Max(Math.Abs(tx - fx), Math.Abs(ty - fy)), sx = Math.Sign(tx - fx), sy = Math.Sign(ty - fy);
            for (int k = 0; k <= n; k++) yield return fx + sx * k + (fy + sy * k) * Side;
        }
    }

    public static List<JsonElement> Children(JsonElement o) =>
        o.TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : [];

    public static float[] Rect(JsonElement o) => o.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private static string Text(JsonElement o) => o.TryGetProperty("text", out var t) ? t.GetString() ?? "" : "";

    private static JsonElement? FirstText(JsonElement o)
    {
        if (o.TryGetProperty("text", out _)) return o;
        foreach (var c in Children(o)) if (FirstText(c) is { } t) return t;
        return null;
    }

    private static bool IsGreen(JsonElement label) =>
        label.TryGetProperty("textColor", out var c) && c[0].GetSingle() < 0.05f && c[1].GetSingle() > 0.95f && c[2].GetSingle() < 0.05f;

    /// <summary>
    /// The drags that find every word still to find, as the game judges them: a drag ends at the first prefix
    /// that spells, forwards or backwards, a word still to find, which may be another word than the one aimed at.
    /// </summary>
    public static string Solve(Board board, IEnumerable<string>? only = null)
    {
        var left = board.Words.Where(w => !w.Found).Select(w => w.Text).ToList();
        var aims = (only ?? left).OrderBy(w => w.Length).ToList();
        var script = new StringBuilder();
        foreach (var aim in aims)
        {
            for (int tries = 0; left.Contains(aim); tries++)
            {
                if (tries > 3) throw new InvalidOperationException("no drag finds " + aim);
                var (from, to) = board.Locate(aim);
                var path = board.Path(from, to).ToList();
                var spelled = "";
                foreach (int cell in path)
                {
                    spelled += board.Letters[cell];
                    string rev = new(spelled.Reverse().ToArray());
                    string? hit = left.FirstOrDefault(w => w == spelled) ?? left.FirstOrDefault(w => w == rev);
                    if (hit is not null && hit.Length >= 2) { left.Remove(hit); break; }
                }
                var c = board.Centres;
                // the finger jumps to the last cell in one frame: the walk still reports every prefix in order
                script.Append(FormattableString.Invariant($"down {c[path[0]].X} {c[path[0]].Y}\n"));
                script.Append(FormattableString.Invariant($"move {c[path[^1]].X} {c[path[^1]].Y}\nup\n"));
            }
        }
        return script.ToString();
    }

    /// <summary>Frames a script needs: a wait its count, a tap two, every other step one; then a margin.</summary>
    private static int Frames(string script) =>
        script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Sum(l => l.StartsWith("wait ", StringComparison.Ordinal) ? int.Parse(l[5..], CultureInfo.InvariantCulture) : l.StartsWith("tap ", StringComparison.Ordinal) ? 2 : 1) + 5;

    public static DesktopRun Run(string dataDir, string script)
    {
        var run = new DesktopRun();
        string file = Path.Combine(run.Dir, "script.txt");
        File.WriteAllText(file, script);
        run.Exec([DesktopRun.AppDll, "--data-dir", dataDir, "--fixed-dt", "--seed", "7", "--frames", Frames(script).ToString(CultureInfo.InvariantCulture),
            "--script", file, "--dump-state", run.StatePath, "--screenshot", run.Screenshot], needsDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        return run;
    }

    public static string FreshDataDir()
    {
        string dir = Directory.CreateTempSubdirectory("wordfield-e2e-data-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), Settings);
        return dir;
    }

    public static JsonElement StoredSettings(string dataDir) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json"))).RootElement;
}

/// <summary>A whole theme in the window, group after group.</summary>
public class ThemePlayThroughWindowTests
{
    [Fact]
    public void A_whole_theme_is_played_through_in_the_window_by_dragging_the_words_the_dump_shows()
    {
        // each round starts the app afresh on the same first settings: the same seed replays the same fields
        string script = OpenTheme;
        int groups = 0;
        JsonElement root;
        while (true)
        {
            string dataDir = FreshDataDir();
            try
            {
                using var run = Run(dataDir, script);
                root = run.State().GetProperty("root");
                var stored = StoredSettings(dataDir);
                int passed = stored.TryGetProperty($"theme_1_{Theme}", out var p) ? p.GetInt32() : 0;
                Assert.Equal(groups, passed);
                if (DesktopRun.FindObject(root, "panel_alert")!.Value.GetProperty("active").GetBoolean())
                {
                    // the theme is passed: the next one opens, one tip is paid, the games won are counted
                    Assert.Equal(Theme + 1, stored.GetProperty("themeopen_1").GetInt32());
                    Assert.Equal(1, stored.GetProperty("tips").GetInt32());
                    Assert.Equal(groups, stored.GetProperty("playedgame").GetInt32());
                    Assert.False(stored.TryGetProperty($"savegame_{Theme}_1", out _));
                    Assert.Contains("Topic Passed", File.ReadAllText(run.StatePath).Replace("\\n", " "));
                    break;
                }
                var board = Board.From(root);
                Assert.NotEmpty(board.Words);
                Assert.All(board.Words, w => Assert.False(w.Found));
                Assert.True(groups < 10, "the theme never ends");
                // the finished board is held for its beat (0.7 s, 42 frames) before the panel opens
                script += Solve(board) + "wait 60\n";
                groups++;
                // a passed group that is not the last offers the next one
                script += "tap NextThemeNewGame\nwait 16\n";
            }
            finally { Directory.Delete(dataDir, true); }
        }
        Assert.Equal(5, groups);
    }
}

/// <summary>A game left in the middle and the next start of the app.</summary>
public class SavedGameWindowTests
{
    [Fact]
    public void A_game_left_in_the_middle_comes_back_at_the_next_start_with_its_found_words_and_lines()
    {
        string dataDir = FreshDataDir();
        try
        {
            Board first;
            string probeDir = FreshDataDir();
            try
            {
                using var probe = Run(probeDir, OpenTheme);
                first = Board.From(probe.State().GetProperty("root"));
            }
            finally { Directory.Delete(probeDir, true); }
            string aim = first.Words.OrderBy(w => w.Text.Length).First().Text;

            // first start: one word found, then the app ends
            using (Run(dataDir, OpenTheme + Solve(first, [aim]) + "wait 5\n")) { }
            Assert.Contains($"savegame_{Theme}_1", StoredSettings(dataDir).EnumerateObject().Select(p => p.Name));

            // next start: the same field, that word found and its line drawn on its cells
            using (var restored = Run(dataDir, OpenTheme))
            {
                var board = Board.From(restored.State().GetProperty("root"));
                Assert.Equal(first.Letters, board.Letters);
                Assert.Equal(first.Words.Select(w => w.Text), board.Words.Select(w => w.Text));
                Assert.Equal(first.Words.Select(w => w.Text == aim), board.Words.Select(w => w.Found));
                Assert.Equal(1, board.Lines);
                var line = Children(DesktopRun.FindObject(restored.State().GetProperty("root"), "LinerLayer")!.Value).Single(c => c.GetProperty("active").GetBoolean());
                var (from, to) = board.Locate(aim);
                var caps = new[] { "startpoint", "endpoint" }.Select(n => Rect(DesktopRun.FindObject(line, n)!.Value)).Select(r => new Vector2(r[0] + r[2] / 2, r[1] + r[3] / 2)).ToList();
                var ends = new[] { board.Centres[from], board.Centres[to] };
                Assert.True(ends.All(e => caps.Any(c => Vector2.Distance(c, e) < 2)), $"line caps {string.Join(", ", caps)} are not on {string.Join(", ", ends)}");
            }

            // and it plays on from there: the other words finish the group
            var rest = first with { Words = first.Words.Select(w => (w.Text, w.Text == aim)).ToList() };
            using (var finished = Run(dataDir, OpenTheme + Solve(rest) + "wait 60\n"))   // past the finished board's beat
            {
                Assert.True(DesktopRun.FindObject(finished.State().GetProperty("root"), "panel_nextmenu")!.Value.GetProperty("active").GetBoolean());
                var stored = StoredSettings(dataDir);
                Assert.Equal(1, stored.GetProperty($"theme_1_{Theme}").GetInt32());
                Assert.False(stored.TryGetProperty($"savegame_{Theme}_1", out _));
            }
        }
        finally { Directory.Delete(dataDir, true); }
    }
}
