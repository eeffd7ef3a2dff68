using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>A label that widens itself to its text, such as the games-played badge of the main menu.</summary>
public sealed class autosizeundertext : Component
{
    public Label? text;

    public void setLabel(string str)
    {
        // placeholder: task word list
    }
}
