/*
 * Checks how pointer input turns into enter, down, up, click, exit and drag events, and which
 * object receives them. The simulated pointer is moved, pressed and released through Host.Pointer,
 * and Host.Step lets the event system act on that state; Tap and Drag wrap such sequences. The
 * frontmost hit is found among images and sprite colliders by draw order, then the event goes to
 * the nearest enabled handler on that object or its ancestors. Logging components record what
 * arrived, and the tests compare their logs or counts. A second class covers a press that overlaps
 * a frame overlay.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class EventRoutingTests
{
    [Fact]
    public void Tap_gives_enter_down_up_click_exit_in_order()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        s.Host.Tap(s.ScreenOf(log.transform));
        // The closing exit comes without a move away from the button: ending the tap is enough.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, log.Log);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void Drag_starts_at_ten_pixels_and_cancels_the_click(float distance, bool drags)
    {
        using var s = new UiScene();
        var log = s.AddImage("Item", Vector2.Zero, new Vector2(300, 300), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        var start = s.ScreenOf(log.transform);
        // Ten pixels split over three steps is about 3.3 a step, so the distance has to be
        // measured from the press point and not from the previous frame. The item is 300 units or
        // 200 pixels wide, so even the 40 pixel drag ends on it and only the drag can cancel the
        // click.
        s.Host.Drag(start, start + new Vector2(distance, 0), steps: 3);
        Assert.Equal(drags, log.Log.Contains("begin-drag"));
        Assert.Equal(drags, log.Log.Contains("end-drag"));
        Assert.Equal(!drags, log.Log.Contains("click"));
    }

    [Fact]
    public void Drag_and_end_drag_stay_with_the_object_that_began_the_drag()
    {
        using var s = new UiScene();
        var dragged = s.AddImage("Dragged", new Vector2(-300, 0), new Vector2(100, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        var other = s.AddImage("Other", new Vector2(300, 0), new Vector2(100, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        s.Host.Drag(s.ScreenOf(dragged.transform), s.ScreenOf(other.transform));

        Assert.Equal("begin-drag", dragged.Log.First(e => e.Contains("drag")));
        Assert.Equal("end-drag", dragged.Log.Last());
        Assert.Contains("drag", dragged.Log);
        // Other may log enter and exit, since the pointer does arrive over it; drag, click and
        // down must stay away.
        Assert.DoesNotContain(other.Log, e => e.Contains("drag") || e == "click" || e == "down");
        Assert.Contains("exit", dragged.Log);
    }

    [Fact]
    public void Event_bubbles_to_the_nearest_ancestor_that_handles_it()
    {
        using var s = new UiScene();
        var grand = s.AddRect("Grand", Vector2.Zero, new Vector2(400, 400), null, typeof(ClickLog));
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 400), grand, typeof(ClickLog));
        // Leaf has no click handler, so its tap climbs to Parent and stops there; Grand's count of
        // 0 shows that the event is used up.
        var leaf = s.AddImage("Leaf", Vector2.Zero, new Vector2(100, 100), parent);
        s.Host.Tap(s.ScreenOf(leaf.transform));
        Assert.Equal(1, parent.GetComponent<ClickLog>()!.Clicks);
        Assert.Equal(0, grand.GetComponent<ClickLog>()!.Clicks);
    }

    [Fact]
    public void Disabled_handler_is_skipped_and_the_event_bubbles_past_it()
    {
        using var s = new UiScene();
        var parent = s.AddRect("Parent", Vector2.Zero, new Vector2(400, 400), null, typeof(ClickLog));
        var leaf = s.AddImage("Leaf", Vector2.Zero, new Vector2(100, 100), parent, typeof(ClickLog));
        // Disabling the handler doesn't stop the image from being hit; the handler only drops out
        // of the search for a receiver.
        leaf.GetComponent<ClickLog>()!.enabled = false;
        s.Host.Tap(s.ScreenOf(leaf.transform));
        Assert.Equal(0, leaf.GetComponent<ClickLog>()!.Clicks);
        Assert.Equal(1, parent.GetComponent<ClickLog>()!.Clicks);
    }

    [Fact]
    public void Disabled_collider_is_not_hit_so_the_sprite_below_gets_the_tap()
    {
        using var s = new UiScene();
        var below = s.AddSprite("Below", Vector3.Zero, 2f, "Default", 0, typeof(ClickLog));
        var above = s.AddSprite("Above", Vector3.Zero, 1f, "Default", 5, typeof(ClickLog));
        s.Host.Tap(s.ScreenOf(Vector3.Zero));
        Assert.Equal((1, 0), (above.GetComponent<ClickLog>()!.Clicks, below.GetComponent<ClickLog>()!.Clicks));

        // The sprite's renderer stays enabled, but hits on sprites go by the collider, so the tap
        // now reaches Below. The counts add up over both taps.
        above.GetComponent<BoxCollider2D>()!.enabled = false;
        s.Host.Tap(s.ScreenOf(Vector3.Zero));
        Assert.Equal((1, 1), (above.GetComponent<ClickLog>()!.Clicks, below.GetComponent<ClickLog>()!.Clicks));
    }

    [Theory]
    [InlineData("UI", 0, "Default", 0, "Image")]     // canvas layer above the sprite's
    [InlineData("Default", 0, "UI", 0, "Sprite")]    // sprite layer above the canvas
    [InlineData("UI", 0, "UI", 3, "Sprite")]         // same layer, higher order wins
    [InlineData("UI", 3, "UI", 1, "Image")]
    public void Image_and_sprite_collider_are_hit_in_draw_order(string canvasLayer, int canvasOrder, string spriteLayer, int spriteOrder, string expected)
    {
        using var s = new UiScene();
        s.Canvas.sortingLayerName = canvasLayer;
        s.Canvas.sortingOrder = canvasOrder;
        var image = s.AddImage("Image", Vector2.Zero, new Vector2(300, 300), null, typeof(ClickLog));
        var sprite = s.AddSprite("Sprite", Vector3.Zero, 1f, spriteLayer, spriteOrder, typeof(ClickLog));
        s.Host.Tap(s.ScreenOf(Vector3.Zero));
        // Both counts are checked, so a tap delivered to both objects fails too.
        Assert.Equal(expected == "Image" ? 1 : 0, image.GetComponent<ClickLog>()!.Clicks);
        Assert.Equal(expected == "Sprite" ? 1 : 0, sprite.GetComponent<ClickLog>()!.Clicks);
    }

    [Fact]
    public void Full_screen_blocker_swallows_everything_below_until_it_lets_rays_through()
    {
        using var s = new UiScene();
        var sprite = s.AddSprite("Sock", Vector3.Zero, 1f, "Default", 0, typeof(PointerLog));
        var blocker = s.AddRect("BlockAll", Vector2.Zero, Vector2.Zero, null, typeof(Image), typeof(CanvasGroup));
        blocker.anchorMin = Vector2.Zero;
        // Anchors at opposite corners with a zero size stretch the blocker over the whole canvas.
        blocker.anchorMax = Vector2.One;
        // A fully transparent image still takes hits, so the sprite below doesn't even get an
        // enter.
        blocker.GetComponent<Image>()!.color = Color.clear;
        var log = sprite.GetComponent<PointerLog>()!;
        var at = s.ScreenOf(Vector3.Zero);

        s.Host.Drag(at, at + new Vector2(60, 0));
        s.Host.Tap(at);
        Assert.Empty(log.Log);

        blocker.GetComponent<CanvasGroup>()!.blocksRaycasts = false;
        s.Host.Tap(at);
        Assert.Contains("click", log.Log);
    }

    [Fact]
    public void Pointer_leaving_the_pressed_object_exits_and_a_release_outside_does_not_click()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(100, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        var at = s.ScreenOf(log.transform);
        s.Host.Pointer.Press(at);
        // The press gets a step of its own so that down is sent before the pointer moves.
        s.Host.Step();
        s.Host.Pointer.MoveTo(at + new Vector2(5, 200)); // this also starts a drag; only the press events matter here
        s.Host.Step();
        Assert.Equal(new[] { "enter", "down", "exit" }, log.Log.Where(e => !e.Contains("drag")));
        s.Host.Pointer.Release();
        s.Host.Step();
        Assert.DoesNotContain("click", log.Log);
        // Up still goes to the pressed object although the pointer is 200 pixels away from it; the
        // click is what depends on where the release happens.
        Assert.Contains("up", log.Log);
    }

    [Fact]
    public void Release_back_over_the_pressed_object_clicks_when_nothing_dragged_it()
    {
        using var s = new UiScene();
        var clicks = s.AddImage("Btn", Vector2.Zero, new Vector2(100, 100), null, typeof(ClickLog)).GetComponent<ClickLog>()!;
        var at = s.ScreenOf(clicks.transform);
        s.Host.Pointer.Press(at);
        s.Host.Step();
        // 300 pixels is well past the drag distance, but with no handler taking the drag the press
        // isn't cancelled. The release at the start point then meets the pressed object again.
        s.Host.Pointer.MoveTo(at + new Vector2(0, 300));
        s.Host.Step();
        s.Host.Pointer.Release(at);
        s.Host.Step();
        Assert.Equal(1, clicks.Clicks);
    }

    [Fact]
    public void Drag_on_a_button_inside_a_scroll_view_scrolls_and_cancels_the_press()
    {
        using var s = new UiScene();
        var view = s.AddRect("View", Vector2.Zero, new Vector2(400, 400), null, typeof(ScrollRect));
        var content = s.AddRect("Content", Vector2.Zero, new Vector2(1200, 400), view);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.vertical = false;
        var button = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 200), content, typeof(PointerLog)).gameObject;
        // Only press handlers on the button: the drag belongs to the scroll view above it.
        EngineObject.Destroy(button.GetComponent<PointerLog>());
        s.Host.Step();
        var presses = button.AddComponent<PressLog>();
        var at = s.ScreenOf(button.transform);
        // PressLog handles no drag events, so they climb to the ScrollRect, and the press ends
        // with up but no click.
        s.Host.Drag(at, at - new Vector2(100, 0), steps: 5);

        Assert.Equal(new[] { "down", "up" }, presses.Log);
        // 100 pixels are 150 canvas units, and the limit of -100 leaves room for movement used up
        // before the drag begins.
        Assert.True(content.anchoredPosition.X < -100, $"content moved to {content.anchoredPosition}");
    }

    [Fact]
    public void A_down_handler_that_enables_the_button_lets_that_press_click()
    {
        using var s = new UiScene();
        var go = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(Button), typeof(EnableOnDown)).gameObject;
        var button = go.GetComponent<Button>()!;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The button can't take a click at the moment of the press. EnableOnDown changes that, so
        // the click receiver must be looked up after the down handler has run.
        button.enabled = false;
        s.Host.Tap(s.ScreenOf(go.transform));
        Assert.True(button.enabled);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_over_reports_hits_only()
    {
        using var s = new UiScene();
        s.AddImage("Panel", new Vector2(400, 0), new Vector2(100, 100));
        var es = EventSystem.current!;
        s.Host.Pointer.MoveTo(s.ScreenOf(Vector3.Zero));
        s.Host.Step();
        Assert.False(es.IsPointerOverGameObject());
        // 400 canvas units are about 3.7 world units, which is the centre of the panel.
        s.Host.Pointer.MoveTo(s.ScreenOf(new Vector3(400 * 10f / 1080, 0, 0)));
        s.Host.Step();
        Assert.True(es.IsPointerOverGameObject());
    }

    private sealed class PressLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log = new();
        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Log.Add("up");
        public void OnPointerClick(PointerEventData eventData) => Log.Add("click");
    }

    private sealed class EnableOnDown : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => GetComponent<Button>()!.enabled = true;
    }
}

public class EventRoutingOverlayTests
{
    private sealed class Advert : IFrameOverlay
    {
        /// <summary>
        /// An empty frame: what the test sees comes from the overlay being set, not from work it
        /// does.
        /// </summary>
        public void RunFrame(World world) { }
    }

    [Fact]
    public void A_press_held_through_an_overlay_ends_without_a_click()
    {
        using var s = new UiScene();
        var log = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(PointerLog)).GetComponent<PointerLog>()!;
        var at = s.ScreenOf(log.transform);
        s.Host.Pointer.Press(at);
        s.Host.Step();
        s.World.Overlay = new Advert();
        // The release falls in the overlay's frames, at the very spot that was pressed, so without
        // the overlay it would click.
        s.Host.Pointer.Release(at);
        s.Host.RunFrames(3);
        s.World.Overlay = null;
        s.Host.Step();
        // The button still gets up and exit, so it isn't left in its pressed state.
        Assert.Equal(new[] { "enter", "down", "up", "exit" }, log.Log);
    }
}
