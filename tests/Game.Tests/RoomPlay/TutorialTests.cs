/*
 * Opens room 1 with its tutorial, once directly and once by way of the first scene, and checks
 * that the duster's slot holds exactly one tool.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The first room's guided tutorial.</summary>
public class TutorialTests : RoomFixture
{
    [Fact]
    public void Cleaning_demonstration_carries_the_duster_and_sends_it_back()
    {
        OpenRoom(1, tutorial: true);
        Assert.True(Tutorial.bTutorial);
        Assert.Equal(TutorialPhases.CleaningDemo, Tutorial.TutorialPhase);
        var slot = GameObject.Find("Tool01Mask")!.transform;
        Assert.Equal(1, slot.childCount);
        // The times fall on both sides of the demonstration's end, still running after 1.2 seconds
        // and over by 3.7. One more second passes before the slot is counted again.
        Host.RunSeconds(1.2f);
        Assert.Equal(TutorialPhases.CleaningDemo, Tutorial.TutorialPhase);
        Host.RunSeconds(2.5f);
        Assert.Equal(TutorialPhases.WaitingForCleaning, Tutorial.TutorialPhase);
        Host.RunSeconds(1f);
        Assert.Equal(1, slot.childCount);
    }
}

public class TutorialFromFirstSceneTests : RoomFixture
{
    [Fact]
    public void Tutorial_runs_when_the_first_scene_opens_the_room()
    {
        // The room is chosen before the load, since the first scene moves on to it within 30
        // frames.
        Content.FirstSceneData.DirectRoom = 1;
        Host.World.Scenes.LoadImmediately(Content.FirstSceneData.Name);
        Host.RunUntil(() => SceneManager.GetActiveScene().name == "Room", 30);
        Host.RunSeconds(1.5f);
        Assert.Equal(1, GameObject.Find("Tool01Mask")!.transform.childCount);
    }
}
