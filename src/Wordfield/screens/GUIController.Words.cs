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
        panel_words.Rect.Size = panel_field.Rect.Size;

        foreach (var old in wordslist) SceneObject.Destroy(old);
        wordslist.Clear();

        for (int i = 0; i < words.Count; i++)
        {
            var clone = Templates.Instantiate(pref_wordposition, panel_words, "word_" + i);
            wordslist.Add(clone);
            string word = words[i];
            if (TextOf(clone) is { } label) label.Text = word;
            clone.GetComponent<Button>()?.AddListener(() => buttonClick(word));
        }
        LayWords();
    }

    /// <summary>
    /// Places the labels in rows across the word panel (three to a row, two in a narrow landscape list)
    /// and gives the panel the rows' height; its width stays.
    /// </summary>
    private void LayWords()
    {
        if (panel_words is null || panel_field is null || pref_wordposition is null) return;
        var panel = panel_words.Rect;
        float p = panel_field.Rect.Width;
        float h = pref_wordposition.Rect.Height;
        int perRow = GameScreenLayout.WordsPerRow(IsLandscape, p);
        for (int i = 0; i < wordslist.Count; i++)
        {
            var clone = wordslist[i];
            clone.Rect.Size = WordListLayout.LabelSize(p, h, perRow);
            clone.Rect.Position = WordListLayout.LabelPosition(i, p, h, perRow);
        }
        panel.Size = new Vector2(p, WordListLayout.PanelHeight(wordslist.Count, h, perRow));
    }

    /// <summary>Names what is played at the top of the game screen.</summary>
    public void SetGameTitle(string title)
    {
        if (game_title is not null) game_title.Text = title;
    }

    public void SetWordPosition(Color color, string word)
    {
        // the mark is always green; the colour argument is kept for its callers
        foreach (var item in wordslist)
        {
            if (item.IsDestroyed || TextOf(item) is not { } label) continue;
            if (!string.Equals(label.Text, word, StringComparison.Ordinal)) continue;
            label.Color = FoundWordColor;
            // found reads without colour too: a line through the word; and the chip takes its line's hue
            item.Find("found_mark")?.SetActive(true);
            if (LineHueOf(word) is { } hue && item.Find("pulse/chip")?.GetComponent<Image>() is { } chip)
                chip.Color = Game.PlayOptions.ColorBlind(Host.Settings) ? FoundChipColorBlind(hue) : FoundChipColor(hue);
            // the colour-blind palette adds a check badge on the chip's corner
            if (Game.PlayOptions.ColorBlind(Host.Settings)) item.FindDeep("found_check")?.SetActive(true);
            item.GetComponentInChildren<AnimateEffect>(includeInactive: true)?.RunAnimation();
            laswordpos = item;
        }
    }

    /// <summary>
    /// A found word's chip in its line's hue, dark enough that the pure green word on it reads above 5 : 1
    /// whatever the hue.
    /// </summary>
    public static Color FoundChipColor(float hue) => Color.HSVToRGB(hue, 0.75f, 0.34f);

    /// <summary>The same, for the colour-blind palette: the line's palette colour brought down to the same darkness.</summary>
    public static Color FoundChipColorBlind(float hue)
    {
        var c = Field.LinePalette.For(hue, colorBlind: true);
        float m = MathF.Max(c.R, MathF.Max(c.G, c.B)), k = m > 0 ? 0.34f / m : 0;
        return new Color(c.R * k, c.G * k, c.B * k, 1f);
    }

    /// <summary>The hue of the line drawn over the word's cells, or none when no line lies there.</summary>
    private float? LineHueOf(string word)
    {
        if (fieldcontrol is not { } field) return null;
        var placed = field._dataword.FirstOrDefault(d => string.Equals(d.word, word, StringComparison.Ordinal));
        if (placed is null) return null;
        float s = field.sizecell;
        Vector2 a = new(placed.begi * s + s / 2, placed.begj * s + s / 2), b = new(placed.endi * s + s / 2, placed.endj * s + s / 2);
        bool Near(Vector2 p, Vector2 q) => Vector2.Distance(p, q) <= s * 0.5f;
        for (int k = field.line_list.Count - 1; k >= 0; k--)
        {
            if (field.line_list[k].GetComponent<Field.pref_liner>() is not { } line) continue;
            if ((Near(line.startpos, a) && Near(line.endpos, b)) || (Near(line.startpos, b) && Near(line.endpos, a))) return line.colorH;
        }
        return null;
    }

    public void setTextPanel(string word, Color col) =>
        panel_composword?.GetComponent<compos_word>()?.setLabel(word, col);

    /// <summary>
    /// Hands out the live list, which standwords empties and refills in place.
    /// </summary>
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
