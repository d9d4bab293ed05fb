using System.Reflection;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>
/// The benchmarks still run: each headless benchmark a few iterations, and the window comparison
/// for a few frames. A smoke run only; its figures mean nothing and nothing here is timed.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class BenchmarkSmokeTests(XvfbDisplay display)
{
    private static string BenchAssembly => typeof(BenchmarkSmokeTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "BenchAssembly").Value!;

    private ProcessResult Bench(params string[] args)
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        return ProcessRunner.Run(AppLocation.DotnetHost, new[] { BenchAssembly }.Concat(args), run.Environment, GameRun.DefaultTimeout);
    }

    [Fact]
    public void The_headless_benchmarks_run()
    {
        var result = Bench("smoke");
        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("Benchmarks ran: room 6 frame, room build, preference flush", result.StandardOutput);
    }

    [Fact]
    public void The_window_benchmark_draws_the_room_and_the_bare_loop_and_prints_its_ratios()
    {
        var result = Bench("window", "--frames", "5", "--rounds", "2", "--idle-seconds", "0.2");
        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Matches(@"Room 6 at 1280x720: [1-9]\d+ quads, [1-9]\d* textures, [1-9]\d* texts", result.StandardOutput);
        Assert.Matches(@"Frame ratio game/bare: wall \d+\.\d\d× \(.+\), CPU \d+\.\d\d×", result.StandardOutput);
        Assert.Matches(@"Idle at 60 frames a second, CPU game/bare: \d+\.\d\d×", result.StandardOutput);
        Assert.Matches(@"Allocated in a window: [\d.]+ B a frame", result.StandardOutput);
    }
}
