using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Sound;

namespace Wordfield.Bench;

/// <summary>
/// What the feedback costs: synthesising every clip at start-up, and a frame of the background alone
/// (the gradient blend, the twinkle emitter and a physics step of the star bodies after a kick).
/// </summary>
[MemoryDiagnoser]
public class FeedbackBenchmarks
{
    private GameHost _host = null!;
    private Background _background = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { Log = new CapturingLog() }, new Vector2(1080, 1920));
        _background = BackgroundBuilder.Build(_host);
        _host.StartScene();
        for (int i = 0; i < 120; i++) _host.RunFrame(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int SynthesiseEveryClip()
    {
        int samples = 0;
        foreach (var name in ClipSynth.AllNames) samples += ClipSynth.Samples(name).Length;
        return samples;
    }

    [Benchmark]
    public void BackgroundFrame()
    {
        // a kick and a new blend now and then, as found words and new games bring them
        if (++_frame % 60 == 0) _background.Stars.setForce();
        if (_frame % 240 == 0) _background.Gradient.setrandomcolor();
        _host.RunFrame(1 / 60f);
    }
}
