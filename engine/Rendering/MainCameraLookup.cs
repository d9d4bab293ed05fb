namespace TidyRooms.Engine;

/// <summary>
/// The enabled camera tagged "MainCamera" on a shown object, found as <see cref="Camera.main"/>
/// finds it but by a plain walk, since the engine's systems ask for it every frame.
/// </summary>
internal static class MainCameraLookup
{
    public static Camera? Find(World world) => world.MainCamera();

    /// <summary>The first main camera in hierarchy order: the loaded scene's roots, then those that survive loads.</summary>
    public static Camera? Walk(World world)
    {
        foreach (var root in world.SceneRoots)
            if (Search(root) is { } found) return found;
        foreach (var root in world.PersistentRoots)
            if (Search(root) is { } found) return found;
        return null;
    }

    private static Camera? Search(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return null;
        if (go.tag == "MainCamera")
        {
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Camera { enabled: true, IsDestroyed: false } c) return c;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (Search(children[i].gameObject) is { } found) return found;
        return null;
    }
}
