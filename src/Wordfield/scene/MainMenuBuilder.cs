using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the main menu.</summary>
public sealed record MainMenuScreen(
    SceneObject panel_menu,
    menu Menu,
    SceneObject OpenThemeMenu,
    SceneObject NewGameDay,
    SceneObject ActionButSound,
    SceneObject changelang0,
    SceneObject changelang1,
    SceneObject OpenConfig,
    SceneObject count_played,
    SceneObject OpenStats,
    SceneObject OpenHowTo,
    Label streak_day);

/// <summary>What the main menu's buttons call; the scene set-up fills it in once every part exists.</summary>
public sealed class MainMenuActions
{
    public Action? OpenThemeMenu;
    public Action? NewGameDay;
    public Action<int>? ChangeLang;
    public Action? OpenConfig;
    public Action? OpenStats;
    public Action? OpenHowTo;
    /// <summary>The countdown's offer: a video that opens the game of the day at once.</summary>
    public Action? OfferVideo;
}

/// <summary>
/// Builds the main menu: the title and the games-won badge over the gradient, a card with the Themes
/// button (the screen's main action), the game of the day with its filling clock and minutes, and the
/// language buttons with their markers; the sound switch and the settings button in the top corners.
/// </summary>
public static class MainMenuBuilder
{
    public static readonly Vector2 CardSize = new(880, 700);
    public const float WideButton = 800;
    /// <summary>Offsets from the screen's middle (y up): the title's top edge, the band's centre, the badge row and the card.</summary>
    public const float TitleTop = 620, BandCentre = 450, BadgeRow = 330, CardCentre = -170;

    public static MainMenuScreen Build(SceneObject parent, MainMenuActions actions)
    {
        var panel = UiKit.Screen("panel_menu", parent);

        // --- the top corners: sound switch and settings
        var sound = UiKit.IconButton("ActionButSound", panel, UiIcon.SpeakerOff, null);
        sound.PlaceAt(Align.TopLeft, new Vector2(UiKit.Padding, -UiKit.Padding), new Vector2(UiKit.MinTarget, UiKit.MinTarget));
        var soundOn = SoundOnCover(sound.Find("face")!);

        var config = UiKit.IconButton("OpenConfig", panel, UiIcon.Gear, () => actions.OpenConfig?.Invoke());
        config.PlaceAt(Align.TopRight, new Vector2(-UiKit.Padding, -UiKit.Padding), new Vector2(UiKit.MinTarget, UiKit.MinTarget));

        // --- title, tagline and the games-won badge over the gradient, on a dark band that keeps white text
        // readable on any hue; they and the card are placed from the screen's middle, so a tall window keeps
        // them together and a landscape one (1440 high) still holds them all
        var band = new SceneObject("title_band", panel);
        band.PlaceAt(Align.Centre, new Vector2(0, BandCentre), new Vector2(1000, 400));
        UiKit.Rounded(band, UiKit.BandColor, UiKit.CardRadius, raycastTarget: false);
        var title = UiKit.OutlinedText("title", panel, "Поле слов", UiKit.TitleSize).Localize("Поле слов", "Wordfield");
        title.GameObject.PlaceAt(Align.Centre, Align.TopCentre, new Vector2(0, TitleTop), new Vector2(1000, 150));
        var tagline = UiKit.OutlinedText("tagline", panel, "", UiKit.BodySize, bold: false).Localize("Найди все слова в поле букв", "Find every word in the letters");
        tagline.GameObject.PlaceAt(Align.Centre, Align.TopCentre, new Vector2(0, TitleTop - 150), new Vector2(1000, 70));
        var badge = GamesWonBadge(panel);

        // --- the card with the actions
        var card = UiKit.Card("card", panel, CardSize);
        card.PlaceAt(Align.Centre, new Vector2(0, CardCentre), CardSize);
        // a fade would let touches through while it runs (the fader's rule), so the card scales in instead
        card.AddComponent(new AnimateEffect { AutoRunScale = true, ScaleFrom = 0.94f, ScaleTo = 1, ScaleTimer = UiKit.AppearSeconds, animationCurveScale = UiKit.EaseOut() });
        // the wide buttons make a centred column; the language row keeps to its sides
        float side = (CardSize.X - WideButton) / 2;

        var themes = UiKit.Button("OpenThemeMenu", card, "Темы", () => actions.OpenThemeMenu?.Invoke(), new Vector2(WideButton, 170), fontSize: 64);
        UiKit.CaptionOf(themes)!.Localize("Темы", "Themes");
        var book = UiIcons.Draw(UiIcon.OpenBook, themes.Find("face")!, 80, Color.White, UiKit.Accent);
        book.PlaceAt(Align.CentreLeft, new Vector2(50, 0), new Vector2(80, 80));

        var (day, watch, minutes, streak) = GameOfDayButton(card, actions);
        Stack.Column(40, Align.TopCentre, new Vector4(0, 0, 0, UiKit.Padding), themes, day);

        var langCaption = UiKit.Text("language", card, "", UiKit.BodySize, UiKit.InkMuted, align: TextAlign.Left).Localize("Язык", "Language");
        langCaption.GameObject.Place(side + 10, UiKit.Padding, 300, 140);
        var (ru, ruMarker) = LanguageButton(card, "changelang0", "РУС", 0, actions);
        var (en, enMarker) = LanguageButton(card, "changelang1", "ENG", 1, actions);
        Stack.Row(UiKit.Grid, Align.BottomRight, new Vector4(side, UiKit.Padding + 10, side, 0), ru, en);

        // --- statistics and how to play, just under the card: secondary, beside each other; the row's foot stays
        // 20 units above the bottom of a landscape surface (720 below the middle)
        const float under = 150, gap = 30;
        var more = new SceneObject("more", panel);
        more.PlaceAt(Align.Centre, new Vector2(0, CardCentre - CardSize.Y / 2 - gap - under / 2), new Vector2(WideButton, under));
        float half = (WideButton - UiKit.Grid) / 2;
        var stats = UiKit.Button("OpenStats", more, "", () => actions.OpenStats?.Invoke(), new Vector2(half, under), UiKit.ButtonStyle.Secondary, 52);
        stats.Place(0, 0, half, under);
        FitCaption(stats, "Статистика", "Statistics");
        var howto = UiKit.Button("OpenHowTo", more, "", () => actions.OpenHowTo?.Invoke(), new Vector2(half, under), UiKit.ButtonStyle.Secondary, 52);
        howto.Place(half + UiKit.Grid, 0, half, under);
        FitCaption(howto, "Как играть", "How to play");

        var m = panel.AddComponent(new menu
        {
            but_gameofday = day,
            watchtimer = watch,
            textmin = minutes,
            butimagemuson = soundOn,
            butimagelangselru = ruMarker,
            butimagelangselen = enMarker,
            count_played = badge,
        });
        sound.GetComponent<Button>()!.AddListener(m.ActionButSound);
        return new MainMenuScreen(panel, m, themes, day, sound, ru, en, config, badge, stats, howto, streak);
    }

