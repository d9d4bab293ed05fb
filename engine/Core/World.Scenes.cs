namespace TidyRooms.Engine;

public sealed partial class World
{
    /// <summary>Replaces the loaded scene; returns the failure's reason, or null. A failed build keeps the old scene.</summary>
    internal string? SwitchScene(string name, Action build)
    {
        var old = activeScene;
        var next = new Scene(name, this);
        GameObject.HierarchyChanged();
        activeScene = next;
        deferDepth++;
        try
        {
            build();
        }
        catch (Exception e)
        {
            deferDepth--;
            deferredAwake.Clear();
            foreach (var root in next.RootList.ToArray()) DiscardSilently(root);
            activeScene = old;
            GameObject.HierarchyChanged();
            return $"{name}: {e.Message}";
        }
        deferDepth--;
        // The old scene goes first, so the new scene's creation moments find only their own objects.
        activeScene = old;
        GameObject.HierarchyChanged();
        // Objects made by the old scene's destroy moments belong to it and go with it.
        for (int pass = 0; pass < 16 && old.RootList.Count > 0; pass++)
            foreach (var root in old.RootList.ToArray()) DestroyNow(root);
        old.isLoaded = false;
        GameObject.HierarchyChanged();
        activeScene = next;
        next.isLoaded = true;
        FlushDeferredAwake();
        foreach (var b in BehaviourSnapshot())
            if (IsPersistent(b.gameObject) && b.Awoken && !b.IsDestroyed) b.CallSceneLoaded(next);
        HoldDrawForSetUp();
        return null;
    }

    private void DiscardSilently(GameObject root)
    {
        foreach (var o in Walk(root).ToArray())
        {
            foreach (var b in o.Components.OfType<Behaviour>())
            {
                behaviours.Remove(b);
                pendingStart.Remove(b);
                if (b is Camera camera) RemoveCamera(camera);
            }
            foreach (var c in o.Components) c.DestroyNow();
            o.IsDestroyed = true;
        }
        RemoveRoot(root);
    }
}
