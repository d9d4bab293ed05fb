using System.Diagnostics;
using Raylib_cs;
using TidyRooms.Backend;
using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Bench;

/// <summary>
/// Room 6 in a real window against a bare Raylib-cs loop drawing the same frame, interleaved in
/// one run (the machine is shared, so only ratios taken side by side mean much): frame cost
/// uncapped, then idle cost with both held to 60 frames a second.
/// </summary>
public static class WindowBenchmark
{
    public sealed record Options(int Frames, int Rounds, double IdleSeconds, int Width = 1280, int Height = 720);

    public static int Run(Options o, TextWriter output)
    {
        var log = new LogSink { ToStandardOutput = false };
        RaylibWindowHost host;
        try { host = RaylibWindowHost.Open(new WindowSettings { Width = o.Width, Height = o.Height }, log); }
        catch (WindowUnavailableException e)
        {
            output.WriteLine($"TidyRooms.Bench: {e.Message}");
            return 1;
        }
        using (host)
        {
            host.Graphics.DefaultFontPath = AssetFiles.GameFont;
            using var world = new World(new WorldOptions { Seed = 1, ScreenWidth = o.Width, ScreenHeight = o.Height }, log);
            GameProcess.ResetAll();
            ContentCatalog.Register(world);
            AdSettings.Current = new AdSettings { Enabled = false };
            host.Attach(world, new NullPlatformServices());
            var capture = new CapturingGraphics(host.Graphics);
            world.Graphics = capture;
            world.InputSource = new ScriptedInput();
            world.BuildDeferred(() => Sounds.BuildManager());
            // As at launch: the sound manager settles (and outlives scene loads) before a room opens.
            WindowFrame.Run(world);
            PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
            RoomScene.selectedRoom = 6;
            world.Scenes.LoadImmediately("Room");
            // Past the start-up halt and every first use; the last warm-up frame is the one the bare loop draws.
            for (int i = 0; i < 180; i++) WindowFrame.Run(world);
            capture.Capturing = true;
            WindowFrame.Run(world);
            capture.Capturing = false;
            using var bare = new BareLoop(capture.Quads, capture.Texts, AssetFiles.GameFont);
            for (int i = 0; i < 30; i++) bare.DrawFrame();
            output.WriteLine($"Room 6 at {o.Width}x{o.Height}: {bare.QuadCount} quads, {bare.TextureCount} textures, {bare.TextCount} texts; {o.Rounds} rounds of {o.Frames} frames, interleaved");

            var wall = new List<double>();
            var cpu = new List<double>();
            long allocated = 0, counted = 0;
            Action gameFrame = () => WindowFrame.Run(world);
            for (int r = 0; r < o.Rounds; r++)
            {
                // A fresh room now and then, so the countdown never runs out during the rounds.
                if (GameData.TimeLeft < 30) { world.Scenes.LoadImmediately("Room"); for (int i = 0; i < 150; i++) WindowFrame.Run(world); }
                var game = Measure(o.Frames, gameFrame);
                allocated += game.Allocated;
                counted += o.Frames;
                var plain = Measure(o.Frames, bare.DrawFrame);
                wall.Add(game.Wall / plain.Wall);
                cpu.Add(game.Cpu / plain.Cpu);
                output.WriteLine($"  round {r + 1}: game {game.Wall / o.Frames * 1000:0.00} ms wall, {game.Cpu / o.Frames * 1000:0.00} ms CPU a frame; bare {plain.Wall / o.Frames * 1000:0.00} ms, {plain.Cpu / o.Frames * 1000:0.00} ms");
            }
            output.WriteLine($"Frame ratio game/bare: wall {Summary(wall)}, CPU {Summary(cpu)}");
            output.WriteLine($"Allocated in a window: {(double)allocated / Math.Max(1, counted):0.##} B a frame ({allocated} B in {counted} frames)");

            if (o.IdleSeconds > 0)
            {
                var idleGame = new List<double>();
                var idleBare = new List<double>();
                for (int r = 0; r < Math.Max(1, o.Rounds / 2); r++)
                {
                    idleGame.Add(PacedGame(world, o.IdleSeconds));
                    idleBare.Add(CappedBare(bare, o.IdleSeconds));
                }
                var ratios = idleGame.Zip(idleBare, (g, b) => g / b).ToList();
                output.WriteLine($"Idle at 60 frames a second, CPU game/bare: {Summary(ratios)} (game {idleGame.Average() * 100:0}% of a core, bare {idleBare.Average() * 100:0}%)");
            }
        }
        output.WriteLine($"Peak RSS {RaylibWindowHost.PeakResidentMegabytes()} MB");
        return 0;
    }

    private static (double Wall, double Cpu, long Allocated) Measure(int frames, Action frame)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        // Only the frames: the process query around them allocates, and is not the game's.
        long allocated0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocated0;
        watch.Stop();
        process.Refresh();
        return (watch.Elapsed.TotalSeconds, (process.TotalProcessorTime - cpu0).TotalSeconds, allocated);
    }

    /// <summary>Share of a core the game takes for this long in its paced window loop.</summary>
    private static double PacedGame(World world, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var loop = new PacedFrameLoop(world, new FramePacer(() => clock.Elapsed.TotalSeconds), new RaylibWindowDisplay(clock));
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        while (clock.Elapsed.TotalSeconds < seconds) loop.RunOnce();
        process.Refresh();
        return (process.TotalProcessorTime - cpu0).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>Share of a core the bare loop takes, held to 60 frames a second by raylib.</summary>
    private static double CappedBare(BareLoop bare, double seconds)
    {
        Raylib.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        while (clock.Elapsed.TotalSeconds < seconds) bare.DrawFrame();
        process.Refresh();
        Raylib.SetTargetFPS(0);
        return (process.TotalProcessorTime - cpu0).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>"1.23× (1.10–1.40)": the median and the spread of the rounds.</summary>
    public static string Summary(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToList();
        double median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        return $"{median:0.00}× ({sorted[0]:0.00}–{sorted[^1]:0.00})";
    }
}
