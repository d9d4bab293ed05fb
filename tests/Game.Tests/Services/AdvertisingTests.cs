/*
 * Drives the game's advert handling end to end with two simulated networks and checks what the
 * player sees, what is logged and what is paid. A typical test starts the game through
 * StartWithAds, asks the AdsManager instance for an interstitial or a video, and ends the advert
 * with CloseAdvert. The two fill flags passed to Settings decide which network has something to
 * show. GameData.bWatchVideoStart is static state that carries the player's wish to watch, so
 * tests set it before calling IsVideoRewardAvailable. Rewards are read from the spy that
 * StartWithAds returns.
 */
using System.Text.RegularExpressions;
using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Which network an advert comes from, what is reloaded after it, and how rewards reach the room.</summary>
public class AdvertisingTests : ScreenFixture
{
    /// <summary>
    /// Shared between the settings and the log test, which searches for exactly the text that the
    /// game was given.
    /// </summary>
    private const string SdkKey = "sdk-key-7f3a9c1e55d2";

    /// <summary>
    /// Both networks answer after 0.2 seconds, well inside the 0.5 seconds that StartWithAds runs,
    /// so adverts with fill are loaded when a test begins. A flag set to false makes that network
    /// answer without an advert. The video length of 1 second is what CloseAdvert uses to work out
    /// how long to watch.
    /// </summary>
    private static AdSettings Settings(bool primaryFill = true, bool secondaryFill = true) => new()
    {
        Enabled = true,
        IsTesting = false,
        PrimaryAppId = "pelora-app-0000000000000000~0000000000",
        BannerUnitId = "banner-unit",
        InterstitialUnitId = "interstitial-unit",
        RewardedVideoUnitId = "video-unit",
        SecondarySdkKey = SdkKey,
        Primary = new() { Fill = primaryFill, LoadDelaySeconds = 0.2f },
        Secondary = new() { Fill = secondaryFill, LoadDelaySeconds = 0.2f },
        RewardedVideoSeconds = 1f,
    };

    /// <summary>
    /// Reads the static instance on each use, so it follows the manager of the current launch. Use
    /// it only after StartWithAds, because the null-forgiving mark checks nothing at run time.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>Stands in for the room controller: records the rewards that arrive on the main camera's object.</summary>
    private sealed class RewardSpy : Behaviour
    {
        /// <summary>
        /// Holds one entry per call in order of arrival, so the length exposes a double payment and
        /// the value shows the flag that was passed.
        /// </summary>
        public readonly List<bool> Rewards = new();

        /// <summary>
        /// The game cannot refer to this private type, so the call can reach it only by name.
        /// Renaming the method or changing its parameter would leave the list empty and make the
        /// tests for unpaid videos pass for the wrong reason.
        /// </summary>
        public void FinishWatchingVideo(bool watched) => Rewards.Add(watched);
    }

    /// <summary>
    /// The order matters: the settings must be in place before the launch that reads them, and the
    /// main camera exists to carry the spy only once the game is up. The half second in between
    /// lets the first round of adverts finish loading.
    /// </summary>
    private RewardSpy StartWithAds(AdSettings settings)
    {
        AdSettings.Current = settings;
        Launch();
        Host.RunSeconds(0.5f);
        return Camera.main!.gameObject.AddComponent<RewardSpy>();
    }

    /// <summary>Waits for the advert's close button, presses it, and lets the game hear about it.</summary>
    private void CloseAdvert(bool watchToTheEnd = false)
    {
        // Fails here with a clear message; otherwise a missing advert would surface later as a
        // timeout or a null close button.
        Assert.True(Adverts.Presenter.IsShowingFullScreen, "no advert is shown");
        // With a 1 second video this is 60 + 5 = 65 frames, just past the end at 60 frames a
        // second. Without it the advert is closed as soon as the button allows, which for a video
        // means before its end.
        if (watchToTheEnd) Host.RunFrames((int)(AdSettings.Current.RewardedVideoSeconds * 60) + 5);
        // The limit makes an advert that never becomes closable fail the test instead of hanging
        // it.
        Assert.True(Host.RunUntil(() => Adverts.Presenter.CanClose, 600));
        Host.Tap(Adverts.Presenter.CloseButtonScreenPoint!.Value);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Host.RunFrames(2);
    }

    /// <summary>
    /// Compares whole lines, so a message with anything added before or after it is not counted.
    /// </summary>
    private int Count(string line) => Log.Count(l => l == line);

