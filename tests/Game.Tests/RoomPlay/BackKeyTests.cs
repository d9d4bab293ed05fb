/*
 * Presses the back key in a running room and checks the pop-ups, RoomScene.bPause and the static
 * stack of action names behind the key. The room's own "btnPauseClick" stays at the bottom of that
 * stack, and opening more apps puts its close action on top. Presses are refused during the start
 * hold, so tests call PastStartHold before any press that should work.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The back key in a room: it pauses, closes the more-apps pop-up, and rests two seconds after each press.</summary>
public class BackKeyTests : RoomPlayFixture
{
    private static Stack<string> Actions => EscapeButtonManager.EscapeButonFunctionStack;

    private void OpenMoreApps()
    {
        Tap("ButtonMenu");
        Host.RunSeconds(0.3f);
        Tap("ButtonMoreApps");
        Assert.True(Shown(Room.PopUpCrossPromotion));
        // A Stack enumerates from the top, so the newest action comes first.
        Assert.Equal(["btnCloseMoreAppsClick", "btnPauseClick"], Actions);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, true)]
    public void A_press_soon_after_another_is_ignored(float gap, bool handled)
    {
        Play();
        PastStartHold();
        OpenMoreApps();
        Host.RunSeconds(0.5f);
        BackKey();
        var first = Now;
        Assert.Equal(["btnPauseClick"], Actions);
        Host.RunSeconds(0.6f);
        Assert.False(Shown(Room.PopUpCrossPromotion));
        // Runs only what is left of the gap since the first press: after the 0.6 seconds above,
        // about 0.4 for a gap of 1.0 and 1.9 for 2.5.
        Host.RunSeconds((float)(gap - (Now - first)));
        Assert.False(RoomScene.bPause, "play was released after the pop-up closed");
        BackKey();
        Assert.Equal(handled, Shown(Room.PopUpPause));
        Assert.Equal(handled, RoomScene.bPause);
        Assert.Equal(["btnPauseClick"], Actions);
    }

    [Fact]
    public void The_room_keeps_its_pause_action_through_every_press()
    {
        Play();
        BackKey();
        Assert.False(Shown(Room.PopUpPause), "refused in the start hold");
        Assert.Equal(["btnPauseClick"], Actions);
        PastStartHold();
        Host.RunSeconds(0.5f);
        for (int round = 0; round < 2; round++)
        {
            BackKey();
            Assert.True(Shown(Room.PopUpPause));
            // Longer than the two-second rest, so the next press is refused because of the pause
            // and not because it came too soon.
            Host.RunSeconds(2.2f);
            BackKey();
            Assert.True(Shown(Room.PopUpPause), "a press while paused changes nothing");
            Assert.Equal(["btnPauseClick"], Actions);
            Host.RunSeconds(1f);
            TapOn(Room.PopUpPause!, "ButtonResume");
            // Lets the resume finish, and the rest after the last press run out, before the next
            // round presses again.
            Host.RunSeconds(3.2f);
            Assert.False(RoomScene.bPause);
            Assert.False(Shown(Room.PopUpPause));
        }
        Assert.Equal(["btnPauseClick"], Actions);
    }

    [Fact]
    public void After_more_apps_is_closed_by_its_button_the_back_key_pauses()
    {
        Play();
        PastStartHold();
        OpenMoreApps();
        // Closing by the button involves no back key press, so no rest is running when the key is
        // pressed a second later.
        TapOn(Room.PopUpCrossPromotion!, "ButtonClose");
        Host.RunSeconds(1f);
        Assert.False(Shown(Room.PopUpCrossPromotion));
        Assert.False(RoomScene.bPause);
        Assert.Equal(["btnPauseClick"], Actions);

        BackKey();
        Assert.True(Shown(Room.PopUpPause));
        Host.RunSeconds(1f);
        Assert.False(Blocker.blocksRaycasts, "the screen takes taps again");
    }

    [Fact]
    public void During_the_tutorial_the_back_key_does_not_pause()
    {
        Play(tutorial: true);
        // With the start hold over, the refusal below can only be put down to the tutorial.
        PastStartHold();
        BackKey();
        Assert.False(Shown(Room.PopUpPause));
        Assert.False(RoomScene.bPause);
        Assert.Equal(["btnPauseClick"], Actions);
    }
}
