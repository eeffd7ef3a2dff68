using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the theme menu.</summary>
public sealed record ThemeMenuScreen(SceneObject panel_menutheme, menu_theme Menu, ScrollList Scroll, SceneObject back_panel_menutheme, SceneObject pref_buttontheme);

/// <summary>
/// Builds the theme menu: a full-screen scroll list (so its bounds are the screen's) of theme cards, under
/// a header strip with the back button and the heading; the list's top gap keeps the first card clear of
/// the header.
/// </summary>
public static class ThemeMenuBuilder
{
    /// <summary>Height of one theme button.</summary>
    public const float ButtonHeight = 220;
    public static readonly Vector2 CardSize = new(960, 196);
    public const float HeaderHeight = 170;

    public static ThemeMenuScreen Build(SceneObject parent, SceneObject wordcontroller, Action onBack)
    {
        var panel = UiKit.Screen("panel_menutheme", parent);

        var viewport = new SceneObject("scroll", panel);
        viewport.Rect.StretchToParent();
        var content = new SceneObject("scrollcontent", viewport);
        content.Rect.StretchToParent();
        content.Rect.Size = content.Rect.Size;           // a plain rectangle from here on; makeMenuTheme sets its height
        var scroll = viewport.AddComponent(new ScrollList { Content = content, WheelStep = ButtonHeight });
        // the viewport is the screen: follow it when the window changes
        viewport.AddComponent(new FollowWidth { Target = content });

        var header = new SceneObject("header", panel);
        header.Rect.AlignTo(Align.TopLeft);
        header.AddComponent(new FollowWidth { Target = header, Height = HeaderHeight });
        // wholly opaque: the list scrolls under it, and a card seen through it would ghost behind the heading
        header.AddComponent(new Image { Color = new Color(0.13f, 0.11f, 0.3f, 1f), Shape = ImageShape.Rectangle });
        var heading = UiKit.OutlinedText("title", header, "", UiKit.HeadingSize).Localize("Темы", "Themes");
        heading.GameObject.Rect.StretchToParent(200, 0, 200, 0);
        var back = UiKit.IconButton("back_panel_menutheme", header, UiIcon.BackArrow, onBack);
        back.PlaceAt(Align.CentreLeft, new Vector2(UiKit.Padding, 0), new Vector2(UiKit.MinTarget, UiKit.MinTarget));

        var template = ButtonTemplate();
        var m = panel.AddComponent(new menu_theme { scrollcontent = content, pref_buttontheme = template, wordcontroller = wordcontroller });
        return new ThemeMenuScreen(panel, m, scroll, back, template);
    }

    /// <summary>
    /// One theme: a white card with the state icon in a ring on the left, the name, the progress text on the
    /// right and the bar along the bottom. The template is as wide as the screen (the menu sets that); the
    /// card keeps its own width in the middle.
    /// </summary>
    public static SceneObject ButtonTemplate()
    {
        var t = new SceneObject("pref_buttontheme");
        t.Rect.Size = new Vector2(1080, ButtonHeight);
        var button = t.AddComponent<Button>();

        // two columns of a 4:3 window are a little narrower than a card: it scales down to fit (the face
        // inside keeps its own scale for the pressed look)
        var fit = new SceneObject("fit", t);
        fit.PlaceAt(Align.Centre, Align.Centre, Vector2.Zero, CardSize);
        fit.AddComponent(new ScaleToFit());
        var face = new SceneObject("face", fit);
        face.Rect.StretchToParent();
        face.Rect.Pivot = new Vector2(0.5f, 0.5f);
        face.AddComponent<PanelGroup>();
        UiKit.AddShadow(face, UiKit.CardRadius, depth: 0.7f);
        var bg = new SceneObject("bg", face);
        bg.Rect.StretchToParent();
        var bgImage = UiKit.Rounded(bg, UiKit.CardColor, UiKit.CardRadius);
        UiKit.CoverShadows(face, bgImage);
        // a locked theme is a pale card at half opacity, so its lock still reads
        t.AddComponent(new ButtonLook { button = button, face = face, image = bgImage, normal = UiKit.CardColor, disabled = new Color(0.9f, 0.9f, 0.94f, 1) });

        // the state icon: a white disc in a light ring, with one of three drawn glyphs
        var ring = new SceneObject("ring", face);
        ring.PlaceAt(Align.CentreLeft, new Vector2(30, 8), new Vector2(130, 130));
        ring.AddComponent(new Image { Color = UiKit.Secondary, Shape = ImageShape.Circle, RaycastTarget = false });
        var icon = new SceneObject("iconopen", ring);
        icon.Rect.StretchToParent(10, 10, 10, 10);
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        icon.AddComponent(new Image { Color = Color.White, Shape = ImageShape.Circle, RaycastTarget = false });
        icon.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 0.4f, ScaleTo = 1f, ScaleTimer = 0.5f, WaitDelayBeforeScale = 0.15f,
            animationCurveScale = new AnimationCurve(new Keyframe(0, 0, 0, 5), new Keyframe(1, 1, 0, 0)),
        });
        SceneObject Glyph(UiIcon kind, Color ink, string name)
        {
            var g = UiIcons.Draw(kind, icon, 64, ink, Color.White, name);
            g.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(64, 64));
            return g;
        }
        var locked = Glyph(UiIcon.Lock, UiKit.InkMuted, "locked");
        var passed = Glyph(UiIcon.Check, UiKit.Success, "passed");
        var current = Glyph(UiIcon.Star, UiKit.GoldDeep, "current");

        const float textLeft = 200, countWidth = 170;
        var name = UiKit.Text("label", face, "", 50, UiKit.Ink, bold: true, align: TextAlign.Left);
        name.GameObject.Rect.StretchToParent(textLeft, 92, 40, 24);
        name.GameObject.AddComponent(new FitText { label = name, MinSize = UiKit.SmallSize });
        var count = UiKit.Text("fill_count", face, "", UiKit.SmallSize + 4, UiKit.Ink, bold: true, align: TextAlign.Right);
        count.GameObject.Rect.StretchToParent(CardSize.X - 40 - countWidth, 22, 40, CardSize.Y - 96);

        // the bar: the track scales the bar's own width (up to the screen's width plus its start) into itself
        var track = new SceneObject("track", face);
        track.Place(textLeft, 42, CardSize.X - textLeft - 60 - countWidth, 22);
        track.AddComponent(new Image { Color = new Color(0.88f, 0.88f, 0.93f, 1), Shape = ImageShape.Bar, RaycastTarget = false });
        var scaler = new SceneObject("scaler", track);
        scaler.Rect.Size = new Vector2(1, 22);
        track.AddComponent(new BarScale { scaler = scaler, button = t });
        var fill = new SceneObject("fill", scaler);
        fill.Rect.Size = new Vector2(button_theme.BarStart, 22);
        fill.AddComponent(new Image { Color = UiKit.Accent, Shape = ImageShape.Bar, RaycastTarget = false });
        fill.AddComponent(new AnimateEffect { RunDelta = true, DeltaTimer = 0.6f, WaitDelayBeforeDelta = 0.2f });

        t.AddComponent(new button_theme
        {
            label = name, fill_count = count, iconopen = icon, fill = fill,
            subiconopenclose = [locked, passed, current],
        });
        return t;
    }
}
