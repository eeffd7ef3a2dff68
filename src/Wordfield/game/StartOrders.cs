namespace Wordfield.Game;

/// <summary>
/// The one table of start orders (lower starts earlier; equal values keep scene order). The word store
/// loads before anything reads its themes, and the main menu locks the game-of-the-day button before the
/// game screen may unlock it for a player who has opened every theme. The field empties its grid before
/// anything builds a field into it.
/// </summary>
public static class StartOrders
{
    public const int WordStore = -100;
    public const int Field = -50;
    public const int MainMenu = -40;
    public const int GameScreen = 0;
}
