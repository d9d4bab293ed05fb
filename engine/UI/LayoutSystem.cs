namespace TidyRooms.Engine;

/// <summary>
/// After behaviours and animation: keeps root canvases fitted to the window and the camera,
/// then applies the layout groups, parents before children.
/// </summary>
public sealed class LayoutSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.Animate;

    public void Run(World world)
    {
        var canvases = new List<Canvas>();
        var grids = new List<GridLayoutGroup>();
        foreach (var root in world.Roots.ToArray()) Visit(root);
        if (canvases.Count > 0)
        {
            var camera = MainCameraLookup.Find(world);
            foreach (var c in canvases) c.Refit(camera);
        }
        foreach (var g in grids) world.Guard(g.SetLayout, g);

        void Visit(GameObject go)
        {
            if (!go.activeSelf || go.IsDestroyed) return;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas canvas && canvas.enabled) canvases.Add(canvas);
                else if (components[i] is GridLayoutGroup grid && grid.enabled) grids.Add(grid);
            }
            foreach (var child in go.transform.Children) Visit(child.gameObject);
        }
    }
}
