namespace TidyRooms.Engine;

/// <summary>
/// Paces a window's world frames to 60 a second of wall time, whatever the display's refresh.
/// Each world frame is exactly <see cref="Step"/> of game time, as headless; a machine that falls
/// behind runs the frames it owes back to back (only the last one drawn), at most
/// <see cref="MaxFramesPerDisplay"/> per displayed frame, and drops a longer backlog so that a
/// stall slows the game instead of making it race afterwards.
/// </summary>
public sealed class FramePacer
{
    public const double Step = 1.0 / 60.0;
    public const int MaxFramesPerDisplay = 4;

    /// <summary>
    /// A frame this close before it is due runs now: a display that shows frames on its own beat
    /// (a swap waiting for the vertical blank) is not made to miss one for a hair.
    /// </summary>
    public const double EarlySlack = Step / 4;

    private readonly Func<double> clock;
    private double due = double.NaN;

    /// <param name="clock">Seconds from any fixed origin (a stopwatch; a simulated display in tests).</param>
    public FramePacer(Func<double> clock) => this.clock = clock;

    /// <summary>The clock reading at which the next frame is due.</summary>
    public double NextDue => due;

    /// <summary>How many world frames to run now: 0 while the next one is not due yet.</summary>
    public int FramesDue()
    {
        var now = clock();
        if (double.IsNaN(due)) due = now;
        if (now < due - EarlySlack) return 0;
        long owed = 1 + (long)Math.Floor(Math.Max(0, now - due) / Step);
        if (owed > MaxFramesPerDisplay)
        {
            due = now + Step;
            return MaxFramesPerDisplay;
        }
        due += owed * Step;
        return (int)owed;
    }
}
