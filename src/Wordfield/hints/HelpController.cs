using System.Collections;
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Hints;

/// <summary>
/// The guided hints: an animated hand teaches dragging across the field, tapping a word and using a
/// tip, one after the other, each until the player has done it.
/// </summary>
public sealed class HelpController : Component
{
    public static HelpController? obj;
    public SceneObject? fieldcontroller;
    public SceneObject? guicontroller;
    public SceneObject? gamecontroller;
    public SceneObject? HandImage;
    public SceneObject? templine;
    public SceneObject? temphand;
    public bool ishelpfield = true;
    public bool ishelpworddict = true;
    public bool ishelptips = true;

    static HelpController()
    {
        // the handle is class-wide; a new host must not reach the hints of the last one
        StaticState.Register(() => obj = null);
    }

    public override void Start()
    {
        // placeholder: guided hints (publishes obj, reads the flags)
    }

    public void NextHelp()
    {
        // placeholder: guided hints
    }

    public void StartHelpField()
    {
        // placeholder: guided hints
    }

    public void StartHelpWords()
    {
        // placeholder: guided hints
    }

    public void StartHelpTips()
    {
        // placeholder: guided hints
    }

    public void DisebleHelpField()
    {
        // placeholder: guided hints
    }

    public void DisebleHelpWords()
    {
        // placeholder: guided hints
    }

    public void DisebleHelpTips()
    {
        // placeholder: guided hints
    }

    public void ClearHelpField()
    {
        // placeholder: guided hints
    }

    public void ClearHelpWords()
    {
        // placeholder: guided hints
    }

    public void ClearHelpTips()
    {
        // placeholder: guided hints
    }

    public Vector2 GetCenterPosition(SceneObject obj)
    {
        // placeholder: guided hints
        return default;
    }

    IEnumerator StartHelpFieldDelay()
    {
        // placeholder: guided hints
        yield break;
    }

    IEnumerator StartHelpWordsDelay()
    {
        // placeholder: guided hints
        yield break;
    }

    IEnumerator StartHelpTipsDelay()
    {
        // placeholder: guided hints
        yield break;
    }
}
