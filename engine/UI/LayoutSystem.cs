namespace TidyRooms.Engine;

/// <summary>
/// After behaviours and animation: keeps root canvases fitted to the window and the camera,
/// then applies the layout groups, parents before children.
/// </summary>
public sealed class LayoutSystem : IFrameSystem
{
    // Kept between frames so that a steady frame allocates nothing, and found again only after the
    // hierarchy changed: walking every object each frame cost more than all the layout itself.
    private readonly List<Canvas> canvases = new();
    private readonly List<GridLayoutGroup> grids = new();
    private long foundAt = -1;
    private World? foundIn;

    public FramePhase Phase => FramePhase.Animate;

    public void Run(World world)
    {
        var version = GameObject.HierarchyVersion;
        if (version != foundAt || !ReferenceEquals(world, foundIn))
        {
            canvases.Clear();
            grids.Clear();
            world.VisitRoots(this, static (self, root) => self.Visit(root));
            foundAt = version;
            foundIn = world;
        }
        if (canvases.Count > 0)
        {
            var camera = world.MainCamera();
            foreach (var c in canvases) c.Refit(camera);
        }
        foreach (var g in grids)
        {
            try { g.SetLayout(); }
            catch (Exception e) when (world.Swallow(e, g)) { }
        }
    }

    private void Visit(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas canvas && canvas.enabled) canvases.Add(canvas);
            else if (components[i] is GridLayoutGroup grid && grid.enabled) grids.Add(grid);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
