namespace TidyRooms.Engine;

public sealed partial class World
{
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<GameObject> deferredAwake = new();
    private Scene activeScene;
    private readonly Scene persistentScene;
    /// <summary>
    /// Counters and not flags, so the end of a nested build does not end the mode of the outer one.
    /// </summary>
    private int templateDepth;
    private int deferDepth;

    public Scene ActiveScene => activeScene;

    /// <summary>All root objects: the loaded scene's, then those that survive loads.</summary>
    public IEnumerable<GameObject> Roots => activeScene.RootList.Concat(persistentScene.RootList);

    private readonly List<GameObject> rootPass = new();
    private bool visitingRoots;

    /// <summary>
    /// Calls the visitor on every root (the loaded scene's, then those that survive loads), from a
    /// snapshot so it may create or destroy objects; without allocating, for the frame systems.
    /// </summary>
    internal void VisitRoots<TState>(TState state, Action<TState, GameObject> visit)
    {
        if (visitingRoots)
        {
            foreach (var root in Roots.ToArray()) visit(state, root);
            return;
        }
        visitingRoots = true;
        try
        {
            rootPass.Clear();
            rootPass.AddRange(activeScene.RootList);
            rootPass.AddRange(persistentScene.RootList);
            foreach (var root in rootPass) visit(state, root);
        }
        finally
        {
            rootPass.Clear();
            visitingRoots = false;
        }
    }

