/*
 * Runs single tasks frame by frame and checks how an item looks while its closing animation plays
 * and that the completed count goes up by one. Each test builds its own room with Play, starts a
 * task through the PlayFixture helpers and reads GameData.CompletedTasks, whose rise is the sign
 * that the item has reported. The fade test samples the renderer's alpha through WatchFade; the
 * repeat tests disturb an item in mid-animation and then wait long enough for a second report to
 * show.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>After-task animations: the turn, the fades, and one report per item whatever happens meanwhile.</summary>
public class ItemAnimationTests : PlayFixture
{
    [Fact]
    public void A_picture_turned_from_minus_25_degrees_ends_exactly_at_its_end_angle()
    {
        Play(1);
        var picture = ItemNamed("Picture1");
        Assert.Equal(-25f, picture.startRotation);
        Assert.Equal(0.01f, picture.endRotation);
        Assert.Equal(-25f, Angles.ZDegrees(picture.transform.rotation), 3);

        Tap(picture.gameObject);
        Assert.True(picture.bTaskCompleted);
        Assert.True(Sound.toolClick!.isPlaying);
        Assert.True(WaitUntil(() => GameData.CompletedTasks == 1, 1f));

        // The dot product of two unit quaternions changes only with the square of a small angle,
        // so this limit still lets about 0.05 degrees through. The angle check after it is the
        // finer one.
        var end = Angles.FromZDegrees(0.01f);
        Assert.True(Quaternion.Dot(end, picture.transform.rotation) > 1f - 1e-7f, $"ended at {Angles.ZDegrees(picture.transform.rotation)} degrees");
        Assert.Equal(0.01f, Angles.ZDegrees(picture.transform.rotation), 5);
        Assert.False(picture.enabled);
        Assert.False(picture.GetComponent<Collider2D>()!.enabled);

        // Tapping it again neither turns it nor counts it again.
        Host.Tap(ScreenOf(picture.transform.position));
        Wait(1f);
        Assert.Equal(0.01f, Angles.ZDegrees(picture.transform.rotation), 5);
        Assert.Equal(1, GameData.CompletedTasks);
    }

    /// <summary>Alpha values the item showed from its first fade step to its report.</summary>
    private List<float> WatchFade(Item item, int reportedAt)
    {
        var renderer = item.GetComponent<SpriteRenderer>()!;
        var alphas = new List<float> { renderer.color.a };
        // Runs until the count reaches the awaited number; 240 frames, or 4 s at 60 a second, is
        // the limit for an item that never reports.
        for (int i = 0; GameData.CompletedTasks < reportedAt; i++)
        {
            Assert.True(i < 240, $"{item.name} was not reported");
            Frame();
            // Only changes are kept, so the list has one entry per fade step however many frames a
            // step lasts.
            if (renderer.color.a != alphas[^1]) alphas.Add(renderer.color.a);
        }
        return alphas;
    }

    [Theory]
    [InlineData(3, ItemActionType.dispose, 4)]
    [InlineData(1, ItemActionType.clean, 20)]
    public void Rubbish_fades_in_4_steps_and_cleaned_dirt_in_20(int room, ItemActionType kind, int steps)
    {
        Play(room);
        var item = LiveItems().First(i => i.itemActionType == kind);
        if (kind == ItemActionType.clean) KeepOtherDirtAway(item);
        StartTask(item);
        var alphas = WatchFade(item, 1);

        // The alpha before the fade is in the list too: 4 steps give the five values 1, 0.75, 0.5,
        // 0.25 and 0.
        Assert.Equal(steps + 1, alphas.Count);
        Assert.Equal(1f, alphas[0]);
        Assert.True(alphas[^1] <= 0f);
        var step = 1f / steps;
        for (int i = 1; i < alphas.Count; i++) Assert.Equal(step, alphas[i - 1] - alphas[i], 4);

        // The report comes first and the item is destroyed afterwards, so its removal needs a wait
        // of its own.
        Wait(0.6f);
        Assert.False(item);
        Assert.Equal(1, GameData.CompletedTasks);
    }

    [Fact]
    public void Rubbish_grabbed_again_while_it_fades_is_reported_once()
    {
        Play(3);
        var plate = ItemNamed("BrokenPlate");
        var bin = Bin().transform.position;
        DragTo(plate.gameObject, bin);
        Assert.False(Sound.error!.isPlaying);
        Assert.False(plate.bTaskCompleted);

        // Still fading and still touchable: press on it again and carry it off and back.
        Frames(2);
        var at = plate.transform.position;
        Host.Pointer.Press(ScreenOf(at));
        Frame();
        Host.Pointer.MoveTo(ScreenOf(at) + new Vector2(40, -40));
        Frame();
        Assert.False(plate.bDrag);
        AssertAt(at, plate.transform.position);
        Host.Pointer.Release(ScreenOf(bin));
        Frame();

        Wait(1.2f);
        Assert.False(plate);
        Assert.Equal(1, GameData.CompletedTasks);
    }

    [Fact]
    public void Dirt_hit_again_while_it_fades_is_reported_once()
    {
        Play(1);
        var cobweb = Dirt(1).First();
        KeepOtherDirtAway(cobweb);
        StartTask(cobweb);
        Assert.False(cobweb.GetComponent<Collider2D>()!.enabled);
        // No stroke can find it now; a second hit by message must not count either.
        cobweb.gameObject.SendMessage("FadeOut_CleaningTool");
        Wait(3f);
        Assert.False(cobweb);
        Assert.Equal(1, GameData.CompletedTasks);
        // Tool slots count from 1 and this array from 0, so index 0 is the cobweb's slot. A second
        // hit that counted would leave a lower number here.
        Assert.Equal(1, RoomScene.ToolActionsLeft[0]);
    }
}
