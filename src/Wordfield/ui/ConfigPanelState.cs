using System.Globalization;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;

namespace Wordfield.Ui;

/// <summary>
/// Keeps the settings panel's marks in line with the game: the language marks follow the main menu's
/// markers, and the sound and tone buttons say what is set now, in the current language. Deleting the
/// saved games takes a second tap, since nothing brings them back.
/// </summary>
public sealed class ConfigPanelState : LayoutComponent<(bool, bool, bool, bool, int, bool, int, ConfigPanelState.DeleteStep)>
{
    public SceneObject? menuRu, menuEn, menuSoundOn;
    public SceneObject? markerRu, markerEn;
    public Label? soundLabel, toneLabel, deleteLabel;
    public Action? deleteSaves;

    /// <summary>Where the deletion stands since the panel was shown.</summary>
    public enum DeleteStep { Offered, Asked, Done }
    public DeleteStep deleteStep;

    public override void OnEnable()
    {
        deleteStep = DeleteStep.Offered;
        base.OnEnable();
    }

    /// <summary>The first tap asks, the second deletes; after that the button only says it is done.</summary>
    public void PressDelete()
    {
        if (deleteStep == DeleteStep.Done) return;
        AudioController.obj?.PlayButton();
        if (deleteStep == DeleteStep.Offered) deleteStep = DeleteStep.Asked;
        else
        {
            deleteSaves?.Invoke();
            deleteStep = DeleteStep.Done;
        }
        Apply();
    }

    // the marks follow the menu's markers; the texts follow the language, the sound, the tone and the step
    protected override (bool, bool, bool, bool, int, bool, int, DeleteStep) Inputs() =>
        (menuRu?.ActiveSelf ?? false, menuEn?.ActiveSelf ?? false, markerRu?.ActiveSelf ?? false, markerEn?.ActiveSelf ?? false,
            Lang(), SoundOn(), Variant(), deleteStep);

    private int Lang() => LocalizationController.LangIndex(Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));
    private bool SoundOn() => menuSoundOn?.ActiveSelf ?? Host.Settings.GetInt(SettingsKeys.Sound, SettingsDefaults.Sound) == 1;
    private int Variant() => AudioController.obj?.variantturn ?? Host.Settings.GetInt(SettingsKeys.SoundVariant, SettingsDefaults.SoundVariant);

    protected override void Layout()
    {
        if (markerRu is not null && menuRu is not null) markerRu.SetActive(menuRu.ActiveSelf);
        if (markerEn is not null && menuEn is not null) markerEn.SetActive(menuEn.ActiveSelf);
        int lang = Lang();
        string Pick(string ru, string en) => lang == 1 ? en : ru;
        bool on = SoundOn();
        if (soundLabel is not null) soundLabel.Text = on ? Pick("Включён", "On") : Pick("Выключен", "Off");
        if (toneLabel is not null)
        {
            int variant = Variant();
            string n = (variant + 1).ToString(CultureInfo.InvariantCulture);
            toneLabel.Text = Pick("Вариант " + n, "Tone " + n);
        }
        if (deleteLabel is not null)
            deleteLabel.Text = deleteStep switch
            {
                DeleteStep.Asked => Pick("Точно?", "Sure?"),
                DeleteStep.Done => Pick("Удалено", "Deleted"),
                _ => Pick("Удалить", "Delete"),
            };
    }
}
