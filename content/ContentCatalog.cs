using TidyRooms.Content.Scenes;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Everything content gives a world: its scenes by name (and, as they arrive, resources).</summary>
public static class ContentCatalog
{
    /// <summary>The scene a run starts in when the command line names none.</summary>
    public const string StartScene = BackendCheck.SceneName;

    public static void Register(World world)
    {
        world.Scenes.Register(BackendCheck.SceneName, () => BackendCheck.Build(world));
    }
}
