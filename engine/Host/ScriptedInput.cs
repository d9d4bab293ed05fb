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
    private readonly List<ButtonEdge> edges = new();
    private InputSample? last;
    private bool heldChanged;

    public Vector2 Position { get; private set; }
    public bool Down { get; private set; }

    public void MoveTo(Vector2 screenPoint) => Position = screenPoint;

    public void Press(Vector2 screenPoint)
    {
        Position = screenPoint;
        SetDown(true);
    }

    public void Release() => SetDown(false);

    public void Release(Vector2 screenPoint)
    {
        Position = screenPoint;
        SetDown(false);
    }

    /// <summary>Press and release before the next poll, as a quick click or a touchpad tap arrives.</summary>
    public void Click(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    /// <summary>A right click at a point: the secondary button goes down and up before the next poll.</summary>
    public void SecondaryClick(Vector2 screenPoint)
    {
        Position = screenPoint;
        edges.Add(new ButtonEdge(PointerButton.Secondary, true));
        edges.Add(new ButtonEdge(PointerButton.Secondary, false));
    }

    private void SetDown(bool down)
    {
        if (Down == down) return;
        Down = down;
        edges.Add(new ButtonEdge(PointerButton.Primary, down));
    }

    /// <summary>Taps a key: it reads as pressed on the next frame.</summary>
    public void TapKey(KeyCode key) => pressed.Add(key);

    public void HoldKey(KeyCode key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        else if (!down) held.Remove(key);
        heldChanged = true;
    }

    public InputSample Poll()
    {
        // Nothing happened since the last poll: the same sample again, so a still pointer costs nothing.
        if (last is { } same && pressed.Count == 0 && edges.Count == 0 && !heldChanged
            && same.PointerPosition == Position && same.PointerDown == Down && same.KeysPressed.Count == 0 && same.ButtonEdges.Count == 0)
            return same;
        heldChanged = false;
        var sample = new InputSample
        {
            PointerPosition = Position,
            PointerDown = Down,
            KeysDown = new HashSet<KeyCode>(held),
            KeysPressed = new HashSet<KeyCode>(pressed),
            ButtonEdges = edges.ToArray(),
        };
        pressed.Clear();
        edges.Clear();
        last = sample;
        return sample;
    }
}
