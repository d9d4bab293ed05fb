/*
 * Runs the real game with a data folder it cannot write to, in three ways: a full disk, a
 * read-only disk and a path that cannot become a folder. The first two prepare a small mounted
 * disk and let the bot win room 1; the third needs no mount and only runs 120 frames. Each then
 * checks the exit code, the messages and, where there is one, the preferences file.
 */
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.Reliability.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// A data folder on a full disk or mounted read-only: the game plays on with its progress in
/// memory, says once that it cannot save, never exits with the usage code, and saves as soon as
/// the disk has room again.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Limits the two runs that play a whole room; the third is bounded by its frame count.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [SmallDiskFact]
    public void On_a_full_disk_the_game_plays_on_says_so_once_and_saves_the_won_room_when_room_is_made()
    {
        using var disk = SmallDisk.TryMount(256, out _)!;
        var data = Path.Combine(disk.Folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"TUTORIAL\": 1 }");
        // Filling comes last, because the folder and the starting preferences need room of their
        // own. The returned path is what is deleted later to free the disk.
        var filler = disk.Fill();
        bool freed = false;

        var result = run.Start(["--headless", "--room", "1", "--autoplay", "1", "--ads", "off", "--seed", "3", "--data-dir", data], Timeout, (line, _) =>
        {
            // Once the game has found it cannot save, the disk gets room again.
            if (!freed && line.Text.Contains("Preferences cannot be saved", StringComparison.Ordinal))
            {
                // Set before deleting, so later matching lines do not delete the filler again.
                freed = true;
                File.Delete(filler);
            }
        });

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("bot: room 1 won", result.StandardOutput);
        Assert.Single(result.Lines, l => l.Text.Contains("Preferences cannot be saved", StringComparison.Ordinal));
        // Together with the check above, this demands one failure line and one recovery line for
        // the whole run, however many saves were tried.
        Assert.Single(result.Lines, l => l.Text.EndsWith("Preferences saved again", StringComparison.Ordinal));
        // The planted file had no LastLevel, so the 2 can only come from a save made after room 1
        // was won.
        Assert.Contains("\"LastLevel\": 2", File.ReadAllText(Path.Combine(data, "preferences.json")));
        // No temporary file may be left behind by the saves that failed.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("log file", StringComparison.Ordinal));
    }

    [SmallDiskFact]
    public void In_a_read_only_folder_the_game_plays_through_with_progress_in_memory_and_one_line()
    {
        using var disk = SmallDisk.TryMount(256, out _)!;
        var data = Path.Combine(disk.Folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"TUTORIAL\": 1, \"LastLevel\": 1 }");
        // Only after the preferences are written, since nothing can be added to the disk from here
        // on.
        disk.MakeReadOnly();

        var result = run.Start(["--headless", "--room", "1", "--autoplay", "1", "--ads", "off", "--seed", "3", "--data-dir", data], Timeout);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("bot: room 1 won", result.StandardOutput);
        Assert.Single(result.Lines, l => l.Text.Contains("Preferences cannot be saved", StringComparison.Ordinal));
        // Winning room 1 would have stored 2, as in the full-disk test; the 1 still on disk shows
        // that the win stayed in memory.
        Assert.Contains("\"LastLevel\": 1", File.ReadAllText(Path.Combine(data, "preferences.json")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_no_bad_argument_the_game_plays_on()
    {
        // A plain file stands where a parent folder is needed, so creating "data" beneath it must
        // fail.
        var blocked = Path.Combine(run.Folder, "a-file");
        File.WriteAllText(blocked, "not a folder");

        var result = run.Start("--headless", "--room", "1", "--ads", "off", "--data-dir", Path.Combine(blocked, "data"), "--frames", "120");

        Assert.True(result.ExitCode == 0, result.Describe());
        // The usage text would mean that the folder had been treated as a bad argument.
        Assert.DoesNotContain("Usage:", result.StandardError);
        Assert.Contains("playing on without saving progress", result.StandardError);
    }
}
