using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>A headless world with the game's content, opened on the "Room" scene of one room.</summary>
public abstract class RoomFixture : FreshGameState
{
    protected RoomFixture()
    {
        ContentCatalog.Register(Host.World);
        AdSettings.Current = new AdSettings { Enabled = false };
    }

    /// <summary>Builds room N (tutorial done unless asked for) and runs its first frame.</summary>
    protected void OpenRoom(int room, bool tutorial = false, int seed = 1)
    {
        if (!tutorial) PlayerPrefs.SetInt("TUTORIAL", 1);
        Engine.Random.InitState(seed);
        RoomScene.selectedRoom = room;
        Host.World.Scenes.LoadImmediately("Room");
        Host.Step();
    }

    protected RoomScene Room => Camera.main!.GetComponent<RoomScene>()!;

    protected static IEnumerable<Item> LiveItems() =>
        EngineObject.FindObjectsOfType<Item>().Where(i => !i.name.StartsWith("HLP_", StringComparison.Ordinal));
}
