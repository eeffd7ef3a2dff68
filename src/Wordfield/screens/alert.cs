using System.Collections;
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

    public override void Awake()
    {
        // placeholder: messages and alerts (hides the big star and its glow once)
    }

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
