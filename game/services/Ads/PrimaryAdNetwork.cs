namespace TidyRooms.Game;

/// <summary>
/// The primary ad network's in-process client: a banner, interstitials and one shared
/// rewarded-video object. Loads finish after the configured delay, with the configured fill;
/// shown adverts take over the window (see <see cref="AdPresenter"/>). Events come on the main thread.
/// </summary>
public static class PrimaryAdNetwork
{
    /// <summary>Our own test unit identifiers in the network's format: prefix, 16 digits, "/", 10 digits.</summary>
    public const string TestBannerUnitId = "pelora-pub-3141592653589793/2718281828";
    public const string TestInterstitialUnitId = "pelora-pub-3141592653589793/1414213562";
    public const string TestRewardedVideoUnitId = "pelora-pub-3141592653589793/1732050807";

    public static bool Initialized { get; private set; }
    public static string AppId { get; private set; } = "";

    public static void Initialize(string appId)
    {
        AppId = appId;
        Initialized = true;
    }

    /// <summary>Forgets all state (each test and each app run starts fresh).</summary>
    public static void Reset()
    {
        Initialized = false;
        AppId = "";
        RewardBasedVideoAd.ResetShared();
    }

    internal static AdNetworkBehaviour Behaviour => AdSettings.Current.Primary;

    internal static bool CanFill => AdSettings.Current.Enabled && Behaviour.Fill && Initialized;
}

/// <summary>Arguments of a failed load.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What a rewarded video pays.</summary>
public sealed class Reward(double amount, string type) : EventArgs
{
    public double Amount { get; } = amount;
    public string Type { get; } = type;
}

/// <summary>An interstitial advert of the primary network: a new object per request.</summary>
public sealed class InterstitialAd(string unitId)
{
    private readonly AdLoad load = new();

    public string UnitId { get; } = unitId;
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
        AdPresenter.ShowInterstitial("Primary", () => OnAdOpening?.Invoke(this, EventArgs.Empty),
            () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}

/// <summary>The primary network's one shared rewarded-video object.</summary>
public sealed class RewardBasedVideoAd
{
    private static RewardBasedVideoAd? shared;
    private readonly AdLoad load = new();

    private RewardBasedVideoAd() { }

    public static RewardBasedVideoAd Instance => shared ??= new RewardBasedVideoAd();

    internal static void ResetShared() => shared = null;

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
        AdPresenter.ShowRewardedVideo("Primary",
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
internal sealed class AdLoad
{
    private bool loading;

    public bool IsLoaded { get; private set; }

    public void Start(Action loaded, Action<AdFailedToLoadEventArgs> failed)
    {
        if (loading || IsLoaded) return;
        loading = true;
        AdClock.After(PrimaryAdNetwork.Behaviour.LoadDelaySeconds, () =>
        {
            loading = false;
            IsLoaded = PrimaryAdNetwork.CanFill;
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
public sealed class BannerView(string unitId)
{
    public string UnitId { get; } = unitId;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) =>
        AdClock.After(PrimaryAdNetwork.Behaviour.LoadDelaySeconds, () =>
        {
            if (PrimaryAdNetwork.CanFill) AdPresenter.ShowBanner();
            else OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
        });
}
