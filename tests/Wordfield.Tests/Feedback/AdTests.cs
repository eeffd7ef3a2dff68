/*
 * Checks the rewarded-ad controller against two services: ThreadedAdService, whose reports the
 * tests raise by hand from a worker thread, and LocalAdService, which plays a video in a panel. A
 * report from a worker takes effect only when the host steps a frame, so the tests raise it,
 * assert that nothing has changed, run frames and then compare the service's calls, the log and
 * the hook counters. Both fixtures build the ads before starting the scene and count rewards
 * through AdController's static hooks. One test calls the controller's handlers directly and needs
 * no frames.
 */
using Wordfield.Ads;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

/// <summary>An ad service whose every report the test raises, always from a worker thread.</summary>
public sealed class ThreadedAdService : IAdService
{
    /// <summary>
    /// One ordered record for the service and its ads, so a test can check the order of calls
    /// across both.
    /// </summary>
    public readonly List<string> Calls = [];
    /// <summary>
    /// Kept instead of called, so start-up stays unfinished until a test invokes it; null before
    /// Initialize.
    /// </summary>
    public Action<InitializationStatus>? Complete;
    public RequestConfiguration? Configuration;
    public readonly List<FakeAd> Ads = [];

    public void SetiOSAppPauseOnBackground(bool pause) => Calls.Add($"pause {pause}");
    public void SetRequestConfiguration(RequestConfiguration configuration) { Calls.Add("configuration"); Configuration = configuration; }
    public void Initialize(Action<InitializationStatus> onComplete) { Calls.Add("initialize"); Complete = onComplete; }
    public IRewardedAd CreateRewardedAd(string adUnitId) { Calls.Add("create " + adUnitId); var ad = new FakeAd(this); Ads.Add(ad); return ad; }

    /// <summary>
    /// Joins the thread before returning, so the report has been fully raised when the test goes
    /// on, and whatever changes later comes from a frame and not from a race.
    /// </summary>
    public static void OnWorker(Action raise)
    {
        var t = new Thread(() => raise()) { IsBackground = true };
        t.Start();
        t.Join();
    }

