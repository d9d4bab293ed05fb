/*
 * Takes rooms to their last task and follows what comes after: the halt, the delayed end pop-up,
 * the unlocking, and the replay and next buttons. Tests reach that point by setting the completed
 * count to one below the total, then doing one real task. The final test instead watches the three
 * particle emitters while four tasks finish close together. It hooks into Frame, so its observer
 * runs after every frame driven through that method.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The last task of a room: play halts, the end pop-up follows a second later, the buttons go on.</summary>
public class LevelEndTests : PlayFixture
{
    /// <summary>
    /// First throws if the room has no such item, so each room and kind paired in the rows below
    /// must exist.
    /// </summary>
    private static Item Loose(ItemActionType kind) =>
        LiveItems().First(i => i.itemActionType == kind && i.itemHolder == "" && i.DepnedentItemsList == "");

    /// <summary>All but one task done, as if the player had done them.</summary>
    private static void OneTaskLeft() => GameData.CompletedTasks = GameData.TotalTasks - 1;

    /// <summary>
    /// Inactive children are searched too, so a button is found whether or not its parent is shown.
    /// </summary>
    private static GameObject FindIn(Transform root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    [Theory]
    [InlineData(1, ItemActionType.rotate)]
    [InlineData(1, ItemActionType.move)]
    [InlineData(1, ItemActionType.moveAndChangeSprite)]
    [InlineData(1, ItemActionType.changeSprite)]
    [InlineData(1, ItemActionType.clean)]
    [InlineData(3, ItemActionType.dispose)]
    public void The_last_task_halts_play_as_its_animation_begins(int room, ItemActionType kind)
    {
        Play(room);
        var last = Loose(kind);
        var other = LiveItems().First(i => i != last && i.itemActionType == ItemActionType.move && i.itemHolder == "");
        OneTaskLeft();

        StartTask(last);
        // Play halts when the last task starts, before it has necessarily been counted.
        Assert.True(RoomScene.bPause);
        // Some kinds count at once and others only when their animation ends. Only in the second
        // case is there a gap in which to try dragging another item, and the drag must be refused.
        if (GameData.CompletedTasks < GameData.TotalTasks)
        {
            Grab(other.gameObject);
            MoveHeld(other.transform, other.StartPosition + new Vector3(1, -1, 0));
            Assert.False(other.bDrag);
            ReleaseHere();
        }

        Assert.True(WaitUntil(() => GameData.CompletedTasks == GameData.TotalTasks, 3f));
        Assert.Equal("", MenuManager.activeMenu);
        // The two waits bracket the delay: nothing at 0.9 seconds after the count, the pop-up by
        // 1.2.
        Wait(0.9f);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(WaitUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", 0.3f));
        Assert.True(Room.PopUpLevelCompleted!.activeInHierarchy);
        Assert.True(RoomScene.bPause);
        AssertAt(other.StartPosition, other.transform.position);
    }

    /// <summary>
    /// Winning room 3 as the newest unlocks 4, replaying room 2 leaves 5 as it was, and room 8
    /// shows the other pop-up and has nothing further to unlock.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "PopUpLevelCompleted", 4)]
    [InlineData(2, 5, "PopUpLevelCompleted", 5)]
    [InlineData(8, 8, "PopUpWIN", 8)]
    public void Winning_shows_the_end_pop_up_a_second_later_and_unlocks_the_next_room(int room, int lastLevel, string popUp, int unlocked)
    {
        // Store and static are set alike, so a later difference can only come from the win.
        PlayerPrefs.SetInt(PreferenceKeys.LastLevel, lastLevel);
        GameData.LastLevel = lastLevel;
        Play(room);
        OneTaskLeft();
        DoTask(Loose(ItemActionType.move));
        Assert.True(RoomScene.bPause);

        Wait(0.9f);
        Assert.Equal("", MenuManager.activeMenu);
        // Unlocking happens with the pop-up, not when the task is counted.
        Assert.Equal(lastLevel, GameData.LastLevel);
        Assert.True(WaitUntil(() => MenuManager.activeMenu == popUp, 0.3f));
        Assert.Equal(unlocked, GameData.LastLevel);
        Assert.Equal(unlocked, PlayerPrefs.GetInt(PreferenceKeys.LastLevel));
        Assert.False((popUp == "PopUpWIN" ? Room.PopUpLevelCompleted : Room.PopUpWIN)!.activeSelf);

        // A stray report afterwards neither counts past the total nor unlocks again.
        Camera.main!.gameObject.SendMessage("TaskCompleted", Vector3.Zero);
        Assert.Equal(GameData.TotalTasks, GameData.CompletedTasks);
        // Longer than the pop-up's delay, so a second level end would have had time to act.
        Wait(1.2f);
        Assert.Equal(unlocked, GameData.LastLevel);
    }

    [Theory]
    [InlineData("ButtonReplay", 3, 30)]
    [InlineData("ButtonNext", 4, 35)]
    public void Replay_builds_the_same_room_again_and_next_builds_the_following_one(string button, int room, int tasks)
    {
        // Winning room 3 as the newest room unlocks room 4, which the next button then opens.
        GameData.LastLevel = 3;
        Play(3);
        OneTaskLeft();
        DoTask(Loose(ItemActionType.move));
        Assert.True(WaitUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", 1.5f));
        Wait(1f);

        // A replay has the same room number, so only a different RoomScene instance shows that the
        // room was rebuilt.
        var before = Room;
        Tap(FindIn(Room.PopUpLevelCompleted!.transform, button));
        Assert.True(WaitUntil(() => Camera.main?.GetComponent<RoomScene>() is { } r && r != before, 2f));
        Frames(2);

        Assert.Equal(room, RoomScene.selectedRoom);
        Assert.Equal(room, GameData.CurrentLevel);
        Assert.Equal(tasks, GameData.TotalTasks);
        Assert.Equal(0, GameData.CompletedTasks);
        Assert.Equal(tasks, LiveItems().Count());
        Assert.Equal("", MenuManager.activeMenu);
    }

    /// <summary>
    /// Set by a test that needs to look at every frame; while null, Frame behaves as in the base
    /// class.
    /// </summary>
    private Action? afterFrame;

    protected override void Frame()
    {
        base.Frame();
        afterFrame?.Invoke();
    }

    [Fact]
    public void Three_flights_at_a_time_and_a_fourth_task_in_that_half_second_shows_none()
    {
        Play(1);
        var controller = Room.psController!;
        ParticleSystem[] emitters = [controller.PS1!, controller.PS2!, controller.PS3!];
        var flights = new List<(int Emitter, Vector3 From)>();
        // Remembers each emitter's state in the previous frame. A flight is noted only when an
        // emitter goes from still to playing, so one lasting many frames is counted once.
        var flying = new bool[3];
        afterFrame = () =>
        {
            for (int k = 0; k < 3; k++)
            {
                if (emitters[k].isPlaying && !flying[k]) flights.Add((k, emitters[k].transform.position));
                flying[k] = emitters[k].isPlaying;
            }
        };

        // The swap reports at the tap, the pictures a quarter of a second after theirs.
        Item[] items = [ItemNamed("Blanket_A"), ItemNamed("Picture1"), ItemNamed("Picture2"), ItemNamed("Picture3")];
        foreach (var item in items) Tap(item.gameObject);
        // All four tasks must count, though only three can show a flight.
        Assert.True(WaitUntil(() => GameData.CompletedTasks == 4, 1f));
        Assert.True(controller.bPS1Active && controller.bPS2Active && controller.bPS3Active);
        Frames(2);

        // One flight per emitter, from the first three items in turn; the fourth report found them all flying.
        Assert.Equal([0, 1, 2], flights.Select(f => f.Emitter));
        for (int k = 0; k < 3; k++)
        {
            AssertAt(items[k].transform.position, flights[k].From);
            Assert.Equal(-1f, flights[k].From.Z);
        }
        // Long enough for the flights to end; the count staying at three shows that the fourth was
        // dropped and not queued.
        Wait(0.6f);
        Assert.Equal(3, flights.Count);
        Assert.All(emitters, e => Assert.False(e.isPlaying));
        // A finished emitter rests where its flight ended, at the task counter's animation object.
        AssertAt(Room.animTasks!.transform.position, emitters[0].transform.position);
        Assert.False(controller.bPS1Active || controller.bPS2Active || controller.bPS3Active);
    }
}
