/*
 * Checks the quad an Image draws: its corners in screen pixels, the part of the texture it takes,
 * its tint and its texture. The tests run at 720 pixels high, where 1080 canvas units fill the
 * height, so 1.5 units make one pixel. Each sets up one image, runs Host.Step and expects at most
 * one recorded quad.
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
        Assert.Equal(440f + 400f * fill, q.TopRight.X, 3);
        // The source shrinks with the quad, so the picture is cut and not squeezed: at 0.25 the
        // quad is 100 pixels wide and shows the first 50 texture pixels.
        Assert.Equal(new RectF(0, 0, 200 * fill, 20), q.Source);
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

        // fillAmount is still 0 here; a Simple image doesn't use it, so the full 400 pixels are
        // drawn.
        bar.type = Image.Type.Simple;
        s.Host.Step();
        Assert.Equal(400f, Assert.Single(g.Quads).TopRight.X - Assert.Single(g.Quads).TopLeft.X, 3);
    }

    [Fact]
    public void Preserved_aspect_fits_the_picture_inside_the_rect()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var image = s.AddImage("Icon", Vector2.Zero, new Vector2(300, 150));
        image.sprite = UiScene.MakeSprite("Icon", 100, 100);
        // Without this the square picture would be stretched over the rect's 200 × 100 pixels.
        image.preserveAspect = true;
        s.Host.Step();
        // The square picture takes the rect's 100-pixel height and stays centred.
        var q = Assert.Single(g.Quads);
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
        // With both sprites set, the override is the one that gets drawn.
        image.overrideSprite = UiScene.MakeSprite("Pressed");
        image.color = Color.white.WithAlpha(0.3f);
        s.Host.Step();
        var q = Assert.Single(g.Quads);
        Assert.Equal("Pressed", q.Texture!.name);
        Assert.Equal(0.3f, q.Tint.a, 5);
    }
}
