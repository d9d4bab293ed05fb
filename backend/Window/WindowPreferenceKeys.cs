namespace TidyRooms.Backend;

/// <summary>Where the window's place is remembered in the preferences, beside the game's own keys.</summary>
public static class WindowPreferenceKeys
{
    /// <summary>Left edge of the window (not fullscreen, not maximised), in desktop pixels.</summary>
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    /// <summary>1 when the window was maximised.</summary>
    public const string Maximised = "WindowMaximised";
    /// <summary>1 when the window filled its monitor.</summary>
    public const string Fullscreen = "WindowFullscreen";
}
