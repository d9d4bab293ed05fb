using TidyRooms.Backend;

namespace TidyRooms.App;

/// <summary>How the two in-process ad networks behave for this run.</summary>
public enum AdsMode
{
    /// <summary>No adverts at all.</summary>
    Off,
    /// <summary>The networks' test adverts, as the content settings have them.</summary>
    Test,
    /// <summary>Every request fills.</summary>
    Fill,
    /// <summary>No request fills.</summary>
    NoFill,
}

/// <summary>Everything the command line decided, for the app and, through it, the game.</summary>
public sealed record AppOptions
{
    public required string DataDirectory { get; init; }
    public string PreferencesPath => Path.Combine(DataDirectory, "preferences.json");
    public string LogPath => Path.Combine(DataDirectory, "tidyrooms.log");
    /// <summary>Stamp of the content as last found whole, so unchanged files are not hashed at every launch.</summary>
    public string ContentStampPath => Path.Combine(DataDirectory, "content-checked");

    /// <summary>Seed of the random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int Width { get; init; } = WindowSettings.DefaultWidth;
    public int Height { get; init; } = WindowSettings.DefaultHeight;
    /// <summary>Only install the desktop menu entry and icon, then exit.</summary>
    public bool InstallDesktopEntry { get; init; }

    /// <summary>The command line chose the window's size, so the remembered one is not used.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>Folder for a PNG of each screen and pop-up (window only).</summary>
    public string? ScreenshotDirectory { get; init; }
    /// <summary>Moments of the run (seconds) at which to capture the window as well.</summary>
    public IReadOnlyList<double> ScreenshotMoments { get; init; } = [];
    /// <summary>Window size changes during the run, for checking that layouts follow.</summary>
    public IReadOnlyList<ScheduledResize> Resizes { get; init; } = [];

    /// <summary>Room to open straight away (1 to 8) instead of the splash screen.</summary>
    public int? Room { get; init; }
    /// <summary>Null leaves the adverts as the content settings say.</summary>
    public AdsMode? Ads { get; init; }
    /// <summary>Rooms the bot plays, in order; empty when nobody plays for the player.</summary>
    public IReadOnlyList<int> AutoplayRooms { get; init; } = [];
    /// <summary>The bot touches nothing in a room until the time runs out (the time-out paths).</summary>
    public bool AutoplayIdle { get; init; }
    /// <summary>JSON summary of the rooms played, written on exit.</summary>
    public string? ReportPath { get; init; }

    public RunLimits Limits { get; init; } = RunLimits.None;
    /// <summary>Scene to start in instead of the first one (development).</summary>
    public string? StartScene { get; init; }

    public string ApplicationIdentifier { get; init; } = RaylibPlatformServices.DefaultApplicationIdentifier;
}
