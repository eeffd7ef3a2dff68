using BenchmarkDotNet.Attributes;
using Wordfield.Field;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// The filler scan a new field pays for: every run of a 12 × 12 field in eight directions looked up in the
/// shipped English and Russian block lists, on a field with nothing to redraw (the usual case) and on one
/// whose filler spells blocked words to redraw.
/// </summary>
[MemoryDiagnoser]
public class FillerScanBenchmarks
{
    private const int Side = 12;
    private BlockList _en = null!, _ru = null!;
    private char[] _clean = null!, _dirty = null!, _work = null!;
    private bool[] _filler = null!;

    [GlobalSetup]
    public void Setup()
    {
        var shipped = FolderResources.Shipped();
        _en = BlockList.Parse(shipped.LoadText(BlockList.ResourceName(1)));
        _ru = BlockList.Parse(shipped.LoadText(BlockList.ResourceName(0)));
        var random = new SeededRandom(42);
        const string alphabet = "abcdefghijklmnopqrstuvwxyz";
        _clean = new char[Side * Side];
        _filler = new bool[Side * Side];
        for (int i = 0; i < _clean.Length; i++) { _clean[i] = char.ToUpperInvariant(alphabet[random.Range(0, 26)]); _filler[i] = i % 3 != 0; }
        FillerCleaner.Clean(_clean, _filler, Side, Side, _en, alphabet, random);
        _dirty = (char[])_clean.Clone();
        "SHIT".CopyTo(0, _dirty, 13, 4);
        "KCUF".CopyTo(0, _dirty, 61, 4);
        _work = new char[_clean.Length];
    }

    [Benchmark(Baseline = true)]
    public int ScanCleanEnglish()
    {
        _clean.CopyTo(_work, 0);
        return FillerCleaner.Clean(_work, _filler, Side, Side, _en, "abcdefghijklmnopqrstuvwxyz", new SeededRandom(1));
    }

    [Benchmark]
    public int ScanCleanRussian()
    {
        _clean.CopyTo(_work, 0);
        return FillerCleaner.Clean(_work, _filler, Side, Side, _ru, "абвгдежзийклмнопрстуфхцчшщъыьэюя", new SeededRandom(1));
    }

    [Benchmark]
    public int RedrawDirtyEnglish()
    {
        _dirty.CopyTo(_work, 0);
        return FillerCleaner.Clean(_work, Enumerable.Repeat(true, _work.Length).ToArray(), Side, Side, _en, "abcdefghijklmnopqrstuvwxyz", new SeededRandom(1));
    }
}
