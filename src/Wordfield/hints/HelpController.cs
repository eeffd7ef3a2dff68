using System.Collections;
using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Hints;

/// <summary>
/// The guided hints: an animated hand teaches dragging across the field, tapping a word and using a
/// tip, one after the other, each until the player has done it.
/// </summary>
public sealed class HelpController : Component
{
    /// <summary>The single instance of the host whose code runs (each host publishes its own).</summary>
    public static HelpController? obj { get => Published.Value; set => Published.Value = value; }

    private static readonly HostLocal<HelpController?> Published = new(null);
    public SceneObject? fieldcontroller;
    public SceneObject? guicontroller;
    public SceneObject? gamecontroller;
    public SceneObject? HandImage;
    public SceneObject? templine;
    public SceneObject? temphand;
    public bool ishelpfield = true;
    public bool ishelpworddict = true;
    public bool ishelptips = true;

    /// <summary>Seconds before the field hint shows, and between its gestures.</summary>
    public const float FieldDelay = 1.5f, FieldRepeat = 3f;
    /// <summary>Seconds before the tips hint shows; the word and tips gestures repeat every second.</summary>
    public const float TipsDelay = 6f, TapRepeat = 1f;
    /// <summary>Where a tap gesture starts, from the centre it taps.</summary>
    public static readonly Vector2 TapOffset = new(30, 40);
    public const string HandName = "hand";

    private ISettingsStore Settings => Host.Settings;
    private GUIFieldControll? Field => fieldcontroller?.GetComponent<GUIFieldControll>();
    private GUIController? Gui => guicontroller?.GetComponent<GUIController>();
    private GameController? Game => gamecontroller?.GetComponent<GameController>();

    public override void Start()
    {
        Published.Set(Host, this);
        ishelpfield = FlagText.Read(Settings, SettingsKeys.HelpField, SettingsDefaults.HelpField);
        ishelpworddict = FlagText.Read(Settings, SettingsKeys.HelpWord, SettingsDefaults.HelpWord);
        ishelptips = FlagText.Read(Settings, SettingsKeys.HelpTips, SettingsDefaults.HelpTips);
    }

    public override void OnDestroy() { if (Published.Get(Host) == this) Published.Set(Host, null); }

    /// <summary>At the start of every game: each hint that is due starts again from its wait.</summary>
    public void NextHelp()
    {
        StartHelpField();
        StartHelpWords();
        StartHelpTips();
    }

    public void StartHelpField()
    {
        if (!ishelpfield) return;
        RestartTask(nameof(StartHelpFieldDelay), StartHelpFieldDelay());
    }

    public void StartHelpWords()
    {
        if (!ishelpworddict) return;
        RestartTask(nameof(StartHelpWordsDelay), StartHelpWordsDelay());
    }

    public void StartHelpTips()
    {
        if (!ishelptips) return;
        DestroyHand();
        RestartTask(nameof(StartHelpTipsDelay), StartHelpTipsDelay());
    }

    /// <summary>A task word was found: the field hint is done for good and the words hint becomes due.</summary>
    public void DisebleHelpField()
    {
        if (ishelpfield)
        {
            StopTask(nameof(StartHelpFieldDelay));
            DestroyLine();
            DestroyHand();
            ishelpfield = false;
            FlagText.Write(Settings, SettingsKeys.HelpField, false);
            FlagText.Write(Settings, SettingsKeys.HelpWord, true);
            ishelpworddict = true;
            Game?.ActionMoreInfoMoreWord();
        }
        StartHelpWords();
    }

    /// <summary>A word label was tapped: the words hint is done for good and the tips hint becomes due.</summary>
    public void DisebleHelpWords()
    {
        if (ishelpworddict)
        {
            StopTask(nameof(StartHelpWordsDelay));
            DestroyHand();
            ishelpworddict = false;
            FlagText.Write(Settings, SettingsKeys.HelpWord, false);
            FlagText.Write(Settings, SettingsKeys.HelpTips, true);
            ishelptips = true;
        }
        StartHelpTips();
    }

    /// <summary>The tips button was used: the hand goes; the fifth use while the hint is due ends it for good.</summary>
    public void DisebleHelpTips()
    {
        if (!ishelptips) return;
        StopTask(nameof(StartHelpTipsDelay));
        DestroyHand();
        int used = StoredNumber.Read(Host, SettingsKeys.CountHelpTips, SettingsDefaults.CountHelpTips, 0, StoredNumber.MaxCountHelpTips);
        if (used < 4)
        {
            Settings.SetInt(SettingsKeys.CountHelpTips, used + 1);
            return;
        }
        ishelptips = false;
        FlagText.Write(Settings, SettingsKeys.HelpTips, false);
    }

