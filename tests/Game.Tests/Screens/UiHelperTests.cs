/*
 * Tests two small UI components, ButtonControll and DynamicContentSize, in scenes made up for the
 * purpose. Build registers a scene with a camera and a canvas, lets the caller fill the canvas,
 * loads it and steps one frame. BuildButton and BuildContainer sit on top of it and store the
 * objects in fields, so a test calls one of them first. After that the button tests play pointer
 * input frame by frame, and the layout tests ask for a new size and read it a frame later.
 */
using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The pressed-look button and the self-sizing column or row.</summary>
public class UiHelperTests : FreshGameState
{
    private Transform canvas = null!;

    private void Build(Action<Transform> content)
    {
        Host.World.Scenes.Register("Helpers", () =>
        {
            Common.MainCamera(Color.white);
            canvas = Ui.Canvas("Canvas", "UI").transform;
            content(canvas);
        });
        // The fields set inside the scene's builder can be used once this load has run it; the
        // step gives new components their first frame.
        Host.World.Scenes.LoadImmediately("Helpers");
        Host.Step();
    }

    private static Vector2 ScreenPoint(GameObject ui) => ((RectTransform)ui.transform).ScreenCentre;

    // ---- ButtonControll ----

    private Button button = null!;
    private ButtonControll control = null!;
    /// <summary>
    /// Counts the button's real clicks. xUnit creates a new instance for each test case, so it
    /// starts at zero.
    /// </summary>
    private int clicks;

