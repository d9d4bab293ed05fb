using TidyRooms.Content.Scenes;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Everything content gives a world: its layers, resources and scenes by name.</summary>
public static class ContentCatalog
{
    /// <summary>The scene a run starts in when the command line names none: the first scene, loaded once.</summary>
    public const string StartScene = FirstSceneData.Name;

    public static void Register(World world)
    {
        GameContent.Register(world);
        world.Scenes.Register(BackendCheck.SceneName, () => BackendCheck.Build(world));
        world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
