/*
 * Plays a room and moves items and tools with separate clicks: one click picks a thing up, it
 * follows the pointer with the button up, and a second click puts it down. The helpers queue
 * pointer input and then run a few frames, since input takes effect as frames pass.
 * ClickToPlace.Carried tells what is being carried, and GameData.CompletedTasks tells whether the
 * drop counted. The second class uses another fixture to follow the back key through to the pause
 * menu.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Carrying an item or tool with clicks instead of a held drag: the drag's own rules apply.</summary>
public class ClickToPlaceTests : PlayFixture
{
    /// <summary>
    /// Takes the first item that is moved instead of tapped, has no holder or dependent items
    /// named, and can be pressed where it lies. First throws when the room has no such item.
    /// </summary>
    private static Item Movable() =>
        LiveItems().First(i => i.itemActionType == ItemActionType.move && i.itemHolder == "" && i.DepnedentItemsList == "" && CanPress(i.gameObject));

    /// <summary>A quick click (press and release in one poll) on the object.</summary>
    private void Click(GameObject go)
    {
        Host.Pointer.Click(PressPoint(go));
        Frames(3);
    }

    /// <summary>Moves the pointer (button up) so that the carried object comes to the world point.</summary>
    private void CarryTo(Transform carried, Vector3 world)
    {
        // The object keeps the distance from the pointer at which it was gripped, so the pointer
        // must aim beside the target. If the object is 10 pixels right of the pointer and should
        // reach x = 500, the pointer goes to 490.
        var offset = ScreenOf(carried.position) - Host.Pointer.Position;
        Host.Pointer.MoveTo(ScreenOf(world) - offset);
        Frames(2);
    }

    private void ClickHere()
    {
        // Clicks where the pointer already is, because aiming at the object again would move the
        // pointer and the carried thing with it.
        Host.Pointer.Click(Host.Pointer.Position);
        Frames(3);
    }

    [Fact]
    public void A_click_picks_an_item_up_it_follows_the_pointer_and_a_click_on_its_place_puts_it_there()
    {
        Play(1);
        var item = Movable();
        Click(item.gameObject);
        Assert.True(item.bDrag);
        Assert.Same(item, ClickToPlace.Carried);
        Assert.Equal("MOVE", item.GetComponent<SpriteRenderer>()!.sortingLayerName);

        var aside = item.transform.position + new Vector3(0.5f, -0.5f, 0);
        CarryTo(item.transform, aside);
        AssertAt(aside, item.transform.position, 0.05f);

        // A drop 0.3 units from the place still counts, while the next test drops at 2.4 units and
        // is refused.
        CarryTo(item.transform, item.EndPosition!.position + new Vector3(0.3f, 0, 0));
        ClickHere();
        Assert.True(WaitUntil(() => GameData.CompletedTasks == 1, 2f));
        Assert.Null(ClickToPlace.Carried);
        Assert.Same(item.EndPosition, item.transform.parent);
    }

    [Fact]
    public void A_click_far_from_the_place_sends_the_item_back_with_the_error_sound_and_nothing_is_picked_up_again()
    {
        Play(1);
        var item = Movable();
        // Kept before the click so that the check has the resting place from before the carry.
        var start = item.StartPosition;
        Click(item.gameObject);
        CarryTo(item.transform, item.EndPosition!.position + new Vector3(2.4f, 0, 0));
        ClickHere();
        // The click that puts the item down is fully handled by now, so this also shows that its
        // press did not pick the item up again.
        Assert.Null(ClickToPlace.Carried);
        Assert.False(item.bDrag);
        Wait(0.6f);
        AssertAt(start, item.transform.position);
        Assert.Equal(0, GameData.CompletedTasks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_a_right_click_puts_it_back(bool escape)
    {
        Play(1);
        var item = Movable();
        var start = item.StartPosition;
        Click(item.gameObject);
        CarryTo(item.transform, start + new Vector3(1, -1, 0));
        if (escape) Host.Pointer.TapKey(KeyCode.Escape);
        else Host.Pointer.SecondaryClick(Host.Pointer.Position);
        Frames(2);
        Assert.Null(ClickToPlace.Carried);
        Wait(0.6f);
        AssertAt(start, item.transform.position);
        // Escape also works as the back key, so the press that ends the carry must not reach the
        // pause menu as well.
        Assert.False(RoomScene.bPause);
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void A_tap_item_still_taps()
    {
        Play(1);
        var tap = LiveItems().First(i => i.itemActionType == ItemActionType.rotate && CanPress(i.gameObject));
        Click(tap.gameObject);
        Assert.Null(ClickToPlace.Carried);
        Assert.True(WaitUntil(() => GameData.CompletedTasks == 1, 2f));
    }

    [Fact]
    public void A_clicked_tool_cleans_the_dirt_it_is_clicked_over()
    {
        Play(1);
        var dirt = Dirt(1).First();
        KeepOtherDirtAway(dirt);
        var tool = Tool(1);
        Click(tool.gameObject);
        Assert.Same(tool, ClickToPlace.Carried);
        Assert.Equal(1, CleaningTool.activeToolNo);
        CarryTo(tool.transform, dirt.transform.position);
        ClickHere();
        // The tool needs time to clean after the click, so the count is polled for up to four
        // seconds. The active tool number is then polled separately, as it may return to 0 later
        // than the task is counted.
        Assert.True(WaitUntil(() => GameData.CompletedTasks == 1, 4f));
        Assert.True(WaitUntil(() => CleaningTool.activeToolNo == 0, 4f));
    }

    [Fact]
    public void A_carried_item_goes_back_when_play_pauses()
    {
        Play(1);
        var item = Movable();
        Click(item.gameObject);
        CarryTo(item.transform, item.StartPosition + new Vector3(1, 0, 0));
        // Calls the button's handler directly; a pointer click would itself end the carry and hide
        // what pausing does.
        Room.btnPauseClick();
        Frames(2);
        Assert.Null(ClickToPlace.Carried);
        // Play is not resumed first, so the item has to finish its way back while paused.
        Wait(0.6f);
        AssertAt(item.StartPosition, item.transform.position);
    }
}

/// <summary>The back key with an item carried: it puts the item back, and only the next press pauses.</summary>
public class ClickToPlaceBackKeyTests : RoomPlayFixture
{
    [Fact]
    public void Escape_while_carrying_does_not_pause_and_the_next_escape_does()
    {
        Play(1);
        PastStartHold();
        // The item must be the topmost hit at its own centre, or the click would land on something
        // in front of it. The list pattern also rejects an empty hit list.
        var item = LiveItems().First(i => i.itemActionType == ItemActionType.move && i.itemHolder == ""
            && EventSystem.current!.RaycastAll(ScreenOf(i.transform.position)) is [{ gameObject: { } top }, ..] && top == i.gameObject);
        Host.Pointer.Click(ScreenOf(item.transform.position));
        Host.RunFrames(3);
        Assert.Same(item, ClickToPlace.Carried);

        BackKey();
        Host.RunFrames(2);
        // The first press must end the carry and leave play running. If it did both jobs, the
        // second press would find the game already paused.
        Assert.Null(ClickToPlace.Carried);
        Assert.False(RoomScene.bPause);

        BackKey();
        Host.RunFrames(2);
        Assert.True(RoomScene.bPause);
        Assert.Equal("PopUpPause", MenuManager.activeMenu);
    }
}
