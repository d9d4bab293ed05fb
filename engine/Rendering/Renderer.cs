namespace TidyRooms.Engine;

/// <summary>
/// Anything drawn in the world: sprites, particles and whole canvases. Draw order is by sorting
/// layer, then order in layer, then hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Draws itself (and, for a canvas, its widgets) through the context.</summary>
    public abstract void Draw(DrawContext context);
}
