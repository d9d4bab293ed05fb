/*
 * Covers LogSink on its own, writing to the console and to a file, and the route by which Debug
 * calls and throwing behaviours reach a world's log. Tests that check timestamps replace the
 * sink's clock with a fixed time, so whole lines can be compared. Files live in a temporary folder
 * that is made per test instance and deleted by Dispose.
 */
namespace TidyRooms.Engine.Tests;

public class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The 250 milliseconds show up in the stamp as .250, and adding a day to this date also rolls
    /// the year over.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 31, 12, 0, 5, 250, TimeSpan.Zero);

    [Fact]
    public void Lines_go_to_standard_output_as_written_and_to_the_file_after_their_time_with_warnings_and_errors_marked()
    {
        // The logs subfolder does not exist yet, so OpenFile has to create it.
        var file = Path.Combine(folder, "logs", "tidyrooms.log");
        var console = new StringWriter();
        var original = Console.Out;
        // Console.Out belongs to the whole process, so the finally block puts it back even when a
        // write throws.
        Console.SetOut(console);
        try
        {
            // Declared inside the try block so that it is disposed at the end of it, which closes
            // the file before it is read below.
            using var sink = new LogSink { Now = () => Noon };
            sink.OpenFile(file);
            sink.Write("Can't load scene: Level name to set");
            sink.Warning("Sound file not found: a.wav");
            sink.Error("Content check failed: b.png");
        }
        finally
        {
            Console.SetOut(original);
        }

        // Plain lines carry no mark. The file is expected to hold the same lines as the console,
        // with only the time in front.
        string[] expected = ["Can't load scene: Level name to set", "warning: Sound file not found: a.wav", "error: Content check failed: b.png"];
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected.Select(l => "2026-12-31 12:00:05.250 " + l), File.ReadAllLines(file));
    }

    [Fact]
    public void A_reopened_log_file_is_added_to_not_replaced()
    {
        var file = Path.Combine(folder, "tidyrooms.log");
        // The block closes the first sink before the second opens the same file, as two separate
        // runs would.
        using (var first = new LogSink { ToStandardOutput = false, Now = () => Noon })
        {
            first.OpenFile(file);
            first.Write("run one");
        }
        using (var second = new LogSink { ToStandardOutput = false, Now = () => Noon.AddDays(1) })
        {
            second.OpenFile(file);
            second.Write("run two");
        }
        Assert.Equal(["2026-12-31 12:00:05.250 run one", "2027-01-01 12:00:05.250 run two"], File.ReadAllLines(file));
    }

    [Fact]
    public void The_game_writes_through_the_worlds_log()
    {
        using var w = new TestWorld();
        string? heard = null;
        // Keeps only the latest line, so at the end it holds the error, with its mark already
        // added.
        w.World.Log.LineWritten += l => heard = l;
        Debug.Log("TaskCompleted");
        // A null message is logged as the word Null and still takes a line.
        Debug.Log(null);
        Debug.LogWarning("a scene names a missing operation");
        Debug.LogError("a file is damaged");
        Assert.Equal(["TaskCompleted", "Null", "warning: a scene names a missing operation", "error: a file is damaged"], w.Log);
        Assert.Equal("error: a file is damaged", heard);
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("bad state");
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_by_name_and_the_frame_goes_on()
    {
        // With rethrowing off, the exception goes to the log instead of leaving Step and ending
        // the test.
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = false });
        new GameObject("Broken", typeof(Faulty));
        new GameObject("Fine", typeof(Moments));
        w.Step();
        // The second object's Update appears in the journal, so one failing behaviour did not stop
        // the others in that frame.
        Assert.Contains("Fine.Update", Journal.Lines);
        Assert.Contains(w.Log, l => l.Contains("InvalidOperationException") && l.Contains("Faulty") && l.Contains("\"Broken\"") && l.Contains("bad state"));
    }

    /// <summary>
    /// The two cases fail at different moments. On Linux /dev/full can be opened but refuses writes
    /// for lack of space, while a directory at the log's path already prevents opening.
    /// </summary>
    [Theory]
    [InlineData("/dev/full")]
    [InlineData("folder in the way")]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_the_lines_still_go_on(string where)
    {
        var path = where.StartsWith('/') ? where : Path.Combine(folder, "tidyrooms.log");
        if (!where.StartsWith('/')) Directory.CreateDirectory(path);
        var problems = new StringWriter();
        using var sink = new LogSink { ToStandardOutput = false, Problems = problems };

        sink.OpenFile(path);
        for (int i = 0; i < 3; i++) sink.Write($"line {i}");

        // Recent keeps the lines although none of them could be stored in the file.
        Assert.Equal(["line 0", "line 1", "line 2"], sink.Recent);
        // Three writes must lead to one report, so a full disk does not flood the problem output.
        var report = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, report);
    }

    [Fact]
    public void A_megabyte_line_is_cut_to_a_readable_length_and_says_how_much_was_left_out()
    {
        var file = Path.Combine(folder, "tidyrooms.log");
        using var sink = new LogSink { ToStandardOutput = false, Now = () => Noon };
        sink.OpenFile(file);

        var text = "Daily reward: the stored time \"" + new string('9', 1_000_000) + "\" cannot be read";
        sink.Write(text);

        var stamped = Assert.Single(File.ReadAllLines(file));
        Assert.StartsWith("2026-12-31 12:00:05.250 ", stamped);
        // The limit applies to the message alone, so the stamp is taken off before measuring.
        var line = stamped["2026-12-31 12:00:05.250 ".Length..];
        // The 40 extra characters leave room for the closing note about what was left out.
        Assert.InRange(line.Length, LogSink.MaxLineLength, LogSink.MaxLineLength + 40);
        Assert.StartsWith("Daily reward: the stored time", line);
        // The note gives the message length less the limit; the message here has 1,000,047
        // characters.
        Assert.EndsWith($"({text.Length - LogSink.MaxLineLength} more characters)", line);
    }
}
