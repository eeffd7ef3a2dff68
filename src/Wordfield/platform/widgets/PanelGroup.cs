using System.Numerics;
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

    /// <summary>The product of the opacities of every panel group from the root down to this object.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<PanelGroup>() is { Enabled: true } g) a *= Math.Clamp(g.Alpha, 0f, 1f);
        return a;
    }
}
