using System.Numerics;
using Wordfield.Effects;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>
/// The panels that open over the game screen: dictionary, extra words, the extra-words explanation, the
/// video offer, the next-group panel, the alert and the big star; and the praise message on the screen
/// itself. Modal panels dim the screen and catch every touch, so nothing beneath them starts a drag; the
/// praise and the big star let every touch through.
/// </summary>
public static class GamePanels
{
    public static readonly Vector2 DictCard = new(920, 1000);
    public static readonly Vector2 MoreWordsCard = new(920, 1500);
    public static readonly Vector2 MoreInfoCard = new(920, 900);
    public static readonly Vector2 QuestAdsCard = new(920, 1040);
    public static readonly Vector2 NextMenuCard = new(920, 1000);
    public static readonly Vector2 AlertCard = new(920, 1000);
    /// <summary>How far below a card's top edge its star stands (centre), and the size of the glow behind it.</summary>
    public const float StarInset = 170, GlowSize = 440;
    /// <summary>Dark amber on gold: over 6 : 1.</summary>
    private static readonly Color RewardInk = new(0.42f, 0.2f, 0.02f, 1f);
    /// <summary>Height of one row of the extra-words list.</summary>
    public const float MoreWordsRow = 130;

    /// <summary>
    /// All the fields have the same type, so the compiler can't catch two handles passed in the
    /// wrong order. The order here also differs from the order in which Build creates the panels.
    /// </summary>
    public readonly record struct Panels(SceneObject dict, SceneObject morewords, SceneObject moreinfo, SceneObject questads,
        SceneObject nextmenu, SceneObject alert, SceneObject bigstar);

    /// <summary>Builds the panels under <paramref name="parent"/> in drawing order.</summary>
    public static Panels Build(SceneObject parent, GUIController gui, SceneObject wordcontroller, GameController? game)
    {
        // under every modal panel: a star still fading must not cover a list that opens over it
        var star = BigStar(parent);
        var morewordsPanel = MoreWords(parent);
        var moreinfo = MoreInfo(parent);
        var dictPanel = Dictionary(parent, wordcontroller);
        morewordsPanel.GetComponent<morewords>()!.dict = dictPanel;
        var questads = QuestAds(parent, game);
        var nextmenuPanel = NextMenu(parent, gui, game);
        var alertPanel = Alert(parent, game);
        return new Panels(dictPanel, morewordsPanel, moreinfo, questads, nextmenuPanel, alertPanel, star);
    }

    // --- dictionary ---------------------------------------------------------------------------

    public static SceneObject Dictionary(SceneObject parent, SceneObject wordcontroller)
    {
        var (panel, card) = Modal("panel_dict", parent, DictCard);
        Icon(card, UiIcon.OpenBook, 120, UiKit.AccentInk, DictCard.Y - 110);
        var word = UiKit.Text("label", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true);
        word.GameObject.Place(UiKit.Padding, DictCard.Y - 320, DictCard.X - 2 * UiKit.Padding, 120);
        word.GameObject.AddComponent(new FitText { label = word, MinSize = 48 });
        var definition = UiKit.Text("defifnit", card, "", UiKit.BodySize, UiKit.Ink, align: TextAlign.Top);
        definition.GameObject.Place(UiKit.Padding + 20, 220, DictCard.X - 2 * UiKit.Padding - 40, DictCard.Y - 570);
        Wrapping(definition);
        CloseButton(panel, card);
        panel.AddComponent(new dict { label = word, defifnit = definition, Wordcontroller = wordcontroller });
        return panel;
    }

    // --- extra words ----------------------------------------------------------------------------

