using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Bench;

/// <summary>One world frame in a benchmark's window: a drawn frame is shown, an undrawn one still reads input.</summary>
internal static class WindowFrame
{
    public static void Run(World world)
    {
        world.Frame();
        if (world.LastFrameDrawn) Raylib.EndDrawing();
        else Raylib.PollInputEvents();
    }
}
