using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Field;

/// <summary>
/// The letter field: a square grid of letter cells in the field panel. This file holds its fields, its
/// start and the building of the grid with the task words placed in it; touch selection and the
/// selection lines are in the other parts of the class.
/// </summary>
public sealed partial class GUIFieldControll : Component
{
    public List<DataWord> _dataword = [];
    public RootSurface? canvas;
    public SceneObject? Safearea;
    public SceneObject? panel_field;
    public SceneObject? LinerLayer;
    public Vector2 deltasizeliner;
    public SceneObject? pref_cell;
    public SceneObject? pref_linefield;
    public pref_cell? temp_cell;
    public SceneObject? wordcontroller;
    public starsturn? _starsturn;
    public Vector2 mouseposition;
    public float sizecell;
    public List<SceneObject> cell_list = [];
    public List<SceneObject> line_list = [];
    public List<SceneObject> turnCell = [];
    public Vector2 offsetpanel;
    public Vector2 offsetsafe;
    public string typeletters = "";
    public bool fieldIsActive;
    public bool istouch;
    public Color markerfield;
    public int[] sizefield = [0, 0];

    /// <summary>Raised for every prefix of a growing selection: the letters and the id of the cell reached.</summary>
    public static event Action<string, int> GUIFieldControllOutletter { add => OutletterHook.Add(value); remove => OutletterHook.Remove(value); }
    /// <summary>Raised with the letters of a selection that ended without a found word.</summary>
    public static event Action<string> GUIFieldControllOutTurn { add => OutTurnHook.Add(value); remove => OutTurnHook.Remove(value); }

    // the hooks are class-wide by name but kept per host: a field reaches only its own host's game
    internal static readonly HostHook<Action<string, int>> OutletterHook = new(delegate { });
    internal static readonly HostHook<Action<string>> OutTurnHook = new(delegate { });

    public bool tap;
    public bool sendstr = true;
    public bool viewonlywords;

    /// <summary>The attempts one call of <see cref="GenerateWordOnField"/> may make for all its words together.</summary>
    public const int AttemptBudget = 1000;

    public GUIFieldControll()
    {
        // its start empties the grid, so it must run before anything that builds a field
        StartOrder = StartOrders.Field;
    }

    public override void Start()
    {
        _dataword = [];
        cell_list = [];
        line_list = [];
        turnCell = [];
        sizefield = [0, 0];
        tap = false;
        istouch = false;
        sendstr = true;
        Host.Input.MultiTouchEnabled = false;
        // each missing handle gets its own line (no short-circuit); the field stays off until the scene is mended
        _ = Require(panel_field) & Require(LinerLayer) & Require(pref_cell) & Require(pref_linefield);
    }

    public override void Update() => Updating();

    // --- grid ----------------------------------------------------------------------------------

    public void setField(int sX, int sY)
    {
        // a finger still down on the old grid must not report its letters into the new one
        CancelSelection();
        sizefield = [sX, sY];
        makefield(sX, sY);
        ResetCursor();
        fieldIsActive = false;
        istouch = false;
    }

    /// <summary>
    /// Builds the empty grid. The cells of the last grid are reused where they fit (cloning 144 cells was most
    /// of a new game's cost): each comes back as a fresh cell of the template (rectangle, label ".", no task
    /// running). Cells a smaller grid does not need are hidden and kept for a bigger one. Every line goes.
    /// </summary>
    public void makefield(int sX, int sY)
    {
        foreach (var line in line_list) SceneObject.Destroy(line);
        line_list.Clear();
        _prefixes.Clear();
        _starsturn?.RemoveLongStar();

        var reusable = TakeReusableCells();
        cell_list.Clear();
        _views.Clear();
        if (panel_field is null || pref_cell is null)
        {
            foreach (var cell in reusable) SceneObject.Destroy(cell);
            return;
        }
        // rows use the same side as columns: the field panel is square and the game asks for sX = sY
        float s = panel_field.Rect.Width / sX;
        sizecell = s;
        deltasizeliner = new Vector2(s, s);
        for (int j = 0; j < sY; j++)
        {
            for (int i = 0; i < sX; i++)
            {
                int id = j * sX + i;
                SceneObject cell;
                if (id < reusable.Count)
                {
                    cell = reusable[id];
                    Templates.Refresh(cell, pref_cell);
                    if (cell.Name != CellName(id)) cell.Name = CellName(id);
                }
                else cell = Templates.Instantiate(pref_cell, panel_field, CellName(id));
                cell.Rect.Size = new Vector2(s, s);
                cell.Rect.Position = new Vector2(s * i, s * j);
                cell_list.Add(cell);
                var view = cell.GetComponent<pref_cell>()!;
                _views.Add(view);
                view.setlabel(".");
                view.id_cell = id;
                view.posXY = new Vector2Int(i, j);
            }
        }
        for (int k = cell_list.Count; k < reusable.Count; k++)
        {
            reusable[k].SetActive(false);
            _spareCells.Add(reusable[k]);
        }
    }

