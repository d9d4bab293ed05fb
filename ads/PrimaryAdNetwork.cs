using TidyRooms.Game;

namespace TidyRooms.Ads;

/// <summary>
/// The primary ad network's in-process client: a banner, interstitials and one shared
/// rewarded-video object. Loads finish after the configured delay, with the configured fill;
/// shown adverts take over the window (see <see cref="AdPresenter"/>). Events come on the main thread.
/// </summary>
public sealed class PrimaryAdNetwork : IPrimaryAdNetwork
{
    /// <summary>Our own test unit identifiers in the network's format: prefix, 16 digits, "/", 10 digits.</summary>
    public const string TestBannerUnitId = "pelora-pub-3141592653589793/2718281828";
    public const string TestInterstitialUnitId = "pelora-pub-3141592653589793/1414213562";
    public const string TestRewardedVideoUnitId = "pelora-pub-3141592653589793/1732050807";

    private readonly AdClock clock;
    private readonly AdPresenter presenter;
    private RewardBasedVideoAd? shared;

    internal PrimaryAdNetwork(AdClock clock, AdPresenter presenter)
    {
        this.clock = clock;
        this.presenter = presenter;
    }

    public AdUnitIds TestUnits { get; } = new(TestBannerUnitId, TestInterstitialUnitId, TestRewardedVideoUnitId);

    public bool Initialized { get; private set; }
    public string AppId { get; private set; } = "";

    public void Initialize(string appId)
    {
        AppId = appId;
        Initialized = true;
    }

    public RewardBasedVideoAd RewardBasedVideo => shared ??= new RewardBasedVideoAd(this);

    IRewardBasedVideoAd IPrimaryAdNetwork.RewardBasedVideo => RewardBasedVideo;

    public IInterstitialAd CreateInterstitial(string unitId) => new InterstitialAd(this, unitId);

    public IBannerView CreateBanner(string unitId) => new BannerView(this, unitId);

    internal AdClock Clock => clock;
    internal AdPresenter Presenter => presenter;

    internal static AdNetworkBehaviour Behaviour => AdSettings.Current.Primary;

    internal bool CanFill => AdSettings.Current.Enabled && Behaviour.Fill && Initialized;
}

/// <summary>An interstitial advert of the primary network: a new object per request.</summary>
public sealed class InterstitialAd : IInterstitialAd
{
    private readonly PrimaryAdNetwork network;
    private readonly AdLoad load;

    internal InterstitialAd(PrimaryAdNetwork network, string unitId)
    {
        this.network = network;
        load = new AdLoad(network);
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsLoaded => load.IsLoaded;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    // A desktop advert never takes the player out of the game, so this one is never raised.
#pragma warning disable CS0067
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request) =>
        load.Start(() => OnAdLoaded?.Invoke(this, EventArgs.Empty), e => OnAdFailedToLoad?.Invoke(this, e));

    public void Show()
    {
        if (!load.Take()) return;
        network.Presenter.ShowInterstitial("Primary", () => OnAdOpening?.Invoke(this, EventArgs.Empty),
            () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}

/// <summary>The primary network's one shared rewarded-video object.</summary>
public sealed class RewardBasedVideoAd : IRewardBasedVideoAd
{
    private readonly PrimaryAdNetwork network;
    private readonly AdLoad load;

    internal RewardBasedVideoAd(PrimaryAdNetwork network)
    {
        this.network = network;
        load = new AdLoad(network);
    }

    public bool IsLoaded => load.IsLoaded;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
    // A desktop advert never takes the player out of the game, so this one is never raised.
#pragma warning disable CS0067
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request, string unitId) =>
        load.Start(() => OnAdLoaded?.Invoke(this, EventArgs.Empty), e => OnAdFailedToLoad?.Invoke(this, e));

    public void Show()
    {
        if (!load.Take()) return;
        network.Presenter.ShowRewardedVideo("Primary",
            opened: () =>
            {
                OnAdOpening?.Invoke(this, EventArgs.Empty);
                OnAdStarted?.Invoke(this, EventArgs.Empty);
            },
            rewarded: () => OnAdRewarded?.Invoke(this, new Reward(1, "Reward")),
            closed: () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}

/// <summary>One primary advert's load: it finishes after the configured delay, filled or not, on the main thread.</summary>
internal sealed class AdLoad(PrimaryAdNetwork network)
{
    private bool loading;

    public bool IsLoaded { get; private set; }

    public void Start(Action loaded, Action<AdFailedToLoadEventArgs> failed)
    {
        if (loading || IsLoaded) return;
        loading = true;
        network.Clock.After(PrimaryAdNetwork.Behaviour.LoadDelaySeconds, () =>
        {
            loading = false;
            IsLoaded = network.CanFill;
            if (IsLoaded) loaded();
            else failed(new AdFailedToLoadEventArgs("No fill"));
        });
    }

    /// <summary>Uses the loaded advert up; false when none was loaded.</summary>
    public bool Take()
    {
        if (!IsLoaded) return false;
        IsLoaded = false;
        return true;
    }
}

/// <summary>The primary network's banner at the top of the window.</summary>
public sealed class BannerView : IBannerView
{
    private readonly PrimaryAdNetwork network;

    internal BannerView(PrimaryAdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) =>
        network.Clock.After(PrimaryAdNetwork.Behaviour.LoadDelaySeconds, () =>
        {
            if (network.CanFill) network.Presenter.ShowBanner();
            else OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
        });
}
