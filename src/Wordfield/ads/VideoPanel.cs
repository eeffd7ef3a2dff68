using System.Collections;
using Wordfield.Platform;

namespace Wordfield.Ads;

/// <summary>
/// The stand-in ad service's player: a full-screen panel over everything with a short countdown "video"
/// (a colour wash, a star turning, a progress bar) and a close button. Closing before the end earns nothing.
/// </summary>
public sealed class VideoPanel : Component
{
    public float VideoSeconds = 5f;
    public Label? countdown;
    public Label? title;
    public Image? progress;
    public Image? screen;
    public SceneObject? spinner;

    public static readonly string[] TitleText = ["Видео за награду", "Reward video"];
    public static readonly string[] WaitText = ["Награда через ", "Reward in "];
    public static readonly string[] DoneText = ["Награда получена!", "Reward earned!"];

    /// <summary>The text of a (Russian, English) pair in the current language; the scene set-up gives the game's.</summary>
    public Func<string[], string> localize = texts => texts[0];

    private Action<bool>? _closed;
    private bool _watched;

    /// <summary>True from <see cref="Play"/> until the player closes the panel.</summary>
    public bool Playing => _closed is not null;
    public bool Watched => _watched;

    /// <summary>Shows the panel over every screen and plays; <paramref name="closed"/> gets whether it was watched to the end.</summary>
    public void Play(Action<bool> closed)
    {
        if (Playing) return;
        _closed = closed;
        _watched = false;
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        if (title is not null) title.Text = localize(TitleText);
        StartTask(nameof(PlayVideo), PlayVideo());
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (!Playing) return;
        StopTask(nameof(PlayVideo));
        var closed = _closed!;
        _closed = null;
        GameObject.SetActive(false);
        closed(_watched);
    }

    IEnumerator PlayVideo()
    {
        yield return Tween.Over(() => VideoSeconds, (t, elapsed) =>
        {
            if (progress is not null) progress.FillAmount = t;
            if (countdown is not null) countdown.Text = localize(WaitText) + (int)MathF.Ceiling(VideoSeconds - elapsed);
            if (screen is not null) screen.Color = Color.HSVToRGB((t * 0.8f + 0.55f) % 1f, 0.55f, 0.95f);
            if (spinner is not null) spinner.Rect.RotationZ = -elapsed * 90f;
        }).Run(Host);
        _watched = true;
        if (progress is not null) progress.FillAmount = 1;
        if (countdown is not null) countdown.Text = localize(DoneText);
    }
}