    private static void FitCaption(SceneObject button, string ru, string en)
    {
        var caption = UiKit.CaptionOf(button)!.Localize(ru, en);
        caption.GameObject.AddComponent(new FitText { label = caption, MinSize = UiKit.SmallSize });
    }

    /// <summary>
    /// The sound-on picture: it covers the button's crossed-out speaker with the speaker and its waves,
    /// so showing or hiding this one object is the whole switch.
    /// </summary>
    private static SceneObject SoundOnCover(SceneObject face)
    {
        var cover = new SceneObject("butimagemuson", face);
        cover.Rect.StretchToParent();
        UiKit.Rounded(cover, UiKit.Secondary, UiKit.CardRadius, raycastTarget: false);
        var glyph = UiIcons.Draw(UiIcon.SpeakerOn, cover, UiKit.MinTarget * 0.56f, UiKit.AccentInk, UiKit.Secondary);
        glyph.PlaceAt(Align.Centre, Vector2.Zero, glyph.Rect.Size);
        cover.SetActive(false);
        return cover;
    }

    /// <summary>"Games won" and a gold badge with the count that widens with its number.</summary>
    private static SceneObject GamesWonBadge(SceneObject panel)
    {
        var caption = UiKit.OutlinedText("gameswon", panel, "", UiKit.BodySize, align: TextAlign.Right).Localize("Побед:", "Games won:");
        // the caption ends and the badge begins just either side of the middle
        caption.GameObject.PlaceAt(Align.Centre, Align.CentreRight, new Vector2(-10, BadgeRow), new Vector2(520, 100));

        var badge = new SceneObject("count_played", panel);
        badge.PlaceAt(Align.Centre, Align.CentreLeft, new Vector2(10, BadgeRow), new Vector2(100, 100));
        UiKit.AddShadow(badge, 50, depth: 0.5f);
        var pill = new SceneObject("pill", badge);
        pill.Rect.StretchToParent();
        UiKit.Rounded(pill, UiKit.Gold, 50, raycastTarget: false);
        var text = UiKit.Text("text", badge, "0", 56, UiKit.Ink, bold: true);
        text.GameObject.Rect.StretchToParent();
        badge.AddComponent(new autosizeundertext { text = text });
        return badge;
    }

