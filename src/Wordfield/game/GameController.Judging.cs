using System.Collections;
using Wordfield.Field;
using Wordfield.Hints;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;

namespace Wordfield.Game;

/// <summary>Judging what the field reports: task words, extra words, tips, praise and the end of a game.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// The row count must match Praise.Texts and the length of fastmessage, both 9: a tenth row
    /// would make setfastmessage write past the array's end.
    /// </summary>
    private static readonly string[][] PraiseTexts =
    [
        ["Отлично", "Perfect"],
        ["Умничка", "Smart"],
        ["Великолепно", "Sumptuously"],
        ["Восхитительно", "Delightfully"],
        ["Так держать", "Keep it up"],
        ["Ни шагу назад", "Not one step back"],
        ["Учитель гордится тобой", "Teacher is proud of you"],
        ["Уровень ученый", "Scientist level"],
        ["Гений", "Genius"],
    ];

    private static readonly string[] DayWonTitle = ["Поздравляем!\nВсе слова найдены", "Congratulations!\nAll words found"];
    private static readonly string[] ThemePassedTitle = ["Поздравляем!\nТема пройдена", "Congratulations!\nTopic Passed"];
    private static readonly string[] AllThemesTitle =
        ["Поздравляем!\nОткрыты все темы,\nможете играть в любую тему", "Congratulations!\nAll topics are open,\nyou can play any topic"];
    private static readonly string[] GroupPassedTitle = ["Отлично!\nСлова найдены", "Excellent!\nWords found"];

    /// <summary>The save of the running game: "hour" for a game of the day, else the theme index.</summary>
    private string SaveIndex => typegame != 0 ? SettingsKeys.HourSlot : Num(indextheme);

    public void gUIFieldControllOutletter(string obj, int idcell)
    {
        var field = Field;
        var gui = Gui;
        if (field is null) return;
        gui?.setTextPanel(obj, field.markerfield);
        string word = checkword(obj);
        if (word == "") word = checkwordinverse(obj);
        if (word.Length < 2) return;

        ShowPraise();
        starcluster.obj?.setForce();
        bywords.Add(word);
        PlayerStats.FoundWord(Settings);
        HelpController.obj?.DisebleHelpField();
        field.FieldTurn(idcell);
        gui?.SetWordPosition(FoundColor, word);
        gui?.setTextPanel("", Color.White);
        if (gui?.laswordpos is { } label) _starsturn?.turns(field.turnCell, label);
        _starsturn?.RemoveLongStar();
        SaveGame(SaveIndex);
        if (!CheckEndGame())
        {
            AudioController.obj?.PlayCorrect();
            return;
        }

        field.fieldIsActive = false;
        Action open;
        if (typegame == 1) open = EndGameOfDay();
        else if (typegame == 0) open = EndThemeGroup();
        else return;
        // the tips were flushed before the save went; a finished game must not come back after a kill
        ClearSavedGame(SaveIndex);
        Settings.Flush();
        StartTask(nameof(Celebration), Celebration(open));
    }

    /// <summary>
    /// Seconds the finished board is held before its panel opens: the last word pops, its stars fly and the
    /// lines glow in view. The field takes no touch meanwhile; everything the game's end changes is already done.
    /// </summary>
    public const float CelebrationSeconds = 0.7f;

    /// <summary>True while a finished board is held before its panel opens.</summary>
    public bool Celebrating { get; private set; }

    IEnumerator Celebration(Action open)
    {
        Celebrating = true;
        Gui?.SetGameScreenInteractable(false);
        yield return CelebrationSeconds;
        Celebrating = false;
        Gui?.SetGameScreenInteractable(true);
        // the player may have gone back to the menu in the meantime: the panel belongs to the game screen
        if (Gui?.panel_gamefield?.ActiveInHierarchy == false) yield break;
        open();
    }

    /// <summary>A new game or a change of screen ends a beat still running, so its panel never opens late.</summary>
    private void StopCelebration()
    {
        if (!Celebrating) return;
        StopTask(nameof(Celebration));
        Celebrating = false;
        Gui?.SetGameScreenInteractable(true);
    }

    /// <returns>What opens once the beat is over: the sound and the alert with the tips on its card.</returns>
    private Action EndGameOfDay()
    {
        Host.Log.Info("выиграна игра дня");
        Host.Log.Info("великолепно");
        var mainMenu = Menu;
        mainMenu?.ActionButGameOfDay();
        mainMenu?.incrcountplayed();
        PlayerStats.WonDay(Settings, Host.Clock);
        string title = LocalizationController.localization(DayWonTitle), level = Experience();
        int total = Words?._themes.Count ?? 0;
        int opened = StoredNumber.ThemeOpen(Host, Lang, total);
        bool allOpen = mainMenu?.checkmenuopenllthemes(opened, total) ?? opened >= total;
        int tips = allOpen ? 1 : 3;
        CreditTips(tips);
        return () =>
        {
            AudioController.obj?.PlayDoneTheme();
            Gui?.viewAlertOpenThemes(title, level, true, tips);
        };
    }

    /// <returns>What opens once the beat is over: the next-group panel or the alert, with its sound.</returns>
    private Action EndThemeGroup()
    {
        var gui = Gui;
        Menu?.incrcountplayed();
        numthemeword += 1;
        Settings.SetInt(SettingsKeys.Theme(Lang, indextheme), numthemeword);
        if (CheckEndTheme())
        {
            PlayerStats.CompletedTheme(Settings);
            var themes = MenuTheme;
            // the theme menu keys its settings with the language it was last built for; this game's is the store's
            if (themes is not null) themes.lang = Lang;
            // short-circuit: opening the next theme writes, and must not happen when all are open
            bool nextThemeExists = themes is null || themes.CheckOpenAllThemes() || !themes.CheckOpenTheme(indextheme + 1);
            string level = Experience();
            if (nextThemeExists)
            {
                string title = LocalizationController.localization(ThemePassedTitle);
                CreditTips(1);
                return () =>
                {
                    gui?.viewAlertOpenThemes(title, level, false, 1);
                    AudioController.obj?.PlayDoneTheme();
                };
            }
            string allTitle = LocalizationController.localization(AllThemesTitle);
            gui?.checkmenuopenallthemes();
            CreditTips(10);
            return () =>
            {
                gui?.viewAlertOpenThemes(allTitle, level, true, 10);
                AudioController.obj?.PlayDoneAllThemes();
            };
        }
        string groupTitle = LocalizationController.localization(GroupPassedTitle), groupLevel = Experience();
        return () =>
        {
            gui?.viewNextMenuOpenThemes(groupTitle, groupLevel);
            AudioController.obj?.PlayDonePart();
        };
    }

    /// <summary>The line under an end-of-game title: the games won, this one counted.</summary>
    private string Experience()
    {
        string n = Num(StoredNumber.Played(Host));
        return LocalizationController.localization(["Ваш опыт: " + n, "Your exp: " + n]);
    }

    public void gUIFieldControllOutTurn(string obj)
    {
        var field = Field;
        var gui = Gui;
        HelpController.obj?.StartHelpTips();
        gui?.setTextPanel("", Color.White);
        string w = checkwordmaindict(obj);
        if (w == "") w = checkwordmaindictreverse(obj);
        if (w.Length < 3) return;

        starcluster.obj?.setForce();
        bymainwords.Add(w);
        PlayerStats.FoundExtraWord(Settings);
        ShowPraise();
        var cells = field?.turnCell ?? [];
        if (gui?.ButtonMoreWords is { } moreWords) _starsturn?.turns(cells, moreWords);
        gui?.ButMoreWordsActive(true);
        AudioController.obj?.PlayCorrect();
        gui?.SetFillForButMoreWord(bymainwords.Count % 5 / 5f);
        // saved before the tip is credited: the tip's flush then carries the word that paid it
        SaveGame(SaveIndex);
        if (bymainwords.Count % 5 == 0)
        {
            if (gui?.buttonTips is { } tips) _starsturn?.turns(cells, tips);
            IncrTips(1);
        }
    }

    /// <summary>One time in four a praise text over the field.</summary>
    private void ShowPraise()
    {
        if (Praise.Draw(Host.Random) is int k) Gui?.ShowfastMessage(fastmessage[k]);
    }

    /// <summary>
    /// Returns the word itself, or "" when it is not a task word or was already found.
    /// </summary>
    public string checkword(string obj) => !bywords.Contains(obj) && wordslist.Contains(obj) ? obj : "";

    /// <summary>
    /// Returns the task's spelling, not the selected one: with "cat" in the task, selecting "tac"
    /// yields "cat", so bywords can be compared with wordslist.
    /// </summary>
    public string checkwordinverse(string obj) => checkword(ReverseString(obj));

    public string checkwordmaindict(string obj)
    {
        if (bymainwords.Contains(obj) || bywords.Contains(obj)) return "";
        return Words?.CheckExtraWord(obj) == true ? obj : "";
    }

    public string checkwordmaindictreverse(string obj) => checkwordmaindict(ReverseString(obj));

    /// <summary>
    /// Reverses char by char, which suits letters that take one char each, as Russian and English
    /// ones do.
    /// </summary>
    public static string ReverseString(string s)
    {
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>The task words not yet found, in task order.</summary>
    public List<string> getwordingame() => wordslist.Where(w => !bywords.Contains(w)).ToList();

    public void IncrTips(int counttips)
    {
        int t = CreditTips(counttips);
        Gui?.ShowVeryBigStar("+" + Num(counttips), Num(t));
    }

    /// <summary>Adds tips, shows the new count on the tips button and flushes; returns the new count. The big star is the caller's choice.</summary>
    private int CreditTips(int counttips)
    {
        int t = Math.Min(StoredNumber.Tips(Host) + counttips, StoredNumber.MaxTips);
        Settings.SetInt(SettingsKeys.Tips, t);
        Gui?.SetTips(Num(t));
        Settings.Flush();
        return t;
    }

    /// <summary>
    /// Comparing counts is enough because checkword admits only task words not yet in bywords; it
    /// relies on wordslist holding each word once.
    /// </summary>
    public bool CheckEndGame() => wordslist.Count == bywords.Count;

    /// <summary>
    /// Expects numthemeword to be already raised for the group just finished; false without a word
    /// store.
    /// </summary>
    public bool CheckEndTheme() => Words is { } words && numthemeword >= words.getCountListOfTheme(indextheme);

    /// <summary>
    /// Stores texts already localised, so it must run again after each language change, as
    /// changelang does.
    /// </summary>
    public void setfastmessage()
    {
        for (int i = 0; i < PraiseTexts.Length; i++) fastmessage[i] = LocalizationController.localization(PraiseTexts[i]);
    }
}
