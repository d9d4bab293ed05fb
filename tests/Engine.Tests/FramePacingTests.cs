/*
 * Tests how display refreshes are turned into world frames at a fixed 60 a second.
 * SimulatedDisplay supplies a pretend clock and a loop for a TestWorld, and RecordingGraphics
 * counts the frames begun. The loop's WorldFrames, DisplayedFrames and CatchUpFrames are compared
 * with what the world, the graphics and the input source saw. FramePacer is also tested alone with
 * a hand-moved clock.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

/// <summary>The window's pacing: 60 world frames a second on any display, catch-up frames, input taken once per shown frame.</summary>
public class FramePacingTests
{
    /// <summary>
    /// Counts in Update, which also runs in catch-up frames, so an edge that lingered over several
    /// world frames would be counted more than once.
    /// </summary>
    private sealed class PointerEdges : Behaviour
    {
        public int Downs, Ups, Backs;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Downs++;
            if (Input.GetMouseButtonUp(0)) Ups++;
            if (Input.GetKeyDown(KeyCode.Escape)) Backs++;
        }
    }

    /// <summary>
    /// Passes samples through unchanged and counts how often the world asks for one.
    /// </summary>
    private sealed class CountedPolls(IInputSource inner) : IInputSource
    {
        public int Polls;

        public InputSample Poll()
        {
            Polls++;
            return inner.Poll();
        }
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (TestWorld World, RecordingGraphics Graphics) DrawingWorld()
    {
        var w = new TestWorld();
        var graphics = new RecordingGraphics();
        w.World.Graphics = graphics;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        return (w, graphics);
    }

    /// <summary>
    /// The last number is the most world frames one shown frame may need. At 30 Hz that is 60 / 30
    /// = 2. Drawing for 0.04 seconds allows at most 25 shown frames a second, so about 2.4 are owed
    /// and some passes run 3.
    /// </summary>
    [Theory]
    [InlineData(30, 0.0, 2)]
    [InlineData(60, 0.0, 1)]
    [InlineData(75, 0.0, 1)]
    [InlineData(144, 0.0, 1)]
    [InlineData(240, 0.0, 1)]
    [InlineData(144, 0.04, 3)]
    public void The_world_runs_sixty_frames_a_second_of_wall_time_on_every_display(double hz, double drawSeconds, int mostPerShown)
    {
        var (w, graphics) = DrawingWorld();
        using var _ = w;
        var display = new SimulatedDisplay(hz, drawSeconds);
        var loop = display.LoopFor(w.World);
        while (display.Now < 10) loop.RunOnce();

        // Ten seconds at 60 frames a second make 600, with two frames of slack for the ends.
        Assert.InRange(loop.WorldFrames, 598, 602);
        Assert.Equal(loop.WorldFrames / 60.0, w.World.Clock.TimeExact, 9);
        // Catch-up frames advance the world without drawing, so only the remaining frames reach
        // the graphics.
        Assert.Equal(loop.WorldFrames - loop.CatchUpFrames, graphics.FramesBegun);
        Assert.True(loop.WorldFrames <= loop.DisplayedFrames * mostPerShown + 1, $"{loop.WorldFrames} frames in {loop.DisplayedFrames} shown");
        if (hz >= 60 && drawSeconds == 0) Assert.Equal(0, loop.CatchUpFrames);
    }

    [Fact]
    public void A_long_stall_runs_at_most_four_frames_then_drops_the_rest()
    {
        double now = 0;
        // The pacer reads the captured variable, so assigning to now moves its clock.
        var pacer = new FramePacer(() => now);
        Assert.Equal(1, pacer.FramesDue());
        // The frame at time 0 is already taken. Those at 1/60 and 2/60 are now due, and the half
        // step left over is not.
        now = 2.5 / 60;
        Assert.Equal(2, pacer.FramesDue());
        now = 3.0;
        Assert.Equal(FramePacer.MaxFramesPerDisplay, pacer.FramesDue());
        // The backlog is gone: the next frame is due one step after the stall, not 170 frames ago.
        Assert.Equal(0, pacer.FramesDue());
        now = 3.0 + FramePacer.Step;
        Assert.Equal(1, pacer.FramesDue());
    }

    [Fact]
    public void A_frame_budget_stops_catch_up_frames_at_the_limit()
    {
        using var w = new TestWorld();
        // A 10 Hz display owes six frames a pass: the pass that reaches the budget runs only what is left.
        var display = new SimulatedDisplay(10);
        // The budget is worked out again before each pass. An overshoot would end the loop too,
        // but the exact counts below would then fail.
        var loop = display.LoopFor(w.World);
        while (loop.WorldFrames < 30) loop.RunOnce(30 - loop.WorldFrames);
        Assert.Equal(30, loop.WorldFrames);
        Assert.Equal(30, w.World.Clock.FrameCount);
    }

    [Fact]
    public void Input_edges_arrive_once_however_many_frames_a_shown_frame_catches_up()
    {
        var (w, _) = DrawingWorld();
        using var __ = w;
        var edges = new GameObject("watch").AddComponent<PointerEdges>();
        var polls = new CountedPolls(w.Host.Pointer);
        w.World.InputSource = polls;
        // Every shown frame on a 20 Hz display owes three world frames.
        var display = new SimulatedDisplay(20);
        var loop = display.LoopFor(w.World);
        for (int i = 0; i < 3; i++) loop.RunOnce();

        // The press and the Escape tap come before one pass and the release two passes later, so
        // these edges meet shown frames that also run catch-up frames.
        w.Host.Pointer.Press(new Vector2(10, 10));
        w.Host.Pointer.TapKey(KeyCode.Escape);
        long before = loop.CatchUpFrames;
        loop.RunOnce();
        loop.RunOnce();
        w.Host.Pointer.Release(new Vector2(10, 10));
        loop.RunOnce();
        loop.RunOnce();

        // Guards the test itself: without catch-up frames, counting each edge once would prove
        // nothing. Three world frames per pass mean two catch-up frames, or about eight over the
        // four passes.
        Assert.True(loop.CatchUpFrames - before >= 4, $"{loop.CatchUpFrames - before}: the display should have made the world catch up");
        Assert.Equal((1, 1, 1), (edges.Downs, edges.Ups, edges.Backs));
        Assert.Equal(loop.WorldFrames - loop.CatchUpFrames, polls.Polls);
    }

    [Fact]
    public void A_new_scene_sets_itself_up_in_a_frame_that_draws_nothing()
    {
        var (w, graphics) = DrawingWorld();
        using var _ = w;
        w.World.Scenes.Register("Next", () =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>();
        });
        w.Step();
        Assert.True(w.World.LastFrameDrawn);
        SceneManager.LoadScene("Next");
        w.Step();
        // The baseline is taken after the step that follows LoadScene. The next step must leave it
        // unchanged, and the one after must add exactly one frame.
        int drawn = graphics.FramesBegun;

        w.Step();
        Assert.False(w.World.LastFrameDrawn);
        Assert.Equal(drawn, graphics.FramesBegun);
        w.Step();
        Assert.True(w.World.LastFrameDrawn);
        Assert.Equal(drawn + 1, graphics.FramesBegun);
    }
}
