namespace Wordfield.Game;

/// <summary>The saved game: one text per language and theme (and one for the game of the day) in the settings store.</summary>
public sealed partial class GameController
{
    public void SaveGame(string index)
    {
        // placeholder: saved game
    }

    public void RestoredGame(string index)
    {
        // placeholder: saved game
    }

    public void ClearSavedGame(string index)
    {
        // placeholder: saved game
    }

    public void DeleteSavedGame()
    {
        // placeholder: saved game
    }
}
