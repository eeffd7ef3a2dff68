using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Tests.Words;
using Wordfield.Words;

namespace Wordfield.Tests.Game;

/// <summary>A headless game over the real scene; words are found by real drags on the field.</summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>English test data: three themes; every task word and a few more are dictionary words.</summary>
    public static readonly (string Name, string[][] Groups)[] EnglishThemes =
    [
        ("ANIMALS", [["CAT", "DOG", "OWL"], ["HORSE", "SHEEP", "GOAT", "MOUSE"]]),
        ("FOOD", [["BREAD", "MILK", "RICE"]]),
        ("TOOLS", [["SAW", "AXE", "DRILL"]]),
    ];

    public static readonly string[] EnglishWords =
    [
        "CAT", "DOG", "OWL", "HORSE", "SHEEP", "GOAT", "MOUSE", "BREAD", "MILK", "RICE", "SAW", "AXE", "DRILL",
        "GOD", "WAS", "TEA", "SUN", "MOON", "STAR", "RAIN", "SNOW", "WIND", "LAKE", "ROAD", "FROG", "BOOK",
        "LAMP", "RING", "SHIP", "TREE", "ON", "GARDEN", "WINDOW", "ORANGE", "PENCIL", "BASKET",
    ];

    public static readonly (string Name, string[][] Groups)[] RussianThemes =
    [
        ("ЖИВОТНЫЕ", [["КОТ", "ПЁС", "СОВА"]]),
        ("ЕДА", [["ХЛЕБ", "СЫР", "РИС"]]),
    ];

    public static readonly string[] RussianWords =
    [
        "КОТ", "ПЁС", "СОВА", "ХЛЕБ", "СЫР", "РИС", "ДОМ", "ЛЕС", "РЕКА", "ОКНО", "МОРЕ", "ГОРА", "ПОЛЕ", "НЕБО",
        "СОН", "ЧАЙ", "ЛУНА", "СНЕГ", "ДОЖДЬ", "ВЕТЕР",
    ];

    public GameHost Host { get; }
    /// <summary>The collections the game asked for (none runs).</summary>
    public CountingGarbageCollector Garbage { get; } = new();
    public CapturingLog Log { get; } = new();
    public ISettingsStore Settings { get; }
    public MemoryResources Resources { get; } = new();
    public GameWorld World { get; }
    public GameController Game => World.Game;
    public GUIFieldControll Field => World.Screen.Field;
    public WordController Words => World.Words;
    public GUIController Gui => World.Screen.Gui;
    public menu_theme MenuTheme => World.Themes.Menu;
    public menu Menu => World.Menu.Menu;
    public SceneObject GameScreen => World.Screen.panel_gamefield;

    /// <summary>
    /// The whole scene as the app builds it, over small word data unless other resources are given. The
    /// first-start settings panel has been seen and the player has left the main menu; with
    /// <paramref name="fieldHintDone"/> the first game's hint is behind them too.
    /// </summary>
    public GameFixture(int lang = 1, int seed = 1, ISettingsStore? settings = null, IResources? resources = null,
        (string, string[][])[]? themes1 = null, string[]? words1 = null, Vector2? screen = null,
        IRandom? random = null, System.Globalization.CultureInfo? numberFormat = null, bool fieldHintDone = false)
    {
        Settings = settings ?? new MemorySettingsStore();
        if (!Settings.HasKey(SettingsKeys.Lang)) Settings.SetInt(SettingsKeys.Lang, lang);
        if (!Settings.HasKey(SettingsKeys.FirstConfig)) Settings.SetInt(SettingsKeys.FirstConfig, 1);
        // the field hint's explanation opens over the field at the first word found
        if (fieldHintDone && !Settings.HasKey(SettingsKeys.HelpField)) FlagText.Write(Settings, SettingsKeys.HelpField, false);
        Resources.Texts["words0"] = WordStore.Dict(RussianWords);
        Resources.Texts["themes0"] = WordStore.Themes(RussianThemes);
        Resources.Texts["words1"] = WordStore.Dict(words1 ?? EnglishWords);
        Resources.Texts["themes1"] = WordStore.Themes(themes1 ?? EnglishThemes);
        Host = TestHost.Create(seed, screen, Settings, resources ?? Resources, Log, random,
            numberFormat: numberFormat ?? System.Globalization.CultureInfo.InvariantCulture, garbage: Garbage);
        World = GameScene.BuildWorld(Host);
        Host.StartScene();
        LeaveScreens();
    }

    /// <summary>The menus, the settings and what a finished game leaves over the field go, as their buttons take them away.</summary>
    public void LeaveScreens() => SceneDriver.LeaveScreens(Gui);

    /// <summary>An open theme's button in the theme menu.</summary>
    public void StartTheme(int theme) => SceneDriver.StartTheme(Gui, Game, theme);

    /// <summary>The game-of-the-day button of the main menu.</summary>
    public void StartDay() => SceneDriver.StartDay(Gui, Game);

    /// <summary>The next-menu panel's button.</summary>
    public void NextGroup() => SceneDriver.NextGroup(Gui, Game);

    public void Dispose() => Host.Dispose();

    // --- driving the field -------------------------------------------------------------------------

    /// <summary>The centre of cell (i, j) in layout units of the screen.</summary>
    public Vector2 CellCentre(int i, int j) => SceneDriver.CellCentre(Field, i, j);

    /// <summary>A drag from one cell to another, one frame a step, the finger lifted at the end.</summary>
    public void Drag((int i, int j) from, (int i, int j) to) => SceneDriver.Drag(Host, Field, from, to);

    public DataWord Placed(string word) => Field._dataword.First(d => d.word == word);

    /// <summary>Drags a placed task word, from its first letter or, backwards, from its last.</summary>
    public void Find(string word, bool backwards = false)
        => SceneDriver.Find(Host, Field, word, backwards);

    /// <summary>Finds every task word not yet found, in task order, and lets the finished board's beat pass (its panel is open).</summary>
    public void FindAll()
    {
        foreach (var w in Game.getwordingame()) Find(w);
        PassBeat();
    }

    /// <summary>The frames of the beat a finished board is held for before its panel opens.</summary>
    public void PassBeat() => Host.Frames((int)MathF.Ceiling(GameController.CelebrationSeconds / TestHost.Dt) + 1);

    /// <summary>
    /// Writes a word on cells that no task word covers, along a row or a column, and returns where it starts and ends;
    /// the test then drags it. Null when no row has room.
    /// </summary>
    public ((int, int) from, (int, int) to)? WriteFree(string word)
    {
        int side = Field.sizefield[0];
        var covered = new HashSet<(int, int)>();
        foreach (var d in Field._dataword)
        {
            int n = Math.Max(Math.Abs(d.endi - d.begi), Math.Abs(d.endj - d.begj));
            for (int k = 0; k <= n; k++) covered.Add((d.begi + Math.Sign(d.endi - d.begi) * k, d.begj + Math.Sign(d.endj - d.begj) * k));
        }
        foreach (var (di, dj) in new[] { (1, 0), (0, 1) })
            for (int j = 0; j < side; j++)
                for (int i = 0; i < side; i++)
                {
                    int ei = i + di * (word.Length - 1), ej = j + dj * (word.Length - 1);
                    if (ei >= side || ej >= side) continue;
                    if (Enumerable.Range(0, word.Length).Any(k => covered.Contains((i + di * k, j + dj * k)))) continue;
                    for (int k = 0; k < word.Length; k++)
                        Field.getcellByXY(i + di * k, j + dj * k).GetComponent<pref_cell>()!.setlabel(word[k].ToString());
                    return ((i, j), (ei, ej));
                }
        return null;
    }

    /// <summary>Writes a free run and drags it; the run is also where it must not cross a later task drag.</summary>
    public void SelectFree(string word, bool backwards = false)
    {
        var run = WriteFree(backwards ? GameController.ReverseString(word) : word) ?? throw new InvalidOperationException("no free row for " + word);
        Drag(run.from, run.to);
    }

    public int Tips => Settings.GetInt(SettingsKeys.Tips, 0);

    public string SaveText(string slot, int lang) => Settings.GetString(SettingsKeys.SaveGame(slot, lang), "");
}
