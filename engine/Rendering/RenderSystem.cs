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
        var camera = world.FindObjectsOfType<Camera>().FirstOrDefault(c => c.CompareTag("MainCamera"));
        graphics.BeginFrame(camera?.backgroundColor ?? Color.black);
        try
        {
            if (camera is null) { LastDrawCount = 0; return; }
            var queue = DrawQueue.Collect(world);
            foreach (var renderer in queue)
            {
                // A fresh context per renderer, so a failed draw cannot leave a clip behind for the next.
                var context = new DrawContext(graphics, camera, world.Screen);
                world.Guard(() => renderer.Draw(context), renderer);
                if (context.CurrentClip is not null) graphics.SetClip(null);
            }
            LastDrawCount = queue.Count;
        }
        finally
        {
            graphics.EndFrame();
        }
    }
}
