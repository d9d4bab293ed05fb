using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The one way back to what a new process has: the game's class-wide state and the content's
/// (the room the app asked to open, the settings file's values). Tests call it between games.
/// </summary>
public static class GameProcess
{
    public static void ResetAll()
    {
        ProcessState.ResetAll();
        FirstSceneData.DirectRoom = 0;
        GameSettings.Current = new GameSettings();
    }
}
