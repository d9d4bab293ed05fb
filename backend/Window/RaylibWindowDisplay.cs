using System.Diagnostics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>The window as a paced loop shows frames on it (the graphics began the frame's drawing).</summary>
public sealed class RaylibWindowDisplay(Stopwatch clock, ScreenshotRequests? shots = null) : IFrameDisplay
{
    public void Present()
    {
        shots?.CaptureDue(clock.Elapsed.TotalSeconds);
        Raylib.EndDrawing();
    }

    // Without a swap the window keeps showing the last finished picture.
    public void KeepPicture() => Raylib.PollInputEvents();

    public void WaitUntil(double seconds)
    {
        var ms = (seconds - clock.Elapsed.TotalSeconds) * 1000;
        if (ms > 0) Thread.Sleep(TimeSpan.FromMilliseconds(Math.Ceiling(ms)));
    }
}
