namespace TidyRooms.Engine;

/// <summary>
/// A place in the draw order: sorting layer, order in layer, the drawing renderer's place in the
/// hierarchy, then (inside a canvas) the widget's own place. Larger keys draw later, on top.
/// </summary>
internal readonly record struct DrawKey(int Layer, int Order, int Sequence, int Depth) : IComparable<DrawKey>
{
    public static DrawKey For(Renderer r, int sequence, int depth) =>
        new(SortingLayers.Rank(r.sortingLayerName), r.sortingOrder, sequence, depth);

    public int CompareTo(DrawKey other)
    {
        int c = Layer.CompareTo(other.Layer);
        if (c != 0) return c;
        c = Order.CompareTo(other.Order);
        if (c != 0) return c;
        c = Sequence.CompareTo(other.Sequence);
        return c != 0 ? c : Depth.CompareTo(other.Depth);
    }
}
