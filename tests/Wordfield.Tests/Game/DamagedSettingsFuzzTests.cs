using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>
/// A few hundred damaged settings files (wrong types, absurd numbers, damaged saves, odd dates, files that are
/// no JSON), each played from the start through the main menu and the theme menu into a theme. Seeded, so a
/// failing case comes back with the same number.
/// </summary>
[Collection("screen hooks")]
public sealed class DamagedSettingsFuzzTests : IDisposable
{
    private const int Cases = 300;
    private const int Seed = 15;
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-fuzz-").FullName;

    // read once: every case plays the shipped words and themes
    private static readonly MemoryResources Shipped = LoadShipped();

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private static MemoryResources LoadShipped()
    {
        var shipped = FolderResources.Shipped();
        var copy = new MemoryResources();
        foreach (var name in ShippedText.ResourceNames) copy.Texts[name] = shipped.LoadText(name)!;
        return copy;
    }

    [Fact]
    public async Task Damaged_settings_never_crash_hang_overflow_a_label_or_keep_a_theme_from_starting()
    {
        int current = -1;
        var faults = new List<string>();
        var run = Task.Run(() =>
        {
            var random = new Random(Seed);
            for (int i = 0; i < Cases; i++)
            {
                current = i;
                string file = DamagedFile(random, out string what, out bool json);
                // the first fault of each case is enough to find it again by its number
                try { if (Play(file, json).FirstOrDefault() is { } fault) faults.Add($"case {i}: {Short(fault)} (settings: {what})"); }
                catch (Exception e) { faults.Add($"case {i}: crashed: {e.GetType().Name}: {Short(e.Message)} (settings: {what})"); }
            }
        });
        // a hang inside a frame never returns: the run is given up on, naming the case
        var finished = await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(120)));
        Assert.True(finished == run, $"case {current} hung");
        await run;
        Assert.True(faults.Count == 0, $"{faults.Count} of {Cases} cases failed:\n" + string.Join("\n", faults.Take(40)));
    }

    private static string Short(string text)
    {
        text = text.ReplaceLineEndings(" ");
        return text.Length <= 200 ? text : text[..200] + "...";
    }

    /// <summary>Start, main menu, theme menu, a tap on an open theme and a few frames; what went wrong on the way.</summary>
    private List<string> Play(string fileText, bool json)
    {
        var faults = new List<string>();
        File.WriteAllText(Path.Combine(_dir, FileSettingsStore.FileName), fileText);
        foreach (var aside in Directory.GetFiles(_dir, "*.corrupt-*")) File.Delete(aside);
        var settings = new FileSettingsStore(_dir, new CapturingLog());
        // bad keys are bad keys: only a file that is no JSON object at all goes aside whole
        if (json && Directory.GetFiles(_dir, "*.corrupt-*").Length > 0) faults.Add("a JSON object with bad keys was set aside whole");
        using var host = TestHost.Create(settings: settings, resources: Shipped);
        var w = GameScene.BuildWorld(host);
        host.StartScene();
        host.Frames(3);
        if (w.Config.panel_config.ActiveInHierarchy) host.Tap(host.Find("close_panel_config")!);
        host.Frames(2);
        CheckShown(host, w, "main menu", faults);

        host.Tap(host.Find("OpenThemeMenu")!);
        host.Frames(3);
        CheckShown(host, w, "theme menu", faults);
        CheckBars(w, faults);

        var open = VisibleOpenTheme(host, w);
        if (open is null)
        {
            faults.Add("no open theme is shown");
            return faults;
        }
        // the button is under the touch (checked above); pressing it directly spares the frame in which every
        // button of the long list hit-tests the press, which would make the run several times longer
        open.GetComponent<Button>()!.Click();
        host.Frames(10);
        if (!w.Screen.panel_gamefield.ActiveInHierarchy || !w.Screen.Field.fieldIsActive) faults.Add($"tapping {open.Name} started no game");
        CheckShown(host, w, "game", faults);

        host.Tap(w.Screen.buttonTips);
        host.Frames(30);
        CheckShown(host, w, "game after a tip", faults);

        // back to the menu and into a game of the day, which restores its own saved game
        w.Screen.BackButton.GetComponent<Button>()!.Click();
        host.Frames(3);
        w.Menu.panel_menu.SetActive(false);
        w.Game.NewGameDay();
        host.Frames(10);
        if (!w.Screen.Field.fieldIsActive) faults.Add("the game of the day did not start");
        CheckShown(host, w, "game of the day", faults);
        faults.AddRange(host.Errors);
        return faults;
    }

    /// <summary>The theme button the menu scrolled into view that can be tapped.</summary>
    private static SceneObject? VisibleOpenTheme(GameHost host, GameWorld w)
    {
        var viewport = w.Themes.Menu.scrollcontent!.Parent!;
        foreach (var b in w.Themes.Menu.but_list)
        {
            var centre = b.Rect.ToWorld(b.Rect.Size / 2);
            if (b.GetComponent<Button>()!.Interactable && viewport.Rect.ContainsWorld(centre) && UiDispatcher.ButtonOf(host.Ui.HitTest(centre)) == b.GetComponent<Button>()) return b;
        }
        return null;
    }

    /// <summary>Every shown label with a number in it keeps its text inside its rectangle; the badge stays on screen.</summary>
    private static void CheckShown(GameHost host, GameWorld w, string where, List<string> faults)
    {
        foreach (var o in host.Scene.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy || o.GetComponent<Label>() is not { Enabled: true } label || label.Wrap) continue;
            string text = label.PlainText;
            if (!text.Any(char.IsDigit)) continue;
            float need = label.PreferredWidth, room = label.Rect.Width;
            if (need > room + 0.5f) faults.Add($"{where}: \"{text}\" needs {need:F0} units in {o.Path}, {room:F0} wide");
        }
        var badge = w.Menu.count_played;
        if (badge.ActiveInHierarchy)
        {
            float right = badge.Rect.ToWorld(new Vector2(badge.Rect.Width, 0)).X;
            if (right > host.Root.Object.Rect.Width) faults.Add($"{where}: the games-won badge runs off the screen ({right:F0})");
        }
        float fill = w.Menu.Menu.clockfill;
        if (fill < 0 || fill > 1) faults.Add($"{where}: the clock is filled {fill}");
    }

    /// <summary>Progress bars from empty (the bar's start) to full (start + button width), never beyond.</summary>
    private static void CheckBars(GameWorld w, List<string> faults)
    {
        foreach (var b in w.Themes.Menu.but_list)
        {
            var theme = b.GetComponent<button_theme>()!;
            var anim = theme.fill!.GetComponent<Wordfield.Effects.AnimateEffect>()!;
            float to = anim.DeltaTo.X, full = button_theme.BarStart + b.Rect.Width;
            if (!(to >= button_theme.BarStart && to <= full + 0.01f)) faults.Add($"{b.Name}: its bar goes to {to}, outside {button_theme.BarStart}..{full}");
            if (theme.nowfill < 0 || theme.nowfill > theme.fullfill) faults.Add($"{b.Name}: {theme.nowfill} of {theme.fullfill} groups");
        }
    }

    // --- the damage ------------------------------------------------------------------------------

    private static readonly string[] IntKeys =
        ["lang", "tips", "playedgame", "sound", "soundvariant", "firstconfig", "counthelptips", "oncetip",
         "theme_0_0", "theme_0_1", "theme_1_0", "themeopen_0", "themeopen_1", "themeopen_0", "themeopen_1"];
    private static readonly string[] FlagKeys = ["helpfield", "helpword", "helptips"];

    private const string GoodSave = "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=1=3=1=OXEN]CATS]";

    /// <summary>A settings file: a sound base with a few keys damaged, or now and then no JSON at all.</summary>
    private static string DamagedFile(Random r, out string what, out bool isJson)
    {
        int kind = r.Next(20);
        isJson = kind > 2;
        if (kind == 0) { what = "torn"; return "{ \"tips\": 3, \"lang\": "; }
        if (kind == 1) { what = "not an object"; return "[1, 2, 3]"; }
        if (kind == 2) { what = "empty"; return ""; }

        int lang = r.Next(2);
        var json = new JsonObject { ["firstconfig"] = 1, ["lang"] = lang };
        var damaged = new List<string>();
        int count = 1 + r.Next(6);
        for (int k = 0; k < count; k++)
        {
            int pick = r.Next(10);
            string key;
            JsonNode? value;
            if (pick < 5) { key = IntKeys[r.Next(IntKeys.Length)]; value = BadNumber(r); }
            else if (pick < 6) { key = FlagKeys[r.Next(FlagKeys.Length)]; value = BadNumber(r); }
            else if (pick < 7) { key = "sysString"; value = OddDate(r); }
            else if (pick < 8) { key = "theme_" + lang + "_" + (r.Next(2) == 0 ? 0 : r.Next(60)); value = BadNumber(r); }
            else { key = r.Next(3) == 0 ? "savegame_hour_0" : "savegame_" + r.Next(3) + "_" + r.Next(2); value = DamagedSave(r); }
            json[key] = value;
            damaged.Add(key + "=" + (value?.ToJsonString() ?? "null"));
        }
        what = string.Join(", ", damaged);
        return json.ToJsonString();
    }

    /// <summary>An absurd integer half the time; otherwise a value of another type, or a small one.</summary>
    private static JsonNode? BadNumber(Random r) => r.Next(14) switch
    {
        < 7 => JsonValue.Create(new[] { int.MinValue, int.MaxValue, -1, -100, 1_000_000, 99_999_999, 2, 5 }[r.Next(8)]),
        7 => JsonValue.Create(r.NextDouble() * 2e6 - 1e6),
        8 => JsonValue.Create(1e300),
        9 => null,
        10 => new JsonArray(1, 2),
        11 => JsonValue.Create(r.Next(2) == 0),
        12 => r.Next(2) == 0 ? new JsonObject { ["a"] = 1 } : JsonValue.Create(new[] { "12", "abc", "", "-5", "1e5" }[r.Next(5)]),
        _ => JsonValue.Create(r.Next(-3, 200)),
    };

    private static JsonNode? OddDate(Random r)
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        return r.Next(8) switch
        {
            0 => StoredDate.Format(StoredDate.FromUtc(now.AddMinutes(r.Next(1, 100_000_000)))),   // ahead of the clock
            1 => StoredDate.Format(StoredDate.FromUtc(DateTime.MaxValue.AddDays(-1))),
            2 => StoredDate.Format(StoredDate.FromUtc(DateTime.MinValue.AddDays(1))),
            3 => long.MinValue.ToString(CultureInfo.InvariantCulture),
            4 => long.MaxValue.ToString(CultureInfo.InvariantCulture),
            5 => new[] { "-1", "0", "garbage", "99999999999999999999999" }[r.Next(4)],
            6 => BadNumber(r),
            _ => StoredDate.Format(StoredDate.FromUtc(now.AddMinutes(-r.Next(0, 200)))),
        };
    }

    private static JsonNode? DamagedSave(Random r)
    {
        string save = r.Next(10) switch
        {
            0 => "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=0=3=0=CATS]CATS]",     // a word placed twice
            1 => "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=1=0=1=O]CATS]",        // a one-letter word
            2 => "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=1=3=1=OXEN]CATS:OXEN]", // every word found
            3 => "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=1=3=1=OXEN]CATS]<color=#FF0000>RED</color>:<size=900>BIG",
            4 => "0:0]]]]]",
            5 => "99:99]]]]]",
            6 => GoodSave[..r.Next(GoodSave.Length)],                           // cut short
            7 => Flipped(r, GoodSave),
            8 => "4:4]CATSOXENWYADQRTP]1e30x-1e30:NaNx5:99]0=0=3=0=CATS:0=1=3=1=OXEN]CATS]" + string.Join(":", Enumerable.Repeat("OXEN", 3)),
            _ => GoodSave,
        };
        return r.Next(6) == 0 ? BadNumber(r) : JsonValue.Create(save);
    }

    private static string Flipped(Random r, string text)
    {
        var chars = text.ToCharArray();
        for (int k = 0; k < 3; k++) chars[r.Next(chars.Length)] = "]:;=x-09AZ<"[r.Next(11)];
        return new string(chars);
    }
}