    [Fact]
    public void Without_an_installed_platform_no_advert_ever_fills()
    {
        // Replaced before the launch, while the settings still promise fill from both networks, so
        // the lack of adverts can come only from the installed platform.
        AdPlatform.Install(NoAdverts.Instance);
        StartWithAds(Settings());
        Host.RunSeconds(1f);
        Ads.ShowInterstitial();
        Ads.IsVideoRewardAvailable();
        Assert.False(AdPlatform.Current.Screen.IsShowingFullScreen);
        Assert.False(Ads.isVideoAvaiable());
        Assert.False(AdPlatform.Current.Screen.BannerShown);
        // Looks at the fixture's own presenter as well as the current platform's screen, to catch
        // an advert that took the wrong route.
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
    }

    [Fact]
    public void A_loaded_primary_interstitial_is_shown()
    {
        StartWithAds(Settings());
        Ads.ShowInterstitial();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        // Showing a secondary interstitial uses it up, so one that is still ready proves that the
        // advert on screen came from the primary network.
        Assert.True(Adverts.Secondary.IsInterstitialReady);
        CloseAdvert();
        Assert.Equal(1, Count("HandleAdOpened event received"));
    }

    [Fact]
    public void With_no_primary_interstitial_the_secondary_one_is_shown_and_the_next_preloaded()
    {
        StartWithAds(Settings(primaryFill: false));
        // The primary request made during the launch has already failed once by now, which is what
        // sends the next request to the secondary network.
        Assert.Equal(1, Count("HandleFailedToReceiveAd event received with message: No fill"));
        Ads.ShowInterstitial();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        Assert.False(Adverts.Secondary.IsInterstitialReady);
        CloseAdvert();
        // Longer than the 0.2 second load delay, so a preload started by the close has time to
        // finish.
        Host.RunSeconds(0.3f);
        Assert.True(Adverts.Secondary.IsInterstitialReady);
        // This line is logged when a primary interstitial opens, so a count of zero confirms that
        // the primary network took no part.
        Assert.Equal(0, Count("HandleAdOpened event received"));
    }

    [Fact]
    public void Only_the_first_primary_close_loads_a_replacement()
    {
        // The secondary network has no fill, so it cannot cover for a primary interstitial that
        // was not replaced.
        StartWithAds(Settings(secondaryFill: false));
        var first = Ads.interstitialPelora;
        Ads.ShowInterstitial();
        CloseAdvert();
        Assert.Equal(1, Count("HandleAdClosed event received"));
        // Read again after the close, because the manager now holds a new object in place of the
        // one just shown.
        var second = Ads.interstitialPelora!;
        Assert.NotSame(first, second);
        Host.RunSeconds(0.3f);
        Assert.True(second.IsLoaded);

        Ads.ShowInterstitial();
        CloseAdvert();
        Host.RunSeconds(0.5f);
        // Still one after two closes: the replacement's own close is not logged, and as the next
        // lines show, it stays in the field, used up, with nothing loaded after it.
        Assert.Equal(1, Count("HandleAdClosed event received"));
        Assert.Same(second, Ads.interstitialPelora);
        Assert.False(second.IsLoaded);

        // From now on requests fall through to the secondary network, here without fill.
        Ads.ShowInterstitial();
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
    }

    [Fact]
    public void A_loaded_primary_video_without_a_request_to_watch_only_marks_it_ready()
    {
        StartWithAds(Settings());
        GameData.bWatchVideoStart = false;
        Ads.IsVideoRewardAvailable();
        Assert.True(GameData.bWatchVideoReady);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        // Neither network's video was consumed by the check, so a later request can still be met.
        Assert.True(Adverts.Secondary.IsRewardedVideoReady);
    }

    [Fact]
    public void A_watched_primary_video_pays_once_and_the_next_is_requested_plainly()
    {
        var spy = StartWithAds(Settings());
        GameData.bWatchVideoStart = true;
        Ads.IsVideoRewardAvailable();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        CloseAdvert(watchToTheEnd: true);
        Assert.Equal([true], spy.Rewards);
        var rewarded = Log.ToList().FindIndex(l => l == "HandleRewardBasedVideoRewarded event received for 1 Reward");
        var closed = Log.ToList().FindIndex(l => l == "HandleRewardBasedVideoClosed event received");
        // FindIndex gives -1 for a missing line. The lower bound of 0 therefore requires the
        // reward line, and the upper bound requires it to come before the close. A missing close
        // line makes the upper bound -1 and fails as well.
        Assert.InRange(rewarded, 0, closed);
        // The request made at launch carries the standard keywords, while the one made after the
        // close carries neither keywords nor extras.
        Assert.Empty(Ads.PeloraVideoRequest!.Keywords);
        Assert.Empty(Ads.PeloraVideoRequest!.Extras);
        Host.RunSeconds(0.3f);
        Assert.True(Ads.isVideoAvaiable());
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        var spy = StartWithAds(Settings());
        GameData.bWatchVideoStart = true;
        Ads.IsVideoRewardAvailable();
        CloseAdvert();
        Assert.Empty(spy.Rewards);
    }

