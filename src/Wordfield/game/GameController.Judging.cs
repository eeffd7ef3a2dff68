namespace Wordfield.Game;

/// <summary>Judging what the field reports: task words, extra words, tips, praise and the end of a game.</summary>
public sealed partial class GameController
{
    public void gUIFieldControllOutletter(string obj, int idcell)
    {
        // placeholder: word judging
    }

    public void gUIFieldControllOutTurn(string obj)
    {
        // placeholder: word judging
    }

    public string checkword(string obj)
    {
        // placeholder: word judging
        return "";
    }

    public string checkwordinverse(string obj)
    {
        // placeholder: word judging
        return "";
    }

    public string checkwordmaindict(string obj)
    {
        // placeholder: word judging
        return "";
    }

    public string checkwordmaindictreverse(string obj)
    {
        // placeholder: word judging
        return "";
    }

    public static string ReverseString(string s)
    {
        // placeholder: word judging
        return "";
    }

    public List<string> getwordingame()
    {
        // placeholder: word judging
        return new();
    }

    public void IncrTips(int counttips)
    {
        // placeholder: word judging
    }

    public bool CheckEndGame()
    {
        // placeholder: word judging
        return false;
    }

    public bool CheckEndTheme()
    {
        // placeholder: word judging
        return false;
    }

    public void setfastmessage()
    {
        // placeholder: word judging
    }
}
