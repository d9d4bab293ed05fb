using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The tool templates "Prefabs/Tools/Duster", "…/Brush" and "…/Sponge": a UI object with the
/// tool's type and a first child that shows the picture and carries the cleaning animations.
/// </summary>
public static class ToolTemplates
{
    public const float Size = 140f;

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate("Prefabs/Tools/Duster", () => Build("Duster", ToolType.duster));
        resources.RegisterTemplate("Prefabs/Tools/Brush", () => Build("Brush", ToolType.brush));
        resources.RegisterTemplate("Prefabs/Tools/Sponge", () => Build("Sponge", ToolType.sponge));
    }

    private static GameObject Build(string name, ToolType type)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(Size, Size);
        go.AddComponent<CleaningTool>().toolType = type;
        var file = $"tools/{name}.png";
        var sprite = AssetFolder.Exists(file) ? Art.Sprite(file) : null;
        var visual = Ui.Picture(rt, "Visual", sprite, Vector2.Zero, Size);
        visual.raycastTarget = true;
        Anims.ToolCleaning(visual.gameObject, type);
        return go;
    }
}
