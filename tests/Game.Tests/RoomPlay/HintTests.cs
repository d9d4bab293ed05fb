/*
 * Drives the hint button through simulated taps in a running room and checks the outcome in room
 * state, sprites, sound counts and game time. Tests open the room with Play, and those that need
 * running play wait out the start hold with PastStartHold. PressHint is the shared step: it taps,
 * checks the whole display and returns two durations. The video tests call it three times first,
 * because the advert path opens only when the free hints are spent. Times come from the game
 * clock, so the ranges are in game seconds, not test run time.
 */
using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The hint button: three free hints, two more for videos, the display and its timing.</summary>
public class HintTests : RoomPlayFixture
{
    private GameObject HintButton => Room.btnHintsLeft!.gameObject;

    /// <summary>
    /// The count check matters because All is true for an empty list. Copies part way through a
    /// fade satisfy neither this nor CopiesHidden, so waiting for CopiesHidden waits for the fade
    /// to finish.
    /// </summary>
    private bool CopiesShown => Room.HintSprites.Count > 0 && Room.HintSprites.All(r => r.color.a == 1f) && Room.HintBg!.alpha == 1f;

    private bool CopiesHidden => Room.HintSprites.All(r => r.color.a == 0f) && Room.HintBg!.alpha == 0f;

    /// <summary>Presses the hint button and measures how long the copies stay shown and how long input stays blocked.</summary>
    private (double Shown, double Blocked) PressHint()
    {
        Tap(HintButton);
        // Taken after the tap has been handled, so both durations start from the shown hint.
        var pressed = Now;
        Assert.True(Room.bHintActivated);
        Assert.True(CopiesShown);
        Assert.True(Room.HintBg!.gameObject.activeSelf);
        Assert.True(Blocker.blocksRaycasts);
        Assert.True(Host.RunUntil(() => CopiesHidden, 10 * 60));
        var shown = Now - pressed;
        // Input must outlast the display: the blocker is still up when the copies are gone and is
        // lifted only with bHintActivated, about half a second later (2.0 against 2.52 seconds in
        // the free hint test).
        Assert.True(Blocker.blocksRaycasts);
        Assert.True(Host.RunUntil(() => !Room.bHintActivated, 60));
        Assert.False(Blocker.blocksRaycasts);
        Assert.False(Room.HintBg.gameObject.activeSelf);
        return (shown, Now - pressed);
    }

