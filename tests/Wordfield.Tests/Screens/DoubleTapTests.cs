using System.Numerics;
using System.Text;
using Wordfield.Ads;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>
/// A double tap (a desktop player's double-click, a bouncing touch) does what one tap does: the second tap
/// comes right after the first one switched the screen, so it must not reach what the switch revealed under
/// the finger. The whole scene at 540 × 960 over the shipped data, in Russian.
/// </summary>
public class DoubleTapTests
{
    private const float Dt = TestHost.Dt;
    /// <summary>Frames from the first release to the second press: 0.1 s, a quick double-click.</summary>
    private const int GapFrames = 6;

    private sealed class World : IDisposable
    {
        public readonly MemorySettingsStore Settings = new();
        public readonly GameHost Host;
        public readonly GameWorld W;

        public World(Action<MemorySettingsStore, int[]>? settings = null)
        {
            // a returning player: the settings and the field's first hint are behind them
            Settings.SetInt(SettingsKeys.FirstConfig, 1);
            FlagText.Write(Settings, SettingsKeys.HelpField, false);
            settings?.Invoke(Settings, GroupCounts);
            Host = TestHost.Create(settings: Settings, resources: FolderResources.Shipped(), screen: new Vector2(540, 960));
            W = GameScene.BuildWorld(Host);
            Host.StartScene();
            Host.Frames(2);
        }

        public SceneObject Find(string name) => Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active {name}");

        /// <summary>Plays every task word of the game on the field.</summary>
        public void Win()
        {
            var field = W.Game.gUIFieldControll!.GetComponent<Wordfield.Field.GUIFieldControll>()!;
            foreach (var word in W.Game.wordslist.ToList()) SceneDriver.Find(Host, field, word, backwards: false);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>The number of groups of each Russian theme, read once from a probe of the shipped data.</summary>
    private static readonly int[] GroupCounts = ProbeGroups();

    private static int[] ProbeGroups()
    {
        using var probe = new World();
        return probe.W.Words._themes.Select(t => t.Groups.Count).ToArray();
    }

    /// <summary>Each case: the settings it starts from, what brings the button on screen, and the button.</summary>
    private static readonly Dictionary<string, (Action<MemorySettingsStore, int[]>? settings, Action<World> setUp, string button)> Cases = new()
    {
        // the theme list's first theme: the game screen that it opens has the tip button under it
        ["theme_0"] = ((s, _) => s.SetInt(SettingsKeys.Tips, 3), w => w.Host.Tap(w.Find("OpenThemeMenu")), "theme_0"),
        // the main menu's Themes: the theme list that it opens, scrolled to the current theme, has it under it
        ["OpenThemeMenu"] = ((s, _) => s.SetInt(SettingsKeys.ThemeOpen(0), 3), _ => { }, "OpenThemeMenu"),
        // the alert of a won game of the day, played in English: the main menu that its button opens has the
        // switch to Russian under it
        ["day alert"] = ((s, _) => s.SetInt(SettingsKeys.Lang, 1), w => { SceneDriver.StartDay(w.W.Screen.Gui, w.W.Game); w.Win(); }, "ActionForButAlert"),
        // the alert after the last group of the last theme: the theme list that its button opens has a theme under it
        ["all-themes alert"] = ((s, groups) =>
        {
            int last = groups.Length - 1;
            s.SetInt(SettingsKeys.ThemeOpen(0), last);
            s.SetInt(SettingsKeys.Theme(0, last), groups[last] - 1);
        }, w => { SceneDriver.StartTheme(w.W.Screen.Gui, w.W.Game, GroupCounts.Length - 1); w.Win(); }, "ActionForButAlert"),
        // the close of a video played over the main menu (the hour offer): the settings button lies under it
        ["video close"] = (null, w => w.Host.Scene.FindDeep("panel_video")!.GetComponent<VideoPanel>()!.Play(_ => { }), "close_panel_video"),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_double_tap_does_what_one_tap_does(string name)
    {
        string once = Play(name, taps: 1);
        string twice = Play(name, taps: 2);
        Assert.Equal(once, twice);
    }

    /// <summary>Taps the case's button once or twice (0.1 s apart) and tells what the game then shows and stores.</summary>
    private static string Play(string name, int taps)
    {
        var (settings, setUp, button) = Cases[name];
        using var w = new World(settings);
        setUp(w);
        // a finished board is held a moment before its alert opens; the player taps once it has come to rest
        for (int k = 0; k < 300 && w.Host.Find(button) is null; k++) w.Host.Frames(1);
        w.Host.Frames(30);
        var target = w.Find(button);
        var at = w.Host.Root.LayoutToPixels(target.Rect.ToWorld(target.Rect.Size / 2));
        for (int k = 0; k < 2; k++)
        {
            if (k < taps) { w.Host.Input.Press(at); w.Host.RunFrame(Dt); w.Host.Input.Release(at); w.Host.RunFrame(Dt); }
            else w.Host.Frames(2);
            w.Host.Frames(GapFrames);
        }
        w.Host.Frames(30);
        return Snapshot(w);
    }

    /// <summary>The shown panels, whether a game is in play, and every stored setting.</summary>
    private static string Snapshot(World w)
    {
        var text = new StringBuilder();
        foreach (var o in w.Host.Scene.SelfAndDescendants())
            if (o.Name.StartsWith("panel_", StringComparison.Ordinal) && o.ActiveInHierarchy) text.Append(o.Name).Append('\n');
        var field = w.W.Game.gUIFieldControll!.GetComponent<Wordfield.Field.GUIFieldControll>()!;
        text.Append("field active: ").Append(field.fieldIsActive).Append('\n');
        foreach (var key in w.Settings.Keys.Order(StringComparer.Ordinal))
            text.Append(key).Append(" = ").Append(w.Settings.GetString(key, w.Settings.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture))).Append('\n');
        return text.ToString();
    }
}
