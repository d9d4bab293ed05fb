/*
 * Checks that masks limit both drawing and hits. For drawing, the recording graphics keeps quads
 * and clip changes in one command list, so a test can tell which quads fall between setting a clip
 * and lifting it. Clips are screen rectangles in pixels, with 1.5 canvas units to the pixel. For
 * hits, a tap outside the mask has to pass to the widget behind.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class MaskTests
{
    [Fact]
    public void Mask_draws_its_graphic_then_clips_its_children_to_its_screen_rectangle()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var slot = s.AddImage("Slot", Vector2.Zero, new Vector2(300, 150), null, typeof(Mask));
        slot.sprite = UiScene.MakeSprite("Slot");
        s.AddImage("Tool", Vector2.Zero, new Vector2(600, 600), slot.transform).sprite = UiScene.MakeSprite("Tool");
        s.AddImage("After", Vector2.Zero, new Vector2(10, 10)).sprite = UiScene.MakeSprite("After");
        s.Host.Step();

        // A clip command with null lifts the clip and must be matched before the general clip arm.
        // The three images have sprites because the quad arm reads the texture's name.
        var sequence = g.Commands.Select(c => c switch
        {
            QuadCommand q => q.Texture!.name,
            ClipCommand { Clip: null } => "unclip",
            ClipCommand => "clip",
            _ => "?",
        });
        Assert.Equal(new[] { "Slot", "clip", "Tool", "unclip", "After" }, sequence);
        // 300 × 150 canvas units are 200 × 100 pixels at 720 pixels high, centred on the screen.
        var clip = g.Clips.First().Clip!.Value;
        Assert.Equal(new RectF(540, 310, 200, 100), clip);
    }

    [Fact]
    public void Nested_masks_clip_to_their_intersection_and_a_disabled_mask_clips_nothing()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var outer = s.AddRect("Outer", Vector2.Zero, new Vector2(300, 300), null, typeof(RectMask2D));
        var inner = s.AddRect("Inner", new Vector2(150, 0), new Vector2(300, 300), outer, typeof(RectMask2D));
        s.AddImage("Leaf", Vector2.Zero, new Vector2(10, 10), inner);
        s.Host.Step();
        var clips = g.Clips.Select(c => c.Clip).ToArray();
        // clips[1] belongs to the inner mask. Outer covers x 540 to 740 and Inner, 150 units or
        // 100 pixels to the right, covers 640 to 840; they share 640 to 740.
        Assert.Equal(new RectF(640, 260, 100, 200), clips[1]);

        outer.GetComponent<RectMask2D>()!.enabled = false;
        inner.GetComponent<RectMask2D>()!.enabled = false;
        s.Host.Step();
        // The first step did record clips, so an empty list also shows that the recording starts
        // afresh with the new frame.
        Assert.Empty(g.Clips);
    }

    [Fact]
    public void Mask_without_its_graphic_hides_the_graphic_but_still_clips()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var slot = s.AddImage("Slot", Vector2.Zero, new Vector2(300, 150), null, typeof(Mask));
        slot.GetComponent<Mask>()!.showMaskGraphic = false;
        s.AddImage("Tool", Vector2.Zero, new Vector2(10, 10), slot.transform);
        s.Host.Step();
        // The one quad is Tool's; of the two clip commands, one sets the clip and the other lifts
        // it.
        Assert.Single(g.Quads);
        Assert.Equal(2, g.Clips.Count());
    }

    [Fact]
    public void Hits_outside_the_mask_are_refused_and_reach_what_lies_below()
    {
        using var s = new UiScene();
        var below = s.AddImage("Below", Vector2.Zero, new Vector2(1000, 1000), null, typeof(ClickLog)).GetComponent<ClickLog>()!;
        var slot = s.AddRect("Slot", Vector2.Zero, new Vector2(200, 200), null, typeof(RectMask2D));
        var tool = s.AddImage("Tool", Vector2.Zero, new Vector2(800, 800), slot, typeof(ClickLog)).GetComponent<ClickLog>()!;

        s.Host.Tap(s.ScreenOf(Vector3.Zero));
        Assert.Equal((1, 0), (tool.Clicks, below.Clicks));

        // 300 canvas units right of centre: on the tool, but outside its 200-unit mask.
        s.Host.Tap(s.ScreenOf(new Vector3(300 * 10f / 1080, 0, 0)));
        // Counts run on from the first tap: Tool stays at 1 and Below gets the second.
        Assert.Equal((1, 1), (tool.Clicks, below.Clicks));
    }
}
