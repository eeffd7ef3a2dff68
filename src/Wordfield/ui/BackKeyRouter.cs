using Wordfield.Platform;

namespace Wordfield.Ui;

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

    /// <summary>Remembers the panels of <see cref="Routes"/> the scene already holds; others are found by name.</summary>
    public BackKeyRouter Knowing(params SceneObject[] panels)
    {
        foreach (var p in panels) _panels[p.Name] = p;
        return this;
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
