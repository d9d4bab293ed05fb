/*
 * Plays room 1 through the pointer and checks what a tool stroke does to the dirt, to the static
 * counters in RoomScene.ToolActionsLeft and to GameData.CompletedTasks. Tool, Stroke and Dirt take
 * slot numbers from 1, while ToolActionsLeft is indexed from 0, so the duster is slot 1 and index
 * 0. A stroke spends its action at the release, but the completed task and the tool's return come
 * later, so the tests check the counters first and then wait for the rest.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Cleaning tools: strokes, counters, used-up slots.</summary>
public class ToolTests : PlayFixture
{
    [Fact]
    public void Duster_stroke_over_a_cobweb_cleans_it()
    {
        OpenRoom(1);
        Host.RunSeconds(2.1f);
        var (at, cobweb) = StrokeDusterOverCobweb();
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(cobweb.transform.position.X, cobweb.transform.position.Y)) < 0.5f, $"tool at {at}, cobweb at {cobweb.transform.position}, active {CleaningTool.activeToolNo}");
        // Room 1 has two duster tasks, so cleaning one cobweb takes the counter from 2 to 1.
        Assert.Equal(1, RoomScene.ToolActionsLeft[0]);
    }

    /// <summary>
    /// Starts from StartParent rather than the current parent, so the mark is found even while the
    /// tool is out of its slot.
    /// </summary>
    private static Image InactiveMark(int slot) => Tool(slot).StartParent!.parent!.Find("toolInactive")!.GetComponent<Image>()!;

    [Fact]
    public void One_duster_stroke_over_two_cobwebs_cleans_both_and_flies_to_the_last_found()
    {
        Play(1);
        var cobwebs = Dirt(1).ToList();
        Assert.Equal(2, cobwebs.Count);
        Assert.Equal(2, RoomScene.ToolActionsLeft[0]);
        // Put the second cobweb beside the first, so one stroke covers both wherever the layout has them.
        cobwebs[1].transform.position = cobwebs[0].transform.position + new Vector3(0.4f, 0, 0);
        // The cobwebs are 0.4 apart, so the midpoint is 0.2 from each and both fall within a
        // radius of 0.5.
        var between = cobwebs[0].transform.position + new Vector3(0.2f, 0, 0);

        var duster = Tool(1);
        Grab(duster.gameObject);
        MoveHeld(duster.transform, between);
        var p = duster.transform.position;
        // Runs the query while the tool is still held, because the stroke disables the cobwebs'
        // colliders and a later query would miss them. The order of the hits also decides the
        // target expected below.
        var hits = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), 0.5f, LayerMask.GetMask("Tool1Interact"));
        Assert.Equal(2, hits.Length);
        ReleaseHere();

        Assert.Equal(0, RoomScene.ToolActionsLeft[0]);
        Assert.True(duster.bIskoriscen);
        Assert.All(cobwebs, c => Assert.False(c.GetComponent<Collider2D>()!.enabled));
        // The target tells which cobweb was chosen: with the first at x and the second at x + 0.4,
        // it is x - 0.2 if the first was found last and x + 0.2 if the second was.
        var target = hits[^1].transform.position + new Vector3(-0.2f, 0, 0);
        Assert.True(WaitUntil(() => Vector2.Distance(Flat(duster.transform.position), Flat(target)) < 1e-3f, 0.5f),
            $"the duster went to {duster.transform.position}, not to {target}");

        Assert.True(WaitUntil(() => GameData.CompletedTasks == 2, 3f));
        // One more second shows that the count stays at 2 and no cobweb is counted again.
        Wait(1f);
        Assert.Equal(2, GameData.CompletedTasks);
        Assert.All(cobwebs, c => Assert.False(c));
    }

    [Fact]
    public void The_sponge_is_used_up_after_its_second_stain_and_then_refuses_drags()
    {
        Play(1);
        var stains = Dirt(3).ToList();
        Assert.Equal(2, stains.Count);
        var sponge = Tool(3);
        var mark = InactiveMark(3);

        // One stroke cleans all the matching dirt it covers, so the other dirt must be out of
        // reach for this stroke to spend just one of the two sponge actions.
        KeepOtherDirtAway(stains[0]);
        DoTask(stains[0]);
        Assert.True(WaitUntil(() => ToolHome(3)));
        Assert.False(sponge.bIskoriscen);
        Assert.False(mark.enabled);

        KeepOtherDirtAway(stains[1]);
        DoTask(stains[1]);
        Assert.True(WaitUntil(() => ToolHome(3)));
        Assert.True(sponge.bIskoriscen);
        Assert.True(mark.enabled);
        Assert.True(mark.gameObject.activeInHierarchy);

        var home = sponge.transform.position;
        Grab(sponge.gameObject);
        MoveHeld(sponge.transform, home + new Vector3(1, 2, 0));
        Assert.Equal(0, CleaningTool.activeToolNo);
        Assert.False(sponge.bDrag);
        AssertAt(home, sponge.transform.position);
        ReleaseHere();
        // The parent is still the slot's mask, so the refused grab did not lift the sponge out of
        // its slot.
        Assert.Equal("Tool03Mask", sponge.transform.parent!.name);
        Assert.Equal(2, GameData.CompletedTasks);
    }

    [Fact]
    public void The_brush_dropped_on_a_stain_is_sent_back_with_the_error_sound_and_counts_nothing()
    {
        Play(1);
        var stain = Dirt(3).First();
        KeepOtherDirtAway(stain);
        var brush = Tool(2);
        // Copies the counters, since comparing the live static collection with itself would pass
        // whatever the stroke changed.
        var left = RoomScene.ToolActionsLeft.ToArray();

        // Stains belong to slot 3, so a stroke with slot 2 is a mismatch even though it lands
        // right on the stain.
        Stroke(2, stain.transform.position);
        Assert.True(Sound.error!.isPlaying);
        Assert.Equal(left, RoomScene.ToolActionsLeft);
        Assert.True(stain.GetComponent<Collider2D>()!.enabled);

        Assert.True(WaitUntil(() => ToolHome(2), 2f));
        AssertAt(brush.StartPosition, brush.transform.position);
        // Leaves time for a wrongly started cleaning to show up as a faded or removed stain, or as
        // a completed task.
        Wait(2f);
        Assert.True(stain);
        Assert.Equal(1f, stain.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(0, GameData.CompletedTasks);
        Assert.False(brush.bIskoriscen);
    }

    [Fact]
    public void While_a_tool_is_out_items_and_other_tools_refuse_the_pointer()
    {
        Play(1);
        var picture = ItemNamed("Picture1");
        var candle = ItemNamed("Candle");
        var brush = Tool(2);
        var cobweb = Dirt(1).First();

        Stroke(1, cobweb.transform.position);
        Assert.Equal(1, CleaningTool.activeToolNo);

        Tap(picture.gameObject);
        Assert.False(picture.bRotated);

        // Checked again before and after the refusals: if the duster had already reached home, a
        // refused pointer would prove nothing about a tool being out.
        Assert.Equal(1, CleaningTool.activeToolNo);
        Grab(candle.gameObject);
        MoveHeld(candle.transform, candle.StartPosition + new Vector3(1, -1, 0));
        Assert.False(candle.bDrag);
        AssertAt(candle.StartPosition, candle.transform.position);
        ReleaseHere();

        Assert.Equal(1, CleaningTool.activeToolNo);
        var brushHome = brush.transform.position;
        Grab(brush.gameObject);
        MoveHeld(brush.transform, brushHome + new Vector3(0, 2, 0));
        Assert.False(brush.bDrag);
        AssertAt(brushHome, brush.transform.position);
        Assert.Equal(1, CleaningTool.activeToolNo);
        ReleaseHere();

        // Once the duster is home the same tap works.
        Assert.True(WaitUntil(() => ToolHome(1), 3f));
        Tap(picture.gameObject);
        Assert.True(picture.bRotated);
    }
}
