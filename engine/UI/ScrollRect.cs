/*
 * Moves a content rect under a viewport in response to drags, and reports its position as
 * fractions of the scrollable room. The drag handlers place the content directly from the pointer,
 * while LateUpdate does all movement after release, measures drag speed and raises onValueChanged.
 * Both paths ask OffsetToBounds how far the content is out of place and write through
 * SetContentPosition, which honours the axis switches. The velocity field links them: a drag feeds
 * it, and coasting or springing uses it up. The private geometry helpers need content and ViewRect
 * to be set, so callers check both first.
 */
using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A scroll view: its content rect is dragged inside the viewport, keeps moving with inertia
/// after release (slowing by <see cref="decelerationRate"/> per second), and is held to the
/// content's bounds elastically or strictly. Sizes and positions are in the viewport's units.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Unrestricted makes OffsetToBounds return zero, so nothing holds the content. Elastic lets a
    /// drag pass the bounds with growing resistance and springs back on release. Clamped removes
    /// any excess in the same step.
    /// </summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform? content;

    /// <summary>The visible area; this object's own rect when unset.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside its bounds.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>Fraction of its speed the content keeps after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    public UIEvent<Vector2> onValueChanged = new();

    private Vector2 velocityField;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// State as of the last raised event; LateUpdate compares against it to detect change and also
    /// derives drag speed from this position.
    /// </summary>
    private Vector2 previousPosition;
    private Rect previousContentBounds;
    private Rect previousViewBounds;

    /// <summary>Speed of the content in units per second.</summary>
    public Vector2 velocity
    {
        get => velocityField;
        set => velocityField = value;
    }

    public bool isDragging => dragging;

    private RectTransform? ViewRect => viewport ?? transform as RectTransform;

    public void StopMovement() => velocityField = Vector2.Zero;

    /// <summary>0 with the content's left (bottom) edge at the viewport's, 1 with its right (top) edge there.</summary>
    public Vector2 normalizedPosition
    {
        // Not limited to 0..1: content pulled past an edge reads below 0 or above 1. Setting it
        // raises no event itself; LateUpdate notices the move.
        get => new(NormalizedOnAxis(0), NormalizedOnAxis(1));
        set
        {
            SetNormalizedOnAxis(0, value.X);
            SetNormalizedOnAxis(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition { get => NormalizedOnAxis(0); set => SetNormalizedOnAxis(0, value); }

    public float verticalNormalizedPosition { get => NormalizedOnAxis(1); set => SetNormalizedOnAxis(1, value); }

    /// <summary>
    /// Stops coasting without starting a drag. Content that is out of bounds in Elastic mode still
    /// springs back until OnBeginDrag sets the dragging flag.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityField = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || ViewRect is null) return;
        pointerStart = PointerInView(eventData);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null || ViewRect is null) return;
        // Works from the positions saved at the start rather than adding up steps, so bounds
        // corrections made on one move don't accumulate into the next.
        var target = contentStart + (PointerInView(eventData) - pointerStart);
        // ContentBounds measures the content where it is now, so the argument must be the move
        // still to be made, not the target itself.
        var offset = OffsetToBounds(target - content.anchoredPosition);
        target += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewBounds().size;
            // The target already sits on the bound here; subtracting the damped excess puts it
            // back past the edge by less than the pointer travelled.
            if (offset.X != 0) target.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) target.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(target);
    }

    /// <summary>
    /// Leaves the velocity as measured during the drag, which is what LateUpdate then coasts with.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>
    /// Drops the drag and the speed, so enabling the view again neither resumes an unfinished drag
    /// nor coasts on.
    /// </summary>
    protected override void OnDisable()
    {
        dragging = false;
        velocityField = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content is null || ViewRect is null) return;
        float dt = Time.unscaledDeltaTime;
        // A zero step would divide by zero when the drag speed is measured below.
        if (dt <= 0) return;
        var offset = OffsetToBounds(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocityField != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis);
                if (movementType == MovementType.Elastic && o != 0)
                {
                    // Spring back towards the bounds; the spring's speed becomes the view's velocity.
                    float speed = Get(velocityField, axis);
                    float p = SmoothDamp(Get(position, axis), Get(position, axis) + o, ref speed, elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    position = Set(position, axis, p);
                    velocityField = Set(velocityField, axis, speed);
                }
                else if (inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                    // frames that takes. Speeds below 1 unit per second are cut to zero so
                    // coasting ends.
                    float speed = Get(velocityField, axis) * MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocityField = Set(velocityField, axis, speed);
                    position = Set(position, axis, Get(position, axis) + speed * dt);
                }
                else
                {
                    velocityField = Set(velocityField, axis, 0);
                }
            }
            if (movementType == MovementType.Clamped)
            {
                // The new position isn't applied yet, so the pending move is passed in and
                // corrected before the content is placed.
                var clamp = OffsetToBounds(position - content.anchoredPosition);
                position += clamp;
                // Against its bound the content stands still, so it must not read as moving.
                if (clamp.X != 0) velocityField.X = 0;
                if (clamp.Y != 0) velocityField.Y = 0;
            }
            SetContentPosition(position);
        }
        if (dragging && inertia)
        {
            var measured = (content.anchoredPosition - previousPosition) / dt;
            // Blends towards the latest speed to even out jerky pointer moves. A 0.02 s frame
            // takes 20% of the new value; from 0.1 s on, it replaces the old one entirely.
            velocityField = Vector2.Lerp(velocityField, measured, MathF.Min(1, dt * 10));
        }
        var contentBounds = ContentBounds();
        var viewBounds = ViewBounds();
        // Comparing both bounds as well catches a resized content or viewport, which changes the
        // normalized position without moving the anchored one. The new state is stored before the
        // event, so a listener that moves the content is noticed on the next update.
        if (content.anchoredPosition != previousPosition || contentBounds != previousContentBounds || viewBounds != previousViewBounds)
        {
            previousPosition = content.anchoredPosition;
            previousContentBounds = contentBounds;
            previousViewBounds = viewBounds;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        // A switched-off axis keeps its current value, whether the move came from a drag, inertia
        // or the spring.
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        content.anchoredPosition = position;
    }

    private Vector2 PointerInView(PointerEventData eventData)
    {
        // Takes the viewport's own depth so that the point lies in its plane before conversion to
        // local units.
        var local = ViewRect!.InverseTransformPoint(eventData.worldPosition with { Z = ViewRect.position.Z });
        return new Vector2(local.X, local.Y);
    }

    private Rect ViewBounds() => ViewRect!.rect;

    /// <summary>The content's rectangle in the viewport's units; a content smaller than the view counts as view-sized, placed by its pivot.</summary>
    private Rect ContentBounds()
    {
        var view = ViewRect!;
        var r = content!.rect;
        var toView = content.localToWorldMatrix * view.worldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), toView);
        var b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), toView);
        // A negative scale can swap the two corners, so they are sorted again after the transform.
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var viewSize = view.rect.size;
        var size = max - min;
        for (int axis = 0; axis < 2; axis++)
        {
            // With a view of 100, a content of 60 and pivot 1, the missing 40 is all added below
            // the minimum, so the content rests against the top or right edge. Afterwards the
            // bounds are at least view-sized on both axes.
            float grow = Get(viewSize, axis) - Get(size, axis);
            if (grow <= 0) continue;
            float pivot = Get(content.pivot, axis);
            min = Set(min, axis, Get(min, axis) - grow * pivot);
            max = Set(max, axis, Get(max, axis) + grow * (1 - pivot));
        }
        return new Rect(min, max - min);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must shift to lie within its bounds.</summary>
    private Vector2 OffsetToBounds(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var c = ContentBounds();
        var v = ViewBounds();
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(c.xMin + delta.X, c.xMax + delta.X, v.xMin, v.xMax);
        if (vertical) offset.Y = AxisOffset(c.yMin + delta.Y, c.yMax + delta.Y, v.yMin, v.yMax);
        return offset;

        static float AxisOffset(float min, float max, float viewMin, float viewMax)
        {
            // As the bounds are no smaller than the view, a gap can open at only one edge. For a
            // view of 0..100, content at 20..320 gives -20.
            if (min > viewMin) return viewMin - min;
            if (max < viewMax) return viewMax - max;
            return 0;
        }
    }

    private float NormalizedOnAxis(int axis)
    {
        if (content is null || ViewRect is null) return 0;
        var c = ContentBounds();
        var v = ViewBounds();
        float room = Get(c.size, axis) - Get(v.size, axis);
        // Without room to scroll the division below would fail, so the result is just 0 or 1,
        // depending on which side the content lies.
        if (room <= 0) return Get(v.min, axis) > Get(c.min, axis) ? 1 : 0;
        // Content at -50..250 in a view of 0..100 has 200 of room and gives 50 / 200 = 0.25.
        return (Get(v.min, axis) - Get(c.min, axis)) / room;
    }

    private void SetNormalizedOnAxis(int axis, float value)
    {
        if (content is null || ViewRect is null) return;
        var c = ContentBounds();
        var v = ViewBounds();
        float room = Get(c.size, axis) - Get(v.size, axis);
        // Inverts NormalizedOnAxis: 0.25 with 200 of room puts the content's minimum 50 below the
        // view's. The value isn't clamped, and the axis switches and velocity play no part.
        float wantedMin = Get(v.min, axis) - value * room;
        float shift = wantedMin - Get(c.min, axis);
        if (MathF.Abs(shift) < 0.0001f) return;
        content.anchoredPosition = Set(content.anchoredPosition, axis, Get(content.anchoredPosition, axis) + shift);
    }

    /// <summary>How far past its bounds a dragged content goes: less and less the further the pointer pulls.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(0.0001f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards a target (the usual smoothing of game engines).</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // Keeps the division below finite when elasticity is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // The polynomial approximates e^x, so decay stays between 0 and 1 even on a long frame and
        // the spring remains stable.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
