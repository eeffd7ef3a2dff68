using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the game screen and of the panels that open over it.</summary>
public sealed record GameScreen(
    GUIController Gui,
    GUIFieldControll Field,
    starsturn Stars,
    SceneObject panel_gamefield,
    SceneObject panel_field,
    SceneObject LinerLayer,
    SceneObject StarsLayer,
    SceneObject panel_words,
    SceneObject panel_composword,
    SceneObject buttonTips,
    SceneObject ButtonMoreWords,
    SceneObject BackButton,
    SceneObject panel_dict,
    SceneObject panel_morewords,
    SceneObject panel_moreinfo,
    SceneObject panel_questads,
    SceneObject panel_nextmenu,
    SceneObject panel_alert,
    SceneObject veryBigStar,
    SceneObject fastMessage)
{
    /// <summary>The panels over the game screen that catch every touch, topmost first.</summary>
    public IReadOnlyList<SceneObject> Modals => [panel_dict, panel_morewords, panel_moreinfo, panel_questads, panel_alert, panel_nextmenu];
}

/// <summary>
/// Builds the game screen: the field panel with its line and star layers, the word panel with the task
/// word template, the tips and extra-words buttons above it, the composing label under the field and the
/// back button; then the panels that open over it (see <see cref="GamePanels"/>).
/// </summary>
public static class GameScreenBuilder
{
    /// <summary>Height of one task word label: a whole touch target.</summary>
    public const float WordHeight = UiKit.MinTarget;
    /// <summary>Text size of a task word that fits its chip, and the least a word longer than any shipped one shrinks to.</summary>
    public const float WordTextSize = 46, WordTextMinSize = 34;
    /// <summary>Room between a word and its chip's ends: a ten-letter word still fits a third of the field at 40.</summary>
    public const float WordTextInset = 14;
    public static readonly Vector2 TipsSize = new(250, 140);
    /// <summary>The smallest font a tips count shrinks to: four digits (the most a player holds) still fit.</summary>
    public const float CountMinSize = 24;
    public const float MoreWordsSide = 140;

    /// <summary>
    /// Builds under <paramref name="parent"/> (the safe area that fills the surface): the game screen first,
    /// then its panels in drawing order, so the dictionary lies over the extra-words list and the big star
    /// over the alert. The menus are meant to be built before this call, so these panels draw over them.
    /// The buttons call <paramref name="game"/>; the main menu, theme menu and settings panel handles of
    /// <see cref="GameScreen.Gui"/> are left for the caller.
    /// </summary>
    public static GameScreen Build(GameHost host, SceneObject parent, SceneObject wordcontroller, GameController? game)
    {
        var guiObject = new SceneObject("guicontroller", parent);
        var gui = new GUIController { canvas = host.Root, wordcontroller = wordcontroller };

        var screen = UiKit.Screen("panel_gamefield", parent);

        // the field, its lines and its stars share one frame; the stars fly over the words too
        var fieldScreen = FieldScreenBuilder.Build(host, screen, parent, wordcontroller);
        var panelField = fieldScreen.panel_field;
        var field = fieldScreen.Field;
        var board = new SceneObject("board", panelField);    // a dark board behind the cells
        board.Rect.StretchToParent(-12, -12, -12, -12);
        UiKit.Rounded(board, UiKit.DarkCardColor.WithAlpha(0.45f), UiKit.CardRadius, raycastTarget: false);
        var words = new SceneObject("panel_words", screen);
        words.AddComponent(new EvenWordSize { Largest = WordTextSize });
        fieldScreen.StarsLayer.SetParent(screen);              // last: over the field and the words, under the panels

        var compose = ComposingLabel(panelField);
        var (tips, textTips, subTips, tipsOut) = TipsButton(words, gui, game);
        var (more, fill) = MoreWordsButton(words, game);

        var back = UiKit.IconButton("back_panel_gamefield", screen, UiIcon.BackArrow, null);
        back.Rect.AlignTo(Align.TopLeft, new Vector2(UiKit.Padding, -UiKit.Padding));
        back.GetComponent<Button>()!.AddListener(() => LeaveGame(gui, field));
        gui.game_title = GameTitle(screen);
        gui.fieldcontrol = field;

        var praise = GamePanels.Praise(screen);

        var panels = GamePanels.Build(parent, gui, wordcontroller, game);

        gui.panel_gamefield = screen;
        gui.panel_field = panelField;
        gui.panel_words = words;
        gui.panel_composword = compose;
        gui.ButtonMoreWords = more;
        gui.ButtonMoreWords_fill = fill;
        gui.buttonTips = tips;
        gui.text_tips = textTips;
        gui.sub_but_tips = subTips;
        gui.text_tips_out = tipsOut;
        gui.pref_wordposition = WordTemplate();
        gui.fastMessage = praise;
        gui.panel_dict = panels.dict;
        gui.panel_morewords = panels.morewords;
        gui.panel_moreinfo = panels.moreinfo;
        gui.panel_questads = panels.questads;
        gui.panel_nextmenu = panels.nextmenu;
        gui.panel_alert = panels.alert;
        gui.veryBigStar = panels.bigstar;
        guiObject.AddComponent(gui);

        return new GameScreen(gui, field, fieldScreen.Stars, screen, panelField, fieldScreen.LinerLayer, fieldScreen.StarsLayer, words, compose, tips, more, back,
            panels.dict, panels.morewords, panels.moreinfo, panels.questads, panels.nextmenu, panels.alert, panels.bigstar, praise);
    }