    /// <summary>
    /// The back key closes a full-screen advert once its close button shows, as the button does:
    /// a video closed this way before its end pays nothing, and the key does not reach the screen
    /// behind (whose back action would open another advert).
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_back_key_closes_an_advert_once_it_can_be_closed(bool rewarded, bool watchToTheEnd)
    {
        var spy = StartWithAds(Settings());
        if (rewarded)
        {
            GameData.bWatchVideoStart = true;
            Ads.IsVideoRewardAvailable();
        }
        else Ads.ShowInterstitial();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        // Pressed too early on purpose: the advert must ignore the key until its close button
        // shows.
        Host.Pointer.TapKey(KeyCode.Escape);
        Host.Step();
        Assert.True(Adverts.Presenter.IsShowingFullScreen, "closed before its close button showed");

        if (watchToTheEnd) Host.RunFrames((int)(AdSettings.Current.RewardedVideoSeconds * 60) + 5);
        Assert.True(Host.RunUntil(() => Adverts.Presenter.CanClose, 600));
        Host.Pointer.TapKey(KeyCode.Escape);
        Host.Step();
        Assert.False(Adverts.Presenter.IsShowingFullScreen, "the back key left the advert up");
        // Gives a key press that leaked through to the screen behind enough time to open its
        // advert, which the next check would then see.
        Host.RunSeconds(1f);
        Assert.False(Adverts.Presenter.IsShowingFullScreen, "the back key also reached the screen behind");
        Assert.Equal(rewarded && watchToTheEnd ? [true] : [], spy.Rewards);
        if (rewarded) Assert.False(GameData.bWatchVideoStart, "the request outlived its video");
    }

    /// <summary>
    /// NotAsked leaves the request flag false. The other two set it and differ only in how long
    /// CloseAdvert watches, so without any fill, Watched just means that a video was asked for.
    /// </summary>
    public enum Answer { NotAsked, Watched, ClosedEarly }

    /// <summary>
    /// A check alone only marks a video ready, from either network; a video is shown only when asked
    /// for, and once it has ended, been closed or could not be shown, the request is over.
    /// </summary>
    [Theory]
    [InlineData(true, true, Answer.NotAsked, true, false)]
    [InlineData(false, true, Answer.NotAsked, true, false)]
    [InlineData(false, false, Answer.NotAsked, false, false)]
    [InlineData(true, false, Answer.Watched, true, true)]
    [InlineData(true, false, Answer.ClosedEarly, true, true)]
    [InlineData(false, true, Answer.Watched, false, true)]
    [InlineData(false, true, Answer.ClosedEarly, false, true)]
    [InlineData(false, false, Answer.Watched, false, false)]
    public void A_rewarded_video_is_shown_only_on_request_and_the_request_ends_with_it(
        bool primaryFill, bool secondaryFill, Answer answer, bool ready, bool shown)
    {
        var spy = StartWithAds(Settings(primaryFill, secondaryFill));
        GameData.bWatchVideoStart = answer != Answer.NotAsked;
        Ads.IsVideoRewardAvailable();
        // Ready and shown are separate results. With only secondary fill, a plain check gives
        // ready without showing, while a request shows the video and leaves ready false.
        Assert.Equal(ready, GameData.bWatchVideoReady);
        Assert.Equal(shown, Adverts.Presenter.IsShowingFullScreen);
        if (shown) CloseAdvert(watchToTheEnd: answer == Answer.Watched);
        Assert.Equal(shown && answer == Answer.Watched ? [true] : [], spy.Rewards);
        Assert.False(GameData.bWatchVideoStart, "the request outlived its video");
        // Long enough for a replacement video to load, which must not start by itself now that the
        // request is over.
        Host.RunSeconds(1f);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
    }

