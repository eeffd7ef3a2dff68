using System.Globalization;
using Wordfield.Hints;
using Wordfield.Screens;
using Wordfield.Sound;

namespace Wordfield.Game;

/// <summary>Starting games: a theme game, the next group of a theme, a game of the day; the language change.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// Placing a group is retried as often as it takes, but a group that no field of this side can hold
    /// would retry for ever: after this many failed rounds the field grows by one cell.
    /// </summary>
    public const int RoundsBeforeWidening = 1000;

    public void mENUThemeSelect(string index)
    {
        typegame = 0;
        ThemeNewGame(index);
    }

    public void ThemeNewGame(string index)
    {
        StopCelebration();
        AudioController.obj?.PlayStart();
        indextheme = SavedGameText.ReadInt(index);
        var words = Words;
        if (words is null) return;
        if (indextheme < 0 || indextheme >= words._themes.Count)
        {
            Host.Log.Info($"no theme \"{index}\" in language {Lang}; no game started");
            return;
        }
        string key = SettingsKeys.Theme(Lang, indextheme);
        numthemeword = StoredNumber.ThemeGroup(Host, Lang, indextheme, words.getCountListOfTheme(indextheme));
        if (numthemeword >= words.getCountListOfTheme(indextheme))
        {
            // a finished theme starts again at its first group
            Settings.SetInt(key, 0);
            numthemeword = 0;
        }
        BuildThemeGame();
        RestoredGame(Num(indextheme));
        HelpController.obj?.NextHelp();
    }

    public void NextThemeNewGame()
    {
        StopCelebration();
        Background?.setrandomcolor();
        AudioController.obj?.PlayStart();
        BuildThemeGame();
        HelpController.obj?.NextHelp();
    }

    /// <summary>A new field for group <see cref="numthemeword"/> of theme <see cref="indextheme"/>.</summary>
    private void BuildThemeGame()
    {
        wfield = hfield = FieldSides.MinSide;
        bywords.Clear();
        bymainwords.Clear();
        var words = Words;
        var field = Field;
        if (words is null || field is null) return;
        wordslist = words.getThemeWords(indextheme, numthemeword);
        int n = FieldSides.ThemeSide(wordslist);
        wfield = hfield = n;

        var gui = Gui;
        gui?.ReMakeGui();
        gui?.SetGameTitle(ThemeTitle(words._themes[indextheme].NameTheme, numthemeword, words.getCountListOfTheme(indextheme)));
        field.setField(n, n);
        int failed = 0;
        while (true)
        {
            gui?.standwords(wordslist);
            if (field.GenerateWordOnField(n, n, wordslist)) break;
            if (++failed < RoundsBeforeWidening) continue;
            failed = 0;
            n++;
            wfield = hfield = n;
            Host.Log.Info($"group {numthemeword} of theme {indextheme} not placed in {RoundsBeforeWidening} rounds; the field grows to {n} x {n}");
            field.setField(n, n);
        }
        gui?.setpanelcenter();
        field.fieldIsActive = true;
        Host.Garbage.CollectYoung();
    }

    public void NewGameDay()
    {
        StopCelebration();
        AudioController.obj?.PlayStart();
        typegame = 1;
        Background?.setrandomcolor();
        bywords.Clear();
        bymainwords.Clear();
        var gui = Gui;
        gui?.ReMakeGui();
        gui?.SetGameTitle(LocalizationController.localization(DayTitle));

        countwords = Host.Random.Range(6, 10);
        minlenword = 3;
        maxlenword = 10;
        var words = Words;
        var field = Field;
        if (words is null || field is null) return;
        wordslist = words.getAnyWords(minlenword, maxlenword, countwords);

        int w = FieldSides.DayBound(FieldSides.MinSide, wordslist);
        int n = DaySide(w);
        wfield = hfield = n;
        field.setField(n, n);
        while (!field.GenerateWordOnField(n, n, wordslist))
        {
            // new words and a field at least one cell wider
            wordslist = words.getAnyWords(minlenword, maxlenword, countwords);
            w = FieldSides.DayBound(n, wordslist);
            n = DaySide(w);
            wfield = hfield = n;
            field.setField(n, n);
        }
        gui?.standwords(wordslist);
        gui?.setpanelcenter();
        field.fieldIsActive = true;
        // the last game's garbage and the building's go now, while the new field appears, not mid-game
        Host.Garbage.CollectYoung();
        RestoredGame(SettingsKeys.HourSlot);
        HelpController.obj?.NextHelp();
    }

    /// <summary>What the game screen's title says during a game of the day.</summary>
    public static readonly string[] DayTitle = ["Игра дня", "Game of the day"];

    /// <summary>The game screen's title of a theme game: the theme and which of its groups is played (from 1).</summary>
    public static string ThemeTitle(string theme, int group, int groups) =>
        theme + ", " + LocalizationController.localization(["группа ", "group "])
        + (group + 1).ToString(CultureInfo.InvariantCulture) + " / " + groups.ToString(CultureInfo.InvariantCulture);

    private int DaySide(int w)
    {
        if (w + 1 >= FieldSides.DayMaxExclusive) Host.Log.Info($"game of the day: no side left below {FieldSides.DayMaxExclusive}; the field is {w + 1} x {w + 1}");
        return FieldSides.DaySide(Host.Random, w);
    }

    public void changelang(int la)
    {
        var words = Words;
        var field = Field;
        var gui = Gui;

        // The running game is over for this language: no more touches, no selection left to report, no
        // save written under the new language's key. Its lists stay as they are; a game of the day's task
        // list is the store's last word set, which the reload empties, so the game keeps a copy.
        if (field is not null)
        {
            field.CancelSelection();
            field.fieldIsActive = false;
        }
        StopCelebration();
        _starsturn?.RemoveLongStar();
        if (words is not null && ReferenceEquals(wordslist, words.findingwords)) wordslist = new List<string>(wordslist);

        Settings.SetInt(SettingsKeys.Lang, la);
        LangHook.Of(Host)();
        words?.loaddict();
        words?.loadthemes();
        gui?.panel_composword?.SetActive(false);
        gui?.panel_dict?.SetActive(false);
        gui?.panel_field?.SetActive(false);
        gui?.panel_words?.SetActive(false);
        gui?.checkmenuopenallthemes();
        Menu?.setLangButton(la);
        setfastmessage();

        // Nothing of the other language stays on screen: the game screen and its panels go, the main
        // menu shows, and a theme menu that is open is rebuilt from the new themes.
        if (gui is null) return;
        if (MenuTheme is { } themes && words is not null) themes.lang = words.lang;
        bool themeMenuShown = gui.panel_menutheme?.ActiveSelf == true;
        foreach (var panel in new[] { gui.panel_alert, gui.panel_nextmenu, gui.panel_morewords, gui.panel_moreinfo, gui.veryBigStar, gui.fastMessage })
            panel?.SetActive(false);
        if (gui.panel_gamefield?.ActiveSelf == true)
        {
            gui.panel_gamefield.SetActive(false);
            if (!themeMenuShown) gui.OpenMenuFocus();
        }
        if (themeMenuShown) gui.OpenThemeMenu();
    }
}
