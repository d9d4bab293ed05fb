namespace TidyRooms.Engine;

/// <summary>A scene object: a named node of the hierarchy that carries components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool selfActive = true;
    private static long hierarchyVersion;
    private long activityStamp = -1;
    private bool activeChain;

    /// <summary>
    /// To be called after an object is made, shown, hidden, destroyed, moved to another parent or
    /// place among its siblings, or a component is added, removed, enabled or disabled.
    /// </summary>
    internal static void HierarchyChanged() => Interlocked.Increment(ref hierarchyVersion);

    /// <summary>Changes whenever <see cref="HierarchyChanged"/> is called, so walks of the tree can be kept.</summary>
    internal static long HierarchyVersion => Volatile.Read(ref hierarchyVersion);
    private string objectName;
    private int layerIndex;

    /// <summary>Creates an object at the root of the loaded scene (or of the template being built).</summary>
    public GameObject(string name = "GameObject", params Type[] componentTypes)
    {
        objectName = name;
        World = World.Current;
        var transformType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        transform = (Transform)Activator.CreateInstance(transformType)!;
        AttachComponent(transform);
        World.RegisterNew(this);
        foreach (var t in componentTypes.Where(t => !typeof(Transform).IsAssignableFrom(t)))
            AddComponent(t);
    }

    internal World World { get; }

    public Transform transform { get; private set; }

    public override string name { get => objectName; set => objectName = value ?? ""; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Collision layer index (see <see cref="LayerMask"/>).</summary>
    public int layer
    {
        get => layerIndex;
        set => layerIndex = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(layer), value, "collision layers are 0 to 31");
    }

    /// <summary>True for template objects (loaded resources), which never run and are only cloned.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>The scene this object belongs to (through its root).</summary>
    public Scene scene => transform.root.gameObject.OwnScene ?? World.ActiveScene;

    internal Scene? OwnScene { get; set; }

    internal IReadOnlyList<Component> Components => components;

    public bool activeSelf => selfActive;

    public bool activeInHierarchy
    {
        get
        {
            if (IsTemplate || IsDestroyed) return false;
            // Every frame loop asks this of every behaviour; the walk up is redone only after some
            // object was shown, hidden or moved to another parent.
            var version = HierarchyVersion;
            if (activityStamp == version) return activeChain;
            bool active = true;
            for (var t = transform; t is not null && active; t = t.parent)
                active = t.gameObject.activeSelf;
            activeChain = active;
            activityStamp = version;
            return active;
        }
    }

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        bool wasActive = activeInHierarchy;
        selfActive = value;
        HierarchyChanged();
        World.OnActiveChanged(this, wasActive);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException($"\"{name}\" already has a transform");
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        World.OnComponentAdded(this, c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    internal void ReplaceTransform(Transform t)
    {
        components.Remove(transform);
        transform = t;
        components.Insert(0, t);
        t.Attach(this);
        HierarchyChanged();
        Transform.PlacementChanged();
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        HierarchyChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>Depth-first search of this object and its descendants (active ones only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Like the single search: an object under a hidden parent counts as hidden itself.
        if (includeInactive || activeInHierarchy || IsTemplate) Collect(this);
        return list.ToArray();

        void Collect(GameObject go)
        {
            if (!includeInactive && !go.activeSelf) return;
            list.AddRange(go.GetComponents<T>());
            foreach (var child in go.transform.Children) Collect(child.gameObject);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Delivers a named message at once to every behaviour on this object that has an operation of that name.</summary>
    public void SendMessage(string message) => Messages.Send(this, message, Messages.NoArgument);

    public void SendMessage(string message, object? argument) => Messages.Send(this, message, argument);

    /// <summary>Finds a shown object by name, or by a path of names such as "ImageBG/Room1/A1" (a leading "/" starts at a root).</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindWithTag(tag).ToArray();
}
