using TidyRooms.Backend;
using TidyRooms.Engine;

namespace TidyRooms.App;

/// <summary>No window and no sound: fixed 1/60 s frames back to back until the game quits, a signal or a limit.</summary>
public static class HeadlessRun
{
    public static int Run(World world, string startScene, AppOptions options, QuitSignals signals, GameSession session)
    {
        world.InputSource = new ScriptedInput();
        world.Audio = new SilentAudioDevice();
        world.Platform = new NullPlatformServices { ApplicationIdentifier = options.ApplicationIdentifier };
        session.TakeOverInput(world);
        world.Scenes.LoadImmediately(startScene);

        long frames = 0;
        while (!world.QuitRequested && !signals.Requested && !options.Limits.Reached(frames, world.Clock.UnscaledTimeExact))
        {
            world.Frame();
            frames++;
        }
        if (!world.QuitRequested) world.Quit();
        world.Log.Write($"Headless run ended after {frames} frames ({world.Clock.UnscaledTimeExact:0.00} s of game time)");
        return 0;
    }
}
