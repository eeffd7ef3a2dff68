using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>Layout of field and word list for each game, and switching between game screen and menus.</summary>
public sealed partial class GUIController
{
    public void ReMakeGui()
    {
        Hide(panel_field);
        Hide(panel_words);
        Hide(panel_dict);
        Hide(panel_composword);
        Hide(panel_menutheme);
        Hide(panel_gamefield);
        // hiding the screen cut their fades short; left shown they would come back with old text
        Hide(fastMessage);
        Hide(veryBigStar);
        if (fastMessage?.GetComponent<PanelGroup>() is { } praise) praise.Alpha = 0;

        standpanelfield();
        standpanelwords();
        setTextPanel("", Color.White);

        Show(panel_field);
        Show(panel_words);
        Show(panel_gamefield);
        ButMoreWordsActive(false);
    }

    public void setpanelcenter()
    {
        standpanelwords();
        if (panel_field is null || panel_words is null) return;
        var field = panel_field.Rect;
        var words = panel_words.Rect;
        float f = field.Height, l = words.Height;
        float y0 = GameScreenLayout.CentredBlockBottom(screensize.height, f, l, xOffset);
        field.Position = new Vector2(field.Position.X, y0);
        words.Position = new Vector2(words.Position.X, y0 + f + xOffset);
        if (ButtonMoreWords is not null)
            ButtonMoreWords.Rect.Position = GameScreenLayout.MoreWordsButtonPosition(words.Width, l, ButtonMoreWords.Rect.Width);
        if (buttonTips is not null)
            buttonTips.Rect.Position = GameScreenLayout.TipsButtonPosition(words.Width, l, buttonTips.Rect.Width);
    }

    public void gamefieldactive(bool act) => panel_gamefield?.SetActive(act);

    public void OpenMenuFocus() => Show(panel_menu);

    public void OpenThemeMenu()
    {
        Hide(panel_gamefield);
        Show(panel_menutheme);
        var themeMenu = panel_menutheme?.GetComponent<menu_theme>();
        var store = Store;
        if (themeMenu is null || store is null) return;
        themeMenu.lang = store.lang;
        themeMenu.makeMenuTheme(store._themes, screensize);
    }

    public void checkmenuopenallthemes()
    {
        var store = Store;
        int lang = store?.lang ?? 0;
        int current = Host.Settings.GetInt(SettingsKeys.ThemeOpen(lang), 0);
        int total = store?._themes.Count ?? 0;
        panel_menu?.GetComponent<menu>()?.checkmenuopenllthemes(current, total);
    }

    public void standpanelfield()
    {
        if (panel_field is null) return;
        float w = screensize.width, h = screensize.height;
        float side = GameScreenLayout.FieldSide(w, h, xOffset);
        var r = panel_field.Rect;
        r.Size = new Vector2(side, side);
        r.Position = GameScreenLayout.FieldPosition(w, h, r.Width);
    }

    public void standpanelwords()
    {
        if (panel_field is null || panel_words is null) return;
        var field = panel_field.Rect;
        panel_words.Rect.Position = GameScreenLayout.WordsAboveField(field.Position, field.Height, xOffset);
    }

    /// <summary>After a resize: the field and the list keep their sizes and are centred in the new surface.</summary>
    private void Recentre()
    {
        var field = panel_field!.Rect;
        field.Position = new Vector2((screensize.width - field.Width) * 0.5f, field.Position.Y);
        setpanelcenter();
    }
}
