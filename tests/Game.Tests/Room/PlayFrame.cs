using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Reads a built room the way a player sees it: the window less a margin, the top bar and the tool tray as
/// the scene laid them out, and where every anchor, item (at each of its start places), hint copy and the
/// bin lie. Lists each thing that is cut off, under the HUD, lying on another, or covered where a press would take it.
/// </summary>
public static class PlayFrame
{
    /// <summary>Room for a finger and the eye between anything to reach and the window's edge (canvas units).</summary>
    public const float EdgeMargin = 40f;

    /// <summary>World units per canvas unit: the screen is 10 world units and 1080 canvas units tall.</summary>
    private const float Unit = 10f / 1080f;

    public static List<string> Problems(int room)
    {
        var problems = new List<string>();
        var camera = Camera.main!;
        var low = camera.ScreenToWorldPoint(Vector3.Zero);
        var high = camera.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0));
        var m = EdgeMargin * Unit;
        var frame = new Box(low.X + m, low.Y + m, high.X - m, high.Y - m);
        var bar = GameObject.Find("TopBar")!.transform;
        // The bar and what it shows; the option menu hides under its mask until it is opened.
        var hudBottom = Children(bar).Where(t => t.name != "OptionMenuHolder").Append(bar).Min(t => BoxOf(t).Bottom);
        var tray = BoxOf(GameObject.Find("ToolTray")!.transform);
        var roomRoot = GameObject.Find("ImageBG/Room" + room)!.transform;

        string Fault(Box b)
        {
            if (b.Left < frame.Left) return "past the left edge";
            if (b.Right > frame.Right) return "past the right edge";
            if (b.Bottom < frame.Bottom) return "past the bottom edge";
            if (b.Top > hudBottom) return "under the top bar";
            if (b.Overlaps(tray)) return "on the tool tray";
            return "";
        }
        void Check(string what, Box b)
        {
            if (Fault(b) is { Length: > 0 } f) problems.Add($"{what} is {f}");
        }

        foreach (var anchor in Children(roomRoot).Where(t => t.name != "Trash"))
            Check("anchor " + anchor.name, Box.At(anchor.position));
        var bin = BoxOf(roomRoot.Find("Trash")!);
        Check("the bin", bin);

        var starts = Starts(room).ToList();
        foreach (var s in starts) Check($"{s.Key} at {s.Anchor}", s.Box);
        foreach (var hint in camera.GetComponent<RoomScene>()!.HintSprites)
            Check($"{hint.name} at {hint.transform.parent!.name}", Box.Of(hint.bounds));

        foreach (var s in starts.Where(s => s.Box.Overlaps(bin)))
            problems.Add($"{s.Key} at {s.Anchor} starts on the bin");
        foreach (var s in starts.Where(s => s.Cover is not null))
            problems.Add($"{s.Key} at {s.Anchor} cannot be picked up: {s.Cover} lies over it");
        for (int i = 0; i < starts.Count; i++)
            for (int j = i + 1; j < starts.Count; j++)
                if (starts[i].Key != starts[j].Key && starts[i].Box.Overlaps(starts[j].Box) && !Belong(starts[i], starts[j]))
                    problems.Add($"{starts[i].Key} at {starts[i].Anchor} starts on {starts[j].Key} at {starts[j].Anchor}");
        return problems;
    }

    /// <summary>
    /// Each live item at each of its start places: the item is moved to every place its record names, with the
    /// local placement the scene gave it (its own turn on top of the place's), and put back afterwards.
    /// </summary>
    private static IEnumerable<(string Key, ItemData Row, string Anchor, Box Box, string? Cover)> Starts(int room)
    {
        var rows = ItemsData.Describe(room).ToList();
        var used = new HashSet<string>();
        var found = new List<(string, ItemData, string, Box, string?)>();
        foreach (var item in EngineObject.FindObjectsOfType<Item>().Where(i => !i.name.StartsWith("HLP_", StringComparison.Ordinal)))
        {
            var home = item.transform.parent!;
            var (key, row) = rows.First(r => !used.Contains(r.Key) && ItemNames.TemplateName(r.Key) == item.name
                && ItemNames.SplitStartAnchors(r.Value.START_POS_ANCHORS).Contains(home.name));
            used.Add(key);
            var renderer = item.GetComponent<SpriteRenderer>()!;
            foreach (var anchorName in ItemNames.SplitStartAnchors(row.START_POS_ANCHORS))
            {
                var anchor = home.parent!.Find(anchorName)!;
                item.transform.SetParent(anchor, worldPositionStays: false);
                found.Add((key, row, anchorName, Box.Of(renderer.bounds), CoverOf(item.gameObject)));
            }
            item.transform.SetParent(home, worldPositionStays: false);
        }
        return found;
    }

    /// <summary>One goes into (or is listed as the contents of) the other, so sharing a place is meant.</summary>
    private static bool Belong((string Key, ItemData Row, string, Box, string?) a, (string Key, ItemData Row, string, Box, string?) b)
    {
        static bool Holds((string Key, ItemData Row) holder, (string Key, ItemData Row) content)
        {
            var name = ItemNames.TemplateName(content.Key);
            return content.Row.ITEM_HOLDER == ItemNames.TemplateName(holder.Key)
                || ItemNames.SplitList(holder.Row.ITEMS_LIST).Any(n => n == name || n == ItemNames.AfterName(name));
        }
        return Holds((a.Key, a.Row), (b.Key, b.Row)) || Holds((b.Key, b.Row), (a.Key, a.Row));
    }

    /// <summary>What takes a press at the item's middle instead of the item, if anything does.</summary>
    private static string? CoverOf(GameObject item)
    {
        var p = Camera.main!.WorldToScreenPoint(item.transform.position);
        var hits = EventSystem.current!.RaycastAll(new Vector2(p.X, p.Y));
        var top = hits.Count > 0 ? hits[0].gameObject : null;
        return top is not null && (top == item || top.transform.IsChildOf(item.transform)) ? null : top?.name ?? "nothing";
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    private static Box BoxOf(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return new Box(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>A world box, y up.</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public static Box At(Vector3 p) => new(p.X, p.Y, p.X, p.Y);
        public static Box Of(Bounds b) => new(b.min.X, b.min.Y, b.max.X, b.max.Y);
    }
}
