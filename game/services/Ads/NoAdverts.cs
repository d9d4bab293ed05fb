/*
 * Lets the advert code run unchanged where there are no networks. One stateless object stands for
 * the platform, both networks and the advert screen, and hands out Unfilled adverts. As both
 * networks answer that nothing is loaded, AdsManager.IsVideoRewardAvailable ends at
 * ShowRewardedVideo, whose false clears the player's request.
 */
using System.Numerics;

namespace TidyRooms.Game;

/// <summary>A platform without advert networks: loads never finish, nothing is ever shown.</summary>
public sealed class NoAdverts : IAdPlatform, IPrimaryAdNetwork, ISecondaryAdNetwork, IAdScreen
{
    public static readonly NoAdverts Instance = new();

    /// <summary>
    /// Private, so Instance is the only object; it keeps no changing state and can be shared.
    /// </summary>
    private NoAdverts() { }

    public IPrimaryAdNetwork Primary => this;
    public ISecondaryAdNetwork Secondary => this;
    public IAdScreen Screen => this;

    public void Attach() { }

    public AdUnitIds TestUnits { get; } = new("", "", "");
    public void Initialize(string appId) { }
    /// <summary>
    /// One object for the whole run, matching the primary network's shared video, whereas
    /// interstitials and banners are new per call.
    /// </summary>
    public IRewardBasedVideoAd RewardBasedVideo { get; } = new Unfilled();
    public IInterstitialAd CreateInterstitial(string unitId) => new Unfilled(unitId);
    public IBannerView CreateBanner(string unitId) => new Unfilled(unitId);

    public void SetSdkKey(string key) { }
    public void Initialize() { }
    public void SetEventListener(string objectName) { }
    public void PreloadInterstitial() { }
    public void LoadRewardedVideo() { }
    public bool IsInterstitialReady => false;
    public bool IsRewardedVideoReady => false;
    public void ShowInterstitial() { }
    /// <summary>
    /// False tells the caller that no closing event will follow, so it must end the request itself.
    /// </summary>
    public bool ShowRewardedVideo() => false;

    public bool IsShowingFullScreen => false;
    public bool ShowingRewarded => false;
    public bool RewardPending => false;
    public bool CanClose => false;
    public Vector2? CloseButtonScreenPoint => null;
    public bool BannerShown => false;

    /// <summary>An advert that never loads: it keeps no handlers, as it has nothing to report.</summary>
    private sealed class Unfilled(string unitId = "") : IInterstitialAd, IRewardBasedVideoAd, IBannerView
    {
        public string UnitId { get; } = unitId;
        public bool IsLoaded => false;
        /// <summary>
        /// Empty accessors satisfy the interfaces without storing a delegate, so repeated
        /// subscriptions do not pile up.
        /// </summary>
        public event EventHandler<EventArgs>? OnAdLoaded { add { } remove { } }
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdOpening { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdStarted { add { } remove { } }
        public event EventHandler<Reward>? OnAdRewarded { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }
        /// <summary>
        /// Neither success nor failure is reported, so callers must go by IsLoaded and not wait for
        /// an event.
        /// </summary>
        public void LoadAd(AdRequest request) { }
        public void LoadAd(AdRequest request, string unitId) { }
        public void Show() { }
    }
}
