using System.Collections;
using Wordfield.Effects;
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

    public override void OnEnable() => StartTask(nameof(waiting), waiting());

    public void setLabel(string str)
    {
        if (label is not null) label.Text = str;
    }

    public void setLabelLevel(string str)
    {
        if (label_level is not null) label_level.Text = str;
    }

    public void runEnabled()
    {
        imagestar?.GetComponent<AnimateEffect>()?.RunAnimation();
        var glow = imagestar_out?.GetComponents<AnimateEffect>() ?? [];
        if (glow.Count > 0) glow[0].RunAnimation();
        if (glow.Count > 1) glow[1].RunAnimation();
        blink?.GetComponent<AnimateEffect>()?.RunAnimation();
    }

    IEnumerator waiting()
    {
        yield return Wait.EndOfFrame;
        runEnabled();
    }
}
