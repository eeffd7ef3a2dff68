using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>
/// What stands before the first frame: the word store loading the dictionary and the themes of a language
/// from the shipped files, and the window gathering the characters of every shipped text for its glyphs.
/// </summary>
[MemoryDiagnoser]
public class WordLoadingBenchmarks
{
    private WordController _store = null!;
    private IResources _resources = null!;

    [Params(0, 1)]
    public int Lang;

    [GlobalSetup]
    public void Setup()
    {
        _resources = WordBenchmarks.ShippedResources();
        var settings = new MemorySettingsStore();
        settings.SetInt("lang", Lang);
        var host = new GameHost(new HostServices { Resources = _resources, Settings = settings, Log = new CapturingLog(), Random = new SeededRandom(1) }, new Vector2(1080, 1920));
        _store = host.Create("WordController").AddComponent<WordController>();
        host.StartScene();
        if (_store.dataListReal.Count == 0) throw new InvalidOperationException($"the shipped dictionary words{Lang} is empty");
    }

    [Benchmark]
    public int LoadDictionaryAndThemes()
    {
        _store.loaddict();
        _store.loadthemes();
        return _store.dataListReal.Count + _store._themes.Count;
    }

    /// <summary>Both languages' texts are read whatever the language, so this is the same for either.</summary>
    [Benchmark]
    public int CollectGlyphs()
    {
        var set = new HashSet<int>();
        ShippedText.CollectCodePoints(_resources, set);
        return set.Count;
    }
}
