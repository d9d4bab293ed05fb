/*
 * Checks the quads that Image components send to the graphics, covering their corners in pixels,
 * the part of the picture they sample and their tint. Each test swaps in a recording graphics
 * object, sets up images, steps the host once and reads the recorded quads. The canvas is drawn at
 * two thirds of its size, since 1080 canvas units map to 720 pixels, and its middle falls on pixel
 * (640, 360). Pixel y grows downwards, while canvas y grows upwards.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void Horizontal_fill_cuts_the_picture_from_the_left(float fill)
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var bar = s.AddImage("Bar", Vector2.Zero, new Vector2(600, 60));
        bar.sprite = UiScene.MakeSprite("Bar", 200, 20);
        bar.type = Image.Type.Filled;
        bar.fillAmount = fill;
        s.Host.Step();

        var q = Assert.Single(g.Quads);
        // 600 canvas units are 400 pixels wide, starting 200 pixels left of centre.
        Assert.Equal(440f, q.TopLeft.X, 3);
        // The quad and the sampled source must shrink together, or the picture would be squeezed
        // instead of cut. With a fill of 0.25 the right edge is 440 + 100 = 540 and the source is
        // 50 of the 200 columns.
        Assert.Equal(440f + 400f * fill, q.TopRight.X, 3);
        Assert.Equal(new RectF(0, 0, 200 * fill, 20), q.Source);
    }

    [Fact]
    public void A_covered_image_draws_only_the_bands_its_cover_leaves_with_the_matching_picture()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var surround = s.AddImage("Surround", Vector2.Zero, new Vector2(1200, 600));
        surround.sprite = UiScene.MakeSprite("Surround", 120, 60);
        // The surround runs from y = -300 to 300 and the front from -140 to 260. Both are 1200
        // wide, so nothing shows at the sides and two bands are left.
        var front = s.AddImage("Front", new Vector2(0, 60), new Vector2(1200, 400));
        front.sprite = UiScene.MakeSprite("Front", 120, 40);
        surround.coveredBy = front;
        s.Host.Step();

        // Front hides the middle of the surround, shifted up: a 40-unit band shows above it and a 160-unit band below.
        var bands = g.Quads.Where(q => q.Texture?.name == "Surround").ToList();
        Assert.Equal(2, bands.Count);
        float Height(QuadCommand q) => q.BottomLeft.Y - q.TopLeft.Y;
        // Sorted by height, so the test does not depend on which band is drawn first.
        var heights = bands.Select(Height).Order().ToList();
        Assert.Equal(40f * 720 / 1080, heights[0], 0.01f);
        Assert.Equal(160f * 720 / 1080, heights[1], 0.01f);
        // Each band samples its own strip of the picture: 4 and 16 rows of 60, from the top and the bottom.
        Assert.Contains(bands, q => q.Source == new RectF(0, 0, 120, 4));
        // The picture has 60 rows for 600 units, one row for 10 units. The lower band of 160 units
        // is therefore 16 rows, starting at row 60 - 16 = 44.
        Assert.Contains(bands, q => MathF.Abs(q.Source.Y - 44) < 1e-3f && MathF.Abs(q.Source.Height - 16) < 1e-3f);

        // Hidden, the cover hides nothing: the whole picture is drawn again.
        front.enabled = false;
        s.Host.Step();
        // Single also shows that the recorder no longer holds the two bands of the earlier frame.
        Assert.Equal(new RectF(0, 0, 120, 60), Assert.Single(g.Quads, q => q.Texture?.name == "Surround").Source);
    }

    [Fact]
    public void Empty_fill_draws_nothing_and_simple_images_ignore_the_fill()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var bar = s.AddImage("Bar", Vector2.Zero, new Vector2(600, 60));
        bar.type = Image.Type.Filled;
        bar.fillAmount = 0;
        s.Host.Step();
        Assert.Empty(g.Quads);

        bar.type = Image.Type.Simple;
        s.Host.Step();
        // The fill amount is still 0 here, yet the full width is drawn: 600 × 2 / 3 = 400 pixels.
        // The bar has no sprite, so an image without a picture still gives a quad.
        Assert.Equal(400f, Assert.Single(g.Quads).TopRight.X - Assert.Single(g.Quads).TopLeft.X, 3);
    }

    [Fact]
    public void Preserved_aspect_fits_the_picture_inside_the_rect()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var image = s.AddImage("Icon", Vector2.Zero, new Vector2(300, 150));
        image.sprite = UiScene.MakeSprite("Icon", 100, 100);
        image.preserveAspect = true;
        s.Host.Step();
        // The square picture takes the rect's 100-pixel height and stays centred.
        var q = Assert.Single(g.Quads);
        // The rect is 200 × 100 pixels, so the square is 100 × 100 around (640, 360), which gives
        // 590 to 690 across and 310 to 410 down.
        Assert.Equal(new Vector2(590, 310), q.TopLeft, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(690, 410), q.BottomRight, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Alpha_and_override_sprite_reach_the_drawn_quad()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var image = s.AddImage("Icon", Vector2.Zero, new Vector2(30, 30));
        image.sprite = UiScene.MakeSprite("Normal");
        // Both sprites are set at once, so the texture name tells which one wins.
        image.overrideSprite = UiScene.MakeSprite("Pressed");
        image.color = Color.white.WithAlpha(0.3f);
        s.Host.Step();
        var q = Assert.Single(g.Quads);
        Assert.Equal("Pressed", q.Texture!.name);
        Assert.Equal(0.3f, q.Tint.a, 5);
    }
}
