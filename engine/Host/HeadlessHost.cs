using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Runs a world without a window: fixed 1/60 s frames, scripted input, no drawing device.
/// Every engine and game test, the bot and the benchmarks build on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(WorldOptions? options = null, LogSink? log = null)
    {
        var o = options ?? new WorldOptions { RethrowBehaviourExceptions = true, Seed = 1 };
        if (o.TimeSource is null) o = o with { TimeSource = new FixedStepTimeSource() };
        log ??= new LogSink { ToStandardOutput = false };
        World = new World(o, log);
        World.InputSource = Pointer;
    }

    public World World { get; }

    public ScriptedInput Pointer { get; } = new();

    public void Step() => World.Frame();

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) World.Frame();
    }

    /// <summary>Runs frames until the game time has advanced by at least <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds)
    {
        var end = World.Clock.TimeExact + seconds - 1e-9;
        for (int guard = 0; World.Clock.TimeExact < end && guard < 10_000_000; guard++) World.Frame();
    }

    /// <summary>Runs until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Frame();
        }
        return condition();
    }

    /// <summary>Press, wait a frame, release: a tap at a screen point.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Pointer.Press(screenPoint);
        Step();
        Pointer.Release(screenPoint);
        Step();
    }

    /// <summary>A drag in <paramref name="steps"/> frames from one screen point to another.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Pointer.Press(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Pointer.Release(to);
        Step();
    }

    public void Dispose() => World.Dispose();
}
