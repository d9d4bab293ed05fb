namespace TidyRooms.Engine;

public sealed partial class World
{
    // Every live camera, so the main camera is found without walking the scene: pointer, layout,
    // drawing and game code ask for it many times a frame.
    private readonly List<Camera> cameras = new();

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>The enabled camera tagged "MainCamera" on an active object of the loaded scenes.</summary>
    internal Camera? MainCamera()
    {
        Camera? found = null;
        foreach (var c in cameras)
        {
            if (!c.enabled || c.IsDestroyed || !c.CompareTag("MainCamera") || !c.gameObject.activeInHierarchy) continue;
            var scene = c.gameObject.scene;
            if (!ReferenceEquals(scene, activeScene) && !ReferenceEquals(scene, persistentScene)) continue;
            // Two at once is rare; then the first in the hierarchy wins, as it always has.
            if (found is not null) return FirstMainCameraInHierarchy();
            found = c;
        }
        return found;
    }

    private Camera? FirstMainCameraInHierarchy()
    {
        foreach (var root in activeScene.RootList)
            if (Search(root) is { } found) return found;
        foreach (var root in persistentScene.RootList)
            if (Search(root) is { } found) return found;
        return null;

        static Camera? Search(GameObject go)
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
}