    // each cell's view, in the order of cell_list: placement reads and sets every letter, often many times a field
    private readonly List<pref_cell> _views = [];

    private pref_cell View(int k) =>
        _views.Count == cell_list.Count && ReferenceEquals(_views[k].GameObject, cell_list[k]) ? _views[k] : cell_list[k].GetComponent<pref_cell>()!;

    // hidden cells of a bigger grid, and the template the cells were made from
    private readonly List<SceneObject> _spareCells = [];
    private SceneObject? _cellTemplate;
    private static readonly string[] CellNames = Enumerable.Range(0, 256).Select(k => "cell_" + k).ToArray();

    private static string CellName(int id) => id < CellNames.Length ? CellNames[id] : "cell_" + id;

    /// <summary>The cells of the last grid and the spare ones, in that order, that may serve the next grid.</summary>
    private List<SceneObject> TakeReusableCells()
    {
        var cells = new List<SceneObject>(cell_list.Count + _spareCells.Count);
        bool sameTemplate = ReferenceEquals(_cellTemplate, pref_cell);
        for (int k = 0; k < cell_list.Count + _spareCells.Count; k++)
        {
            var cell = k < cell_list.Count ? cell_list[k] : _spareCells[k - cell_list.Count];
            bool usable = sameTemplate && !cell.IsDestroyed && !cell.DestroyPending && cell.Parent == panel_field
                          && cell.GetComponent<pref_cell>() is not null;
            if (usable) cells.Add(cell);
            else SceneObject.Destroy(cell);
        }
        _spareCells.Clear();
        _cellTemplate = pref_cell;
        return cells;
    }

    public SceneObject getcell(int id_cell) => cell_list[id_cell];

    public SceneObject getcellByXY(int x, int y) => cell_list[x + y * sizefield[0]];

    public int[] getFieldSize() => sizefield;

    public void setActiveField(bool thisact) => fieldIsActive = thisact;

    /// <summary>The letters of all cells in identifier order.</summary>
    public string FieldText()
    {
        var chars = new char[cell_list.Count];
        for (int k = 0; k < cell_list.Count; k++)
        {
            string l = cell_list[k].GetComponent<pref_cell>()!.getlabel();
            chars[k] = l.Length > 0 ? l[0] : '.';
        }
        return new string(chars);
    }

    // --- placing the task words ---------------------------------------------------------------

    /// <summary>
    /// Places every word on a straight line in one of eight directions, crossing others only on equal
    /// letters (see <see cref="WordPlacement"/>), then fills the free cells. One budget of attempts serves all
    /// the words of the call; on failure the cells keep the letters they had.
    /// </summary>
    public bool GenerateWordOnField(int sX, int sY, List<string> wrd)
    {
        var random = Host.Random;
        char[] text = FieldChars();
        _dataword.Clear();
        if (!WordPlacement.TryPlace(text, sX, sY, wrd, random, AttemptBudget, _dataword))
        {
            Host.Log.Info("не могу составить слово");
            return false;
        }

        var store = wordcontroller?.GetComponent<WordController>();
        string alphabet = store?.alphabet ?? "";
        var filler = new bool[text.Length];
        for (int k = 0; k < text.Length && k < cell_list.Count; k++)
        {
            if (text[k] != '.' || viewonlywords || alphabet.Length == 0) continue;
            text[k] = char.ToUpperInvariant(alphabet[random.Range(0, alphabet.Length)]);
            filler[k] = true;
        }
        // a separate pass once the letters stand: random filler must not spell a word unfit for a family game
        if (!viewonlywords && store is not null && FillerCleaner.Clean(text, filler, sX, sY, store.blocked, alphabet, random) < 0)
            Host.Log.Info("field: a blocked word still stands in the filler letters after every redraw");
        for (int k = 0; k < text.Length && k < cell_list.Count; k++)
            View(k).setlabel(LetterText(text[k]));
        return true;
    }

    /// <summary>The letters of all cells in identifier order, as the working copy a placement writes into.</summary>
    private char[] FieldChars()
    {
        var chars = new char[cell_list.Count];
        for (int k = 0; k < chars.Length; k++)
        {
            string l = View(k).getlabel();
            chars[k] = l.Length > 0 ? l[0] : '.';
        }
        return chars;
    }

    // one string per letter, made once: a new field sets a label on every cell
    private static readonly string?[] LetterTexts = new string?[0x500];

    private static string LetterText(char letter) =>
        letter < LetterTexts.Length ? LetterTexts[letter] ??= letter.ToString() : letter.ToString();

    /// <summary>The eight directions of a placement (see <see cref="WordPlacement"/>).</summary>
    public static readonly (int dx, int dy)[] Diagonals = WordPlacement.Diagonals;
    public static readonly (int dx, int dy)[] Straights = WordPlacement.Straights;

    /// <summary>Odds that a word takes a diagonal: a word that nearly fills the side, and a shorter one.</summary>
    public const float LongDiagonalOdds = WordPlacement.LongDiagonalOdds, ShortDiagonalOdds = WordPlacement.ShortDiagonalOdds;
}
