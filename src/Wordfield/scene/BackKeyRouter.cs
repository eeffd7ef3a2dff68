using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>
/// Escape (a phone's back) acts on the topmost thing shown: it presses the close or back button of the
/// first shown panel in <see cref="Routes"/>, so the key does exactly what that button does. On the alert
/// and the next-group panel it presses their leaving button. The main menu ignores it.
/// </summary>
public sealed class BackKeyRouter : Component
{
    public const string Key = "Escape";

    /// <summary>A panel and the button inside it that Escape presses while the panel is shown.</summary>
    public readonly record struct Route(string Panel, string Button);

    /// <summary>Topmost first: the ad's video over everything, then the panels over the game, then the screens.</summary>
    public List<Route> Routes = [];

    private readonly Dictionary<string, SceneObject> _panels = [];

    public static BackKeyRouter For(GameScreen screen, ThemeMenuScreen themes, ConfigScreen config, StatsScreen stats, HowToScreen howto)
    {
        var router = new BackKeyRouter
        {
            Routes =
            [
                new("panel_video", "close_panel_video"),
                new("panel_dict", "close_panel_dict"),
                new("panel_morewords", "close_panel_morewords"),
                new("panel_moreinfo", "close_panel_moreinfo"),
                new("panel_questads", "close_panel_questads"),
                new("panel_alert", "ActionForButAlert"),
                new("panel_nextmenu", "OpenThemeMenu"),
                new("panel_config", "close_panel_config"),
                new("panel_stats", "close_panel_stats"),
                new("panel_howto", "close_panel_howto"),
                new("panel_menutheme", "back_panel_menutheme"),
                new("panel_gamefield", "back_panel_gamefield"),
            ],
        };
        foreach (var p in new[] { screen.panel_dict, screen.panel_morewords, screen.panel_moreinfo, screen.panel_questads,
                     screen.panel_alert, screen.panel_nextmenu, config.panel_config, stats.panel_stats, howto.panel_howto, themes.panel_menutheme, screen.panel_gamefield })
            router._panels[p.Name] = p;
        return router;
    }

    public override void Update()
    {
        if (Host.Input.KeysPressed.Contains(Key)) Back();
    }

    /// <summary>Does what Escape does; true when something was closed or left.</summary>
    public bool Back()
    {
        foreach (var route in Routes)
        {
            var panel = PanelOf(route.Panel);
            if (panel is null || !panel.ActiveInHierarchy) continue;
            var target = panel.FindDeep(route.Button, activeOnly: true);
            if (target?.GetComponent<Button>() is { } button)
            {
                // a locked or mid-fade button stays as the player would find it
                if (UiDispatcher.ButtonOf(target) is not null) button.Click();
            }
            else panel.SetActive(false);
            return true;
        }
        return false;
    }

    // panels made by other builders (the ad's video) are looked up by name when first needed
    private SceneObject? PanelOf(string name)
    {
        if (_panels.TryGetValue(name, out var p) && !p.IsDestroyed) return p;
        var found = Host.Scene.FindDeep(name);
        if (found is not null) _panels[name] = found;
        return found;
    }
}
