using System.Collections;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The panel shown when one group of a theme is passed.</summary>
public sealed class nextmenu : Component
{
    public Label? label;
    public Label? label_level;
    public SceneObject? imagestar;
    public SceneObject? imagestar_out;
    public SceneObject? blink;

    public override void OnEnable()
    {
        // placeholder: messages and alerts (starts the task waiting)
    }

    public void setLabel(string str)
    {
        // placeholder: messages and alerts
    }

    public void setLabelLevel(string str)
    {
        // placeholder: messages and alerts
    }

    public void runEnabled()
    {
        // placeholder: messages and alerts
    }

    IEnumerator waiting()
    {
        // placeholder: messages and alerts
        yield break;
    }
}
