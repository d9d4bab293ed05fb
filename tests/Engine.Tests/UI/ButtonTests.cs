/*
 * Checks what a button does when tapped or invoked, when it is blocked, cloned or drawn. Build
 * places a button in a UiScene with a Screen on the root object as the target, and Screen records
 * each operation it receives as text. Calls reach it in two ways: persistent listeners, bound to a
 * game object and a method name, and code listeners, which are plain delegates. A tap goes through
 * the host's pointer input at the button's screen position, while onClick.Invoke skips input
 * altogether.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>Operations as scene data binds them: by name, with or without one argument.</summary>
    private sealed class Screen : Behaviour
    {
        public List<string> Calls = new();
        /// <summary>
        /// Found by its name as a string, like the operations below, so a rename has to be made in
        /// the bindings as well.
        /// </summary>
        public void btnPauseClick() => Calls.Add("pause");
        public void LoadScene(string levelName) => Calls.Add($"load {levelName}");
        public void SetLevel(int level) => Calls.Add($"level {level}");
        public void SetVolume(float volume) => Calls.Add($"volume {volume}");
        public void SetSound(bool on) => Calls.Add($"sound {on}");
        public void ShowPopUpMenu(GameObject menu) => Calls.Add($"show {menu.name}");
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose it.
    /// </summary>
    private static (UiScene Scene, Button Button, Screen Screen) Build()
    {
        var s = new UiScene();
        var screen = s.Root.gameObject.AddComponent<Screen>();
        var button = s.AddImage("Btn", Vector2.Zero, new Vector2(200, 100), null, typeof(Button)).GetComponent<Button>()!;
        return (s, button, screen);
    }

    /// <summary>
    /// Pairs a binding with the text Screen records for it, one row for no argument and one each
    /// for string, int, float and bool. The binding takes the game object and not the Screen, so
    /// the operation has to be found among its components.
    /// </summary>
    public static TheoryData<Action<UIEvent, GameObject>, string> Bindings => new()
    {
        { (e, t) => e.AddPersistentListener(t, "btnPauseClick"), "pause" },
        { (e, t) => e.AddPersistentListener(t, "LoadScene", "Map"), "load Map" },
        { (e, t) => e.AddPersistentListener(t, "SetLevel", 3), "level 3" },
        { (e, t) => e.AddPersistentListener(t, "SetVolume", 0.5f), "volume 0.5" },
        { (e, t) => e.AddPersistentListener(t, "SetSound", false), "sound False" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_tap_invokes_the_bound_operation_with_its_argument(Action<UIEvent, GameObject> bind, string expected)
    {
        var (s, button, screen) = Build();
        using var _ = s;
        bind(button.onClick, screen.gameObject);
        s.Host.Tap(s.ScreenOf(button.transform));
        Assert.Equal(new[] { expected }, screen.Calls);
    }

    [Fact]
    public void An_object_argument_is_delivered_and_a_missing_operation_is_ignored()
    {
        var (s, button, screen) = Build();
        using var _ = s;
        var popup = new GameObject("PopUpPause");
        // Bound first on purpose: the valid call after it must still run.
        button.onClick.AddPersistentListener(screen.gameObject, "NoSuchOperation");
        button.onClick.AddPersistentListener(screen.gameObject, "ShowPopUpMenu", popup);
        s.Host.Tap(s.ScreenOf(button.transform));
        Assert.Equal(new[] { "show PopUpPause" }, screen.Calls);
    }

    [Fact]
    public void Bound_calls_run_before_code_listeners_and_survive_removing_the_listeners()
    {
        var (s, button, screen) = Build();
        using var _ = s;
        button.onClick.AddPersistentListener(screen.gameObject, "btnPauseClick");
        button.onClick.AddListener(() => screen.Calls.Add("listener"));
        button.onClick.Invoke();
        // Removes the code listener but not the bound call, so the second Invoke adds just one
        // more pause.
        button.onClick.RemoveAllListeners();
        button.onClick.Invoke();
        Assert.Equal(new[] { "pause", "listener", "pause" }, screen.Calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_is_not_interactable_does_not_fire(bool selfInteractable, bool groupInteractable)
    {
        var (s, button, screen) = Build();
        using var _ = s;
        var group = s.AddRect("Panel", Vector2.Zero, new Vector2(400, 400), null, typeof(CanvasGroup));
        // Must happen before the tap, as the group's setting reaches the button through its
        // parent.
        button.transform.SetParent(group);
        group.GetComponent<CanvasGroup>()!.interactable = groupInteractable;
        button.interactable = selfInteractable;
        button.onClick.AddPersistentListener(screen.gameObject, "btnPauseClick");
        s.Host.Tap(s.ScreenOf(button.transform));
        Assert.Empty(screen.Calls);
    }

    [Fact]
    public void A_cloned_button_is_bound_to_its_own_copy_of_the_target()
    {
        var (s, button, _) = Build();
        using var __ = s;
        var menu = s.AddRect("Menu", Vector2.Zero, new Vector2(400, 400), null, typeof(Screen));
        button.transform.SetParent(menu, worldPositionStays: false);
        // The target lies inside the tree that is cloned, so the copy's binding can point to the
        // copy's own Screen.
        button.onClick.AddPersistentListener(menu.gameObject, "btnPauseClick");
        // Throws if it is ever called, so the Invoke on the copy also proves that this listener
        // was left behind.
        button.onClick.AddListener(() => throw new InvalidOperationException("code listeners are not cloned"));

        var copy = EngineObject.Instantiate(menu.gameObject, s.Root);
        copy.transform.Find("Btn")!.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(new[] { "pause" }, copy.GetComponent<Screen>()!.Calls);
        // Would hold the pause if the copy still called the original target or shared its Calls
        // list.
        Assert.Empty(menu.GetComponent<Screen>()!.Calls);
    }

    [Fact]
    public void Pressed_and_disabled_looks_tint_and_swap_the_target_image()
    {
        var (s, button, _) = Build();
        using var __ = s;
        var g = s.UseRecordingGraphics();
        var image = button.GetComponent<Image>()!;
        image.sprite = UiScene.MakeSprite("Normal");
        // Both effects are combined, so each state must change tint and sprite together.
        button.transition = ButtonTransition.ColorTint | ButtonTransition.SpriteSwap;
        // The pressed sprite comes first and the disabled one second.
        button.spriteState = new SpriteState(UiScene.MakeSprite("Pressed"), UiScene.MakeSprite("Off"));
        var at = s.ScreenOf(button.transform);

        s.Host.Pointer.Press(at);
        // The press shows once a frame has been drawn. Single then holds after each step, so the
        // recording contains one frame and does not pile up.
        s.Host.Step();
        var pressed = Assert.Single(g.Quads);
        Assert.Equal("Pressed", pressed.Texture!.name);
        Assert.Equal(button.colors.pressedColor, pressed.Tint);

        s.Host.Pointer.Release();
        s.Host.Step();
        // Letting go must bring back the image's own sprite as well as the white tint, so the swap
        // may not overwrite the normal sprite for good.
        Assert.Equal(("Normal", Color.white), (g.Quads.Single().Texture!.name, g.Quads.Single().Tint));

        button.interactable = false;
        s.Host.Step();
        Assert.Equal(("Off", button.colors.disabledColor), (g.Quads.Single().Texture!.name, g.Quads.Single().Tint));
    }
}
