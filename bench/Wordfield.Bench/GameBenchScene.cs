using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>
/// A headless game for benchmarks and the soak: the scene set-up when it holds the game flow, else the
/// game flow wired by hand to the field, the game screen's panels, the menus and the word store.
/// </summary>
public sealed class GameBenchScene : IDisposable
{
    public GameHost Host { get; }
    public GameController Game { get; }
    public GUIFieldControll Field { get; }
    public WordController Words { get; }

    public GameBenchScene(HostServices services, Vector2? screen = null)
    {
        var size = screen ?? new Vector2(1080, 1920);
        var host = new GameHost(services, size);
        GameScene.Build(host);
        if (host.Scene.GetComponentInChildren<GameController>(includeInactive: true) is null)
        {
            host.Dispose();
            host = new GameHost(services, size);
            BuildByHand(host);
        }
        Host = host;
        Host.StartScene();
        Game = Host.Scene.GetComponentInChildren<GameController>(includeInactive: true)!;
        Field = Game.gUIFieldControll!.GetComponent<GUIFieldControll>()!;
        Words = Game.wordController!.GetComponent<WordController>()!;
    }

    private static void BuildByHand(GameHost host)
    {
        var safe = new SceneObject("Safearea", host.Scene); safe.Rect.StretchToParent();
        var menuPanel = new SceneObject("panel_menu", safe); menuPanel.Rect.StretchToParent();
        var themePanel = new SceneObject("panel_menutheme", safe); themePanel.Rect.StretchToParent();
        var screen = new SceneObject("panel_gamefield", safe); screen.Rect.StretchToParent();
        var panel = new SceneObject("panel_field", screen);
        panel.Rect.Size = new Vector2(1040, 1040);
        panel.Rect.Position = new Vector2(20, 440);
        var layer = new SceneObject("LinerLayer", screen);
        layer.Rect.Follow(panel);
        var wordsPanel = new SceneObject("panel_words", screen);
        var wordsObj = new SceneObject("wordcontroller", host.Scene);
        wordsObj.AddComponent<WordController>();
        var fieldObj = new SceneObject("field", host.Scene);
        var stars = fieldObj.AddComponent<starsturn>();
        fieldObj.AddComponent(new GUIFieldControll
        {
            canvas = host.Root, Safearea = safe, panel_field = panel, LinerLayer = layer,
            pref_cell = FieldTemplates.Cell(), pref_linefield = FieldTemplates.Line(),
            wordcontroller = wordsObj, _starsturn = stars,
        });
        var guiObj = new SceneObject("guicontroller", host.Scene);
        guiObj.AddComponent(new GUIController
        {
            canvas = host.Root, panel_gamefield = screen, panel_field = panel, panel_words = wordsPanel,
            panel_menu = menuPanel, panel_menutheme = themePanel, wordcontroller = wordsObj,
            buttonTips = new SceneObject("ActionTips", wordsPanel), ButtonMoreWords = new SceneObject("ButtonMoreWords", wordsPanel),
        });
        menuPanel.AddComponent<menu>();
        themePanel.AddComponent<menu_theme>();
        new SceneObject("audio", host.Scene).AddComponent<AudioController>();
        new SceneObject("gamecontroller", host.Scene).AddComponent(new GameController
        {
            gUIFieldControll = fieldObj, gUIController = guiObj, wordController = wordsObj,
            menutheme = themePanel, menu = menuPanel, _starsturn = stars,
        });
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Shows the game screen with its field: a language change hides them, and until the game screen lays
    /// itself out for a new game nothing shows them again.
    /// </summary>
    public void ShowGameScreen()
    {
        var gui = Game.gUIController!.GetComponent<GUIController>()!;
        foreach (var panel in new[] { gui.panel_gamefield, gui.panel_field, gui.panel_words }) panel?.SetActive(true);
    }

    // --- drags -----------------------------------------------------------------------------------

    public Vector2 CellCentre(int i, int j)
    {
        float s = Field.sizecell;
        return Field.panel_field!.Rect.ToWorld(new Vector2(i * s + s / 2, j * s + s / 2));
    }

    /// <summary>A drag from one cell to another, one frame a cell, the finger lifted at the end.</summary>
    public void Drag((int i, int j) from, (int i, int j) to)
    {
        const float dt = 1f / 60f;
        Host.Input.Press(Host.Root.LayoutToPixels(CellCentre(from.i, from.j))); Host.RunFrame(dt);
        int n = Math.Max(Math.Abs(to.i - from.i), Math.Abs(to.j - from.j));
        int si = Math.Sign(to.i - from.i), sj = Math.Sign(to.j - from.j);
        for (int k = 1; k <= n; k++)
        {
            Host.Input.Move(Host.Root.LayoutToPixels(CellCentre(from.i + si * k, from.j + sj * k)));
            Host.RunFrame(dt);
        }
        Host.Input.Release(Host.Input.RawPosition); Host.RunFrame(dt);
    }

    /// <summary>Drags a placed task word, forwards or from its last letter back to its first.</summary>
    public void Find(string word, bool backwards)
    {
        var d = Field._dataword.First(x => x.word == word);
        if (backwards) Drag((d.endi, d.endj), (d.begi, d.begj));
        else Drag((d.begi, d.begj), (d.endi, d.endj));
    }
}
