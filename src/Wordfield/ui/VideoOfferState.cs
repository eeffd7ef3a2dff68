using Wordfield.Ads;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Ui;

/// <summary>
/// Keeps the video offer's buttons honest: while no video has loaded (the service is starting, or the next
/// video loads after one closed) they are disabled and say so, and they act again as soon as one is ready.
/// A tap that could only close the offer and log would look like a broken button.
/// </summary>
public sealed class VideoOfferState : Component
{
    public Button? tip, hour;
    public Label? tipCaption, hourCaption;

    public static readonly string[] LoadingText = ["Видео загружается...", "Video loading..."];
    public static readonly string[] TipText = ["Получить подсказку", "Get a tip"];
    public static readonly string[] HourText = ["Открыть игру дня", "Open the game of the day"];

    /// <summary>Whether a video can be shown now.</summary>
    public static bool Ready => AdController.Instanse?.IsVideoReady == true;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    private void Apply()
    {
        bool ready = Ready;
        Set(tip, tipCaption, ready, TipText);
        Set(hour, hourCaption, ready, HourText);
    }

    /// <summary>The caption keeps its localised pair; the pair is swapped, so a language change shows the state too.</summary>
    private static void Set(Button? button, Label? caption, bool ready, string[] text)
    {
        if (button is not null) button.Interactable = ready;
        if (caption is null) return;
        var pair = ready ? text : LoadingText;
        var localized = caption.GetComponent<LocalizationController>();
        if (localized is null) caption.Text = LocalizationController.localization(pair);
        else if (!ReferenceEquals(localized.local, pair))
        {
            localized.local = pair;
            localized.GlobalChangeLang();
        }
    }
}
