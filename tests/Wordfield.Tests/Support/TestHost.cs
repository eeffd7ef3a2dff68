using System.Globalization;
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Tests.Support;

/// <summary>
/// The one factory of headless hosts for every test and fixture: fakes everywhere (fixed frame time, seeded
/// random, a fake clock at 2026-01-01 12:00, captured log, memory settings and resources, recorded sound, fixed
/// text measure, a garbage collector that only counts); a test passes only the services it cares about.
/// </summary>
public static class TestHost
{
    public const float Dt = 1f / 60f;

    /// <param name="numberFormat">The culture floats are written and read in; the thread's current culture when none.</param>
    public static GameHost Create(int seed = 1, Vector2? screen = null, ISettingsStore? settings = null, IResources? resources = null,
        CapturingLog? log = null, IRandom? random = null, IClock? clock = null, CultureInfo? numberFormat = null,
        IAccelerometer? accelerometer = null, ISoundPlayer? sound = null, ITextMeasure? textMeasure = null,
        IGarbageCollector? garbage = null) =>
        new(new HostServices
        {
            Settings = settings ?? new MemorySettingsStore(),
            Resources = resources ?? new MemoryResources(),
            Random = random ?? new SeededRandom(seed),
            Clock = clock ?? new FakeClock(new DateTime(2026, 1, 1, 12, 0, 0)),
            Log = log ?? new CapturingLog(),
            TextMeasure = textMeasure ?? new FixedTextMeasure(),
            Sound = sound ?? new RecordingSoundPlayer(),
            Accelerometer = accelerometer ?? new FixedAccelerometer(),
            NumberFormat = new CultureNumberFormat(numberFormat ?? CultureInfo.CurrentCulture),
            Garbage = garbage ?? new CountingGarbageCollector(),
        }, screen ?? new Vector2(1080, 1920))
        { ThrowOnError = true };

    public static void Frames(this GameHost host, int count)
    {
        for (int i = 0; i < count; i++) host.RunFrame(Dt);
    }

    /// <summary>Seconds from now until the first frame after which the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public static float SecondsUntil(this GameHost host, Func<bool> condition, int maxFrames = 1200)
    {
        double start = host.Time.Time;
        for (int i = 0; i < maxFrames; i++)
        {
            host.Frames(1);
            if (condition()) return (float)(host.Time.Time - start);
        }
        throw new Xunit.Sdk.XunitException("the condition never held");
    }

    /// <summary>Puts the primary touch down at a point in layout units (from the screen's bottom-left).</summary>
    public static void TouchDown(this GameHost host, Vector2 layout) => host.Input.Press(host.Root.LayoutToPixels(layout));
    public static void TouchMove(this GameHost host, Vector2 layout) => host.Input.Move(host.Root.LayoutToPixels(layout));
    public static void TouchUp(this GameHost host) => host.Input.Release(host.Input.RawPosition);

    /// <summary>
    /// Runs frames until a press would count, as a player's next tap comes: presses just after a screen switch
    /// are ignored (see <see cref="UiDispatcher.SwitchGuardSeconds"/>).
    /// </summary>
    public static void Settle(this GameHost host)
    {
        while (!host.Ui.AcceptsPressAt(host.Time.Time + Dt)) host.RunFrame(Dt);
    }

    /// <summary>Down for one frame and up the next, on the centre of an object, once the screen has settled.</summary>
    public static void Tap(this GameHost host, SceneObject obj)
    {
        host.Settle();
        var centre = obj.Rect.ToWorld(obj.Rect.Size / 2);
        host.TouchDown(centre); host.Frames(1);
        host.TouchUp(); host.Frames(1);
    }
}
