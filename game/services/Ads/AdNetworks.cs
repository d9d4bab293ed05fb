using System.Numerics;

namespace TidyRooms.Game;

/// <summary>
/// The advert networks' client libraries as the game sees them. The platform supplies them (the
/// desktop's in-process stand-ins, or <see cref="NoAdverts"/>); `AdsManager` only calls these.
/// </summary>
public interface IAdPlatform
{
    IPrimaryAdNetwork Primary { get; }
    ISecondaryAdNetwork Secondary { get; }
    IAdScreen Screen { get; }

    /// <summary>Starts delivering the networks' events in the running world, on its main thread.</summary>
    void Attach();
}

/// <summary>The primary network: a banner, interstitials and one shared rewarded-video object.</summary>
public interface IPrimaryAdNetwork
{
    /// <summary>The network's published test units, used in test mode whatever the settings hold.</summary>
    AdUnitIds TestUnits { get; }

    void Initialize(string appId);

    /// <summary>The one rewarded-video object of the run; every call gives the same object.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A smart banner at the top of the screen; it shows itself once loaded.</summary>
    IBannerView CreateBanner(string unitId);
}

public sealed record AdUnitIds(string Banner, string Interstitial, string RewardedVideo);

public interface IInterstitialAd
{
    string UnitId { get; }
    bool IsLoaded { get; }
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<EventArgs>? OnAdLeavingApplication;
    void LoadAd(AdRequest request);
    void Show();
}

public interface IRewardBasedVideoAd
{
    bool IsLoaded { get; }
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdStarted;
    event EventHandler<Reward>? OnAdRewarded;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<EventArgs>? OnAdLeavingApplication;
    void LoadAd(AdRequest request, string unitId);
    void Show();
}

public interface IBannerView
{
    string UnitId { get; }
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    void LoadAd(AdRequest request);
}

/// <summary>The secondary network: its events arrive as texts at the object it was told about.</summary>
public interface ISecondaryAdNetwork
{
    void SetSdkKey(string key);
    void Initialize();
    void SetEventListener(string objectName);
    void PreloadInterstitial();
    void LoadRewardedVideo();
    bool IsInterstitialReady { get; }
    bool IsRewardedVideoReady { get; }
    void ShowInterstitial();

    /// <summary>Shows the rewarded video if one is loaded; reports whether it did.</summary>
    bool ShowRewardedVideo();
}

/// <summary>What is on screen of the adverts, for the room, the recorder and the bot.</summary>
public interface IAdScreen
{
    bool IsShowingFullScreen { get; }

    /// <summary>The advert up is a rewarded video (not an interstitial).</summary>
    bool ShowingRewarded { get; }

    /// <summary>A rewarded video is up and has not paid out yet.</summary>
    bool RewardPending { get; }

    /// <summary>The close button can be pressed.</summary>
    bool CanClose { get; }

    /// <summary>Where the close button is on screen (pixels, origin bottom-left), while an advert is up.</summary>
    Vector2? CloseButtonScreenPoint { get; }

    bool BannerShown { get; }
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

/// <summary>The platform the app or a test installed; until then no advert ever fills.</summary>
public static class AdPlatform
{
    public static IAdPlatform Current { get; private set; } = NoAdverts.Instance;

    public static void Install(IAdPlatform platform) => Current = platform;

    internal static void Reset() => Current = NoAdverts.Instance;
}
