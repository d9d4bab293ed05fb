using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The first-room tutorial. For now only its shared state, which the game state resets; the
/// lessons themselves are added with the room's play.
/// </summary>
public class Tutorial : Behaviour
{
    /// <summary>The tutorial is running.</summary>
    public static bool bTutorial;

    /// <summary>The current lesson step; 0 means not started.</summary>
    public static int TutorialPhase;

    /// <summary>The tutorial of the current room.</summary>
    public static Tutorial? Instance;
}
