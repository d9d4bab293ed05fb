/*
 * Starts the game with the BackendCheck scene, ends it once by SIGTERM and once by a frame limit,
 * and reads the exit code and log to see that the scene's quit line was written.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>How a window run ends: by its limits or a signal, always through the game's quit moment.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowLifecycleTests(XvfbDisplay display)
{
    [Fact]
    public void Terminate_signal_closes_the_window_cleanly()
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var sent = false;
        var result = run.Start(["--scene", "BackendCheck", "--data-dir", run.DataDirectory], GameRun.DefaultTimeout, (line, pid) =>
        {
            // The beep line shows that the scene is running; the flag then limits the callback to
            // one signal.
            if (!sent && line.Text.Contains("BackendCheck: beep", StringComparison.Ordinal))
            {
                sent = true;
                Signals.Send(pid, Signals.SIGTERM);
            }
        });

        Assert.False(result.TimedOut, result.Describe());
        Assert.True(result.ExitCode == 0, result.Describe());
        // Exit code 0 would not show the order: the scene must log its quit before the window
        // reports closing.
        Assert.True(result.SecondsOf("BackendCheck: quit") < result.SecondsOf("Window closed after"), result.Describe());
    }

    [Fact]
    public void Frame_limit_ends_the_run_after_that_many_frames()
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var result = run.Start("--scene", "BackendCheck", "--data-dir", run.DataDirectory, "--frames", "30");

        Assert.True(result.ExitCode == 0, result.Describe());
        // The count in the closing line ties the end of the run to --frames 30, since no
        // --quit-after is passed.
        Assert.Contains("Window closed after 30 frames", result.StandardOutput);
        Assert.Contains("BackendCheck: quit", result.StandardOutput);
    }
}
