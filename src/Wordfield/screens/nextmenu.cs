/*
 * Plays the star, glow and blink animations each time the panel is enabled, through a task that
 * OnEnable starts and that calls runEnabled at the end of the frame.
 */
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
        StarGlow.Run(imagestar_out);
        blink?.GetComponent<AnimateEffect>()?.RunAnimation();
    }

    /// <summary>
    /// The delay lets labels set later in the enabling frame be in place before the animations
    /// start.
    /// </summary>
    IEnumerator waiting()
    {
        yield return Wait.EndOfFrame;
        runEnabled();
    }
}
