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
public sealed class ConfigPanelState : Component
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
        Apply();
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
    public override void Update() => Apply();

    private void Apply()
    {
        if (markerRu is not null && menuRu is not null) markerRu.SetActive(menuRu.ActiveSelf);
        if (markerEn is not null && menuEn is not null) markerEn.SetActive(menuEn.ActiveSelf);
        int lang = LocalizationController.LangIndex(Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));
        string Pick(string ru, string en) => lang == 1 ? en : ru;
        bool on = menuSoundOn?.ActiveSelf ?? Host.Settings.GetInt(SettingsKeys.Sound, SettingsDefaults.Sound) == 1;
        if (soundLabel is not null) soundLabel.Text = on ? Pick("Включён", "On") : Pick("Выключен", "Off");
        if (toneLabel is not null)
        {
            int variant = AudioController.obj?.variantturn ?? Host.Settings.GetInt(SettingsKeys.SoundVariant, SettingsDefaults.SoundVariant);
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
