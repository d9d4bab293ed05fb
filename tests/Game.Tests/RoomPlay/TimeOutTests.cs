/*
 * Runs a room's countdown out and checks what the player gets then, either a video offer worth a
 * minute or the failed pop-up. The advert networks are set up through Play first, and a test that
 * wants an offer waits for a rewarded video to load before the last seconds run, since the choice
 * depends on one being ready. The two run-out helpers then cut the countdown to five seconds and
 * step frames to the end. From there the tests tap a button in a pop-up and follow the result
 * through GameData, Room and the shared log.
 */
using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Running out of time: the once-per-level offer of a minute for a video, watching, declining, failing.</summary>
public class TimeOutTests : RoomPlayFixture
{
    /// <summary>Plays until the countdown runs out, from a few seconds before the end.</summary>
    private void RunOutOfTime()
    {
        // The countdown is cut only once the start hold is over. The limit of 8 * 60 frames is
        // eight seconds, which leaves three to spare after the five on the clock.
        PastStartHold();
        GameData.TimeLeft = 5;
        Assert.True(Host.RunUntil(() => RoomScene.bPause, 8 * 60), "no time-out");
    }

    /// <summary>
    /// Brings the game to the open offer with the level paused and not failed, the starting point
    /// for the tests that accept or decline it.
    /// </summary>
    private void OfferShownWithAVideoReady()
    {
        Play(ads: Filling());
        // Without this wait the time-out could come before a video is ready, and the level would
        // fail instead of making the offer.
        Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded, 120));
        RunOutOfTime();
        Assert.True(Shown(Room.PopUpWatchVideoForTime));
        Assert.False(Shown(Room.PopUpLevelFailed));
        Assert.True(GameData.bOutOfTime);
    }

    [Fact]
    public void With_a_video_ready_the_time_out_offers_a_minute()
    {
        OfferShownWithAVideoReady();
        Assert.True(GameData.bWatchVideoReady);
        // The count is already 1 when the offer appears, before anything has been watched. It is
        // what shows that the level's offer is used up.
        Assert.Equal(1, Room.videoBonusTime);
        Assert.Equal("0:00", Timer.txtTimeLeft!.text);
        Assert.False(Adverts.Presenter.IsShowingFullScreen, "the check at three seconds left only looks");
    }

    [Fact]
    public void Watching_gives_a_minute_and_play_resumes_just_after_the_reward()
    {
        OfferShownWithAVideoReady();
        TapOn(Room.PopUpWatchVideoForTime!, "ButtonWatchVideo");
        Assert.Equal("Time", Room.menuWatchVideoName);
        WatchAdvertToTheEnd();
        Assert.True(Host.RunUntil(() => Log.Contains("GOTOV VIDEO"), 10));
        var rewarded = Now;
        // The reward fills the clock and clears the flag at once, while the pause lasts about 0.7
        // seconds longer. At 60 frames a second that is 42 frames, and the range below leaves
        // roughly a frame on either side.
        Assert.Equal(60, GameData.TimeLeft);
        Assert.False(GameData.bOutOfTime);
        Assert.Equal("", Room.menuWatchVideoName);
        Assert.True(RoomScene.bPause);
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 120));
        Assert.InRange(Now - rewarded, 0.69, 0.72);
        // After 0.4 seconds of play no whole second has gone, so the clock still reads 1:00. With
        // the next 2.1 seconds it comes to about 2.5 seconds, which takes two or three ticks off
        // 60.
        Host.RunSeconds(0.4f);
        Assert.False(Shown(Room.PopUpWatchVideoForTime));
        Assert.Equal("1:00", Timer.txtTimeLeft!.text);
        Host.RunSeconds(2.1f);
        Assert.InRange(GameData.TimeLeft, 57, 58);
        Assert.False(Blocker.blocksRaycasts);
    }

    [Fact]
    public void A_second_time_out_in_the_level_fails_it_without_an_offer()
    {
        OfferShownWithAVideoReady();
        TapOn(Room.PopUpWatchVideoForTime!, "ButtonWatchVideo");
        WatchAdvertToTheEnd();
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 120));
        // A loaded video rules out the other cause of a failure without an offer, so what follows
        // can only come from the offer having been used.
        Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded, 120), "a new video has loaded");
        RunOutOfTime();
        Assert.True(Shown(Room.PopUpLevelFailed));
        Assert.False(Shown(Room.PopUpWatchVideoForTime));
        Assert.Equal(1, Room.videoBonusTime);
    }

    [Fact]
    public void Declining_stops_the_timer_and_fails_the_level_half_a_second_later()
    {
        OfferShownWithAVideoReady();
        TapOn(Room.PopUpWatchVideoForTime!, "ButtonNoThanks");
        var declined = Now;
        // The tick is cancelled at the moment of the tap, before the failed pop-up arrives about
        // 30 frames later.
        Assert.False(Timer.IsInvoking("TimerTick"));
        Assert.True(Host.RunUntil(() => Shown(Room.PopUpLevelFailed), 120));
        Assert.InRange(Now - declined, 0.49, 0.52);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Host.RunSeconds(1f);
        Assert.False(Shown(Room.PopUpWatchVideoForTime));
        Assert.True(RoomScene.bPause);
        // The failed pop-up's buttons can be used.
        Assert.True(Host.RunUntil(() => !Blocker.blocksRaycasts, 60));
    }

    /// <summary>
    /// The rows sit on both sides of each boundary. 12 of 24 is exactly half and counts as over
    /// halfway, and the closest wording starts somewhere above 20 of 24 and no later than 21. With
    /// 19 of 39, a little under half, whole-number halving of 39 would give 19 and wrongly let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0, 24, "Have another go at this room!")]
    [InlineData(1, 24, "A good start! Try again?")]
    [InlineData(11, 24, "A good start! Try again?")]
    [InlineData(12, 24, "Over halfway! Try again?")]
    [InlineData(20, 24, "Over halfway! Try again?")]
    [InlineData(21, 24, "So close! Try the room again?")]
    [InlineData(23, 24, "So close! Try the room again?")]
    [InlineData(19, 39, "A good start! Try again?")]
    public void The_time_up_line_is_worded_by_the_progress(int done, int total, string line) =>
        Assert.Equal(line, TimeUpView.Line(done, total));

    [Fact]
    public void A_time_out_with_nothing_done_does_not_call_it_close()
    {
        // Neither network fills, so the failed pop-up opens without an offer and its text can be
        // read straight after the time-out.
        Play(ads: Filling(primary: false, secondary: false));
        RunOutOfTime();
        Assert.Equal(0, GameData.CompletedTasks);
        Assert.True(Shown(Room.PopUpLevelFailed));
        Assert.Equal("Have another go at this room!", Under(Room.PopUpLevelFailed!, "Text").GetComponent<Text>()!.text);
    }

    [Fact]
    public void With_no_video_anywhere_the_level_fails_at_once()
    {
        Play(ads: Filling(primary: false, secondary: false));
        Host.RunSeconds(1f);
        RunOutOfTime();
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Assert.False(GameData.bWatchVideoReady);
        Assert.True(Shown(Room.PopUpLevelFailed));
        Assert.False(Shown(Room.PopUpWatchVideoForTime));
        // No offer was made, so the count stays at zero.
        Assert.Equal(0, Room.videoBonusTime);
    }

    /// <summary>Runs the last seconds out and fails if any advert comes up on its own meanwhile.</summary>
    private void RunOutOfTimeWithoutAnAdvert()
    {
        PastStartHold();
        GameData.TimeLeft = 5;
        // The run stops at an advert or at the time-out, whichever comes first, and the second
        // operand tells which it was. If neither comes within 480 frames the run returns false and
        // this check passes, which is why the flag is checked again below.
        Assert.False(Host.RunUntil(() => Adverts.Presenter.IsShowingFullScreen || GameData.bOutOfTime, 8 * 60) && Adverts.Presenter.IsShowingFullScreen,
            "a video came up that nobody asked for");
        Assert.True(GameData.bOutOfTime, "no time-out");
    }

    /// <summary>Takes the offered minute and watches its video through.</summary>
    private void WatchForAMinute()
    {
        Assert.True(Shown(Room.PopUpWatchVideoForTime));
        TapOn(Room.PopUpWatchVideoForTime!, "ButtonWatchVideo");
        WatchAdvertToTheEnd();
        // The cleared flag marks the reward. The time is compared straight away, while play is
        // still held, because a later look could find a tick already taken off.
        Assert.True(Host.RunUntil(() => !GameData.bOutOfTime, 60));
        Assert.Equal(GameData.VideoBonusTime, GameData.TimeLeft);
        Assert.True(Host.RunUntil(() => !Shown(Room.PopUpWatchVideoForTime), 120));
        Assert.False(Shown(Room.PopUpLevelFailed));
    }

    [Fact]
    public void With_only_the_secondary_network_no_video_comes_unasked_and_its_video_buys_the_minute()
    {
        Play(ads: Filling(primary: false));
        Host.RunSeconds(1f);
        RunOutOfTimeWithoutAnAdvert();
        Assert.Contains("test10s", Log);
        Assert.True(GameData.bWatchVideoReady);
        WatchForAMinute();
    }

    [Fact]
    public void After_a_hint_bought_with_a_video_the_last_seconds_bring_no_video_and_the_minute_is_still_offered()
    {
        Play(ads: Filling(secondary: false));
        PastStartHold();
        // With no hints left, the hint button leads to a video instead of spending one.
        GameData.HintsLeft = 0;
        Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded, 120));
        Tap(Room.btnHintsLeft!.gameObject);
        WatchAdvertToTheEnd();
        Assert.True(Host.RunUntil(() => Room.bHintActivated, 10));
        Assert.Equal(1, Room.videoBonusHints);
        // The hint has to end and a fresh video has to load before the last seconds are played,
        // otherwise the run would not show that a ready video stays closed.
        Assert.True(Host.RunUntil(() => !Room.bHintActivated, 10 * 60));
        Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded, 120));
        RunOutOfTimeWithoutAnAdvert();
        WatchForAMinute();
        // Buying the minute leaves the hint count alone, so the two kinds of bonus are counted
        // apart.
        Assert.Equal(1, Room.videoBonusHints);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_with_none_left_the_player_is_told_and_the_level_fails()
    {
        Play(ads: Filling(secondary: false));
        Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded, 120));
        RunOutOfTime();
        // From now on the network has nothing more to give.
        AdSettings.Current = AdSettings.Current with { Primary = new AdNetworkBehaviour { Fill = false, LoadDelaySeconds = 0.2f } };
        // The video loaded before the settings changed can still be played, so this first tap does
        // open an advert.
        TapOn(Room.PopUpWatchVideoForTime!, "ButtonWatchVideo");
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
        // Forty frames are two thirds of a second, and closing the video then earns no reward.
        Host.RunFrames(40);
        Host.Tap(Adverts.Presenter.CloseButtonScreenPoint!.Value);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        // The wait gives a late reward time to show up before its absence is checked.
        Host.RunSeconds(1.5f);
        Assert.DoesNotContain("GOTOV VIDEO", Log);
        Assert.Equal(0, GameData.TimeLeft);
        // The request is still pending, which lets the same offer be taken again below.
        Assert.Equal("Time", Room.menuWatchVideoName);
        Assert.True(Shown(Room.PopUpWatchVideoForTime), "the offer stands");

        TapOn(Room.PopUpWatchVideoForTime!, "ButtonWatchVideo");
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        var refused = Now;
        Assert.True(Host.RunUntil(() => Shown(Room.PopUpVideoNotAvailable), 120));
        Assert.InRange(Now - refused, 0.49, 0.52);
        Assert.Equal(RoomScene.VideoNotAvailableText, Under(Room.PopUpVideoNotAvailable!, "TextMessage").GetComponent<Text>()!.text);
        Assert.Equal("", Under(Room.PopUpVideoNotAvailable!, "TextHeader").GetComponent<Text>()!.text);
        Host.RunSeconds(0.5f);
        Assert.False(Shown(Room.PopUpWatchVideoForTime));
        // The level does not fail while the message is open. Closing it is what brings the failed
        // pop-up.
        Assert.False(Shown(Room.PopUpLevelFailed));

        TapOn(Room.PopUpVideoNotAvailable!, "ButtonClose");
        Assert.True(Host.RunUntil(() => Shown(Room.PopUpLevelFailed), 120));
        Assert.False(Timer.IsInvoking("TimerTick"));
        Assert.Equal("", Room.menuWatchVideoName);
        Host.RunSeconds(1f);
        Assert.False(Shown(Room.PopUpVideoNotAvailable));
        Assert.True(GameData.bOutOfTime, "items and tools stay refused");
    }

    [Fact]
    public void A_reward_with_no_request_pending_changes_nothing()
    {
        Play();
        PastStartHold();
        int hints = GameData.HintsLeft, time = GameData.TimeLeft;
        // The reward message is sent by name to the main camera without any offer or hint request
        // before it. The log line proves that the handler ran, so the unchanged values are not due
        // to a lost message.
        Camera.main!.gameObject.SendMessage("FinishWatchingVideo", true);
        Host.RunSeconds(1.5f);
        Assert.Contains("GOTOV VIDEO", Log);
        Assert.Equal(hints, GameData.HintsLeft);
        Assert.Equal(0, Room.videoBonusHints);
        Assert.False(Room.bHintActivated);
        // One or two ticks fit into 1.5 seconds. The range shows both that the countdown kept
        // running and that no minute was added.
        Assert.InRange(GameData.TimeLeft, time - 2, time - 1);
        Assert.False(RoomScene.bPause);
    }
}
