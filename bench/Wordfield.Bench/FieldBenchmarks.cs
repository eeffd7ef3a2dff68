using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>
/// Nine task words on a 12 × 12 field: the placement alone, the grid alone, a whole new field (what a player
/// waits for), and one frame of the field following a drag.
/// </summary>
[MemoryDiagnoser]
public class FieldBenchmarks
{
    private static readonly List<string> NineWords = ["КОТ", "ЛИСА", "ВОЛНА", "РАДУГА", "ЯБЛОКО", "ЗЕМЛЯНИКА", "ПЕСОК", "ОБЛАКО", "ТЕЛЕФОНЧИК"];
    private GameHost _host = null!;
    private GUIFieldControll _field = null!;
    private Vector2 _a, _b;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { Random = new SeededRandom(42), Log = new QuietLog() }, new Vector2(1080, 1920));
        var safe = new SceneObject("Safearea", _host.Scene); safe.Rect.StretchToParent();
        var screen = new SceneObject("panel_gamefield", safe); screen.Rect.StretchToParent();
        var words = new SceneObject("wordcontroller", _host.Scene);
        words.AddComponent<WordController>();
        var field = FieldScreenBuilder.Build(_host, screen, safe, words);
        field.panel_field.Rect.Size = new Vector2(1040, 1040); field.panel_field.Rect.Position = new Vector2(20, 440);
        _field = field.Field;
        _host.StartScene();
        _field.setField(12, 12);
        _field.fieldIsActive = true;
        float s = _field.sizecell;
        _a = new Vector2(20 + s * 0.5f, 440 + s * 0.5f);
        _b = new Vector2(20 + s * 11.5f, 440 + s * 11.5f);
        // a drag in progress: the finger then swings between two far cells, so each frame walks a long line
        _host.Input.Press(_a); _host.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Placement on an empty grid (every cell back to ".", which is all the generator reads of a fresh grid),
    /// tried again until it succeeds, as a new game does.
    /// </summary>
    [Benchmark]
    public int GenerateWordOnField()
    {
        int tries = 0;
        do
        {
            foreach (var cell in _field.cell_list) cell.GetComponent<pref_cell>()!.setlabel(".");
            tries++;
        }
        while (!_field.GenerateWordOnField(12, 12, NineWords));
        return tries;
    }

    [Benchmark]
    public void BuildGrid()
    {
        _field.setField(12, 12);
        _host.FlushDestroyed();            // the old cells leave at the end of the frame, as in the game
    }

    /// <summary>A new game's field: the grid built afresh and the words placed on it, the placement repeated until it succeeds.</summary>
    [Benchmark]
    public int NewField()
    {
        _field.setField(12, 12);
        int tries = 1;
        while (!_field.GenerateWordOnField(12, 12, NineWords)) tries++;
        _host.FlushDestroyed();
        return tries;
    }

    [Benchmark]
    public void DragFrame()
    {
        _flip = !_flip;
        _host.Input.Move(_flip ? _b : new Vector2(_b.X, _a.Y));
        _host.RunFrame(1f / 60f);
    }

    // a placement that runs out of attempts logs a line; writing it to the console would be timed too
    private sealed class QuietLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) { }
    }
}
