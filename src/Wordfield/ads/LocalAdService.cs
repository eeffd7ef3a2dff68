namespace Wordfield.Ads;

/// <summary>
/// The ad service of a machine with no ad network: our own stand-in. It starts and "loads" on worker
/// threads after short delays, as a real service would, and "shows" a full-screen panel with a short
/// countdown video; the reward is reported only for a video watched to its end. Its reports come from
/// worker threads, so the controller's path for a real service is the one taken here too.
/// </summary>
public sealed class LocalAdService(VideoPanel panel, Platform.ILog log, TimeSpan? startDelay = null, TimeSpan? loadDelay = null) : IAdService
{
    public TimeSpan StartDelay { get; } = startDelay ?? TimeSpan.FromMilliseconds(300);
    public TimeSpan LoadDelay { get; } = loadDelay ?? TimeSpan.FromMilliseconds(600);
    public bool PauseOnBackground { get; private set; }
    public RequestConfiguration? Configuration { get; private set; }
    /// <summary>The reward a watched video reports.</summary>
    public Reward Reward { get; init; } = new("tip", 1);

    internal VideoPanel Panel => panel;
    internal Platform.ILog Log => log;

    public void SetiOSAppPauseOnBackground(bool pause) => PauseOnBackground = pause;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action<InitializationStatus> onComplete) =>
        Task.Run(async () =>
        {
            await Task.Delay(StartDelay).ConfigureAwait(false);
            onComplete(new InitializationStatus());
        });

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId);
}

/// <summary>One stand-in video: loads on a worker thread, plays on the panel, reports from a worker thread.</summary>
public sealed class LocalRewardedAd(LocalAdService service, string adUnitId) : IRewardedAd
{
    private volatile bool _loaded;
    private Task _pending = Task.CompletedTask;

    public string AdUnitId { get; } = adUnitId;
    public bool IsLoaded => _loaded;
    public AdRequest? LastRequest { get; private set; }

    public event EventHandler OnAdLoaded = delegate { };
    public event EventHandler<Reward> OnUserEarnedReward = delegate { };
    public event EventHandler OnAdClosed = delegate { };

    /// <summary>The load or report running on a worker thread now (tests wait for it).</summary>
    public Task Pending => _pending;

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        _loaded = false;
        _pending = Task.Run(async () =>
        {
            await Task.Delay(service.LoadDelay).ConfigureAwait(false);
            _loaded = true;
            OnAdLoaded(this, EventArgs.Empty);
        });
    }

    /// <summary>Called on the frame loop: plays the video on the panel, if one has loaded.</summary>
    public void Show()
    {
        if (!_loaded)
        {
            service.Log.Info("local ads: no video has loaded yet; nothing is shown");
            return;
        }
        _loaded = false;
        service.Panel.Play(watched =>
            _pending = Task.Run(() =>
            {
                if (watched) OnUserEarnedReward(this, service.Reward);
                OnAdClosed(this, EventArgs.Empty);
            }));
    }
}
