using System.Diagnostics;
using Raylib_cs;
using TidyRooms.Backend;
using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Bench;

/// <summary>
/// All eight rooms in a window, each opened from the map as a player does (a press on its card,
/// after the map has shown for a while): how long each took from the press's scene switch to its
/// first drawn frame, and the memory held on the map and after each, with where it is.
/// </summary>
public static class RoomTourBenchmark
{
    public static int Run(int framesPerRoom, double mapSeconds, TextWriter output)
    {
        var log = new LogSink { ToStandardOutput = false };
        RaylibWindowHost host;
        try { host = RaylibWindowHost.Open(new WindowSettings(), log); }
        catch (WindowUnavailableException e)
        {
            output.WriteLine($"TidyRooms.Bench: {e.Message}");
            return 1;
        }
        using (host)
        {
            host.Graphics.DefaultFontPath = AssetFiles.GameFont;
            using var world = new World(new WorldOptions { Seed = 1 }, log);
            GameProcess.ResetAll();
            ContentCatalog.Register(world);
            AdSettings.Current = new AdSettings { Enabled = false };
            host.Attach(world, new NullPlatformServices());
            world.InputSource = new ScriptedInput();
            world.BuildDeferred(() => Sounds.BuildManager());
            WindowFrame.Run(world);
            PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
            var opens = new List<double>();
            var rss = new List<long>();
            for (int room = 1; room <= 8; room++)
            {
                PlayerPrefs.SetInt(PreferenceKeys.LastLevel, room);
                world.Scenes.LoadImmediately("Map");
                for (var shown = Stopwatch.StartNew(); shown.Elapsed.TotalSeconds < mapSeconds;) Paced(world);
                output.WriteLine($"  map before room {room}: RSS {Environment.WorkingSet / (1024 * 1024)} MB, peak so far {RaylibWindowHost.PeakResidentMegabytes()} MB");
                output.WriteLine("    " + MemoryBreakdown.Describe(host.Graphics.TextureMemory));
                RoomScene.selectedRoom = room;
                GameData.CurrentLevel = room;
                var press = Stopwatch.StartNew();
                SceneManager.LoadScene("Room");
                do WindowFrame.Run(world);
                while (SceneManager.GetActiveScene().name != "Room");
                // The frame that switched drew the map; the room's own first picture follows its set-up frame.
                do WindowFrame.Run(world);
                while (!world.LastFrameDrawn);
                opens.Add(press.Elapsed.TotalMilliseconds);
                for (int i = 0; i < framesPerRoom; i++) WindowFrame.Run(world);
                rss.Add(Environment.WorkingSet / (1024 * 1024));
                output.WriteLine($"  room {room}: drawn {opens[^1]:0} ms after the switch was asked for, RSS {rss[^1]} MB (managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024)} MB), {host.Graphics.UploadedTextures} textures on the GPU");
                output.WriteLine("    " + MemoryBreakdown.Describe(host.Graphics.TextureMemory));
            }
            var sorted = opens.Order().ToList();
            output.WriteLine($"Map press to room drawn: median {sorted[sorted.Count / 2]:0} ms ({sorted[0]:0}–{sorted[^1]:0})");
            output.WriteLine($"RSS after room 1: {rss[0]} MB, after room 8: {rss[^1]} MB ({(rss[^1] - rss[0]) * 100.0 / rss[0]:+0;-0}%)");
        }
        output.WriteLine($"Peak RSS {RaylibWindowHost.PeakResidentMegabytes()} MB");
        return 0;
    }

    // The map shows at its own pace while the pictures are read ahead.
    private static void Paced(World world)
    {
        WindowFrame.Run(world);
        Thread.Sleep(15);
    }
}