    public static SceneObject MoreWords(SceneObject parent)
    {
        var (panel, card) = Modal("panel_morewords", parent, MoreWordsCard);
        // everything hangs from the card's top or bottom edge: the card is as tall as its list
        float inner = MoreWordsCard.X - 2 * UiKit.Padding;
        var title = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Бонусные слова", "Bonus words");
        title.GameObject.PlaceAt(Align.TopLeft, new Vector2(UiKit.Padding, -40), new Vector2(inner, 110));
        var hint = UiKit.Text("hint", card, "", UiKit.SmallSize, UiKit.InkMuted).Localize("Нажмите на слово, чтобы узнать значение", "Tap a word to see what it means");
        hint.GameObject.PlaceAt(Align.TopLeft, new Vector2(UiKit.Padding, -150), new Vector2(inner, 110));
        hint.Wrap = true;                            // two lines rather than a size below the house minimum

        var viewport = new SceneObject("scroll", card);
        viewport.Rect.StretchToParent(UiKit.Padding, MoreWordsBottom, UiKit.Padding, MoreWordsTop);
        // hung from the viewport's top edge, so a longer list grows downward and starts at its first word
        var content = new SceneObject("scrollcontent", viewport);
        content.Rect.AlignTo(Align.TopLeft, size: new Vector2(inner, 0));
        viewport.AddComponent(new ScrollList { Content = content });

        CloseButton(panel, card);
        card.AddComponent(new CardHeight { Wanted = MoreWordsCard.Y, MinHeight = MoreWordsTop + MoreWordsBottom + 2 * MoreWordsRow });
        panel.AddComponent(new morewords
        {
            scrollcontent = content, pref_wordpos = MoreWordTemplate(inner), card = card, CardChrome = MoreWordsTop + MoreWordsBottom,
        });
        return panel;
    }

    /// <summary>Room of the extra-words card above its list (title, hint) and below it (the close button).</summary>
    public const float MoreWordsTop = 280, MoreWordsBottom = 220;

    /// <summary>
    /// One extra word: a row laid out from the content's top edge. The row is as wide as the panel; its chip
    /// starts at the row's left edge and is as wide as the list, so a row wider than the list is clipped
    /// on its empty side only.
    /// </summary>
    public static SceneObject MoreWordTemplate(float listWidth)
    {
        var t = new SceneObject("pref_wordpos");
        t.Rect.AlignTo(Align.TopLeft, size: new Vector2(listWidth, MoreWordsRow));
        t.AddComponent<Button>();
        var chip = new SceneObject("chip", t);
        chip.Rect.AlignTo(Align.CentreLeft, size: new Vector2(listWidth, MoreWordsRow - 20));
        UiKit.Rounded(chip, UiKit.Secondary, 30);
        var text = new SceneObject("text", chip);
        text.Rect.StretchToParent(UiKit.Padding, 0, 130, 0);
        // a found word is data: drawn as it is spelled, never read as markup
        text.AddComponent(new Label { IsRichText = false, FontSize = 52, Bold = true, Color = UiKit.Ink, Alignment = TextAlign.Left });
        var book = UiIcons.Draw(UiIcon.OpenBook, chip, 64, UiKit.AccentInk, UiKit.Secondary);
        book.Rect.AlignTo(Align.CentreRight, new Vector2(-UiKit.Padding, 0));
        return t;
    }

    // --- more info --------------------------------------------------------------------------------

    public static SceneObject MoreInfo(SceneObject parent)
    {
        var (panel, card) = Modal("panel_moreinfo", parent, MoreInfoCard);
        Icon(card, UiIcon.Star, 130, UiKit.Gold, MoreInfoCard.Y - 115);
        var text = UiKit.Text("text", card, "", UiKit.BodySize, UiKit.Ink, align: TextAlign.Top);
        text.GameObject.Place(UiKit.Padding + 20, 220, MoreInfoCard.X - 2 * UiKit.Padding - 40, MoreInfoCard.Y - 440);
        Wrapping(text);
        var ok = UiKit.Button("close_panel_moreinfo", card, "Понятно", () => Close(panel), new Vector2(440, UiKit.ButtonHeight));
        ok.Rect.AlignTo(Align.BottomCentre, new Vector2(0, UiKit.Padding));
        UiKit.CaptionOf(ok)!.Localize("Понятно", "Got it");
        return panel;
    }

    // --- video offer --------------------------------------------------------------------------------

