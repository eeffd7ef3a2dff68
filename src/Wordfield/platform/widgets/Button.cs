using System.Text;

namespace Wordfield.Platform;

/// <summary>A tappable control: a tap (down and up over it) calls every handler in order.</summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    public readonly List<Action> OnClick = [];

    public void AddListener(Action handler) => OnClick.Add(handler);

    /// <summary>Runs the handlers as a tap does.</summary>
    public void Click()
    {
        foreach (var h in OnClick.ToArray()) h();
    }
}
