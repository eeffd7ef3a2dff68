using Wordfield.Ads;
using Wordfield.Hints;
using Wordfield.Screens;
using Wordfield.Sound;

namespace Wordfield.Game;

/// <summary>What the player's buttons start, and the answers to the rewarded-video hooks.</summary>
public sealed partial class GameController
{
    private static readonly string[] MoreInfoText =
    [
        "Отлично!\nЗа каждые 5 найденных слов вне задания, добавляется подсказка!\n\nНажав на слово, узнаете его значение.",
        "Perfectly!\nFor every 5 other words found, a hint is added!\n\nBy clicking on a word, you will know its meaning.",
    ];

    /// <summary>Spends a tip: a long star flies to the first letter of the next word still to find.</summary>
    public void ActionTips()
    {
        var field = Field;
        if (field is null || !field.fieldIsActive) return;
        HelpController.obj?.DisebleHelpTips();
        int t = StoredNumber.Tips(Host);
        if (t <= 0)
        {
            AudioController.obj?.PlayButton();
            return;
        }
        AudioController.obj?.PlayShowWord();
        Settings.SetInt(SettingsKeys.Tips, t - 1);
        PlayerStats.UsedTip(Settings);
        var gui = Gui;
        gui?.SetTips(Num(t - 1));
        var left = getwordingame();
        if (left.Count == 0) return;
        if (lasttips >= left.Count) lasttips = 0;
        if (field.GetHelpField(left[lasttips]) is { } cell && gui?.buttonTips is { } button)
            _starsturn?.MakeLongStar(button, cell);
        lasttips += 1;
    }

    public void ActionButOpenMoreWord() => Gui?.OpenMoreWords(bymainwords);

    /// <summary>Leaves a finished game: to the main menu after a game of the day, else to the theme menu.</summary>
    public void ActionForButAlert()
    {
        var gui = Gui;
        if (gui is null) return;
        if (typegame == 1)
        {
            gui.panel_gamefield?.SetActive(false);
            gui.OpenMenuFocus();
        }
        else gui.OpenThemeMenu();
    }

    public void ActionMoreInfoMoreWord() => Gui?.ShowMoreInfo(LocalizationController.localization(MoreInfoText));

    public void ActionAdsTipsMovie() => ShowRewardedAd();

    public void ActionAdsHourMovie() => ShowRewardedAd();

    private void ShowRewardedAd()
    {
        if (AdController.Instanse is { } ads) ads.ShowRewardedAd();
        else Host.Log.Info("Rewarded ad is not ready yet.");
    }

    /// <summary>Every earned video pays a tip and opens the game of the day at once, whichever offer it came from.</summary>
    public void RewardBasedVideoCallBack()
    {
        IncrTips(1);
        Menu?.OpenGameHour();
    }

    public void RewardBasedVideoCallBackIsActive() { }
}
