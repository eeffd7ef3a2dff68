using System.Collections;
using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>Fades its object in or out through its panel group, or fills its image from empty to full.</summary>
public sealed class Fader : Component
{
    public float durationFadeIn = 2.0f;
    public float durationFadeOut = 2.0f;
    public float waitdelay = 0.5f;
    public bool autofade;
    public bool autofadeOut;
    public bool autofill;
    public bool fadedelay;

    public override void OnEnable()
    {
        if (autofade) FadeMeIn();
        if (autofadeOut) FadeMeOut();
        if (autofill) fillIn();
        if (fadedelay) StartTask(nameof(DoFadeInDelay), DoFadeInDelay());
    }

    public void FadeMeIn()
    {
        StopTask(nameof(DoFadeOut));
        StartTask(nameof(DoFadeIn), DoFadeIn());
    }

    public void FadeMeOut()
    {
        StopAllTasks();
        StartTask(nameof(DoFadeOut), DoFadeOut());
    }

    public void fastFadeMeIn() => StartTask(nameof(DoFadeInFast), DoFadeInFast());

    public void FadeInDelayOut() => RestartTask(nameof(DoFadeInDelayOut), DoFadeInDelayOut());

    public void fillIn()
    {
        StopAllTasks();
        StartTask(nameof(DofillIn), DofillIn());
    }

    private PanelGroup? Group => GetComponent<PanelGroup>();

    IEnumerator DoFadeIn() => FadeIn(fromEmpty: true);

    // the delayed fade-in does exactly what the plain one does; its own name lets both be started apart
    IEnumerator DoFadeInDelay() => DoFadeIn();

    IEnumerator DoFadeInFast() => FadeIn(fromEmpty: false);

    /// <summary>From empty after the wait, or at once from where the opacity stands.</summary>
    IEnumerator FadeIn(bool fromEmpty)
    {
        var g = Group;
        if (g is null) yield break;
        if (fromEmpty) g.Alpha = 0;
        g.Interactable = true;
        g.BlocksRaycasts = false;
        if (fromEmpty) yield return waitdelay;
        yield return Rise(g);
        g.BlocksRaycasts = true;
        yield return null;
    }

    IEnumerator DoFadeOut()
    {
        var g = Group;
        if (g is null) yield break;
        g.Alpha = 1;
        g.Interactable = true;
        g.BlocksRaycasts = false;
        yield return waitdelay;
        yield return Fall(g, atEndOfFrame: true);
        g.BlocksRaycasts = true;
        GameObject.SetActive(false);
    }

    IEnumerator DoFadeInDelayOut()
    {
        var g = Group;
        if (g is null) yield break;
        yield return Rise(g);
        yield return waitdelay;
        yield return Fall(g, atEndOfFrame: false);
        GameObject.SetActive(false);
    }

    /// <summary>Adds a frame's share of the fade-in to the opacity (two fade-ins at once add twice) and ends it at exactly 1.</summary>
    IEnumerator Rise(PanelGroup g) =>
        Tween.Rise(() => durationFadeIn, () => g.Alpha, a => g.Alpha = a, 1).Inclusive().Run(Host);

    /// <summary>Takes the opacity down a frame's share at a time, at the next frame or the end of this one, and ends it at exactly 0.</summary>
    IEnumerator Fall(PanelGroup g, bool atEndOfFrame)
    {
        var fall = Tween.Fall(() => durationFadeOut, () => g.Alpha, a => g.Alpha = a, 0).Inclusive();
        return (atEndOfFrame ? fall.AtEndOfFrame() : fall).Run(Host);
    }

    IEnumerator DofillIn()
    {
        var image = GetComponent<Image>();
        if (image is null) yield break;
        image.FillAmount = 0;
        yield return waitdelay;
        // not set again at the end: the image keeps the last step's fill within 1
        yield return Tween.Rise(() => durationFadeIn, () => image.FillAmount, f => image.FillAmount = f, 1).Run(Host);
        yield return null;
    }
}
