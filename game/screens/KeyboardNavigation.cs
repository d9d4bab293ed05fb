using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Playing from the keyboard: Tab, Shift+Tab and the arrows move a visible focus frame between
/// the buttons a click could reach now (never one under a pop-up's backdrop), Enter presses the
/// focused button or else the main one, and in a room Space or P pause and resume. Every press
/// goes through the button itself, so what a button refuses, a key cannot force.
/// </summary>
public class KeyboardNavigation : Behaviour
{
    private const float FrameWidth = 8f;
    private const float FrameMargin = 12f;
    private static readonly Color FrameColour = new(1f, 0.78f, 0.16f, 1f);

    private Button? focused;
    private RectTransform? frame;

    /// <summary>The button with the focus frame, or null.</summary>
    public Button? Focused => EngineObject.IsAlive(focused) ? focused : null;

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void OnSceneLoaded(Scene scene) => SetFocus(null);

    protected override void Update()
    {
        if (World.Current.Input.PointerPressedThisFrame) SetFocus(null);
        if (Focused is { } f && !Reachable(f)) SetFocus(null);

        if (Input.GetKeyDown(KeyCode.Tab)) MoveInOrder(Input.GetKey(KeyCode.Shift) ? -1 : 1);
        else if (Input.GetKeyDown(KeyCode.Right)) MoveToward(new Vector2(1, 0));
        else if (Input.GetKeyDown(KeyCode.Left)) MoveToward(new Vector2(-1, 0));
        else if (Input.GetKeyDown(KeyCode.Up)) MoveToward(new Vector2(0, 1));
        else if (Input.GetKeyDown(KeyCode.Down)) MoveToward(new Vector2(0, -1));

        // Alt+Enter is the window's fullscreen switch, not a press.
        bool alt = Input.GetKey(KeyCode.Alt) || Input.GetKeyDown(KeyCode.Alt);
        if (Input.GetKeyDown(KeyCode.Return) && !alt) PressFocusedOrMain();
        if ((Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.P)) && SceneManager.GetActiveScene().name == "Room") PauseOrResume();
    }

    /// <summary>The buttons a click could reach now, in reading order (rows top to bottom, then left to right).</summary>
    public static List<Button> ReachableButtons() =>
        EngineObject.FindObjectsOfType<Button>()
            .Where(b => b.IsInteractable() && Reachable(b))
            .OrderBy(b => -MathF.Round(ScreenCentre(b).Y / 40f))
            .ThenBy(b => ScreenCentre(b).X)
            .ToList();

    private static bool Reachable(Button b)
    {
        if (!b.IsInteractable() || EventSystem.current is not { } events || Camera.main is null) return false;
        var p = ScreenCentre(b);
        if (p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height) return false;
        var hits = events.RaycastAll(p);
        return hits.Count > 0 && ReferenceEquals(ExecuteEvents.GetEventHandler<IPointerClickHandler>(hits[0].gameObject), b.gameObject);
    }

    private static Vector2 ScreenCentre(Button b) => ((RectTransform)b.transform).ScreenCentre;

    private void MoveInOrder(int step)
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0) return;
        int at = Focused is { } f ? buttons.IndexOf(f) : -1;
        int next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : ((at + step) % buttons.Count + buttons.Count) % buttons.Count;
        SetFocus(buttons[next]);
    }

    private void MoveToward(Vector2 direction)
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0) return;
        if (Focused is not { } from)
        {
            SetFocus(buttons[0]);
            return;
        }
        var origin = ScreenCentre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (ReferenceEquals(b, from)) continue;
            var d = ScreenCentre(b) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is not null) SetFocus(best);
    }

    private void PressFocusedOrMain()
    {
        var target = Focused ?? ReachableButtons().FirstOrDefault(b => b.GetComponent<PrimaryButton>() is not null);
        if (target is not null) Press(target);
    }

    private static void PauseOrResume()
    {
        var reachable = ReachableButtons();
        var button = reachable.FirstOrDefault(b => b.name == "ButtonResume") ?? reachable.FirstOrDefault(b => b.name == "ButtonPause");
        if (button is not null) Press(button);
    }

    /// <summary>A press as a click on the button would make it (the button checks it can be pressed).</summary>
    private static void Press(Button b) => ExecuteEvents.Execute(b.gameObject, new PointerEventData(), ExecuteEvents.pointerClickHandler);

    private void SetFocus(Button? button)
    {
        focused = button;
        if (button is null)
        {
            if (EngineObject.IsAlive(frame)) frame!.gameObject.SetActive(false);
            return;
        }
        if (!EngineObject.IsAlive(frame)) frame = BuildFrame();
        // The frame is the button's last child: it moves and sizes with the button and draws over it.
        frame!.SetParent(button.transform, worldPositionStays: false);
        frame.anchorMin = Vector2.Zero;
        frame.anchorMax = Vector2.One;
        frame.anchoredPosition = Vector2.Zero;
        frame.sizeDelta = new Vector2(2 * FrameMargin, 2 * FrameMargin);
        frame.localScale = Vector3.One;
        frame.localRotation = Quaternion.Identity;
        frame.gameObject.SetActive(true);
    }

    private static RectTransform BuildFrame()
    {
        var root = new GameObject("FocusFrame", typeof(RectTransform));
        var rt = (RectTransform)root.transform;
        Bar(rt, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, FrameWidth));
        Bar(rt, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, FrameWidth));
        Bar(rt, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(FrameWidth, 0));
        Bar(rt, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(FrameWidth, 0));
        return rt;
    }

    private static void Bar(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.color = FrameColour;
        image.raycastTarget = false;
    }
}
