namespace TidyRooms.Engine;

/// <summary>
/// Draws the frame when the world has a graphics device: every enabled renderer on a shown
/// object (sprites, canvases, particles...), by sorting layer, order in layer and hierarchy.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly DrawQueue queue = new();
    private DrawContext? context;

    public FramePhase Phase => FramePhase.Draw;

    /// <summary>How many renderers the last frame drew.</summary>
    public int LastDrawCount { get; private set; }

    public void Run(World world)
    {
        if (world.Graphics is not { } graphics) return;
        var camera = world.MainCamera();
        graphics.BeginFrame(camera?.backgroundColor ?? Color.black);
        try
        {
            if (camera is null) { LastDrawCount = 0; return; }
            queue.Collect(world);
            if (context is null || !ReferenceEquals(context.Graphics, graphics) || !ReferenceEquals(context.Camera, camera) || !ReferenceEquals(context.Screen, world.Screen))
                context = new DrawContext(graphics, camera, world.Screen);
            for (int i = 0; i < queue.Count; i++)
            {
                var renderer = queue[i];
                try { renderer.Draw(context); }
                catch (Exception e) when (world.Swallow(e, renderer)) { }
                if (context.CurrentClip is null) continue;
                // A draw that failed halfway must not leave its clip on the renderers after it.
                context.ClearClips();
            }
            LastDrawCount = queue.Count;
            queue.Clear();
        }
        finally
        {
            graphics.EndFrame();
        }
    }
}