    /// <summary>
    /// The back button of the game screen: the selection in progress ends, the field stops taking touches,
    /// the game screen hides and the main menu shows. The game keeps its save.
    /// </summary>
    public static void LeaveGame(GUIController gui, GUIFieldControll field)
    {
        AudioController.obj?.PlayButton();
        field.CancelSelection();
        field.fieldIsActive = false;
        gui.setTextPanel("", Color.White);
        gui.gamefieldactive(false);
        gui.OpenMenuFocus();
    }

    /// <summary>
    /// One task word: a dark chip (found words turn pure green, which reads well on it) with the word on
    /// it; a tap target on the object itself, and a pulse that pops the chip when the word is found.
    /// </summary>
    public static SceneObject WordTemplate()
    {
        var t = new SceneObject("pref_wordposition");
        t.Rect.Size = new Vector2(300, WordHeight);
        t.AddComponent<Button>();
        var pulse = new SceneObject("pulse", t);
        pulse.Rect.StretchToParent();
        pulse.Rect.Pivot = new Vector2(0.5f, 0.5f);
        pulse.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 1.3f, ScaleTo = 1f, ScaleTimer = 0.45f, animationCurveScale = UiKit.EaseOut(),
        });
        // a faint light rim keeps the chip apart from a dark background
        var rim = new SceneObject("rim", pulse);
        rim.Rect.StretchToParent(5, 5, 5, 5);
        UiKit.Rounded(rim, Color.White.WithAlpha(0.22f), 33, raycastTarget: false);
        var chip = new SceneObject("chip", pulse);
        chip.Rect.StretchToParent(8, 8, 8, 8);
        UiKit.Rounded(chip, UiKit.DarkCardColor, 30);
        var text = UiKit.Text("text", pulse, "", WordTextSize, Color.White, bold: true);
        text.Rect.StretchToParent(WordTextInset, 8, WordTextInset, 8);
        text.GameObject.AddComponent(new FitText { label = text, MinSize = WordTextMinSize });
        // found is told by a line through the word as well as by its green, for eyes that do not see green
        var mark = new SceneObject("found_mark", t);
        mark.PlaceAt(Align.Centre, Align.Centre, Vector2.Zero, new Vector2(100, 7));
        mark.AddComponent(new Image { Color = GUIController.FoundWordColor, Shape = ImageShape.Bar, RaycastTarget = false });
        mark.AddComponent(new HugText { label = text, Padding = 2 * UiKit.Grid, MinWidth = 0 });
        mark.SetActive(false);
        // with the colour-blind palette a found word also gets a check badge on its corner
        var badge = new SceneObject("found_check", pulse);
        badge.PlaceAt(Align.TopRight, Align.Centre, new Vector2(-14, -14), new Vector2(56, 56));
        badge.AddComponent(new Image { Color = UiKit.Success, Shape = ImageShape.Circle, RaycastTarget = false });
        var check = UiIcons.Draw(UiIcon.Check, badge, 38, Color.White, UiKit.Success);
        check.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(38, 38));
        badge.SetActive(false);
        return t;
    }

    /// <summary>
    /// What is played, at the top of the game screen on a dark band (white on the bright gradient would not
    /// read): the theme's name, or the game of the day.
    /// </summary>
    private static Label GameTitle(SceneObject screen)
    {
        var band = new SceneObject("game_title_band", screen);
        band.PlaceAt(Align.TopCentre, new Vector2(0, -UiKit.Padding), new Vector2(400, UiKit.MinTarget));
        UiKit.Rounded(band, UiKit.BandColor, UiKit.MinTarget / 2, raycastTarget: false);
        var title = UiKit.Text("game_title", band, "", UiKit.BodySize, Color.White, bold: true);
        title.Rect.StretchToParent(UiKit.Padding, 0, UiKit.Padding, 0);
        // clear of the back button on the left, and as far from the right edge
        band.AddComponent(new BandFit { label = title, Room = 2 * (UiKit.Padding + UiKit.MinTarget + UiKit.Grid) });
        return title;
    }

    /// <summary>The letters being selected, on a pill in the line's colour, centred just under the field.</summary>
    private static SceneObject ComposingLabel(SceneObject panelField)
    {
        var o = new SceneObject("panel_composword", panelField);
        o.Rect.AlignTo(Align.BottomCentre, Align.TopCentre, new Vector2(0, -40), new Vector2(200, 110));
        // a dark pill under the half-transparent line colour: the tint shows, the white letters stay readable
        var under = new SceneObject("under", o);
        under.Rect.StretchToParent();
        UiKit.Rounded(under, UiKit.DarkCardColor, 55, raycastTarget: false);
        var back = new SceneObject("bkcolor", o);
        back.Rect.StretchToParent();
        var image = UiKit.Rounded(back, Color.White, 55, raycastTarget: false);
        var text = UiKit.OutlinedText("text", o, "", 64);
        text.GameObject.Rect.StretchToParent();
        o.AddComponent(new compos_word { text = text, bkcolor = image });
        return o;
    }

    /// <summary>
    /// The tips button: a bulb that pops and a ring that swells and fades whenever the count changes,
    /// the count itself, and a small "+" beside it that offers a video for a tip.
    /// </summary>
    private static (SceneObject button, SceneObject count, SceneObject bulb, SceneObject ring) TipsButton(SceneObject words, GUIController gui, GameController? game)
    {
        var b = UiKit.Button("ActionTips", words, "", () => game?.ActionTips(), TipsSize);
        var face = b.Find("face")!;

        var ring = new SceneObject("text_tips_out");
        ring.SetParent(b, 0);                       // drawn behind the face
        ring.Rect.StretchToParent(-6, -6, -6, -6);
        ring.Rect.Pivot = new Vector2(0.5f, 0.5f);
        UiKit.Rounded(ring, UiKit.Gold.WithAlpha(0f), UiKit.CardRadius + 6, raycastTarget: false);
        ring.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 1f, ScaleTo = 1.35f, ScaleTimer = 0.5f, animationCurveScale = UiKit.EaseOut(),
            RunAlpha = true, AlphaColorFrom = 0.7f, AlphaColorTo = 0f, AlphaTimer = 0.5f,
        });

        var bulb = new SceneObject("sub_but_tips", face);
        bulb.PlaceAt(Align.CentreLeft, Align.Centre, new Vector2(78, 0), new Vector2(96, 96));   // pops about its centre
        var icon = UiIcons.Draw(UiIcon.LightBulb, bulb, 96, UiKit.Gold, UiKit.Accent);
        icon.Rect.Position = Vector2.Zero;
        bulb.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0.6f, ScaleTo = 1f, ScaleTimer = 0.4f, animationCurveScale = Overshoot(),
        });

        var count = UiKit.Text("text_tips", face, "0", 64, Color.White, bold: true, align: TextAlign.Center);
        count.GameObject.Rect.StretchToParent(130, 0, 16, 0);
        // a count of more digits than the button was drawn for shrinks to stay on it
        count.GameObject.AddComponent(new FitText { label = count, MinSize = CountMinSize });

        var offer = UiKit.Button("ShowPanelQuestAdsReward", b, "+", () => { AudioController.obj?.PlayButton(); gui.ShowPanelQuestAdsReward(); },
            new Vector2(UiKit.MinTarget, UiKit.MinTarget), UiKit.ButtonStyle.Secondary, 72);
        offer.Rect.AlignTo(Align.CentreRight, Align.CentreLeft, new Vector2(UiKit.Grid, 0));    // beside the button
        return (b, count.GameObject, bulb, ring);
    }

    /// <summary>
    /// The extra-words button: a round book button inside a gold gauge that fills by a fifth for each
    /// extra word; it pops in whenever it is shown.
    /// </summary>
    private static (SceneObject button, SceneObject fill) MoreWordsButton(SceneObject words, GameController? game)
    {
        var b = new SceneObject("ActionButOpenMoreWord", words);
        b.Rect.Size = new Vector2(MoreWordsSide, MoreWordsSide);
        var button = b.AddComponent<Button>();
        button.AddListener(() => game?.ActionButOpenMoreWord());

        var body = new SceneObject("body", b);
        body.Rect.StretchToParent();
        body.Rect.Pivot = new Vector2(0.5f, 0.5f);
        body.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0.4f, ScaleTo = 1f, ScaleTimer = 0.4f, animationCurveScale = Overshoot(),
        });
        UiKit.AddShadow(body, MoreWordsSide / 2, depth: 0.6f);
        var track = new SceneObject("track", body);
        track.Rect.StretchToParent();
        track.AddComponent(new Image { Color = UiKit.DarkCardColor, Shape = ImageShape.Circle });
        var fill = new SceneObject("ButtonMoreWords_fill", body);
        fill.Rect.StretchToParent();
        fill.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Circle, FillMethod = FillMethod.Radial, FillAmount = 0, RaycastTarget = false });

        var face = new SceneObject("face", body);
        face.Rect.StretchToParent(12, 12, 12, 12);
        face.Rect.Pivot = new Vector2(0.5f, 0.5f);
        face.AddComponent<PanelGroup>();
        var bg = new SceneObject("bg", face);
        bg.Rect.StretchToParent();
        var image = bg.AddComponent(new Image { Color = UiKit.Secondary, Shape = ImageShape.Circle });
        var icon = UiIcons.Draw(UiIcon.OpenBook, face, 70, UiKit.AccentInk, UiKit.Secondary);
        icon.Rect.AlignTo(Align.Centre);
        b.AddComponent(new ButtonLook { button = button, face = face, image = image, normal = UiKit.Secondary });
        return (b, fill);
    }

    /// <summary>Ease-out that swings a little past the end before settling: a pop.</summary>
    public static AnimationCurve Overshoot() =>
        new(new Keyframe(0, 0, 0, 4), new Keyframe(0.65f, 1.12f, 0, 0), new Keyframe(1, 1, 0, 0));
}
