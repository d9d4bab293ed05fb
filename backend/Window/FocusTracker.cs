namespace TidyRooms.Backend;

/// <summary>
/// Decides when the game counts as in the background: minimised, or unfocused after having had
/// the focus once (a window that never got it, as under a bare X server, is not "in the background").
/// </summary>
public sealed class FocusTracker
{
    private bool everFocused;

    public bool Paused { get; private set; }

    /// <summary>Feeds this frame's window state; true when the paused state changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        everFocused |= focused;
        var paused = minimised || (everFocused && !focused);
        if (paused == Paused) return false;
        Paused = paused;
        return true;
    }
}
