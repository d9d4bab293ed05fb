/*
 * Runs the frame-rate display at a fixed simulated step and checks its text, its colour and how
 * often it refreshes. Time comes from FixedStepTimeSource, so results don't depend on the speed of
 * the machine running the test.
 */
using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The frame-rate display: the mean rate over each half second, coloured by its band.</summary>
public class FpsCounterTests
{
    [Theory]
    [InlineData(60, "60.00 FPS", "green")]
    [InlineData(20, "20.00 FPS", "yellow")]
    [InlineData(10, "10.00 FPS", "red")]
    public void A_steady_rate_is_shown_every_half_second(int fps, string shown, string colour)
    {
        using var host = new HeadlessHost(new WorldOptions
        {
            TimeSource = new FixedStepTimeSource(1.0 / fps),
            RethrowBehaviourExceptions = true,
            Seed = 1,
        });
        Text text = null!;
        host.World.Scenes.Register("Fps", () =>
        {
            Common.MainCamera(Color.white);
            var canvas = Ui.Canvas("Canvas", "UI");
            text = Ui.Label(canvas.transform, "FPS", "", 30, Color.white, Vector2.Zero, new Vector2(300, 60));
            text.gameObject.AddComponent<FPS_Counter>();
        });
        host.World.Scenes.LoadImmediately("Fps");

        var counter = text.GetComponent<FPS_Counter>()!;
        var updates = new List<double>();
        while (host.World.Clock.TimeExact < 1.6)
        {
            host.Step();
            // The counter's frame count is back at zero only in the frame that closes a measuring
            // window, so this records the time of each refresh.
            if (counter.frames == 0) updates.Add(host.World.Clock.TimeExact);
        }
        Assert.Equal(shown, text.text);
        var expected = colour switch { "green" => Color.green, "yellow" => Color.yellow, _ => Color.red };
        Assert.Equal(expected, text.color);
        // Every half second, or the frame after when the frames do not add up to it exactly.
        Assert.InRange(updates.Count, 2, 3);
        // At 10 FPS a window that misses 0.5 s by rounding ends at 0.6 s, so one frame of slack is
        // allowed. Such windows fit twice into the 1.6 s run, exact ones three times.
        Assert.All(updates.Zip(updates.Skip(1), (a, b) => b - a), g => Assert.InRange(g, 0.5 - 1e-6, 0.5 + 1.0 / fps + 1e-6));
    }
}
