using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Where an item's picture lies at one of its anchors, from the layout's sizes and the table's scale and turn.</summary>
public readonly record struct ItemBox(TableItem Item, string Anchor, bool AtStart, SKPoint Centre, float Width, float Height, float Rotation)
{
    /// <summary>The axis-aligned bounds of the turned picture.</summary>
    public SKRect Bounds
    {
        get
        {
            var a = Rotation * MathF.PI / 180;
            var cos = MathF.Abs(MathF.Cos(a)); var sin = MathF.Abs(MathF.Sin(a));
            var w = Width * cos + Height * sin; var h = Width * sin + Height * cos;
            return new SKRect(Centre.X - w / 2, Centre.Y - h / 2, Centre.X + w / 2, Centre.Y + h / 2);
        }
    }
}

public static class ItemBoxes
{
    public static (float W, float H) SizeOf(RoomLayout layout, TableItem item)
    {
        var first = RoomTables.FirstScale(layout.Room, item.Template);
        var w = layout.Sizes[item.Template] * item.ScaleX / first.X;
        var h = w * AspectOf(layout, item.Template) * item.ScaleY / item.ScaleX;
        return (w, h);
    }

    private static readonly Dictionary<string, float> PictureAspects = new();

    /// <summary>Height ÷ width as the game draws the template: its picture's, where it has one, else the layout's.</summary>
    private static float AspectOf(RoomLayout layout, string template)
    {
        var path = Path.Combine(RepoPaths.ItemFolder(layout.Room), template + ".png");
        lock (PictureAspects)
        {
            if (PictureAspects.TryGetValue(path, out var known)) return known;
            using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
            return PictureAspects[path] = codec is null ? layout.AspectOf(template) : (float)codec.Info.Height / codec.Info.Width;
        }
    }

    /// <summary>Every start place of every item (all alternatives).</summary>
    public static IEnumerable<ItemBox> Starts(RoomLayout layout)
    {
        foreach (var item in RoomTables.Of(layout.Room))
        {
            var (w, h) = SizeOf(layout, item);
            foreach (var a in item.Starts)
                if (layout.Anchors.TryGetValue(a, out var p))
                    yield return new ItemBox(item, a, true, new SKPoint(p.X, p.Y), w, h, item.StartRot + p.Angle);
        }
    }

    /// <summary>Where placed items rest and stay visible (moved items, swapped pictures), one per end anchor.</summary>
    public static IEnumerable<ItemBox> Ends(RoomLayout layout)
    {
        foreach (var item in RoomTables.Of(layout.Room))
        {
            if (!item.IsPlacedVisibly || !layout.Anchors.TryGetValue(item.EndAnchor, out var p)) continue;
            var (w, h) = SizeOf(layout, item);
            yield return new ItemBox(item, item.EndAnchor, false, new SKPoint(p.X, p.Y), w * item.EndScale, h * item.EndScale, item.FinalRot);
        }
    }
}
