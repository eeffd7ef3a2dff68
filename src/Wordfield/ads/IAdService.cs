namespace Wordfield.Ads;

/// <summary>The ad service as the game uses it; the client library behind it is the platform's.</summary>
public interface IAdService
{
    /// <summary>On iOS, pause the app while a full-screen ad is shown.</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>Starts the service; <paramref name="onComplete"/> may be called from another thread.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
