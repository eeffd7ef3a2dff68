/*
 * Builds one fixed page of scene objects and leaves the drawing to the renderer. Build creates the
 * page under the host, then adds shapes with Box and labels with Text; each helper makes an
 * object, sizes and places it, and gives it one component. Settings that only some samples need go
 * on afterwards, through the returned object or label. Positions are layout units with y growing
 * upwards, and the card's heading and body are placed relative to the card.
 */
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// A page of every shape and text style the renderer draws, shown by --gallery instead of the game: a card with
/// a shadow, a heading and wrapped body text, rich text, regular beside bold, the shapes, a turned card and a
/// radial fill. Window tests read it back from a screenshot.
/// </summary>
public static class Gallery
{
    public static readonly Color Ink = new(0.13f, 0.14f, 0.2f, 1f);
    /// <summary>
    /// The same green as #22BF40 in the rich text sample: 0x22, 0xBF and 0x40 over 255 give 0.13,
    /// 0.75 and 0.25. A change to one needs the other changed too.
    /// </summary>
    public static readonly Color Green = new(0.13f, 0.75f, 0.25f, 1f);

    public const string Body =
        "Long texts wrap inside their card, in either language. Длинный текст переносится по словам и не выходит за край карточки.";

    public static void Build(GameHost host)
    {
        var page = host.Create("gallery");
        page.Rect.StretchToParent();

        var card = Box(page, "card", new Vector2(60, 1180), new Vector2(960, 620), ImageShape.RoundedRectangle, new Color(1, 1, 1, 0.92f));
        var cardImage = card.GetComponent<Image>()!;
        // The radius is a fraction of the shorter side, here the height of 620, so 36 / 620 gives
        // corners of 36 layout units.
        cardImage.CornerRadius = 36f / 620f;
        cardImage.Shadow = true;
        Text(card, "heading", new Vector2(40, 480), new Vector2(880, 100), "Heading · Заголовок", 72, Ink, bold: true, TextAlign.Left);
        var body = Text(card, "body", new Vector2(40, 40), new Vector2(880, 420), Body, 48, Ink, bold: false, TextAlign.TopLeft);
        body.Wrap = true;

        var rich = Text(page, "rich", new Vector2(60, 1020), new Vector2(960, 110), "found: <color=#22BF40>КОШКА</color> and <b>DOG</b>", 64, Color.White, false, TextAlign.Center);
        rich.IsRichText = true;

        // The same letters at the same size in two adjoining boxes, so only the weight differs
        // between them.
        Text(page, "regular", new Vector2(60, 860), new Vector2(480, 120), "ЖWЖW", 80, Color.White, false, TextAlign.Center);
        Text(page, "bold", new Vector2(540, 860), new Vector2(480, 120), "ЖWЖW", 80, Color.White, true, TextAlign.Center);

        Box(page, "circle", new Vector2(60, 600), new Vector2(160, 160), ImageShape.Circle, new Color(0.95f, 0.55f, 0.2f, 1));
        Box(page, "star", new Vector2(260, 600), new Vector2(160, 160), ImageShape.Star, new Color(1f, 0.85f, 0.2f, 1));
        // Its middle is at 650 + 30 = 680, level with the 160-high shapes beside it (600 + 80).
        Box(page, "bar", new Vector2(460, 650), new Vector2(300, 60), ImageShape.Bar, new Color(0.4f, 0.8f, 0.9f, 1));
        // The drawer fills only the upper half of this square, with a radius of 80.
        Box(page, "halfcircle", new Vector2(820, 600), new Vector2(160, 160), ImageShape.HalfCircle, new Color(0.8f, 0.4f, 0.9f, 1));

        // white text straight on a bright surface, with and without its shadow
        Box(page, "bright", new Vector2(560, 40), new Vector2(460, 160), ImageShape.Rectangle, new Color(0.35f, 0.75f, 0.95f, 1));
        // The two labels split the 160-high bright box into halves of 80, so they differ only in
        // the shadow.
        Text(page, "plaintext", new Vector2(560, 120), new Vector2(460, 80), "Tips 3", 64, Color.White, true, TextAlign.Center);
        Text(page, "shadowed", new Vector2(560, 40), new Vector2(460, 80), "Tips 3", 64, Color.White, true, TextAlign.Center).Shadow = true;

        var turned = Box(page, "turned", new Vector2(360, 340), new Vector2(320, 180), ImageShape.RoundedRectangle, new Color(0.25f, 0.55f, 0.95f, 1));
        turned.Rect.Pivot = new Vector2(0.5f, 0.5f);
        turned.Rect.RotationZ = 30;
        turned.GetComponent<Image>()!.Shadow = true;
        var radial = Box(page, "radial", new Vector2(700, 250), new Vector2(200, 200), ImageShape.Circle, new Color(0.9f, 0.3f, 0.35f, 1));
        var radialImage = radial.GetComponent<Image>()!;
        radialImage.FillMethod = FillMethod.Radial;
        // A quarter fill is a sector from -90 to 0 degrees, the upper right quarter of the circle.
        radialImage.FillAmount = 0.25f;
    }

    /// <summary>
    /// Returns the object, not the image, so callers can also reach its Rect; an Image is added
    /// every time, so their GetComponent result is not null.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, ImageShape shape, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Rect.Size = size;
        o.Rect.Position = position;
        o.AddComponent(new Image { Shape = shape, Color = color });
        return o;
    }

    private static Label Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color, bool bold, TextAlign align)
    {
        var o = new SceneObject(name, parent);
        o.Rect.Size = size;
        o.Rect.Position = position;
        return o.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Bold = bold, Alignment = align });
    }
}
