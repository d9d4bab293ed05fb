/*
 * Drags items with the held pointer and checks where they end up: at an anchor, back at their
 * StartPosition or stopped at a border. Tests that must look at or shift an item while it is held
 * use Grab, MoveHeld and ReleaseHere one by one; where only the outcome matters, DragTo does it
 * all. A drop counts when the item is nearer to a free anchor than its SnapItemOffset, and
 * AtDistance finds points right at that limit. Parents and final positions are read after a short
 * wait.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Dragging an item: the drop radius, alternative anchors, borders, replacements and the glow.</summary>
public class ItemDragTests : PlayFixture
{
    /// <summary>
    /// A world point at exactly (or just under) the drop radius from the anchor, as the item's own
    /// distance test computes it. Walks one coordinate a float step at a time, in several directions,
    /// since near large coordinates not every distance can be hit exactly.
    /// </summary>
    private static Vector3 AtDistance(Item item, bool justUnder)
    {
        var end = item.EndPosition!.position;
        float radius = item.SnapItemOffset;
        // Sets the position and reads it back, so any rounding done by the transform is part of
        // the measured distance. The item is left at the last point tried, so the caller has to
        // place it itself.
        float Distance(Vector3 p)
        {
            item.transform.position = p;
            return Vector3.Distance(item.transform.position, end);
        }
        for (int k = 0; k < 8; k++)
        {
            var dir = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * MathF.PI / 4));
            // Only one coordinate is walked, the one that dominates or X on a diagonal, and sign
            // points away from the anchor along it. For k = 0 the direction is straight up, so Y
            // grows; for k = 1 X is about -0.71, so X shrinks.
            bool useX = MathF.Abs(dir.X) > 0.5f;
            float sign = useX ? MathF.Sign(dir.X) : MathF.Sign(dir.Y);
            var p = end + dir * radius;
            // The distance can jump back and forth across the radius without hitting it, so after
            // 64 steps the next direction gets its turn.
            for (int i = 0; i < 64; i++)
            {
                float d = Distance(p);
                if (d == radius)
                {
                    if (!justUnder) return p;
                    while (Distance(p) >= radius) p = Nudge(p, useX, -sign);
                    // Confirms that the point is only just inside, so the test really probes the
                    // limit and not some nearer place.
                    Assert.True(radius - Distance(p) < 1e-6f);
                    return p;
                }
                p = Nudge(p, useX, d < radius ? sign : -sign);
            }
        }
        throw new InvalidOperationException("No point at exactly the drop radius");

        // A positive sign goes to the next larger float, any other to the next smaller. Between 1
        // and 2 such a step is about 1.2e-7.
        static Vector3 Nudge(Vector3 p, bool x, float outwards)
        {
            if (x) p.X = outwards > 0 ? MathF.BitIncrement(p.X) : MathF.BitDecrement(p.X);
            else p.Y = outwards > 0 ? MathF.BitIncrement(p.Y) : MathF.BitDecrement(p.Y);
            return p;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_counts_only_strictly_inside_the_radius(bool justUnder)
    {
        Play(1);
        var candle = ItemNamed("Candle");
        var anchor = candle.EndPosition!;
        Assert.Equal(1.13f, candle.SnapItemOffset);
        Grab(candle.gameObject);
        MoveHeld(candle.transform, anchor.position + new Vector3(0.6f, 0.6f, 0));
        // Pointer moves can't hit a distance to the last bit, so the position is set directly.
        // ReleaseHere lets go without moving the pointer, which keeps the candle at this point for
        // the drop test.
        candle.transform.position = AtDistance(candle, justUnder);
        ReleaseHere();

        if (justUnder)
        {
            Assert.False(Sound.error!.isPlaying);
            Wait(0.4f);
            Assert.Same(anchor, candle.transform.parent);
            AssertAt(anchor.position, candle.transform.position);
            Assert.Equal(1, GameData.CompletedTasks);
        }
        else
        {
            Assert.True(Sound.error!.isPlaying);
            Wait(0.4f);
            Assert.Equal(0, anchor.childCount);
            AssertAt(candle.StartPosition, candle.transform.position);
            Assert.Equal("Default", candle.GetComponent<SpriteRenderer>()!.sortingLayerName);
            Assert.Equal(0, GameData.CompletedTasks);
        }
    }

    [Fact]
    public void Interchangeable_cacti_take_whichever_of_their_anchors_is_free()
    {
        Play(3);
        var first = ItemGoingTo("E2");
        var second = ItemGoingTo("E3");
        var e2 = first.EndPosition!;
        var e3 = second.EndPosition!;
        // Near E3 on the side away from E2, so only E3 is within reach of the drop.
        var apart = Vector3.Distance(e3.position, e2.position);
        // Goes on from E3 along the line from E2, far enough to be 1.25 from E2 where the limits
        // allow. With anchors 0.8 apart the shift is 0.45; from 0.95 apart on it stays at 0.3.
        var besideE3 = e3.position + (e3.position - e2.position) / apart * Math.Clamp(1.25f - apart, 0.3f, 1f);
        Assert.True(Vector3.Distance(besideE3, e2.position) >= first.SnapItemOffset);

        DragTo(first.gameObject, besideE3);
        Wait(0.4f);
        Assert.Same(e3, first.transform.parent);
        // The item takes the anchor it landed on as its EndPosition, which leaves E2 free for the
        // other cactus.
        Assert.Same(e3, first.EndPosition);
        Assert.Equal(1, GameData.CompletedTasks);

        // The second cactus's own anchor is taken now.
        DragTo(second.gameObject, besideE3);
        Assert.True(Sound.error!.isPlaying);
        Wait(0.4f);
        AssertAt(second.StartPosition, second.transform.position);
        Assert.Equal(1, e3.childCount);

        DragTo(second.gameObject, e2.position);
        Wait(0.4f);
        Assert.Same(e2, second.transform.parent);
        Assert.Equal(2, GameData.CompletedTasks);
    }

    /// <summary>
    /// The item starts one unit inside both borders, so a shift of 3 towards a border would end two
    /// units past it. The rows cross the left border, the top border and both at once.
    /// </summary>
    [Theory]
    [InlineData(-3f, -0.5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(-3f, 3f)]
    public void A_dragged_item_slides_along_the_left_and_top_borders(float dx, float dy)
    {
        Play(1);
        var candle = ItemNamed("Candle");
        Grab(candle.gameObject);
        var inside = new Vector3(Item.LeftBorder + 1f, Item.TopBorder - 1f, 0);
        MoveHeld(candle.transform, inside);
        AssertAt(inside, candle.transform.position, 1e-3f);

        var pointer = Host.Pointer.Position;
        var wanted = inside + new Vector3(dx, dy, 0);
        Host.Pointer.MoveTo(pointer + ScreenOf(wanted) - ScreenOf(inside));
        Frame();

        var p = candle.transform.position;
        // Each coordinate is held back on its own: the one that would cross stops at the border
        // while the other still follows the pointer.
        Assert.Equal(MathF.Max(wanted.X, Item.LeftBorder), p.X, 3);
        Assert.Equal(MathF.Min(wanted.Y, Item.TopBorder), p.Y, 3);
        ReleaseHere();
    }

    [Theory]
    [InlineData("Picture1")]
    [InlineData("Blanket_A")]
    [InlineData("Drawer")]
    public void Items_of_tap_tasks_do_not_move_when_dragged(string name)
    {
        Play(1);
        var item = ItemNamed(name);
        var start = item.transform.position;
        Grab(item.gameObject);
        Assert.True(Sound.toolClick!.isPlaying);
        MoveHeld(item.transform, start + new Vector3(1, -1, 0));
        ReleaseHere();
        Wait(0.5f);
        // Compared exactly and without a tolerance, since the item must not have moved at all.
        Assert.Equal(start, item.transform.position);
        Assert.False(item.bTaskCompleted);
        Assert.Equal(0, GameData.CompletedTasks);
    }

    [Theory]
    [InlineData(3, "Cup2_A", "Door_A")]
    [InlineData(3, "Salt_A", null)]
    [InlineData(1, "Pillow_A", null)]
    public void A_swapped_item_leaves_its_after_picture_at_the_anchor_or_in_its_holder(int room, string name, string? holderName)
    {
        Play(room);
        var item = ItemNamed(name);
        var anchor = item.EndPosition!;
        var holder = holderName is null ? null : ItemNamed(holderName);
        DragTo(item.gameObject, anchor.position);
        Wait(0.4f);

        Assert.False(item);
        var after = name.Replace("_A", "_B", StringComparison.Ordinal);
        // With a holder the after picture becomes the holder's child, yet it still stands where
        // the anchor is.
        var clone = (holder is null ? anchor : holder.transform).Find(after);
        Assert.NotNull(clone);
        AssertAt(anchor.position, clone.position);
        // The copy has an Item and a collider of its own; both must be off, or it could pass for
        // another open task.
        Assert.False(clone.GetComponent<Item>()!.enabled);
        Assert.False(clone.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(1, GameData.CompletedTasks);
        if (holder is not null)
        {
            Assert.Equal(0, anchor.childCount);
            Assert.Equal(after + ";", holder.ContainingItemsList);
        }
    }

    [Fact]
    public void The_glow_follows_the_dragged_item_and_goes_when_it_is_placed()
    {
        Play(1);
        var glow = GameObject.Find("GLOW")!;
        var image = glow.GetComponent<Image>()!;
        var candle = ItemNamed("Candle");
        Assert.False(image.enabled);

        Grab(candle.gameObject);
        // Two different places are needed, as a glow that was placed once and then stood still
        // would pass with one.
        foreach (var step in new[] { new Vector3(0.5f, -0.3f, 0), new Vector3(1.2f, -0.8f, 0) })
        {
            MoveHeld(candle.transform, candle.StartPosition + step);
            Assert.True(image.enabled);
            AssertAt(candle.transform.position, glow.transform.position);
        }

        MoveHeld(candle.transform, candle.EndPosition!.position);
        ReleaseHere();
        Wait(0.4f);
        Assert.Same(candle.EndPosition, candle.transform.parent);
        Assert.False(image.enabled);
    }
}
