using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the how-to-play page.</summary>
public sealed record HowToScreen(SceneObject panel_howto, SceneObject close_panel_howto);

/// <summary>
/// Builds the how-to-play page, opened from the main menu: three short steps, each a small picture drawn
/// with the game's own shapes (letter cells, a selection line, the bonus-word gauge, a tip's star on a
/// first letter) beside a line or two of text, and a Got-it button. The guided hints teach once; this stays.
/// </summary>
public static class HowToPanelBuilder
{
    // short enough for a landscape surface (1440 high less the card margins), so the page fits any window
    public static readonly Vector2 CardSize = new(1000, 1340);
    private const float StepHeight = 300, Picture = 260, Cell = 82, Gap = (Picture - 3 * Cell) / 2;

    /// <summary>The three steps' texts, Russian and English.</summary>
    public static readonly (string ru, string en)[] Steps =
    [
        ("Ведите по буквам по прямой, в любую из восьми сторон.", "Drag across the letters in a line, any of eight ways."),
        ("Другие слова из словаря копят шкалу: пять дают подсказку.", "Other dictionary words fill the gauge: five earn a tip."),
        ("Подсказка покажет первую букву ещё не найденного слова.", "A tip shows the first letter of a word still to find."),
    ];

    public static HowToScreen Build(SceneObject parent)
    {
        var (panel, card) = UiKit.Modal("panel_howto", parent, CardSize);
        float w = CardSize.X, inner = w - 2 * UiKit.Padding;

        var heading = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Как играть", "How to play");
        heading.GameObject.Place(UiKit.Padding, CardSize.Y - UiKit.Padding - 110, inner, 110);

        float y = CardSize.Y - UiKit.Padding - 110 - UiKit.Grid - StepHeight;
        for (int i = 0; i < Steps.Length; i++, y -= StepHeight + UiKit.Grid)
        {
            var step = new SceneObject("step_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), card);
            step.Place(UiKit.Padding, y, inner, StepHeight);
            UiKit.Rounded(step, UiKit.Secondary.WithAlpha(0.7f), UiKit.CardRadius, raycastTarget: false);
            var picture = new SceneObject("picture", step);
            picture.Place(UiKit.Grid * 2, (StepHeight - Picture) / 2, Picture, Picture);
            switch (i)
            {
                case 0: DragPicture(picture); break;
                case 1: GaugePicture(picture); break;
                default: TipPicture(picture); break;
            }
            float textX = UiKit.Grid * 3 + Picture;
            var text = UiKit.Text("text", step, "", UiKit.BodySize, UiKit.Ink, align: TextAlign.Left).Localize(Steps[i].ru, Steps[i].en);
            text.Wrap = true;
            text.GameObject.AddComponent(new FitWrappedText { label = text, MinSize = UiKit.SmallSize });
            text.GameObject.Place(textX, 16, inner - textX - UiKit.Grid * 2, StepHeight - 32);
        }

        var done = UiKit.Button("close_panel_howto", card, "Понятно", () => panel.SetActive(false), new Vector2(inner, UiKit.ButtonHeight));
        UiKit.CaptionOf(done)!.Localize("Понятно", "Got it");
        done.Place(UiKit.Padding, UiKit.Padding, inner, UiKit.ButtonHeight);
        panel.SetActive(false);
        return new HowToScreen(panel, done);
    }

    /// <summary>A three-by-three field with a word along its diagonal and a selection line over it.</summary>
    private static void DragPicture(SceneObject picture)
    {
        // top row first; the word reads up the diagonal from the bottom-left cell: КОТ, SUN
        string[] ru = ["Л", "И", "Т", "А", "О", "Е", "К", "У", "Р"], en = ["F", "E", "N", "A", "U", "R", "S", "O", "P"];
        for (int k = 0; k < 9; k++) CellAt(picture, k % 3, 2 - k / 3, ru[k], en[k]);
        var line = new SceneObject("line", picture);
        line.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(Cell * 0.8f, Cell * 3 * 1.41f - Cell * 0.3f));
        line.Rect.RotationZ = -45;
        line.AddComponent(new Image { Color = GUIFieldControll.LineColor(0.55f), Shape = ImageShape.Bar, RaycastTarget = false });
    }

    /// <summary>The bonus-word button's round gauge three fifths full, and the tip it leads to.</summary>
    private static void GaugePicture(SceneObject picture)
    {
        var track = new SceneObject("gauge", picture);
        track.PlaceAt(Align.Centre, new Vector2(-30, 25), new Vector2(180, 180));
        track.AddComponent(new Image { Color = UiKit.GoldDeep.WithAlpha(0.3f), Shape = ImageShape.Circle, RaycastTarget = false });
        var fill = new SceneObject("fill", track);
        fill.Rect.StretchToParent();
        fill.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Circle, FillMethod = FillMethod.Radial, FillAmount = 0.6f, RaycastTarget = false });
        var face = new SceneObject("face", track);
        face.Rect.StretchToParent(20, 20, 20, 20);
        face.AddComponent(new Image { Color = UiKit.Accent, Shape = ImageShape.Circle, RaycastTarget = false });
        var book = UiIcons.Draw(UiIcon.OpenBook, face, 80, Color.White, UiKit.Accent);
        book.PlaceAt(Align.Centre, Vector2.Zero, new Vector2(80, 80));
        var bulb = UiIcons.Draw(UiIcon.LightBulb, picture, 100, UiKit.GoldDeep, UiKit.Secondary);
        bulb.PlaceAt(Align.Centre, new Vector2(82, -82), new Vector2(100, 100));
    }

    /// <summary>A word's first letter lit by a tip's star, the bulb that sent it beside.</summary>
    private static void TipPicture(SceneObject picture)
    {
        string[] ru = ["Д", "О", "М"], en = ["C", "A", "T"];
        for (int k = 0; k < 3; k++) CellAt(picture, k, 1, ru[k], en[k]);
        // the lit first letter: a gold ring round its cell and the tip's star on its corner
        var lit = new SceneObject("lit", picture);
        lit.Place(-8, Cell + Gap - 8, Cell + 16, Cell + 16);
        lit.SetParent(picture, 0);
        lit.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.22f, RaycastTarget = false });
        var star = new SceneObject("star", picture);
        star.PlaceAt(Align.BottomLeft, Align.Centre, new Vector2(Cell - 6, 2 * Cell + Gap - 6), new Vector2(64, 64));
        star.AddComponent(new Image { Color = UiKit.GoldDeep, Shape = ImageShape.Star, RaycastTarget = false });
        var bulb = UiIcons.Draw(UiIcon.LightBulb, picture, 100, UiKit.GoldDeep, UiKit.Secondary);
        bulb.PlaceAt(Align.BottomCentre, Align.Centre, new Vector2(0, 45), new Vector2(100, 100));
    }

    /// <summary>One letter cell of the picture's small field, column i and row j from the bottom.</summary>
    private static void CellAt(SceneObject picture, int i, int j, string ru, string en)
    {
        var cell = new SceneObject("cell", picture);
        cell.Place(i * (Cell + Gap), j * (Cell + Gap), Cell, Cell);
        cell.AddComponent(new Image { Color = FieldTemplates.CellColor, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.18f, RaycastTarget = false });
        var letter = UiKit.Text("letter", cell, "", Cell * 0.6f, FieldTemplates.LetterColor, bold: true).Localize(ru, en);
        letter.GameObject.Rect.StretchToParent();
    }
}
