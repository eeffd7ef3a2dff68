using System.Numerics;
using Wordfield.Effects;
using Wordfield.Hints;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Screens;

/// <summary>The task word list above the field and the composing label.</summary>
public sealed partial class GUIController
{
    /// <summary>The pure green of a found word, whatever colour the caller passes.</summary>
    public static readonly Color FoundWordColor = new(0, 1, 0, 1);

    public void standwords(List<string> words)
    {
        if (panel_words is null || panel_field is null || pref_wordposition is null) return;
        var panel = panel_words.Rect;
        panel.Size = panel_field.Rect.Size;

        foreach (var old in wordslist) SceneObject.Destroy(old);
        wordslist.Clear();

        float p = panel.Width;
        float h = pref_wordposition.Rect.Height;
        for (int i = 0; i < words.Count; i++)
        {
            var clone = Templates.Instantiate(pref_wordposition, panel_words, "word_" + i);
            clone.Rect.Size = WordListLayout.LabelSize(p, h);
            clone.Rect.Position = WordListLayout.LabelPosition(i, p, h);
            wordslist.Add(clone);
            string word = words[i];
            if (TextOf(clone) is { } label) label.Text = word;
            clone.GetComponent<Button>()?.AddListener(() => buttonClick(word));
        }
        panel.Size = new Vector2(p, WordListLayout.PanelHeight(words.Count, h));
    }

    public void SetWordPosition(Color color, string word)
    {
        // the mark is always green; the colour argument is kept for its callers
        foreach (var item in wordslist)
        {
            if (item.IsDestroyed || TextOf(item) is not { } label) continue;
            if (!string.Equals(label.Text, word, StringComparison.Ordinal)) continue;
            label.Color = FoundWordColor;
            if (Game.PlayOptions.ColorBlind(Host.Settings)) item.FindDeep("found_mark")?.SetActive(true);
            item.GetComponentInChildren<AnimateEffect>(includeInactive: true)?.RunAnimation();
            laswordpos = item;
        }
    }

    public void setTextPanel(string word, Color col) =>
        panel_composword?.GetComponent<compos_word>()?.setLabel(word, col);

    public List<SceneObject> GetWordList() => wordslist;

    public SceneObject? GetLastWordTurn() => laswordpos;

    public void buttonClick(string str)
    {
        AudioController.obj?.PlayButton();
        panel_dict?.GetComponent<dict>()?.ShowDict(str);
        HelpController.obj?.DisebleHelpWords();
    }

    private static Label? TextOf(SceneObject label) => label.GetComponentInChildren<Label>(includeInactive: true);
}
