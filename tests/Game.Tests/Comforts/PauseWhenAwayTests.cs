/*
 * Simulates the player leaving and returning to the window during a room, and checks the pause
 * pop-up, the countdown and the adverts. Each test starts a room, chooses a moment before or after
 * the start hold, and calls Away to send the signals. The moment matters: a pause that is refused
 * on leaving stays pending until it is allowed or the player returns.
 */
using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Leaving the window pauses the room as the pause button does; the countdown waits for the player.</summary>
public class PauseWhenAwayTests : RoomPlayFixture
{
    /// <summary>
    /// Sends both signals, paused and focus, with opposite values, then steps once so the game
    /// reacts before the caller asserts.
    /// </summary>
    private void Away(bool away)
    {
        Host.World.SetApplicationPaused(away);
        Host.World.SetApplicationFocus(!away);
        Host.Step();
    }

    [Fact]
    public void Leaving_during_play_opens_the_pause_pop_up_and_it_stays_open_on_return()
    {
        Play(1);
        PastStartHold();
        Host.RunSeconds(1.2f);
        Away(true);
        Assert.Equal("PopUpPause", MenuManager.activeMenu);
        var left = GameData.TimeLeft;
        Host.RunSeconds(5f);
        Assert.Equal(left, GameData.TimeLeft);
        Away(false);
        Host.RunSeconds(2f);
        Assert.Equal("PopUpPause", MenuManager.activeMenu);
        Assert.Equal(left, GameData.TimeLeft);
    }

    [Fact]
    public void Leaving_while_pause_is_refused_pauses_at_the_first_moment_it_is_allowed()
    {
        Play(1);
        Host.RunSeconds(0.5f);
        Away(true);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(Host.RunUntil(() => MenuManager.activeMenu == "PopUpPause", 240));
        // 285 is room 1's full countdown, so no second was lost while the pause was pending.
        Assert.Equal(285, GameData.TimeLeft);
    }

    [Fact]
    public void The_countdown_does_not_run_while_away_even_when_pause_stays_refused()
    {
        Play(1);
        PastStartHold();
        Host.RunSeconds(1.2f);
        // With every task counted as done the pause is refused, so only being away can hold the
        // clock.
        GameData.CompletedTasks = GameData.TotalTasks;
        var left = GameData.TimeLeft;
        Away(true);
        Assert.Equal("", MenuManager.activeMenu);
        Host.RunSeconds(4f);
        Assert.Equal(left, GameData.TimeLeft);
        Away(false);
        Host.RunSeconds(2.1f);
        Assert.True(GameData.TimeLeft < left);
    }

    [Fact]
    public void Coming_back_before_pause_was_allowed_cancels_the_pending_pause()
    {
        Play(1);
        Host.RunSeconds(0.5f);
        Away(true);
        // Each call steps a frame, so the leaving is noticed before the return withdraws it.
        Away(false);
        PastStartHold();
        Host.RunSeconds(0.5f);
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void Leaving_pauses_without_the_pause_buttons_advert()
    {
        Play(1, ads: new AdSettings
        {
            Enabled = true,
            SecondarySdkKey = "test-key",
            Primary = new AdNetworkBehaviour { Fill = false, LoadDelaySeconds = 0f },
            Secondary = new AdNetworkBehaviour { Fill = true, LoadDelaySeconds = 0f },
        });
        PastStartHold();
        Host.RunSeconds(1.2f);
        // An advert must be ready here, or its absence after leaving would prove nothing.
        Assert.True(Adverts.Secondary.IsInterstitialReady);

        Away(true);
        Host.RunSeconds(0.5f);
        Assert.Equal("PopUpPause", MenuManager.activeMenu);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        Away(false);
        Host.RunSeconds(0.5f);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);

        // The button itself still brings its advert.
        Room.btnResumeGameClick();
        Host.RunSeconds(3.5f);
        Room.btnPauseClick();
        Host.Step();
        Assert.True(Adverts.Presenter.IsShowingFullScreen);
    }
}