    public sealed class FakeAd(ThreadedAdService service) : IRewardedAd
    {
        public event EventHandler? OnAdLoaded;
        public event EventHandler<Reward>? OnUserEarnedReward;
        public event EventHandler? OnAdClosed;
        /// <summary>
        /// Only records the request; no load is reported until the test calls Loaded.
        /// </summary>
        public void LoadAd(AdRequest request) => service.Calls.Add("load " + string.Join(",", request.Keywords));
        public void Show() => service.Calls.Add("show");
        public void Loaded() => OnWorker(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
        /// <summary>
        /// The arguments are swapped on the way: Reward takes the type first, then the amount.
        /// </summary>
        public void Earned(double amount, string type) => OnWorker(() => OnUserEarnedReward?.Invoke(this, new Reward(type, amount)));
        public void Closed() => OnWorker(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}

public class AdTests
{
    private sealed class Run : IDisposable
    {
        public readonly CapturingLog Log = new();
        public readonly GameHost Host;
        public readonly ThreadedAdService Service = new();
        public readonly AdController Ads;
        public int Rewards, Loads;
        /// <summary>
        /// The thread of each hook call, later compared with the thread that steps the frames.
        /// </summary>
        public readonly List<int> HookThreads = [];

        public Run()
        {
            Host = TestHost.Create(log: Log);
            Ads = AdsBuilder.Build(Host, _ => Service);
            Host.StartScene();
            AdController.UserEarnedRewardCallBack += () => { Rewards++; HookThreads.Add(Environment.CurrentManagedThreadId); };
            AdController.RewardAdLoadedCall += () => { Loads++; HookThreads.Add(Environment.CurrentManagedThreadId); };
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Start_up_configures_the_service_and_the_init_report_from_a_worker_requests_a_video_a_frame_later()
    {
        using var r = new Run();
        Assert.Same(r.Ads, AdController.Instanse);
        Assert.Equal(["pause True", "configuration", "initialize"], r.Service.Calls);
        Assert.Equal(TagForChildDirectedTreatment.Unspecified, r.Service.Configuration!.TagForChildDirectedTreatment);
        Assert.Equal(["SIMULATOR", ""], r.Service.Configuration.TestDeviceIds);

        // No ad object exists yet, so showing only logs a line and does not reach the service.
        r.Ads.ShowRewardedAd();
        Assert.Contains("Rewarded ad is not ready yet.", r.Log.Lines);
        Assert.DoesNotContain("show", r.Service.Calls);

        ThreadedAdService.OnWorker(() => r.Service.Complete!(new InitializationStatus()));
        Assert.Empty(r.Service.Ads);                    // nothing happens off the frame loop
        r.Host.Frames(1);
        Assert.Empty(r.Service.Ads);                    // the follow-up waits for the next frame
        r.Host.Frames(1);
        Assert.Equal(["create " + AdsBuilder.RewardedUnitId, "load " + AdController.RequestKeyword], r.Service.Calls.Skip(3));
        Assert.Equal(["Rewarded ad is not ready yet.", "Initialization complete", "Requesting Rewarded Ad."], r.Log.Lines);
    }

    [Fact]
    public void Reports_from_a_worker_reach_the_hooks_on_the_frame_loop_and_only_the_reward_report_rewards()
    {
        using var r = new Run();
        int main = Environment.CurrentManagedThreadId;
        ThreadedAdService.OnWorker(() => r.Service.Complete!(new InitializationStatus()));
        // One frame handles the init report, the second creates the ad and requests its video.
        r.Host.Frames(2);
        var ad = r.Service.Ads.Single();

        ad.Loaded();
        Assert.Equal(0, r.Loads);
        r.Host.Frames(1);
        Assert.Equal(1, r.Loads);

        r.Ads.ShowRewardedAd();
        ad.Closed();                                    // closed without the reward
        r.Host.Frames(1);
        Assert.Equal(0, r.Rewards);
        // One load comes from start-up and one from the close.
        Assert.Equal(2, r.Service.Calls.Count(c => c.StartsWith("load", StringComparison.Ordinal)));

        r.Ads.ShowRewardedAd();
        ad.Earned(1, "tip");
        ad.Closed();
        // The reward waits for the frame even though the close has already been reported.
        Assert.Equal(0, r.Rewards);
        r.Host.Frames(1);
        Assert.Equal(1, r.Rewards);
        Assert.All(r.HookThreads, id => Assert.Equal(main, id));
        // one object, reused; a close only loads it again, so its handlers never multiply
        Assert.Single(r.Service.Ads);
        // The hook runs once per report whatever the amount: 2.5 coins raise the count by one,
        // from 1 to 2.
        ad.Earned(2.5, "coins");
        r.Host.Frames(1);
        Assert.Equal(2, r.Rewards);
        Assert.Equal(
            ["HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoClosed event received",
             "HandleRewardBasedVideoRewarded event received for 1 tip", "HandleRewardBasedVideoClosed event received",
             "HandleRewardBasedVideoRewarded event received for 2.5 coins"],
            r.Log.Lines.Skip(2));
    }

    [Fact]
    public void The_hooks_are_raised_before_the_report_is_logged_and_need_no_subscriber()
    {
        var log = new CapturingLog();
        using (var bare = TestHost.Create(log: log))
        {
            var lone = AdsBuilder.Build(bare, _ => new ThreadedAdService());
            bare.StartScene();
            // Called directly on the test's thread, so hook and log line happen at once and no
            // frame is stepped.
            lone.HandleRewardAdLoaded(null, EventArgs.Empty);
            lone.UserEarnedReward(null, new Reward("tip", 1));
            Assert.Equal(["HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoRewarded event received for 1 tip"], log.Lines);
        }

        using var r = new Run();
        var seen = new List<int>();
        // Each hook stores how many lines exist at that moment; with before = 0 the expected pair
        // is 0 and 1, while logging ahead of the hook would give 1 and 2.
        AdController.RewardAdLoadedCall += () => seen.Add(r.Log.Lines.Count);
        AdController.UserEarnedRewardCallBack += () => seen.Add(r.Log.Lines.Count);
        int before = r.Log.Lines.Count;
        r.Ads.HandleRewardAdLoaded(null, EventArgs.Empty);
        r.Ads.UserEarnedReward(null, new Reward("tip", 3));
        // each hook ran while its own line was not written yet
        Assert.Equal([before, before + 1], seen);
        Assert.Equal((1, 1), (r.Loads, r.Rewards));
        Assert.Equal(["HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoRewarded event received for 3 tip"], r.Log.Lines.Skip(before));
    }

    [Fact]
    public void The_stand_in_service_shows_its_video_panel_and_rewards_only_a_video_watched_to_the_end()
    {
        using var r = new LocalRun();
        var ad = r.WaitLoaded();
        var panel = r.Host.Scene.FindDeep("panel_video")!;

        r.Ads.ShowRewardedAd();
        Assert.True(panel.ActiveInHierarchy);
        Assert.Same(panel, r.Host.Scene.Children[^1]);        // over every screen
        r.Host.Frames(60);
        r.Host.Tap(r.Host.Find("close_panel_video")!);        // closed after a second: no reward
        Assert.False(panel.ActiveSelf);
        // Without settling, a reward still on its way from the worker would be missed and the zero
        // below would prove nothing.
        r.Settle(ad);
        Assert.Equal(0, r.Rewards);

        // The close starts a new load, so the ad is awaited again before it is shown.
        ad = r.WaitLoaded();
        r.Ads.ShowRewardedAd();
        // At 60 frames a second this is the five-second video plus five frames of margin.
        r.Host.Frames(60 * 5 + 5);
        r.Host.Tap(r.Host.Find("close_panel_video")!);
        r.Settle(ad);
        Assert.Equal(1, r.Rewards);
    }

    private sealed class LocalRun : IDisposable
    {
        public readonly GameHost Host = TestHost.Create();
        public readonly AdController Ads;
        public int Rewards;

        public LocalRun()
        {
            Ads = AdsBuilder.Build(Host, panel => new LocalAdService(panel, Host.Log, TimeSpan.Zero, TimeSpan.Zero));
            Host.StartScene();
            AdController.UserEarnedRewardCallBack += () => Rewards++;
        }

        /// <summary>Frames until the worker threads have started the service and loaded a video.</summary>
        public LocalRewardedAd WaitLoaded()
        {
            // bounded by the wall clock, not a count of frames: on a busy machine the thread pool can take
            // well over a second to start the worker that loads
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                // Steps first, because what the workers report reaches the controller only in a
                // frame.
                Host.Frames(1);
                // The pattern also turns down a null ad or one of another type.
                if (Ads.rewardedAd is LocalRewardedAd { IsLoaded: true } ad) return ad;
                Thread.Sleep(2);
            }
            throw new TimeoutException("no video loaded");
        }

        public void Settle(LocalRewardedAd ad)
        {
            // Wait returns false after five seconds, which fails the test; the frame then delivers
            // what the worker reported.
            Assert.True(ad.Pending.Wait(5000));
            Host.Frames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0, "Видео за награду", "Награда через 5", "Награда получена!")]
    [InlineData(1, "Reward video", "Reward in 5", "Reward earned!")]
    public void The_video_speaks_the_stored_language(int lang, string title, string first, string done)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Lang, lang);
        using var host = TestHost.Create(settings: settings);
        var player = AdsBuilder.VideoPanelObject(host.Scene).GetComponent<VideoPanel>()!;
        LocalizationController.Bind(host);
        host.StartScene();
        // Null until the panel reports, so an absent report fails the last assertion just as false
        // does.
        bool? watched = null;
        player.Play(w => watched = w);
        Assert.Equal(title, player.title!.Text);
        // Read before any frame has run, so the countdown still shows its full five seconds.
        Assert.Equal(first, player.countdown!.Text);
        // Six seconds at 60 frames a second, one more than the countdown.
        host.Frames(6 * 60);
        Assert.Equal(done, player.countdown.Text);
        player.Close();
        Assert.True(watched);
    }
}
