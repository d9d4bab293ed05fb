namespace TidyRooms.App.Autoplay;

/// <summary>How the bot plays.</summary>
internal sealed record BotOptions
{
    public required IReadOnlyList<int> Rooms { get; init; }
    /// <summary>Start at the first scene and go through splash, home and map, as a player does.</summary>
    public bool FromLaunch { get; init; }
    /// <summary>Touch nothing in the room until the time runs out.</summary>
    public bool IdleUntilTimeOut { get; init; }
    /// <summary>Take the extra-time offer when it comes.</summary>
    public bool WatchVideoForTime { get; init; } = true;
    public bool PauseOnce { get; init; } = true;
    public bool HintOnce { get; init; } = true;
    /// <summary>
    /// While the screens are captured: open the home screen's help, settings and more-games pop-ups
    /// once, and let each tutorial lesson's hand be seen a moment before answering it.
    /// </summary>
    public bool ShowEveryScreen { get; init; }
    /// <summary>Frames without anything to do before the bot gives up on a room.</summary>
    public int MaxStallFrames { get; init; } = 60 * 60;
}

/// <summary>One room as the bot played it.</summary>
public sealed record RoomReport
{
    public int Room { get; init; }
    public int TasksTotal { get; init; }
    public int TasksDone { get; init; }
    public bool Won { get; init; }
    public double SimulatedSeconds { get; init; }
    public long Frames { get; init; }
    public long WallMilliseconds { get; init; }
    public long PeakManagedMemoryBytes { get; init; }
    public string? Failure { get; init; }
}
