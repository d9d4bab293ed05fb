/*
 * Walks the hierarchy depth first, numbering each shown object before its children, then sorts the
 * renderers found by their draw keys.
 */
namespace TidyRooms.Engine;

/// <summary>The enabled renderers on shown objects, in the order they draw.</summary>
internal static class DrawQueue
{
    public static List<Renderer> Collect(World world)
    {
        var found = new List<(Renderer Renderer, DrawKey Key, int Index)>();
        int sequence = 0;
        foreach (var root in world.Roots.ToArray()) Visit(root);
        // List.Sort is not stable, so renderers with equal keys, such as two on one object, fall
        // back to the index at which they were found.
        found.Sort((a, b) =>
        {
            int c = a.Key.CompareTo(b.Key);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        return found.ConvertAll(f => f.Renderer);

        void Visit(GameObject go)
        {
            // Returning here skips the children too, so an inactive parent hides its whole
            // subtree.
            if (!go.activeSelf || go.IsDestroyed) return;
            int s = sequence++;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Renderer r || !r.enabled || r.IsDestroyed) continue;
                if (r is Canvas c && !c.DrawsSeparately) continue;
                found.Add((r, DrawKey.For(r, s, s), found.Count));
            }
            var children = go.transform.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
        }
    }
}
