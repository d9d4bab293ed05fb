namespace TidyRooms.Backend;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 800;
    public const int MinimumHeight = 600;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public string Title { get; init; } = "TidyRooms";
    /// <summary>Picture for the window's icon (PNG), or none.</summary>
    public string? IconPath { get; init; }
    /// <summary>Where the window was last time; null opens it at its size in the middle.</summary>
    public WindowPlacement? Placement { get; init; }
}

/// <summary>A change of window size at a moment of the run (tests check that the layout follows).</summary>
public readonly record struct ScheduledResize(double AtSeconds, int Width, int Height);

/// <summary>When a run ends by itself (for tests and measurements); both null runs until closed.</summary>
public sealed record RunLimits
{
    public long? MaxFrames { get; init; }
    /// <summary>Seconds of real time in a window, of game clock when headless.</summary>
    public double? QuitAfterSeconds { get; init; }

    public static readonly RunLimits None = new();

    // Fixed steps of 1/60 s add up a hair short of whole seconds; a nanosecond of slack counts them as there.
    public bool Reached(long frames, double seconds) =>
        (MaxFrames is { } f && frames >= f) || (QuitAfterSeconds is { } s && seconds >= s - 1e-9);
}
