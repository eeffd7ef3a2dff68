using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Screens;

/// <summary>The theme menu: every theme of the language as a button with its progress, scrolled to the current one.</summary>
public sealed class menu_theme : Component
{
    public SceneObject? scrollcontent;
    public SceneObject? pref_buttontheme;
    public int lang;
    public List<Theme> themes = new();
    public List<SceneObject> but_list = new();

    /// <summary>Raised with the theme index (decimal text) when an open theme is tapped.</summary>
    public static event Action<string> menuThemeSelect = delegate { };

    static menu_theme()
    {
        // the hook is class-wide; a new host must not call into the game flow of the last one
        StaticState.Register(() => menuThemeSelect = delegate { });
    }

    public void makeMenuTheme(List<Theme> _themes, (float x, float y, float width, float height) screensize)
    {
        // placeholder: theme menu
    }

    public void buttonClick(string index)
    {
        // placeholder: theme menu
    }

    public bool CheckOpenTheme(int indexopen)
    {
        // placeholder: theme menu
        return false;
    }

    public bool CheckOpenAllThemes()
    {
        // placeholder: theme menu
        return false;
    }
}
