namespace TidyRooms.Engine;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, World world)
    {
        this.name = name;
        World = world;
    }

    public string name { get; }
    internal World World { get; }
    internal List<GameObject> RootList { get; } = new();
    public bool isLoaded { get; internal set; }

    public GameObject[] GetRootGameObjects() => RootList.Where(EngineObject.IsAlive).ToArray();

    public override string ToString() => name;
}

/// <summary>A background load: progress rises while the scene is prepared; it switches in when allowed.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>Why the load failed (it is then done without switching), or null.</summary>
    public string? error { get; private set; }
    public event Action<AsyncOperation>? completed;
    internal int FramesLeft;
    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }

    internal void Fail(string reason)
    {
        error = reason;
        isDone = true;
        completed?.Invoke(this);
    }
}

/// <summary>Thrown for a scene name that no content registered.</summary>
public sealed class SceneLoadException(string message) : Exception(message);
