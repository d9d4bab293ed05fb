/*
 * Walks through the tutorial's cleaning, tap and drag lessons using clicks alone. The static
 * Tutorial.TutorialPhase drives the order: the test waits for a phase, performs that lesson's
 * action and waits for the next phase. ClickCarry does the pick up, carry and put down for both
 * the cleaning tool and the dragged item.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The tutorial's cleaning and drag lessons taken with clicks instead of drags.</summary>
public class ClickToPlaceTutorialTests : RoomPlayFixture
{
    private Tutorial Lessons => Tutorial.Instance!;

    private static Transform Duster => EngineObject.FindObjectsOfType<CleaningTool>().Single(t => t.ToolNo == 1).transform;

    /// <summary>
    /// Turns seconds into frames at 60 a second, so the default allows 1200. The message is built
    /// after the run and therefore names the phase actually reached.
    /// </summary>
    private void WaitForPhase(int phase, float seconds = 20f) =>
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase == phase, (int)(seconds * 60)), $"phase {phase} not reached, at {Tutorial.TutorialPhase}");

    /// <summary>Click on a thing, carry it (button up) until it is over the target, click there.</summary>
    private void ClickCarry(Transform thing, Vector3 target)
    {
        Host.Pointer.Click(ScreenOf(thing.position));
        Host.RunFrames(3);
        // Measured after the pick-up frames, so any shift of the thing on being picked up is
        // already included.
        var offset = ScreenOf(thing.position) - Host.Pointer.Position;
        Host.Pointer.MoveTo(ScreenOf(target) - offset);
        Host.RunFrames(2);
        Host.Pointer.Click(Host.Pointer.Position);
        Host.RunFrames(3);
    }

    [Fact]
    public void The_cleaning_and_drag_lessons_accept_click_to_place()
    {
        Play(tutorial: true);
        WaitForPhase(TutorialPhases.WaitingForCleaning);
        // The phase can begin while the tool is still on its way. Clicking before it rests in its
        // mask would aim at a moving target, so up to two seconds are allowed for it to settle.
        Assert.True(Host.RunUntil(() => Duster.parent!.name == "Tool01Mask" && !Duster.GetComponent<CleaningTool>()!.bMovingBack, 120));
        ClickCarry(Duster, Lessons.F1End!.transform.position);
        WaitForPhase(TutorialPhases.WaitingForTap);
        Host.Pointer.Click(ScreenOf(Lessons.F2Start!.transform.GetChild(0).position));
        WaitForPhase(TutorialPhases.WaitingForDrag);
        ClickCarry(Lessons.F3Start!.transform.GetChild(0), Lessons.F3End!.transform.position);
        // Accepts later phases too, since the tutorial may already have moved on from Placed when
        // it is checked.
        Assert.True(Host.RunUntil(() => Tutorial.TutorialPhase >= TutorialPhases.Placed, 60), $"at {Tutorial.TutorialPhase}");
        WaitForPhase(TutorialPhases.WaitingForHint);
    }
}
