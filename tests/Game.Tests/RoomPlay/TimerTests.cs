/*
 * Checks the countdown's label, its ticks and its end, by setting GameData.TimeLeft and stepping
 * the engine for known times. A tick comes once a second and refreshes the label even while play
 * is halted, but takes a second off only when neither the halt nor the tutorial holds it. Adverts
 * stay off here, so a time-out leads straight to the failed level.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The level countdown: what it shows, when it counts, its last ten seconds and the time-out.</summary>
public class TimerTests : RoomPlayFixture
{
    [Theory]
    [InlineData(1, "4:45")]
    [InlineData(4, "4:00")]
    [InlineData(8, "3:00")]
    public void A_level_starts_with_its_countdown_shown(int room, string shown)
    {
        Play(room);
        Assert.Equal(shown, Timer.txtTimeLeft!.text);
    }

    /// <summary>
    /// Minutes are written without padding and seconds with two digits: 65 is one minute and five
    /// seconds, shown as 1:05, and 600 is shown as 10:00.
    /// </summary>
    [Theory]
    [InlineData(285, "4:45")]
    [InlineData(65, "1:05")]
    [InlineData(60, "1:00")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    [InlineData(600, "10:00")]
    public void Halted_ticks_show_the_time_left_without_counting(int seconds, string shown)
    {
        Play();
        GameData.TimeLeft = seconds;
        // Just over a second is enough for one tick to rewrite the label, and still within the
        // start hold.
        Host.RunSeconds(1.05f);
        Assert.True(RoomScene.bPause, "still in the start hold");
        Assert.Equal(seconds, GameData.TimeLeft);
        Assert.Equal(shown, Timer.txtTimeLeft!.text);
    }

    [Fact]
    public void The_countdown_runs_once_the_start_hold_is_over()
    {
        Play();
        Host.RunSeconds(1.9f);
        Assert.Equal(285, GameData.TimeLeft);
        Host.RunSeconds(3.2f);
        // 5.1 seconds have passed since the start, about two of them in the hold. That leaves
        // about three ticks: 285 - 3 = 282, with one either way allowed.
        Assert.InRange(GameData.TimeLeft, 281, 283);
        Assert.Equal(GameTimer.Format(GameData.TimeLeft), Timer.txtTimeLeft!.text);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_tutorial_runs()
    {
        Play(tutorial: true);
        Host.RunSeconds(8f);
        Assert.True(Tutorial.bTutorial);
        // Play is not halted here, so it is the tutorial alone that holds the countdown.
        Assert.False(RoomScene.bPause);
        Assert.Equal(285, GameData.TimeLeft);
        Assert.Equal("4:45", Timer.txtTimeLeft!.text);
    }

    [Fact]
    public void The_last_ten_seconds_blink_and_tick_and_both_stop_at_zero()
    {
        Play();
        PastStartHold();
        // Starting above ten lets the test also see 12 and 11, where nothing may blink or tick
        // yet.
        GameData.TimeLeft = 13;
        var blinkAt = new Dictionary<int, bool>();
        var ticksAt = new Dictionary<int, int>();
        var blink = Timer.animTimeLeft!;
        int last = 13;
        // Takes one sample each time the number changes. A countdown that stands still for 90
        // frames ends the loop, and the check for zero below then fails.
        while (GameData.TimeLeft > 0 && Host.RunUntil(() => GameData.TimeLeft != last, 90))
        {
            last = GameData.TimeLeft;
            blinkAt[last] = blink.GetBool("bTimerBlink");
            ticksAt[last] = Plays("TimeCountdown");
        }
        Assert.Equal(0, GameData.TimeLeft);
        // The pattern binds tighter than the equality, so this reads as blinkAt[s] == (s is 1 to
        // 10): true from 10 down to 1, false at 12, 11 and 0.
        for (int s = 12; s >= 0; s--) Assert.True(blinkAt[s] == s is >= 1 and <= 10, $"blink at {s}: {blinkAt[s]}");
        Assert.Equal(0, ticksAt[11]);
        // The first sound comes at ten, so 11 - s sounds have played by second s: one at 10, ten
        // at 1.
        for (int s = 10; s >= 1; s--) Assert.Equal(11 - s, ticksAt[s]);
        Assert.Equal(10, ticksAt[0]);
        Assert.False(Audio.Events.Last(e => e.Clip == "TimeCountdown").What == "play", "the tick is stopped at zero");
    }

    [Fact]
    public void A_time_out_during_a_cleaning_stroke_waits_for_the_first_tick_after_it()
    {
        Play();
        PastStartHold();
        StrokeDusterOverCobweb();
        Assert.True(CleaningTool.bCleaning);
        GameData.TimeLeft = 1;
        Assert.True(Host.RunUntil(() => GameData.TimeLeft == 0, 90));
        // This guards the test itself: if the stroke were over by now, the wait for its end would
        // prove nothing.
        Assert.True(CleaningTool.bCleaning || Item.bCleaning, "the stroke outlasts the last second");
        Assert.True(Host.RunUntil(() => !CleaningTool.bCleaning && !Item.bCleaning, 300));
        Assert.False(GameData.bOutOfTime);
        Assert.False(Shown(Room.PopUpLevelFailed));
        var finished = Now;
        Assert.True(Host.RunUntil(() => GameData.bOutOfTime, 90));
        // The time-out is raised by a tick, and ticks are a second apart, so it follows within a
        // second of the stroke's end.
        Assert.InRange(Now - finished, 0, 1.0);
        Assert.True(Shown(Room.PopUpLevelFailed));
        Assert.True(RoomScene.bPause);
    }

}
