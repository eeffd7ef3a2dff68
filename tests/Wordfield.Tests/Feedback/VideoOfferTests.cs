using Wordfield.Ads;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Feedback;

/// <summary>The video offer with the stand-in service, whose start and loads take real time on worker threads.</summary>
[Collection("screen hooks")]
public class VideoOfferTests
{
    [Theory]
    [InlineData(0, "Видео загружается...", "Получить подсказку")]
    [InlineData(1, "Video loading...", "Get a tip")]
    public void Right_after_a_video_closes_the_offer_says_the_next_is_loading_and_acts_once_it_is_ready(int lang, string loading, string ready)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        settings.SetInt(SettingsKeys.Lang, lang);
        var log = new CapturingLog();
        using var host = TestHost.Create(settings: settings, resources: FolderResources.Shipped(), log: log);
        var w = GameScene.BuildWorld(host);
        host.StartScene();
        var offer = w.Screen.panel_questads;
        var tip = Named(offer, "ActionAdsTipsMovie");
        var button = tip.GetComponent<Button>()!;
        var caption = UiKit.CaptionOf(tip)!;
        var video = Named(host.Scene, "panel_video");

        // the service is still starting: the offer says a video is loading and a tap leaves it open
        Tap(host, host.Find("ShowPanelQuestAdsReward")!);
        Assert.True(offer.ActiveSelf);
        Assert.False(button.Interactable);
        Assert.Equal(loading, caption.Text);
        Tap(host, tip);
        Assert.True(offer.ActiveSelf);
        Assert.False(video.ActiveSelf);

        WaitUntil(host, () => button.Interactable);
        Assert.Equal(ready, caption.Text);
        Tap(host, tip);
        Assert.False(offer.ActiveSelf);
        Assert.True(video.ActiveSelf);

        // closed before its end: no reward, and the next video starts loading
        Tap(host, Named(video, "close_panel_video"));
        Assert.False(video.ActiveSelf);
        host.Frames(20);
        Tap(host, host.Find("ShowPanelQuestAdsReward")!);
        Assert.True(offer.ActiveSelf);
        Assert.False(button.Interactable);
        Assert.Equal(loading, caption.Text);
        Tap(host, tip);
        Assert.True(offer.ActiveSelf);
        Assert.DoesNotContain(log.Lines, l => l.Contains("no video has loaded yet", StringComparison.Ordinal));

        WaitUntil(host, () => button.Interactable);
        Assert.Equal(ready, caption.Text);
        Tap(host, tip);
        Assert.True(video.ActiveSelf);
    }

    /// <summary>A tap a moment after the last screen change, as a player's next tap comes.</summary>
    private static void Tap(GameHost host, SceneObject target)
    {
        host.Frames(20);
        host.Tap(target);
    }

    private static SceneObject Named(SceneObject root, string name) => root.SelfAndDescendants().First(o => o.Name == name);

    /// <summary>Frames, with real time passing for the service's worker threads, until the condition holds.</summary>
    private static void WaitUntil(GameHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "no video loaded within 10 s");
            Thread.Sleep(10);
            host.Frames(1);
        }
    }
}
