namespace TidyRooms.Engine;

/// <summary>Options a host gives the world it creates.</summary>
public sealed record WorldOptions
{
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Tests set this so that an exception in a behaviour fails the test instead of being logged.</summary>
    public bool RethrowBehaviourExceptions { get; init; }
    /// <summary>Preference file; null keeps preferences in memory only.</summary>
    public string? PreferencesPath { get; init; }
    public IFrameTimeSource? TimeSource { get; init; }
}

/// <summary>
/// One running game: the loaded objects, the clock, input, scenes, resources and preferences.
/// Behaviours reach it through <see cref="Current"/>; there is one at a time.
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? current;

    public World(WorldOptions? options = null, LogSink? log = null)
    {
        Options = options ?? new WorldOptions();
        Log = log ?? new LogSink();
        Clock = new Clock(Options.TimeSource ?? new FixedStepTimeSource());
        Rng = new System.Random(Options.Seed);
        Screen = new ScreenState(Options.ScreenWidth, Options.ScreenHeight);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneLoader(this);
        Resources = new ResourceRegistry(this);
        Layers = new LayerRegistry();
        Prefs = new PreferenceStore(Options.PreferencesPath, Log);
        activeScene = new Scene("", this);
        persistentScene = new Scene("DontDestroyOnLoad", this);
        current = this;
        EngineSystems.AddDefaults(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running");

    public static bool HasCurrent => current is not null;

    public WorldOptions Options { get; }
    public LogSink Log { get; }
    public Clock Clock { get; }
    public ScreenState Screen { get; }
    public InputState Input { get; } = new();
    public SceneLoader Scenes { get; }
    public ResourceRegistry Resources { get; }
    public LayerRegistry Layers { get; }
    public PreferenceStore Prefs { get; }
    public IPlatformServices Platform { get; set; } = new NullPlatformServices();
    public IInputSource? InputSource { get; set; }
    public IGraphics? Graphics { get; set; }
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    internal System.Random Rng { get; set; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>Runs a behaviour's code; an exception is logged (or rethrown in tests) and the frame goes on.</summary>
    internal void Guard(Action action, Component? context)
    {
        try
        {
            action();
        }
        catch (Exception e) when (Swallow(e, context))
        {
        }
    }

    /// <summary>
    /// The exception filter around engine and behaviour calls: logs the failure and says to go on,
    /// or (in tests) says to let it through. A filter costs nothing until something throws, unlike a
    /// delegate per call.
    /// </summary>
    internal bool Swallow(Exception e, Component? context)
    {
        if (Options.RethrowBehaviourExceptions) return false;
        Log.Error($"{e.GetType().Name} in {context?.GetType().Name ?? "engine"} on \"{SafeName(context)}\": {e.Message}\n{e.StackTrace}");
        return true;
    }

    private static string SafeName(Component? c)
    {
        try { return c?.name ?? ""; } catch (InvalidOperationException) { return ""; }
    }

    public void Dispose()
    {
        Prefs.Flush();
        if (ReferenceEquals(current, this)) current = null;
    }
}