    public void ClearHelpField()
    {
        StopTask(nameof(StartHelpFieldDelay));
        DestroyLine();
        DestroyHand();
    }

    public void ClearHelpWords()
    {
        StopTask(nameof(StartHelpWordsDelay));
        DestroyHand();
    }

    public void ClearHelpTips()
    {
        StopTask(nameof(StartHelpTipsDelay));
        DestroyHand();
    }

    /// <summary>The object's centre in its parent's coordinates (its pivot, anchor and turn taken into account).</summary>
    public Vector2 GetCenterPosition(SceneObject obj)
    {
        // the parent's frame as its children are placed in it: from its bottom-left corner
        return Vector2.Transform(obj.Rect.Size / 2, obj.Rect.LocalMatrix);
    }

    // --- the three hints -------------------------------------------------------------------------

    IEnumerator StartHelpFieldDelay()
    {
        DestroyLine();
        DestroyHand();
        yield return FieldDelay;
        var field = Field;
        // a grid with no placed word (or a word outside it) has nothing to show
        if (field is null || field._dataword.Count == 0) yield break;
        var first = field._dataword[0];
        if (CellAt(field, first.begi, first.begj) is not { } begin || CellAt(field, first.endi, first.endj) is not { } end) yield break;
        var from = GetCenterPosition(begin);
        var to = GetCenterPosition(end);
        templine = field.DrawAloneLine(from, to);
        // each task keeps its own hand: another hint's hand is never moved by this one
        yield return Repeat(NewHand(begin.Parent), from, to, FieldRepeat);
    }

    IEnumerator StartHelpWordsDelay()
    {
        DestroyHand();
        var labels = Gui?.wordslist;
        // a one-word group has no second label to point at
        if (labels is null || labels.Count < 2 || !Alive(labels[1])) yield break;
        yield return Tap(labels[1]);
    }

    IEnumerator StartHelpTipsDelay()
    {
        yield return TipsDelay;
        if (StoredNumber.Marker(Host, SettingsKeys.OnceTip) == 0)
        {
            Game?.IncrTips(1);
            Settings.SetInt(SettingsKeys.OnceTip, 1);
        }
        DestroyHand();
        if (Gui?.buttonTips is not { } tips || !Alive(tips)) yield break;
        yield return Tap(tips);
    }

    // --- helpers ---------------------------------------------------------------------------------

    /// <summary>A new hand taps the target's centre, once a second, until it is gone.</summary>
    private IEnumerator Tap(SceneObject target)
    {
        var to = GetCenterPosition(target);
        return Repeat(NewHand(target.Parent), to + TapOffset, to, TapRepeat);
    }

    /// <summary>The gesture again every <paramref name="every"/> seconds until the hand is gone.</summary>
    private static IEnumerator Repeat(SceneObject? hand, Vector2 from, Vector2 to, float every)
    {
        while (Gesture(hand, from, to)) yield return every;
    }

    /// <summary>One gesture from <paramref name="from"/> to <paramref name="to"/>; false when the hand is gone.</summary>
    private static bool Gesture(SceneObject? hand, Vector2 from, Vector2 to)
    {
        if (!Alive(hand)) return false;
        hand!.Rect.Position = from;
        if (hand.GetComponent<AnimateEffect>() is { } effect)
        {
            effect.SetMove(from, to);
            effect.RunMove = true;
            effect.RunAnimation();
        }
        return true;
    }

    private SceneObject? NewHand(SceneObject? parent)
    {
        if (HandImage is null || parent is null) return null;
        var hand = Templates.Instantiate(HandImage, parent, HandName);
        temphand = hand;
        return hand;
    }

    private void DestroyHand()
    {
        if (temphand is not null) SceneObject.Destroy(temphand);
        temphand = null;
    }

    private void DestroyLine()
    {
        if (templine is not null) SceneObject.Destroy(templine);
        templine = null;
    }

    private static SceneObject? CellAt(GUIFieldControll field, int i, int j)
    {
        int side = field.sizefield[0];
        int index = i + j * side;
        if (i < 0 || j < 0 || i >= side || index >= field.cell_list.Count) return null;
        return field.cell_list[index];
    }

    /// <summary>Not destroyed, and not waiting for its destruction at the end of the frame either.</summary>
    private static bool Alive(SceneObject? o) => o is { IsDestroyed: false, DestroyPending: false };
}
