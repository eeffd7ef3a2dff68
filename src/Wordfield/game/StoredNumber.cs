using System.Globalization;
using Wordfield.Platform;

namespace Wordfield.Game;

/// <summary>
/// Reads of the stored integers the game counts with. settings.json is outside input (edited by hand, damaged
/// by a disk, written by an older build): a value out of its range reads as the nearest value in range, is
/// logged once and is written back, so the file holds the sound value after the next flush and nobody reads
/// the damage twice.
/// </summary>
public static class StoredNumber
{
    /// <summary>The most tips a player can hold; four digits fit the tips button.</summary>
    public const int MaxTips = 9999;
    /// <summary>The most games won the badge and the alerts count; a player would need years to get near.</summary>
    public const int MaxPlayed = 99999;
    /// <summary>The uses of the tips button that the tips hint counts before it ends.</summary>
    public const int MaxCountHelpTips = 4;

    /// <summary>The integer under <paramref name="key"/>, kept within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static int Read(GameHost host, string key, int defaultValue, int min, int max)
    {
        if (max < min) max = min;
        int stored = host.Settings.GetInt(key, defaultValue);
        if (stored >= min && stored <= max) return stored;
        int sound = Math.Clamp(stored, min, max);
        host.Log.Info($"settings: \"{key}\" holds {Num(stored)}, outside {Num(min)} to {Num(max)}; it reads and is stored as {Num(sound)}");
        host.Settings.SetInt(key, sound);
        return sound;
    }

    /// <summary>The tips the player holds.</summary>
    public static int Tips(GameHost host) => Read(host, SettingsKeys.Tips, SettingsDefaults.Tips, 0, MaxTips);

    /// <summary>The games won.</summary>
    public static int Played(GameHost host) => Read(host, SettingsKeys.PlayedGame, SettingsDefaults.PlayedGame, 0, MaxPlayed);

    /// <summary>The groups passed of a theme of <paramref name="groups"/> groups: "n / n" is a finished theme.</summary>
    public static int ThemeGroup(GameHost host, int lang, int theme, int groups) =>
        Read(host, SettingsKeys.Theme(lang, theme), SettingsDefaults.Theme, 0, Known(groups));

    /// <summary>The opened-theme index of a language of <paramref name="themes"/> themes: that count means all are open.</summary>
    public static int ThemeOpen(GameHost host, int lang, int themes) =>
        Read(host, SettingsKeys.ThemeOpen(lang), SettingsDefaults.ThemeOpen, 0, Known(themes));

    // no themes or groups loaded (a missing resource) is no reason to cut the player's progress down
    private static int Known(int count) => count > 0 ? count : int.MaxValue;

    /// <summary>A 0-or-1 marker such as "oncetip" or "firstconfig".</summary>
    public static int Marker(GameHost host, string key) => Read(host, key, 0, 0, 1);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
