/*
 * Puts a report path of each refused kind on the command line of a headless run and checks that
 * the game exits with code 2 before the bot does anything. Each case prepares the same data folder
 * and plain file, then picks its path; the asserts read the exit code, the error output and the
 * preferences afterwards.
 */
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>--report is checked before anything is played: a path that cannot take the report, or that is the player's own file, is refused at once.</summary>
public sealed class ReportPathTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private string Prefs => Path.Combine(run.DataDirectory, "preferences.json");

    [Theory]
    [InlineData("a folder", "is a folder")]
    [InlineData("under a file", "cannot be written")]
    [InlineData("the preferences", "is the preferences file")]
    [InlineData("the log", "is the log file")]
    [InlineData("a link to the preferences", "is the preferences file")]
    public void A_report_path_that_cannot_take_the_report_fails_at_start_with_exit_2(string target, string reason)
    {
        Directory.CreateDirectory(run.DataDirectory);
        File.WriteAllText(Prefs, "{ \"LastLevel\": 4 }");
        File.WriteAllText(Path.Combine(run.Folder, "plain-file"), "");
        // The link case falls to the last arm: an ordinary-looking path that is made a link to the
        // preferences below, so comparing the path text alone would not catch it.
        var path = target switch
        {
            "a folder" => run.Folder,
            "under a file" => Path.Combine(run.Folder, "plain-file", "report.json"),
            "the preferences" => Prefs,
            "the log" => Path.Combine(run.DataDirectory, "tidyrooms.log"),
            _ => Path.Combine(run.Folder, "report.json"),
        };
        if (target == "a link to the preferences") File.CreateSymbolicLink(path, Prefs);

        var result = run.Start("--headless", "--autoplay", "1", "--data-dir", run.DataDirectory, "--report", path, "--frames", "600");

        Assert.True(result.ExitCode == 2, $"{target}: {result.Describe()}");
        // The usage first, the reason last, as for every refused command line.
        Assert.Contains(reason, result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        Assert.Contains("Usage:", result.StandardError);
        Assert.DoesNotContain(result.Lines, l => l.Text.StartsWith("bot:", StringComparison.Ordinal));
        // Unchanged text shows that the refusal came without writing to the player's file,
        // directly or through the link.
        Assert.Equal("{ \"LastLevel\": 4 }", File.ReadAllText(Prefs));
    }
}
