using System.Globalization;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Ui;

/// <summary>
/// The daily streak on the game-of-the-day button: from two days in a row it replaces the sub-label; it
/// follows the clock, so a streak that lapses at midnight goes while the menu is shown.
/// </summary>
public sealed class StreakLabel : LayoutComponent<(int days, int lang)>
{
    /// <summary>The smallest streak the menu tells.</summary>
    public const int ShownFrom = 2;

    public Label? streak;
    public SceneObject? sublabel;

    protected override (int days, int lang) Inputs() =>
        (PlayerStats.CurrentStreak(Host.Settings, Host.Clock),
            LocalizationController.LangIndex(Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang)));

    protected override void Layout()
    {
        if (streak is null) return;
        int days = Inputs().days;
        bool shown = days >= ShownFrom;
        streak.GameObject.SetActive(shown);
        sublabel?.SetActive(!shown);
        if (!shown) return;
        string n = days.ToString(CultureInfo.InvariantCulture);
        streak.Text = LocalizationController.localization(["Дней подряд: " + n, "Days in a row: " + n]);
    }
}
