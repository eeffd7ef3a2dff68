/*
 * Builds the whole scene over the shipped resources once per language and checks that the
 * localized labels of six panels show that language's text. Panels are opened one at a time, given
 * a frame, read and closed again.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Screens;

/// <summary>The fixed texts of the game screen and its panels, in the whole scene over the shipped data.</summary>
public class GamePanelsLanguageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_fixed_text_of_the_panels_shows_the_chosen_language(int lang)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        using var host = TestHost.Create(settings: settings, resources: FolderResources.Shipped());
        var world = GameScene.BuildWorld(host);
        host.StartScene();
        host.Frames(1);
        // The language is switched while the panels are still hidden, so they must show it when
        // they open later.
        world.Game.changelang(lang);
        var s = world.Screen;
        SceneObject[] panels = [s.panel_dict, s.panel_morewords, s.panel_moreinfo, s.panel_questads, s.panel_nextmenu, s.panel_alert];
        var localized = 0;
        foreach (var panel in panels)
        {
            panel.SetActive(true);
            host.Frames(1);
            foreach (var l in panel.GetComponentsInChildren<LocalizationController>())
            {
                Assert.Equal(2, l.local.Length);
                Assert.All(l.local, t => Assert.False(string.IsNullOrWhiteSpace(t)));
                // Equal texts would let the next check pass in the wrong language.
                Assert.NotEqual(l.local[0], l.local[1]);
                Assert.Equal(l.local[lang], l.GetComponent<Label>()!.Text);
                localized++;
            }
            panel.SetActive(false);
        }
        // Guards against an empty pass, as the loops above would succeed with no localized labels
        // at all.
        Assert.True(localized >= 12);
        Assert.Equal(lang == 0 ? "Закрыть" : "Close", UiKit.CaptionOf(s.panel_dict.FindDeep("close_panel_dict")!)!.Text);
    }
}
