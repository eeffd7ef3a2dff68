using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>
/// The managed bytes the whole game (the real scene and the shipped words) allocates on its own thread while
/// a screen stands: nothing, from two seconds after it opened, while the background's stars fall, bounce and
/// settle and their twinkles come and go.
/// </summary>
public class IdleFrameAllocationTests
{
    public enum Shown { MainMenu, ThemeMenu, GameField, Dictionary }

    /// <summary>The frames the desktop's allocation count skips too: the screen is built and its first fades run.</summary>
    private const int Opening = 120;

    private static GameHost Game(out GameWorld world, CapturingLog log)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        var host = TestHost.Create(seed: 7, screen: new Vector2(540, 960), settings: settings, resources: FolderResources.Shipped(), log: log);
        world = GameScene.BuildWorld(host);
        host.StartScene();
        return host;
    }

    private static void Open(GameHost host, Shown shown)
    {
        host.Frames(3);
        if (shown == Shown.MainMenu) return;
        host.Tap(host.Find("OpenThemeMenu")!);
        host.Frames(6);
        if (shown == Shown.ThemeMenu) return;
        host.Tap(host.Find("theme_0")!);
        host.Frames(30);
        if (shown == Shown.GameField) return;
        host.Tap(host.Find("word_0")!);
    }

    /// <summary>
    /// Frames until the stand-in ad service, which answers from a worker after a wall-clock delay, has loaded
    /// its video (its answer is handled once, on a frame of its own, whenever it comes), and the theme buttons
    /// are made.
    /// </summary>
    private static void AdLoaded(GameHost host, CapturingLog log, GameWorld world)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // the theme buttons are made ahead once a worker has warmed the cloning: they are all there too
        bool Loaded()
        {
            lock (log.Lines)
                return log.Lines.Contains("HandleRewardBasedVideoLoaded event received") && world.Themes.Menu.but_list.Count == world.Words._themes.Count;
        }
        while (!Loaded() && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Frames(1);
            Thread.Sleep(5);
        }
        host.Frames(2);
    }

    /// <summary>The bytes the frames allocate on this thread, run one after another.</summary>
    private static long Allocated(GameHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(Shown.MainMenu)]
    [InlineData(Shown.ThemeMenu)]
    [InlineData(Shown.GameField)]
    [InlineData(Shown.Dictionary)]
    public void A_standing_screen_allocates_nothing_while_the_stars_fall_and_settle(Shown shown)
    {
        var log = new CapturingLog();
        using var host = Game(out var world, log);
        Open(host, shown);
        AdLoaded(host, log, world);
        host.Frames(Opening);
        Assert.Equal(0, Allocated(host, 600));
    }
}
