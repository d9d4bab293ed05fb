using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Pointer and keys driven by code: tests and the autoplay bot press, move and release at
/// screen points (pixels, origin bottom-left) exactly as a player's pointer would.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> pressed = new();

    public Vector2 Position { get; private set; }
    public bool Down { get; private set; }

    public void MoveTo(Vector2 screenPoint) => Position = screenPoint;

    public void Press(Vector2 screenPoint)
    {
        Position = screenPoint;
        Down = true;
    }

    public void Release() => Down = false;

    public void Release(Vector2 screenPoint)
    {
        Position = screenPoint;
        Down = false;
    }

    /// <summary>Taps a key: it reads as pressed on the next frame.</summary>
    public void TapKey(KeyCode key) => pressed.Add(key);

    public void HoldKey(KeyCode key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        else if (!down) held.Remove(key);
    }

    public InputSample Poll()
    {
        var sample = new InputSample
        {
            PointerPosition = Position,
            PointerDown = Down,
            KeysDown = new HashSet<KeyCode>(held),
            KeysPressed = new HashSet<KeyCode>(pressed),
        };
        pressed.Clear();
        return sample;
    }
}
