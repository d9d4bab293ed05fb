using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>
/// The three tool slots at the bottom centre. Each slot's parent ("ToolSlot" + k) also holds the
/// "toolInactive" mark shown once the tool is used up; the slot itself ("Tool0" + k + "Mask") clips its tool.
/// </summary>
public static class ToolTray
{
    public static RectTransform[] Build(Transform hud)
    {
        var tray = Ui.Image(hud, "ToolTray", Art.Ui("Panel"), new Vector2(0, 95), new Vector2(560, 170), Palette.BarBack, Ui.Bottom);
        var slots = new RectTransform[3];
        for (int k = 1; k <= 3; k++)
        {
            var slotParent = Ui.Rect(tray.transform, "ToolSlot" + k, new Vector2((k - 2) * 175, 0), new Vector2(160, 160));
            var mask = Ui.Image(slotParent, "Tool0" + k + "Mask", Tools("ToolSlot"), Vector2.Zero, new Vector2(156, 156), Color.white);
            mask.gameObject.AddComponent<Mask>();
            var inactive = Ui.Image(slotParent, "toolInactive", Tools("ToolSlotInactive"), Vector2.Zero, new Vector2(156, 156),
                Tools("ToolSlotInactive") is null ? new Color(0.4f, 0.4f, 0.45f, 0.6f) : Color.white);
            inactive.enabled = false;
            slots[k - 1] = slotParent;
        }
        return slots;
    }

    private static Sprite? Tools(string name) => AssetFolder.Exists($"tools/{name}.png") ? Art.Sprite($"tools/{name}.png") : null;
}
