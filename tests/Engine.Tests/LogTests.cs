namespace TidyRooms.Engine.Tests;

public class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly DateTimeOffset Noon = new(2026, 12, 31, 12, 0, 5, 250, TimeSpan.Zero);

    [Fact]
    public void Lines_go_to_standard_output_as_written_and_to_the_file_after_their_time_with_warnings_and_errors_marked()
    {
        var file = Path.Combine(folder, "logs", "tidyrooms.log");
        var console = new StringWriter();
        var original = Console.Out;
        Console.SetOut(console);
        try
        {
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

        string[] expected = ["Can't load scene: Level name to set", "warning: Sound file not found: a.wav", "error: Content check failed: b.png"];
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected.Select(l => "2026-12-31 12:00:05.250 " + l), File.ReadAllLines(file));
    }

    [Fact]
    public void A_reopened_log_file_is_added_to_not_replaced()
    {
        var file = Path.Combine(folder, "tidyrooms.log");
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
        w.World.Log.LineWritten += l => heard = l;
        Debug.Log("TaskCompleted");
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
        using var w = new TestWorld(new WorldOptions { RethrowBehaviourExceptions = false });
        new GameObject("Broken", typeof(Faulty));
        new GameObject("Fine", typeof(Moments));
        w.Step();
        Assert.Contains("Fine.Update", Journal.Lines);
        Assert.Contains(w.Log, l => l.Contains("InvalidOperationException") && l.Contains("Faulty") && l.Contains("\"Broken\"") && l.Contains("bad state"));
    }
}
