using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The list of the extra words found in the running game; a tap opens the word's definition.</summary>
public sealed class morewords : Component
{
    public SceneObject? scrollcontent;
    public SceneObject? pref_wordpos;
    public SceneObject? dict;
    public List<SceneObject> but_list = new();

    public void makeMoreWords(List<string> wordslist)
    {
        // placeholder: extra words and dictionary panels
    }

    public void buttonClick(string index)
    {
        // placeholder: extra words and dictionary panels
    }
}
