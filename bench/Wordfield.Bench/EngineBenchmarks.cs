/*
 * Builds a scene tree once in Setup, then times one RunFrame call on it per invocation. The host
 * lives in a field, so state carries over between measured frames, such as the angle each Spinner
 * adds to. StartScene is called once the tree is complete.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>One headless frame of a scene of 1,000 objects: labels, images, a few updating components and tasks.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private sealed class Spinner : Component
    {
        public override void Update() => Rect.RotationZ += 1f;
        public override void Start() => StartTask("pulse", Pulse());
        private System.Collections.IEnumerator Pulse()
        {
            // The loop has no end; the yield hands control back on every pass.
            while (true) { Rect.Scale = new Vector3(1.01f); yield return null; }
        }
    }

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices(), new Vector2(1080, 1920));
        // Twenty panels of 49 items make 20 + 980 = 1,000 objects; per panel 25 items get a Label
        // and 5 a Spinner.
        for (int p = 0; p < 20; p++)
        {
            var panel = new SceneObject("panel_" + p, _host.Scene);
            panel.AddComponent(new PanelGroup { Alpha = 0.9f });
            for (int i = 0; i < 49; i++)
            {
                var o = new SceneObject("item_" + i, panel);
                o.Rect.Size = new Vector2(50, 50);
                o.AddComponent<Image>();
                if (i % 2 == 0) o.AddComponent(new Label { Text = "Ж" });
                if (i % 10 == 0) o.AddComponent<Spinner>();
            }
        }
        _host.StartScene();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);
}
