using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Scene;

/// <summary>The sound object: the effects source first, the tone source second, and the synthesised clips.</summary>
public static class SoundBuilder
{
    public static AudioController Build(GameHost host, SceneObject? parent = null)
    {
        var o = host.Create("audiocontroller", parent);
        o.AddComponent<SoundSource>();                        // audioeffect
        o.AddComponent<SoundSource>();                        // audioeffectturn
        return o.AddComponent(new AudioController
        {
            turnsound = [.. ClipSynth.ToneNames.Select(n => new SoundClip(n))],
            listsound = [.. ClipSynth.EffectNames.Select(n => new SoundClip(n))],
        });
    }
}
