/*
 * Walks the objects under a canvas recursively, drawing each one's graphics before its children's;
 * group state passes down as an argument, while clips are pushed and popped on the shared context.
 */
namespace TidyRooms.Engine;

/// <summary>Draws a canvas's widgets depth first, with canvas group alpha and mask clipping.</summary>
internal static class CanvasDrawing
{
    public static void Draw(Canvas canvas, DrawContext context)
    {
        var parent = canvas.transform.parent;
        // Starts from the parent because Node applies the canvas's own group; starting at the
        // canvas would count an alpha of 0.5 twice, giving 0.25.
        var inherited = parent is null ? GroupState.None : GroupState.At(parent);
        Node(canvas.gameObject, inherited, context, isStart: true);
    }

    private static void Node(GameObject go, GroupState state, DrawContext context, bool isStart)
    {
        if (!go.activeSelf) return;
        ClipRect? clip = null;
        var components = go.Components;
        // Groups are gathered before anything is drawn, so a group's alpha reaches this object's
        // graphics whatever the component order.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isStart && (!nested.enabled || nested.overrideSorting):
                    return; // hidden, or drawn by the render system in its own place
                case CanvasGroup g when g.enabled:
                    state = state.Apply(g);
                    break;
                case ClipRect c when c.enabled && clip is null:
                    clip = c;
                    break;
            }
        }
        bool hideGraphic = clip is Mask { showMaskGraphic: false };
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.enabled && !g.IsDestroyed && !hideGraphic)
                g.DrawGraphic(context, state.Alpha);

        var children = go.transform.Children;
        if (children.Count == 0) return;
        // Pushed after this object's own graphics, so the clip cuts only its descendants.
        if (clip is not null) context.PushClip(clip.ScreenRect(context));
        try
        {
            for (int i = 0; i < children.Count; i++) Node(children[i].gameObject, state, context, isStart: false);
        }
        finally
        {
            // Keeps pushes and pops paired even if a child's drawing throws.
            if (clip is not null) context.PopClip();
        }
    }
}
