/*
 * Plays a short session on the real window, with the game's own output as the cue for each input.
 * The line handler recognises a written screenshot or a log line, sends the next click or key, and
 * records the step in a list. That list also guards the order, and its length tells afterwards how
 * far the session got.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>
/// Clicks and key taps whose press and release arrive together (xdotool sends them so, as a
/// touchpad tap does) reach the buttons they land on: nothing is held down across a frame.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class QuickClickTests(XvfbDisplay display)
{
    // Places on the 1280 x 720 window.
    private static readonly (int X, int Y) SettingsButton = (706, 580);
    private static readonly (int X, int Y) PlayButton = (640, 410);
    internal static readonly (int X, int Y) SettingsDone = (640, 640);

    [Fact]
    public void Quick_clicks_open_settings_press_done_and_play_and_a_quick_escape_goes_back()
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var steps = new List<string>();
        var result = run.Start(["--ads", "off", "--data-dir", run.DataDirectory, "--screenshots", run.ScreenshotDirectory, "--quit-after", "40"],
            TimeSpan.FromSeconds(90), (line, pid) =>
            {
                var hands = new Xdotool(display.Name, pid);
                // The count lets only the first home picture open the settings; a later one must
                // not click again.
                if (ScreenshotLine.Written(line, "home-start") && steps.Count == 0)
                {
                    steps.Add("settings");
                    hands.Click(SettingsButton.X, SettingsButton.Y);
                }
                else if (ScreenshotLine.Written(line, "home-PopUpSettings"))
                {
                    steps.Add("done, play");
                    hands.Click(SettingsDone.X, SettingsDone.Y);
                    // Gives the settings time to go away, since the next click is aimed at the
                    // home screen beneath them.
                    Thread.Sleep(700);
                    hands.Click(PlayButton.X, PlayButton.Y);
                }
                else if (ScreenshotLine.Written(line, "map-"))
                {
                    steps.Add("escape");
                    Thread.Sleep(700);
                    hands.Key("Escape");
                }
                else if (steps.Count == 3 && line.Text.Contains("btnBackClick", StringComparison.Ordinal))
                {
                    steps.Add("back");
                    Signals.Send(pid, Signals.SIGTERM);
                }
            });

        Assert.False(result.TimedOut, result.Describe());
        Assert.DoesNotContain("Quick clicks may be missed", result.StandardOutput);
        // Done and play share one entry, so the full session has four: settings, "done, play",
        // escape, back.
        Assert.True(steps.Count == 4, $"got as far as [{string.Join(", ", steps)}]\n{result.Describe()}");
    }
}
