using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>
/// The main menu's parts stand apart and inside the window at every shape: the statistics row once ran over the
/// card's foot after the card moved down.
/// </summary>
public class MainMenuFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(300, 1000)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 600)]
    public void The_title_band_the_card_and_the_row_under_it_do_not_overlap_and_stay_on_screen(int w, int h)
    {
        using var g = new GameFixture(lang: 0, fieldHintDone: true, screen: new Vector2(w, h));
        g.Host.Frames(30);                                // the card scaled in to its full size
        var root = g.Host.Root.RootSize;
        var menu = g.Host.Scene.FindDeep("panel_menu")!;
        var card = menu.Find("card")!;
        var more = menu.Find("more")!;
        var band = menu.Find("title_band")!;
        var boxes = new[] { ("title band", Box(band)), ("card", Box(card)), ("row", Box(more)) };
        foreach (var (name, (min, max)) in boxes)
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= root.X + 0.5f && max.Y <= root.Y + 0.5f, $"the {name} {min}-{max} runs past the {root} screen");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i].Item2, boxes[j].Item2);
                bool apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, $"the {boxes[i].Item1} {a.Min}-{a.Max} and the {boxes[j].Item1} {b.Min}-{b.Max} overlap");
            }
    }

    private static (Vector2 Min, Vector2 Max) Box(SceneObject o)
    {
        Vector2 a = o.Rect.ToWorld(Vector2.Zero), b = o.Rect.ToWorld(o.Rect.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
