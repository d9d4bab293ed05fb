/*
 * Checks the calls a behaviour schedules by method name with Invoke and InvokeRepeating: when they
 * run, how they are cancelled and what ends them. Each test steps a world in frames of 0.125 s and
 * then reads the Timer's tick count and times, the Journal or the log.
 */
namespace TidyRooms.Engine.Tests;

public class ScheduledCallTests
{
    /// <summary>
    /// Tick and Other are private and reached only through their names in strings, so a rename
    /// would not show up at compile time.
    /// </summary>
    private sealed class Timer : Behaviour
    {
        public int ticks;
        public readonly List<float> times = new();
        private void Tick()
        {
            ticks++;
            times.Add(MathF.Round(Time.time, 3));
        }
        private void Other() => Journal.Add("other");
    }

    // Eighth-of-a-second frames add up without rounding, so due times land on frames exactly.
    private static TestWorld EighthSecondFrames() =>
        new(new WorldOptions { RethrowBehaviourExceptions = true, TimeSource = new FixedStepTimeSource(0.125) });

    [Fact]
    public void A_delayed_call_runs_once_on_the_first_frame_after_its_delay()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        // 0.3 s falls between the frames at 0.25 and 0.375, so the call runs at 0.375. Ten frames
        // reach 1.25 s, enough to show that it does not repeat.
        t.Invoke("Tick", 0.3f);
        Assert.True(t.IsInvoking("Tick"));
        w.RunFrames(10);
        Assert.Equal(new[] { 0.375f }, t.times);
        Assert.False(t.IsInvoking("Tick"));
    }

    [Theory]
    [InlineData(0f, new[] { 0.125f, 1f, 2f })]
    [InlineData(0.5f, new[] { 0.5f, 1.5f, 2.5f })]
    public void A_repeating_call_comes_first_at_once_or_after_its_delay_then_every_interval(float delay, float[] expected)
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        // With no delay the first call has to wait for the first frame, at 0.125, but the next are
        // due at 1 and 2, not 1.125 and 2.125. Intervals count from the due time, so frame delay
        // does not add up.
        t.InvokeRepeating("Tick", delay, 1f);
        w.RunFrames(21);
        Assert.Equal(expected, t.times);
    }

    [Fact]
    public void Cancelling_by_name_stops_that_call_and_cancelling_all_stops_the_rest()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        t.InvokeRepeating("Tick", 0f, 0.125f);
        t.InvokeRepeating("Other", 0f, 0.125f);
        w.RunFrames(2);

        t.CancelInvoke("Tick");
        w.RunFrames(2);
        Assert.Equal(2, t.ticks);
        // Two lines from before the cancel and two after: Other goes on while Tick has stopped.
        Assert.Equal(4, Journal.Lines.Count);

        t.CancelInvoke();
        w.RunFrames(2);
        Assert.Equal(4, Journal.Lines.Count);
        Assert.False(t.IsInvoking("Other"));
    }

    [Fact]
    public void Scheduled_calls_count_game_time_and_stand_still_at_time_scale_zero()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        t.InvokeRepeating("Tick", 1f, 1f);
        Time.timeScale = 0f;
        w.RunFrames(30);
        Assert.Equal(0, t.ticks);
        Time.timeScale = 1f;
        // The 30 frozen frames count for nothing. Seven frames make 0.875 s and the eighth reaches
        // the 1 s delay.
        w.RunFrames(7);
        Assert.Equal(0, t.ticks);
        w.Step();
        Assert.Equal(1, t.ticks);
    }

    [Fact]
    public void Scheduled_calls_end_with_their_object()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        t.InvokeRepeating("Tick", 0f, 0.125f);
        w.Step();
        EngineObject.Destroy(t.gameObject);
        w.RunFrames(5);
        // One tick comes from the first step and one from the frame in which the destruction takes
        // effect.
        Assert.Equal(2, t.ticks);
    }

    [Fact]
    public void A_call_to_a_missing_operation_is_logged_and_harmless()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        // The name is not checked here; the warning comes in the step that tries to make the call.
        t.Invoke("Missing", 0f);
        w.Step();
        Assert.Contains("warning: Trying to Invoke method: Timer.Missing couldn't be called.", w.Log);
    }

    [Fact]
    public void A_repeat_interval_must_be_positive()
    {
        using var w = EighthSecondFrames();
        var t = new GameObject("x").AddComponent<Timer>();
        Assert.Throws<ArgumentOutOfRangeException>(() => t.InvokeRepeating("Tick", 0f, 0f));
    }
}
