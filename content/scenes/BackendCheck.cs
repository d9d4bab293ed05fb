using TidyRooms.Engine;

namespace TidyRooms.Content.Scenes;

/// <summary>
/// A scene that exercises the drawing backend on its own: solid, textured, turned and tinted
/// quads, a texture region, a clip, text at several sizes, and one beep at a known moment.
/// It draws through a small frame system of its own rather than the game's renderers, so a fault
/// it shows is the backend's. Its pictures are under assets/check.
/// </summary>
public static class BackendCheck
{
    public const string SceneName = "BackendCheck";

    public static void Build(World world)
    {
        var picture = new GameObject("BackendCheck").AddComponent<BackendCheckPicture>();
        var drawing = world.GetSystem<BackendCheckDrawing>();
        if (drawing is null)
        {
            drawing = new BackendCheckDrawing();
            world.AddSystem(drawing);
        }
        drawing.Picture = picture;
    }
}

/// <summary>Draws the check picture each frame while its scene is loaded.</summary>
internal sealed class BackendCheckDrawing : IFrameSystem
{
    public FramePhase Phase => FramePhase.Draw;

    public BackendCheckPicture? Picture { get; set; }

    public void Run(World world)
    {
        if (Picture == null || world.Graphics is not { } graphics) return;
        Picture.Draw(graphics, world.Screen.Width, world.Screen.Height);
    }
}
