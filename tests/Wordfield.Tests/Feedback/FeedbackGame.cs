using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Hints;
using Wordfield.Platform;
using Wordfield.Sound;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

/// <summary>
/// The headless game as the app builds it, with handles on the feedback parts: the sound component, the
/// star layer of the game screen and the hints. Without <c>hints</c> the first game's hint is behind the
/// player, so no hint is due.
/// </summary>
public sealed class FeedbackGame : IDisposable
{
    public GameFixture G { get; }
    public AudioController Audio { get; }
    public starsturn Stars { get; }
    public HelpController Help { get; }
    public RecordingSoundPlayer Sound => (RecordingSoundPlayer)G.Host.Sound;
    public GameHost Host => G.Host;

    public FeedbackGame(bool hints = true, ISettingsStore? settings = null, (string, string[][])[]? themes1 = null, string[]? words1 = null)
    {
        G = new GameFixture(settings: settings, themes1: themes1, words1: words1, fieldHintDone: !hints);
        Audio = AudioController.obj!;
        Stars = G.World.Screen.Stars;
        Help = HelpController.obj!;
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
