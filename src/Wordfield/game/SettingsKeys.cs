using System.Globalization;

namespace Wordfield.Game;

/// <summary>
/// Every key of the settings store. Keys are case-sensitive; per-language keys end with the language
/// number, per-theme keys hold the theme's index in its language's theme list.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Integer: the current language, 0 Russian, 1 English.</summary>
    public const string Lang = "lang";
    /// <summary>Integer: the tips the player holds, shared by both languages.</summary>
    public const string Tips = "tips";
    /// <summary>Integer: games won (theme groups and games of the day), shared by both languages.</summary>
    public const string PlayedGame = "playedgame";
    /// <summary>Text: the start of the wait for the next game of the day, as a stored 64-bit moment.</summary>
    public const string SysString = "sysString";
    /// <summary>Integer: 1 = sound on, anything else off.</summary>
    public const string Sound = "sound";
    /// <summary>Integer: the chosen selection sound.</summary>
    public const string SoundVariant = "soundvariant";
    /// <summary>Integer: 1 once the first start has shown the settings panel.</summary>
    public const string FirstConfig = "firstconfig";
    /// <summary>Flag text: the hint for dragging across the field is still due.</summary>
    public const string HelpField = "helpfield";
    /// <summary>Flag text: the hint for tapping a found word is still due.</summary>
    public const string HelpWord = "helpword";
    /// <summary>Flag text: the hint for the tips button is still due.</summary>
    public const string HelpTips = "helptips";
    /// <summary>Integer: how often a tip was asked for while the tips hint was due.</summary>
    public const string CountHelpTips = "counthelptips";
    /// <summary>Integer: 1 once the tips hint has given its one free tip.</summary>
    public const string OnceTip = "oncetip";

    /// <summary>Integer: 1 = large text (every label and the letters a quarter larger), anything else normal.</summary>
    public const string LargeText = "largetext";
    /// <summary>Integer: 1 = the colour-blind palette for selection and found lines, anything else the rainbow.</summary>
    public const string ColorBlind = "colorblind";

    /// <summary>Integer: games of the day won since the statistics began (or were reset).</summary>
    public const string StatsDayWins = "stats_daywins";
    /// <summary>Integer: the daily streak as of the last game of the day won.</summary>
    public const string StatsStreak = "stats_streak";
    /// <summary>Integer: the longest daily streak.</summary>
    public const string StatsBestStreak = "stats_beststreak";
    /// <summary>Text: the local calendar day (yyyy-MM-dd) of the last game of the day won.</summary>
    public const string StatsLastDayWin = "stats_lastdaywin";
    /// <summary>Integer: task words found.</summary>
    public const string StatsWords = "stats_words";
    /// <summary>Integer: extra dictionary words found.</summary>
    public const string StatsExtraWords = "stats_extrawords";
    /// <summary>Integer: tips spent.</summary>
    public const string StatsTipsUsed = "stats_tipsused";
    /// <summary>Integer: themes played to their last group.</summary>
    public const string StatsThemes = "stats_themes";
    /// <summary>Integer: the games-won counter at the last reset of the statistics.</summary>
    public const string StatsGamesWonBase = "stats_gameswonbase";

    /// <summary>The statistics' counters, which a reset deletes.</summary>
    public static readonly string[] StatsCounters =
        [StatsDayWins, StatsStreak, StatsBestStreak, StatsWords, StatsExtraWords, StatsTipsUsed, StatsThemes];

    /// <summary>The saved-game slot of the game of the day, in place of a theme index.</summary>
    public const string HourSlot = "hour";

    /// <summary>Integer: groups of theme <paramref name="theme"/> passed in language <paramref name="lang"/>.</summary>
    public static string Theme(int lang, int theme) => "theme_" + Num(lang) + "_" + Num(theme);

    /// <summary>Integer: the highest opened theme of the language.</summary>
    public static string ThemeOpen(int lang) => "themeopen_" + Num(lang);

    /// <summary>Text: the saved game of slot <paramref name="slot"/> (a theme index or <see cref="HourSlot"/>).</summary>
    public static string SaveGame(string slot, int lang) => "savegame_" + slot + "_" + Num(lang);

    /// <summary>Text: the saved game of a theme.</summary>
    public static string SaveGame(int theme, int lang) => SaveGame(Num(theme), lang);

    /// <summary>Text: the saved game of the game of the day.</summary>
    public static string SaveGameHour(int lang) => SaveGame(HourSlot, lang);

    // Keys must not change with the device's number format.
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The values a reader assumes for an absent key; nothing writes them up front.</summary>
public static class SettingsDefaults
{
    public const int Lang = 0;
    public const int Tips = 0;
    public const int Theme = 0;
    public const int ThemeOpen = 0;
    public const string SaveGame = "";
    public const int PlayedGame = 0;
    public const string SysString = "";
    public const int Sound = 0;
    public const int SoundVariant = 0;
    public const int FirstConfig = 0;
    public const string HelpField = FlagText.True;
    public const string HelpWord = FlagText.False;
    public const string HelpTips = FlagText.False;
    public const int CountHelpTips = 0;
    public const int OnceTip = 0;
    public const int LargeText = 0;
    public const int ColorBlind = 0;
}

/// <summary>Flag texts: "true" or "false", read without regard to case; any other text reads as false.</summary>
public static class FlagText
{
    public const string True = "true";
    public const string False = "false";

    // The platform's truth-value parse: either word in any case, surrounding white space allowed.
    public static bool Parse(string? text) => bool.TryParse(text, out var b) && b;

    public static string Format(bool value) => value ? True : False;

    /// <summary>The flag under <paramref name="key"/>, with the flag text <paramref name="defaultText"/> for an absent key.</summary>
    public static bool Read(Platform.ISettingsStore store, string key, string defaultText) =>
        Parse(store.GetString(key, defaultText));

    public static void Write(Platform.ISettingsStore store, string key, bool value) => store.SetString(key, Format(value));
}
