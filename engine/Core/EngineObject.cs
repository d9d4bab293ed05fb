namespace TidyRooms.Engine;

/// <summary>
/// Base of everything that lives in a world: scene objects, components and resources.
/// A destroyed object compares equal to null, so stale references read as "none".
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref nextId);

    public int InstanceId { get; private set; }

    /// <summary>A shallow copy gets an identity of its own.</summary>
    internal void ResetIdentity()
    {
        InstanceId = Interlocked.Increment(ref nextId);
        IsDestroyed = false;
    }

    public virtual string name { get; set; } = "";

    /// <summary>True once destruction has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = !IsAlive(a), bNone = !IsAlive(b);
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive(this);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a scene object or a component at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => World.Current.Destroy(target, delay);

    /// <summary>Clones a template or a live object; the clone has no parent.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => World.Current.Instantiate(original, null);

    /// <summary>Clones under <paramref name="parent"/>, keeping the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => World.Current.Instantiate(original, parent);

    public static void DontDestroyOnLoad(EngineObject target) => World.Current.MarkPersistent(target);

    /// <summary>The first live, active behaviour of type T in the loaded objects, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : Component => World.Current.FindObjectsOfType<T>();
}
