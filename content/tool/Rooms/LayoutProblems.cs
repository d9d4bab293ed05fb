using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// Finds what is wrong with a layout: anchors the table does not name, anything a player must reach outside the
/// play frame at 4:3, 16:9 or 21:9, pictures on top of each other or of the bin, and turns where none belong.
/// </summary>
public static class LayoutProblems
{
    /// <summary>The window shapes every room must play at, by name and width ÷ height.</summary>
    public static readonly (string Name, float Ratio)[] Aspects = [("4:3", 4f / 3f), ("16:9", 16f / 9f), ("21:9", 2560f / 1080f)];

    /// <summary>Room between anything to reach and the window's edge (canvas units).</summary>
    public const float EdgeMargin = 40;
    /// <summary>Lowest edge of the top bar's buttons, from the window's top (the room scene's top bar; the game's layout test reads the built one).</summary>
    public const float HudBottom = 181;
    /// <summary>The tool tray: half its width about the middle, and its top from the window's top.</summary>
    public const float TrayHalfWidth = 280, TrayTop = 900;
    /// <summary>The bin's picture size.</summary>
    public const float BinWidth = 150, BinHeight = 170;
    /// <summary>The largest turn a start place may give its item, in degrees.</summary>
    public const float MaxTurn = 25;
    public const float DropRadius = 122;

    /// <summary>A picture rectangle in canvas units of a window of this shape (1080 tall, origin top-left), once the scene has scaled and shifted the picture.</summary>
    public static SKRect OnScreen(RoomLayout layout, float ratio, SKRect r)
    {
        var s = Game.RoomScene.AspectScale(ratio);
        var w = 1080 * ratio;
        float X(float x) => w / 2 + s * (x - 960);
        float Y(float y) => 540 - s * (540 - y + layout.PictureOffsetY);
        return new SKRect(X(r.Left), Y(r.Top), X(r.Right), Y(r.Bottom));
    }

    /// <summary>The play frame in picture pixels: inside it at every aspect, below the top bar and off the tray.</summary>
    public static SKRect SafeInPicture(RoomLayout layout)
    {
        float left = float.MinValue, top = float.MinValue, right = float.MaxValue, bottom = float.MaxValue;
        foreach (var (_, ratio) in Aspects)
        {
            var s = Game.RoomScene.AspectScale(ratio);
            var w = 1080 * ratio;
            left = Math.Max(left, 960 + (EdgeMargin - w / 2) / s);
            right = Math.Min(right, 960 + (w / 2 - EdgeMargin) / s);
            top = Math.Max(top, 540 + layout.PictureOffsetY - (540 - HudBottom) / s);
            bottom = Math.Min(bottom, 540 + layout.PictureOffsetY + (1080 - EdgeMargin - 540) / s);
        }
        return new SKRect(left, top, right, bottom);
    }

    /// <summary>The tray in picture pixels, widest over the aspects.</summary>
    public static SKRect TrayInPicture(RoomLayout layout)
    {
        var r = new SKRect(float.MaxValue, float.MaxValue, float.MinValue, 1080);
        foreach (var (_, ratio) in Aspects)
        {
            var s = Game.RoomScene.AspectScale(ratio);
            r.Left = Math.Min(r.Left, 960 - TrayHalfWidth / s);
            r.Right = Math.Max(r.Right, 960 + TrayHalfWidth / s);
            r.Top = Math.Min(r.Top, 540 + layout.PictureOffsetY + (TrayTop - 540) / s);
        }
        return r;
    }

    public static SKRect Bin(Point2 t) => new(t.X - BinWidth / 2, t.Y - BinHeight / 2, t.X + BinWidth / 2, t.Y + BinHeight / 2);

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
        if (layout.Trash is null) problems.Add("the room has no bin");
        if (problems.Count > 0) return problems;

        problems.AddRange(Turns(layout, table));
        foreach (var (name, p) in layout.Anchors)
            Frame(layout, $"anchor {name}", new SKRect(p.X, p.Y, p.X, p.Y), problems);
        var bin = Bin(layout.Trash!);
        Frame(layout, "the bin", bin, problems);
        var starts = ItemBoxes.Starts(layout).ToList();
        foreach (var s in starts) Frame(layout, $"{s.Item.Key} at {s.Anchor}", s.Bounds, problems);
        var ends = ItemBoxes.Ends(layout).ToList();
        foreach (var e in ends) Frame(layout, $"{e.Item.Key} placed at {e.Anchor}", e.Bounds, problems);

        foreach (var s in starts.Where(s => s.Bounds.IntersectsWith(bin)))
            problems.Add($"{s.Item.Key} at {s.Anchor} starts on the bin");
        for (var i = 0; i < starts.Count; i++)
            for (var j = i + 1; j < starts.Count; j++)
                if (starts[i].Item != starts[j].Item && !Belongs(starts[i].Item, starts[j].Item) && !Belongs(starts[j].Item, starts[i].Item)
                    && starts[i].Bounds.IntersectsWith(starts[j].Bounds))
                    problems.Add($"{starts[i].Item.Key} at {starts[i].Anchor} starts on {starts[j].Item.Key} at {starts[j].Anchor}");
        foreach (var s in starts)
            foreach (var e in ends)
                if (e.Item != s.Item && !Belongs(e.Item, s.Item) && s.Bounds.IntersectsWith(e.Bounds))
                    problems.Add($"{s.Item.Key} at {s.Anchor} lies where {e.Item.Key} ends ({e.Anchor})");
        return problems;
    }

    /// <summary>A turned place must be only a start, of an item that is picked up (a tapped item turns from its table angle), and turned a little.</summary>
    private static IEnumerable<string> Turns(RoomLayout layout, IReadOnlyList<TableItem> table)
    {
        foreach (var (name, p) in layout.Anchors.Where(a => a.Value.Angle != 0))
        {
            if (Math.Abs(p.Angle) > MaxTurn) yield return $"anchor {name} is turned {p.Angle}°, more than {MaxTurn}°";
            if (table.Any(i => i.Ends.Contains(name))) yield return $"anchor {name} is an end place and must not be turned";
            foreach (var i in table.Where(i => i.Starts.Contains(name) && i.Task is not ("move" or "moveAndChangeSprite" or "dispose")))
                yield return $"anchor {name} is turned, but {i.Key} ({i.Task}) is not picked up";
        }
    }

    private static void Frame(RoomLayout layout, string what, SKRect picture, List<string> problems)
    {
        foreach (var (aspect, ratio) in Aspects)
        {
            var r = OnScreen(layout, ratio, picture);
            var w = 1080 * ratio;
            var fault =
                r.Left < EdgeMargin ? "past the left edge" :
                r.Right > w - EdgeMargin ? "past the right edge" :
                r.Bottom > 1080 - EdgeMargin ? "past the bottom edge" :
                r.Top < HudBottom ? "under the top bar" :
                r.IntersectsWith(new SKRect(w / 2 - TrayHalfWidth, TrayTop, w / 2 + TrayHalfWidth, 1080)) ? "on the tool tray" : null;
            if (fault is null) continue;
            problems.Add($"{what} is {fault} at {aspect}");
            return;
        }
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
}
