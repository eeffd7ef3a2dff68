/*
 * Checks the fade that plays when a screen is activated, using a full game fixture and its
 * simulated frames. One test samples the opacity of each listed screen until it is opaque; the
 * other taps through two screens while the fade is still running.
 */
using Wordfield.Platform;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Ui;

/// <summary>Every screen change has the one motion: a fade-in with ease-out, during which no touch is lost.</summary>
public class ScreenMotionTests
{
    public static TheoryData<string> Screens => ["panel_menu", "panel_menutheme", "panel_gamefield", "panel_config", "panel_morewords", "panel_alert"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_shown_screen_fades_in_with_ease_out_within_the_house_times(string name)
    {
        using var g = new GameFixture(fieldHintDone: true);
        var screen = g.Host.Scene.SelfAndDescendants().First(o => o.Name == name);
        // Switching the screen off for a frame first makes the activation below a real change,
        // even for a screen that was already showing.
        screen.SetActive(false);
        g.Host.Frames(1);
        screen.SetActive(true);
        var group = screen.GetComponent<PanelGroup>()!;
        Assert.NotNull(screen.GetComponent<ScreenAppear>());
        Assert.Equal(0f, group.Alpha);
        // Input must be accepted while opacity is still 0, before any frame has run.
        Assert.True(group.BlocksRaycasts && group.Interactable);
        var alphas = new List<float>();
        // The stop condition also records a sample each time it is evaluated.
        float took = g.Host.SecondsUntil(() => { alphas.Add(group.Alpha); return group.Alpha >= 1f; });
        Assert.InRange(took, 0.15f, 0.3f);
        // A list equal to its sorted self never falls, so the fade may not flicker back.
        Assert.Equal(alphas.Order(), alphas);
        // ease-out: more than half the way in the first third of the time
        Assert.True(alphas[alphas.Count / 3] > 0.5f, string.Join(", ", alphas));
    }

    [Fact]
    public void A_tap_in_the_first_frames_of_a_screen_change_reaches_its_button()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Tap(g.World.Menu.OpenThemeMenu);
        Assert.True(g.Gui.panel_menutheme!.ActiveSelf);
        Assert.True(g.Gui.panel_menutheme.GetComponent<PanelGroup>()!.Alpha < 1f);      // still appearing
        // The fade was just shown to be unfinished, so this tap also lands on an appearing screen.
        g.Host.Tap(g.Host.Find("back_panel_menutheme")!);
        Assert.False(g.Gui.panel_menutheme.ActiveSelf);
        Assert.True(g.Gui.panel_menu.ActiveSelf);
    }
}
