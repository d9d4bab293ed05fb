using BenchmarkDotNet.Attributes;
using TidyRooms.Engine;

namespace TidyRooms.Bench;

/// <summary>One headless frame of room 6 while it plays (past its start-up halt): time and allocated bytes.</summary>
[MemoryDiagnoser]
public class RoomFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = RoomWorlds.Headless();
        RoomWorlds.OpenRoom(host.World, 6);
        host.RunFrames(300);
    }

    // Millions of frames would run the countdown out; putting time back now and then keeps the room playing.
    private int frames;

    [Benchmark]
    public void Room6Frame()
    {
        if (++frames % 3000 == 0) Game.GameData.TimeLeft = 200;
        host.Step();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();
}

/// <summary>From asking for room 6 to its first frame that would be drawn (headless: the set-up frame and the next).</summary>
[MemoryDiagnoser]
public class RoomBuildBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = RoomWorlds.Headless();
        RoomWorlds.OpenRoom(host.World, 6);
    }

    [Benchmark]
    public void Room6BuildToFirstFrame()
    {
        RoomWorlds.OpenRoom(host.World, 6);
        host.Step();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();
}

/// <summary>Writing a changed preference file as the game does (temp file, sync, rename).</summary>
public class PreferenceFlushBenchmark
{
    private string folder = null!;
    private PreferenceStore store = null!;
    private int n;

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("tidyrooms-bench-").FullName;
        store = new PreferenceStore(Path.Combine(folder, "preferences.json"), new LogSink { ToStandardOutput = false });
        for (int i = 1; i <= 8; i++) store.SetInt("Stars" + i, i % 4);
        store.SetInt("LastLevel", 8);
        store.Flush();
    }

    [Benchmark]
    public void Flush()
    {
        store.SetInt("LaunchCount", ++n);
        store.Flush();
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);
}