    private void BuildButton(bool changeInteractable = true)
    {
        Build(c =>
        {
            // The button spans -450 to -150 across and the other image 150 to 450, so the pointer
            // can leave the one and land on the other without touching both.
            var img = Ui.Image(c, "Button", null, new Vector2(-300, 0), new Vector2(300, 150), raycast: true);
            button = img.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => clicks++);
            control = img.gameObject.AddComponent<ButtonControll>();
            control.changeInteractable = changeInteractable;
            // A small controller with just the parameters and the state that the tests look at.
            // The transition from any state makes the "Highlighted" trigger visible as a state
            // name.
            var controller = new AnimatorController().AddBool("bPointerIn").AddTrigger("Highlighted");
            controller.AddState("Normal");
            controller.AddAnyStateTransition(controller.AddState("Highlighted")).If("Highlighted");
            img.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
            Ui.Image(c, "Elsewhere", null, new Vector2(300, 0), new Vector2(300, 150), raycast: true);
        });
    }

    private Animator Anim => control.GetComponent<Animator>()!;

    [Fact]
    public void Pressing_sliding_off_and_back_then_lifting_gives_no_click_and_the_next_press_works()
    {
        BuildButton();
        var on = ScreenPoint(button.gameObject);
        var off = ScreenPoint(GameObject.Find("Elsewhere")!);

        Host.Pointer.Press(on);
        Host.Step();
        Assert.True(Anim.GetBool("bPointerIn"));
        Host.Pointer.MoveTo(off);
        Host.Step();
        // Sliding off disables the button, and that is what later swallows the click when the
        // pointer comes back and lifts over it.
        Assert.False(button.interactable);
        Assert.False(Anim.GetBool("bPointerIn"));
        // The trigger set while sliding off shows as the current state one frame later.
        Host.Step();
        Assert.True(Anim.GetCurrentAnimatorStateInfo(0).IsName("Highlighted"));
        Host.Pointer.MoveTo(on);
        Host.Step();
        Host.Pointer.Release(on);
        Host.Step();
        Assert.Equal(0, clicks);
        Assert.True(control.bPointerUp);

        // A new press has to enable the button again before the release, or one slide off would
        // leave it dead for good.
        Host.Pointer.Press(on);
        Host.Step();
        Assert.True(button.interactable);
        Host.Pointer.Release(on);
        Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Each_plain_tap_clicks_once_and_clears_the_pressed_look()
    {
        BuildButton();
        Host.Tap(ScreenPoint(button.gameObject));
        Host.Tap(ScreenPoint(button.gameObject));
        Assert.Equal(2, clicks);
        Assert.False(Anim.GetBool("bPointerIn"));
        Assert.True(control.bPointerUp);
    }

    [Fact]
    public void Without_change_interactable_a_disabled_button_stays_as_it_is()
    {
        BuildButton(changeInteractable: false);
        // With changeInteractable on, a press would enable the button again. Here its state
        // belongs to other code, so the press must leave it disabled and show no pressed look.
        button.interactable = false;
        Host.Pointer.Press(ScreenPoint(button.gameObject));
        Host.Step();
        Assert.False(button.interactable);
        Assert.False(control.bPointerIn);
        Assert.False(Anim.GetBool("bPointerIn"));
        Host.Pointer.Release();
        Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Without_change_interactable_sliding_off_keeps_the_button_enabled()
    {
        BuildButton(changeInteractable: false);
        var on = ScreenPoint(button.gameObject);
        Host.Pointer.Press(on);
        Host.Step();
        Host.Pointer.MoveTo(ScreenPoint(GameObject.Find("Elsewhere")!));
        Host.Step();
        Assert.True(button.interactable);
        Assert.False(control.bPointerIn);
        // The highlight appears a frame after sliding off where it is used, so this extra frame
        // makes sure its absence is not just a matter of looking too early.
        Host.Step();
        Assert.False(Anim.GetCurrentAnimatorStateInfo(0).IsName("Highlighted"));
    }

    // ---- DynamicContentSize ----

    private RectTransform container = null!;

    private DynamicContentSize BuildContainer(bool vertical, params Vector2[] childSizes)
    {
        DynamicContentSize layout = null!;
        Build(c =>
        {
            container = Ui.Rect(c, "List", Vector2.Zero, new Vector2(400, 400));
            for (int i = 0; i < childSizes.Length; i++)
            {
                var child = Ui.Rect(container, "Item" + i, new Vector2(i * 7, i * 11), childSizes[i]);
                // Odd positions and scales are given on purpose, so that the layout has to
                // overwrite them and cannot pass by leaving the children alone.
                child.localScale = new Vector3(0.5f, 2f, 1f);
            }
            layout = container.gameObject.AddComponent<DynamicContentSize>();
            layout.isVertical = vertical;
        });
        return layout;
    }

    private RectTransform Child(int i) => (RectTransform)container.GetChild(i);

    [Fact]
    public void Three_rows_of_a_hundred_make_a_column_of_340_centred_on_the_middle_one()
    {
        // Three rows of 100, the first child's height, and four gaps of 10 make 340. The gaps
        // count above the first row and below the last as well, and rows lie 110 apart.
        var layout = BuildContainer(true, new Vector2(200, 100), new Vector2(250, 40), new Vector2(90, 170));
        layout.SetSizeAndChildern();
        // The call only asks for the new layout: the size is still the old one until the next
        // frame.
        Assert.Equal(new Vector2(400, 400), container.sizeDelta);
        Host.Step();
        Assert.Equal(new Vector2(400, 340), container.sizeDelta);
        Assert.Equal([110f, 0f, -110f], Enumerable.Range(0, 3).Select(i => Child(i).localPosition.Y));
        Assert.All(Enumerable.Range(0, 3), i =>
        {
            Assert.Equal(0f, Child(i).localPosition.X);
            // The children of 40 and 170 become 100 high too, and their widths stretch to the
            // container's 400.
            Assert.Equal(new Vector2(400, 100), Child(i).sizeDelta);
            Assert.Equal(Vector3.One, Child(i).localScale);
        });
    }

    [Fact]
    public void A_row_puts_the_first_child_at_the_right_end()
    {
        var layout = BuildContainer(false, new Vector2(80, 30), new Vector2(80, 30), new Vector2(80, 30));
        layout.itemSpacing = 20;
        layout.SetSizeAndChildern();
        Host.Step();
        // Three items of 80 and four gaps of 20 make 320; the height stays at 400. The first
        // child's centre is at 160 - 20 - 40 = 100, next to the right edge.
        Assert.Equal(new Vector2(20 * 4 + 80 * 3, 400), container.sizeDelta);
        Assert.Equal([100f, 0f, -100f], Enumerable.Range(0, 3).Select(i => Child(i).localPosition.X));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(new Vector2(80, 400), Child(i).sizeDelta));
    }

    [Fact]
    public void An_empty_container_is_left_alone()
    {
        var layout = BuildContainer(true);
        layout.SetSizeAndChildern();
        Host.RunFrames(2);
        // Without children there is no first size to go by, so the container keeps its own and
        // does not shrink to a bare gap.
        Assert.Equal(new Vector2(400, 400), container.sizeDelta);
    }
}
