namespace TidyRooms.Engine;

/// <summary>
/// A display that exists only as a clock, for driving a <see cref="PacedFrameLoop"/> without a
/// window: showing a frame costs <see cref="DrawSeconds"/> of work, then waits for the coming refresh
/// of a monitor at <see cref="RefreshHz"/> (as a swap with vertical sync does); waiting moves the
/// clock straight to the moment asked for.
/// </summary>
public sealed class SimulatedDisplay(double refreshHz, double drawSeconds = 0) : IFrameDisplay
{
    public double RefreshHz { get; } = refreshHz;
    public double DrawSeconds { get; } = drawSeconds;

    /// <summary>The display's wall clock, in seconds.</summary>
    public double Now { get; set; }

    public int Presented { get; private set; }

    public void Present()
    {
        Now += DrawSeconds;
        // The next refresh after now (a swap waits for the coming vertical blank); a hair of rounding must not skip one.
        Now = (Math.Floor(Now * RefreshHz + 1e-6) + 1) / RefreshHz;
        Presented++;
    }

    public void KeepPicture() { }

    public void WaitUntil(double seconds) => Now = Math.Max(Now, seconds);

    /// <summary>A paced loop of the world on this display, with the pacer reading this display's clock.</summary>
    public PacedFrameLoop LoopFor(World world) => new(world, new FramePacer(() => Now), this);
}
