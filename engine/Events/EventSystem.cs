using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Routes the one pointer to objects, once a frame before Start and Update. The pointer acts as a
/// touch: it is over objects only while pressed. Each event goes to the topmost hit (UI graphic
/// or 2-D collider) and bubbles up to the nearest object with an enabled handler for it. A drag
/// starts once the pointer is <see cref="pixelDragThreshold"/> pixels from the press and cancels
/// the click; drag and end-drag go to the object that began it.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private PointerEventData? pointer;
    private GameObject? clickAtPress;
    private World? lastWorld;
    private long lastFrame;

    /// <summary>The running world's event system.</summary>
    public static EventSystem? current => World.HasCurrent ? World.Current.GetSystem<EventSystem>() : null;

    public FramePhase Phase => FramePhase.Events;

    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public PointerEventData? currentPointer => pointer;

    /// <summary>Whether anything that takes the pointer lies under it now.</summary>
    public bool IsPointerOverGameObject()
    {
        var world = lastWorld ?? World.Current;
        return RaycastAll(world.Input.PointerPosition).Count > 0;
    }

    /// <summary>Everything under a screen point that the pointer can hit, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPosition) => PointerRaycaster.RaycastAll(lastWorld ?? World.Current, screenPosition);

    public void Run(World world)
    {
        lastWorld = world;
        var input = world.Input;
        var position = input.PointerPosition;
        // Frames were skipped (an overlay held the game): a press from before is ended without a click.
        bool interrupted = world.Clock.FrameCount != lastFrame + 1;
        lastFrame = world.Clock.FrameCount;
        if (pointer is not null && (interrupted || input.PointerPressedThisFrame))
        {
            pointer.eligibleForClick = false;
            Release();
        }
        if (pointer is null)
        {
            if (input.PointerPressedThisFrame) Press(world, position);
            return;
        }
        Move(world, position);
        if (!input.PointerHeld) Release();
    }

    private void Press(World world, Vector2 position)
    {
        var worldPosition = PointerSpace.ToWorld(world, position);
        var hit = TopHit(world, position, worldPosition);
        var d = new PointerEventData
        {
            position = position,
            pressPosition = position,
            worldPosition = worldPosition,
            pointerCurrentRaycast = hit,
            pointerPressRaycast = hit,
            eligibleForClick = true,
        };
        pointer = d;
        var go = hit.gameObject;
        SetEntered(d, go);
        var down = ExecuteEvents.ExecuteHierarchy(go, d, ExecuteEvents.pointerDownHandler);
        clickAtPress = ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        d.pointerPress = down ?? clickAtPress;
        d.rawPointerPress = go;
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.initializePotentialDrag);
    }

    private void Move(World world, Vector2 position)
    {
        var d = pointer!;
        d.delta = position - d.position;
        d.position = position;
        d.worldPosition = PointerSpace.ToWorld(world, position);
        var hit = TopHit(world, position, d.worldPosition);
        d.pointerCurrentRaycast = hit;
        SetEntered(d, hit.gameObject);

        float threshold = pixelDragThreshold;
        if (!d.dragging && EngineObject.IsAlive(d.pointerDrag) && Vector2.DistanceSquared(position, d.pressPosition) >= threshold * threshold)
        {
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.beginDragHandler);
            d.dragging = true;
            d.eligibleForClick = false;
            if (!ReferenceEquals(d.pointerPress, d.pointerDrag))
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
                d.pointerPress = null;
            }
        }
        if (d.dragging && d.IsPointerMoving()) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.dragHandler);
    }

    private void Release()
    {
        var d = pointer!;
        var under = d.pointerCurrentRaycast.gameObject;
        ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
        var clickHere = ExecuteEvents.GetEventHandler<IPointerClickHandler>(under);
        // The click belongs to the press if the pointer came up over the same handler: the one
        // that took the press, or the click handler found at the press (a parent may take the down).
        if (d.eligibleForClick && clickHere is not null
            && (ReferenceEquals(clickHere, d.pointerPress) || ReferenceEquals(clickHere, clickAtPress)))
            ExecuteEvents.Execute(clickHere, d, ExecuteEvents.pointerClickHandler);
        if (d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);
        SetEntered(d, null);
        pointer = null;
        clickAtPress = null;
    }

    private static RaycastResult TopHit(World world, Vector2 position, Vector3 worldPosition)
    {
        var hits = PointerRaycaster.RaycastAll(world, position, worldPosition);
        return hits.Count > 0 ? hits[0] : new RaycastResult(null, worldPosition, position);
    }

    /// <summary>Exit to the objects the pointer left and enter to those it reached, up to the ancestor they share.</summary>
    private static void SetEntered(PointerEventData d, GameObject? now)
    {
        var before = EngineObject.IsAlive(d.pointerEnter) ? d.pointerEnter : null;
        if (!EngineObject.IsAlive(now)) now = null;
        if (ReferenceEquals(before, now)) return;
        var shared = CommonAncestor(before, now);
        for (var t = before?.transform; t is not null && !ReferenceEquals(t, shared); t = t.parent)
            ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.pointerExitHandler);
        d.pointerEnter = now;
        for (var t = now?.transform; t is not null && !ReferenceEquals(t, shared); t = t.parent)
            ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.pointerEnterHandler);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t;
        return null;
    }
}
