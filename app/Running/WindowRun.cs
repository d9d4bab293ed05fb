/*
 * Plays the game in a window, returning 0 once the frame loop ends or 1 when no window can be
 * opened. Content set-up is begun before the window opens; attaching, input, first scene and loop
 * then follow in that order.
 */
using TidyRooms.Backend;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.App;

/// <summary>The game in a resizable window with sound, captures when asked for.</summary>
public static class WindowRun
{
    public static int Run(World world, string startScene, AppOptions options, QuitSignals signals, LogSink log, TextWriter error, GameSession session, WorldSetUp setUp)
    {
        RaylibWindowHost host;
        // Read before the set-up begins, because the worker then has the world to itself.
        var placement = options.WindowSizeGiven ? null : WindowPlacement.Load(world.Prefs);
        // Opening the window is the driver's work; the content registers meanwhile.
        setUp.Begin();
        try
        {
            host = RaylibWindowHost.Open(new WindowSettings
            {
                Width = options.Width,
                Height = options.Height,
                IconPath = AssetFiles.GameIcon,
                Placement = placement,
            }, log);
        }
        catch (WindowUnavailableException e)
        {
            // The caller goes on to use and dispose the world, so the set-up must not outlive this
            // return.
            setUp.Finish();
            error.WriteLine($"tidyrooms: {e.Message}");
            return AppRunner.FailureExitCode;
        }
        using (host)
        {
            // The set-up assigns the GameSettings.Current read below and registers the scenes.
            setUp.Finish();
            host.Graphics.DefaultFontPath = AssetFiles.GameFont;
            var shots = options.ScreenshotDirectory is { } dir ? new ScreenshotRequests(dir, options.ScreenshotMoments, log) : null;
            host.Attach(world, new RaylibPlatformServices(options.ApplicationIdentifier, log) { StorePageBase = GameSettings.Current.StorePageAddress }, shots);
            // Follows Attach so that the bot's input source replaces the window's.
            session.TakeOverInput(world);
            world.Scenes.LoadImmediately(startScene);
            host.Run(world, options.Limits, signals, options.Resizes);
        }
        return 0;
    }
}
