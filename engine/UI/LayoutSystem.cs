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
        foreach (var c in canvases) c.Refit();
        foreach (var g in grids) world.Guard(g.SetLayout, g);

        void Visit(GameObject go)
        {
            if (!go.activeSelf || go.IsDestroyed) return;
            foreach (var c in go.Components)
            {
                if (c is Canvas canvas && canvas.enabled) canvases.Add(canvas);
                else if (c is GridLayoutGroup grid && grid.enabled) grids.Add(grid);
            }
            foreach (var child in go.transform.Children) Visit(child.gameObject);
        }
    }
}
