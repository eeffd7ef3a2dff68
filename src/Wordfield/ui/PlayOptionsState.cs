/*
 * Writes two button captions from the stored settings: Inputs gathers the language index and both
 * flags, and Layout words that same tuple, so a value the captions depend on belongs in Inputs
 * too.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Ui;

/// <summary>The settings panel's large-text and palette buttons say what is set now, in the current language.</summary>
public sealed class PlayOptionsState : LayoutComponent<(int, bool, bool)>
{
    public Label? largeTextLabel, paletteLabel;

    protected override (int, bool, bool) Inputs() =>
        (LocalizationController.LangIndex(Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang)),
            PlayOptions.LargeText(Host.Settings), PlayOptions.ColorBlind(Host.Settings));

    protected override void Layout()
    {
        var (lang, large, colorBlind) = Inputs();
        // Index 1 picks English and any other index Russian, so a third language would show
        // Russian here.
        string Pick(string ru, string en) => lang == 1 ? en : ru;
        if (largeTextLabel is not null) largeTextLabel.Text = large ? Pick("Включён", "On") : Pick("Выключен", "Off");
        if (paletteLabel is not null) paletteLabel.Text = colorBlind ? Pick("Для дальтоников", "Colour-blind") : Pick("Обычная", "Standard");
    }
}