    public static SceneObject QuestAds(SceneObject parent, GameController? game)
    {
        var (panel, card) = Modal("panel_questads", parent, QuestAdsCard);
        var close = UiKit.IconButton("close_panel_questads", card, UiIcon.Close, () => Close(panel), UiKit.MinTarget, UiKit.ButtonStyle.Ghost);
        close.Rect.Position = new Vector2(QuestAdsCard.X - UiKit.MinTarget - 20, QuestAdsCard.Y - UiKit.MinTarget - 20);
        Icon(card, UiIcon.LightBulb, 130, UiKit.GoldDeep, QuestAdsCard.Y - 120);
        var title = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Посмотрите видео", "Watch a video");
        title.GameObject.Place(UiKit.Padding, QuestAdsCard.Y - 320, QuestAdsCard.X - 2 * UiKit.Padding, 100);
        var body = UiKit.Text("text", card, "", UiKit.BodySize, UiKit.InkMuted, align: TextAlign.Top)
            .Localize("За короткое видео вы получите подсказку, а игра дня откроется сразу.",
            "Watch a short video to get a tip and open the game of the day right away.");
        body.GameObject.Place(UiKit.Padding + 20, 420, QuestAdsCard.X - 2 * UiKit.Padding - 40, 260);
        Wrapping(body);

        var width = QuestAdsCard.X - 2 * UiKit.Padding - 40;
        var tipText = VideoOfferState.TipText;
        var tip = UiKit.Button("ActionAdsTipsMovie", card, tipText[0], () => { Close(panel); game?.ActionAdsTipsMovie(); }, new Vector2(width, UiKit.ButtonHeight));
        var tipCaption = Fit(UiKit.CaptionOf(tip)!.Localize(tipText[0], tipText[1]));
        var hourText = VideoOfferState.HourText;
        var hour = UiKit.Button("ActionAdsHourMovie", card, hourText[0], () => { Close(panel); game?.ActionAdsHourMovie(); }, new Vector2(width, UiKit.ButtonHeight), UiKit.ButtonStyle.Secondary);
        Stack.Column(UiKit.Grid, Align.BottomCentre, new Vector4(0, 60, 0, 0), tip, hour);
        var hourCaption = Fit(UiKit.CaptionOf(hour)!.Localize(hourText[0], hourText[1]));
        // while the next video loads the two buttons say so and wait, rather than close the offer for nothing
        panel.AddComponent(new VideoOfferState
        {
            tip = tip.GetComponent<Button>(), hour = hour.GetComponent<Button>(), tipCaption = tipCaption, hourCaption = hourCaption,
        });
        return panel;
    }

    // --- next group -------------------------------------------------------------------------------

