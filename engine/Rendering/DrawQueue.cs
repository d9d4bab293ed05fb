namespace TidyRooms.Engine;

/// <summary>The enabled renderers on shown objects, in the order they draw; kept between frames so collecting allocates nothing.</summary>
internal sealed class DrawQueue
{
    private readonly record struct Entry(Renderer Renderer, DrawKey Key, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            int c = Key.CompareTo(other.Key);
            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }

    private readonly List<Entry> found = new();
    private int sequence;

    public int Count => found.Count;

    public Renderer this[int i] => found[i].Renderer;

    public void Collect(World world)
    {
        found.Clear();
        sequence = 0;
        world.VisitRoots(this, static (self, root) => self.Visit(root));
        found.Sort();
    }

    /// <summary>Lets go of the renderers once drawn, so a destroyed object is not held until the next frame.</summary>
    public void Clear() => found.Clear();

    private void Visit(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        int s = sequence++;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer r || !r.enabled || r.IsDestroyed) continue;
            if (r is Canvas c && !c.DrawsSeparately) continue;
            found.Add(new Entry(r, DrawKey.For(r, s, s), found.Count));
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
