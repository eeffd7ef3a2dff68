/*
 * Builds the whole game at a given window size and measures each modal card against the root's
 * bounds. Collect walks the scene tree for objects that count as modals, then the test shows them
 * one at a time, lets each settle, converts its card to world coordinates and hides it again.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>Every modal card stays inside the window, portrait or landscape: a card taller than a landscape surface lost its title and its button.</summary>
public class ModalFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(300, 1000)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 600)]
    public void Every_modal_card_lies_inside_the_screen(int w, int h)
    {
        using var g = new GameFixture(lang: 0, fieldHintDone: true, screen: new Vector2(w, h));
        g.Host.Frames(1);
        var root = g.Host.Root.RootSize;
        var modals = new List<SceneObject>();
        Collect(g.Host.Scene.Children, modals);
        // Guards the loop below: a search that found no panels would otherwise pass without
        // checking anything.
        Assert.Contains(modals, m => m.Name == "panel_howto");
        Assert.Contains(modals, m => m.Name == "panel_stats");
        foreach (var panel in modals)
        {
            panel.SetActive(true);
            g.Host.Frames(30);                          // scaled in to its full size
            var card = panel.Find("card")!;
            Vector2 a = card.Rect.ToWorld(Vector2.Zero), b = card.Rect.ToWorld(card.Rect.Size);
            // Sorting the two corners makes the check hold whichever way the world axes run.
            Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= root.X + 0.5f && max.Y <= root.Y + 0.5f,
                $"{panel.Name}'s card {min}-{max} runs past the {root} screen");
            panel.SetActive(false);
        }
    }

    private static void Collect(IEnumerable<SceneObject> objects, List<SceneObject> into)
    {
        foreach (var o in objects)
        {
            // The prefix alone is not enough, since a panel without a card has nothing to measure.
            // Children are searched even below a match.
            if (o.Name.StartsWith("panel_", StringComparison.Ordinal) && o.Find("card") is not null) into.Add(o);
            Collect(o.Children, into);
        }
    }
}
