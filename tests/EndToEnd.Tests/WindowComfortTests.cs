/*
 * Launches the game on a virtual X display, drives its window with synthetic keys and focus
 * changes, and checks geometry, saved preferences and the order of events. A test makes a GameRun
 * bound to that display and hands Start a callback that gets output lines with the process id. The
 * callback waits for a screenshot or log line, acts through Xdotool, and ends the run with
 * SIGTERM. What it saw is kept in captured locals, which are asserted after Start returns. Some of
 * those locals also act as guards, so that a repeated output line does not repeat a step.
 */
using System.Diagnostics;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The desktop window's comforts: fullscreen and back, a remembered place, the icon, focus loss and the keyboard.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowComfortTests(XvfbDisplay display)
{
    /// <summary>
    /// A launch that reaches this limit comes back with TimedOut set, which the tests assert before
    /// anything else so that a hang is not reported as a wrong geometry.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The data directory is made here because some tests write preferences.json into it before
    /// launching, and File.WriteAllText does not create folders. The caller disposes the run.
    /// </summary>
    private GameRun NewRun()
    {
        var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        Directory.CreateDirectory(run.DataDirectory);
        return run;
    }

    /// <summary>
    /// Calls with the same run name the same data directory, which is how a second launch finds the
    /// preferences left by the first.
    /// </summary>
    private static string[] Args(GameRun run, params string[] more) =>
        ["--ads", "off", "--data-dir", run.DataDirectory, "--screenshots", run.ScreenshotDirectory, "--quit-after", "45", .. more];

    /// <summary>
    /// The order of keys matters: F11 fills the screen, F11 restores it, and alt+Return fills it
    /// again, so the game ends in fullscreen and has that state to remember.
    /// </summary>
    [Fact]
    public void F11_and_alt_enter_fill_the_monitor_and_give_the_window_back_and_fullscreen_is_remembered()
    {
        using var run = NewRun();
        var seen = new List<(int X, int Y, int Width, int Height)>();
        string icon = "", title = "";
        var result = run.Start(Args(run), Timeout, (line, pid) =>
        {
            if (!ScreenshotLine.Written(line, "home-start")) return;
            var hands = new Xdotool(display.Name, pid);
            seen.Add(hands.Geometry());
            foreach (var keys in new[] { "F11", "F11", "alt+Return" })
            {
                // Each switch changes the window; a busy machine may take a while to show it.
                var before = seen[^1];
                hands.Key(keys);
                var now = hands.Geometry();
                // Polls until the geometry differs from the one before the key, for at most ten
                // seconds. If nothing changes, the old geometry is recorded again and the sequence
                // assertion fails.
                for (var waited = Stopwatch.StartNew(); now == before && waited.Elapsed.TotalSeconds < 10; now = hands.Geometry())
                    Thread.Sleep(200);
                // A quick player: the next switch comes soon after the window changed.
                Thread.Sleep(300);
                // Read afresh after the pause, so the list holds the settled geometry and not a
                // passing one.
                seen.Add(hands.Geometry());
            }
            icon = hands.Property("_NET_WM_ICON", 2);
            title = hands.Title();
            Signals.Send(pid, Signals.SIGTERM);
        });

        Assert.False(result.TimedOut, result.Describe());
        // A 1280 by 720 window centred on a 1920 by 1080 screen starts at (1920 - 1280) / 2 = 320
        // and (1080 - 720) / 2 = 180.
        Assert.Equal([(320, 180, 1280, 720), (0, 0, 1920, 1080), (320, 180, 1280, 720), (0, 0, 1920, 1080)], seen);
        Assert.Equal("331,297", icon);
        Assert.Equal("TidyRooms", title);
        var prefs = File.ReadAllText(Path.Combine(run.DataDirectory, "preferences.json"));
        Assert.Contains("\"WindowFullscreen\": 1", prefs);

        // The next launch opens fullscreen again.
        (int, int, int, int)? again = null;
        var second = run.Start(Args(run), Timeout, (line, pid) =>
        {
            // A second launch may open the home screen under the rate prompt or the daily panel.
            if (again is not null || !ScreenshotLine.Written(line, "home-")) return;
            // Only the first home screenshot is measured; the null check above turns later ones
            // away.
            again = new Xdotool(display.Name, pid).Geometry();
            Signals.Send(pid, Signals.SIGTERM);
        });
        Assert.False(second.TimedOut, second.Describe());
        Assert.Equal((0, 0, 1920, 1080), again);
    }

    [Fact]
    public void A_remembered_place_off_every_monitor_opens_centred_on_one()
    {
        using var run = NewRun();
        // The saved corner lies far outside the 1920 by 1080 screen while the size fits. The size
        // must be kept and only the place replaced: (1920 - 1000) / 2 = 460 and (1080 - 700) / 2 =
        // 190.
        File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"),
            "{ \"WindowX\": 5000, \"WindowY\": 4000, \"WindowWidth\": 1000, \"WindowHeight\": 700, \"WindowMaximised\": 0, \"WindowFullscreen\": 0 }");
        (int, int, int, int)? at = null;
        var result = run.Start(Args(run), Timeout, (line, pid) =>
        {
            if (!ScreenshotLine.Written(line, "home-start")) return;
            at = new Xdotool(display.Name, pid).Geometry();
            Signals.Send(pid, Signals.SIGTERM);
        });
        Assert.False(result.TimedOut, result.Describe());
        Assert.Equal((460, 190, 1000, 700), at);
    }

    [Fact]
    public void Losing_the_focus_in_a_room_pauses_it_and_space_and_p_resume_and_pause()
    {
        using var run = NewRun();
        File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"), "{ \"TUTORIAL\": 1 }");
        // The number of steps is the state of the script. "Room paused" is expected twice, and the
        // count tells the pause from losing focus (1) from the pause by the p key (3).
        var steps = new List<string>();
        var result = run.Start(Args(run, "--room", "1"), Timeout, (line, pid) =>
        {
            var hands = new Xdotool(display.Name, pid);
            if (ScreenshotLine.Written(line, "room1-start"))
            {
                hands.FocusGame();
                // Past the level's start, when pause is allowed.
                Thread.Sleep(3000);
                steps.Add("away");
                hands.FocusAway();
            }
            else if (line.Text.Contains("Room paused", StringComparison.Ordinal) && steps.Count == 1)
            {
                steps.Add("paused");
                // Focus has to return to the game before the space key is sent, since it was taken
                // away in the previous step.
                hands.FocusGame();
                // The pop-up's opening blocks input for a moment, as after the button.
                Thread.Sleep(3500);
                hands.Key("space");
            }
            else if (line.Text.Contains("Room resumed", StringComparison.Ordinal) && steps.Count == 2)
            {
                steps.Add("resumed by space");
                Thread.Sleep(1500);
                hands.Key("p");
            }
            else if (line.Text.Contains("Room paused", StringComparison.Ordinal) && steps.Count == 3)
            {
                steps.Add("paused by p");
                Signals.Send(pid, Signals.SIGTERM);
            }
        });
        Assert.False(result.TimedOut, result.Describe());
        // The message lists the steps reached, which shows where the chain of pause and resume
        // stopped.
        Assert.True(steps.Count == 4, $"got as far as [{string.Join(", ", steps)}]\n{result.Describe()}");
    }

    [Fact]
    public void Tab_and_enter_press_play()
    {
        using var run = NewRun();
        var steps = new List<string>();
        var result = run.Start(Args(run), Timeout, (line, pid) =>
        {
            var hands = new Xdotool(display.Name, pid);
            // The count keeps a second home-start line from pressing the keys again.
            if (ScreenshotLine.Written(line, "home-start") && steps.Count == 0)
            {
                steps.Add("tab, enter");
                hands.Key("Tab");
                Thread.Sleep(300);
                hands.Key("Return");
            }
            else if (ScreenshotLine.Written(line, "map-") && steps.Count == 1)
            {
                // A map screenshot after the two keys is the evidence that play was pressed.
                steps.Add("map");
                Signals.Send(pid, Signals.SIGTERM);
            }
        });
        Assert.False(result.TimedOut, result.Describe());
        Assert.Equal(["tab, enter", "map"], steps);
    }
}
