using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>A window on a machine without sound: the game says so once, and the sound libraries keep their reports to themselves.</summary>
[Collection(DisplayCollection.Name)]
public sealed class NoSoundDeviceTests(XvfbDisplay display)
{
    [Fact]
    public void Without_a_sound_device_one_marked_line_says_so_and_the_terminal_stays_clean()
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var result = run.Start("--scene", "BackendCheck", "--data-dir", run.DataDirectory, "--quit-after", "1.0");

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Single(result.Lines, l => l.Text == "warning: No audio device could be opened; the game runs without sound");
        Assert.DoesNotContain("ALSA lib", result.StandardError);
        Assert.DoesNotContain("AUDIO:", result.StandardOutput + result.StandardError);
        // The file has the same line after its time.
        Assert.Matches(@"(?m)^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} warning: No audio device could be opened",
            File.ReadAllText(Path.Combine(run.DataDirectory, "tidyrooms.log")));
    }
}
