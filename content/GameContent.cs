using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>Registers the game's content with a world: collision layers, resources and the five scenes.</summary>
public static class GameContent
{
    /// <summary>
    /// These names repeat the keys registered at the end of Register, so a change to one needs the
    /// same change to the other.
    /// </summary>
    public static readonly string[] SceneNames = [FirstSceneData.Name, "Splash", "Home", "Map", "Room"];

    public static void Register(World world)
    {
        world.Layers.Define(8, "Trash");
        world.Layers.Define(9, "Tool1Interact");
        world.Layers.Define(10, "Tool2Interact");
        world.Layers.Define(11, "Tool3Interact");

        var res = world.Resources;
        for (int n = 1; n <= 8; n++)
        {
            // Declared inside the loop so each lambda keeps its own path; n is shared by the
            // iterations, and a lambda reading it after the loop would see 9.
            var file = $"rooms/Room{n}.png";
            if (AssetFolder.Exists(file)) res.Register("BGCompressed/Room" + n, () => Art.Sprite(file));
        }
        ItemTemplates.Register(res);
        ToolTemplates.Register(res);
        if (AssetFolder.Exists("fonts/Fredoka-SemiBold.ttf")) res.Register("Fonts/Main", new Font(AssetFolder.PathOf("fonts/Fredoka-SemiBold.ttf")));
        RegisterSounds(res);
        RegisterUiSprites(res);

        world.Scenes.Register(FirstSceneData.Name, FirstSceneData.Build);
        world.Scenes.Register("Splash", SplashSceneData.Build);
        world.Scenes.Register("Home", HomeSceneData.Build);
        world.Scenes.Register("Map", MapSceneData.Build);
        world.Scenes.Register("Room", RoomSceneData.Build);
    }

    private static void RegisterSounds(ResourceRegistry res)
    {
        var folder = AssetFolder.PathOf("sounds");
        if (!Directory.Exists(folder)) return;
        // Effects are WAV, decoded once; music is Ogg Vorbis, streamed. Where an older build left a WAV beside
        // the Ogg of the same name, the Ogg is the one shipped.
        var files = Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".wav", StringComparison.Ordinal) || f.EndsWith(".ogg", StringComparison.Ordinal))
            .GroupBy(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal)
            .Select(g => g.OrderBy(f => f.EndsWith(".ogg", StringComparison.Ordinal) ? 0 : 1).First());
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            bool music = name.EndsWith("Music", StringComparison.Ordinal);
            res.Register("Sounds/" + name, () => AudioClipFiles.FromFileOrSilent(file, music, World.Current.Log));
        }
    }

    /// <summary>UI pictures by name ("UI/Panel") for code that looks them up at run time (the advert view).</summary>
    private static void RegisterUiSprites(ResourceRegistry res)
    {
        var folder = AssetFolder.PathOf("ui");
        if (!Directory.Exists(folder)) return;
        foreach (var png in Directory.EnumerateFiles(folder, "*.png"))
        {
            var name = Path.GetFileNameWithoutExtension(png);
            // Art.Sprite gets a path relative to the asset folder, as for the rooms, so it is
            // rebuilt from the name.
            res.Register("UI/" + name, () => Art.Sprite($"ui/{name}.png"));
        }
    }
}
