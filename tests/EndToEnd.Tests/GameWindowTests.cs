using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.EndToEnd.Tests.Png;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The game itself in a real window: the bot wins room 1 while the screens are captured and the sound is heard.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GameWindowTests(XvfbDisplay display)
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(4);

    [Fact]
    public void Bot_wins_room_one_in_a_window_and_a_finished_task_is_heard()
    {
        using var capture = new SoundCapture();
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        capture.Route(run);
        // The tutorial is done, so the bot plays the room straight away.
        Directory.CreateDirectory(run.DataDirectory);
        File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"), "{ \"TUTORIAL\": 1 }");

        var result = run.Start(["--room", "1", "--autoplay", "1", "--ads", "off", "--seed", "1", "--data-dir", run.DataDirectory,
            "--screenshots", run.ScreenshotDirectory, "--quit-after", "200"], Long);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("bot: room 1 won", result.StandardOutput);
        var shots = run.Screenshots().Select(Path.GetFileName).ToList();
        foreach (var moment in new[] { "room1-start", "room1-dragging", "room1-tool-cleaning", "room1-PopUpLevelCompleted" })
            Assert.Contains(shots, s => s!.Contains(moment, StringComparison.Ordinal));

        // The level-completed pop-up: a dimmed room around a light card in the middle.
        var done = PngDecoder.Load(run.Screenshots().First(s => s.Contains("PopUpLevelCompleted", StringComparison.Ordinal)));
        var corner = done[20, done.Height - 20];
        // Left of the stars, at the window's middle height: the card (which sits a little low, under the top bar).
        var middle = done[done.Width / 2 - done.Height * 330 / 1080, done.Height / 2];
        Assert.True(Brightness(corner) < 140, $"the room behind the pop-up is not dimmed: {corner}");
        Assert.True(Brightness(middle) > 200, $"the pop-up's card is not in the middle: {middle}");

        // The first finished task's chime stands out of the music.
        var device = result.SecondsOf("Audio device opened");
        var task = result.SecondsOf("bot: task 1 of 24 done") - device;
        var before = capture.Rms(task - 0.7, 0.5);
        var after = capture.Rms(task + 0.03, 0.25);
        Assert.True(after > 0.02 && after > 1.6 * before, $"task sound not heard: RMS before {before:0.0000}, after {after:0.0000}");
    }

    private static int Brightness(Rgba p) => (p.R + p.G + p.B) / 3;
}
