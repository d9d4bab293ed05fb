using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Bench;

/// <summary>Worlds with the game's content, as the app builds them, for measuring.</summary>
public static class RoomWorlds
{
    /// <summary>A headless world with the sound manager of the first scene; rooms open with the tutorial done.</summary>
    public static HeadlessHost Headless()
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 1 }, new LogSink { ToStandardOutput = false });
        GameProcess.ResetAll();
        ContentCatalog.Register(host.World);
        AdSettings.Current = new AdSettings { Enabled = false };
        host.World.BuildDeferred(() => Sounds.BuildManager());
        host.Step();
        PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        return host;
    }

    /// <summary>Opens a room and runs its frames up to the first drawn one (or the set-up frame headless).</summary>
    public static void OpenRoom(World world, int room)
    {
        RoomScene.selectedRoom = room;
        GameData.CurrentLevel = room;
        world.Scenes.LoadImmediately("Room");
        world.Frame();
        if (world.Graphics is not null) world.Frame();
    }
}
