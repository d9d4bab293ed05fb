namespace TidyRooms.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Real time, so pop-ups still animate while the game is paused by its time scale.</summary>
    UnscaledTime,
}
