using System.Collections;
using Wordfield.Effects;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The end-of-game alert: headline, experience line, three stars and, for a big finish, the big star.</summary>
public sealed class alert : Component
{
    public Label? label;
    public Label? label_level;
    public SceneObject? imagestar;
    public SceneObject? imagestarl;
    public SceneObject? imagestarr;
    public SceneObject? imagestarbig;
    public SceneObject? imagestarbigout;
    public bool openbigstar;
    /// <summary>The tips the finish earned, on the card under the headline: a bulb and "+N".</summary>
    public SceneObject? reward;
    public Label? reward_text;

    public override void Awake()
    {
        // once, before the first showing: a start step would run after that showing and undo it
        imagestarbig?.SetActive(false);
        imagestarbigout?.SetActive(false);
    }

    public override void OnEnable() => StartTask(nameof(waiting), waiting());

    public void setLabel(string str)
    {
        if (label is not null) label.Text = str;
    }

    public void setLabelLevel(string str)
    {
        if (label_level is not null) label_level.Text = str;
    }

    /// <summary>Shows "+<paramref name="tips"/>" on the card, or hides the reward line for none.</summary>
    public void setReward(int tips)
    {
        reward?.SetActive(tips > 0);
        if (reward_text is not null) reward_text.Text = "+" + tips.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void runEnabled()
    {
        Run(imagestarl);
        Run(imagestar);
        Run(imagestarr);
        if (openbigstar)
        {
            imagestarbig?.SetActive(true);
            imagestarbigout?.SetActive(true);
            StarGlow.Run(imagestarbigout);
            Run(imagestarbig);
        }
        else
        {
            imagestarbig?.SetActive(false);
            imagestarbigout?.SetActive(false);
        }
    }

    private static void Run(SceneObject? star) => star?.GetComponent<AnimateEffect>()?.RunAnimation();

    IEnumerator waiting()
    {
        yield return Wait.EndOfFrame;
        runEnabled();
    }
}
