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

    private bool fullscreenToggle;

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
        var held = new HashSet<KeyCode>();
        foreach (var (key, code) in Keys)
            if (Raylib.IsKeyDown(key)) held.Add(code);
        // Raylib's key queue keeps every press of the poll, also one released again before it ended;
        // it is emptied by the next poll, so only the first frame after a poll sees it.
        var pressed = new HashSet<KeyCode>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (Keys.TryGetValue((KeyboardKey)key, out var code)) pressed.Add(code);
        // A quick Alt+Enter can have let go of Alt again before this poll: its press in the queue counts too.
        if (pressed.Contains(KeyCode.F11) || (pressed.Contains(KeyCode.Return) && (held.Contains(KeyCode.Alt) || pressed.Contains(KeyCode.Alt)))) fullscreenToggle = true;
        var edges = new List<ButtonEdge>();
        if (HasButtonEdges)
        {
            foreach (var (button, down) in MouseButtonHook.Drain())
            {
                if (button == (int)MouseButton.Left) edges.Add(new ButtonEdge(PointerButton.Primary, down));
                else if (button == (int)MouseButton.Right) edges.Add(new ButtonEdge(PointerButton.Secondary, down));
                else if (down && BackButtons.Contains((MouseButton)button)) pressed.Add(KeyCode.Escape);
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
        return new InputSample
        {
            PointerPosition = ToBottomLeft(p, height),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            KeysDown = held,
            KeysPressed = pressed,
            ButtonEdges = edges,
            ScreenSize = (width, height),
        };
    }

    /// <summary>Window pixels (origin top-left, y down) to screen points (origin bottom-left, y up).</summary>
    public static Vector2 ToBottomLeft(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
