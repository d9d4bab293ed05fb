using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// A container that takes several things shows a soft hollow where each will lie, so a player sees where to
/// aim. The hollows sit at the contents' end places, in the holder picture's own units.
/// </summary>
public static class Hollows
{
    /// <summary>The end places, inside the picture, of the items that go into this holder when it takes two or more.</summary>
    public static IReadOnlyList<(SKPoint Centre, float Width)> Of(RoomLayout layout, string holder, HolderPicture shape)
    {
        if (HolderPlace(layout, holder) is not { } at) return [];
        return Places(layout, holder)
            .Select(p => (Centre: new SKPoint(p.Centre.X - at.X + shape.W / 2, p.Centre.Y - at.Y + shape.H / 2), p.Width))
            .Where(p => Inside(p.Centre, shape))
            .ToList();
    }

    /// <summary>The end places of every holder's contents that its own picture does not cover: shelves and drums
    /// painted in the room picture behind a door or lid, in room picture units.</summary>
    public static IReadOnlyList<(SKPoint Centre, float Width)> InRoom(RoomLayout layout)
    {
        var found = new List<(SKPoint, float)>();
        foreach (var holder in RoomTables.Of(layout.Room).Select(i => i.Holder).Where(h => h.Length > 0).Distinct())
        {
            var at = HolderPlace(layout, holder);
            layout.Pictures.TryGetValue(holder, out var shape);
            foreach (var p in Places(layout, holder))
                if (shape is null || at is null || !Inside(new SKPoint(p.Centre.X - at.Value.X + shape.W / 2, p.Centre.Y - at.Value.Y + shape.H / 2), shape))
                    found.Add(p);
        }
        return found;
    }

    private static bool Inside(SKPoint p, HolderPicture shape) => p.X >= 0 && p.Y >= 0 && p.X <= shape.W && p.Y <= shape.H;

    private static SKPoint? HolderPlace(RoomLayout layout, string holder) =>
        RoomTables.Of(layout.Room).FirstOrDefault(i => i.Template == holder) is { } self && layout.Anchors.TryGetValue(self.Starts[0], out var at)
            ? new SKPoint(at.X, at.Y) : null;

    /// <summary>Where each item a holder takes ends, when it takes two or more, with the width the item lies at
    /// (things that vanish into it get the size of a folded one).</summary>
    private static List<(SKPoint Centre, float Width)> Places(RoomLayout layout, string holder)
    {
        var contents = RoomTables.Of(layout.Room).Where(i => i.Holder == holder && i.EndAnchor.Length > 0).ToList();
        var found = new List<(SKPoint, float)>();
        if (contents.Count < 2) return found;
        foreach (var item in contents)
        {
            if (!layout.Anchors.TryGetValue(item.EndAnchor, out var end)) continue;
            var size = layout.Sizes.TryGetValue(item.Template, out var s) ? s : 70f;
            found.Add((new SKPoint(end.X, end.Y), Math.Clamp(size * (item.EndScale > 0.1f ? item.EndScale : 0.5f), 30, 90)));
        }
        return found;
    }

    /// <summary>A pressed-in oval, darker in the middle with a light lip on its near side.</summary>
    public static void Paint(SKCanvas c, IEnumerable<(SKPoint Centre, float Width)> hollows)
    {
        foreach (var (p, w) in hollows)
        {
            var rx = w * 0.42f; var ry = w * 0.2f;
            using (var dent = Rooms.Paint.Blurred(new SKColor(60, 35, 25, 50), ry * 0.35f))
                c.DrawOval(p, new SKSize(rx, ry), dent);
            using (var core = Rooms.Paint.Blurred(new SKColor(60, 35, 25, 34), ry * 0.25f))
                c.DrawOval(new SKPoint(p.X, p.Y - ry * 0.15f), new SKSize(rx * 0.7f, ry * 0.6f), core);
            using var lip = Rooms.Paint.Stroke(new SKColor(255, 250, 240, 150), 2f);
            c.DrawArc(new SKRect(p.X - rx, p.Y - ry, p.X + rx, p.Y + ry), 20, 140, false, lip);
        }
    }
}
