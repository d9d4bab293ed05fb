/*
 * Starts the game with various arguments and environments and judges it from outside, by exit
 * code, output streams and the files left behind. The exit codes form the contract: 2 for a
 * refused command line, 1 when no window can be opened, 0 for a run that ends in order, including
 * one ended by a signal. Each test makes its own GameRun, whose temporary folder and environment
 * keep runs apart; changes to that environment must come before Start.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The game as a process: what its command line does to exit codes, output and files.</summary>
public sealed class CommandLineRunTests
{
    [Theory]
    [InlineData("--room 9", "--room must be 1 to 8")]
    [InlineData("--autoplay 5-2", "runs backwards")]
    [InlineData("--no-such-option", "--no-such-option")]
    [InlineData("--headless --screenshots shots", "--screenshots needs a window")]
    [InlineData("--width 0", "--width must be a number of pixels")]
    [InlineData("--width abc", "--width must be a number of pixels")]
    [InlineData("--height -5", "--height must be a number of pixels")]
    public void Bad_argument_exits_2_with_the_usage_and_the_reason_last(string args, string reason)
    {
        using var run = new GameRun();
        // The row is cut at each space, so no single argument in the data above may contain one.
        var result = run.Start(args.Split(' '));

        Assert.True(result.ExitCode == 2, result.Describe());
        Assert.Contains("Usage:", result.StandardError);
        // The reason must be on the very last line, where a terminal user sees it. TrimEnd drops
        // the final newline, which would otherwise leave an empty last element.
        Assert.Contains(reason, result.StandardError.TrimEnd().Split('\n')[^1]);
        Assert.False(Directory.Exists(run.DataDirectory), "a rejected command line must not start the game");
    }

    [Fact]
    public void Unknown_scene_exits_2_naming_the_scenes_there_are()
    {
        using var run = new GameRun();
        var result = run.Start("--headless", "--frames", "5", "--data-dir", run.DataDirectory, "--scene", "NoSuchScene");

        Assert.True(result.ExitCode == 2, result.Describe());
        var last = result.StandardError.TrimEnd().Split('\n')[^1];
        Assert.Contains("there is no scene \"NoSuchScene\"", last);
        // One scene known to exist stands for the whole list, so adding scenes does not break the
        // test.
        Assert.Contains("BackendCheck", last);
        Assert.Contains("Usage:", result.StandardError);
    }

    [Fact]
    public void Headless_run_needs_no_display_keeps_game_time_and_logs_to_its_data_folder()
    {
        using var run = new GameRun();
        // A null value means that the variable is not set, as the window test below also relies
        // on.
        run.Environment["DISPLAY"] = null;
        var result = run.Start("--headless", "--scene", "BackendCheck", "--frames", "120", "--data-dir", run.DataDirectory);

        Assert.True(result.ExitCode == 0, result.Describe());
        // 120 fixed frames are two seconds of game time, so the beep due at one second has played.
        Assert.Contains("Headless run ended after 120 frames (2.00 s of game time)", result.StandardOutput);
        Assert.Contains("BackendCheck: beep", result.StandardOutput);
        Assert.Contains("BackendCheck: quit", result.StandardOutput);
        // Read only after the process has ended, so the quit line, written last, can be expected
        // in it.
        var log = File.ReadAllText(Path.Combine(run.DataDirectory, "tidyrooms.log"));
        Assert.Contains("BackendCheck: quit", log);
    }

    /// <summary>
    /// The second row needs a machine with no X server at :97; if one ran there, the window could
    /// open.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":97", "the display :97 cannot be reached")]
    public void Window_run_without_a_display_exits_1_saying_why(string? display, string reason)
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display;
        // Without --headless a window is required. Should one open after all, --quit-after ends
        // the run instead of leaving it to the timeout.
        var result = run.Start("--quit-after", "1", "--data-dir", run.DataDirectory);

        Assert.True(result.ExitCode == 1, result.Describe());
        Assert.Contains($"The game window could not be opened ({reason})", result.StandardError);
    }

    [Fact]
    public void Headless_quit_after_counts_game_seconds()
    {
        using var run = new GameRun();
        var result = run.Start("--headless", "--scene", "BackendCheck", "--quit-after", "3", "--data-dir", run.DataDirectory);

        Assert.True(result.ExitCode == 0, result.Describe());
        // At 60 fixed frames to a second of game time, 3 s make 180 frames, however fast the
        // machine runs them.
        Assert.Contains("Headless run ended after 180 frames", result.StandardOutput);
    }

    [Fact]
    public void Data_folder_defaults_to_the_users_data_home()
    {
        using var run = new GameRun();
        // No --data-dir here, so the game falls back on XDG_DATA_HOME, which GameRun points into
        // its own temporary folder; the real user's data stays untouched.
        var result = run.Start("--headless", "--frames", "3");

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.True(File.Exists(Path.Combine(run.Folder, "xdg", "tidyrooms", "tidyrooms.log")), result.Describe());
    }

    [Theory]
    [InlineData(Signals.SIGTERM)]
    [InlineData(Signals.SIGINT)]
    public void Signal_ends_a_headless_run_through_the_quit_moment(int signal)
    {
        // Started as a background job, this test process (and so the game) ignores SIGINT by inheritance.
        if (Signals.IgnoredHere(signal)) return;
        using var run = new GameRun();
        var sent = false;
        // Nothing in these arguments limits the run, so only the signal ends it before the
        // timeout.
        var result = run.Start(["--headless", "--scene", "BackendCheck", "--data-dir", run.DataDirectory], GameRun.DefaultTimeout, (line, pid) =>
        {
            // Waiting for the starting line ensures the game is already running its own code when
            // the signal arrives. The flag keeps it to one signal, even if the text appears again.
            if (!sent && line.Text.Contains("TidyRooms starting", StringComparison.Ordinal))
            {
                sent = true;
                Signals.Send(pid, signal);
            }
        });

        // Checked first, so an ignored signal is reported as a timeout rather than as an odd exit
        // code.
        Assert.False(result.TimedOut, result.Describe());
        Assert.True(result.ExitCode == 0, result.Describe());
        // The scene's quit message shows that the game shut down in order and was not simply
        // killed.
        Assert.Contains("BackendCheck: quit", result.StandardOutput);
    }
}
