using System.Text.RegularExpressions;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>The game is offline: under strace, playing a room and showing the home screen opens no internet socket.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class NetworkTests(XvfbDisplay display) : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [GeneratedRegex(@"socket\((AF_INET6?|PF_INET6?)\b|connect\([^)]*sa_family=AF_INET6?\b")]
    private static partial Regex InternetSocket();

    [Theory]
    [InlineData("headless")]
    [InlineData("window")]
    public void Playing_a_room_and_the_home_screen_opens_no_internet_socket(string mode)
    {
        var strace = RequiredTool.Find("strace", "strace");
        var trace = Path.Combine(run.Folder, "network.trace");
        // Headless from the launch (splash, home, map, a room); in the window straight into a room.
        string[] game = mode == "headless"
            ? ["--headless", "--autoplay", "1", "--seed", "2", "--frames", "9000"]
            : ["--room", "1", "--autoplay", "1", "--seed", "2", "--quit-after", "10"];
        if (mode == "window")
        {
            run.Environment["DISPLAY"] = display.Name;
            Directory.CreateDirectory(run.DataDirectory);
            File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"), "{ \"TUTORIAL\": 1 }");
        }

        var result = ProcessRunner.Run(strace, ["-f", "-e", "trace=network", "-o", trace, AppLocation.DotnetHost, AppLocation.AppAssembly,
            .. game, "--ads", "test", "--data-dir", run.DataDirectory], run.Environment, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.Describe());
        var calls = File.ReadAllLines(trace);
        // The trace saw the process's own sockets (the runtime's, and in a window the X server's), so it works.
        Assert.Contains(calls, c => c.Contains("socket(AF_UNIX", StringComparison.Ordinal));
        if (mode == "headless") Assert.Contains(result.Lines, l => l.Text.StartsWith("bot: task", StringComparison.Ordinal));
        Assert.DoesNotContain(calls, c => InternetSocket().IsMatch(c));
    }
}
