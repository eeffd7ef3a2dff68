using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>
/// A whole new field as a game makes it (the grid built, the words placed, the placement tried again until it
/// succeeds) for the forty nine-word sets that bench/WordSearchJs times a JavaScript word-search generator on,
/// each on the side the game gives nine words. The set-up prints how often one call places every word.
/// </summary>
[MemoryDiagnoser]
public class WholeGridBenchmarks
{
    private const int Sets = 40;
    private GameHost _host = null!;
    private GUIFieldControll _field = null!;
    private List<string>[] _sets = [];
    private int[] _sides = [];

    [GlobalSetup]
    public void Setup()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "wordsets.json");
        _sets = JsonSerializer.Deserialize<List<string>[]>(File.ReadAllText(file))!;
        _sides = [.. _sets.Select(FieldSides.ThemeSide)];
        _host = new GameHost(new HostServices { Random = new SeededRandom(42), Log = new CountingLog() }, new Vector2(1080, 1920));
        var safe = new SceneObject("Safearea", _host.Scene); safe.Rect.StretchToParent();
        var screen = new SceneObject("panel_gamefield", safe); screen.Rect.StretchToParent();
        var words = new SceneObject("wordcontroller", _host.Scene);
        words.AddComponent<WordController>();
        var field = FieldScreenBuilder.Build(_host, screen, safe, words);
        field.panel_field.Rect.Size = new Vector2(1040, 1040); field.panel_field.Rect.Position = new Vector2(20, 440);
        _field = field.Field;
        _host.StartScene();

        int calls = 0, placed = 0;
        for (int round = 0; round < 50; round++)
            for (int s = 0; s < _sets.Length; s++)
            {
                _field.setField(_sides[s], _sides[s]);
                calls++;
                if (_field.GenerateWordOnField(_sides[s], _sides[s], _sets[s])) placed++;
            }
        _host.FlushDestroyed();
        Console.WriteLine($"// one call placed every word of the set in {100.0 * placed / calls:F1}% of {calls} calls");
    }

    [Benchmark(OperationsPerInvoke = Sets)]
    public int WholeGrid()
    {
        int tries = 0;
        for (int s = 0; s < _sets.Length; s++)
        {
            int n = _sides[s];
            _field.setField(n, n);
            tries++;
            while (!_field.GenerateWordOnField(n, n, _sets[s])) tries++;
        }
        _host.FlushDestroyed();
        return tries;
    }
}
