using TidyRooms.Backend;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.App;

/// <summary>
/// Wires one run: the data folder and log, a world with the content's scenes, then the window or
/// the headless loop. Exit codes: 0 after a clean quit, 1 when the game cannot run here, 2 for a
/// bad setting found only now (an unknown scene), 3 when the installed content is incomplete or altered.
/// </summary>
public static class AppRunner
{
    public const int FailureExitCode = 1;
    public const int ContentExitCode = 3;

    /// <param name="refuse">Tells the player why a setting found only now cannot be used (the app adds the usage).</param>
    public static int Run(AppOptions options, TextWriter error, Action<string>? refuse = null)
    {
        refuse ??= reason => error.WriteLine($"tidyrooms: {reason}");
        // From here on SIGINT and SIGTERM end the run through the game's quit moment.
        using var signals = new QuitSignals();
        using var log = new LogSink();
        if (PrepareFolders(options, log, error, refuse) is { } failed) return failed;
        // The content check runs beside the world's set-up, which reads no content file.
        var contentCheck = Task.Run(() => ContentManifestCheck.Problem(options.ContentStampPath));

        using var world = new World(new WorldOptions
        {
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Seed = options.Seed ?? Environment.TickCount,
            PreferencesPath = options.PreferencesPath,
            // Every frame is 1/60 s of game time, in a window (paced to the wall clock) as headless.
            TimeSource = new FixedStepTimeSource(),
        }, log);
        // Before any window or scene: a damaged install is named here rather than failing inside the game.
        if (contentCheck.GetAwaiter().GetResult() is { } damaged)
        {
            error.WriteLine($"tidyrooms: {damaged}");
            log.Error($"Content check failed: {damaged}");
            return ContentExitCode;
        }
        var session = new GameSession(options);
        var setUp = new WorldSetUp(() =>
        {
            ContentCatalog.Register(world);
            session.Prepare(world);
        });
        var start = options.StartScene ?? ContentCatalog.StartScene;
        // A scene named on the command line is checked before any window: a wrong name opens nothing.
        if (options.StartScene is not null || options.Headless) setUp.Finish();
        if (options.StartScene is not null && !world.Scenes.IsRegistered(start))
        {
            refuse($"there is no scene \"{start}\"; scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}");
            return AppCommandLine.UsageExitCode;
        }
        log.Write($"TidyRooms starting: scene {start}, {(options.Headless ? "headless" : $"window {options.Width}x{options.Height}")}, data in {options.DataDirectory}");

        var code = options.Headless ? HeadlessRun.Run(world, start, options, signals, session) : WindowRun.Run(world, start, options, signals, log, error, session, setUp);
        session.Finish(world);
        return code;
    }

    /// <summary>
    /// The folders the run writes to. A screenshot folder that cannot be made is a bad argument;
    /// a data folder that cannot be made or written is not: the game plays on, keeps progress in
    /// memory and says so.
    /// </summary>
    private static int? PrepareFolders(AppOptions options, LogSink log, TextWriter error, Action<string> refuse)
    {
        if (ReportTarget.Refusal(options) is { } report)
        {
            refuse(report);
            return AppCommandLine.UsageExitCode;
        }
        try
        {
            if (options.ScreenshotDirectory is { } shots) Directory.CreateDirectory(shots);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            refuse($"cannot make the screenshot folder: {e.Message}");
            return AppCommandLine.UsageExitCode;
        }
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine($"tidyrooms: the data folder {options.DataDirectory} cannot be made ({e.Message}); playing on without saving progress");
            return null;
        }
        log.Problems = error;
        log.OpenFile(options.LogPath);
        return null;
    }
}
