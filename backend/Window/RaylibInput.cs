using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// The window's pointer and keys as the engine reads them: the mouse (or the first touch) with the
/// origin at the bottom-left, the left button as the pointer, the right as the secondary button,
/// Escape or the mouse's back button as back. Presses and releases come as edges (see
/// <see cref="MouseButtonHook"/> and raylib's key queue), so quick clicks and taps are kept.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly Dictionary<KeyboardKey, KeyCode> Keys = new()
    {
        [KeyboardKey.Escape] = KeyCode.Escape,
        [KeyboardKey.Space] = KeyCode.Space,
        [KeyboardKey.Enter] = KeyCode.Return,
        [KeyboardKey.KpEnter] = KeyCode.Return,
        [KeyboardKey.F1] = KeyCode.F1,
        [KeyboardKey.F2] = KeyCode.F2,
        [KeyboardKey.F11] = KeyCode.F11,
        [KeyboardKey.P] = KeyCode.P,
        [KeyboardKey.Tab] = KeyCode.Tab,
        [KeyboardKey.Up] = KeyCode.Up,
        [KeyboardKey.Down] = KeyCode.Down,
        [KeyboardKey.Left] = KeyCode.Left,
        [KeyboardKey.Right] = KeyCode.Right,
        [KeyboardKey.LeftShift] = KeyCode.Shift,
        [KeyboardKey.RightShift] = KeyCode.Shift,
        [KeyboardKey.LeftAlt] = KeyCode.Alt,
        [KeyboardKey.RightAlt] = KeyCode.Alt,
    };

    // GLFW reports a mouse's back thumb button as "side"; some devices report "back".
    private static readonly MouseButton[] BackButtons = [MouseButton.Side, MouseButton.Back];

    /// <summary>Set once the button hook is in: edges then come from it rather than the held state.</summary>
    public bool HasButtonEdges { get; set; }

    // Scratch sets filled by each poll, and the sample last handed out.
    private readonly HashSet<KeyCode> heldNow = new();
    private readonly HashSet<KeyCode> pressedNow = new();
    private readonly List<ButtonEdge> edgesNow = new();
    private InputSample? last;

    private bool fullscreenToggle;
    private bool altAtLastPoll;

    /// <summary>F11 or Alt+Enter was pressed since the last call (seen once, also across catch-up frames).</summary>
    public bool TakeFullscreenToggle()
    {
        var asked = fullscreenToggle;
        fullscreenToggle = false;
        return asked;
    }

    public InputSample Poll()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // GLFW has no touch of its own: a touch screen arrives as the left button, and raylib counts
        // every pressed mouse button as a touch point. So the touch position is used (it is the
        // pointer's), but only the left button makes the pointer "down".
        var p = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = heldNow;
        held.Clear();
        foreach (var (key, code) in Keys)
            if (Raylib.IsKeyDown(key)) held.Add(code);
        // Raylib's key queue keeps every press of the poll, also one released again before it ended;
        // it is emptied by the next poll, so only the first frame after a poll sees it.
        var pressed = pressedNow;
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (Keys.TryGetValue((KeyboardKey)key, out var code)) pressed.Add(code);
        // A quick Alt+Enter can have let go of Alt again before this poll: its press in the queue counts
        // too, and so does Alt held at the last poll (a slow frame can fall between Alt and Enter).
        bool alt = held.Contains(KeyCode.Alt) || pressed.Contains(KeyCode.Alt) || altAtLastPoll;
        if (pressed.Contains(KeyCode.F11) || (pressed.Contains(KeyCode.Return) && alt)) fullscreenToggle = true;
        altAtLastPoll = held.Contains(KeyCode.Alt);
        var edges = edgesNow;
        edges.Clear();
        if (HasButtonEdges)
        {
            foreach (var (button, down) in MouseButtonHook.Drain())
            {
                if (button == (int)MouseButton.Left) edges.Add(new ButtonEdge(PointerButton.Primary, down));
                else if (button == (int)MouseButton.Right) edges.Add(new ButtonEdge(PointerButton.Secondary, down));
                else if (down && Array.IndexOf(BackButtons, (MouseButton)button) >= 0) pressed.Add(KeyCode.Escape);
            }
        }
        else
        {
            foreach (var button in BackButtons)
                if (Raylib.IsMouseButtonPressed(button)) pressed.Add(KeyCode.Escape);
            if (Raylib.IsMouseButtonPressed(MouseButton.Right)) edges.Add(new ButtonEdge(PointerButton.Secondary, true));
        }
        foreach (var button in BackButtons)
            if (Raylib.IsMouseButtonDown(button)) held.Add(KeyCode.Escape);
        var position = ToBottomLeft(p, height);
        bool pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Nothing new since the last poll: the same sample again, so a still mouse costs no garbage.
        if (last is { } same && pressed.Count == 0 && edges.Count == 0 && same.KeysPressed.Count == 0 && same.ButtonEdges.Count == 0
            && same.PointerPosition == position && same.PointerDown == pointerDown && same.ScreenSize == (width, height) && held.SetEquals(same.KeysDown))
            return same;
        return last = new InputSample
        {
            PointerPosition = position,
            PointerDown = pointerDown,
            KeysDown = new HashSet<KeyCode>(held),
            KeysPressed = new HashSet<KeyCode>(pressed),
            ButtonEdges = edges.ToArray(),
            ScreenSize = (width, height),
        };
    }

    /// <summary>Window pixels (origin top-left, y down) to screen points (origin bottom-left, y up).</summary>
    public static Vector2 ToBottomLeft(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
