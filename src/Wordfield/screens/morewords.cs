using System.Numerics;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Screens;

/// <summary>The list of the extra words found in the running game; a tap opens the word's definition.</summary>
public sealed class morewords : Component
{
    public SceneObject? scrollcontent;
    public SceneObject? pref_wordpos;
    public SceneObject? dict;
    // made once with the component: a start step would run late on this hidden panel and orphan the buttons
    public List<SceneObject> but_list = new();

    public void makeMoreWords(List<string> wordslist)
    {
        foreach (var old in but_list) SceneObject.Destroy(old);
        but_list.Clear();
        if (scrollcontent is null || pref_wordpos is null) return;

        float a = pref_wordpos.Rect.Height;
        // a row as wide as the panel; in a wide window that is the whole screen, and a row's centre (where
        // a tap lands) would fall outside the card: there the row is as wide as the list
        float p = Rect.Width > Rect.Height ? MathF.Min(Rect.Width, scrollcontent.Rect.Width) : Rect.Width;
        pref_wordpos.Rect.Size = new Vector2(p, a);
        var content = scrollcontent.Rect;
        for (int j = 0; j < wordslist.Count; j++)
        {
            var clone = Templates.Instantiate(pref_wordpos, scrollcontent, "word_" + j);
            string word = wordslist[j];
            // laid out from the content's top edge downward
            clone.Rect.Position = new Vector2(0, -j * a);
            if (clone.GetComponentInChildren<Label>(includeInactive: true) is { } text) text.Text = word;
            but_list.Add(clone);
            clone.GetComponent<Button>()?.AddListener(() => buttonClick(word));
        }
        content.Size = new Vector2(content.Width, a * wordslist.Count);
        if (card?.GetComponent<Ui.CardHeight>() is { } height) height.Wanted = CardChrome + a * wordslist.Count;
    }

    /// <summary>The card that holds the list; it grows with the list, within the screen.</summary>
    public SceneObject? card;
    /// <summary>The card's height without the rows: title, hint and the close button.</summary>
    public float CardChrome;

    public void buttonClick(string index)
    {
        AudioController.obj?.PlayButton();
        dict?.GetComponent<dict>()?.ShowDict(index);
    }
}
