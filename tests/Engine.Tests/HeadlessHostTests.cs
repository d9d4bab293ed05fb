/*
 * Drives a game world frame by frame from test code and checks that clock, pointer and keys behave
 * predictably. The clock tests use a bare host; the input tests use a TestWorld, script input
 * through its Host, and run frames so a small behaviour can write what it polled to the shared
 * Journal. Input is read through static calls, as game code does, so the world under test must be
 * the current one, and disposing the host ends that.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class HeadlessHostTests
{
    /// <summary>
    /// Polls in the fixed order down, held, up, back, so the journal shows which states were true
    /// in a frame as well as the sequence of frames.
    /// </summary>
    private sealed class PointerWatch : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Journal.Add($"down {Input.mousePosition.X},{Input.mousePosition.Y}");
            if (Input.GetMouseButton(0)) Journal.Add("held");
            if (Input.GetMouseButtonUp(0)) Journal.Add($"up {Input.mousePosition.X},{Input.mousePosition.Y}");
            if (Input.GetKeyDown(KeyCode.Escape)) Journal.Add("back");
        }
    }

    [Fact]
    public void Frames_run_with_a_fixed_step_of_a_sixtieth()
    {
        using var host = new HeadlessHost();
        host.RunFrames(60);
        Assert.Equal(60, Time.frameCount);
        Assert.Equal(1.0, host.World.Clock.TimeExact, 9);
        Assert.Equal(1f / 60f, Time.deltaTime, 6);
    }

    [Fact]
    public void Running_until_a_condition_stops_as_soon_as_it_holds_or_gives_up()
    {
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => Time.frameCount >= 10));
        Assert.Equal(10, Time.frameCount);
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(15, Time.frameCount);
    }

    [Fact]
    public void Running_for_seconds_advances_game_time_at_least_that_far()
    {
        using var host = new HeadlessHost();
        host.RunSeconds(0.5f);
        Assert.Equal(30, Time.frameCount);
        // At half speed each frame adds only 1/120 s of game time, so another 0.5 s takes 60
        // frames and the count goes from 30 to 90.
        Time.timeScale = 0.5f;
        host.RunSeconds(0.5f);
        Assert.Equal(90, Time.frameCount);
    }

    [Fact]
    public void A_scripted_tap_is_a_press_for_one_frame_then_a_release()
    {
        using var w = new TestWorld();
        new GameObject("Watch", typeof(PointerWatch));
        w.Host.Tap(new Vector2(100, 50));
        w.Step();
        Assert.Equal(new[] { "down 100,50", "held", "up 100,50" }, Journal.Lines);
    }

    [Fact]
    public void A_scripted_drag_moves_the_held_pointer_in_steps()
    {
        using var w = new TestWorld();
        new GameObject("Watch", typeof(PointerWatch));
        w.Host.Drag(new Vector2(0, 0), new Vector2(90, 0), steps: 3);
        Assert.Equal("down 0,0", Journal.Lines[0]);
        // The press frame already reads as held, as the tap test shows, so one press plus three
        // moves gives four lines.
        Assert.Equal(4, Journal.Lines.Count(l => l == "held"));
        Assert.Equal("up 90,0", Journal.Lines[^1]);
        Assert.Equal(new Vector2(90, 0), w.World.Input.PointerPosition);
    }

    [Fact]
    public void A_tapped_key_reads_as_pressed_on_the_next_frame_only()
    {
        using var w = new TestWorld();
        new GameObject("Watch", typeof(PointerWatch));
        w.Host.Pointer.TapKey(KeyCode.Escape);
        w.RunFrames(3);
        Assert.Equal(new[] { "back" }, Journal.Lines);
    }

    [Fact]
    public void A_held_key_is_held_until_let_go_and_pressed_once()
    {
        using var w = new TestWorld();
        w.Host.Pointer.HoldKey(KeyCode.Space, true);
        w.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        w.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        w.Host.Pointer.HoldKey(KeyCode.Space, false);
        w.Step();
        Assert.False(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Disposing_the_host_ends_its_world()
    {
        var host = new HeadlessHost();
        Assert.Same(host.World, World.Current);
        host.Dispose();
        Assert.False(World.HasCurrent);
    }
}
