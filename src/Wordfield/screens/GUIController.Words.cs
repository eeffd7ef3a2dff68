using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The task word list above the field and the composing label.</summary>
public sealed partial class GUIController
{
    public void standwords(List<string> words)
    {
        // placeholder: task word list
    }

    public void SetWordPosition(Color color, string word)
    {
        // placeholder: task word list
    }

    public void setTextPanel(string word, Color col)
    {
        // placeholder: task word list
    }

    public List<SceneObject> GetWordList()
    {
        // placeholder: task word list
        return wordslist;
    }

    public SceneObject? GetLastWordTurn()
    {
        // placeholder: task word list
        return null;
    }

    public void buttonClick(string str)
    {
        // placeholder: task word list
    }
}
