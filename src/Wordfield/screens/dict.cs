using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The dictionary panel: a word and its definition from the word store.</summary>
public sealed class dict : Component
{
    public Label? label;
    public Label? defifnit;
    public SceneObject? Wordcontroller;

    public void ShowDict(string word)
    {
        // placeholder: extra words and dictionary panels
    }
}
