namespace Wordfield.Game;

/// <summary>Starting games: a theme game, the next group of a theme, a game of the day; the language change.</summary>
public sealed partial class GameController
{
    public void mENUThemeSelect(string index)
    {
        // placeholder: game flow
    }

    public void ThemeNewGame(string index)
    {
        // placeholder: game flow
    }

    public void NextThemeNewGame()
    {
        // placeholder: game flow
    }

    public void NewGameDay()
    {
        // placeholder: game flow
    }

    public void changelang(int la)
    {
        // placeholder: game flow
    }
}
