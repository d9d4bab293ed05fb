using System.Numerics;

namespace TidyRooms.Game;

/// <summary>
/// The fixed description of one item (one task) of a room. Created once per table entry and
/// shared read-only afterwards; fields an entry does not set keep these defaults.
/// </summary>
public sealed class ItemData
{
    public ItemActionType ACTION = ItemActionType.rotate;

    /// <summary>Local scale inside the start anchor; z is always 1.</summary>
    public Vector2 SCALE = new(45, 45);

    /// <summary>Applied to the scale when the item (or its replacement) is placed.</summary>
    public float END_SCALE_FACTOR = 1;

    /// <summary>End anchor name ("E" + number).</summary>
    public string END_POS_ANCHOR = "";

    /// <summary>Start anchor names ("A" + number) separated by ";"; one is drawn per build.</summary>
    public string START_POS_ANCHORS = "";

    /// <summary>Degrees about the screen axis, counter-clockwise positive.</summary>
    public int START_ROT;

    /// <summary>Degrees at the end of the task; <see cref="ItemDataRules.SameAsStartRotation"/> means <see cref="START_ROT"/>.</summary>
    public float END_ROT = ItemDataRules.SameAsStartRotation;

    public ToolType TOOL = ToolType.none;

    /// <summary>Name of the item that holds this one once it is placed; "" for none.</summary>
    public string ITEM_HOLDER = "";

    /// <summary>Once placed, the item becomes the holder's child and fades and dies with it.</summary>
    public bool DESTROY_WITH_I_H;

    /// <summary>Items (";"-separated) that must be placed into this one before its own task counts.</summary>
    public string ITEMS_LIST = "";

    /// <summary>Alternative end anchors, ";"-separated.</summary>
    public string END_POS_ANCHOR2 = "";

    /// <summary>Replacement templates matching <see cref="END_POS_ANCHOR2"/> one by one.</summary>
    public string PREFAB2 = "";
}
