using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A room shown on simulated 30 to 240 Hz displays (and on a machine too slow for 60 frames a
/// second) keeps the headless timeline: the music fade, an item's glide back and the countdown
/// take the same wall time as their frames take headless.
/// </summary>
public class DisplayRateTimelineTests : PlayFixture
{
    public static TheoryData<double, double> Displays => new()
    {
        { 30, 0 },
        { 60, 0 },
        { 75, 0 },
        { 144, 0 },
        { 240, 0 },
        // Every drawn frame costs 40 ms: the world catches up with frames that are not drawn.
        { 144, 0.04 },
    };

    /// <summary>Seconds of wall time until the condition holds: headless (frames at 1/60 s) or on the display.</summary>
    private double Until(Func<bool> done, SimulatedDisplay? display)
    {
        if (display is null)
        {
            int frames = 0;
            for (; !done() && frames < 60 * 60; frames++) Host.Step();
            return frames / 60.0;
        }
        var loop = display.LoopFor(Host.World);
        double start = display.Now;
        for (int pass = 0; !done() && pass < 60 * 60 * 4; pass++) loop.RunOnce();
        return display.Now - start;
    }

    // A shown frame is up to one refresh and one frame late, and a slow machine's drawing adds its cost at the start and the end.
    private static double Tolerance(SimulatedDisplay d) => 1.0 / d.RefreshHz + 2 * d.DrawSeconds + 1.0 / 60 + 1e-6;

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_music_fade_takes_as_long_as_headless(double hz, double drawSeconds)
    {
        Play(1);
        Host.World.Graphics = new RecordingGraphics();
        var music = Sound.gameplayMusic!;
        Assert.True(music.isPlaying);
        music.volume = 1f;
        Sound.Stop_GameplayMusic();
        var headless = Until(() => !music.isPlaying, null);

        Sound.Play_GameplayMusic();
        Assert.True(music.isPlaying);
        var display = new SimulatedDisplay(hz, drawSeconds);
        Sound.Stop_GameplayMusic();
        var shown = Until(() => !music.isPlaying, display);

        Assert.InRange(headless, 3.2, 3.5);
        Assert.Equal(headless, shown, Tolerance(display));
    }

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_missed_drop_glides_back_in_the_same_time(double hz, double drawSeconds)
    {
        Play(1);
        Host.World.Graphics = new RecordingGraphics();
        var candle = ItemNamed("Candle");
        var away = candle.StartPosition + new System.Numerics.Vector3(1.5f, -1f, 0);

        double GlideBack(SimulatedDisplay? display)
        {
            Grab(candle.gameObject);
            MoveHeld(candle.transform, away);
            Host.Pointer.Release(Host.Pointer.Position);
            // The release itself is taken by the first frame of the measured run.
            Assert.True(Flat(candle.transform.position - away).Length() < 0.01f, "the candle should be held away from its start");
            return Until(() => !candle.bMovingBack && Flat(candle.transform.position - candle.StartPosition).Length() < 1e-4f, display);
        }

        var headless = GlideBack(null);
        var display = new SimulatedDisplay(hz, drawSeconds);
        var shown = GlideBack(display);

        Assert.InRange(headless, 0.3, 0.4);
        Assert.Equal(headless, shown, Tolerance(display));
    }

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_countdown_counts_wall_seconds(double hz, double drawSeconds)
    {
        Play(1);
        Host.World.Graphics = new RecordingGraphics();
        int atStart = GameData.TimeLeft;
        var display = new SimulatedDisplay(hz, drawSeconds);
        var loop = display.LoopFor(Host.World);
        while (display.Now < 20) loop.RunOnce();
        int shownDrop = atStart - GameData.TimeLeft;

        int before = GameData.TimeLeft;
        Host.RunSeconds((float)display.Now);
        int headlessDrop = before - GameData.TimeLeft;

        Assert.InRange(shownDrop, 19, 21);
        Assert.InRange(Math.Abs(shownDrop - headlessDrop), 0, 1);
    }
}
