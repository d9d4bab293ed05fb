using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Keys the game reads. Back is Escape or the mouse's back button.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    F1,
    F2,
}

/// <summary>The primary pointer and keys as a platform saw them at the start of a frame.</summary>
public sealed record InputSample
{
    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; init; }
    public bool PointerDown { get; init; }
    public IReadOnlySet<KeyCode> KeysDown { get; init; } = new HashSet<KeyCode>();
    /// <summary>Keys pressed since the previous sample (so a tap between two frames is not lost).</summary>
    public IReadOnlySet<KeyCode> KeysPressed { get; init; } = new HashSet<KeyCode>();
    /// <summary>Window size, when the platform reports one this frame.</summary>
    public (int Width, int Height)? ScreenSize { get; init; }
}

/// <summary>A platform's pointer and keyboard (the window, or a script in tests).</summary>
public interface IInputSource
{
    InputSample Poll();
}

/// <summary>Per-frame input state: positions, held and edge-triggered buttons.</summary>
public sealed class InputState
{
    private InputSample sample = new();
    private bool previousDown;

    public Vector2 PointerPosition => sample.PointerPosition;
    public bool PointerHeld => sample.PointerDown;
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public bool MultiTouchEnabled { get; set; } = true;

    public bool IsKeyHeld(KeyCode k) => sample.KeysDown.Contains(k);
    public bool WasKeyPressed(KeyCode k) => sample.KeysPressed.Contains(k);

    internal void BeginFrame(InputSample? next, ScreenState screen)
    {
        previousDown = sample.PointerDown;
        sample = next ?? sample with { KeysPressed = new HashSet<KeyCode>() };
        if (sample.ScreenSize is { } size) screen.Resize(size.Width, size.Height);
        PointerPressedThisFrame = sample.PointerDown && !previousDown;
        PointerReleasedThisFrame = !sample.PointerDown && previousDown;
    }
}

/// <summary>Input as behaviours read it.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    public static Vector3 mousePosition => new(S.PointerPosition, 0);
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleasedThisFrame;
    public static bool GetKeyDown(KeyCode key) => S.WasKeyPressed(key);
    public static bool GetKey(KeyCode key) => S.IsKeyHeld(key);
    public static int touchCount => S.PointerHeld ? 1 : 0;
    public static bool multiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
}
