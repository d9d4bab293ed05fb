namespace TidyRooms.Engine;

/// <summary>Where a frame's unscaled duration comes from.</summary>
public interface IFrameTimeSource
{
    /// <summary>Seconds since the previous frame, before time scale.</summary>
    double NextFrameSeconds();
}

/// <summary>A manual clock: every frame lasts exactly the same step (tests, headless runs, the bot).</summary>
public sealed class FixedStepTimeSource(double step = 1.0 / 60.0) : IFrameTimeSource
{
    public double Step { get; set; } = step;
    public double NextFrameSeconds() => Step;
}

/// <summary>The world's clock: scaled game time, unscaled time and the frame counter.</summary>
public sealed class Clock(IFrameTimeSource source)
{
    public IFrameTimeSource Source { get; set; } = source;

    public float TimeScale { get; set; } = 1f;

    /// <summary>When true, game time stands still (a full-screen advert is shown); unscaled time runs on.</summary>
    public bool GameTimeFrozen { get; set; }

    public long FrameCount { get; private set; }
    public double TimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    internal void Advance()
    {
        FrameCount++;
        var dt = Source.NextFrameSeconds();
        UnscaledDeltaTime = (float)dt;
        UnscaledTimeExact += dt;
        var scaled = GameTimeFrozen ? 0 : dt * TimeScale;
        DeltaTime = (float)scaled;
        TimeExact += scaled;
    }
}
