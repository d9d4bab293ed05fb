/*
 * Checks the animator's state machine: when transitions are taken, how triggers, flags and numbers
 * steer them, and what Play, hiding and cloning do to the current state. A typical test builds a
 * controller, attaches it through Animated, sets parameters, advances a HeadlessHost and asks for
 * the state through In. Parameters are acted on in the next step, while Play switches at once. The
 * controller only describes the machine; current state and parameter values belong to the
 * animator. The first state added is where it starts.
 */
using static TidyRooms.Engine.Tests.Animation.AnimationScene;

namespace TidyRooms.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>Hidden → Opening (0.3 s) → Open on "tOpen"; Open → Closing (0.3 s) → Hidden on "tClose".</summary>
    private static AnimatorController PopUp()
    {
        var c = new AnimatorController("PopUp").AddTrigger("tOpen").AddTrigger("tClose");
        var hidden = c.AddState("Hidden");
        var opening = c.AddState("Opening", Timed("Opening", 0.3f));
        var open = c.AddState("Open");
        var closing = c.AddState("Closing", Timed("Closing", 0.3f));
        hidden.AddTransition(opening).If("tOpen");
        // Taken when the 0.3 s clip has run out, with no parameter involved, so Opening and
        // Closing pass by themselves while Hidden and Open wait for a trigger.
        opening.AddTransition(open).AtEnd();
        open.AddTransition(closing).If("tClose");
        closing.AddTransition(hidden).AtEnd();
        return c;
    }

    private static bool In(Animator a, string state) => a.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void Starts_in_the_default_state_and_a_trigger_moves_it_on()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp());
        host.RunFrames(3);
        Assert.True(In(a, "Hidden"));

        a.SetTrigger("tOpen");
        host.Step();
        Assert.True(In(a, "Opening"));
        // A trigger can be read like a flag; it is false again because the transition to Opening
        // consumed it.
        Assert.False(a.GetBool("tOpen"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_that_takes_it()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController().AddTrigger("t");
        var a0 = c.AddState("A");
        var b = c.AddState("B");
        var d = c.AddState("C");
        a0.AddTransition(b).If("t");
        b.AddTransition(d).If("t");
        var a = Animated(c);

        a.SetTrigger("t");
        // Five frames would be enough to reach C if the trigger stayed set after the first move,
        // since both transitions wait for the same one.
        host.RunFrames(5);
        Assert.True(In(a, "B"));

        a.SetTrigger("t");
        host.Step();
        Assert.True(In(a, "C"));
    }

    [Fact]
    public void An_unused_trigger_waits_until_a_transition_takes_it_and_reset_clears_it()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp());
        host.Step();

        // "tClose" means nothing while hidden, so it stays set through the opening...
        a.SetTrigger("tClose");
        a.SetTrigger("tOpen");
        // These 21 frames finish the 0.3 s Opening but leave Closing, if already begun, far from
        // its end.
        host.RunSeconds(0.35f);
        // ...and closes the pop-up as soon as it is open.
        host.Step();
        Assert.True(In(a, "Closing"));

        host.RunSeconds(0.4f);
        Assert.True(In(a, "Hidden"));
        a.SetTrigger("tOpen");
        // Set and cleared between two frames, so no transition gets to see it.
        a.ResetTrigger("tOpen");
        host.RunFrames(5);
        Assert.True(In(a, "Hidden"));
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip_to_reach_them_and_pass_on_the_time_left_over()
    {
        // Frames of 0.3 s never meet the end of a 1 s clip exactly.
        using var host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1, TimeSource = new FixedStepTimeSource(0.3) });
        var c = new AnimatorController();
        var first = c.AddState("First", Timed("First", 1f));
        var half = c.AddState("Half", Timed("Half", 1f));
        var last = c.AddState("Last");
        first.AddTransition(half).AtEnd();
        half.AddTransition(last).AtExitTime(0.5f);
        var a = Animated(c);

        // Three frames reach 0.9 s, still inside First. The fourth reaches 1.2 s, so Half starts
        // with the 0.2 s left over instead of at 0. The fifth brings Half to 0.5, its exit time,
        // and that counts as reached.
        host.RunFrames(3);
        Assert.True(In(a, "First"));
        host.Step();
        Assert.True(In(a, "Half"));
        Assert.Equal(0.2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        host.Step();
        Assert.True(In(a, "Last"));
    }

    [Fact]
    public void Flags_switch_states_both_ways()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController().AddBool("bTimerBlink");
        var still = c.AddState("Still");
        var blink = c.AddState("Blink", Timed("Blink", 0.5f, loop: true));
        still.AddTransition(blink).If("bTimerBlink");
        blink.AddTransition(still).IfNot("bTimerBlink");
        var a = Animated(c);

        a.SetBool("bTimerBlink", true);
        host.RunFrames(2);
        Assert.True(In(a, "Blink"));
        // A flag is not consumed like a trigger: it stays true, and Blink keeps looping because
        // only a false value lets it go.
        Assert.True(a.GetBool("bTimerBlink"));
        host.RunSeconds(2f);
        Assert.True(In(a, "Blink"));

        a.SetBool("bTimerBlink", false);
        host.Step();
        Assert.True(In(a, "Still"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 3f, 3, false)]
    [InlineData(AnimatorConditionMode.Less, 3f, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 3f, 3, false)]
    [InlineData(AnimatorConditionMode.Equal, 4f, 4, true)]
    [InlineData(AnimatorConditionMode.Equal, 4f, 5, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 4f, 5, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 4f, 4, false)]
    public void Integer_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController().AddInt("n");
        var from = c.AddState("From");
        // The threshold is a float even for an integer parameter. Greater and Less are strict: 3
        // against 3 passes neither.
        from.AddTransition(c.AddState("To")).AddCondition(mode, threshold, "n");
        var a = Animated(c);

        a.SetInteger("n", value);
        host.Step();
        Assert.Equal(moves, In(a, "To"));
        Assert.Equal(value, a.GetInteger("n"));
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void Float_conditions_compare_with_their_threshold(float speed, bool slow)
    {
        using var host = new HeadlessHost();
        // Starts at 1, above the 0.5 limit, so the first step stays in Idle and only the value set
        // later can cause the move: 0.4 does, 0.6 does not.
        var c = new AnimatorController().AddFloat("speed", 1f);
        var idle = c.AddState("Idle");
        idle.AddTransition(c.AddState("Slow")).Less("speed", 0.5f);
        var a = Animated(c);

        host.Step();
        Assert.True(In(a, "Idle"));
        a.SetFloat("speed", speed);
        host.Step();
        Assert.Equal(slow, In(a, "Slow"));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_may_restart_their_state()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController().AddTrigger("Highlighted").AddTrigger("next");
        var normal = c.AddState("Normal");
        var pressed = c.AddState("Pressed", Timed("Pressed", 1f));
        var other = c.AddState("Other");
        // Normal also has a transition on Highlighted, to Other. Reaching Pressed shows that the
        // any-state one is tried first and takes the trigger.
        c.AddAnyStateTransition(pressed).If("Highlighted");
        normal.AddTransition(other).If("Highlighted");
        pressed.AddTransition(normal).AtEnd();
        var a = Animated(c);

        a.SetTrigger("Highlighted");
        host.Step();
        Assert.True(In(a, "Pressed"));
        host.RunSeconds(0.5f);
        // Pressed is about halfway through its clip here; a normalised time below 0.1 after the
        // step shows that the state was entered anew.
        a.SetTrigger("Highlighted");
        host.Step();
        Assert.True(In(a, "Pressed"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.1f);
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_at_a_normalised_time()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState("DailyRewardArrival", Timed("Arrival", 2f));
        var a = Animated(c);
        host.Step();

        a.Play("DailyRewardArrival");
        // Checked without a step in between: Play switches immediately, at time 0. The name
        // matches with or without the layer prefix.
        Assert.True(In(a, "DailyRewardArrival"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.DailyRewardArrival"));
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // One 1/60 s frame of a 2 s clip adds about 0.0083, so the time ends between 0.5 and 0.51.
        a.Play("DailyRewardArrival", 0, 0.5f);
        host.Step();
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.5f, 0.51f);
    }

    [Fact]
    public void Playing_an_unknown_state_keeps_the_current_one_and_says_so_once()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp(), "PopUpRate");
        host.Step();

        a.Play("Nope");
        // The second call must not add another log line. The one line names both the state and the
        // object, which tells animators sharing a controller apart.
        a.Play("Nope");
        Assert.True(In(a, "Hidden"));
        Assert.Single(host.World.Log.Recent, l => l.Contains("no state \"Nope\"") && l.Contains("PopUpRate"));
    }

    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(2f, 0.2f)]
    [InlineData(0.5f, 0.8f)]
    public void The_current_state_length_is_its_clip_at_the_state_speed(float stateSpeed, float expected)
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddState("Clean", Timed("Clean", 0.4f), stateSpeed);
        var a = Animated(c);
        host.Step();

        // The length is the clip's divided by the speed: 0.4 s at speed 2 lasts 0.2 s, and at
        // speed 0.5 it lasts 0.8 s.
        Assert.Equal(expected, a.GetCurrentAnimatorStateInfo(0).length, 5);
    }

    [Fact]
    public void A_state_without_a_clip_lasts_no_time_and_an_exit_passes_straight_through()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        var entry = c.AddState("Entry");
        entry.AddTransition(c.AddState("Main", Timed("Main", 1f))).AtEnd();
        var a = Animated(c);

        // With length 0 the end is already reached on entry, so AtEnd lets go in the first step
        // instead of waiting for a clip.
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).length);
        host.Step();
        Assert.True(In(a, "Main"));
    }

    [Fact]
    public void Unscaled_animators_run_while_time_stands_still()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddState("Spin", Timed("Spin", 10f));
        var scaled = Animated(c, "scaled");
        var unscaled = Animated(c, "unscaled");
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;

        Time.timeScale = 0f;
        // 60 frames are 1 s of unscaled time, a tenth of the 10 s clip; with timeScale at 0 the
        // other animator does not move.
        host.RunFrames(60);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.InRange(unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.099f, 0.101f);
    }

    [Fact]
    public void Hiding_the_object_sends_the_animator_back_to_its_default_state()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp());
        a.SetTrigger("tOpen");
        host.RunSeconds(1f);
        Assert.True(In(a, "Open"));

        a.gameObject.SetActive(false);
        host.Step();
        a.gameObject.SetActive(true);
        // Read without a step after showing the object: the reset is already in place, and Open is
        // not resumed.
        Assert.True(In(a, "Hidden"));
    }

    [Fact]
    public void Unknown_parameters_are_reported_once_and_change_nothing()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp(), "Timer");
        for (int i = 0; i < 3; i++) a.SetBool("bTimerBlink", true);
        // tOpen exists, but as a trigger. Setting it as a flag is logged and has no effect;
        // otherwise the next step would leave Hidden.
        a.SetBool("tOpen", true);
        host.Step();

        Assert.False(a.GetBool("bTimerBlink"));
        Assert.True(In(a, "Hidden"));
        Assert.Single(host.World.Log.Recent, l => l.Contains("no parameter \"bTimerBlink\""));
        Assert.Single(host.World.Log.Recent, l => l.Contains("\"tOpen\" is a Trigger"));
    }

    [Fact]
    public void An_animator_without_a_controller_does_nothing()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("bare").AddComponent<Animator>();
        // Neither call may throw without a controller; the state info is then empty, with length 0
        // and no matching name.
        a.SetTrigger("tOpen");
        a.Play("Open");
        host.Step();
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).length);
        Assert.False(a.GetCurrentAnimatorStateInfo(0).IsName("Open"));
    }

    [Fact]
    public void Controllers_refuse_conditions_they_cannot_test()
    {
        var c = new AnimatorController("Menu").AddFloat("f").AddTrigger("t");
        var s = c.AddState("S");
        var t = s.AddTransition(c.AddState("T"));

        var unknown = Assert.Throws<ArgumentException>(() => t.If("tShow"));
        Assert.Contains("\"tShow\"", unknown.Message);
        Assert.Contains("\"Menu\"", unknown.Message);
        // If takes flags and triggers but not a float, and Greater does not take a trigger. Names
        // must be unique among states and among parameters.
        Assert.Throws<ArgumentException>(() => t.If("f"));
        Assert.Throws<ArgumentException>(() => t.Greater("t", 1));
        Assert.Throws<ArgumentException>(() => c.AddState("S"));
        Assert.Throws<ArgumentException>(() => c.AddTrigger("t"));
    }

    [Fact]
    public void Clones_run_their_own_state()
    {
        using var host = new HeadlessHost();
        var a = Animated(PopUp());
        var copy = EngineObject.Instantiate(a);
        // Set after the copy was made, so it must reach the first animator alone; a trigger kept
        // in a controller common to both would move the two together.
        a.SetTrigger("tOpen");
        host.Step();

        Assert.True(In(a, "Opening"));
        Assert.True(In(copy, "Hidden"));
    }
}
