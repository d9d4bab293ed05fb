namespace TidyRooms.Engine;

/// <summary>Thrown when code asks for a resource path that content never registered.</summary>
public sealed class ResourceNotFoundException(string path)
    : Exception($"No resource is registered at \"{path}\"")
{
    public string Path { get; } = path;
}

/// <summary>
/// Resources by path, registered by content: sprites, clips and fonts as they are, templates
/// built lazily the first time they are asked for (and then kept).
/// </summary>
public sealed class ResourceRegistry(World world)
{
    private readonly Dictionary<string, Func<EngineObject>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EngineObject> loaded = new(StringComparer.Ordinal);

    public void Register(string path, EngineObject resource)
    {
        loaded[path] = resource;
        factories[path] = () => resource;
    }

    public void Register(string path, Func<EngineObject> factory)
    {
        loaded.Remove(path);
        factories[path] = factory;
    }

    /// <summary>Registers a template object, built on first load and never part of a scene.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) =>
        Register(path, () => world.BuildTemplate(build));

    public bool Contains(string path) => factories.ContainsKey(path);

    public IEnumerable<string> Paths => factories.Keys;

    /// <summary>The resource at the path, or null when it is of another type. An unknown path is an error naming it.</summary>
    public T? Load<T>(string path) where T : EngineObject => LoadAny(path) as T;

    public EngineObject LoadAny(string path)
    {
        if (loaded.TryGetValue(path, out var r)) return r;
        if (!factories.TryGetValue(path, out var f)) throw new ResourceNotFoundException(path);
        return loaded[path] = f();
    }
}

/// <summary>Resource loading as behaviours call it.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : EngineObject => World.Current.Resources.Load<T>(path);
}
