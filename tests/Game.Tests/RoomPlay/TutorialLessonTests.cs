using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The tutorial's lessons as a player goes through them, its idle repeats and its free hint.</summary>
public class TutorialLessonTests : RoomPlayFixture
{
    private Tutorial Lessons => Tutorial.Instance!;

    private static Transform Duster => EngineObject.FindObjectsOfType<CleaningTool>().Single(t => t.ToolNo == 1).transform;

    private void WaitForPhase(int phase, float seconds = 15f) =>
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase == phase, (int)(seconds * 60)), $"phase {phase} not reached, at {Tutorial.TutorialPhase}");

    private void WaitForDusterHome() => Assert.True(Host.RunUntil(() => Duster.parent!.name == "Tool01Mask" && !Duster.GetComponent<CleaningTool>()!.bMovingBack, 120));

    /// <summary>Drags the duster from its slot and lets go over a world point.</summary>
    private void StrokeDusterTo(Vector3 target)
    {
        var from = ScreenOf(Duster.position);
        Host.Pointer.Press(from);
        Host.Step();
        Host.Pointer.MoveTo(from + new Vector2(20, 0));
        Host.Step();
        Host.Step();
        var offset = ScreenOf(Duster.position) - Host.Pointer.Position;
        var to = ScreenOf(target) - offset;
        Host.Pointer.MoveTo(to);
        Host.Step();
        Host.Pointer.Release(to);
        Host.Step();
    }

    private Vector2 ItemPoint(GameObject marker) => ScreenOf(marker.transform.GetChild(0).position);

    [Fact]
    public void Once_completed_the_tutorial_is_gone_and_the_room_plays_normally()
    {
        Play(tutorial: false);
        Host.Step();
        Assert.False(Tutorial.bTutorial);
        Assert.Null(GameObject.Find("TutorialOverlay"));
        Assert.True(Room.btnHintsLeft!.interactable);
        Host.RunSeconds(3.1f);
        Assert.InRange(GameData.TimeLeft, 283, 284);
    }

    [Fact]
    public void The_test_switch_runs_the_tutorial_again_in_any_room()
    {
        GameData.TestTutorial = true;
        Play(room: 3, tutorial: false);
        Assert.True(Tutorial.bTutorial);
        Assert.Equal(0, GameData.TutorialShown);
        Assert.Equal(TutorialPhases.CleaningDemo, Tutorial.TutorialPhase);
        Assert.False(Room.btnHintsLeft!.interactable);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        Assert.Equal(255, GameData.TimeLeft);
    }

    [Fact]
    public void Doing_nothing_after_the_cleaning_demonstration_repeats_it_after_five_seconds()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        var waiting = Now;
        WaitForPhase(TutorialPhases.CleaningDemo, 8f);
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
        Assert.Equal(TutorialPhases.Cleaned, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForTap);
        var events = Host.World.GetSystem<EventSystem>()!;
        var lessonItem = Lessons.F2Start!.transform.GetChild(0).gameObject;
        var other = LiveItems().First(i => i.enabled && i.gameObject != lessonItem && i.itemActionType is ItemActionType.rotate or ItemActionType.changeSprite
            && events.RaycastAll(ScreenOf(i.transform.position)).FirstOrDefault().gameObject == i.gameObject);
        Host.Tap(ScreenOf(other.transform.position));
        Host.RunSeconds(10f);
        Assert.Equal(TutorialPhases.WaitingForTap, Tutorial.TutorialPhase);
        Assert.False(other.bTaskCompleted);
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
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        WaitForDusterHome();
        StrokeDusterTo(Lessons.F1End!.transform.position);
        WaitForPhase(TutorialPhases.WaitingForTap);
        Host.Tap(ItemPoint(Lessons.F2Start!));
        WaitForPhase(TutorialPhases.WaitingForDrag, 20f);
        Host.Drag(ItemPoint(Lessons.F3Start!), ScreenOf(Lessons.F3End!.transform.position));
        Assert.Equal(TutorialPhases.Placed, Tutorial.TutorialPhase);
        WaitForPhase(TutorialPhases.WaitingForHint);
        Assert.True(Room.btnHintsLeft.interactable);
        Assert.Equal(285, GameData.TimeLeft);
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));

        Tap(Room.btnHintsLeft.gameObject);
        var pressed = Now;
        Assert.Equal(TutorialPhases.HintShown, Tutorial.TutorialPhase);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.True(Room.bHintActivated);
        Assert.True(Host.RunUntil(() => Room.HintSprites.All(r => r.color.a == 0f), 10 * 60));
        Assert.InRange(Now - pressed, 4.0, 4.1);
        Assert.True(Tutorial.bTutorial);
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase == TutorialPhases.Over, 60));
        Assert.False(Tutorial.bTutorial);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.Tutorial));
        Assert.Equal(1, GameData.TutorialShown);
        Assert.Equal(3, GameData.HintsLeft);
        Assert.False(Blocker.blocksRaycasts);

        Host.RunSeconds(3.1f);
        Assert.InRange(GameData.TimeLeft, 282, 283);
        Assert.Equal(3, GameData.CompletedTasks);
    }
}
