/*
 * Runs rounds of the word game around a GUIFieldControll. Build creates the objects and hands them
 * to the component; Start subscribes to the field's two static events and makes the first field.
 * OnLetters compares the letters it is sent with the words still to be found, and the last one
 * found starts a pause followed by NewField, which resets the found list, the layout and the
 * captions. The lang setting picks the word list.
 */
using System.Collections;
using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Scene;

/// <summary>
/// A small game on a fixed word list, to play with the field until the game flow is in: a drag draws the
/// snapping bar, the composed letters show above the field and a found word keeps its line.
/// </summary>
public sealed class FieldDemo : Component
{
    public static readonly string[][] Words =
    [
        ["КОШКА", "СОБАКА", "ДОМ", "ЛЕС", "РЕКА", "ОКНО"],
        ["CAT", "DOG", "HOUSE", "TREE", "RIVER", "WINDOW"],
    ];

    /// <summary>The fixed captions (the counter adds digits only).</summary>
    public static readonly string[] Captions = ["Новое поле · New field", "Поле · Field"];

    public GUIFieldControll? field;
    public Label? composeLabel;
    public Label? wordsLabel;
    public Label? counterLabel;
    /// <summary>
    /// Serves both as the margin at each side of a field that fills the width and as the gap
    /// between the field and the labels above and below it.
    /// </summary>
    public float xOffset = 20f;
    public int fieldsMade;
    public readonly List<string> found = [];
    private Vector2 _laidOutFor;

    /// <summary>
    /// Builds a fresh list from the setting on each read; the clamp turns a value such as 5 into 1,
    /// so the index stays within the two lists.
    /// </summary>
    private List<string> TaskWords => [.. Words[Math.Clamp(Host.Settings.GetInt("lang", 0), 0, 1)]];

    public override void Start()
    {
        GUIFieldControll.GUIFieldControllOutletter += OnLetters;
        GUIFieldControll.GUIFieldControllOutTurn += OnTurn;
        NewField();
    }

    public override void Update()
    {
        // a resized window gets a new field laid out for its size
        if (Host.Root.RootSize != _laidOutFor) NewField();
    }

    /// <summary>Lays the field out for the window and fills it anew.</summary>
    public void NewField()
    {
        // Returns before the size is recorded, so without a field panel Update tries again on the
        // next frame.
        if (field?.panel_field is null) return;
        _laidOutFor = Host.Root.RootSize;
        fieldsMade++;
        if (counterLabel is not null) counterLabel.Text = $"Поле {fieldsMade} · Field {fieldsMade}";
        var words = TaskWords;
        found.Clear();
        // Both lists have six words of at most six letters, so the side is max(4, max(6, 7)) = 7.
        int side = Math.Max(4, Math.Max(words.Max(w => w.Length), words.Count + 1));
        LayOut(field.panel_field);
        field.setField(side, side);
        // The condition does the work: generation is repeated until it returns true, at most 100
        // times, so a list that does not fit cannot hang the window.
        for (int i = 0; i < 100 && !field.GenerateWordOnField(side, side, words); i++) { }
        field.fieldIsActive = true;
        ShowWords();
        if (composeLabel is not null) composeLabel.Text = "";
    }

    private void LayOut(SceneObject panel)
    {
        var parent = panel.Parent!.Rect.Size;
        float w = parent.X, h = parent.Y;
        // The test holds when the width is over two thirds of the height. A 1080 by 1920 parent
        // gives 640 > 840, false, so the side is 1080 - 40 = 1040; 1920 by 1080 gives 360 > -840,
        // true, so it is 540.
        float side = h / 3 > h - w ? h * 0.5f : w - 2 * xOffset;
        panel.Rect.Size = new Vector2(side, side);
        panel.Rect.Position = new Vector2((w - side) * 0.5f, (h - side) * 0.5f);
        if (composeLabel is not null)
        {
            composeLabel.Rect.Size = new Vector2(side, 110);
            composeLabel.Rect.Position = new Vector2((w - side) * 0.5f, (h + side) * 0.5f + xOffset);
        }
        if (wordsLabel is not null)
        {
            wordsLabel.Rect.Size = new Vector2(side, 200);
            wordsLabel.Rect.Position = new Vector2((w - side) * 0.5f, (h - side) * 0.5f - 200 - xOffset);
        }
        if (counterLabel is not null)
        {
            counterLabel.Rect.Size = new Vector2(side, 80);
            counterLabel.Rect.Position = new Vector2((w - side) * 0.5f, h - 200);
        }
    }

    private void ShowWords()
    {
        if (wordsLabel is null) return;
        var parts = TaskWords.Select(w => found.Contains(w) ? $"<color=#44DD55>{w}</color>" : w);
        wordsLabel.Text = string.Join("  ", parts);
    }

    private void OnLetters(string letters, int id)
    {
        // The event is static and fires regardless of this component's state, so a hidden or
        // disabled demo has to ignore it here.
        if (field is null || !IsActiveAndEnabled) return;
        if (composeLabel is not null)
        {
            composeLabel.Text = letters;
            composeLabel.Color = field.markerfield.WithAlpha(1);
        }
        // A word counts when spelled from either end: TAC finds CAT. Words already in found are
        // passed over, so each is counted once.
        string reversed = new(letters.Reverse().ToArray());
        var word = TaskWords.FirstOrDefault(w => !found.Contains(w) && (w == letters || w == reversed));
        if (word is null) return;
        found.Add(word);
        field.FieldTurn(id);
        ShowWords();
        if (found.Count == TaskWords.Count) StartTask("NextField", NextFieldSoon());
    }

    private void OnTurn(string letters)
    {
        if (composeLabel is not null && IsActiveAndEnabled) composeLabel.Text = "";
    }

    private IEnumerator NextFieldSoon()
    {
        // Clears the active flag for the length of the pause; NewField sets it again.
        field!.fieldIsActive = false;
        yield return 1.5f;
        NewField();
    }

    /// <summary>Builds the demo: the field panel, the line layer over it, the labels and a button for a new field.</summary>
    public static void Build(GameHost host)
    {
        var safe = Widgets.Panel("Safearea", host.Scene);
        safe.Rect.StretchToParent();
        var game = Widgets.Panel("panel_gamefield", safe);
        game.Rect.StretchToParent();

        var words = new SceneObject("wordcontroller", host.Scene);
        words.AddComponent<WordController>();

        var field = FieldScreenBuilder.Build(host, game, safe, words).Field;

        var compose = Widgets.Text("panel_composword", game, "", 90, Color.White, bold: true);
        var list = Widgets.Text("panel_words", game, "", 54, Color.White);
        // ShowWords wraps found words in colour tags, which only a rich text label turns into
        // colour.
        list.IsRichText = true;
        var counter = Widgets.Text("counter", game, "", 44, new Color(0.75f, 0.8f, 1f, 1f));

        var demo = game.AddComponent(new FieldDemo { field = field, composeLabel = compose, wordsLabel = list, counterLabel = counter });
        var button = Widgets.Button("NewField", game, Captions[0], new Color(0.25f, 0.55f, 0.95f, 1f), demo.NewField);
        button.Rect.Size = new Vector2(620, 130);
        button.Rect.Position = new Vector2(60, 60);
        button.Rect.Anchor = Vector2.Zero;
    }
}
