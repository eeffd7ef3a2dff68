using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// A thousand games on the shipped data, themes and games of the day, every word found by a drag on the
/// field, some games abandoned and restored after a restart of the app, now and then a language change.
/// Run once; it fails on any exception or a game that cannot be finished, and reports the managed memory
/// after every hundred games, which must stay flat.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class GameSoak
{
    public const int Games = 1000;

    public static readonly List<long> MemoryAfterHundreds = [];
    public static string Summary = "";

    [Benchmark]
    public void ThousandGames() => Summary = Run(Games, seed: 2026, MemoryAfterHundreds);

    [GlobalCleanup]
    public void Report()
    {
        Console.WriteLine("// soak: " + Summary);
        var dir = Path.Combine(Directory.GetCurrentDirectory(), "BenchmarkDotNet.Artifacts", "results");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "GameSoak-report.txt"), Summary + Environment.NewLine);
    }

    /// <summary>Plays the games and returns a one-paragraph report; throws on the first fault.</summary>
    public static string Run(int games, int seed, List<long> memory)
    {
        var settings = new MemorySettingsStore();
        // a player past the first game's hint, whose explanation would open over the field
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        var decide = new Random(seed);
        int restarts = 0, abandoned = 0, restoredWords = 0, themeGames = 0, dayGames = 0, nextGroups = 0, langChanges = 0, drags = 0;
        var log = new CountingLog();
        GameBenchScene NewScene() => new(new HostServices
        {
            Settings = settings, Resources = FolderResources.Shipped(), Random = new SeededRandom(seed + restarts), Log = log,
        });
        var scene = NewScene();
        memory.Clear();
        var started = DateTime.UtcNow;
        int measured = 0;
        var langs = new List<int>();
        try
        {
            int played = 0;
            while (played < games)
            {
                if (decide.Next(25) == 0)
                {
                    scene.Game.changelang(1 - scene.Words.lang);
                    langChanges++;
                }
                bool day = decide.Next(3) == 0;
                int theme = decide.Next(scene.Words._themes.Count);
                void StartGame()
                {
                    if (day) scene.StartGameOfDay();
                    else scene.StartTheme(theme);
                }
                StartGame();
                if (day) dayGames++; else themeGames++;
                played++;

                if (decide.Next(6) == 0 && scene.Game.wordslist.Count > 1)
                {
                    // leave after some words, end the app, start it again and pick the same game
                    Play(scene, decide, decide.Next(1, scene.Game.wordslist.Count), ref drags);
                    var found = scene.Game.bywords.ToList();
                    var words = scene.Game.wordslist.ToList();
                    scene.Host.Pause(true);
                    scene.Dispose();
                    restarts++;
                    scene = NewScene();
                    StartGame();
                    if (found.Count > 0 && (!scene.Game.bywords.SequenceEqual(found) || !scene.Game.wordslist.SequenceEqual(words)))
                        throw new InvalidOperationException($"game {played}: the restored game is not the one left");
                    abandoned++;
                    restoredWords += found.Count;
                }
                Play(scene, decide, int.MaxValue, ref drags);
                Check(scene, played, day);

                // a passed group that is not the theme's last goes on with the next one now and then
                if (!day && !scene.Game.CheckEndTheme() && decide.Next(2) == 0 && played < games)
                {
                    scene.NextGroup();
                    played++; nextGroups++;
                    Play(scene, decide, int.MaxValue, ref drags);
                    Check(scene, played, false);
                }

                if (played / 100 > measured || played == games)
                {
                    measured = played / 100;
                    memory.Add(Measure());
                    langs.Add(scene.Words.lang);
                }
            }
            if (scene.Host.Errors.Count > 0 || log.Errors.Count > 0)
                throw new InvalidOperationException("errors: " + string.Join(" | ", scene.Host.Errors.Concat(log.Errors).Take(5)));
        }
        finally
        {
            scene.Dispose();
        }
        var seconds = (DateTime.UtcNow - started).TotalSeconds;
        var sb = new StringBuilder();
        sb.Append($"{games} games ({themeGames} theme, {dayGames} of the day, {nextGroups} next groups) in {seconds:F1} s, ");
        sb.Append($"{drags} drags, {abandoned} abandoned and restored after a restart ({restoredWords} words back), {langChanges} language changes, 0 exceptions; ");
        // the dictionary loaded is most of it: the Russian one (ru) is larger than the English one (en)
        sb.Append("managed memory after each 100 games (KB, language loaded): "
            + string.Join(" ", memory.Select((m, k) => (m / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture) + (langs[k] == 0 ? "ru" : "en"))));
        long first = memory[0], last = memory[^1], peak = memory.Max();
        sb.Append($"; last/first {(double)last / first:F2}, peak {peak / 1024} KB");
        return sb.ToString();
    }

    private static long Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Drags words still to find until <paramref name="stopAfter"/> are found or none is left.</summary>
    private static void Play(GameBenchScene scene, Random decide, int stopAfter, ref int drags)
    {
        var game = scene.Game;
        int budget = 3 * game.wordslist.Count + 3;
        while (game.bywords.Count < stopAfter && scene.Field.fieldIsActive)
        {
            var left = game.getwordingame();
            if (left.Count == 0) break;
            if (budget-- == 0)
            {
                var d = scene.Field._dataword.First(x => x.word == left[0]);
                var hit = scene.Host.Ui.HitTest(scene.CellCentre(d.begi, d.begj));
                throw new InvalidOperationException($"words that drags do not find: {string.Join(", ", left)}; a touch on the first lands on {hit?.Path ?? "nothing"}");
            }
            scene.Find(left[decide.Next(left.Count)], backwards: decide.Next(2) == 0);
            drags++;
        }
    }

    private static void Check(GameBenchScene scene, int played, bool day)
    {
        var game = scene.Game;
        if (scene.Field.fieldIsActive || !game.CheckEndGame())
            throw new InvalidOperationException($"game {played} did not end");
        string slot = day ? SettingsKeys.HourSlot : game.indextheme.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (scene.Host.Settings.HasKey(SettingsKeys.SaveGame(slot, scene.Words.lang)))
            throw new InvalidOperationException($"game {played}: a won game left its save");
        if (scene.Host.Errors.Count > 0) throw new InvalidOperationException("game " + played + ": " + scene.Host.Errors[0]);
    }
}
