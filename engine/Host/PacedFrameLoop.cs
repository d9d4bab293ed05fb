namespace TidyRooms.Engine;

/// <summary>What a paced loop needs of the screen it shows frames on.</summary>
public interface IFrameDisplay
{
    /// <summary>Shows the frame just drawn and takes in the window's events; a real display may wait here for its next refresh.</summary>
    void Present();

    /// <summary>Leaves the picture on screen as it is and takes in the window's events (a frame that drew nothing).</summary>
    void KeepPicture();

    /// <summary>Waits until the pacer's clock reads at least this many seconds (sleeping, not spinning).</summary>
    void WaitUntil(double seconds);
}

/// <summary>
/// The window's frame loop: on each pass runs the world frames the pacer says are due, all but the
/// last as catch-up frames (no drawing, no input poll), then shows the last one's picture. So input
/// is polled exactly once per displayed frame, and game time follows wall time at 60 frames a
/// second on a 30 Hz display as on a 240 Hz one.
/// </summary>
public sealed class PacedFrameLoop(World world, FramePacer pacer, IFrameDisplay display)
{
    public long WorldFrames { get; private set; }
    public long CatchUpFrames { get; private set; }
    public long DisplayedFrames { get; private set; }

    /// <summary>One pass: waits when early, otherwise runs the due frames (at most <paramref name="frameBudget"/>) and shows the result.</summary>
    public void RunOnce(long? frameBudget = null)
    {
        int due = pacer.FramesDue();
        // A run limited to N frames stops at N, also when it is behind.
        if (frameBudget is { } budget && due > budget) due = (int)Math.Max(1, budget);
        if (due == 0)
        {
            display.WaitUntil(pacer.NextDue - FramePacer.EarlySlack);
            return;
        }
        for (int i = 1; i < due && !world.QuitRequested; i++)
        {
            world.CatchUpFrame();
            CatchUpFrames++;
            WorldFrames++;
        }
        if (world.QuitRequested) return;
        world.Frame();
        WorldFrames++;
        if (world.LastFrameDrawn)
        {
            display.Present();
            DisplayedFrames++;
        }
        else display.KeepPicture();
    }
}
