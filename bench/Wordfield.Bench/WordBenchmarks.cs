/*
 * Times two calls on one WordController that Setup attaches to a headless host and starts. Setup
 * also cuts a probe list from the store's own words, which CheckWordInMain then walks through one
 * probe per invocation. ShippedResources picks the folder the words come from and also serves
 * other benchmarks in the assembly.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Platform;
using Wordfield.Authoring;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>The word store on the shipped Russian resources: the game-of-the-day draw and the word test.</summary>
[MemoryDiagnoser]
public class WordBenchmarks
{
    private WordController _store = null!;
    private string[] _probes = [];
    /// <summary>
    /// Kept between invocations, so successive calls test different probes.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var resources = ShippedResources();
        var host = new GameHost(new HostServices { Resources = resources, Log = new CapturingLog(), Random = new SeededRandom(1) }, new Vector2(1080, 1920));
        _store = host.Create("WordController").AddComponent<WordController>();
        host.StartScene();
        // An empty dictionary stops the run here, as timings over no words would mean nothing.
        if (_store.dataListReal.Count == 0) throw new InvalidOperationException("the shipped dictionary words0 is empty");
        // half dictionary words, half selections that are none
        _probes = _store.sortLenghtOnlyWordReal.Where((_, i) => i % 97 == 0).Take(64)
            .SelectMany(w => new[] { w, w + "Ъ" }).ToArray();
    }

    /// <summary>
    /// Takes the first folder in which words0 can be loaded, the shipped one before the authoring
    /// one, and throws when neither has it.
    /// </summary>
    internal static IResources ShippedResources()
    {
        var shipped = FolderResources.Shipped();
        if (shipped.LoadText("words0") is not null) return shipped;
        var source = new FolderResources(AuthoringFiles.ResourcesFolder());
        if (source.LoadText("words0") is not null) return source;
        throw new InvalidOperationException("no shipped resources words0/themes0 found beside the benchmark or in the repository");
    }

    [Benchmark]
    public List<string> GetAnyWords() => _store.getAnyWords(3, 10, 9);

    [Benchmark]
    public bool CheckWordInMain()
    {
        string probe = _probes[_next];
        // Wraps to 0 after the last probe: with 128 probes, 127 is followed by 0.
        _next = (_next + 1) % _probes.Length;
        return _store.CheckWordInMain(probe);
    }
}
