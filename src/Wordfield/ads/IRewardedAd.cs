namespace Wordfield.Ads;

/// <summary>One rewarded-video object of the ad service, loaded again and again. Its reports may come from another thread.</summary>
public interface IRewardedAd
{
    event EventHandler OnAdLoaded;
    event EventHandler<Reward> OnUserEarnedReward;
    event EventHandler OnAdClosed;

    void LoadAd(AdRequest request);

    void Show();
}
