using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// The window's pointer and keys as the engine reads them: the mouse (or the first touch) with the
/// origin at the bottom-left, the left button as the pointer, Escape or the mouse's back button as back.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys =
    [
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Return, KeyboardKey.KpEnter),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F2, KeyboardKey.F2),
    ];

    // GLFW reports a mouse's back thumb button as "side"; some devices report "back".
    private static readonly MouseButton[] BackButtons = [MouseButton.Side, MouseButton.Back];

    public InputSample Poll()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // GLFW has no touch of its own: a touch screen arrives as the left button, and raylib counts
        // every pressed mouse button as a touch point. So the touch position is used (it is the
        // pointer's), but only the left button makes the pointer "down".
        var p = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = new HashSet<KeyCode>();
        var pressed = new HashSet<KeyCode>();
        foreach (var (code, key) in Keys)
        {
            if (Raylib.IsKeyDown(key)) held.Add(code);
            if (Raylib.IsKeyPressed(key)) pressed.Add(code);
        }
        foreach (var button in BackButtons)
        {
            if (Raylib.IsMouseButtonDown(button)) held.Add(KeyCode.Escape);
            if (Raylib.IsMouseButtonPressed(button)) pressed.Add(KeyCode.Escape);
        }
        return new InputSample
        {
            PointerPosition = ToBottomLeft(p, height),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            KeysDown = held,
            KeysPressed = pressed,
            ScreenSize = (width, height),
        };
    }

    /// <summary>Window pixels (origin top-left, y down) to screen points (origin bottom-left, y up).</summary>
    public static Vector2 ToBottomLeft(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
