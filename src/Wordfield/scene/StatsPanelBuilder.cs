using System.Numerics;
using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>The handles of the statistics panel.</summary>
public sealed record StatsScreen(SceneObject panel_stats, StatsPanelState State, SceneObject ResetStats, SceneObject close_panel_stats);

/// <summary>
/// Builds the statistics panel, opened from the main menu: a card with one row per statistic (its caption on
/// the left, its value in a label named <c>stat_&lt;name&gt;</c> on the right), the reset button that asks
/// once, and a Done button.
/// </summary>
public static class StatsPanelBuilder
{
    // eight rows and two buttons within a landscape surface (1440 high less the card margins)
    public static readonly Vector2 CardSize = new(940, 1360);
    private const float RowHeight = 104, ValueWidth = 180;

    /// <summary>Each statistic: the name of its value label and its caption in both languages, in the order shown.</summary>
    public static readonly (string name, string ru, string en)[] Rows =
    [
        ("gameswon", "Побед", "Games won"),
        ("daywins", "Побед в игре дня", "Games of the day won"),
        ("streak", "Дней подряд сейчас", "Daily streak now"),
        ("beststreak", "Лучшая серия дней", "Best daily streak"),
        ("words", "Найдено слов", "Words found"),
        ("extrawords", "Бонусных слов", "Bonus words found"),
        ("tipsused", "Подсказок взято", "Tips used"),
        ("themes", "Тем пройдено", "Topics completed"),
    ];

    public static StatsScreen Build(SceneObject parent)
    {
        var (panel, card) = UiKit.Modal("panel_stats", parent, CardSize);
        float w = CardSize.X, inner = w - 2 * UiKit.Padding;

        var heading = UiKit.Text("title", card, "", UiKit.HeadingSize, UiKit.Ink, bold: true).Localize("Статистика", "Statistics");
        heading.GameObject.Place(UiKit.Padding, CardSize.Y - UiKit.Padding - 110, inner, 110);

        var values = new Dictionary<string, Label>();
        float y = CardSize.Y - UiKit.Padding - 110 - UiKit.Grid - RowHeight;
        for (int i = 0; i < Rows.Length; i++, y -= RowHeight)
        {
            var (name, ru, en) = Rows[i];
            var row = new SceneObject("row_" + name, card);
            row.Place(UiKit.Padding, y, inner, RowHeight);
            // every other row on a light band, so the eye keeps to the row from caption to value
            if (i % 2 == 0) UiKit.Rounded(row, UiKit.Secondary.WithAlpha(0.7f), 24, raycastTarget: false);
            var caption = UiKit.Text("caption", row, "", UiKit.BodySize, UiKit.Ink, align: TextAlign.Left).Localize(ru, en);
            caption.GameObject.Place(UiKit.Grid, 0, inner - ValueWidth - 2 * UiKit.Grid, RowHeight);
            caption.GameObject.AddComponent(new FitText { label = caption, MinSize = UiKit.SmallSize });
            var value = UiKit.Text("stat_" + name, row, "0", UiKit.BodySize, UiKit.AccentInk, bold: true, align: TextAlign.Right);
            value.GameObject.Place(inner - ValueWidth - UiKit.Grid, 0, ValueWidth, RowHeight);
            value.GameObject.AddComponent(new FitText { label = value, MinSize = UiKit.SmallSize });
            values[name] = value;
        }

        StatsPanelState? state = null;
        var reset = UiKit.Button("ResetStats", card, "", () => state?.PressReset(), new Vector2(inner, UiKit.ButtonHeight), UiKit.ButtonStyle.Secondary);
        reset.Place(UiKit.Padding, UiKit.Padding + UiKit.ButtonHeight + UiKit.Grid, inner, UiKit.ButtonHeight);
        var resetCaption = UiKit.CaptionOf(reset)!;
        resetCaption.GameObject.AddComponent(new FitText { label = resetCaption, MinSize = UiKit.SmallSize });

        var done = UiKit.Button("close_panel_stats", card, "Готово", () => panel.SetActive(false), new Vector2(inner, UiKit.ButtonHeight));
        UiKit.CaptionOf(done)!.Localize("Готово", "Done");
        done.Place(UiKit.Padding, UiKit.Padding, inner, UiKit.ButtonHeight);

        state = panel.AddComponent(new StatsPanelState { values = values, resetLabel = resetCaption });
        panel.SetActive(false);
        return new StatsScreen(panel, state, reset, done);
    }
}