    /// <summary>Every live object of the loaded scenes in hierarchy order (depth first).</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in Roots.ToArray())
            foreach (var go in Walk(root))
                yield return go;
    }

    /// <summary>The object and its descendants, depth first; each object's children are taken as they are when it is reached.</summary>
    internal static IEnumerable<GameObject> Walk(GameObject go)
    {
        // One stack instead of an iterator per level: deep trees are walked often (finds, destroys).
        var pending = new Stack<GameObject>();
        pending.Push(go);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            yield return next;
            var children = next.transform.Children;
            for (int i = children.Count - 1; i >= 0; i--) pending.Push(children[i].gameObject);
        }
    }

    /// <summary>Builds a template object: objects created inside never run and stay out of the scene.</summary>
    public GameObject BuildTemplate(Func<GameObject> build)
    {
        templateDepth++;
        try { return build(); }
        finally { templateDepth--; }
    }

    /// <summary>Builds objects whose creation moments wait until the whole build is done (scene data wiring).</summary>
    public void BuildDeferred(Action build)
    {
        deferDepth++;
        try { build(); }
        finally
        {
            // Runs even when the build throws, so objects made before the failure still wake once
            // the outermost build ends.
            deferDepth--;
            if (deferDepth == 0) FlushDeferredAwake();
        }
    }

    internal void RegisterNew(GameObject go)
    {
        GameObject.HierarchyChanged();
        if (templateDepth > 0) { go.IsTemplate = true; return; }
        go.OwnScene = activeScene;
        activeScene.RootList.Add(go);
    }

    /// <summary>The object became a root; it stays in the scene it was in (one that survives loads stays so).</summary>
    internal void AddRoot(GameObject go, Scene? home)
    {
        GameObject.HierarchyChanged();
        if (go.IsTemplate) return;
        var scene = ReferenceEquals(home, persistentScene) ? persistentScene : activeScene;
        go.OwnScene = scene;
        scene.RootList.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        GameObject.HierarchyChanged();
        if (go.IsTemplate) return;
        activeScene.RootList.Remove(go);
        persistentScene.RootList.Remove(go);
    }

    internal int RootIndex(Transform t) => t.gameObject.scene.RootList.IndexOf(t.gameObject);

    internal void SetRootIndex(Transform t, int index)
    {
        var list = t.gameObject.scene.RootList;
        list.Remove(t.gameObject);
        list.Insert(Math.Clamp(index, 0, list.Count), t.gameObject);
    }

    public void MarkPersistent(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null || go.IsTemplate) return;
        var root = go.transform.root.gameObject;
        GameObject.HierarchyChanged();
        activeScene.RootList.Remove(root);
        if (!persistentScene.RootList.Contains(root)) persistentScene.RootList.Add(root);
        root.OwnScene = persistentScene;
    }

    public bool IsPersistent(GameObject go) => ReferenceEquals(go.transform.root.gameObject.OwnScene, persistentScene);

    internal void OnComponentAdded(GameObject go, Component c)
    {
        GameObject.HierarchyChanged();
        if (go.IsTemplate || c is not Behaviour b) return;
        behaviours.Add(b);
        if (b is Camera camera) AddCamera(camera);
        if (deferDepth > 0) { if (!deferredAwake.Contains(go)) deferredAwake.Add(go); return; }
        if (go.activeInHierarchy) Activate(b);
    }

    private void FlushDeferredAwake()
    {
        // Copied and cleared first, since waking code may start another deferred build that fills
        // the list again.
        var objects = deferredAwake.ToArray();
        deferredAwake.Clear();
        // Descendants too: an existing hidden object shown during the build wakes its whole subtree.
        var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        foreach (var root in objects)
            foreach (var go in Walk(root))
            {
                if (!seen.Add(go) || go.IsDestroyed || !go.activeInHierarchy) continue;
                foreach (var b in go.Components.OfType<Behaviour>().ToArray()) Activate(b);
            }
    }

    /// <summary>The object became (or was created) active: creation moment once, then enable.</summary>
    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            // Set before the call, so code in the creation moment that hides and shows the object
            // cannot wake it twice.
            b.Awoken = true;
            b.CallAwake();
        }
        // The active state is tested here because the creation moment may have just hidden the
        // object.
        if (b.enabled && !b.EnableCalled && b.gameObject.activeInHierarchy)
        {
            b.EnableCalled = true;
            b.CallOnEnable();
            // RunStarts drops a behaviour that is inactive at its turn; enabling it again queues
            // it here once more, since Started is still false.
            if (!b.Started && !pendingStart.Contains(b)) pendingStart.Add(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            b.CallOnDisable();
        }
    }

    internal void OnActiveChanged(GameObject go, bool wasActive) => OnHierarchyChanged(go, wasActive);

    internal void OnHierarchyChanged(GameObject go, bool wasActive)
    {
        if (go.IsTemplate) return;
        bool nowActive = go.activeInHierarchy;
        if (wasActive == nowActive) return;
        // Waking waits for the build to finish; hiding takes effect at once (it may hit live behaviours).
        if (deferDepth > 0 && nowActive)
        {
            if (!deferredAwake.Contains(go)) deferredAwake.Add(go);
            return;
        }
        foreach (var o in Walk(go))
        {
            // When showing, a branch that is itself hidden stays asleep. When hiding, the whole
            // subtree is visited, and Deactivate passes over behaviours that were not enabled.
            if (nowActive && !o.activeInHierarchy) continue;
            foreach (var b in o.Components.OfType<Behaviour>().ToArray())
            {
                if (nowActive) Activate(b);
                else
                {
                    Deactivate(b);
                    // Hiding the object ends its routines; OnBehaviourEnabledChanged, for a
                    // behaviour that is only disabled, makes no such call.
                    Routines.StopAll(b);
                }
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        GameObject.HierarchyChanged();
        if (!b.gameObject.activeInHierarchy) return;
        if (deferDepth > 0 && !b.Awoken) return; // the end of the build wakes it
        if (b.enabled) Activate(b);
        else Deactivate(b);
    }

    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        bool fromRoot = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        // A plain walk of the live tree: a search runs no behaviour code, so nothing changes under it.
        foreach (var root in activeScene.RootList)
            if (FindIn(root, parts, fromRoot) is { } found) return found;
        foreach (var root in persistentScene.RootList)
            if (FindIn(root, parts, fromRoot) is { } found) return found;
        return null;
    }

    private static GameObject? FindIn(GameObject go, string[] parts, bool fromRoot)
    {
        // Only shown objects are found, and nothing under a hidden one is shown (hidden pop-ups are big).
        if (!go.activeSelf) return null;
        if (go.name == parts[^1] && go.activeInHierarchy && MatchesPath(go.transform, parts, fromRoot)) return go;
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i].gameObject, parts, fromRoot) is { } found) return found;
        return null;
    }

    private static bool MatchesPath(Transform t, string[] parts, bool fromRoot)
    {
        var cur = t;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (cur is null || cur.name != parts[i]) return false;
            cur = cur.parent;
        }
        // After the loop cur is the parent of the object that matched the first part, so null
        // means that object is a root. "Panel/Title" fits at any depth, "/Panel/Title" only when
        // Panel is a root.
        return !fromRoot || cur is null;
    }

    /// <summary>
    /// Lazy: the search runs anew each time the result is enumerated, so it reflects the hierarchy
    /// at that moment.
    /// </summary>
    public IEnumerable<GameObject> FindWithTag(string tag) => AllObjects().Where(g => g.tag == tag && g.activeInHierarchy);

    public T? FindObjectOfType<T>() where T : Component =>
        AllObjects().Where(g => g.activeInHierarchy).SelectMany(g => g.Components).OfType<T>()
            .FirstOrDefault(c => !c.IsDestroyed && (c is not Behaviour b || b.enabled));

    public T[] FindObjectsOfType<T>() where T : Component =>
        AllObjects().Where(g => g.activeInHierarchy).SelectMany(g => g.Components).OfType<T>()
            .Where(c => !c.IsDestroyed && (c is not Behaviour b || b.enabled)).ToArray();

    /// <summary>Live behaviours in creation order (a snapshot).</summary>
    internal Behaviour[] BehaviourSnapshot() => behaviours.ToArray();
}
