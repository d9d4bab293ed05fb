/*
 * Checks how a Behaviour's coroutines start, wait, nest, stop and end, by comparing the lines they
 * write to the static Journal with the expected ones. A test first creates a TestWorld, which
 * clears the Journal, then adds a behaviour, starts routines on it and steps frames. The last test
 * is the exception: it needs no world and only does float arithmetic. StartCoroutine itself runs a
 * routine up to its first wait, so lines stamped with frame 0 appear before any step. Several
 * tests clear the Journal after starting, to keep just what later frames add.
 */
using System.Collections;

namespace TidyRooms.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Blink, Countdown and Fade are started or stopped through strings, which the compiler does
    /// not check, so renaming one breaks its tests only when they run.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public bool bBusy;

        /// <summary>
        /// The flag goes up before the wait and down after it, so a test can tell from bBusy
        /// whether the wait is still running.
        /// </summary>
        public IEnumerator SetFlagThenWait()
        {
            bBusy = true;
            Journal.Add("before wait");
            yield return new WaitForSeconds(1f);
            bBusy = false;
            Journal.Add("after wait");
        }

        /// <summary>
        /// Writes one line a frame and then a done line: Frames("inner", 2) started at frame 0
        /// gives "inner 0", "inner 1" and "inner done 2". With zero frames it would write the done
        /// line at once, without waiting.
        /// </summary>
        public IEnumerator Frames(string label, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Journal.Add($"{label} {Time.frameCount}");
                yield return null;
            }
            Journal.Add($"{label} done {Time.frameCount}");
        }

        /// <summary>
        /// Blink and Countdown both return the iterator of Frames, so stopping by name must go by
        /// the name used at the start, not by the iterator that runs. Their 100 frames outlast the
        /// tests that use them.
        /// </summary>
        public IEnumerator Blink() => Frames("blink", 100);

        public IEnumerator Countdown(string label) => Frames(label, 100);

        public IEnumerator Outer()
        {
            Journal.Add("outer begins");
            // Yields the bare iterator without calling StartCoroutine, so the engine has to run
            // Inner itself before it resumes here.
            yield return Inner();
            Journal.Add($"outer resumes {Time.frameCount}");
        }

        private IEnumerator Inner()
        {
            Journal.Add("inner begins");
            yield return null;
            Journal.Add($"inner ends {Time.frameCount}");
        }

        public IEnumerator Fade()
        {
            Journal.Add("fade");
            // With no wait in the body, this statement is what makes the method an iterator, so
            // the line above is written only when the engine advances it.
            yield break;
        }

        public IEnumerator Fade(float seconds)
        {
            Journal.Add($"fade {seconds}");
            yield break;
        }

        public IEnumerator Timed(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            // Three decimals hide the float error of summed frame times, so three frames of 0.1 s
            // read as 0.300.
            Journal.Add($"waited {Time.time:0.000}");
        }
    }

    private sealed class DrawProbe : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Draw;
        public void Run(World world) => Journal.Add($"draw {Time.frameCount}");
    }

    /// <summary>
    /// The GameObject constructor is given no world, so callers create their TestWorld before they
    /// call this.
    /// </summary>
    private static Runner NewRunner(string name = "Runner") => new GameObject(name).AddComponent<Runner>();

    [Fact]
    public void Starting_runs_at_once_to_the_first_wait_so_the_caller_sees_its_flags()
    {
        using var w = new TestWorld();
        var r = NewRunner();

        r.StartCoroutine(r.SetFlagThenWait());

        // No frame has been stepped yet, so StartCoroutine alone must have run the body as far as
        // its wait.
        Assert.True(r.bBusy);
        Assert.Equal(new[] { "before wait" }, Journal.Lines);
    }

    /// <summary>
    /// The wait is one game second, so the real time it takes is 1 / timeScale: 2 s at half speed,
    /// 0.5 s at double speed. Unscaled time measures the real side, with a margin of 0.05 s, three
    /// frames, before and after.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.5f)]
    public void A_wait_counts_game_time_under_the_time_scale(float timeScale, float realSeconds)
    {
        using var w = new TestWorld();
        var r = NewRunner();
        Time.timeScale = timeScale;
        r.StartCoroutine(r.SetFlagThenWait());

        while (w.World.Clock.UnscaledTimeExact < realSeconds - 0.05) w.Step();
        Assert.True(r.bBusy);
        while (w.World.Clock.UnscaledTimeExact < realSeconds + 0.05) w.Step();
        Assert.False(r.bBusy);
    }

    [Fact]
    public void A_wait_resumes_on_the_first_frame_at_or_past_its_end()
    {
        // Frames of 0.1 s make 0.25 s fall between the second frame (0.2) and the third (0.3), so
        // the wait must end on the third. Five frames are run so that a late resume would show its
        // wrong time instead of no line.
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = true, TimeSource = new FixedStepTimeSource(0.1) });
        var r = NewRunner();
        r.StartCoroutine(r.Timed(0.25f));
        w.RunFrames(5);
        Assert.Equal(new[] { "waited 0.300" }, Journal.Lines);
    }

    // 0.05f is a hair over 0.05 and three 1/60 s steps add up to a hair under it: neither may cost a frame.
    [Theory]
    [InlineData(0.05f, 3)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 60, 1)]
    [InlineData(0.06f, 4)]
    public void A_wait_of_whole_frames_takes_exactly_those_frames(float seconds, int frames)
    {
        using var w = new TestWorld();
        var r = NewRunner();
        long started = w.World.Clock.FrameCount;
        r.StartCoroutine(r.Timed(seconds));
        // Stays at -1 if the routine never resumes, which can't match an expected count. The loop
        // allows two frames too many, so a late resume fails with its real number. For 0.06 s,
        // three frames give only 0.05 s, so the fourth is the right one.
        long resumed = -1;
        for (int i = 0; i < frames + 2 && resumed < 0; i++)
        {
            w.Step();
            if (Journal.Lines.Count > 0) resumed = w.World.Clock.FrameCount;
        }
        Assert.Equal(frames, resumed - started);
    }

    private sealed class StartsInUpdate : Behaviour
    {
        protected override void Update()
        {
            // Starting from inside Update is the delicate case: the engine may still advance
            // routines later in the same frame. If it advanced this one then, "f 1" would be
            // written twice.
            if (Time.frameCount == 1) StartCoroutine(TwoFrames());
        }

        private static IEnumerator TwoFrames()
        {
            Journal.Add($"f {Time.frameCount}");
            yield return null;
            Journal.Add($"f {Time.frameCount}");
            yield return null;
            Journal.Add($"f done {Time.frameCount}");
        }
    }

    [Fact]
    public void Yielding_nothing_waits_exactly_one_frame()
    {
        using var w = new TestWorld();
        new GameObject("x", typeof(StartsInUpdate));
        // The fourth frame shows that nothing more is written after the routine ends in frame 3.
        w.RunFrames(4);
        Assert.Equal(new[] { "f 1", "f 2", "f done 3" }, Journal.Lines);
    }

    [Fact]
    public void The_end_of_frame_wait_resumes_after_the_frame_is_drawn_and_before_the_next()
    {
        using var w = new TestWorld();
        w.World.AddSystem(new DrawProbe());
        var r = NewRunner();
        IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Journal.Add($"end of frame {Time.frameCount}");
        }
        // Frame 1 is drawn before the routine starts, so its wait belongs to frame 2. It must
        // resume after "draw 2" while the frame count is still 2.
        w.Step();
        r.StartCoroutine(EndOfFrame());
        w.RunFrames(2);
        Assert.Equal(new[] { "draw 1", "draw 2", "end of frame 2", "draw 3" }, Journal.Lines);
    }

    [Fact]
    public void A_nested_routine_runs_inside_and_the_outer_goes_on_when_it_ends()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine(r.Outer());
        Assert.Equal(new[] { "outer begins", "inner begins" }, Journal.Lines);
        w.Step();
        // Inner ends and Outer resumes in the same frame, so nesting costs no extra frame.
        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends 1", "outer resumes 1" }, Journal.Lines);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_and_no_other()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        var other = NewRunner("Other");
        r.StartCoroutine("Blink");
        r.StartCoroutine("Blink");
        r.StartCoroutine("Countdown", "count");
        other.StartCoroutine("Blink");
        // Drops the four lines written at frame 0, when each start ran to its first wait.
        Journal.Clear();

        r.StopCoroutine("Blink");
        w.Step();

        // One call ended both Blink runs on r. The remaining "blink 1" comes from the other
        // Runner, because names are matched within one behaviour.
        Assert.Equal(new[] { "count 1", "blink 1" }, Journal.Lines);
    }

    [Fact]
    public void Stopping_by_handle_stops_that_one_routine()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        var first = r.StartCoroutine(r.Frames("a", 10));
        r.StartCoroutine(r.Frames("b", 10));
        Journal.Clear();

        r.StopCoroutine(first);
        w.Step();

        // IsDone is also true for a routine that was stopped early, not only for one that ran to
        // its end.
        Assert.True(first.IsDone);
        Assert.Equal(new[] { "b 1" }, Journal.Lines);
    }

    [Fact]
    public void Stopping_all_ends_every_routine_of_that_behaviour_only()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        var other = NewRunner("Other");
        // One routine is started by iterator and one by name, to show that StopAllCoroutines ends
        // both kinds.
        r.StartCoroutine(r.Frames("a", 10));
        r.StartCoroutine("Blink");
        other.StartCoroutine(other.Frames("other", 10));
        Journal.Clear();

        r.StopAllCoroutines();
        w.Step();

        Assert.Equal(new[] { "other 1" }, Journal.Lines);
    }

    [Fact]
    public void A_routine_can_stop_itself_by_name_and_start_a_fresh_run()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        // Started second, so in frame 1 it runs after the old Blink has written "blink 1". It then
        // stops that run and starts a new one, which writes its own "blink 1" at once. In frame 2
        // only the new run is left, hence a single "blink 2".
        IEnumerator Restart()
        {
            yield return null;
            Journal.Add("restart");
            r.StopCoroutine("Blink");
            r.StartCoroutine("Blink");
        }
        r.StartCoroutine("Blink");
        r.StartCoroutine(Restart());
        Journal.Clear();
        w.RunFrames(2);
        Assert.Equal(new[] { "blink 1", "restart", "blink 1", "blink 2" }, Journal.Lines);
    }

    [Fact]
    public void Routines_end_when_their_object_is_destroyed()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        var handle = r.StartCoroutine(r.Frames("f", 10));
        // Destruction is not immediate: the routine still gets its turn in frame 1 and is gone by
        // frame 2, so "f 1" is the last line.
        EngineObject.Destroy(r.gameObject);
        w.RunFrames(3);
        Assert.True(handle.IsDone);
        Assert.Equal(new[] { "f 0", "f 1" }, Journal.Lines);
    }

    [Fact]
    public void Routines_of_a_child_end_when_the_parent_is_destroyed()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        var r = NewRunner("Child");
        r.transform.SetParent(parent.transform);
        var handle = r.StartCoroutine(r.Frames("f", 10));
        // Only the parent is destroyed, so the child's routine must end through the hierarchy.
        EngineObject.Destroy(parent);
        w.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Hiding_the_object_stops_its_routines_but_disabling_the_behaviour_does_not()
    {
        using var w = new TestWorld();
        var hidden = NewRunner("Hidden");
        var disabled = NewRunner("Disabled");
        var a = hidden.StartCoroutine(hidden.Frames("h", 10));
        var b = disabled.StartCoroutine(disabled.Frames("d", 10));

        hidden.gameObject.SetActive(false);
        disabled.enabled = false;
        // Showing the object again before the next frame proves that hiding ended the routine for
        // good and did not merely pause it.
        hidden.gameObject.SetActive(true);
        Journal.Clear();
        w.Step();

        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        Assert.Equal(new[] { "d 1" }, Journal.Lines);
    }

    [Fact]
    public void A_routine_on_a_hidden_object_does_not_start()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        r.gameObject.SetActive(false);

        // The start returns a handle that is already done, not null or an exception, and logs a
        // message that contains "inactive".
        var handle = r.StartCoroutine(r.SetFlagThenWait());
        r.gameObject.SetActive(true);
        // Two seconds outlast the one-second wait, so bBusy would be false again even if the body
        // had run. The empty Journal shows that it did not.
        w.RunSeconds(2);

        Assert.True(handle.IsDone);
        Assert.False(r.bBusy);
        Assert.Empty(Journal.Lines);
        Assert.Contains(w.Log, l => l.Contains("inactive"));
    }

    [Fact]
    public void Starting_by_name_passes_the_argument_and_an_unknown_name_is_a_clear_error()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine("Countdown", "tick");
        Assert.Equal(new[] { "tick 0" }, Journal.Lines);

        // An unknown routine name throws right at the call, whereas Invoke with an unknown name
        // only logs a warning once the call is due.
        var e = Assert.Throws<MissingMethodException>(() => r.StartCoroutine("NoSuchRoutine"));
        Assert.Contains("NoSuchRoutine", e.Message);
    }

    [Fact]
    public void Starting_by_name_picks_the_overload_that_fits_the_argument()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine("Fade");
        r.StartCoroutine("Fade", 0.5f);
        Assert.Equal(new[] { "fade", "fade 0.5" }, Journal.Lines);

        // A string fits neither Fade() nor Fade(float), and the error names the argument's type so
        // the mismatch can be found.
        var e = Assert.Throws<MissingMethodException>(() => r.StartCoroutine("Fade", "slowly"));
        Assert.Contains("String", e.Message);
    }

    [Fact]
    public void A_routine_of_a_destroyed_behaviour_does_not_start()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        // Destroys the component but not its GameObject. The step is needed for that to take
        // effect, and the C# reference can still be called afterwards.
        EngineObject.Destroy(r);
        w.Step();
        var handle = r.StartCoroutine(r.SetFlagThenWait());
        Assert.True(handle.IsDone);
        Assert.False(r.bBusy);
        Assert.Contains(w.Log, l => l.Contains("Runner was destroyed"));
    }

    [Fact]
    public void A_routine_that_waits_for_another_resumes_once_that_one_is_done()
    {
        using var w = new TestWorld();
        var r = NewRunner();
        var inner = r.StartCoroutine(r.Frames("inner", 2));
        IEnumerator Waiter()
        {
            // Waits on the handle of a routine that is already running, not on a fresh iterator.
            // Inner writes at frames 0 and 1 and ends in frame 2, and the waiter resumes in that
            // same frame.
            yield return inner;
            Journal.Add($"waiter {Time.frameCount}");
        }
        r.StartCoroutine(Waiter());
        w.RunFrames(4);
        Assert.Equal("inner done 2", Journal.Lines[2]);
        Assert.Equal("waiter 2", Journal.Lines[3]);
    }

    [Fact]
    public void The_glide_fraction_in_32_bit_floats_reaches_exactly_one_on_the_tenth_step()
    {
        float t = 0f;
        int steps = 0;
        while (t < 1f)
        {
            // In exact arithmetic ten of these steps make 0.99999994, just under 1, and the loop
            // would need an eleventh. Rounding each sum to a 32-bit float brings the tenth to
            // exactly 1, so doing this sum in double would change the step count.
            t += 0.099999994f;
            steps++;
        }
        Assert.Equal(10, steps);
        Assert.Equal(1f, t);
    }
}
