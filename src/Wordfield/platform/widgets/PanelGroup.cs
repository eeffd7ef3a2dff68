using System.Text;

namespace Wordfield.Platform;

/// <summary>Opacity for the object and its children, and switches for input inside it.</summary>
public sealed class PanelGroup : Component
{
    public float Alpha = 1f;
    /// <summary>Whether the controls inside accept input.</summary>
    public bool Interactable = true;
    /// <summary>Whether the object and its children catch touches; when off, touches reach what lies beneath.</summary>
    public bool BlocksRaycasts = true;
    /// <summary>
    /// Whether the group is a screen or panel: showing or hiding it is a screen switch, and presses that begin
    /// just after one are ignored, so the second tap of a double tap never lands on what the switch revealed.
    /// </summary>
    public bool IsScreen;
}
