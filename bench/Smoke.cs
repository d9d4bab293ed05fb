namespace TidyRooms.Bench;

/// <summary>Runs each headless benchmark's set-up, a few iterations and its clean-up, so a change that breaks one shows in the tests.</summary>
public static class Smoke
{
    public static int Run(TextWriter output)
    {
        var frame = new RoomFrameBenchmark();
        frame.SetUp();
        for (int i = 0; i < 5; i++) frame.Room6Frame();
        frame.CleanUp();

        var build = new RoomBuildBenchmark();
        build.SetUp();
        for (int i = 0; i < 2; i++) build.Room6BuildToFirstFrame();
        build.CleanUp();

        var flush = new PreferenceFlushBenchmark();
        flush.SetUp();
        for (int i = 0; i < 3; i++) flush.Flush();
        flush.CleanUp();

        output.WriteLine("Benchmarks ran: room 6 frame, room build, preference flush");
        return 0;
    }
}
