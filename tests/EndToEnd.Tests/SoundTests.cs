/*
 * Runs the BackendCheck scene as a real process with its sound routed into a capture, then
 * compares the loudness of three time windows placed around the logged moment of the beep.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>What a player would hear, captured from a clocked sound device into a file.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SoundTests(XvfbDisplay display)
{
    /// <summary>
    /// The two RMS limits leave a gap, so a level between 0.005 and 0.05 fails whether sound or
    /// silence is expected.
    /// </summary>
    private const double Loud = 0.05;
    private const double Quiet = 0.005;

    [Fact]
    public void Beep_of_the_check_scene_is_heard_when_it_is_played()
    {
        using var capture = new SoundCapture();
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        capture.Route(run);

        var result = run.Start("--scene", "BackendCheck", "--data-dir", run.DataDirectory, "--quit-after", "2.5");

        Assert.True(result.ExitCode == 0, result.Describe());
        // The capture starts when the device opens; the beep is due that long after.
        var due = result.SecondsOf("BackendCheck: beep") - result.SecondsOf("Audio device opened");
        // The last window below ends 0.75 s after the beep is due, so the capture has to run past
        // that.
        Assert.True(capture.CapturedSeconds > due + 0.8, $"only {capture.CapturedSeconds:0.00} s captured, beep due at {due:0.00} s\n{result.Describe()}");

        var before = capture.Rms(Math.Max(0, due - 0.6), 0.5);
        // Covers 0.08 to 0.23 s after the beep is due, which stays inside its 0.3 s even if it
        // starts slightly late.
        var during = capture.Rms(due + 0.08, 0.15);
        var after = capture.Rms(due + 0.5, 0.25);
        Assert.True(before < Quiet, $"sound before the beep: RMS {before:0.0000}");
        Assert.True(during > Loud, $"the beep is not heard just after it was played ({due:0.00} s): RMS {during:0.0000}");
        Assert.True(after < Quiet, $"sound after the 0.3 s beep should have ended: RMS {after:0.0000}");
    }
}
