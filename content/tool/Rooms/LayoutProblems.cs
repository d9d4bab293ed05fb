/*
 * Checks a room layout against the room's item table and returns the findings as readable
 * messages. Find works in two stages: it first compares the names of anchors and sizes in both
 * directions, and only when these agree does it test positions and overlaps using the boxes from
 * ItemBoxes. Overlaps are compared in layout coordinates, while the safe area and tray are screen
 * coordinates, so Inside converts through ToScreen first. NearWrongEnds is a separate, lazily run
 * check that Find does not call.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Finds what is wrong with a layout: anchors the table does not name, items outside the safe area, pictures on top of each other.</summary>
public static class LayoutProblems
{
    /// <summary>The 4:3 middle, below the top bar (screen coordinates of the 1920 × 1080 frame).</summary>
    public static readonly SKRect Safe = new(260, 150, 1660, 1080);
    /// <summary>The tool tray at the bottom centre.</summary>
    public static readonly SKRect Tray = new(700, 940, 1220, 1080);
    /// <summary>
    /// Measured between anchors in layout coordinates; a distance of exactly 122 is not reported.
    /// </summary>
    public const float DropRadius = 122;

    /// <summary>
    /// Only the vertical coordinates are converted; x is the same in the layout and on the screen.
    /// </summary>
    public static SKRect ToScreen(RoomLayout layout, SKRect r) => new(r.Left, layout.ScreenY(r.Top), r.Right, layout.ScreenY(r.Bottom));

    public static List<string> Find(RoomLayout layout)
    {
        var problems = new List<string>();
        var table = RoomTables.Of(layout.Room);
        var named = table.SelectMany(i => i.Starts.Concat(i.Ends)).ToHashSet();
        problems.AddRange(named.Where(a => !layout.Anchors.ContainsKey(a)).Select(a => $"anchor {a} is missing"));
        problems.AddRange(layout.Anchors.Keys.Where(a => !named.Contains(a)).Select(a => $"anchor {a} is not in the room's table"));
        var templates = table.Select(i => i.Template).ToHashSet();
        problems.AddRange(templates.Where(t => !layout.Sizes.ContainsKey(t)).Select(t => $"no size for {t}"));
        problems.AddRange(layout.Sizes.Keys.Where(t => !templates.Contains(t)).Select(t => $"size for {t}, which the table does not use"));
        // The geometry below needs complete names: SizeOf looks sizes up directly, and Starts and
        // Ends silently skip missing anchors, which would hide problems.
        if (problems.Count > 0) return problems;

        // An anchor is tested as a rectangle of zero size, which still counts as meeting the tray
        // when it lies strictly inside it.
        foreach (var (name, p) in layout.Anchors)
            if (!Inside(layout, new SKRect(p.X, p.Y, p.X, p.Y)))
                problems.Add($"anchor {name} ({p.X}, {p.Y}) is outside the safe area or on the tool tray");
        var starts = ItemBoxes.Starts(layout).ToList();
        foreach (var s in starts)
            if (!Inside(layout, s.Bounds))
                problems.Add($"{s.Item.Key} at {s.Anchor} reaches outside the safe area or onto the tool tray");
        // Starting j after i compares each pair once, including two starts of the same item.
        // Bounds enclose the turned picture, so a 100 × 20 picture at 45 degrees counts as about
        // 85 × 85.
        for (var i = 0; i < starts.Count; i++)
            for (var j = i + 1; j < starts.Count; j++)
                if (starts[i].Bounds.IntersectsWith(starts[j].Bounds))
                    problems.Add($"{starts[i].Item.Key} at {starts[i].Anchor} overlaps {starts[j].Item.Key} at {starts[j].Anchor}");
        var ends = ItemBoxes.Ends(layout).ToList();
        foreach (var s in starts)
            foreach (var e in ends)
                if (e.Item != s.Item && !Belongs(e.Item, s.Item) && s.Bounds.IntersectsWith(e.Bounds))
                    problems.Add($"{s.Item.Key} at {s.Anchor} lies where {e.Item.Key} ends ({e.Anchor})");
        return problems;
    }

    /// <summary>Start anchors close enough to another item's end anchor that a drop there could mislead.</summary>
    public static IEnumerable<string> NearWrongEnds(RoomLayout layout)
    {
        var table = RoomTables.Of(layout.Room);
        foreach (var item in table)
            foreach (var a in item.Starts)
                foreach (var other in table.Where(o => o != item && o.EndAnchor.Length > 0 && !Belongs(o, item)))
                {
                    // Both anchors are looked up directly, so they must exist in the layout.
                    var p = layout.Anchors[a]; var e = layout.Anchors[other.EndAnchor];
                    var d = MathF.Sqrt((p.X - e.X) * (p.X - e.X) + (p.Y - e.Y) * (p.Y - e.Y));
                    // Anchors 80 apart across and 60 down give d = 100, which is reported.
                    if (d < DropRadius) yield return $"{item.Key} at {a} is {d:0} px from {other.Key}'s end {other.EndAnchor}";
                }
    }

    /// <summary>The item goes into (or is covered by) the holder, so sharing its place is intended.</summary>
    private static bool Belongs(TableItem content, TableItem holder) =>
        content.Holder == holder.Template || holder.List.Split(';').Contains(content.Template.Replace("_A", "_B"))
        || holder.List.Split(';').Contains(content.Template);

    private static bool Inside(RoomLayout layout, SKRect picture)
    {
        // Touching an edge of the safe area or the tray is allowed; only crossing it fails.
        var r = ToScreen(layout, picture);
        if (r.Left < Safe.Left || r.Right > Safe.Right || r.Top < Safe.Top || r.Bottom > Safe.Bottom) return false;
        return !r.IntersectsWith(Tray);
    }
}
