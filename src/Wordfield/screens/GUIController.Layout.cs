using System.Numerics;
using Wordfield.Field;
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
        float buttons = buttonTips?.Rect.Height ?? 0;
        if (IsLandscape)
        {
            words.Position = GameScreenLayout.LandscapeWordsPosition(field.Position, f, l, buttons);
        }
        else
        {
            // the buttons over the list stay under the title band: the block moves down, else the field shrinks
            var (y0, side) = GameScreenLayout.FitPortrait(screensize.height, f, l, buttons, xOffset);
            if (side != f)
            {
                field.Size = new Vector2(side, side);
                fieldcontrol?.FitToPanel();
            }
            field.Position = new Vector2((screensize.width - side) * 0.5f, y0);
            words.Position = new Vector2((screensize.width - words.Width) * 0.5f, y0 + side + xOffset);
        }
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
        int total = store?._themes.Count ?? 0;
        int current = StoredNumber.ThemeOpen(Host, lang, total);
        panel_menu?.GetComponent<menu>()?.checkmenuopenllthemes(current, total);
    }

    public void standpanelfield()
    {
        if (panel_field is null) return;
        float w = screensize.width, h = screensize.height;
        var r = panel_field.Rect;
        if (IsLandscape)
        {
            float wide = GameScreenLayout.LandscapeFieldSide(w, h);
            r.Size = new Vector2(wide, wide);
            r.Position = GameScreenLayout.LandscapeFieldPosition(w, h, wide);
            return;
        }
        float side = GameScreenLayout.FieldSide(w, h, xOffset);
        r.Size = new Vector2(side, side);
        r.Position = GameScreenLayout.FieldPosition(w, h, r.Width);
    }

    public void standpanelwords()
    {
        if (panel_field is null || panel_words is null) return;
        var field = panel_field.Rect;
        panel_words.Rect.Position = IsLandscape
            ? GameScreenLayout.LandscapeWordsPosition(field.Position, field.Height, panel_words.Rect.Height, buttonTips?.Rect.Height ?? 0)
            : GameScreenLayout.WordsAboveField(field.Position, field.Height, xOffset);
    }

    /// <summary>A window wider than tall: the word list stands beside the field.</summary>
    public bool IsLandscape => screensize.width > screensize.height;

    /// <summary>
    /// After a resize: the running game is laid out for the new surface as a new game would be (the field's
    /// side, the cells and lines on it, the word list and the buttons), its words and marks kept.
    /// </summary>
    private void Relayout()
    {
        standpanelfield();
        fieldcontrol?.FitToPanel();
        LayWords();
        setpanelcenter();
    }
}
