using System.Reflection;
using System.Text.RegularExpressions;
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
        return run.Start(BenchAssembly, args, GameRun.DefaultTimeout);
    }

    [Fact]
    public void The_headless_benchmarks_run()
    {
        var result = Bench("smoke");
        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("Benchmarks ran: room 6 frame, room build, preference flush", result.StandardOutput);
    }

    /// <summary>
    /// The room tour in a real window: each room opens from the map, and a scene switch keeps only the
    /// new scene's textures, so the map after a room holds what it held before the first.
    /// </summary>
    [Fact]
    public void The_room_tour_opens_every_room_and_the_map_after_a_room_holds_only_its_own_textures()
    {
        var result = Bench("rooms", "--frames-per-room", "2", "--map-seconds", "2");
        Assert.True(result.ExitCode == 0, result.Describe());
        var maps = Regex.Matches(result.StandardOutput, @"map before room (\d): .*\n.* (\d+) textures [\d.]+ MB, \d+ with mipmaps; (\d+) pictures read ahead");
        Assert.Equal(8, maps.Count);
        // Textures are made as they are drawn, so a badge drawn after a room is won may add one or two; a room's art would add dozens.
        int first = int.Parse(maps[0].Groups[2].Value);
        Assert.All(maps, m => Assert.InRange(int.Parse(m.Groups[2].Value), first - 2, first + 2));
        // The newest room's picture is read ahead while the map shows; room 4's is the map's own backdrop, already there.
        Assert.All(maps, m => Assert.Equal(m.Groups[1].Value == "4" ? "0" : "1", m.Groups[3].Value));
        for (int room = 1; room <= 8; room++) Assert.Contains($"  room {room}: drawn ", result.StandardOutput);
        Assert.Matches(@"Map press to room drawn: median \d+ ms", result.StandardOutput);
        Assert.Matches(@"Peak RSS \d+ MB", result.StandardOutput);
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
