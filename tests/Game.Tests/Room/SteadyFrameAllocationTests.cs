using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>A running room allocates no managed memory in a frame once it has warmed up, with and without drawing.</summary>
public class SteadyFrameAllocationTests : RoomFixture
{
    /// <summary>A drawing device that keeps nothing, so only the engine's and the game's own allocations count.</summary>
    private sealed class CountingGraphics : IGraphics
    {
        public int Quads, Texts;
        public void BeginFrame(Color clear) { }
        public void DrawQuad(in QuadCommand quad) => Quads++;
        public void DrawText(in TextCommand text) => Texts++;
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
        public Vector2 MeasureText(Font? font, string text, float pixelSize) => HeadlessTextMetrics.Measure(text, pixelSize);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(1, true)]
    public void A_steady_room_frame_allocates_nothing(int room, bool drawing)
    {
        var graphics = new CountingGraphics();
        if (drawing) Host.World.Graphics = graphics;
        // As in the game, the sound manager of the first scene lives on.
        Host.World.BuildDeferred(() => Sounds.BuildManager());
        Host.Step();
        OpenRoom(room);
        // Past the start-up halt, the first timer ticks and every first-use cache.
        Host.RunFrames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        Assert.Equal(0, perFrame);
        if (drawing) Assert.True(graphics.Quads > 100 && graphics.Texts > 0);
    }
}
