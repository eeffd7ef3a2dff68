using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Screens;

/// <summary>The dictionary panel: a word and its definition from the word store.</summary>
public sealed class dict : Component
{
    public Label? label;
    public Label? defifnit;
    public SceneObject? Wordcontroller;

    public void ShowDict(string word)
    {
        GameObject.SetActive(true);
        if (label is not null) label.Text = word;
        if (defifnit is not null) defifnit.Text = Wordcontroller?.GetComponent<WordController>()?.getDictWord(word) ?? "";
    }
}
