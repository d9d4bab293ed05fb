using System.Diagnostics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// The game in a desktop window: opens it with drawing, input and sound, then runs one world
/// frame per displayed frame until the window closes, the game quits, a signal arrives or a run
/// limit is reached.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    private readonly LogSink log;
    private bool closed;

    private RaylibWindowHost(LogSink log, RaylibGraphics graphics, RaylibAudioDevice audio)
    {
        this.log = log;
        Graphics = graphics;
        Audio = audio;
    }

    public RaylibGraphics Graphics { get; }
    public RaylibInput Input { get; } = new();
    public RaylibAudioDevice Audio { get; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the window and the sound device; throws <see cref="WindowUnavailableException"/> without a display.</summary>
    public static RaylibWindowHost Open(WindowSettings settings, LogSink log)
    {
        NativeMemory.Configure();
        if (X11Display.Problem() is { } noDisplay)
            throw new WindowUnavailableException($"The game window could not be opened ({noDisplay}). Set DISPLAY, run under xvfb-run, or use --headless.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("The game window could not be opened (no display or no OpenGL). Set DISPLAY, run under xvfb-run, or use --headless.");
        Raylib.SetWindowMinSize(WindowSettings.MinimumWidth, WindowSettings.MinimumHeight);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The game paces itself to 60 frames a second (FramePacer); raylib must not wait on its own.
        Raylib.SetTargetFPS(0);
        SetIcon(settings.IconPath, log);
        var host = new RaylibWindowHost(log, new RaylibGraphics(log), RaylibAudioDevice.Open(log));
        host.Input.HasButtonEdges = MouseButtonHook.TryInstall(log);
        host.place = WindowPlace.Restore(settings.Placement);
        return host;
    }

    private WindowPlace? place;

    private static void SetIcon(string? path, LogSink log)
    {
        if (path is null) return;
        if (!File.Exists(path))
        {
            log.Write($"Window icon not found: {path}");
            return;
        }
        var image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Gives the world this window's drawing, input, sound, platform and captures.</summary>
    public void Attach(World world, IPlatformServices platform, IScreenshotRequests? screenshots = null)
    {
        world.Graphics = Graphics;
        world.InputSource = Input;
        world.Audio = Audio;
        world.Platform = platform;
        world.Screenshots = screenshots ?? NoScreenshots.Instance;
        world.Screen.Resize(Width, Height);
    }

    /// <summary>Runs frames until the end; the world's quit moment has run when this returns.</summary>
    public void Run(World world, RunLimits limits, QuitSignals signals, IReadOnlyList<ScheduledResize>? resizes = null)
    {
        var focus = new FocusTracker();
        var pendingResizes = new Queue<ScheduledResize>((resizes ?? []).OrderBy(r => r.AtSeconds));
        var run = Stopwatch.StartNew();
        var display = new RaylibWindowDisplay(run, world.Screenshots as ScreenshotRequests);
        var loop = new PacedFrameLoop(world, new FramePacer(() => run.Elapsed.TotalSeconds), display);

        while (!world.QuitRequested)
        {
            if (Raylib.WindowShouldClose() || signals.Requested || PlatformQuit(world) || limits.Reached(loop.WorldFrames, run.Elapsed.TotalSeconds))
                break;
            if (focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
            {
                world.SetApplicationPaused(focus.Paused);
                world.SetApplicationFocus(!focus.Paused);
            }
            while (pendingResizes.Count > 0 && pendingResizes.Peek().AtSeconds <= run.Elapsed.TotalSeconds)
            {
                var r = pendingResizes.Dequeue();
                Raylib.SetWindowSize(r.Width, r.Height);
            }
            long before = loop.WorldFrames;
            loop.RunOnce(limits.MaxFrames - loop.WorldFrames);
            if (loop.WorldFrames != before)
            {
                Audio.Update();
                FollowFullscreenWishes(world);
            }
        }
        Remember(world);
        if (!world.QuitRequested) world.Quit();
        log.Write($"Window closed after {loop.WorldFrames} frames ({loop.DisplayedFrames} shown, {loop.CatchUpFrames} caught up), peak RSS {PeakResidentMegabytes()} MB");
    }

    /// <summary>The most memory the process has held (Linux reports it; elsewhere the current working set).</summary>
    public static long PeakResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return Environment.WorkingSet / (1024 * 1024);
    }

    /// <summary>F11, Alt+Enter or the game's own switch (the settings) change fullscreen; the game sees the result.</summary>
    private void FollowFullscreenWishes(World world)
    {
        if (place is null) return;
        if (Input.TakeFullscreenToggle()) place.Toggle();
        if (world.Screen.FullScreenRequest is { } wanted)
        {
            world.Screen.FullScreenRequest = null;
            place.SetFullscreen(wanted);
        }
        world.Screen.FullScreen = place.Fullscreen;
        place.Track();
    }

    private void Remember(World world)
    {
        if (place is null) return;
        place.ToRemember().Save(world.Prefs);
        world.Prefs.Flush();
        log.Write($"Window place remembered: {place.ToRemember()}");
    }

    private static bool PlatformQuit(World world) => world.Platform is RaylibPlatformServices { QuitRequested: true };

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Graphics.Dispose();
        Audio.Dispose();
        Raylib.CloseWindow();
    }
}
