/*
 * Lays out the settings card from the top down and connects its buttons to the actions the caller
 * supplies. Build places each row by its bottom edge y, stepping down by a row and a gap, while
 * the hint and the Done button are placed up from the card's bottom. SettingRow and RowCaption
 * give the rows a common shape, and Marker makes the ticks for the two language buttons. The
 * labels and ticks go to two state components on the panel, ConfigPanelState and PlayOptionsState,
 * and the objects go back in a ConfigScreen.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the settings panel.</summary>
public sealed record ConfigScreen(SceneObject panel_config, SceneObject changelang0, SceneObject changelang1,
    SceneObject ActionButSound, SceneObject setVariantTurn, SceneObject DeleteSavedGame, SceneObject close_panel_config,
    SceneObject setLargeText, SceneObject setColorBlind);

/// <summary>What the settings panel's buttons call.</summary>
public sealed class ConfigActions
{
    /// <summary>
    /// Receives 0 from the РУС button and 1 from the ENG button. It is looked up at each tap, so it
    /// may be assigned after the panel is built, and a tap does nothing while it is null.
    /// </summary>
    public Action<int>? ChangeLang;
    public Action? ToggleSound;
    public Action? NextTone;
    /// <summary>Deletes the current language's saved games (progress stays).</summary>
    public Action? DeleteSaves;
    public Action? ToggleLargeText;
    public Action? ToggleColorBlind;
}

/// <summary>
/// Builds the settings panel, shown over the main menu at the very first start and from its gear button:
/// the language, the sound switch, the selection tone, large text, the line colours and the deletion of
/// saved games, each on its own row, and a Done button.
/// </summary>
public static class ConfigPanelBuilder
{
    // six rows, the hint and Done within a landscape surface (1440 high less the card margins)
    public static readonly Vector2 CardSize = new(900, 1360);
    /// <summary>
    /// Across a row, the caption's 380 and the two button widths of 200 take 780 of the card's 900;
    /// the remaining 120 has to hold both side paddings, the gap between the buttons and any space
    /// after the caption.
    /// </summary>
    private const float TitleHeight = 100, RowHeight = 130, ButtonWidth = 200, CaptionWidth = 380;

    /// <summary>
    /// The main menu must be built first, since its language and sound images are read from it
    /// here.
    /// </summary>
    public static ConfigScreen Build(SceneObject parent, MainMenuScreen menu, ConfigActions actions)
    {
        var (panel, card) = UiKit.Modal("panel_config", parent, CardSize);
        float w = CardSize.X;

        var heading = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Настройки", "Settings");
        heading.GameObject.Place(UiKit.Padding, CardSize.Y - UiKit.Padding - TitleHeight, w - 2 * UiKit.Padding, TitleHeight);

        // Bottom edge of the first row, as y grows upwards. Five steps down, the sixth row's
        // bottom edge stands at 480 less one Padding and six Grids, and the hint's top edge has to
        // stay below that; another row needs a taller card.
        float y = CardSize.Y - UiKit.Padding - TitleHeight - UiKit.Grid - RowHeight;
        RowCaption(card, "language", y, "Язык", "Language");
        var ru = UiKit.Button("changelang0", card, "РУС", () => actions.ChangeLang?.Invoke(0), new Vector2(ButtonWidth, 130), UiKit.ButtonStyle.Secondary, 52);
        var en = UiKit.Button("changelang1", card, "ENG", () => actions.ChangeLang?.Invoke(1), new Vector2(ButtonWidth, 130), UiKit.ButtonStyle.Secondary, 52);
        Stack.Row(UiKit.Grid, Align.BottomRight, new Vector4(UiKit.Padding, y, UiKit.Padding, 0), ru, en);
        var ruMark = Marker(ru, "marker_ru");
        var enMark = Marker(en, "marker_en");

        y -= RowHeight + UiKit.Grid;
        var (sound, soundState) = SettingRow(card, y, "sound", "Звук", "Sound", "ActionButSound", () => actions.ToggleSound?.Invoke());

        y -= RowHeight + UiKit.Grid;
        var (tone, toneState) = SettingRow(card, y, "tone", "Звук букв", "Letter tone", "setVariantTurn", () => actions.NextTone?.Invoke());

        y -= RowHeight + UiKit.Grid;
        var (large, largeState) = SettingRow(card, y, "largetext", "Крупный текст", "Large text", "setLargeText", () => actions.ToggleLargeText?.Invoke());

        y -= RowHeight + UiKit.Grid;
        var (palette, paletteState) = SettingRow(card, y, "palette", "Цвета линий", "Line colours", "setColorBlind", () => actions.ToggleColorBlind?.Invoke());
        paletteState.GameObject.AddComponent(new FitText { label = paletteState, MinSize = UiKit.SmallSize });

        y -= RowHeight + UiKit.Grid;
        // Declared ahead of its value because of a circle: the delete button's action needs the
        // state component, and that component needs the label this row returns. The lambda
        // captures the variable, not its present null, so taps work once it is assigned below.
        ConfigPanelState? state = null;
        var (delete, deleteState) = SettingRow(card, y, "saves", "Сохранения", "Saved games", "DeleteSavedGame", () => state?.PressDelete());

        var hint = UiKit.Text("hint", card, "", UiKit.SmallSize, UiKit.InkMuted)
            .Localize("Всё это можно поменять позже\nв главном меню.", "You can change all this later\nfrom the main menu.");
        // Stands one Grid above the Done button, so it moves with ButtonHeight.
        hint.GameObject.Place(UiKit.Padding, UiKit.Padding + UiKit.ButtonHeight + UiKit.Grid, w - 2 * UiKit.Padding, 100);

        // Only hides the panel, as nothing here waits for a confirmation. BackKeyRouter presses
        // this button by its name when Escape is hit.
        var done = UiKit.Button("close_panel_config", card, "Готово", () => panel.SetActive(false), new Vector2(w - 2 * UiKit.Padding, UiKit.ButtonHeight));
        UiKit.CaptionOf(done)!.Localize("Готово", "Done");
        done.Place(UiKit.Padding, UiKit.Padding, w - 2 * UiKit.Padding, UiKit.ButtonHeight);

        // Unlike the other actions, DeleteSaves is copied at this moment, so the caller must set
        // it before calling Build; a later assignment would not reach the component.
        state = panel.AddComponent(new ConfigPanelState
        {
            deleteLabel = deleteState, deleteSaves = actions.DeleteSaves,
            menuRu = menu.Menu.butimagelangselru, menuEn = menu.Menu.butimagelangselen, menuSoundOn = menu.Menu.butimagemuson,
            markerRu = ruMark, markerEn = enMark, soundLabel = soundState, toneLabel = toneState,
        });
        panel.AddComponent(new PlayOptionsState { largeTextLabel = largeState, paletteLabel = paletteState });
        return new ConfigScreen(panel, ru, en, sound, tone, delete, done, large, palette);
    }

    /// <summary>A row of its caption and one wide button whose caption says what is set; returns both.</summary>
    private static (SceneObject button, Label state) SettingRow(SceneObject card, float y, string row, string ru, string en, string button, Action onTap)
    {
        RowCaption(card, row, y, ru, en);
        // As wide as the two language buttons with the gap between them (400 plus one Grid), so
        // the right-hand column lines up in every row.
        float width = 2 * ButtonWidth + UiKit.Grid;
        var b = UiKit.Button(button, card, "", onTap, new Vector2(width, 130), UiKit.ButtonStyle.Secondary, 52);
        b.Place(CardSize.X - UiKit.Padding - width, y, width, RowHeight);
        return (b, UiKit.CaptionOf(b)!);
    }

    private static Label RowCaption(SceneObject card, string name, float y, string ru, string en)
    {
        var l = UiKit.Text(name, card, "", UiKit.BodySize, UiKit.Ink, bold: true, align: TextAlign.Left).Localize(ru, en);
        l.GameObject.Place(UiKit.Padding, y, CaptionWidth, RowHeight);
        l.GameObject.AddComponent(new FitText { label = l, MinSize = UiKit.SmallSize });
        return l;
    }

    /// <summary>
    /// A round tick on the button's top right corner. It ignores touches, so a tap on it still
    /// reaches the button, and it starts hidden until the selected language is known.
    /// </summary>
    private static SceneObject Marker(SceneObject button, string name)
    {
        var marker = new SceneObject(name, button);
        marker.PlaceAt(Align.TopRight, Align.Centre, new Vector2(-12, -12), new Vector2(64, 64));
        marker.AddComponent(new Image { Color = UiKit.Success, Shape = ImageShape.Circle, RaycastTarget = false });
        var check = UiIcons.Draw(UiIcon.Check, marker, 44, Color.White, UiKit.Success);
        check.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(44, 44));
        marker.SetActive(false);
        return marker;
    }
}
