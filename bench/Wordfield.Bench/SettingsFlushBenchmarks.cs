using BenchmarkDotNet.Attributes;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// What saving a found word costs, on the settings of a player in the middle of a game: fourteen English
/// themes open with progress in each, a theme game and a game of the day saved with words found, and the
/// counters and flags of a few days of play. <see cref="FlushNow"/> is the whole atomic write (temporary
/// file, forced to disk, rename) on the calling thread; <see cref="HandToWriter"/> is what the frame pays
/// since the write went to a worker: a changed save copied to bytes and handed over.
/// </summary>
[MemoryDiagnoser]
public class SettingsFlushBenchmarks
{
    private string _dir = "";
    private FileSettingsStore _store = null!;
    private string _save = "";
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("wordfield-bench-store-").FullName;
        var log = new CountingLog();
        _store = new FileSettingsStore(_dir, log);
        _store.SetInt(SettingsKeys.Lang, 1);
        _store.SetInt(SettingsKeys.FirstConfig, 1);
        FlagText.Write(_store, SettingsKeys.HelpField, false);
        _store.SetInt(SettingsKeys.ThemeOpen(1), 13);
        for (int t = 0; t < 14; t++) _store.SetInt(SettingsKeys.Theme(1, t), t % 4);
        using (var scene = new GameBenchScene(new HostServices
        {
            Settings = _store, Resources = FolderResources.Shipped(), Random = new SeededRandom(42), Log = log,
        }))
        {
            scene.StartTheme(13);
            foreach (var w in scene.Game.wordslist.Take(2)) scene.Find(w, backwards: false);
            scene.StartGameOfDay();
            foreach (var w in scene.Game.wordslist.Take(3)) scene.Find(w, backwards: false);
        }
        _save = _store.GetString(SettingsKeys.SaveGameHour(1));
        _store.Flush();
        Console.WriteLine($"// settings.json: {new FileInfo(_store.FilePath).Length} bytes, {_store.Keys.Count} keys");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, true);
    }

    [Benchmark]
    public void FlushNow()
    {
        _store.SetString(SettingsKeys.SaveGameHour(1), _save + (_n++ & 1));
        _store.Flush();
    }

    [Benchmark]
    public void HandToWriter()
    {
        _store.SetString(SettingsKeys.SaveGameHour(1), _save + (_n++ & 1));
        _store.FlushInBackground();
    }
}
