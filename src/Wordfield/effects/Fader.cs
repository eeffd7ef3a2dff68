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
        // placeholder: panel fader (auto flags)
    }

    public void FadeMeIn()
    {
        // placeholder: panel fader
    }

    public void FadeMeOut()
    {
        // placeholder: panel fader
    }

    public void fastFadeMeIn()
    {
        // placeholder: panel fader
    }

    public void FadeInDelayOut()
    {
        // placeholder: panel fader
    }

    public void fillIn()
    {
        // placeholder: panel fader
    }

    IEnumerator DoFadeIn()
    {
        // placeholder: panel fader
        yield break;
    }

    IEnumerator DoFadeInDelay()
    {
        // placeholder: panel fader
        yield break;
    }

    IEnumerator DoFadeInFast()
    {
        // placeholder: panel fader
        yield break;
    }

    IEnumerator DoFadeOut()
    {
        // placeholder: panel fader
        yield break;
    }

    IEnumerator DoFadeInDelayOut()
    {
        // placeholder: panel fader
        yield break;
    }

    IEnumerator DofillIn()
    {
        // placeholder: panel fader
        yield break;
    }
}
