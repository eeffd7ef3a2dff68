using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The extra-words button and panels, the dictionary panel, alerts, messages and the tips counter.</summary>
public sealed partial class GUIController
{
    public void ButMoreWordsActive(bool activing)
    {
        // placeholder: extra words and dictionary panels
    }

    public void SetFillForButMoreWord(float filling)
    {
        // placeholder: extra words and dictionary panels
    }

    public SceneObject? GetButtonMoreWords()
    {
        // placeholder: extra words and dictionary panels
        return null;
    }

    public void OpenMoreWords(List<string> morewordslist)
    {
        // placeholder: extra words and dictionary panels
    }

    public void ShowMoreInfo(string str)
    {
        // placeholder: extra words and dictionary panels
    }

    public void viewAlertOpenThemes(string str, string substr, bool bigstar)
    {
        // placeholder: messages and alerts
    }

    public void viewNextMenuOpenThemes(string str, string substr)
    {
        // placeholder: messages and alerts
    }

    public void ShowVeryBigStar(string str, string substr)
    {
        // placeholder: messages and alerts
    }

    public void ShowfastMessage(string str)
    {
        // placeholder: messages and alerts
    }

    public void ShowPanelQuestAdsReward()
    {
        // placeholder: messages and alerts
    }

    public void SetTips(string str)
    {
        // placeholder: messages and alerts
    }
}