    /// <summary>
    /// The two texts are matched differently. The reward word counts anywhere in the event, as in
    /// the second row, while the failure word counts only when it is the whole text, so the fourth
    /// row logs nothing.
    /// </summary>
    [Theory]
    [InlineData("REWARDAPPROVEDINFO", true, false)]
    [InlineData("placement=default;REWARDAPPROVEDINFO;amount=1", true, false)]
    [InlineData("LOADINTERFAILED", false, true)]
    [InlineData("LOADINTERFAILED:placement=default", false, false)]
    [InlineData("HIDDENREWARDED", false, false)]
    [InlineData("LOADEDINTER", false, false)]
    [InlineData("SOMETHINGELSE", false, false)]
    public void Secondary_event_texts(string ev, bool rewards, bool logged)
    {
        var spy = StartWithAds(Settings());
        // Drops the lines written during the launch, since the last check compares the entire log.
        World.Log.ClearRecent();
        Find("AdlarkListener").SendMessage("onAdlarkEventReceived", ev);
        Assert.Equal(rewards ? [true] : [], spy.Rewards);
        Assert.Equal(logged ? ["\n\n Adlark FAILED\n\n"] : [], Log);
    }

    [Fact]
    public void A_hidden_secondary_interstitial_preloads_the_next()
    {
        StartWithAds(Settings(primaryFill: false));
        // Goes straight to the network and past the manager's ShowInterstitial, so the preload
        // must be triggered by the advert being hidden.
        Adverts.Secondary.ShowInterstitial();
        CloseAdvert();
        Assert.False(Adverts.Secondary.IsInterstitialReady);
        Host.RunSeconds(0.3f);
        Assert.True(Adverts.Secondary.IsInterstitialReady);
    }

    [Fact]
    public void The_secondary_sdk_key_never_reaches_the_log()
    {
        // With no primary fill, both the interstitial and the video run through the secondary
        // network, so its show, close and reward steps all get a chance to log.
        var spy = StartWithAds(Settings(primaryFill: false));
        Ads.ShowInterstitial();
        CloseAdvert();
        GameData.bWatchVideoStart = true;
        Ads.IsVideoRewardAvailable();
        CloseAdvert(watchToTheEnd: true);
        Assert.Single(spy.Rewards);
        // Without this, an empty log would satisfy the search below while proving nothing.
        Assert.NotEmpty(Log);
        Assert.DoesNotContain(Log, l => l.Contains(SdkKey, StringComparison.Ordinal));
    }

    [Fact]
    public void Test_mode_loads_from_our_own_test_units_whatever_the_settings_hold()
    {
        // Only the flag changes; the configured unit names stay in the record, so the test would
        // notice if they were used.
        StartWithAds(Settings() with { IsTesting = true });
        Assert.Equal(
            (PrimaryAdNetwork.TestBannerUnitId, PrimaryAdNetwork.TestInterstitialUnitId, PrimaryAdNetwork.TestRewardedVideoUnitId),
            (Ads.bannerPeloraId, Ads.interstitalPeloraId, Ads.videoPeloraId));
        Assert.Equal(PrimaryAdNetwork.TestBannerUnitId, Ads.bannerView!.UnitId);
        Assert.Equal(PrimaryAdNetwork.TestInterstitialUnitId, Ads.interstitialPelora!.UnitId);
        var ids = new[] { Ads.bannerPeloraId, Ads.interstitalPeloraId, Ads.videoPeloraId };
        Assert.All(ids, id => Assert.Matches(new Regex(@"^[a-z]+-pub-\d{16}/\d{10}$"), id));
        // Six letters, "-pub-" with 5 characters, 16 digits, a slash and 10 digits make 38. The
        // pattern leaves the length of the prefix open, and this check fixes it at six.
        Assert.All(ids, id => Assert.Equal(38, id.Length));
        Assert.Equal(3, ids.Distinct().Count());
        Assert.True(Adverts.Presenter.BannerShown);
    }

    [Fact]
    public void Outside_test_mode_the_configured_units_are_used_with_the_standard_request()
    {
        StartWithAds(Settings());
        Assert.Equal(("banner-unit", "interstitial-unit", "video-unit"), (Ads.bannerPeloraId, Ads.interstitalPeloraId, Ads.videoPeloraId));
        Assert.Equal("pelora-app-0000000000000000~0000000000", Adverts.Primary.AppId);
        var request = Ads.requestPeloraInterstitial!;
        // Compared as a sequence, so the order of the keywords counts as well as their text.
        Assert.Equal(["Equity Loans", "Mortgage", "Conference call", "Help Desk Outsourcing", "Loan", "Home Loans", "nso insurance", "truck insurance"],
            request.Keywords);
        Assert.Equal(new Dictionary<string, string> { ["npa"] = "1" }, request.Extras);
        Assert.Equal(request.Keywords, Ads.PeloraVideoRequest!.Keywords);
    }
}
