/*
 * Checks which quads a frame draws, in what order, and with what tint and screen corners. A test
 * swaps in recording graphics, builds a small scene, runs Host.Step once and reads the recorded
 * quads; texture names serve as labels for the order. Sprites, canvases and other renderers are
 * sorted together by layer, then order, then hierarchy, and a canvas draws its widgets as one
 * block at its own place. The recorder has to be in place before the step, since the quads come
 * from that frame.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class DrawOrderTests
{
    /// <summary>
    /// Quads without a texture become "(plain)", so an unexpected one still shows up in the list
    /// and fails the comparison.
    /// </summary>
    private static string[] DrawnTextures(RecordingGraphics g) => g.Quads.Select(q => q.Texture?.name ?? "(plain)").ToArray();

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_hierarchy_and_canvas_widgets_in_hierarchy_order()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        s.Canvas.sortingLayerName = "HINT";
        s.AddSprite("Top", Vector3.Zero, 1, "UI", 0);
        s.AddSprite("Raised", Vector3.Zero, 1, "Default", 5);
        // Order 9 doesn't lift Floor above the Default sprites, because the layer is compared
        // first.
        s.AddSprite("Floor", Vector3.Zero, 1, "Background", 9);
        var first = s.AddSprite("First", Vector3.Zero, 1, "Default", 0);
        var child = s.AddSprite("Child", Vector3.Zero, 1, "Default", 0);
        // With layer and order equal, a parent draws before its child, hence First before Child;
        // Raised follows both through its order of 5.
        child.transform.SetParent(first.transform);
        new GameObject("Sparks", typeof(SparkRenderer)).GetComponent<SparkRenderer>()!.sortingLayerName = "TOOL";
        var panel = s.AddImage("Panel", Vector2.Zero, new Vector2(100, 100));
        panel.sprite = UiScene.MakeSprite("PanelArt");
        var icon = s.AddImage("Icon", Vector2.Zero, new Vector2(50, 50), panel.transform);
        icon.sprite = UiScene.MakeSprite("IconArt");
        var later = s.AddImage("Later", Vector2.Zero, new Vector2(50, 50));
        later.sprite = UiScene.MakeSprite("LaterArt");
        s.Host.Step();

        // From back to front the layers here run Background, Default, HINT, TOOL, UI, so Top is
        // drawn last though it was added first.
        Assert.Equal(new[] { "Floor", "First", "Child", "Raised", "PanelArt", "IconArt", "LaterArt", "Spark", "Top" }, DrawnTextures(g));
        Assert.Equal(s.Camera.backgroundColor, g.ClearColor);
        Assert.Equal(g.FramesBegun, g.FramesEnded);
    }

    [Fact]
    public void Sibling_order_decides_between_equal_sorting()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var a = s.AddSprite("A", Vector3.Zero);
        s.AddSprite("B", Vector3.Zero);
        // B was added later and would draw on top; moving A to the end of the siblings reverses
        // that.
        a.transform.SetAsLastSibling();
        s.Host.Step();
        Assert.Equal(new[] { "B", "A" }, DrawnTextures(g));
    }

    [Fact]
    public void Disabled_or_hidden_renderers_do_not_draw()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        s.AddSprite("Off", Vector3.Zero).enabled = false;
        s.AddSprite("Hidden", Vector3.Zero).gameObject.SetActive(false);
        var image = s.AddImage("NoImage", Vector2.Zero, new Vector2(10, 10));
        image.sprite = UiScene.MakeSprite("NoImage");
        image.enabled = false;
        // One visible sprite shows that the frame did draw, so the missing names aren't due to an
        // empty frame.
        s.AddSprite("On", Vector3.Zero);
        s.Host.Step();
        Assert.Equal(new[] { "On" }, DrawnTextures(g));
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_in_its_own_place_once()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var room = s.AddRect("Room", Vector2.Zero, new Vector2(1920, 1080), null, typeof(Canvas));
        var roomCanvas = room.GetComponent<Canvas>()!;
        roomCanvas.overrideSorting = true;
        roomCanvas.sortingLayerName = "Background";
        s.AddImage("Picture", Vector2.Zero, new Vector2(100, 100), room).sprite = UiScene.MakeSprite("Picture");
        s.AddImage("TopBar", Vector2.Zero, new Vector2(100, 100)).sprite = UiScene.MakeSprite("TopBar");
        s.AddSprite("Sock", Vector3.Zero);
        s.Host.Step();
        // Picture leaves the root canvas's block and goes behind Sock, while TopBar stays in
        // front. Comparing the whole list also fails if the nested canvas is drawn a second time
        // with its parent.
        Assert.Equal(new[] { "Picture", "Sock", "TopBar" }, DrawnTextures(g));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var outer = s.AddRect("Outer", Vector2.Zero, new Vector2(100, 100), null, typeof(CanvasGroup));
        outer.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var inner = s.AddRect("Inner", Vector2.Zero, new Vector2(100, 100), outer, typeof(CanvasGroup));
        inner.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var image = s.AddImage("Dot", Vector2.Zero, new Vector2(10, 10), inner);
        image.color = new Color(1, 0, 0, 0.8f);
        s.Host.Step();
        var quad = Assert.Single(g.Quads);
        // 0.5 × 0.5 × 0.8 = 0.2; red stays at 1, so alpha isn't multiplied into the colour.
        Assert.Equal(0.2f, quad.Tint.a, 5);
        Assert.Equal(1f, quad.Tint.r);
    }

    [Fact]
    public void Sprite_quad_covers_its_world_size_on_screen()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var sprite = s.AddSprite("Box", new Vector3(1, 0, 0), 2f);
        sprite.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        s.Host.Step();
        var q = Assert.Single(g.Quads);
        // 72 pixels per world unit at 720 pixels high; the box is 1 unit across after scaling.
        Assert.Equal(new Vector2(640 + 72 - 36, 360 - 36), q.TopLeft, new Vector2Comparer(0.01f));
        // Quad corners have y growing downwards, so the bottom edge is at 396 and the top edge at
        // 324.
        Assert.Equal(new Vector2(640 + 72 + 36, 360 + 36), q.BottomRight, new Vector2Comparer(0.01f));
    }

    /// <summary>Stands in for any other renderer (particles): it draws one quad.</summary>
    private sealed class SparkRenderer : Renderer
    {
        /// <summary>
        /// The expected draw list names this texture "Spark", without the extension.
        /// </summary>
        private readonly Texture2D texture = new("Spark.png", 4, 4);

        public override void Draw(DrawContext context) =>
            context.DrawTexturedRect(texture, new RectF(0, 0, 4, 4), transform.localToWorldMatrix, 0, 0, 0.1f, 0.1f, Color.white);
    }
}