    public static SceneObject NextMenu(SceneObject parent, GUIController gui, GameController? game)
    {
        var (panel, card) = Modal("panel_nextmenu", parent, NextMenuCard);
        // the star and its glow stay inside the card's top: nothing rises over the word list or the top buttons
        var top = NextMenuCard.Y;
        var starAt = new Vector2(0, top - StarInset);
        var glow = Glow(card, "imagestar_out", GlowSize, starAt);
        var star = Star(card, "imagestar", 240, starAt, delay: 0.05f);
        var blink = new SceneObject("blink", card);
        blink.PlaceAt(Align.BottomCentre, Align.Centre, starAt + new Vector2(130, 80), new Vector2(90, 90));
        blink.AddComponent(new Image { Color = UiKit.GoldDeep, Shape = ImageShape.Star, RaycastTarget = false });
        blink.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0.2f, ScaleTo = 1.1f, ScaleTimer = 0.7f, WaitDelayBeforeScale = 0.45f,
            RunAlpha = true, AlphaColorFrom = 1f, AlphaColorTo = 0f, AlphaTimer = 0.7f, WaitDelayBeforeAlpha = 0.45f,
        });

        var headline = UiKit.Text("label", card, "", 64, UiKit.Ink, bold: true);
        headline.GameObject.Place(UiKit.Padding, 470, NextMenuCard.X - 2 * UiKit.Padding, 250);
        Wrapping(headline);
        var level = UiKit.Text("label_level", card, "", UiKit.BodySize, UiKit.InkMuted);
        level.GameObject.Place(UiKit.Padding, 380, NextMenuCard.X - 2 * UiKit.Padding, 80);

        float width = 620;
        var next = UiKit.Button("NextThemeNewGame", card, "Дальше", () => { Close(panel); game?.NextThemeNewGame(); }, new Vector2(width, UiKit.ButtonHeight));
        UiKit.CaptionOf(next)!.Localize("Дальше", "Next");
        var menuButton = UiKit.Button("OpenThemeMenu", card, "Все темы", () => { Close(panel); gui.OpenThemeMenu(); }, new Vector2(width, UiKit.ButtonHeight), UiKit.ButtonStyle.Secondary);
        Stack.Column(UiKit.Grid, Align.BottomCentre, new Vector4(0, 60, 0, 0), next, menuButton);
        UiKit.CaptionOf(menuButton)!.Localize("Все темы", "All topics");

        panel.AddComponent(new nextmenu { label = headline, label_level = level, imagestar = star, imagestar_out = glow, blink = blink });
        return panel;
    }

    // --- alert ------------------------------------------------------------------------------------

    public static SceneObject Alert(SceneObject parent, GameController? game)
    {
        var (panel, card) = Modal("panel_alert", parent, AlertCard);
        // Everything stays inside the card (nothing rises over the top buttons or the screen's edge): the three
        // stars along its top, the big star of a big finish over the middle one, and the headline right under them.
        var top = AlertCard.Y;
        var middleAt = new Vector2(0, top - StarInset);
        var bigGlow = Glow(card, "imagestarbigout", GlowSize, middleAt, delay: 0.5f);
        var left = Star(card, "imagestarl", 170, new Vector2(-240, top - StarInset - 30), delay: 0.05f);
        var middle = Star(card, "imagestar", 230, middleAt, delay: 0.2f);
        var right = Star(card, "imagestarr", 170, new Vector2(240, top - StarInset - 30), delay: 0.35f);
        var big = Star(card, "imagestarbig", 300, middleAt, delay: 0.55f, timer: 0.55f);

        float headlineTop = top - StarInset - 140;
        var headline = UiKit.Text("label", card, "", 64, UiKit.Ink, bold: true, align: TextAlign.Top);
        headline.GameObject.Place(UiKit.Padding, 440, AlertCard.X - 2 * UiKit.Padding, headlineTop - 440);
        Wrapping(headline);

        // the tips the finish earned: a bulb and "+N" in a gold pill under the headline
        var reward = new SceneObject("reward", card);
        reward.PlaceAt(Align.BottomCentre, new Vector2(0, 330), new Vector2(260, 100));
        UiKit.Rounded(reward, UiKit.Gold, 50, raycastTarget: false);
        var bulb = UiIcons.Draw(UiIcon.LightBulb, reward, 72, RewardInk, UiKit.Gold);
        bulb.Rect.AlignTo(Align.CentreLeft, new Vector2(34, 0));
        var rewardText = UiKit.Text("reward_text", reward, "", UiKit.HeadingSize, RewardInk, bold: true);
        rewardText.GameObject.Rect.StretchToParent(110, 0, 24, 0);
        reward.SetActive(false);

        var level = UiKit.Text("label_level", card, "", UiKit.BodySize, UiKit.InkMuted);
        level.GameObject.Place(UiKit.Padding, 230, AlertCard.X - 2 * UiKit.Padding, 90);

        float width = 560;
        var go = UiKit.Button("ActionForButAlert", card, "Продолжить", () => { Close(panel); game?.ActionForButAlert(); }, new Vector2(width, UiKit.ButtonHeight));
        go.Rect.AlignTo(Align.BottomCentre, new Vector2(0, 60));
        UiKit.CaptionOf(go)!.Localize("Продолжить", "Continue");

        panel.AddComponent(new alert
        {
            label = headline, label_level = level,
            imagestar = middle, imagestarl = left, imagestarr = right, imagestarbig = big, imagestarbigout = bigGlow,
            reward = reward, reward_text = rewardText,
        });
        return panel;
    }

    // --- big star and praise ------------------------------------------------------------------------

    /// <summary>
    /// The big star: a gold star with the tips just earned on it and the new count under it. It pops in
    /// whenever it is shown, holds, fades out and hides itself; it never catches a touch.
    /// </summary>
    public static SceneObject BigStar(SceneObject parent)
    {
        var o = new SceneObject("veryBigStar", parent);
        o.Rect.AlignTo(Align.Centre, size: new Vector2(640, 760));
        o.AddComponent(new PanelGroup { BlocksRaycasts = false });
        o.AddComponent(new Fader { autofadeOut = true, waitdelay = 1.4f, durationFadeOut = 0.5f });

        // one soft radial halo, so the star reads on the letters as well as on the gradient
        var glow = new SceneObject("glow", o);
        glow.PlaceAt(Align.TopCentre, Align.Centre, new Vector2(0, -320), new Vector2(620, 620));
        glow.AddComponent(new Image { Color = UiKit.Gold.WithAlpha(0.6f), Shape = ImageShape.Glow, RaycastTarget = false });
        glow.AddComponent(new AnimateEffect { AutoRunScale = true, ScaleFrom = 0.4f, ScaleTo = 1f, ScaleTimer = 0.6f, animationCurveScale = UiKit.EaseOut() });
        var star = StarShape(o, "star", 400);
        star.PlaceAt(Align.TopCentre, Align.Centre, new Vector2(0, -320), new Vector2(400, 400));
        star.AddComponent(new AnimateEffect { AutoRunScale = true, ScaleFrom = 0f, ScaleTo = 1f, ScaleTimer = 0.45f, animationCurveScale = GameScreenBuilder.Overshoot() });
        var text = UiKit.Text("text", star, "", 110, new Color(0.42f, 0.2f, 0.02f, 1f), bold: true);   // dark amber: over 6 : 1 on the gold
        text.GameObject.Rect.StretchToParent(0, 30, 0, 0);

        var pill = new SceneObject("count", o);
        pill.PlaceAt(Align.BottomCentre, new Vector2(0, 15), new Vector2(300, 130));
        UiKit.Rounded(pill, UiKit.DarkCardColor, 65, raycastTarget: false);
        var bulb = UiIcons.Draw(UiIcon.LightBulb, pill, 84, UiKit.Gold, UiKit.DarkCardColor);
        bulb.Rect.AlignTo(Align.CentreLeft, new Vector2(36, 0));
        var subtext = UiKit.Text("subtext", pill, "", 72, Color.White, bold: true);
        subtext.GameObject.Rect.StretchToParent(120, 0, 30, 0);
        subtext.GameObject.AddComponent(new FitText { label = subtext, MinSize = GameScreenBuilder.CountMinSize });
        o.AddComponent(new bigstar { text = text, subtext = subtext });
        return o;
    }

    /// <summary>
    /// The praise message on the game screen: a dark pill sized to its text, centred on the screen. It
    /// starts transparent so the first praise fades in, and it never catches a touch.
    /// </summary>
    public static SceneObject Praise(SceneObject screen)
    {
        var o = new SceneObject("fastMessage", screen);
        o.Rect.AlignTo(Align.Centre, size: new Vector2(600, 160));
        o.AddComponent(new PanelGroup { Alpha = 0, BlocksRaycasts = false });
        o.AddComponent(new Fader { durationFadeIn = 0.25f, waitdelay = 0.9f, durationFadeOut = 0.5f });
        var pill = new SceneObject("pill", o);
        pill.Rect.StretchToParent();
        UiKit.Rounded(pill, UiKit.DarkCardColor, 80, raycastTarget: false);
        var text = UiKit.Text("text", o, "", 64, Color.White, bold: true);
        text.GameObject.Rect.StretchToParent();
        o.AddComponent(new HugText { label = text, Padding = 2 * 60 });
        return o;
    }

    // --- pieces -------------------------------------------------------------------------------------

    /// <summary>A modal panel of the kit: it fades in while its card scales in.</summary>
    private static (SceneObject panel, SceneObject card) Modal(string name, SceneObject parent, Vector2 size)
    {
        var (panel, card) = UiKit.Modal(name, parent, size);
        // fully opaque: even a few per cent let the field's letters and line markers read through the text
        if (card.Find("face")?.GetComponent<Image>() is { } face) face.Color = UiKit.CardColor.WithAlpha(1f);
        return (panel, card);
    }

    private static void CloseButton(SceneObject panel, SceneObject card)
    {
        var close = UiKit.Button("close_" + panel.Name, card, "Закрыть", () => Close(panel), new Vector2(440, UiKit.ButtonHeight));
        close.Rect.AlignTo(Align.BottomCentre, new Vector2(0, UiKit.Padding + 20));
        UiKit.CaptionOf(close)!.Localize("Закрыть", "Close");
    }

    public static void Close(SceneObject panel)
    {
        // Without an audio controller the panel still closes, only silently. It is deactivated
        // rather than destroyed, so the same object and its handles can be shown again.
        AudioController.obj?.PlayButton();
        panel.SetActive(false);
    }

    private static void Icon(SceneObject card, UiIcon icon, float size, Color ink, float centreY)
    {
        var o = UiIcons.Draw(icon, card, size, ink, UiKit.CardColor);
        o.Rect.AlignTo(Align.BottomCentre, Align.Centre, new Vector2(0, centreY));
    }

    /// <summary>A gold star with a deeper rim, centred on a point of the card measured from its bottom centre.</summary>
    private static SceneObject Star(SceneObject card, string name, float size, Vector2 centre, float delay, float timer = 0.45f)
    {
        var star = StarShape(card, name, size);
        star.PlaceAt(Align.BottomCentre, Align.Centre, centre, new Vector2(size, size));
        star.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0f, ScaleTo = 1f, ScaleTimer = timer, WaitDelayBeforeScale = delay,
            animationCurveScale = GameScreenBuilder.Overshoot(),
        });
        return star;
    }

    /// <summary>
    /// Sets a size but no position, so the caller has to place the star. The rim is the larger star
    /// showing around the face; the insets are fractions of the size, so a star of 400 gets 36, 40,
    /// 36 and 28 and the rim keeps its proportions at other sizes.
    /// </summary>
    private static SceneObject StarShape(SceneObject parent, string name, float size)
    {
        var star = new SceneObject(name, parent);
        star.Rect.Size = new Vector2(size, size);
        star.AddComponent(new Image { Color = UiKit.GoldDeep, Shape = ImageShape.Star, RaycastTarget = false });
        var face = new SceneObject("face", star);
        face.Rect.StretchToParent(size * 0.09f, size * 0.1f, size * 0.09f, size * 0.07f);
        face.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Star, RaycastTarget = false });
        return star;
    }

    /// <summary>A soft radial gold glow behind a star: it fades in while it swells.</summary>
    private static SceneObject Glow(SceneObject card, string name, float size, Vector2 centre, float delay = 0.05f)
    {
        var glow = new SceneObject(name, card);
        glow.PlaceAt(Align.BottomCentre, Align.Centre, centre, new Vector2(size, size));
        glow.AddComponent(new Image { Color = UiKit.Gold.WithAlpha(0f), Shape = ImageShape.Glow, RaycastTarget = false });
        glow.AddComponent(new AnimateEffect { RunAlpha = true, AlphaColorFrom = 0f, AlphaColorTo = 0.75f, AlphaTimer = 0.6f, WaitDelayBeforeAlpha = delay });
        glow.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0.4f, ScaleTo = 1f, ScaleTimer = 0.7f, WaitDelayBeforeScale = delay, animationCurveScale = UiKit.EaseOut(),
        });
        return glow;
    }

    private static Label Fit(Label label)
    {
        label.GameObject.AddComponent(new FitText { label = label, MinSize = 40 });
        return label;
    }

    /// <summary>Long texts break between words inside their card.</summary>
    /// <summary>Long texts break between words inside their card, and shrink where even then they would run out of it.</summary>
    private static void Wrapping(Label label)
    {
        label.Wrap = true;
        label.GameObject.AddComponent(new FitWrappedText { label = label, MinSize = UiKit.SmallSize });
    }
}