    /// <summary>
    /// The game of the day: a wide secondary button whose clock fills during the wait, with the minutes
    /// left beside it. Clock and minutes hang on the button itself, outside its face, so they stay
    /// readable while the locked face is greyed.
    /// </summary>
    private static (SceneObject button, SceneObject watch, Label minutes, Label streak) GameOfDayButton(SceneObject card, MainMenuActions actions)
    {
        var day = UiKit.Button("NewGameDay", card, "", () => actions.NewGameDay?.Invoke(), new Vector2(WideButton, 220), UiKit.ButtonStyle.Secondary);
        var face = day.Find("face")!;
        var caption = UiKit.CaptionOf(day)!.Localize("Игра дня", "Game of the day");
        caption.FontSize = 58;
        caption.Alignment = TextAlign.Left;
        caption.GameObject.Rect.StretchToParent(200, 86, 190, 34);
        caption.GameObject.AddComponent(new FitText { label = caption, MinSize = UiKit.SmallSize });
        var hint = UiKit.Text("sublabel", face, "", UiKit.SmallSize, UiKit.InkMuted, align: TextAlign.Left).Localize("Случайные слова", "Random words");
        hint.GameObject.Rect.StretchToParent(200, 34, 190, 126);
        // the daily streak takes the sub-label's place once it is worth telling (two days or more)
        // on the button itself, outside its face, so it stays readable while the locked face is greyed
        var streak = UiKit.Text("streak_day", day, "", UiKit.SmallSize, UiKit.AccentInk, bold: true, align: TextAlign.Left);
        streak.GameObject.Rect.StretchToParent(200, 34, 190, 126);
        streak.GameObject.AddComponent(new FitText { label = streak, MinSize = 34 });
        streak.GameObject.SetActive(false);
        day.AddComponent(new StreakLabel { streak = streak, sublabel = hint.GameObject });

        const float clock = 130;
        var dial = new SceneObject("clock", day);
        dial.PlaceAt(Align.CentreLeft, new Vector2(40, 0), new Vector2(clock, clock));
        dial.AddComponent(new Image { Color = UiKit.AccentInk, Shape = ImageShape.Circle, RaycastTarget = false });
        var dialFace = new SceneObject("dial", dial);
        dialFace.Rect.StretchToParent(9, 9, 9, 9);
        dialFace.AddComponent(new Image { Color = Color.White, Shape = ImageShape.Circle, RaycastTarget = false });
        var watch = new SceneObject("watchtimer", dial);
        watch.Rect.StretchToParent(16, 16, 16, 16);
        watch.AddComponent(new Image { Color = UiKit.Accent.WithAlpha(0.55f), Shape = ImageShape.Circle, FillMethod = FillMethod.Radial, RaycastTarget = false });
        var hands = new SceneObject("hands", dial);
        hands.Rect.Size = new Vector2(clock, clock);
        UiIcons.Stroke(hands, new(0.5f, 0.5f), new(0.5f, 0.77f), 10, UiKit.AccentInk);
        UiIcons.Stroke(hands, new(0.5f, 0.5f), new(0.69f, 0.4f), 10, UiKit.AccentInk);

        // the minutes left, on a pill that offers the video which opens the game at once (its "+" says so)
        var minutesObj = new SceneObject("textmin", day);
        minutesObj.PlaceAt(Align.CentreRight, new Vector2(-20, 0), new Vector2(160, 120));
        UiKit.Rounded(minutesObj, UiKit.Accent, 50, raycastTarget: false);
        var minutes = minutesObj.AddComponent(new Label { Text = "60'", FontSize = 52, Bold = true, Color = Color.White });
        var offer = new SceneObject("ShowPanelQuestAdsReward", minutesObj);
        offer.Rect.StretchToParent();
        offer.AddComponent<Button>().AddListener(() => actions.OfferVideo?.Invoke());
        var plus = new SceneObject("plus", minutesObj);
        plus.PlaceAt(Align.TopRight, Align.Centre, new Vector2(-6, -6), new Vector2(52, 52));
        plus.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Circle, RaycastTarget = false });
        plus.AddComponent(new Label { Text = "+", FontSize = 44, Bold = true, Color = UiKit.Ink });
        return (day, watch, minutes, streak);
    }

    /// <summary>A language button with its marker: a green check badge on its corner when the language is chosen.</summary>
    private static (SceneObject button, SceneObject marker) LanguageButton(SceneObject card, string name, string caption, int lang, MainMenuActions actions)
    {
        var b = UiKit.Button(name, card, caption, () => actions.ChangeLang?.Invoke(lang), new Vector2(220, 120), UiKit.ButtonStyle.Secondary, 52);
        var marker = new SceneObject(lang == 0 ? "butimagelangselru" : "butimagelangselen", b);
        marker.PlaceAt(Align.TopRight, Align.Centre, new Vector2(-12, -12), new Vector2(64, 64));
        marker.AddComponent(new Image { Color = UiKit.Success, Shape = ImageShape.Circle, RaycastTarget = false });
        var check = UiIcons.Draw(UiIcon.Check, marker, 44, Color.White, UiKit.Success);
        check.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(44, 44));
        return (b, marker);
    }
}
