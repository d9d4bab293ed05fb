using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Carrying without holding the button: a click picks an item or tool up through its drag's own
/// start, it follows the pointer, and the next press drops it through the drag's own drop, so the
/// rules are those of a drag. Escape or a right click puts it back (and that Escape is not also a
/// back key). At most one thing is carried.
/// </summary>
public static class ClickToPlace
{
    private static PointerEventData? dropPress;
    private static long pickedFrame = -1;
    private static long escapeTakenFrame = -1;

    /// <summary>What is carried now (an item or a tool), or null.</summary>
    public static Behaviour? Carried
    {
        get => EngineObject.IsAlive(carried) ? carried : null;
        private set => carried = value;
    }

    private static Behaviour? carried;

    /// <summary>Event data for the drag calls a carry makes: there is no press behind them.</summary>
    public static readonly PointerEventData NoPress = new();

    public static bool Carries(Behaviour b) => Carried is not null && ReferenceEquals(Carried, b);

    /// <summary>The back key was used this frame to put a carried thing back.</summary>
    public static bool TookEscapeThisFrame => escapeTakenFrame == World.Current.Clock.FrameCount;

    /// <summary>
    /// A click on <paramref name="who"/>: starts its drag, and carries it if the drag started.
    /// The click that ends the press which dropped something picks nothing up.
    /// </summary>
    public static bool TryPickUp(Behaviour who, PointerEventData click, Func<bool> beginDrag)
    {
        if (ReferenceEquals(click, dropPress) || Carried is not null) return false;
        if (!beginDrag()) return false;
        Carried = who;
        pickedFrame = World.Current.Clock.FrameCount;
        return true;
    }

    /// <summary>What a carried thing does this frame.</summary>
    public enum Step
    {
        /// <summary>Not carried: nothing.</summary>
        None,
        /// <summary>Follow the pointer.</summary>
        Follow,
        /// <summary>Follow the pointer one last time, then drop as a drag's end would.</summary>
        Drop,
        /// <summary>Go back where it was picked up.</summary>
        PutBack,
    }

    /// <summary>Asked each frame by every item and tool; ends the carry on a drop or put-back.</summary>
    public static Step Next(Behaviour who)
    {
        if (!Carries(who)) return Step.None;
        var frame = World.Current.Clock.FrameCount;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetMouseButtonDown(1) || RoomScene.bPause)
        {
            if (Input.GetKeyDown(KeyCode.Escape)) escapeTakenFrame = frame;
            Carried = null;
            return Step.PutBack;
        }
        if (Input.GetMouseButtonDown(0) && frame != pickedFrame)
        {
            dropPress = EventSystem.current?.currentPointer;
            Carried = null;
            return Step.Drop;
        }
        return Step.Follow;
    }

    /// <summary>Ends a carry without a drop (the thing went back by itself, or was destroyed).</summary>
    public static void Forget(Behaviour who)
    {
        if (Carries(who)) Carried = null;
    }

    /// <summary>Back to nothing carried (a new scene or a test).</summary>
    public static void Reset()
    {
        Carried = null;
        dropPress = null;
        pickedFrame = escapeTakenFrame = -1;
    }
}
