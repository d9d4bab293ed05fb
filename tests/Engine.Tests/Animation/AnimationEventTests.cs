/*
 * Checks when clip events fire and which methods they call. Playing puts one clip on an object
 * that also carries an EventProbe, whose methods are found by the event's name and record each
 * call. The tests advance a HeadlessHost and compare the recorded list. That list is not cleared
 * between steps, so later assertions in a test include the earlier calls.
 */
using static TidyRooms.Engine.Tests.Animation.AnimationScene;

namespace TidyRooms.Engine.Tests.Animation;

public class AnimationEventTests
{
    private static (Animator Animator, EventProbe Probe) Playing(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("Only", clip);
        var a = Animated(c);
        return (a, a.GetComponent<EventProbe>()!);
    }

    [Fact]
    public void Events_fire_once_each_in_time_order_including_at_the_start_and_the_end()
    {
        using var host = new HeadlessHost();
        // The events are added out of time order, so the expected list can only come from ordering
        // them by time. The 3 s run goes well past the 1 s clip, so a repeat would show.
        var clip = Timed("Once", 1f).Event(1f, "Mark", "end").Event(0f, "Mark", "start").Event(0.5f, "Mark", "middle");
        var (_, probe) = Playing(clip);

        host.RunSeconds(3f);
        Assert.Equal(new[] { "start", "middle", "end" }, probe.Calls);
    }

    [Fact]
    public void The_event_at_the_end_of_a_clip_fires_on_the_frame_that_reaches_the_end()
    {
        using var host = new HeadlessHost();
        var (_, probe) = Playing(Timed("Open", 0.5f).Event(0.5f, "MenuOpened"));

        // At 60 frames a second, 29 frames stop just short of 0.5 s and the 30th reaches it.
        host.RunFrames(29);
        Assert.Empty(probe.Calls);
        host.Step();
        Assert.Equal(new[] { "MenuOpened" }, probe.Calls);
        host.RunFrames(60);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void Looping_clips_fire_their_events_on_every_loop()
    {
        using var host = new HeadlessHost();
        var (_, probe) = Playing(Timed("Blink", 0.5f, loop: true).Event(0f, "Mark", "wrap").Event(0.25f, "Mark", "mid"));

        // 1.9 s: loops start at 0, 0.5, 1.0 and 1.5; middles at 0.25, 0.75, 1.25 and 1.75.
        host.RunFrames(114);
        Assert.Equal(4, probe.Calls.Count(c => c == "wrap"));
        Assert.Equal(4, probe.Calls.Count(c => c == "mid"));
    }

    [Fact]
    public void A_frame_longer_than_the_loop_fires_every_pass_it_covers()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1, TimeSource = new FixedStepTimeSource(1.2) });
        var (_, probe) = Playing(Timed("Fast", 0.5f, loop: true).Event(0f, "Mark", "wrap").Event(0.25f, "Mark", "mid"));

        // One 1.2 s frame covers two whole passes and part of a third: wrap at 0, 0.5 and 1.0, mid
        // at 0.25 and 0.75. The mid at 1.25 is not reached.
        host.Step();
        Assert.Equal(new[] { "wrap", "mid", "wrap", "mid", "wrap" }, probe.Calls);
    }

    [Fact]
    public void Events_reach_every_behaviour_on_the_object_with_their_argument()
    {
        using var host = new HeadlessHost();
        // No behaviour on the object has a NobodyListens method; that event must pass without
        // stopping the run.
        var (a, probe) = Playing(Timed("Clip", 0.2f).Event(0.1f, "Mark", "hello").Event(0.15f, "NobodyListens"));
        var second = a.gameObject.AddComponent<EventProbe>();

        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "hello" }, probe.Calls);
        Assert.Equal(new[] { "hello" }, second.Calls);
    }

    [Fact]
    public void A_pop_up_opens_and_closes_through_its_events_and_can_open_again()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("PopUp").AddTrigger("tOpen").AddTrigger("tClose");
        var hidden = c.AddState("Hidden");
        var opening = c.AddState("Opening", Timed("Opening", 0.3f).Event(0.3f, "MenuOpened"));
        var open = c.AddState("Open");
        var closing = c.AddState("Closing", Timed("Closing", 0.3f).Event(0.3f, "MenuClosed"));
        hidden.AddTransition(opening).If("tOpen");
        opening.AddTransition(open).AtEnd();
        open.AddTransition(closing).If("tClose");
        closing.AddTransition(hidden).AtEnd();
        var a = Animated(c, "PopUpMessage");
        var probe = a.GetComponent<EventProbe>()!;

        for (int round = 1; round <= 2; round++)
        {
            // Changes nothing in the first round; in the second it shows the object that
            // MenuClosed hid, and the animator starts from Hidden again.
            a.gameObject.SetActive(true);
            a.SetTrigger("tOpen");
            // Clears the opposite trigger, since one left set would send the pop-up onward as soon
            // as it arrived in Open.
            a.ResetTrigger("tClose");
            host.RunSeconds(1f);
            Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Open"));

            a.SetTrigger("tClose");
            a.ResetTrigger("tOpen");
            host.RunSeconds(1f);
            // MenuClosed hid the object, which ends the animator's run.
            Assert.False(a.gameObject.activeSelf);
            // The probe keeps its list while hidden, so round 2 expects four entries.
            Assert.Equal(Enumerable.Repeat(new[] { "MenuOpened", "MenuClosed" }, round).SelectMany(x => x), probe.Calls);
        }
    }

    [Fact]
    public void Play_restarts_a_state_and_its_start_events_fire_again()
    {
        using var host = new HeadlessHost();
        var (a, probe) = Playing(Timed("Day", 1f).Event(0f, "Ping"));
        host.RunSeconds(2f);
        Assert.Single(probe.Calls);

        // The clip ended a second ago and its event at 0 has fired once; starting over makes that
        // event due again.
        a.Play("Only");
        host.Step();
        Assert.Equal(2, probe.Calls.Count);
    }

    [Fact]
    public void An_event_that_jumps_to_another_state_stops_the_events_after_it()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        // Both events are due at 0.1 s. GoOn runs first and leaves the state, so the Mark after it
        // must be dropped.
        var first = c.AddState("First", Timed("First", 0.2f).Event(0.1f, "GoOn").Event(0.1f, "Mark", "after"));
        c.AddState("Second", Timed("Second", 1f));
        var a = Animated(c);
        a.gameObject.AddComponent<Jumper>();

        host.RunSeconds(0.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Second"));
        Assert.Empty(a.GetComponent<EventProbe>()!.Calls);
    }

    private sealed class Jumper : Behaviour
    {
        private void GoOn() => GetComponent<Animator>()!.Play("Second");
    }
}
