/*
 * Drags the duster from its slot onto a cobweb in room 1, one pointer event and frame at a time,
 * and checks that the tool was on target and that one of the room's two duster actions was spent.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Cleaning tools: strokes, counters, used-up slots.</summary>
public class ToolTests : RoomFixture
{
    [Fact]
    public void Duster_stroke_over_a_cobweb_cleans_it()
    {
        OpenRoom(1);
        Host.RunSeconds(2.1f);
        var tool = GameObject.Find("Tool01Mask")!.transform.GetChild(0);
        var cobweb = LiveItems().First(i => i.gameObject.layer == LayerMask.NameToLayer("Tool1Interact"));
        var from = Screen(tool.position);
        var to = Screen(cobweb.transform.position);
        Host.Pointer.Press(from);
        Host.Step();
        // A small move first, so that the drag has begun and the tool's place relative to the
        // pointer can be measured.
        Host.Pointer.MoveTo(from + new Vector2(20, 0));
        Host.Step();
        Host.Step();
        // Subtracted from the goal so that the tool, not the pointer, lands on the cobweb: a tool
        // 30 pixels above the pointer needs the pointer 30 pixels below it.
        var offset = Screen(tool.position) - Host.Pointer.Position;
        Host.Pointer.MoveTo(to - offset);
        Host.Step();
        Host.Step();
        // Read before the release, because letting go can send the tool elsewhere.
        var at = tool.position;
        Host.Pointer.Release(to - offset);
        Host.Step();
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(cobweb.transform.position.X, cobweb.transform.position.Y)) < 0.5f, $"tool at {at}, cobweb at {cobweb.transform.position}, active {CleaningTool.activeToolNo}");
        Assert.Equal(1, RoomScene.ToolActionsLeft[0]);
    }

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
