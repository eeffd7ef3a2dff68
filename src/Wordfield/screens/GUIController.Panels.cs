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

    public void viewAlertOpenThemes(string str, string substr, bool bigstar)
    {
        if (panel_alert?.GetComponent<alert>() is { } view)
        {
            view.setLabel(str);
            view.setLabelLevel(substr);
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
        veryBigStar.SetActive(true);
        if (veryBigStar.GetComponent<bigstar>() is { } star)
        {
            if (star.text is not null) star.text.Text = str;
            if (star.subtext is not null) star.subtext.Text = substr;
        }
        AudioController.obj?.PlayCorrect();
    }

    public void ShowfastMessage(string str)
    {
        if (fastMessage is null) return;
        Show(fastMessage);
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
