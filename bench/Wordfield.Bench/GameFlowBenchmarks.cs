using BenchmarkDotNet.Attributes;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>A log that keeps nothing but counts, so long runs do not measure their own log.</summary>
public sealed class CountingLog : ILog
{
    public int Infos;
    public readonly List<string> Errors = [];
    public void Info(string line) => Infos++;
    public void Error(string line) => Errors.Add(line);
}

/// <summary>
/// The game flow's hot paths on a 12 × 12 game of the day with nine words, four of them found: judging a
/// prefix the field reports (no task word: the usual case), judging a finished selection that is no
/// dictionary word, and writing and reading the saved game.
/// </summary>
[MemoryDiagnoser]
public class GameFlowBenchmarks
{
    private GameBenchScene _scene = null!;
    private string _prefix = "";
    private string _miss = "";
    private int _cell;

    [GlobalSetup]
    public void Setup()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Lang, 1);
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        _scene = new GameBenchScene(new HostServices
        {
            Settings = settings, Resources = FolderResources.Shipped(), Random = new SeededRandom(42), Log = new CountingLog(),
        });
        var game = _scene.Game;
        for (int i = 0; i < 200 && !(game.wfield == 12 && game.wordslist.Count == 9); i++) _scene.StartGameOfDay();
        if (game.wfield != 12 || game.wordslist.Count != 9) throw new InvalidOperationException("no 12 × 12 game of nine words");
        foreach (var w in game.wordslist.Take(4)) _scene.Find(w, backwards: false);
        var longest = game.getwordingame()[0];
        _prefix = longest[..^1];                     // a long prefix of a word still to find
        _miss = "QZXJQ";
        var d = _scene.Field._dataword.First(x => x.word == longest);
        _cell = d.begi + d.begj * 12;
        game.SaveGame(SettingsKeys.HourSlot);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void JudgePrefix() => _scene.Game.gUIFieldControllOutletter(_prefix, _cell);

    [Benchmark]
    public void JudgeFinishedSelection() => _scene.Game.gUIFieldControllOutTurn(_miss);

    [Benchmark]
    public void SaveGame() => _scene.Game.SaveGame(SettingsKeys.HourSlot);

    [Benchmark]
    public void RestoredGame()
    {
        _scene.Game.RestoredGame(SettingsKeys.HourSlot);
        _scene.Host.FlushDestroyed();
    }
}