    [Fact]
    public void Three_free_hints_count_down_on_the_badge_and_are_shown_two_seconds_each()
    {
        Play();
        PastStartHold();
        // Here left is the count expected after the press, so the three rounds expect 2, 1 and 0.
        for (int left = 2; left >= 0; left--)
        {
            var (shown, blocked) = PressHint();
            Assert.InRange(shown, 2.0, 2.1);
            Assert.InRange(blocked, 2.52, 2.62);
            Assert.Equal(left, GameData.HintsLeft);
            if (left > 0)
            {
                Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Room.txtHintsLeft!.text);
                Assert.Same(Room.hintsLeft[left], Room.imgHintsLeft!.sprite);
                Assert.True(Room.imgHintsLeft.enabled);
            }
        }
        // At zero the badge image is switched off and the button's own image takes sprite 0, which
        // is why the loop skips its badge checks for the last hint.
        Assert.False(Room.imgHintsLeft!.enabled);
        Assert.Same(Room.hintsLeft[0], HintButton.GetComponent<Image>()!.sprite);
        Assert.Equal(3, Plays("ButtonClick"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void With_less_than_three_seconds_left_a_press_does_nothing_and_is_silent(int secondsLeft, bool given)
    {
        // The start hold is not waited out, and the press at 3 seconds is still granted, so the
        // hold itself does not refuse hints. At 3 the count drops from 3 to 2 with one click; at 2
        // it stays 3 in silence.
        Play();
        GameData.TimeLeft = secondsLeft;
        Tap(HintButton);
        Assert.Equal(given, Room.bHintActivated);
        Assert.Equal(given ? 2 : 3, GameData.HintsLeft);
        Assert.Equal(given ? 1 : 0, Plays("ButtonClick"));
        Assert.Equal(given, Blocker.blocksRaycasts);
    }

    [Fact]
    public void A_press_while_a_hint_is_shown_only_clicks()
    {
        Play();
        PastStartHold();
        Tap(HintButton);
        var pressed = Now;
        Host.RunSeconds(1f);
        // A tap is swallowed by the blocker; the handler itself, pressed by other means, only clicks.
        Tap(HintButton);
        Assert.Equal(1, Plays("ButtonClick"));
        // Calling the handler directly gets past the blocker. It adds a click but takes no hint,
        // and the range below, still measured from the first press, shows that it does not prolong
        // the display.
        Room.ShowHint();
        Assert.Equal(2, Plays("ButtonClick"));
        Assert.Equal(2, GameData.HintsLeft);
        Assert.True(Host.RunUntil(() => CopiesHidden, 5 * 60));
        Assert.InRange(Now - pressed, 2.0, 2.1);
        Assert.Equal(2, GameData.HintsLeft);
    }

    [Fact]
    public void After_the_free_hints_two_more_come_for_videos_then_the_button_is_off()
    {
        Play(ads: Filling());
        PastStartHold();
        for (int i = 0; i < 3; i++) PressHint();
        var offSprite = Room.imgHintsLeftOff;
        for (int video = 1; video <= 2; video++)
        {
            // Either network will do; tapping before one has loaded would lead to the
            // not-available message instead of a video.
            Assert.True(Host.RunUntil(() => Adverts.Primary.RewardBasedVideo.IsLoaded || Adverts.Secondary.IsRewardedVideoReady, 120));
            Tap(HintButton);
            Assert.Equal("HintsButton", Room.menuWatchVideoName);
            Assert.True(GameData.bWatchVideoStart);
            // Starting the video gives nothing yet; the hint appears only after the advert has
            // been closed.
            Assert.False(Room.bHintActivated);
            WatchAdvertToTheEnd();
            Assert.True(Host.RunUntil(() => Room.bHintActivated, 10));
            var rewarded = Now;
            Assert.Equal(video, Room.videoBonusHints);
            Assert.Equal("", Room.menuWatchVideoName);
            Assert.True(Host.RunUntil(() => CopiesHidden, 10 * 60));
            // A hint earned by video stays up for five seconds instead of two, so PressHint with
            // its free-hint callers' ranges does not fit here.
            Assert.InRange(Now - rewarded, 5.0, 5.1);
            Assert.True(Host.RunUntil(() => !Room.bHintActivated, 60));
            // The button remains usable after the first video and is switched off after the
            // second.
            Assert.Equal(video < 2, Room.btnHintsLeft!.interactable);
        }
        Assert.Same(offSprite, HintButton.GetComponent<Image>()!.sprite);
        Assert.Equal(0, GameData.HintsLeft);
        // Earlier presses have clicked too, so the count is compared with this baseline rather
        // than with zero.
        int clicks = Plays("ButtonClick");
        Host.RunSeconds(1f);
        Tap(HintButton);
        Assert.Equal(clicks, Plays("ButtonClick"));
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Assert.False(Room.bHintActivated);
    }

    [Fact]
    public void A_hint_video_that_no_network_can_show_is_reported_and_play_goes_on()
    {
        Play(ads: Filling(primary: false, secondary: false));
        PastStartHold();
        for (int i = 0; i < 3; i++) PressHint();
        Tap(HintButton);
        var refused = Now;
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Assert.True(RoomScene.bPause);
        var message = Room.PopUpVideoNotAvailable!;
        Assert.True(Shown(message));
        Assert.Equal(RoomScene.VideoNotAvailableText, Under(message, "TextMessage").GetComponent<Text>()!.text);
        Assert.Equal("", Room.menuWatchVideoName);
        // It closes itself after 2.5 seconds and play resumes 0.7 seconds later.
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 5 * 60));
        // 2.5 seconds of message plus 0.7 seconds until play resumes gives 3.2.
        Assert.InRange(Now - refused, 3.19, 3.22);
        Host.RunSeconds(0.5f);
        Assert.False(Shown(message));
        Assert.Equal(0, Room.videoBonusHints);
        Assert.False(Room.bHintActivated);
    }

    [Fact]
    public void The_not_available_message_can_be_closed_at_once()
    {
        Play(ads: Filling(primary: false, secondary: false));
        PastStartHold();
        for (int i = 0; i < 3; i++) PressHint();
        Tap(HintButton);
        TapOn(Room.PopUpVideoNotAvailable!, "ButtonClose");
        var closed = Now;
        Assert.True(Host.RunUntil(() => !RoomScene.bPause, 60));
        Assert.InRange(Now - closed, 0.69, 0.72);
        // Runs past the 2.5 seconds at which the message would close itself, to show that an early
        // close leaves no second close or halt behind.
        Host.RunSeconds(3f);
        Assert.False(Shown(Room.PopUpVideoNotAvailable));
        Assert.False(RoomScene.bPause);
        Assert.Equal("", MenuManager.activeMenu);
    }
}
