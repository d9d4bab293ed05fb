/*
 * Starts the game as a headless process with a bot playing, then judges the run by its exit code,
 * its JSON report, its log lines and the saved preferences. Each test makes its own GameRun and
 * passes that run's data directory, so progress carries over only between launches inside one
 * test. The log texts asserted here must match what the game prints, word for word.
 */
using System.Text.Json;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>
/// The bot plays the real game through the pointer, headless: every room can be won, from the
/// launch through the map too, the tutorial can be followed, and the time-out paths are reachable.
/// </summary>
public sealed class AutoplayRunTests
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(4);

    [Theory]
    [InlineData(1, "off")]
    [InlineData(2, "fill")]
    public void Bot_wins_all_eight_rooms(int seed, string ads)
    {
        using var run = new GameRun();
        var report = Path.Combine(run.Folder, "report.json");
        var result = run.Start(["--headless", "--room", "1", "--autoplay", "1-8", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--ads", ads, "--data-dir", run.DataDirectory, "--report", report, "--quit-after", "3000"], Long);

        // Checked before the report is read, so a failed run shows its own description instead of
        // a missing-file error.
        Assert.True(result.ExitCode == 0, result.Describe());
        var rooms = Rooms(report);
        // Compares the sequence, so the report must hold each room once, in playing order.
        Assert.Equal(Enumerable.Range(1, 8), rooms.Select(r => r.GetProperty("room").GetInt32()));
        Assert.All(rooms, r =>
        {
            Assert.True(r.GetProperty("won").GetBoolean(), r.ToString());
            Assert.Equal(r.GetProperty("tasksTotal").GetInt32(), r.GetProperty("tasksDone").GetInt32());
            // A win with no frames counted would mean the room was never really run.
            Assert.True(r.GetProperty("frames").GetInt64() > 0);
        });
    }

    [Fact]
    public void From_launch_the_bot_goes_through_the_map_and_the_next_launch_keeps_every_room()
    {
        using var run = new GameRun();
        var report = Path.Combine(run.Folder, "report.json");
        // Without --room the bot starts from the launch and has to reach each room through the
        // map.
        var first = run.Start(["--headless", "--autoplay", "1-8", "--seed", "3", "--data-dir", run.DataDirectory, "--report", report, "--quit-after", "3000"], Long);

        Assert.True(first.ExitCode == 0, first.Describe());
        Assert.All(Rooms(report), r => Assert.True(r.GetProperty("won").GetBoolean(), r.ToString()));
        // The log must show both ends of the progress: only room 1 open at first, and all eight by
        // the end.
        Assert.Contains("bot: the map shows rooms 1 unlocked", first.StandardOutput);
        Assert.Contains("bot: the map shows rooms 1,2,3,4,5,6,7,8 unlocked", first.StandardOutput);
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "preferences.json"))).RootElement;
        Assert.Equal(8, prefs.GetProperty("LastLevel").GetInt32());
        Assert.Equal(1, prefs.GetProperty("TUTORIAL").GetInt32());

        // Uses the same data directory, so the unlocked rooms seen here can only come from what
        // the first process saved.
        var second = run.Start(["--headless", "--autoplay", "8", "--data-dir", run.DataDirectory, "--quit-after", "600"], Long);
        Assert.True(second.ExitCode == 0, second.Describe());
        Assert.Contains("bot: the map shows rooms 1,2,3,4,5,6,7,8 unlocked", second.StandardOutput);
    }

    [Fact]
    public void With_a_fresh_data_folder_the_bot_follows_the_tutorial_and_wins_room_one()
    {
        using var run = new GameRun();
        var report = Path.Combine(run.Folder, "report.json");
        // No preferences exist yet in this directory, and the TUTORIAL value of 1 checked below
        // shows that the tutorial was completed and saved.
        var result = run.Start(["--headless", "--room", "1", "--autoplay", "1", "--data-dir", run.DataDirectory, "--report", report, "--quit-after", "600"], Long);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.True(Rooms(report).Single().GetProperty("won").GetBoolean());
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "preferences.json"))).RootElement;
        Assert.Equal(1, prefs.GetProperty("TUTORIAL").GetInt32());
    }

    /// <summary>
    /// The ad setting decides the path: with "fill" the extra-time offer appears and its video is
    /// watched, with "nofill" no offer may appear. Both end with the level-failed pop-up.
    /// </summary>
    [Theory]
    [InlineData("fill", true)]
    [InlineData("nofill", false)]
    public void Idling_in_room_eight_runs_out_of_time(string ads, bool offerExpected)
    {
        using var run = new GameRun();
        var result = run.Start(["--headless", "--room", "8", "--autoplay", "8", "--autoplay-idle", "--ads", ads,
            "--data-dir", run.DataDirectory, "--quit-after", "900"], Long);

        // Losing the room is the expected outcome here, so the process must still exit with 0.
        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("test10s", result.StandardOutput);
        Assert.Contains("bot: time ran out in room 8; the level-failed pop-up is up", result.StandardOutput);
        if (offerExpected)
        {
            Assert.Contains("bot: the extra-time offer is up; watching the video", result.StandardOutput);
            Assert.Contains("GOTOV VIDEO", result.StandardOutput);
        }
        else
        {
            Assert.DoesNotContain("the extra-time offer is up", result.StandardOutput);
        }
    }

    /// <summary>
    /// The elements read from their JsonDocument, so disposing it here would break them for the
    /// callers.
    /// </summary>
    private static List<JsonElement> Rooms(string report) =>
        JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("rooms").EnumerateArray().ToList();
}
