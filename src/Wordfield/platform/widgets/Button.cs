using System.Text;

namespace Wordfield.Platform;

/// <summary>A tappable control: a tap (down and up over it) calls every handler in order.</summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    public readonly List<Action> OnClick = [];

    public void AddListener(Action handler) => OnClick.Add(handler);

    /// <summary>
    /// Runs the handlers as a tap does. A handler that throws is reported as a component's fault is (logged
    /// once, the frame goes on) and the handlers after it still run.
    /// </summary>
    public void Click()
    {
        foreach (var h in OnClick.ToArray())
        {
            try { h(); }
            catch (ComponentException) { throw; }
            catch (Exception e) when (GameObject?.Host is { } host) { host.ReportError($"button {GameObject.Path}", e); }
        }
    }
}
