using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>When the countdown runs out while an item or a tool is held, the hold ends and it glides back.</summary>
internal static class DragTimeOut
{
    /// <summary>True once, when the time has run out during the drag; the drag (or the click-carry) is then over.</summary>
    public static bool Ends(Behaviour held, ref bool dragging)
    {
        if (!GameData.bOutOfTime || !dragging) return false;
        ClickToPlace.Forget(held);
        dragging = false;
        return true;
    }
}
