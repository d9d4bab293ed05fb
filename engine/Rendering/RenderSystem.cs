namespace TidyRooms.Engine;

/// <summary>
/// Draws the frame when the world has a graphics device: every enabled renderer on a shown
/// object (sprites, canvases, particles...), by sorting layer, order in layer and hierarchy.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.Draw;

    /// <summary>How many renderers the last frame drew.</summary>
    public int LastDrawCount { get; private set; }

    public void Run(World world)
    {
        if (world.Graphics is not { } graphics) return;
        var camera = MainCameraLookup.Find(world);
        graphics.BeginFrame(camera?.backgroundColor ?? Color.black);
        try
        {
            if (camera is null) { LastDrawCount = 0; return; }
            var queue = DrawQueue.Collect(world);
            var context = new DrawContext(graphics, camera, world.Screen);
            foreach (var renderer in queue)
            {
                world.Guard(() => renderer.Draw(context), renderer);
                if (context.CurrentClip is null) continue;
                // A draw that failed halfway must not leave its clip on the renderers after it.
                graphics.SetClip(null);
                context = new DrawContext(graphics, camera, world.Screen);
            }
            LastDrawCount = queue.Count;
        }
        finally
        {
            graphics.EndFrame();
        }
    }
}
