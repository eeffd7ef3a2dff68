/*
 * Builds the whole game once per language, taps the real buttons by their scene names and reads
 * the page back from the scene tree, so the page's builder, its wiring and the key routing are
 * checked together. Language 0 expects the ru texts and 1 the en ones. The page is opened twice
 * because each way of closing needs an open page to act on.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>The how-to-play page: opened from the main menu, three illustrated steps in the player's language, closed by its button or Escape.</summary>
public class HowToPanelTests
{
    [Theory]
    [InlineData(0, "Как играть", "Понятно")]
    [InlineData(1, "How to play", "Got it")]
    public void How_to_play_opens_from_the_main_menu_with_three_illustrated_steps(int lang, string title, string button)
    {
        using var g = new GameFixture(lang: lang, fieldHintDone: true);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Frames(1);
        g.Host.Tap(g.Host.Find("OpenHowTo")!);
        var panel = g.World.HowTo.panel_howto;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(title, panel.FindDeep("title")!.GetComponent<Label>()!.Text);
        Assert.Equal(button, UiKit.CaptionOf(g.World.HowTo.close_panel_howto)!.Text);
        for (int i = 1; i <= 3; i++)
        {
            var step = panel.FindDeep("step_" + i)!;
            var text = step.Find("text")!.GetComponent<Label>()!.Text;
            // Scene names count from 1 and the array from 0, so step_3 is compared with Steps[2].
            Assert.Equal(lang == 1 ? HowToPanelBuilder.Steps[i - 1].en : HowToPanelBuilder.Steps[i - 1].ru, text);
            Assert.NotEmpty(step.Find("picture")!.Children);
        }

        g.Host.Tap(g.World.HowTo.close_panel_howto);
        Assert.False(panel.ActiveSelf);
        g.Host.Tap(g.Host.Find("OpenHowTo")!);
        g.Host.Input.PressKey(BackKeyRouter.Key);
        g.Host.Frames(1);
        Assert.False(panel.ActiveSelf);
        Assert.True(g.Gui.panel_menu.ActiveSelf);      // back on the menu, not further
    }
}
