using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>One theme button of the theme menu: name, progress text, progress bar and state icon.</summary>
public sealed class button_theme : Component
{
    public Label? label;
    public Label? fill_count;
    public SceneObject? iconopen;
    public SceneObject? fill;
    public int fullfill;
    public int nowfill;
    public bool isopen;
    /// <summary>Pictures of the state icon: [0] locked, [1] passed, [2] current.</summary>
    public string?[] subiconopenclose = new string?[3];

    public void lockbut()
    {
        // placeholder: theme menu
    }

    public void checkbut()
    {
        // placeholder: theme menu
    }

    public void unlockbut()
    {
        // placeholder: theme menu
    }

    public void animstar()
    {
        // placeholder: theme menu
    }

    public void setFill(string nametheme, int now, int full, Color colorfill)
    {
        // placeholder: theme menu
    }
}
