using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>Which items of a room the tutorial's lessons use: a cobweb to dust, an item to tap, one to drag.</summary>
public sealed record TutorialLessons(string CleanAnchor, string TapAnchor, string DragAnchor, string DragEndAnchor)
{
    /// <summary>The one room whose scene carries the tutorial's markers.</summary>
    public const int Room = 1;

    /// <summary>The room's first items that suit each lesson; single start places first, so the hand points at the item.</summary>
    public static TutorialLessons For(int room)
    {
        var entries = ItemsData.Describe(room).Select(e => e.Value).ToList();
        static bool Single(ItemData d) => !d.START_POS_ANCHORS.Contains(';');
        var clean = entries.Where(d => d.ACTION == ItemActionType.clean && d.TOOL == ToolType.duster).OrderBy(d => Single(d) ? 0 : 1).FirstOrDefault();
        var tap = entries.FirstOrDefault(d => d.ACTION == ItemActionType.changeSprite && Single(d) && d.ITEMS_LIST == "");
        var drag = entries.FirstOrDefault(d => d.ACTION == ItemActionType.move && Single(d) && d.ITEM_HOLDER == "" && d.END_POS_ANCHOR2 == "");
        return new TutorialLessons(
            First(clean?.START_POS_ANCHORS), First(tap?.START_POS_ANCHORS), First(drag?.START_POS_ANCHORS), drag?.END_POS_ANCHOR ?? "");
    }

    private static string First(string? anchors) => anchors?.Split(';')[0] ?? "";
}
