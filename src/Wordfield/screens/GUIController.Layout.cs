namespace Wordfield.Screens;

/// <summary>Layout of field and word list for each game, and switching between game screen and menus.</summary>
public sealed partial class GUIController
{
    public void ReMakeGui()
    {
        // placeholder: game screen layout
    }

    public void setpanelcenter()
    {
        // placeholder: game screen layout
    }

    public void gamefieldactive(bool act)
    {
        // placeholder: game screen layout
    }

    public void OpenMenuFocus()
    {
        // placeholder: game screen layout
    }

    public void OpenThemeMenu()
    {
        // placeholder: game screen layout
    }

    public void checkmenuopenallthemes()
    {
        // placeholder: game screen layout
    }

    public void standpanelfield()
    {
        // placeholder: game screen layout
    }

    public void standpanelwords()
    {
        // placeholder: game screen layout
    }
}
