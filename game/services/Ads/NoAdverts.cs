using System.Numerics;

namespace TidyRooms.Game;

/// <summary>A platform without advert networks: loads never finish, nothing is ever shown.</summary>
public sealed class NoAdverts : IAdPlatform, IPrimaryAdNetwork, ISecondaryAdNetwork, IAdScreen
{
    public static readonly NoAdverts Instance = new();

    private NoAdverts() { }

    public IPrimaryAdNetwork Primary => this;
    public ISecondaryAdNetwork Secondary => this;
    public IAdScreen Screen => this;

    public void Attach() { }

    public AdUnitIds TestUnits { get; } = new("", "", "");
    public void Initialize(string appId) { }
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
    public bool ShowRewardedVideo() => false;

    public bool IsShowingFullScreen => false;
    public bool ShowingRewarded => false;
    public bool RewardPending => false;
    public bool CanClose => false;
    public Vector2? CloseButtonScreenPoint => null;
    public bool BannerShown => false;

    // Events are never raised: an advert that never loads has nothing to report.
#pragma warning disable CS0067
    private sealed class Unfilled(string unitId = "") : IInterstitialAd, IRewardBasedVideoAd, IBannerView
    {
        public string UnitId { get; } = unitId;
        public bool IsLoaded => false;
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdStarted;
        public event EventHandler<Reward>? OnAdRewarded;
        public event EventHandler<EventArgs>? OnAdClosed;
        public event EventHandler<EventArgs>? OnAdLeavingApplication;
        public void LoadAd(AdRequest request) { }
        public void LoadAd(AdRequest request, string unitId) { }
        public void Show() { }
    }
#pragma warning restore CS0067
}
