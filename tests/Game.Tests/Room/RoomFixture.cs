using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>A headless world with the game's content, opened on the "Room" scene of one room.</summary>
public abstract class RoomFixture : FreshGameState
{
    protected RoomFixture()
    {
        ContentCatalog.Register(Host.World);
    }

    /// <summary>Builds room N (tutorial done unless asked for) and runs its first frame.</summary>
    protected void OpenRoom(int room, bool tutorial = false, int seed = 1)
    {
        if (!tutorial) PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        Engine.Random.InitState(seed);
        RoomScene.selectedRoom = room;
        Host.World.Scenes.LoadImmediately("Room");
        Host.Step();
    }

    protected RoomScene Room => Camera.main!.GetComponent<RoomScene>()!;

    /// <summary>A world point as the pointer sees it (pixels, origin bottom-left).</summary>
    protected static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Drags the duster out of its slot, past the drag threshold, onto a cobweb and lets go, aiming the
    /// tool itself (not the pointer) at the cobweb; returns where the tool was at the release.
    /// </summary>
    protected (Vector3 ToolAtRelease, Item Cobweb) StrokeDusterOverCobweb()
    {
        var tool = GameObject.Find("Tool01Mask")!.transform.GetChild(0);
        var cobweb = LiveItems().First(i => i.gameObject.layer == LayerMask.NameToLayer("Tool1Interact"));
        var from = ScreenOf(tool.position);
        var to = ScreenOf(cobweb.transform.position);
        Host.Pointer.Press(from);
        Host.Step();
        Host.Pointer.MoveTo(from + new Vector2(20, 0));
        Host.Step();
        Host.Step();
        var offset = ScreenOf(tool.position) - Host.Pointer.Position;
        Host.Pointer.MoveTo(to - offset);
        Host.Step();
        Host.Step();
        var at = tool.position;
        Host.Pointer.Release(to - offset);
        Host.Step();
        return (at, cobweb);
    }

    protected static IEnumerable<Item> LiveItems() =>
        EngineObject.FindObjectsOfType<Item>().Where(i => !i.name.StartsWith("HLP_", StringComparison.Ordinal));
}
