using System.Globalization;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;

namespace Wordfield.Ui;

/// <summary>
/// Shows the statistics as they stand (the streak can lapse at midnight while the panel is open), and
/// resets them on the second tap of the reset button: the first tap only asks.
/// </summary>
public sealed class StatsPanelState : LayoutComponent<(int, int, int, int, int, int, int, (int, int, int, StatsPanelState.ResetStep))>
{
    public Dictionary<string, Label> values = [];
    public Label? resetLabel;

    /// <summary>Where the reset stands since the panel was shown.</summary>
    public enum ResetStep { Offered, Asked, Done }
    public ResetStep resetStep;

    public override void OnEnable()
    {
        resetStep = ResetStep.Offered;
        base.OnEnable();
    }

    // the values, the language and the reset's step: the texts change only when one of them does
    protected override (int, int, int, int, int, int, int, (int, int, int, ResetStep)) Inputs()
    {
        var s = Host.Settings;
        int lang = LocalizationController.LangIndex(s.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));
        return (PlayerStats.GamesWon(s), PlayerStats.DayWins(s), PlayerStats.CurrentStreak(s, Host.Clock), PlayerStats.BestStreak(s),
            PlayerStats.Words(s), PlayerStats.ExtraWords(s), PlayerStats.TipsUsed(s), (PlayerStats.Themes(s), lang, 0, resetStep));
    }

    public void PressReset()
    {
        if (resetStep == ResetStep.Done) return;
        AudioController.obj?.PlayButton();
        if (resetStep == ResetStep.Offered) resetStep = ResetStep.Asked;
        else
        {
            PlayerStats.Reset(Host.Settings);
            Host.Log.Info("statistics: reset by the player");
            resetStep = ResetStep.Done;
        }
        Apply();
    }

    protected override void Layout()
    {
        var s = Host.Settings;
        Set("gameswon", PlayerStats.GamesWon(s));
        Set("daywins", PlayerStats.DayWins(s));
        Set("streak", PlayerStats.CurrentStreak(s, Host.Clock));
        Set("beststreak", PlayerStats.BestStreak(s));
        Set("words", PlayerStats.Words(s));
        Set("extrawords", PlayerStats.ExtraWords(s));
        Set("tipsused", PlayerStats.TipsUsed(s));
        Set("themes", PlayerStats.Themes(s));
        if (resetLabel is null) return;
        int lang = LocalizationController.LangIndex(s.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));
        string Pick(string ru, string en) => lang == 1 ? en : ru;
        resetLabel.Text = resetStep switch
        {
            ResetStep.Asked => Pick("Точно сбросить? Нажмите ещё раз", "Sure? Tap again to reset"),
            ResetStep.Done => Pick("Статистика сброшена", "Statistics reset"),
            _ => Pick("Сбросить статистику", "Reset statistics"),
        };
    }

    private void Set(string name, int value)
    {
        if (values.TryGetValue(name, out var label)) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
