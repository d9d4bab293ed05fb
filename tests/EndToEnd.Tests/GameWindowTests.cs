using Xunit.Abstractions;
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.EndToEnd.Tests.Png;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The game itself in a real window: the bot wins room 1 while the screens are captured and the sound is heard.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GameWindowTests(XvfbDisplay display, ITestOutputHelper output)
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(4);

    [Fact]
    public void Bot_wins_room_one_in_a_window_and_every_task_chime_is_heard_over_the_music()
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
        var done = RgbaImage.Load(run.Screenshots().First(s => s.Contains("PopUpLevelCompleted", StringComparison.Ordinal)));
        var corner = done[20, done.Height - 20];
        // Left of the stars, at the window's middle height: the card (which sits a little low, under the top bar).
        var middle = done[done.Width / 2 - done.Height * 330 / 1080, done.Height / 2];
        Assert.True(Brightness(corner) < 140, $"the room behind the pop-up is not dimmed: {corner}");
        Assert.True(Brightness(middle) > 200, $"the pop-up's card is not in the middle: {middle}");

        // Every finished task's chime stands out of the gameplay music. A typical chime rises at least 6 dB; single
        // ones late in the room, when tasks come a second apart and the bot's clicks fill the seconds before, at least 3.
        var device = result.SecondsOf("Audio device opened");
        var chimes = result.Lines.Where(l => l.Text.Contains("bot: task ", StringComparison.Ordinal)).Select(l => l.Seconds - device).ToArray();
        var rises = ChimeRise.Measure(capture, chimes);
        var report = string.Join(", ", rises.Select(r => $"{r.Line:0.0} s (heard {r.Found - r.Line:+0.00;-0.00} s): {r.RiseDb:+0.0;-0.0} dB"));
        output.WriteLine($"chimes over the music: {report}");
        Assert.True(rises.Count >= chimes.Length / 2, $"only {rises.Count} of {chimes.Length} chimes had music alone before them: {report}");
        var typical = rises.Select(r => r.RiseDb).Order().ElementAt(rises.Count / 2);
        Assert.True(typical >= 6, $"the typical chime rises {typical:0.0} dB over the music: {report}");
        Assert.True(rises.All(r => r.RiseDb >= 3), $"a chime is lost in the music: {report}");
        var music = capture.Rms(Math.Max(0, chimes[0] - 1.5), 1);
        Assert.True(music > 0.005, $"no music under the room: RMS {music:0.0000} before the first chime");
    }

    private static int Brightness(Rgba p) => (p.R + p.G + p.B) / 3;
}
