using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Finds what lies under a screen point: UI graphics that are raycast targets (inside their
/// masks, not under a canvas group that lets the pointer through) and enabled 2-D colliders,
/// together, topmost first, in the reverse of the order they are drawn.
/// </summary>
internal static class PointerRaycaster
{
    /// <summary>The canvas a walk is inside: its place in the draw order, and whether it shows at all.</summary>
    private sealed record CanvasScope(int Layer, int Order, int Sequence, bool Shown);

    private readonly record struct Scope(GroupState Groups, bool Clipped, CanvasScope? Canvas);

    public static List<RaycastResult> RaycastAll(World world, Vector2 screenPoint) =>
        RaycastAll(world, screenPoint, PointerSpace.ToWorld(world, screenPoint));

    public static List<RaycastResult> RaycastAll(World world, Vector2 screenPoint, Vector3 worldPoint)
    {
        var point = new Vector2(worldPoint.X, worldPoint.Y);
        var hits = new List<RaycastResult>();
        int sequence = 0;
        foreach (var root in world.Roots.ToArray()) Visit(root, new Scope(GroupState.None, false, null));
        hits.Sort((a, b) => b.Key.CompareTo(a.Key));
        return hits;

        void Visit(GameObject go, Scope scope)
        {
            if (!go.activeSelf || go.IsDestroyed) return;
            int s = sequence++;
            var components = go.Components;
            Renderer? renderer = null;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Canvas c:
                        if (scope.Canvas is null || c.overrideSorting)
                            scope = scope with { Canvas = new CanvasScope(SortingLayers.Rank(c.sortingLayerName), c.sortingOrder, s, c.enabled && (scope.Canvas?.Shown ?? true)) };
                        else if (!c.enabled)
                            scope = scope with { Canvas = scope.Canvas with { Shown = false } };
                        break;
                    case CanvasGroup g when g.enabled:
                        scope = scope with { Groups = scope.Groups.Apply(g) };
                        break;
                    case ClipRect clip when clip.enabled && !scope.Clipped && !clip.Admits(point):
                        scope = scope with { Clipped = true };
                        break;
                    case Renderer r when renderer is null:
                        renderer = r;
                        break;
                }
            }
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic g when scope.Canvas is { Shown: true } cs && g.enabled && g.raycastTarget
                                        && scope.Groups.BlocksRaycasts && !scope.Clipped && g.HitTest(point):
                        Add(go, new DrawKey(cs.Layer, cs.Order, cs.Sequence, s));
                        break;
                    case Collider2D col when col.IsQueryable && col.OverlapPoint(point):
                        Add(go, ColliderKey(renderer, scope.Canvas, s));
                        break;
                }
            }
            var children = go.transform.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, scope);
        }

        void Add(GameObject go, DrawKey key)
        {
            var z = go.transform.position.Z;
            hits.Add(new RaycastResult(go, new Vector3(point, z), screenPoint) { Key = key });
        }
    }

    // A collider ranks with the renderer that draws its object; without one, where its object sits in its canvas.
    private static DrawKey ColliderKey(Renderer? renderer, CanvasScope? canvas, int sequence)
    {
        if (renderer is not null and not Canvas) return DrawKey.For(renderer, sequence, sequence);
        if (canvas is not null) return new DrawKey(canvas.Layer, canvas.Order, canvas.Sequence, sequence);
        return new DrawKey(SortingLayers.Rank("Default"), 0, sequence, sequence);
    }
}

/// <summary>Screen pixels to world units through the main camera (or the default view without one).</summary>
internal static class PointerSpace
{
    public static Vector3 ToWorld(World world, Vector2 screenPoint)
    {
        var camera = world.MainCamera();
        if (camera is not null) return camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var s = world.Screen;
        float ppu = s.Height / 10f;
        return new Vector3((screenPoint.X - s.Width / 2f) / ppu, (screenPoint.Y - s.Height / 2f) / ppu, 0);
    }
}
