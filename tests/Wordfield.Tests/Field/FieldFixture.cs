/*
 * Sets up a host with a field screen for tests, records the letters and turns the field reports,
 * and turns field coordinates into touches. A test usually calls Grid first, then Down, Move and
 * Up, and reads Letters, Turns or CurrentLine. Disposing of the fixture disposes of its host.
 */
using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Field;

/// <summary>
/// A headless field built as the game builds it (<see cref="FieldScreenBuilder"/>), its panel of
/// 1040 × 1040 at (20, 440) in a game screen that fills a 1080 × 1920 screen.
/// </summary>
public sealed class FieldFixture : IDisposable
{
    public static readonly Vector2 PanelPosition = new(20, 440);
    public const float PanelSide = 1040;

    public GameHost Host { get; }
    public GUIFieldControll Field { get; }
    public CapturingLog Log { get; } = new();
    public List<(string letters, int id)> Letters { get; } = [];
    public List<string> Turns { get; } = [];
    public SceneObject GameScreen { get; }
    public FieldScreen Screen { get; }

    public FieldFixture(int seed = 1, IRandom? random = null, Vector2? screen = null, System.Globalization.CultureInfo? numberFormat = null)
    {
        // Without a given number format the invariant culture is used, so results don't depend on
        // the machine's settings.
        Host = TestHost.Create(seed, screen, log: Log, random: random,
            numberFormat: numberFormat ?? System.Globalization.CultureInfo.InvariantCulture);
        var safe = new SceneObject("Safearea", Host.Scene); safe.Rect.StretchToParent();
        GameScreen = new SceneObject("panel_gamefield", safe); GameScreen.Rect.StretchToParent();
        var words = new SceneObject("wordcontroller", Host.Scene);
        words.AddComponent<WordController>();
        Screen = FieldScreenBuilder.Build(Host, GameScreen, safe, words);
        Field = Screen.Field;
        Screen.panel_field.Rect.Size = new Vector2(PanelSide, PanelSide);
        Screen.panel_field.Rect.Position = PanelPosition;
        // Both events are static, so they are joined through the type and not through Field.
        GUIFieldControll.GUIFieldControllOutletter += (l, id) => Letters.Add((l, id));
        GUIFieldControll.GUIFieldControllOutTurn += l => Turns.Add(l);
        Host.StartScene();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The side of one cell: a 5 × 5 grid on the 1040 panel gives 208.
    /// </summary>
    public float Side => Field.sizecell;

    /// <summary>A grid whose cells read the given letters in identifier order (row 0 is the bottom row).</summary>
    public void Grid(int side, string letters)
    {
        // setField leaves the field inactive and full of dots, so the letters and the active flag
        // come after it. Fewer letters than cells leave dots in the rest.
        Field.setField(side, side);
        for (int k = 0; k < letters.Length; k++) Field.getcell(k).GetComponent<pref_cell>()!.setlabel(letters[k].ToString());
        Field.fieldIsActive = true;
    }

    /// <summary>
    /// With cells of 208, cell (2, 1) has its centre at (520, 312); the touch methods add
    /// PanelPosition and so touch the screen at (540, 752).
    /// </summary>
    public Vector2 Centre(int i, int j) => new(i * Side + Side / 2, j * Side + Side / 2);

    /// <summary>Touch actions at field coordinates, each followed by one frame.</summary>
    public void Down(Vector2 fieldPoint) { Host.TouchDown(fieldPoint + PanelPosition); Host.Frames(1); }
    public void Move(Vector2 fieldPoint) { Host.TouchMove(fieldPoint + PanelPosition); Host.Frames(1); }
    public void Up() { Host.TouchUp(); Host.Frames(1); }

    /// <summary>
    /// Needs a line to have been started: on an empty list the index throws.
    /// </summary>
    public pref_liner CurrentLine => Field.line_list[^1].GetComponent<pref_liner>()!;

    public string Labels() => Field.FieldText();
}
