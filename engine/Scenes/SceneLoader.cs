namespace TidyRooms.Engine;

/// <summary>
/// The registry of scenes by name and the switch between them. A switch happens at the end of
/// the frame: the old scene's objects are destroyed, the new scene is built by its content, its
/// objects are created, then objects that survive loads get their scene-loaded moment, and only
/// then (next frame) do the new objects reach their first-frame moment.
/// </summary>
public sealed class SceneLoader(World world)
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> background = new();
    private string? requested;
    private long requestedAt;

    /// <summary>When the scene now loaded was asked for (a stopwatch timestamp), for the log line of its first picture.</summary>
    internal long LastAskedAt { get; private set; }

    /// <summary>Frames a background load takes to prepare (its progress climbs to 0.9 over them).</summary>
    public int BackgroundFrames { get; set; } = 10;

    /// <summary>The reason the last switch failed, or null.</summary>
    public string? LastError { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Switches at the end of this frame. Unknown or empty names throw with the reason.</summary>
    public void Load(string name)
    {
        Check(name);
        requested = name;
        requestedAt = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    public AsyncOperation LoadAsync(string name)
    {
        Check(name);
        var op = new AsyncOperation(name) { FramesLeft = Math.Max(1, BackgroundFrames) };
        background.Add(op);
        return op;
    }

    /// <summary>Loads a scene right now (hosts and tests start this way).</summary>
    public void LoadImmediately(string name)
    {
        Check(name);
        requestedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        Switch(name);
    }

    private void Check(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new SceneLoadException("the scene name is empty");
        if (!builders.ContainsKey(name)) throw new SceneLoadException($"Scene '{name}' couldn't be loaded because it has not been added to the build settings");
    }

    internal void ProcessRequests()
    {
        foreach (var op in background.ToArray())
        {
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.progress = 0.9f * (1f - op.FramesLeft / (float)Math.Max(1, BackgroundFrames));
                continue;
            }
            if (!op.allowSceneActivation || requested is not null) continue;
            background.Remove(op);
            if (Switch(op.SceneName)) op.Complete();
            else op.Fail(LastError!);
        }
        if (requested is { } name)
        {
            requested = null;
            Switch(name);
        }
    }

    private bool Switch(string name)
    {
        var error = world.SwitchScene(name, builders[name]);
        LastError = error;
        if (error is not null)
        {
            world.Log.Error($"Can't load scene: {error}");
            return false;
        }
        LastAskedAt = requestedAt;
        SceneLoaded?.Invoke(world.ActiveScene);
        return true;
    }
}

/// <summary>Scene loading as behaviours call it.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => World.Current.Scenes.Load(name);
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.LoadAsync(name);
    public static Scene GetActiveScene() => World.Current.ActiveScene;
}
