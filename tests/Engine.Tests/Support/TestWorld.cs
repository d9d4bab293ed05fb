namespace TidyRooms.Engine.Tests;

/// <summary>A headless world at 60 frames a second with a fresh journal; behaviour exceptions fail the test.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(WorldOptions? options = null)
    {
        Journal.Clear();
        Host = new HeadlessHost(options ?? new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1 });
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IReadOnlyCollection<string> Log => World.Log.Recent;

    public void Step() => Host.Step();
    public void RunFrames(int n) => Host.RunFrames(n);
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
