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
    F11,
    P,
    Tab,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Either shift key (held state only: a modifier).</summary>
    Shift,
    /// <summary>Either alt key (held state only: a modifier).</summary>
    Alt,
}

/// <summary>Which mouse button an edge belongs to: the pointer's (left) or the secondary (right).</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}

/// <summary>A button went down or up (in the order the platform saw it).</summary>
public readonly record struct ButtonEdge(PointerButton Button, bool Down);

/// <summary>The primary pointer and keys as a platform saw them at the start of a frame.</summary>
public sealed record InputSample
{
    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; init; }
    public bool PointerDown { get; init; }
    public IReadOnlySet<KeyCode> KeysDown { get; init; } = new HashSet<KeyCode>();
    /// <summary>Keys pressed since the previous sample (so a tap between two frames is not lost).</summary>
    public IReadOnlySet<KeyCode> KeysPressed { get; init; } = new HashSet<KeyCode>();
    /// <summary>
    /// Every button press and release since the previous sample, in order. A quick click can go
    /// down and up between two samples, so the held state alone would lose it. A source that
    /// cannot see edges leaves this empty and the held state is used.
    /// </summary>
    public IReadOnlyList<ButtonEdge> ButtonEdges { get; init; } = [];
    /// <summary>Window size, when the platform reports one this frame.</summary>
    public (int Width, int Height)? ScreenSize { get; init; }
}

/// <summary>A platform's pointer and keyboard (the window, or a script in tests).</summary>
public interface IInputSource
{
    InputSample Poll();
}

/// <summary>
/// Per-frame input state: positions, held and edge-triggered buttons. Pointer edges are played
/// out one per frame, so a press and release that arrived together still read as a press on one
/// frame and a release on the next (and each edge is seen exactly once, however many frames
/// share one poll of the platform).
/// </summary>
public sealed class InputState
{
    private static readonly HashSet<KeyCode> NoKeys = new();
    private readonly Queue<bool> pendingPrimary = new();
    private InputSample sample = new();
    private bool down;

    public Vector2 PointerPosition => sample.PointerPosition;
    public bool PointerHeld => down;
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>The secondary (right) button went down since the previous frame.</summary>
    public bool SecondaryPressedThisFrame { get; private set; }

    public bool IsKeyHeld(KeyCode k) => sample.KeysDown.Contains(k);
    public bool WasKeyPressed(KeyCode k) => sample.KeysPressed.Contains(k);

    internal void BeginFrame(InputSample? next, ScreenState screen)
    {
        var previousDown = down;
        // No new sample (a catch-up frame, or no source): the held state stays and this poll's edges are spent.
        sample = next ?? (sample.KeysPressed.Count == 0 && sample.ButtonEdges.Count == 0 ? sample : sample with { KeysPressed = NoKeys, ButtonEdges = [] });
        if (sample.ScreenSize is { } size) screen.Resize(size.Width, size.Height);
        SecondaryPressedThisFrame = false;
        var edges = sample.ButtonEdges;
        for (int i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            if (edge.Button == PointerButton.Primary) pendingPrimary.Enqueue(edge.Down);
            else if (edge.Down) SecondaryPressedThisFrame = true;
        }
        // Skip edges that would not change the state (a source repeating itself).
        while (pendingPrimary.Count > 0 && pendingPrimary.Peek() == previousDown) pendingPrimary.Dequeue();
        if (pendingPrimary.Count > 0) down = pendingPrimary.Dequeue();
        else if (sample.ButtonEdges.Count == 0) down = sample.PointerDown;
        PointerPressedThisFrame = down && !previousDown;
        PointerReleasedThisFrame = !down && previousDown;
    }
}

/// <summary>Input as behaviours read it.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    public static Vector3 mousePosition => new(S.PointerPosition, 0);
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 ? S.PointerPressedThisFrame : button == 1 && S.SecondaryPressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleasedThisFrame;
    public static bool GetKeyDown(KeyCode key) => S.WasKeyPressed(key);
    public static bool GetKey(KeyCode key) => S.IsKeyHeld(key);
    public static int touchCount => S.PointerHeld ? 1 : 0;
    /// <summary>The engine follows one pointer, so multi-touch is always off; switching it off is allowed and changes nothing.</summary>
    public static bool multiTouchEnabled { get => false; set { } }
}
