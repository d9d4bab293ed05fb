/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a local
 * position, a rect and a world placement. Most tests build a small parent and child tree, change
 * one side and read the other back without stepping the host, so results have to be right at the
 * next read. Local positions are those of the pivot, measured from the parent's pivot. World
 * placements are kept between reads, which is why some tests read a value before they change
 * something.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 400 × 200 with its pivot in the centre, so its rect runs from (-200, -100) to (200, 100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 50f, 30f, 10f, 20f, 50f, 30f)]    // centred point anchor
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, -190f, -80f, 50f, 30f)]             // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 50f, 30f, 195f, 95f, 50f, 30f)]               // top-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 0f, 0f, 380f, 160f)]            // stretched with a margin
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, 0f, 40f, 0f, -90f, 400f, 40f)]               // bottom bar
    public void Local_position_and_size_follow_from_anchors_pivot_and_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float deltaX, float deltaY,
        float localX, float localY, float width, float height)
    {
        using var s = new UiScene();
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = s.AddRect("Child", Vector2.Zero, Vector2.Zero, parent);
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.anchoredPosition = new Vector2(posX, posY);
        child.sizeDelta = new Vector2(deltaX, deltaY);

        // The position is the anchor point plus the anchored position: the bottom-left row gives
        // (-200, -100) + (10, 20) = (-190, -80). The size is the span between the anchors plus the
        // size delta: the stretched row gives 400 - 20 = 380 by 200 - 40 = 160. The bottom bar
        // mixes both, stretched across but with its own height of 40.
        Assert.Equal(new Vector2(localX, localY), new Vector2(child.localPosition.X, child.localPosition.Y), new Vector2Comparer(0.001f));
        Assert.Equal(new Vector2(width, height), child.rect.size, new Vector2Comparer(0.001f));
    }

    [Fact]
    public void Children_follow_when_the_parent_rect_changes()
    {
        using var s = new UiScene();
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 200));
        var pinned = s.AddRect("Pinned", new Vector2(-10, -10), new Vector2(20, 20), parent);
        pinned.anchorMin = pinned.anchorMax = Vector2.One;
        var stretched = s.AddRect("Fill", Vector2.Zero, Vector2.Zero, parent);
        stretched.anchorMin = Vector2.Zero;
        stretched.anchorMax = Vector2.One;
        var grandChild = s.AddRect("Inner", Vector2.Zero, Vector2.Zero, stretched);
        grandChild.anchorMin = grandChild.anchorMax = new Vector2(1, 0.5f);

        parent.sizeDelta = new Vector2(600, 300);
        // The parent now reaches from (-300, -150) to (300, 150). The pinned child hangs 10 units
        // inside the top-right corner, at (290, 140), and the grandchild sits on the middle of the
        // right edge, at (300, 0). The grandchild proves that the change passes through the
        // stretched rect in between.
        Assert.Equal(new Vector2(290, 140), Xy(pinned.localPosition), new Vector2Comparer(0.001f));
        Assert.Equal(new Vector2(600, 300), stretched.rect.size, new Vector2Comparer(0.001f));
        Assert.Equal(new Vector2(300, 0), Xy(grandChild.localPosition), new Vector2Comparer(0.001f));

        parent.pivot = Vector2.Zero;
        // With the pivot at the bottom-left the parent's rect runs from (0, 0) to (600, 300), so
        // the same corner less 10 is (590, 290).
        Assert.Equal(new Vector2(590, 290), Xy(pinned.localPosition), new Vector2Comparer(0.001f));
    }

    // World placements are kept between reads; each of these changes must reach the descendants' next
    // read. Expected: where the grandchild sits relative to the parent's anchor point in the root.
    public static TheoryData<string, Action<RectTransform>, Vector2> ParentChanges => new()
    {
        { "size", p => p.sizeDelta = new Vector2(600, 300), new Vector2(300, 0) },
        { "size along one axis", p => p.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 800), new Vector2(400, 0) },
        { "pivot", p => p.pivot = Vector2.Zero, new Vector2(400, 100) },
        { "anchored position", p => p.anchoredPosition = new Vector2(5, 7), new Vector2(205, 7) },
        { "offset", p => p.offsetMax = new Vector2(100, 0), new Vector2(100, -50) },
    };

    /// <summary>
    /// The probe sits on the middle of the parent's right edge, at first (200, 0). With the pivot
    /// at zero the rect runs from (0, 0) to (400, 200), so the probe is at (400, 100). Setting
    /// offsetMax to (100, 0) moves the top-right corner while the bottom-left stays at (-200,
    /// -100), which puts the middle of the right edge at (100, -50).
    /// </summary>
    [Theory]
    [MemberData(nameof(ParentChanges))]
    public void World_positions_read_before_a_parent_changes_follow_it(string change, Action<RectTransform> apply, Vector2 expected)
    {
        using var s = new UiScene();
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 200));
        var fill = s.AddRect("Fill", Vector2.Zero, Vector2.Zero, parent);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        var right = s.AddRect("Right", Vector2.Zero, Vector2.Zero, fill);
        right.anchorMin = right.anchorMax = new Vector2(1, 0.5f);
        var root = parent.parent!;
        // Taken before the change, because moving the parent changes its local position and the
        // reference point has to stay fixed.
        var anchorPoint = Xy(parent.localPosition);
        // Besides checking the start, this read makes the world placement a kept value. Without it
        // the later read would be the first one and could not be out of date.
        Assert.Equal(new Vector2(200, 0), Xy(root.InverseTransformPoint(right.position)) - anchorPoint, new Vector2Comparer(0.001f));
        // Reads the inverse matrix as well, so that it too has been worked out before the change.
        _ = right.worldToLocalMatrix;

        apply(parent);

        var now = Xy(root.InverseTransformPoint(right.position)) - anchorPoint;
        Assert.True(Vector2.Distance(expected, now) < 0.001f, $"after the {change} change: {now}");
        // A point's own position must map to zero in its own space. An inverse matrix left from
        // before the change would give the distance moved instead.
        Assert.Equal(Vector2.Zero, Xy(right.InverseTransformPoint(right.position)), new Vector2Comparer(0.001f));
    }

    [Fact]
    public void Zero_offsets_make_a_rect_fill_its_parent()
    {
        using var s = new UiScene();
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 200));
        var popup = s.AddRect("PopUp", new Vector2(33, 44), new Vector2(10, 10), parent);
        popup.anchorMin = Vector2.Zero;
        popup.anchorMax = Vector2.One;
        // The offsets are the distances of the rect's corners from the anchors. Setting both to
        // zero replaces the position (33, 44) and the size 10 × 10 given at creation.
        popup.offsetMin = Vector2.Zero;
        popup.offsetMax = Vector2.Zero;
        Assert.Equal(new Vector2(400, 200), popup.rect.size, new Vector2Comparer(0.001f));
        Assert.Equal(Vector2.Zero, Xy(popup.localPosition), new Vector2Comparer(0.001f));
    }

    [Fact]
    public void Setting_a_position_moves_the_anchored_position_and_reparenting_keeps_the_world_position()
    {
        using var s = new UiScene();
        var a = s.AddRect("A", new Vector2(-300, 0), new Vector2(200, 200));
        var b = s.AddRect("B", new Vector2(300, 100), new Vector2(200, 200));
        b.pivot = Vector2.Zero;
        var tool = s.AddRect("Tool", new Vector2(10, 10), new Vector2(50, 50), a);
        // Tool is at (-300 + 10, 0 + 10) = (-290, 10) in the root's units.
        var world = tool.position;

        tool.SetParent(b);
        Assert.True(Vector3.Distance(world, tool.position) < 1e-4f);
        // B's pivot sits at its bottom-left, so its centre anchor lies (100, 100) into it.
        Assert.Equal(new Vector2(-690, -190), tool.anchoredPosition, new Vector2Comparer(0.01f));

        tool.localPosition = new Vector3(5, 6, 0);
        // The anchored position is worked back from the local one: (5, 6) - (100, 100) = (-95,
        // -94).
        Assert.Equal(new Vector2(-95, -94), tool.anchoredPosition, new Vector2Comparer(0.001f));
        Assert.Equal(new Vector3(5, 6, 0), tool.localPosition);
    }

    [Fact]
    public void A_clone_keeps_the_rect_values()
    {
        using var s = new UiScene();
        var original = s.AddRect("Panel", new Vector2(12, 34), new Vector2(56, 78));
        // Every value here is set to something uneven or off-centre, so a field the clone lost
        // would show up as a difference.
        original.anchorMin = new Vector2(0.1f, 0.2f);
        original.anchorMax = new Vector2(0.3f, 0.4f);
        original.pivot = new Vector2(0, 1);
        var clone = (RectTransform)EngineObject.Instantiate(original.gameObject, s.Root).transform;
        Assert.Equal(original.anchorMin, clone.anchorMin);
        Assert.Equal(original.anchorMax, clone.anchorMax);
        Assert.Equal(original.pivot, clone.pivot);
        Assert.Equal(original.anchoredPosition, clone.anchoredPosition);
        Assert.Equal(original.sizeDelta, clone.sizeDelta);
        Assert.Equal(original.position, clone.position);
    }

    [Fact]
    public void A_plain_child_of_a_rect_keeps_its_local_position_from_the_pivot()
    {
        using var s = new UiScene();
        var anchor = s.AddRect("A1", new Vector2(100, 0), new Vector2(300, 300));
        // This object has a plain Transform, which has no anchors to resolve against the parent's
        // rect.
        var item = new GameObject("Sock", typeof(SpriteRenderer));
        item.transform.SetParent(anchor, worldPositionStays: false);
        item.transform.localPosition = Vector3.Zero;
        anchor.sizeDelta = new Vector2(10, 10);
        anchor.pivot = Vector2.Zero;
        Assert.Equal(Vector3.Zero, item.transform.localPosition);
        // The child's zero point is the parent's pivot, so resizing the rect or moving the pivot
        // within it must not separate the two.
        Assert.True(Vector3.Distance(anchor.position, item.transform.position) < 1e-5f);
    }

    [Fact]
    public void The_centre_of_a_turned_scaled_off_centre_rect_lies_midway_between_its_corners_in_the_world_and_on_screen()
    {
        using var s = new UiScene();
        var card = s.AddRect("Card", new Vector2(300, -120), new Vector2(240, 90));
        // The pivot lies away from the middle, so the centre differs from the position: it is (0.4
        // × 240, -0.3 × 90) = (96, -27) from the pivot before scale and rotation.
        card.pivot = new Vector2(0.1f, 0.8f);
        card.localScale = new Vector3(1.5f, 0.5f, 1f);
        card.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var corners = new Vector3[4];
        card.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other, and the midpoint of a diagonal stays the centre
        // under scaling and rotation.
        var middle = (corners[0] + corners[2]) / 2f;

        Assert.True(Vector3.Distance(middle, card.WorldCentre) < 1e-4f);
        var screen = s.Camera.WorldToScreenPoint(middle);
        Assert.Equal(new Vector2(screen.X, screen.Y), card.ScreenCentre, new Vector2Comparer(0.01f));
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
