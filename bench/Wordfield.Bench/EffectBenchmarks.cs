using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Effects;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// What the animations cost: a flight as the star trail runs it (scale, alpha and move groups of one
/// AnimateEffect over half a second), and a panel's fade in and out, each from its start to its end.
/// </summary>
[MemoryDiagnoser]
public class EffectBenchmarks
{
    private GameHost _host = null!;
    private AnimateEffect _star = null!;
    private Fader _fader = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { Log = new CapturingLog() }, new Vector2(1080, 1920));
        var star = new SceneObject("star", _host.Scene);
        star.AddComponent<Image>();
        _star = star.AddComponent(new AnimateEffect
        {
            RunScale = true, RunAlpha = true, RunMove = true, ScaleFrom = 0.5f, ScaleTo = 1.5f,
            ScaleTimer = 0.5f, AlphaTimer = 0.5f, MoveTimer = 0.5f, MoveTo = new Vector2(400, 900),
        });
        var panel = new SceneObject("panel", _host.Scene);
        panel.AddComponent<PanelGroup>();
        _fader = panel.AddComponent(new Fader { durationFadeIn = 0.25f, durationFadeOut = 0.25f, waitdelay = 0.1f });
        _host.StartScene();
        _host.RunFrame(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StarFlight()
    {
        _star.RunAnimation();
        for (int i = 0; i < 32; i++) _host.RunFrame(1 / 60f);
    }

    [Benchmark]
    public void PanelFadeInDelayOut()
    {
        _fader.GameObject.SetActive(true);
        _fader.FadeInDelayOut();
        for (int i = 0; i < 40; i++) _host.RunFrame(1 / 60f);
    }
}
