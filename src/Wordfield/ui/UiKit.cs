using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Ui;

/// <summary>
/// The house style of every screen in one place: colours, text sizes, cards with rounded corners and a
/// soft shadow, accent and secondary buttons with pressed and disabled looks, and labels for text that
/// sits straight on the gradient. Sizes are layout units (the portrait surface is 1080 wide, a landscape one 1440 high).
/// </summary>
public static class UiKit
{
    // --- colours ----------------------------------------------------------------------------

    /// <summary>Body text on cards.</summary>
    public static readonly Color Ink = new(0.12f, 0.13f, 0.2f, 1f);
    /// <summary>Secondary text on cards (6 : 1 on white).</summary>
    public static readonly Color InkMuted = new(0.35f, 0.37f, 0.45f, 1f);
    /// <summary>The card surface: white at 92 %.</summary>
    public static readonly Color CardColor = new(1f, 1f, 1f, 0.92f);
    /// <summary>A dark card for light text (found words keep their pure green readable on it).</summary>
    public static readonly Color DarkCardColor = new(0.1f, 0.11f, 0.19f, 0.82f);
    /// <summary>The one accent of a screen's main action; white text on it reads at 6 : 1.</summary>
    public static readonly Color Accent = new(0.36f, 0.29f, 0.86f, 1f);
    /// <summary>The lighter style of secondary buttons, with <see cref="AccentInk"/> text.</summary>
    public static readonly Color Secondary = new(0.93f, 0.92f, 0.99f, 1f);
    public static readonly Color AccentInk = new(0.27f, 0.2f, 0.72f, 1f);
    /// <summary>A disabled control, drawn at half opacity.</summary>
    public static readonly Color DisabledColor = new(0.62f, 0.63f, 0.68f, 1f);
    public static readonly Color ShadowColor = new(0.05f, 0.04f, 0.16f, 1f);
    /// <summary>Stars and rewards.</summary>
    public static readonly Color Gold = new(1f, 0.78f, 0.16f, 1f);
    public static readonly Color GoldDeep = new(0.93f, 0.55f, 0.05f, 1f);
    /// <summary>Passed and "done" marks on cards (4.6 : 1 on white).</summary>
    public static readonly Color Success = new(0.1f, 0.55f, 0.3f, 1f);
    /// <summary>
    /// A dark band behind white text on the gradient: at 60 % it holds white text above 5 : 1 on any hue the
    /// gradient takes, white and bright cyan included.
    /// </summary>
    public static readonly Color BandColor = new(0.05f, 0.04f, 0.16f, 0.6f);
    /// <summary>The dimming behind a modal card.</summary>
    public static readonly Color ScrimColor = new(0.04f, 0.03f, 0.12f, 0.55f);

    // --- metrics ----------------------------------------------------------------------------

    public const float TitleSize = 110, HeadingSize = 72, ButtonSize = 56, BodySize = 48, SmallSize = 40;
    public const float CardRadius = 36, Padding = 40, Grid = 20, MinTarget = 120;
    /// <summary>Height of a standard button; wide enough targets for a thumb.</summary>
    public const float ButtonHeight = 140;
    /// <summary>What a card leaves of the screen above and below it.</summary>
    public const float CardMargin = 40;

    /// <summary>
    /// The height a card takes on a surface of that height: what it wants, or the surface less a margin on
    /// each side (a landscape surface is 1440 units high, so no card runs past 1360).
    /// </summary>
    public static float CardHeightWithin(float wanted, float surfaceHeight) =>
        surfaceHeight <= 0 ? wanted : MathF.Min(wanted, surfaceHeight - 2 * CardMargin);

    /// <summary>Columns of cards a list of <paramref name="cardWidth"/>-wide cards takes on a surface: one in portrait, two or three in a wide window.</summary>
    public static int CardColumns(float surfaceWidth, float surfaceHeight, float cardWidth) =>
        surfaceWidth <= surfaceHeight ? 1 : Math.Clamp((int)(surfaceWidth / (cardWidth + 4 * Padding)), 2, 3);

    /// <summary>Seconds a panel takes to appear.</summary>
    public const float AppearSeconds = 0.22f;

    /// <summary>Ease-out from 0 to 1: quick start, gentle stop.</summary>
    public static AnimationCurve EaseOut() => new(new Keyframe(0, 0, 2, 2), new Keyframe(1, 1, 0, 0));

