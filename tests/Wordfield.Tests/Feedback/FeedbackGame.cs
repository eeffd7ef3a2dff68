using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Hints;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Sound;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

/// <summary>
/// The headless game with the feedback parts as the scene sets them up: the synthesised clips on two
/// sources, the star template on the star layer, task word labels, and the hints with their hand.
/// </summary>
public sealed class FeedbackGame : IDisposable
{
    public GameFixture G { get; }
    public AudioController Audio { get; }
    public starsturn Stars { get; }
    public HelpController? Help { get; }
    public RecordingSoundPlayer Sound => (RecordingSoundPlayer)G.Host.Sound;
    public GameHost Host => G.Host;

    public FeedbackGame(bool hints = true, ISettingsStore? settings = null, (string, string[][])[]? themes1 = null, string[]? words1 = null)
    {
        G = new GameFixture(settings: settings, themes1: themes1, words1: words1);
        Audio = G.Host.Scene.GetComponentInChildren<AudioController>()!;
        var o = Audio.GameObject;
        Audio.audioeffect = o.AddComponent<SoundSource>();
        Audio.audioeffectturn = o.AddComponent<SoundSource>();
        Audio.turnsound = [.. ClipSynth.ToneNames.Select(n => new SoundClip(n))];
        Audio.listsound = [.. ClipSynth.EffectNames.Select(n => new SoundClip(n))];
        Stars = G.Field._starsturn!;
        Stars.starturn = StarTemplates.Star();
        G.Gui.pref_wordposition = GameScreenBuilder.WordTemplate();
        if (hints) Help = HintsBuilder.Build(G.Host, G.Field.GameObject, G.Gui.GameObject, G.Game.GameObject);
        G.Host.Frames(1);
    }

    /// <summary>The clip names played since the last call.</summary>
    public List<string> TakePlayed()
    {
        var names = Sound.Played.Select(p => p.Clip).ToList();
        Sound.Played.Clear();
        return names;
    }

    /// <summary>Stars now on the star layer that fly to a point.</summary>
    public List<AnimateEffect> StarsTo(SceneObject target)
    {
        var point = Stars.StarPoint(target);
        return Stars.GameObject.Children
            .Where(c => c.Name.StartsWith("star_", StringComparison.Ordinal) && !c.DestroyPending && !c.IsDestroyed)
            .Select(c => c.GetComponent<AnimateEffect>()!)
            .Where(e => Vector2.Distance(e.MoveTo, point) < 0.01f && Vector2.Distance(e.MoveFrom, point) > 0.01f)
            .ToList();
    }

    public void Dispose() => G.Dispose();
}
