using Wordfield.Platform;

namespace Wordfield.Sound;

/// <summary>The sound effects component, reached through its static handle. The tones come with the sound work.</summary>
public sealed class AudioController : Component
{
    public static AudioController? obj;

    public override void Start() => obj = this;

    public override void OnDestroy() { if (obj == this) obj = null; }

    /// <summary>The selection tone for a selection of <paramref name="count"/> letters.</summary>
    public void PlayTurn(int count) { }
}