    /// <summary>Darker by a fraction (pressed buttons).</summary>
    public static Color Darker(Color c, float by = 0.16f) => new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by), c.A);

    // --- panels and cards ---------------------------------------------------------------------

    /// <summary>
    /// A screen or panel that fills its parent, with a panel group for opacity and touch switches; it fades in
    /// whenever it is shown (<see cref="ScreenAppear"/>).
    /// </summary>
    public static SceneObject Screen(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        o.Rect.StretchToParent();
        o.AddComponent(new PanelGroup { IsScreen = true });
        o.AddComponent<ScreenAppear>();
        return o;
    }

    /// <summary>
    /// A modal panel: a full-screen dimming that catches every touch (so nothing underneath starts a drag)
    /// and a centred card of the given size that scales in. Returns the panel and its card.
    /// </summary>
    public static (SceneObject panel, SceneObject card) Modal(string name, SceneObject parent, Vector2 cardSize)
    {
        var panel = Screen(name, parent);
        var scrim = new SceneObject("scrim", panel);
        scrim.Rect.StretchToParent();
        scrim.AddComponent(new Image { Color = ScrimColor, Shape = ImageShape.Rectangle });
        // opaque: the screen under a modal would read through a glassy card as ghost text
        var card = Card("card", panel, cardSize, CardColor.WithAlpha(1f));
        card.Rect.AlignTo(Align.Centre);
        // while the panel fades in, its card grows to its size: the same motion, over the same time
        card.AddComponent(new AnimateEffect { AutoRunScale = true, ScaleFrom = 0.9f, ScaleTo = 1f, ScaleTimer = AppearSeconds, animationCurveScale = EaseOut() });
        return (panel, card);
    }

    /// <summary>
    /// A card: a soft two-layer shadow, then the rounded face, then whatever is added to it. The face
    /// catches touches, so a card blocks what lies beneath.
    /// </summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 size, Color? color = null, float radius = CardRadius)
    {
        var card = new SceneObject(name, parent);
        card.Rect.Size = size;
        AddShadow(card, radius);
        var face = new SceneObject("face", card);
        face.Rect.StretchToParent();
        CoverShadows(card, Rounded(face, color ?? CardColor, radius));
        return card;
    }

    /// <summary>Fills an object with a rounded rectangle whose corners keep <paramref name="radius"/> at any size.</summary>
    public static Image Rounded(SceneObject o, Color color, float radius, bool raycastTarget = true)
    {
        var image = o.AddComponent(new Image { Color = color, Shape = ImageShape.RoundedRectangle, RaycastTarget = raycastTarget });
        o.AddComponent(new RoundCorners { Radius = radius, Target = image });
        return image;
    }

    /// <summary>Two translucent rounded layers below and around an object: a soft shadow on any background.</summary>
    public static void AddShadow(SceneObject o, float radius, float depth = 1f)
    {
        (float grow, float drop, float alpha)[] layers = [(10 * depth, 14 * depth, 0.10f), (3 * depth, 6 * depth, 0.16f)];
        foreach (var (grow, drop, alpha) in layers)
        {
            var s = new SceneObject("shadow", o);
            s.Rect.StretchToParent(-grow, -grow - drop, -grow, -grow + drop);
            Rounded(s, ShadowColor.WithAlpha(alpha), radius + grow, raycastTarget: false);
        }
    }

    /// <summary>Tells the shadow layers of an object that <paramref name="face"/> is drawn over their middle.</summary>
    public static void CoverShadows(SceneObject o, Image face)
    {
        foreach (var child in o.Children)
            if (child.Name == "shadow" && child.GetComponent<Image>() is { } layer) layer.CoveredBy = face;
    }

    // --- text -------------------------------------------------------------------------------

    /// <summary>A label filling its object; place and size the object afterwards.</summary>
    public static Label Text(string name, SceneObject parent, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = color, Bold = bold, Alignment = align });
    }

    /// <summary>
    /// White text for the gradient: a dark copy a few units lower is drawn just before it (a sibling that
    /// follows the label's place, text and visibility), so localisation and code only ever set the label.
    /// The shadow comes first among the parent's children: find the label by its name, not as the first label.
    /// </summary>
    public static Label OutlinedText(string name, SceneObject parent, string text, float size, bool bold = true, TextAlign align = TextAlign.Center)
    {
        var shadowObj = new SceneObject(name + "_shadow", parent);
        var shadow = shadowObj.AddComponent(new Label { Text = text, FontSize = size, Color = ShadowColor.WithAlpha(0.55f), Bold = bold, Alignment = align });
        var o = new SceneObject(name, parent);
        var label = o.AddComponent(new Label { Text = text, FontSize = size, Color = Color.White, Bold = bold, Alignment = align });
        shadowObj.AddComponent(new TextShadow { Source = label, Target = shadow, Offset = new Vector2(0, -MathF.Max(3, size * 0.06f)) });
        return label;
    }

    /// <summary>
    /// Gives a fixed label its two texts (Russian, English); it shows the stored language's one from its
    /// first start and follows every language change. Only for texts that code never writes.
    /// </summary>
    public static Label Localize(this Label label, string ru, string en)
    {
        label.Text = ru;
        label.GameObject.AddComponent(new LocalizationController { local = [ru, en] });
        return label;
    }

    // --- buttons ----------------------------------------------------------------------------

    public enum ButtonStyle { Accent, Secondary, Ghost }

    /// <summary>
    /// A rounded button named after the operation it calls. The object keeps a bottom-left pivot for
    /// placement; its face inside scales about its centre when pressed. Children for icons and extra
    /// labels go on <c>face</c> (dimmed when disabled) or on the object (always full opacity).
    /// </summary>
    public static SceneObject Button(string name, SceneObject parent, string caption, Action? onTap, Vector2 size,
        ButtonStyle style = ButtonStyle.Accent, float fontSize = ButtonSize)
    {
        var o = new SceneObject(name, parent);
        o.Rect.Size = size;
        var button = o.AddComponent<Button>();
        if (onTap is not null) button.AddListener(onTap);

        var face = new SceneObject("face", o);
        face.Rect.StretchToParent();
        face.Rect.Pivot = new Vector2(0.5f, 0.5f);
        face.AddComponent<PanelGroup>();
        float radius = MathF.Min(size.Y * 0.5f, CardRadius);
        if (style != ButtonStyle.Ghost) AddShadow(face, radius, depth: 0.6f);
        var bg = new SceneObject("bg", face);
        bg.Rect.StretchToParent();
        Color color = style switch { ButtonStyle.Accent => Accent, ButtonStyle.Secondary => Secondary, _ => Color.Clear };
        var image = Rounded(bg, color, radius);
        CoverShadows(face, image);
        o.AddComponent(new ButtonLook { button = button, face = face, image = image, normal = color });

        // always a caption label, empty or not, so texts can be given later (and localised)
        var text = new SceneObject("label", face);
        text.Rect.StretchToParent(Padding * 0.5f, 0, Padding * 0.5f, 0);
        text.AddComponent(new Label
        {
            Text = caption, FontSize = fontSize, Bold = true,
            Color = style == ButtonStyle.Accent ? Color.White : AccentInk,
        });
        return o;
    }

    /// <summary>A square button showing one drawn icon.</summary>
    public static SceneObject IconButton(string name, SceneObject parent, UiIcon icon, Action? onTap, float size = MinTarget,
        ButtonStyle style = ButtonStyle.Secondary)
    {
        var o = Button(name, parent, "", onTap, new Vector2(size, size), style);
        var face = o.Find("face")!;
        Color ink = style == ButtonStyle.Accent ? Color.White : AccentInk;
        Color back = style == ButtonStyle.Accent ? Accent : Secondary;
        var glyph = UiIcons.Draw(icon, face, size * 0.56f, ink, back);
        glyph.Rect.AlignTo(Align.Centre);
        return o;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Label? CaptionOf(SceneObject button) => button.Find("face/label")?.GetComponent<Label>();

    /// <summary>Places an object by its bottom-left corner and size.</summary>
    public static SceneObject Place(this SceneObject o, float x, float y, float w, float h)
    {
        o.Rect.Size = new Vector2(w, h);
        o.Rect.Position = new Vector2(x, y);
        return o;
    }

    /// <summary>Sizes an object and stands its <paramref name="align"/> point on its parent's same point, moved by <paramref name="offset"/>.</summary>
    public static SceneObject PlaceAt(this SceneObject o, Align align, Vector2 offset, Vector2 size)
    {
        o.Rect.AlignTo(align, offset, size);
        return o;
    }

    /// <summary>
    /// Sizes an object and stands its <paramref name="pivot"/> point on its parent's <paramref name="anchor"/>
    /// point, moved by <paramref name="offset"/>: a badge centred on a corner, a star that scales about its centre.
    /// </summary>
    public static SceneObject PlaceAt(this SceneObject o, Align anchor, Align pivot, Vector2 offset, Vector2 size)
    {
        o.Rect.AlignTo(anchor, pivot, offset, size);
        return o;
    }
}
