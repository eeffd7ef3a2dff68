using System.Collections;
using Wordfield.Platform;

namespace Wordfield.Ads;

/// <summary>
/// Connects the game to the rewarded-video ad service: starts it, keeps one video loaded, shows it on
/// request and tells the game through two hooks when a video has loaded and when a reward was earned.
/// </summary>
public sealed class AdController : Component
{
    public string appAndroid = "";
    public string RewardAndroid = "";
    public string appiOS = "";
    public string RewardiOS = "";
    public IRewardedAd? rewardedAd;

    public static AdController? Instanse;

    /// <summary>Raised when the player has earned the reward of a video.</summary>
    public static event Action UserEarnedRewardCallBack = delegate { };
    /// <summary>Raised when a rewarded video has finished loading.</summary>
    public static event Action RewardAdLoadedCall = delegate { };

    static AdController()
    {
        // the handle and hooks are class-wide; a new host must not reward the game of the last one
        StaticState.Register(() =>
        {
            Instanse = null;
            UserEarnedRewardCallBack = delegate { };
            RewardAdLoadedCall = delegate { };
        });
    }

    public override void Start()
    {
        // placeholder: rewarded ads (start-up)
    }

    public void HandleInitCompleteAction(InitializationStatus status)
    {
        // placeholder: rewarded ads
    }

    public AdRequest CreateAdRequest()
    {
        // placeholder: rewarded ads
        return new AdRequest();
    }

    public void RequestAndLoadRewardedAd()
    {
        // placeholder: rewarded ads
    }

    public void LoadReward()
    {
        // placeholder: rewarded ads
    }

    public void ShowRewardedAd()
    {
        // placeholder: rewarded ads
    }

    public void HandleRewardAdLoaded(object? sender, EventArgs args)
    {
        // placeholder: rewarded ads
    }

    public void HandleRewardAdClosed(object? sender, EventArgs args)
    {
        // placeholder: rewarded ads
    }

    public void UserEarnedReward(object? sender, Reward args)
    {
        // placeholder: rewarded ads
    }

    public void CheckTracking()
    {
        // placeholder: rewarded ads
    }

    IEnumerator SubCheckTracking()
    {
        // placeholder: rewarded ads
        yield break;
    }
}
