using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>What the pointer hit: the object, and where, on screen and in the world.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Vector3 worldPosition, Vector2 screenPosition)
{
    public bool isValid => EngineObject.IsAlive(gameObject);

    internal DrawKey Key { get; init; }
}

/// <summary>The state of the one pointer as events see it.</summary>
public sealed class PointerEventData
{
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    public InputButton button { get; internal set; } = InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The pointer's position in the world, through the main camera.</summary>
    public Vector3 worldPosition { get; internal set; }

    public RaycastResult pointerCurrentRaycast { get; internal set; }

    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (and will take the click), or null once a drag cancelled it.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>What the pointer actually landed on, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that takes this press's drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (while pressed).</summary>
    public GameObject? pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    public bool eligibleForClick { get; internal set; }

    public bool IsPointerMoving() => delta.LengthSquared() > 0;
}
