/*
 * Plays the room 1 tutorial as a player would, through its cleaning, tap, drag and hint lessons,
 * with a simulated pointer and stepped frames. Progress is read from the static
 * Tutorial.TutorialPhase, which WaitForPhase polls, so a test waits for the lesson's turn before
 * it acts. ReachDragTurn goes through the first two lessons and hands over the drag item for the
 * tests that start there. The remaining tests check when the tutorial runs at all, what a placed
 * item does to the phase, and that the caption covers none of the things the lessons point at.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The tutorial's lessons as a player goes through them, its idle repeats and its free hint.</summary>
public class TutorialLessonTests : RoomPlayFixture
{
    private Tutorial Lessons => Tutorial.Instance!;

    /// <summary>
    /// Looked up afresh at each use. Single throws unless exactly one tool has number 1.
    /// </summary>
    private static Transform Duster => EngineObject.FindObjectsOfType<CleaningTool>().Single(t => t.ToolNo == 1).transform;

    /// <summary>
    /// Seconds become frames at 60 a second, so the default of 15 allows 900. The message is built
    /// after the run has ended, so it names the phase the tutorial was stuck in.
    /// </summary>
    private void WaitForPhase(int phase, float seconds = 15f) =>
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase == phase, (int)(seconds * 60)), $"phase {phase} not reached, at {Tutorial.TutorialPhase}");

    /// <summary>
    /// Home means back under the slot's mask and no longer moving. StrokeDusterTo takes its press
    /// point from the duster's position, so a stroke begun earlier would aim at a moving target.
    /// </summary>
    private void WaitForDusterHome() => Assert.True(Host.RunUntil(() => Duster.parent!.name == "Tool01Mask" && !Duster.GetComponent<CleaningTool>()!.bMovingBack, 120));

    /// <summary>Drags the duster from its slot and lets go over a world point.</summary>
    private void StrokeDusterTo(Vector3 target)
    {
        var from = ScreenOf(Duster.position);
        Host.Pointer.Press(from);
        Host.Step();
        // A short move starts the drag, and the two steps let the duster follow before its
        // distance from the pointer is measured.
        Host.Pointer.MoveTo(from + new Vector2(20, 0));
        Host.Step();
        Host.Step();
        // A held tool need not sit exactly under the pointer. If the duster is drawn 30 pixels
        // above it, the pointer has to stop 30 pixels below the target for the duster itself to
        // land there.
        var offset = ScreenOf(Duster.position) - Host.Pointer.Position;
        var to = ScreenOf(target) - offset;
        Host.Pointer.MoveTo(to);
        Host.Step();
        Host.Pointer.Release(to);
        Host.Step();
    }

    /// <summary>
    /// The lesson's item is the marker's first child, so the point follows the item and not the
    /// marker.
    /// </summary>
    private Vector2 ItemPoint(GameObject marker) => ScreenOf(marker.transform.GetChild(0).position);

    /// <summary>
    /// Found through the start marker, so it works only while the item is that marker's first
    /// child. A test that moves the item should keep the reference it got from ReachDragTurn.
    /// </summary>
    private Item DragItem => Lessons.F3Start!.transform.GetChild(0).GetComponent<Item>()!;

    /// <summary>Cleans and taps as the lessons ask, then waits for the drag lesson's turn.</summary>
    private Item ReachDragTurn()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        WaitForDusterHome();
        StrokeDusterTo(Lessons.F1End!.transform.position);
        WaitForPhase(TutorialPhases.WaitingForTap);
        Host.Tap(ItemPoint(Lessons.F2Start!));
        // The longer limit covers the drag demonstration, which plays between the tap and the
        // player's turn.
        WaitForPhase(TutorialPhases.WaitingForDrag, 20f);
        return DragItem;
    }

    /// <summary>
    /// Null while the strip is hidden, whatever text it still holds, so a null caption means that
    /// nothing is on show.
    /// </summary>
    private string? Caption => Lessons.captionStrip!.activeInHierarchy ? Lessons.txtCaption!.text : null;

    [Fact]
    public void Once_completed_the_tutorial_is_gone_and_the_room_plays_normally()
    {
        Play(tutorial: false);
        Host.Step();
        Assert.False(Tutorial.bTutorial);
        Assert.Null(GameObject.Find("TutorialOverlay"));
        Assert.True(Room.btnHintsLeft!.interactable);
        // Room 1 starts from 285 seconds, and 3.1 seconds take only one or two off because the
        // countdown does not begin at once.
        Host.RunSeconds(3.1f);
        Assert.InRange(GameData.TimeLeft, 283, 284);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_new_player_opening_another_room_plays_it_and_the_tutorial_waits_for_room_1(int room)
    {
        Play(room: room, tutorial: true);
        Host.Step();
        Assert.False(Tutorial.bTutorial);
        Assert.Null(GameObject.Find("TutorialOverlay"));
        Assert.True(Room.btnHintsLeft!.interactable);
        Host.RunSeconds(3.1f);
        // Each higher room has 15 seconds less. Room 8 starts from 300 - 120 = 180, so 178 or 179
        // is expected here.
        int full = 300 - 15 * room;
        Assert.InRange(GameData.TimeLeft, full - 2, full - 1);
        // Playing another room leaves the stored mark unset, so the tutorial is still due when
        // room 1 is opened next.
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));

        Play(room: 1, tutorial: true);
        Assert.True(Tutorial.bTutorial);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        // The countdown stands still during the lessons, so the full 285 seconds are left.
        Assert.Equal(285, GameData.TimeLeft);
    }

    /// <summary>
    /// With tutorial: false and no switch, room 1 plays without lessons, so the lessons seen in the
    /// second half can only come from the switch.
    /// </summary>
    [Fact]
    public void The_test_switch_runs_the_tutorial_again_in_room_1_only()
    {
        GameData.TestTutorial = true;
        Play(room: 3, tutorial: false);
        Assert.False(Tutorial.bTutorial);
        Assert.Equal(TutorialPhases.NotStarted, Tutorial.TutorialPhase);

        GameData.TestTutorial = true;
        Play(room: 1, tutorial: false);
        Assert.True(Tutorial.bTutorial);
        Assert.Equal(0, GameData.TutorialShown);
        Assert.Equal(TutorialPhases.CleaningDemo, Tutorial.TutorialPhase);
        Assert.False(Room.btnHintsLeft!.interactable);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        Assert.Equal(285, GameData.TimeLeft);
    }

    /// <summary>
    /// The captions speak of particular things, and the lessons point at whatever lies under the
    /// markers. Putting another object under a marker would make the words wrong without breaking
    /// any lesson, and only the names checked here would show it.
    /// </summary>
    [Fact]
    public void The_captions_name_the_things_the_lessons_use()
    {
        Play(tutorial: true);
        Assert.Contains("Cobweb", Lessons.F1End!.transform.GetChild(0).name, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("Blanket", Lessons.F2Start!.transform.GetChild(0).name, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("Candle", DragItem.name, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(ToolType.duster, Lessons.F1Start!.transform.Find("Tool01Mask")!.GetChild(0).GetComponent<CleaningTool>()!.toolType);
    }

    [Fact]
    public void Doing_nothing_after_the_cleaning_demonstration_repeats_it_after_five_seconds()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        var waiting = Now;
        WaitForPhase(TutorialPhases.CleaningDemo, 8f);
        // The range is five seconds, less about one frame and plus about three.
        Assert.InRange(Now - waiting, 4.98, 5.05);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        Assert.Equal(285, GameData.TimeLeft);
    }

    [Fact]
    public void Dragging_the_duster_starts_the_five_second_count_again()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        var waiting = Now;
        WaitForDusterHome();
        // Three seconds of waiting and 1.5 of dragging stay just short of five, so the phase check
        // below cannot yet be passed or failed by much. The count starts anew at the release,
        // which puts the repeat more than nine seconds after the turn began.
        Host.RunSeconds(3f);
        var from = ScreenOf(Duster.position);
        Host.Pointer.Press(from);
        Host.Step();
        Host.Pointer.MoveTo(from + new Vector2(40, 60));
        Host.RunSeconds(1.5f);
        Assert.Equal(TutorialPhases.WaitingForCleaning, Tutorial.TutorialPhase);
        Host.Pointer.Release(from + new Vector2(40, 60));
        Host.Step();
        var released = Now;
        WaitForPhase(TutorialPhases.CleaningDemo, 8f);
        Assert.InRange(Now - released, 4.9, 5.1);
        Assert.True(Now - waiting > 9);
    }

    [Fact]
    public void The_tap_lesson_waits_for_its_own_item_only()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        WaitForDusterHome();
        StrokeDusterTo(Lessons.F1End!.transform.position);
        // The stroke ends the lesson within its own frames. The tap lesson's turn comes only
        // later, hence the wait that follows.
        Assert.Equal(TutorialPhases.Cleaned, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForTap);
        var events = Host.World.GetSystem<EventSystem>()!;
        var lessonItem = Lessons.F2Start!.transform.GetChild(0).gameObject;
        // Picks an item that would react to a tap and is the topmost thing hit at its own centre,
        // so the tap surely reaches it and not something lying over it. The two action types form
        // one pattern, so the other conditions apply to both.
        var other = LiveItems().First(i => i.enabled && i.gameObject != lessonItem && i.itemActionType is ItemActionType.rotate or ItemActionType.changeSprite
            && events.RaycastAll(ScreenOf(i.transform.position)).FirstOrDefault().gameObject == i.gameObject);
        Host.Tap(ScreenOf(other.transform.position));
        // Ten seconds is twice the idle time after which the cleaning and drag lessons go back to
        // their demonstrations. The tap lesson is still waiting.
        Host.RunSeconds(10f);
        Assert.Equal(TutorialPhases.WaitingForTap, Tutorial.TutorialPhase);
        Assert.False(other.bTaskCompleted);
        // The one finished task is the cobweb from the cleaning lesson, so the wrong item added
        // nothing.
        Assert.Equal(1, GameData.CompletedTasks);
        Host.Tap(ItemPoint(Lessons.F2Start));
        Assert.Equal(TutorialPhases.Tapped, Tutorial.TutorialPhase);
        Assert.Equal(2, GameData.CompletedTasks);
    }

    [Fact]
    public void Going_through_every_lesson_ends_with_a_free_hint_and_the_countdown_running()
    {
        Play(tutorial: true);
        Assert.False(Room.btnHintsLeft!.interactable);
        Assert.Equal(Tutorial.CleanCaption, Caption);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        WaitForDusterHome();
        StrokeDusterTo(Lessons.F1End!.transform.position);
        WaitForPhase(TutorialPhases.WaitingForTap);
        Assert.Equal(Tutorial.TapCaption, Caption);
        Host.Tap(ItemPoint(Lessons.F2Start!));
        WaitForPhase(TutorialPhases.DragDemo, 5f);
        // The caption is read one frame after the phase changes.
        Host.Step();
        Assert.Equal(Tutorial.DragCaption, Caption);
        WaitForPhase(TutorialPhases.WaitingForDrag, 20f);
        Host.Drag(ItemPoint(Lessons.F3Start!), ScreenOf(Lessons.F3End!.transform.position));
        Assert.Equal(TutorialPhases.Placed, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForHint);
        Assert.Equal(Tutorial.HintCaption, Caption);
        Assert.True(Room.btnHintsLeft.interactable);
        // Three lessons have been played and the clock is still full. The stored mark is also
        // still unset, because the tutorial counts as completed only after the hint.
        Assert.Equal(285, GameData.TimeLeft);
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));

        Tap(Room.btnHintsLeft.gameObject);
        var pressed = Now;
        Assert.Equal(TutorialPhases.HintShown, Tutorial.TutorialPhase);
        // The count stays at 3 although a hint is showing, which is what makes this one free.
        Assert.Equal(3, GameData.HintsLeft);
        Assert.True(Room.bHintActivated);
        Assert.True(Host.RunUntil(() => Room.HintSprites.All(r => r.color.a == 0f), 10 * 60));
        Assert.InRange(Now - pressed, 4.0, 4.1);
        // The hint has faded after about four seconds, yet the tutorial ends only some frames
        // later, so its end is waited for separately.
        Assert.True(Tutorial.bTutorial);
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase == TutorialPhases.Over, 60));
        Assert.False(Tutorial.bTutorial);
        Assert.Null(Caption);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));
        Assert.Equal(1, GameData.TutorialShown);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.False(Blocker.blocksRaycasts);

        // The countdown starts from 285 when the tutorial is over, and 3.1 seconds take two or
        // three off.
        Host.RunSeconds(3.1f);
        Assert.InRange(GameData.TimeLeft, 282, 283);
        // The tasks done in the three lessons stay done and count towards the room.
        Assert.Equal(3, GameData.CompletedTasks);
    }

    [Fact]
    public void Doing_nothing_in_the_drag_lesson_repeats_its_demonstration_and_the_item_can_still_be_placed()
    {
        var item = ReachDragTurn();
        var waiting = Now;
        WaitForPhase(TutorialPhases.DragDemo, 8f);
        Assert.InRange(Now - waiting, 4.98, 5.05);
        WaitForPhase(TutorialPhases.WaitingForDrag, 10f);
        // The demonstration has to put the item back under its start marker and at its origin,
        // otherwise the player's own drag would begin from the wrong place.
        Assert.Same(Lessons.F3Start!.transform, item.transform.parent);
        Assert.True(item.transform.localPosition.Length() < 0.01f);
        Assert.Equal(285, GameData.TimeLeft);

        Host.Drag(ScreenOf(item.transform.position), ScreenOf(item.EndPosition!.position));
        Assert.Equal(TutorialPhases.Placed, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForHint);
    }

    [Fact]
    public void A_slow_drag_held_past_the_five_seconds_stays_with_the_player_and_its_drop_ends_the_lesson()
    {
        var item = ReachDragTurn();
        // Waiting 4.5 seconds first puts the five-second mark about half a second into the drag,
        // the moment when a repeat could pull the item away.
        Host.RunSeconds(4.5f);
        var from = ScreenOf(item.transform.position);
        var to = ScreenOf(item.EndPosition!.position);
        Host.Pointer.Press(from);
        Host.Step();
        // Five seconds on the way, a little further each frame, as a careful player drags.
        const int frames = 300;
        // Holds the distance between item and pointer from the first frame of the drag, and each
        // later frame is compared with it.
        Vector2? grip = null;
        for (int i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            Host.Pointer.MoveTo(at);
            Host.Step();
            // The item does not follow the pointer until the drag has begun, so frames before that
            // say nothing about the grip.
            if (!item.bDrag) continue;
            var offset = ScreenOf(item.transform.position) - at;
            grip ??= offset;
            Assert.True(Vector2.Distance(offset, grip.Value) < 1f, $"the item left the pointer at frame {i}");
        }
        // If the drag had never begun, the loop would have skipped its check in every frame. A
        // grip that was set proves that the item was followed.
        Assert.NotNull(grip);
        Assert.Equal(TutorialPhases.WaitingForDrag, Tutorial.TutorialPhase);
        Host.Pointer.Release(to);
        Host.Step();
        Assert.Equal(TutorialPhases.Placed, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForHint);
        Assert.True(Room.btnHintsLeft!.interactable);
    }

    [Fact]
    public void Carrying_the_item_by_a_click_past_the_five_seconds_keeps_the_lesson_waiting_and_the_drop_ends_it()
    {
        var item = ReachDragTurn();
        Host.RunSeconds(4f);
        // The first click picks the item up and it then follows the pointer with no button held.
        // The second click, further down, drops it.
        Host.Tap(ScreenOf(item.transform.position));
        Assert.True(item.bDrag, "a click picks the item up");
        var place = ScreenOf(item.EndPosition!.position);
        Host.Pointer.MoveTo(place);
        // With the four seconds before the click this makes about ten since the turn began, twice
        // the idle limit.
        Host.RunSeconds(6f);
        Assert.Equal(TutorialPhases.WaitingForDrag, Tutorial.TutorialPhase);
        Assert.True(item.bDrag);
        Host.Tap(place);
        Assert.Equal(TutorialPhases.Placed, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForHint);
    }

    [Fact]
    public void The_drag_demonstration_carries_the_item_to_the_place_that_accepts_it()
    {
        var item = ReachDragTurn();
        // A marker that does not lie on the item's place must not lead the hand astray.
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.transform.position = Lessons.F3Start!.transform.position + new Vector3(-2f, 0.5f, 0);
        // The marker is moved while the player's turn is still waiting, so the next demonstration
        // runs with the misleading one.
        Lessons.F3End = elsewhere;
        WaitForPhase(TutorialPhases.DragDemo, 8f);
        // Keeps the smallest distance over all the frames. The item is carried back before the
        // turn returns, so its final position would not show where the hand had taken it.
        float nearest = float.MaxValue;
        Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(item.transform.position, item.EndPosition!.position));
            return Tutorial.TutorialPhase == TutorialPhases.WaitingForDrag;
        }, 10 * 60);
        Assert.True(nearest < 0.05f, $"the demonstration came no nearer than {nearest} to the item's place");
    }

    /// <summary>
    /// Tapped is among the steps that end in Placed, so an item placed before the demonstration has
    /// begun also finishes the lesson. The phase is set by hand and no room is opened, because the
    /// method works on static state.
    /// </summary>
    [Theory]
    [InlineData(TutorialPhases.Tapped, TutorialPhases.Placed)]
    [InlineData(TutorialPhases.DragDemo, TutorialPhases.Placed)]
    [InlineData(TutorialPhases.WaitingForDrag, TutorialPhases.Placed)]
    [InlineData(TutorialPhases.WaitingForTap, TutorialPhases.WaitingForTap)]
    [InlineData(TutorialPhases.WaitingForHint, TutorialPhases.WaitingForHint)]
    [InlineData(TutorialPhases.Over, TutorialPhases.Over)]
    public void Placing_the_drag_item_ends_the_drag_lesson_in_any_of_its_steps_and_nothing_else(int phase, int after)
    {
        Tutorial.TutorialPhase = phase;
        Tutorial.DragLessonItemPlaced();
        Assert.Equal(after, Tutorial.TutorialPhase);
    }
    /// <summary>A world box, y up.</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only touch do not overlap. A box without size
        /// still counts when it lies inside another, as the point (2, 3) does in a box from (0, 1)
        /// to (4, 5).
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public static Box Of(Bounds b) => new(b.min.X, b.min.Y, b.max.X, b.max.Y);
        /// <summary>
        /// Takes the extremes of the four corners, so their order does not matter. The result is in
        /// world units like the sprite bounds, which makes the two comparable.
        /// </summary>
        public static Box Of(RectTransform r)
        {
            var corners = new Vector3[4];
            r.GetWorldCorners(corners);
            return new(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        }
    }

    /// <summary>What each lesson shows a player: the duster's slot, the cobweb, the blanket, the candle and its place, the bulb.</summary>
    private IEnumerable<(string What, Box Box)> LessonTargets()
    {
        yield return ("the duster's slot", Box.Of((RectTransform)Lessons.F1Start!.transform));
        foreach (var (what, marker) in new[] { ("the cobweb", Lessons.F1End!), ("the blanket", Lessons.F2Start!), ("the candle", Lessons.F3Start!) })
            yield return (what, Box.Of(marker.transform.GetChild(0).GetComponent<SpriteRenderer>()!.bounds));
        var place = Lessons.F3End!.transform.position;
        // The place has no picture to measure, so it is a single point given as a box of zero
        // size.
        yield return ("the candle's place", new Box(place.X, place.Y, place.X, place.Y));
        yield return ("the hint button", Box.Of((RectTransform)Room.btnHintsLeft!.transform));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_caption_hides_nothing_a_lesson_points_at(int width, int height)
    {
        // The size is set before the room opens, so the room starts out at the tested shape. The
        // rows range from 4:3 to wider than 16:9.
        Host.World.Screen.Resize(width, height);
        Play(tutorial: true);
        Host.Step();
        Assert.Equal(Tutorial.CleanCaption, Caption);

        var caption = Box.Of((RectTransform)Lessons.captionStrip!.transform);
        // Collects all the covered targets before the check, so one failure names them together.
        // The later lessons' targets are included, although only the first caption is on show.
        var hidden = LessonTargets().Where(t => t.Box.Overlaps(caption)).Select(t => t.What).ToList();
        Assert.True(hidden.Count == 0, $"at {width}x{height} the caption covers " + string.Join(", ", hidden));
    }
}
