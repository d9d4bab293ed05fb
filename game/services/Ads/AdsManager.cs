/*
 * Carries adverts from loading to reward for both networks. Configure has to run before Awake,
 * because Awake settles the unit identifiers and starts both networks; Start then asks for the
 * banner. A rewarded video hangs on two GameData flags: bWatchVideoReady says one can be shown,
 * bWatchVideoStart that the player asked. IsVideoRewardAvailable tries the primary network, then
 * the secondary, and the request flag is cleared when the video closes or none could be shown.
 * Primary events come back through the handlers here, secondary ones as texts through
 * AdlarkListener.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The advertising manager on a long-lived object: initialises both networks, loads the ads,
/// shows interstitials and rewarded videos (the secondary network whenever the primary has
/// nothing loaded) and sends "FinishWatchingVideo" to the main camera's object on a reward.
/// </summary>
public class AdsManager : Behaviour
{
    private static AdsManager? instance;

    public bool isTesting;
    public string peloraAppID = "";
    public string bannerPeloraId = "";
    public string interstitalPeloraId = "";
    public string videoPeloraId = "";
    public IInterstitialAd? interstitialPelora;
    public IRewardBasedVideoAd? rewardBasedPeloraVideo;
    public AdRequest? requestPeloraInterstitial;
    public AdRequest? PeloraVideoRequest;
    public string AdlarkZDK = "";
    public IBannerView? bannerView;

    private static readonly string[] Keywords =
        ["Equity Loans", "Mortgage", "Conference call", "Help Desk Outsourcing", "Loan", "Home Loans", "nso insurance", "truck insurance"];

    public static AdsManager? Instance
    {
        get
        {
            // The search runs again whenever the cached manager tests false, so a lookup made too
            // early is simply repeated on the next read.
            if (!instance) instance = FindObjectOfType<AdsManager>();
            return instance;
        }
    }

    /// <summary>
    /// The cache is static and would otherwise carry over from one test to the next.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    private static IPrimaryAdNetwork Primary => AdPlatform.Current.Primary;

    private static ISecondaryAdNetwork Secondary => AdPlatform.Current.Secondary;

    /// <summary>Takes identifiers, keys and test mode from the settings before the manager wakes.</summary>
    public void Configure(AdSettings settings)
    {
        isTesting = settings.IsTesting;
        peloraAppID = settings.PrimaryAppId;
        bannerPeloraId = settings.BannerUnitId;
        interstitalPeloraId = settings.InterstitialUnitId;
        videoPeloraId = settings.RewardedVideoUnitId;
        AdlarkZDK = settings.SecondarySdkKey;
    }

    protected override void Awake()
    {
        // The test units have to replace the configured ones before InitializeAds reads them. The
        // application identifier and the secondary key stay as configured.
        if (isTesting)
        {
            var test = Primary.TestUnits;
            bannerPeloraId = test.Banner;
            interstitalPeloraId = test.Interstitial;
            videoPeloraId = test.RewardedVideo;
        }
        gameObject.name = nameof(AdsManager);
        DontDestroyOnLoad(gameObject);
        InitializeAds();
    }

    protected override void Start() => RequestBanner();

    public void InitializeAds()
    {
        Primary.Initialize(peloraAppID);
        rewardBasedPeloraVideo = Primary.RewardBasedVideo;
        RequestRewardedVideo();
        RequestInterstitial();
        // SecondaryAdNetwork checks when a load's delay ends that it is initialised and was given
        // a non-empty key; without both, the load reports a failure.
        Secondary.SetSdkKey(AdlarkZDK);
        Secondary.Initialize();
        Secondary.PreloadInterstitial();
        Secondary.LoadRewardedVideo();
        // Events are delivered by object name, and SecondaryAdNetwork drops them while that name
        // is empty.
        Secondary.SetEventListener(nameof(AdlarkListener));
    }

    private static AdRequest StandardRequest()
    {
        var b = new AdRequest.Builder();
        foreach (var k in Keywords) b.AddKeyword(k);
        return b.AddExtra("npa", "1").Build();
    }

    public void RequestBanner()
    {
        bannerView = Primary.CreateBanner(bannerPeloraId);
        // Attached before LoadAd, so a failure cannot come before its handler; the interstitial
        // and the video below keep the same order.
        bannerView.OnAdFailedToLoad += OnFailedLoadBanner;
        bannerView.LoadAd(StandardRequest());
    }

    /// <summary>
    /// A failed banner is neither logged nor retried; play goes on without it.
    /// </summary>
    public void OnFailedLoadBanner(object? sender, AdFailedToLoadEventArgs args) { }

    public void RequestInterstitial()
    {
        interstitialPelora = Primary.CreateInterstitial(interstitalPeloraId);
        interstitialPelora.OnAdLoaded += HandleOnAdLoaded;
        interstitialPelora.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitialPelora.OnAdOpening += HandleOnAdOpened;
        interstitialPelora.OnAdClosed += HandleOnAdClosed;
        interstitialPelora.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        // Kept in a field because HandleOnAdClosed loads the replacement with the same request.
        requestPeloraInterstitial = StandardRequest();
        interstitialPelora.LoadAd(requestPeloraInterstitial);
    }

    /// <summary>
    /// The network has one shared video object, so each call adds the handlers to it once more.
    /// After two calls, one reward would send FinishWatchingVideo twice; later loads therefore call
    /// LoadAd directly, as the closed handler does.
    /// </summary>
    public void RequestRewardedVideo()
    {
        var v = Primary.RewardBasedVideo;
        v.OnAdLoaded += HandleRewardBasedVideoLoadedPelora;
        v.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoadPelora;
        v.OnAdOpening += HandleRewardBasedVideoOpenedPelora;
        v.OnAdStarted += HandleRewardBasedVideoStartedPelora;
        v.OnAdRewarded += HandleRewardBasedVideoRewardedPelora;
        v.OnAdClosed += HandleRewardBasedVideoClosedPelora;
        v.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplicationPelora;
        PeloraVideoRequest = StandardRequest();
        v.LoadAd(PeloraVideoRequest, videoPeloraId);
    }

    public void ShowInterstitial() => ShowPelora();

    public void ShowPelora()
    {
        // Show uses the loaded advert up. When the primary has none, SecondaryAdNetwork shows its
        // own if ready and otherwise does nothing, so a call may put no advert on screen.
        if (interstitialPelora is { IsLoaded: true }) interstitialPelora.Show();
        else Secondary.ShowInterstitial();
    }

    /// <summary>
    /// Marks a rewarded video ready when either network has one; shows it only when the player
    /// asked for it (<see cref="GameData.bWatchVideoStart"/>), so a check alone never puts a video
    /// on screen whose reward nobody would collect.
    /// </summary>
    public void IsVideoRewardAvailable()
    {
        if (isVideoAvaiable())
        {
            GameData.bWatchVideoReady = true;
            if (GameData.bWatchVideoStart) ShowVideoReward(0);
            return;
        }
        // The primary has no video here. Without a request the secondary is only asked whether it
        // is ready, because ShowRewardedVideo would use its video up.
        if (!GameData.bWatchVideoStart)
        {
            if (Secondary.IsRewardedVideoReady) GameData.bWatchVideoReady = true;
            return;
        }
        // The request is answered either way: by this video's end, or here when there is none.
        if (!Secondary.ShowRewardedVideo()) GameData.bWatchVideoStart = false;
    }

    /// <summary>
    /// False before InitializeAds has set the field, while a load is running, and again as soon as
    /// Show has taken the video.
    /// </summary>
    public bool isVideoAvaiable() => rewardBasedPeloraVideo is { IsLoaded: true };

    public void ShowVideoReward(int ID)
    {
        // Checked again because this method can also be called on its own. With no primary video
        // the request is dropped, so that it does not stay open and start a video at a later
        // check.
        if (isVideoAvaiable()) PeloraShowVideo();
        else GameData.bWatchVideoStart = false;
    }

    public void PeloraShowVideo() => rewardBasedPeloraVideo?.Show();

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Debug.Log("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Debug.Log("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleAdClosed event received");
        // The replacement gets no handlers, so its own close is not observed and it is never replaced.
        interstitialPelora = Primary.CreateInterstitial(interstitalPeloraId);
        // The request is not null here: RequestInterstitial attaches this handler and sets the
        // request before loading. Until the new load ends, IsLoaded is false and ShowPelora turns
        // to the secondary network.
        interstitialPelora.LoadAd(requestPeloraInterstitial!);
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Debug.Log("HandleAdLeftApplication event received");

    public void HandleRewardBasedVideoLoadedPelora(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoadPelora(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpenedPelora(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStartedPelora(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosedPelora(object? sender, EventArgs args)
    {
        Debug.Log("HandleRewardBasedVideoClosed event received");
        // Watched or closed early, the player's request has been answered.
        GameData.bWatchVideoStart = false;
        rewardBasedPeloraVideo = Primary.RewardBasedVideo;
        PeloraVideoRequest = new AdRequest.Builder().Build();
        // The shared object still has the handlers from RequestRewardedVideo, so only a load is
        // needed. It can start because Show has already used up the previous video; AdLoad ignores
        // a start while one is loaded or loading.
        rewardBasedPeloraVideo.LoadAd(PeloraVideoRequest, videoPeloraId);
    }

    public void HandleRewardBasedVideoRewardedPelora(object? sender, Reward args)
    {
        // The method is found by name on the camera's object, and nameof keeps that name in step
        // with RoomScene. Without a main camera no message is sent, though the log line below
        // still is. The request flag is left to the closed handler.
        Camera.main?.gameObject.SendMessage(nameof(RoomScene.FinishWatchingVideo), true);
        // The invariant culture keeps a decimal point in any system language; an amount of 1 of
        // type "Reward" logs as "1 Reward".
        Debug.Log("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + args.Type);
    }

    public void HandleRewardBasedVideoLeftApplicationPelora(object? sender, EventArgs args) => Debug.Log("HandleRewardBasedVideoLeftApplication event received");
}
