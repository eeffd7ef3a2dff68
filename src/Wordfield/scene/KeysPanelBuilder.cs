using System.Numerics;
using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the keys page.</summary>
public sealed record KeysScreen(SceneObject panel_keys, SceneObject close_panel_keys);

/// <summary>
/// Builds the page that F1 or "?" shows on any screen: the keys of keyboard play, each on a row with what it
/// does, in both languages, and a Got-it button.
/// </summary>
public static class KeysPanelBuilder
{
    // six rows and Done within a landscape surface (1440 high less the card margins)
    public static readonly Vector2 CardSize = new(1000, 1360);
    private const float RowHeight = 160, KeyWidth = 330;

    /// <summary>Each row: the keys, and what they do in Russian and in English.</summary>
    public static readonly (string keys, string ru, string en)[] Rows =
    [
        ("Tab\nShift+Tab", "Следующая и предыдущая кнопка", "Next and previous button"),
        ("Enter, Space", "Нажать кнопку; в поле начать и закончить выбор", "Press the button; on the field, start and end a selection"),
        ("← ↑ → ↓", "Курсор в поле или конец выбора", "Move the field's cursor or the selection"),
        ("Q E Z C\nNum 7 9 1 3", "По диагонали", "Diagonally"),
        ("Esc", "Назад; в поле отменить выбор", "Back; on the field, cancel the selection"),
        ("F1, ?", "Эта страница", "This page"),
    ];

    public static KeysScreen Build(SceneObject parent)
    {
        var (panel, card) = UiKit.Modal("panel_keys", parent, CardSize);
        float w = CardSize.X, inner = w - 2 * UiKit.Padding;
        var heading = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Клавиши", "Keys");
        heading.GameObject.Place(UiKit.Padding, CardSize.Y - UiKit.Padding - 110, inner, 110);

        float y = CardSize.Y - UiKit.Padding - 110 - UiKit.Grid - RowHeight;
        for (int i = 0; i < Rows.Length; i++, y -= RowHeight)
        {
            var (keys, ru, en) = Rows[i];
            var row = new SceneObject("row_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), card);
            row.Place(UiKit.Padding, y, inner, RowHeight);
            if (i % 2 == 0) UiKit.Rounded(row, UiKit.Secondary.WithAlpha(0.7f), 24, raycastTarget: false);
            var key = UiKit.Text("keys", row, keys, UiKit.BodySize, UiKit.AccentInk, bold: true, align: TextAlign.Left);
            key.GameObject.Place(UiKit.Grid, 0, KeyWidth, RowHeight);
            var what = UiKit.Text("what", row, "", UiKit.SmallSize, UiKit.Ink, align: TextAlign.Left).Localize(ru, en);
            what.Wrap = true;
            what.GameObject.AddComponent(new FitWrappedText { label = what, MinSize = UiKit.SmallSize });
            what.GameObject.Place(KeyWidth + UiKit.Grid * 2, 0, inner - KeyWidth - UiKit.Grid * 3, RowHeight);
        }

        var done = UiKit.Button("close_panel_keys", card, "Понятно", () => panel.SetActive(false), new Vector2(inner, UiKit.ButtonHeight));
        UiKit.CaptionOf(done)!.Localize("Понятно", "Got it");
        done.Place(UiKit.Padding, UiKit.Padding, inner, UiKit.ButtonHeight);
        panel.SetActive(false);
        return new KeysScreen(panel, done);
    }
}
