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
            if (found is not null) return MainCameraLookup.Walk(this);
            found = c;
        }
        return found;
    }
}
