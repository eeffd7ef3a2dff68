using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Screens;

/// <summary>The extra-words button and panels, the dictionary panel, alerts, messages and the tips counter.</summary>
public sealed partial class GUIController
{
    public void ButMoreWordsActive(bool activing)
    {
        if (ButtonMoreWords is null) return;
        ButtonMoreWords.SetActive(activing);
        ButtonMoreWords.GetComponentInChildren<AnimateEffect>(includeInactive: true)?.RunAnimation();
    }

    public void SetFillForButMoreWord(float filling)
    {
        if (ButtonMoreWords_fill?.GetComponent<Image>() is { } gauge) gauge.FillAmount = filling;
    }

    public SceneObject? GetButtonMoreWords() => ButtonMoreWords;

    public void OpenMoreWords(List<string> morewordslist)
    {
        Show(panel_morewords);
        panel_morewords?.GetComponent<morewords>()?.makeMoreWords(morewordslist);
    }

    public void ShowMoreInfo(string str)
    {
        if (panel_moreinfo is null) return;
        Show(panel_moreinfo);
        var text = panel_moreinfo.FindDeep("text")?.GetComponent<Label>() ?? panel_moreinfo.GetComponentInChildren<Label>(includeInactive: true);
        if (text is not null) text.Text = str;
    }

    /// <param name="tips">The tips the finish earned, shown on the card under the headline (none when 0).</param>
    public void viewAlertOpenThemes(string str, string substr, bool bigstar, int tips = 0)
    {
        if (panel_alert?.GetComponent<alert>() is { } view)
        {
            view.setLabel(str);
            view.setLabelLevel(substr);
            view.setReward(tips);
            view.openbigstar = bigstar;
        }
        Show(panel_alert);
    }

    public void viewNextMenuOpenThemes(string str, string substr)
    {
        if (panel_nextmenu?.GetComponent<nextmenu>() is { } view)
        {
            view.setLabel(str);
            view.setLabelLevel(substr);
        }
        Show(panel_nextmenu);
    }

    public void ShowVeryBigStar(string str, string substr)
    {
        if (veryBigStar is null) return;
        // hidden and shown again so that its showing animations start over
        veryBigStar.SetActive(false);
        PlaceVeryBigStar(veryBigStar);
        veryBigStar.SetActive(true);
        if (veryBigStar.GetComponent<bigstar>() is { } star)
        {
            if (star.text is not null) star.text.Text = str;
            if (star.subtext is not null) star.subtext.Text = substr;
        }
        KeepPraiseApart();
        AudioController.obj?.PlayCorrect();
    }

    /// <summary>
    /// The praise and the big star can open together (a word that earns a tip): at the screen's centre the star
    /// would hide the praise's middle, so the praise stands just under the star while both show.
    /// </summary>
    private void KeepPraiseApart()
    {
        if (fastMessage is null) return;
        bool together = veryBigStar is { ActiveSelf: true } star && star.Rect.Position == Vector2.Zero;
        fastMessage.Rect.Position = together
            ? new Vector2(0, -(veryBigStar!.Rect.Height + fastMessage.Rect.Height) / 2 - PraiseGap)
            : Vector2.Zero;
    }

    /// <summary>Layout units between the big star and a praise shown under it.</summary>
    public const float PraiseGap = 20f;

    /// <summary>While a finished board is held, the game screen's buttons do nothing (the field is off already).</summary>
    public void SetGameScreenInteractable(bool on)
    {
        if (panel_gamefield?.GetComponent<PanelGroup>() is { } group) group.Interactable = on;
    }

    /// <summary>
    /// Tips are credited while an alert, the next-group panel or the video offer is up: there the star would
    /// hide the card's headline and buttons, so it moves beside the card (a wide screen) or into the band
    /// under it (a tall one), scaled to fit. Over the game itself it stands at the centre at full size.
    /// </summary>
    private void PlaceVeryBigStar(SceneObject star)
    {
        star.Rect.Scale = Vector3.One;
        star.Rect.Position = Vector2.Zero;
        var card = new[] { panel_alert, panel_nextmenu, panel_questads }
            .FirstOrDefault(p => p is not null && p.ActiveInHierarchy)?.Find("card");
        var size = star.Rect.Size;
        if (card is null || size.X <= 0 || size.Y <= 0) return;

        float width = screensize.width, height = screensize.height;
        float below = (height - card.Rect.Height) * 0.5f, beside = (width - card.Rect.Width) * 0.5f;
        float belowScale = Math.Min(1f, below * 0.96f / size.Y);
        float besideScale = Math.Min(1f, Math.Min(beside * 0.96f / size.X, height * 0.96f / size.Y));
        if (Math.Max(belowScale, besideScale) <= 0) return;
        // the star is anchored at the screen's centre
        if (besideScale > belowScale)
        {
            star.Rect.Scale = new Vector3(besideScale, besideScale, 1);
            star.Rect.Position = new Vector2((width - beside) * 0.5f, 0);
        }
        else
        {
            star.Rect.Scale = new Vector3(belowScale, belowScale, 1);
            star.Rect.Position = new Vector2(0, -(height - below) * 0.5f);
        }
    }

    public void ShowfastMessage(string str)
    {
        if (fastMessage is null) return;
        Show(fastMessage);
        KeepPraiseApart();
        var text = fastMessage.GetComponentInChildren<Label>(includeInactive: true);
        if (text is not null) text.Text = str;
        AudioController.obj?.PlayCorrect();
        fastMessage.GetComponent<Fader>()?.FadeInDelayOut();
    }

    public void ShowPanelQuestAdsReward() => Show(panel_questads);

    public void SetTips(string str)
    {
        if (text_tips?.GetComponent<Label>() is { } counter) counter.Text = str;
        sub_but_tips?.GetComponent<AnimateEffect>()?.RunAnimation();
        text_tips_out?.GetComponent<AnimateEffect>()?.RunAnimation();
    }
}
