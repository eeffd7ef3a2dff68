using System.Collections;
using System.Globalization;
using Wordfield.Platform;

namespace Wordfield.Ads;

/// <summary>
/// Connects the game to the rewarded-video ad service: starts it, keeps one video loaded, shows it on
/// request and tells the game through two hooks when a video has loaded and when a reward was earned.
/// The service may report from any thread; every report is handled on the frame loop.
/// </summary>
public sealed class AdController : Component
{
    public string appAndroid = "";
    public string RewardAndroid = "";
    public string appiOS = "";
    public string RewardiOS = "";
    public IRewardedAd? rewardedAd;
    /// <summary>The ad service behind its interface; set in the scene.</summary>
    public IAdService? adService;

    /// <summary>The single instance of the host whose code runs (each host publishes its own).</summary>
    public static AdController? Instanse { get => Published.Value; set => Published.Value = value; }

    /// <summary>
    /// True from the service's loaded report until the video is shown or loads again: the offer's buttons
    /// show that a video is still loading instead of doing nothing when tapped.
    /// </summary>
    public bool IsVideoReady { get; private set; }

    /// <summary>Raised when the player has earned the reward of a video; reaches the same host's game.</summary>
    public static event Action UserEarnedRewardCallBack { add => RewardHook.Add(value); remove => RewardHook.Remove(value); }
    /// <summary>Raised when a rewarded video has finished loading.</summary>
    public static event Action RewardAdLoadedCall { add => LoadedHook.Add(value); remove => LoadedHook.Remove(value); }

    private static readonly HostLocal<AdController?> Published = new(null);
    internal static readonly HostHook<Action> RewardHook = new(delegate { });
    internal static readonly HostHook<Action> LoadedHook = new(delegate { });

    /// <summary>The one keyword of every request.</summary>
    public const string RequestKeyword = "word-puzzle";

    private GameHost? _host;

    public override void Start()
    {
        _host = Host;
        Published.Set(Host, this);
        if (adService is null)
        {
            Host.Log.Info("AdController: no ad service is set; videos cannot be offered");
            return;
        }
        adService.SetiOSAppPauseOnBackground(true);
        adService.SetRequestConfiguration(new RequestConfiguration
        {
            TagForChildDirectedTreatment = TagForChildDirectedTreatment.Unspecified,
            TestDeviceIds = ["SIMULATOR", ""],
        });
        // the service may finish on a thread of its own: its report comes to the frame loop first
        var host = _host;
        adService.Initialize(status => host.Post(() => HandleInitCompleteAction(status)));
    }

    public override void OnDestroy() { if (Published.Get(Host) == this) Published.Set(Host, null); }

    /// <summary>The service has started: the follow-up runs at the next frame.</summary>
    public void HandleInitCompleteAction(InitializationStatus status)
    {
        (_host ?? Host).Post(() =>
        {
            Log("Initialization complete");
            RequestAndLoadRewardedAd();
        });
    }

    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.Keywords.Add(RequestKeyword);
        return request;
    }

    /// <summary>Creates the one rewarded-video object, subscribes to its three reports and loads it.</summary>
    public void RequestAndLoadRewardedAd()
    {
        if (adService is null) return;
        Log("Requesting Rewarded Ad.");
        var ad = adService.CreateRewardedAd(RewardAndroid);
        rewardedAd = ad;
        var host = _host ?? Host;
        ad.OnAdLoaded += (sender, args) => host.Post(() => HandleRewardAdLoaded(sender, args));
        ad.OnUserEarnedReward += (sender, reward) => host.Post(() => UserEarnedReward(sender, reward));
        ad.OnAdClosed += (sender, args) => host.Post(() => HandleRewardAdClosed(sender, args));
        LoadReward();
    }

    public void LoadReward()
    {
        if (rewardedAd is null) return;
        IsVideoReady = false;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the video (loaded or not: the service decides), or logs that there is none yet.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is not null)
        {
            IsVideoReady = false;
            rewardedAd.Show();
        }
        else Log("Rewarded ad is not ready yet.");
    }

    public void HandleRewardAdLoaded(object? sender, EventArgs args)
    {
        IsVideoReady = true;
        LoadedHook.Of(Host)();
        Log("HandleRewardBasedVideoLoaded event received");
    }

    /// <summary>A closed video: the same object loads again for the next offer. A close alone earns nothing.</summary>
    public void HandleRewardAdClosed(object? sender, EventArgs args)
    {
        LoadReward();
        Log("HandleRewardBasedVideoClosed event received");
    }

    public void UserEarnedReward(object? sender, Reward args)
    {
        RewardHook.Of(Host)();
        Log("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
    }

    public void CheckTracking()
    {
    }

    IEnumerator SubCheckTracking()
    {
        yield return 5f;
    }

    private void Log(string line) => (_host ?? Host).Log.Info(line);
}
