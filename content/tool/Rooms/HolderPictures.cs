using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// Paints the holder items that belong to the room's furniture (open drawers, doors, lids, curtains) into
/// content/assets/items/room{N}/. Each is painted as seen, then turned back by the rotation the game gives it,
/// at two picture pixels per screen pixel.
/// </summary>
public static class HolderPictures
{
    public const float PixelsPerUnit = 2;

    private delegate void Painter(SKCanvas c, float w, float h, HolderPicture shape);

    private static readonly Dictionary<string, Painter> Painters = new(StringComparer.Ordinal)
    {
        ["open-drawer"] = Holders.OpenDrawer,
        ["open-cabinet-door"] = Holders.OpenCabinetWithDoor,
        ["porthole-open"] = Holders.PortholeOpen,
        ["porthole-shut"] = Holders.PortholeShut,
        ["cupboard-door-open"] = Holders.CupboardDoorOpen,
        ["cupboard-doors-shut"] = Holders.CupboardDoorsShut,
        ["bread-lid-open"] = Holders.BreadLidOpen,
        ["bread-lid-shut"] = Holders.BreadLidShut,
        ["chest-lid-open"] = Holders.ChestLidOpen,
        ["chest-lid-shut"] = Holders.ChestLidShut,
        ["curtain-messy"] = Holders.CurtainMessy,
        ["curtain-neat"] = Holders.CurtainNeat,
        ["dust-sheet"] = Holders.DustSheet,
    };

    public static IEnumerable<string> Paint(RoomLayout layout)
    {
        foreach (var (name, shape) in layout.Pictures)
        {
            if (shape.Variant is null || !Painters.TryGetValue(shape.Variant, out var painter))
                throw new InvalidDataException($"picture {name}: unknown kind \"{shape.Variant}\"");
            var (rot, sx, sy) = Placement(layout, name);
            CheckSize(layout, name, shape, rot);
            using var seen = new SKBitmap((int)MathF.Round(shape.W * PixelsPerUnit), (int)MathF.Round(shape.H * PixelsPerUnit));
            using (var c = new SKCanvas(seen))
            {
                c.Clear(SKColors.Transparent);
                c.Scale(PixelsPerUnit);
                c.Save();
                painter(c, shape.W, shape.H, shape);
                c.Restore();
                Hollows.Paint(c, Hollows.Of(layout, name, shape));
            }
            using var stored = Unturn(seen, rot, sy / sx);
            var path = Path.Combine(RepoPaths.ItemFolder(layout.Room), name + ".png");
            PngFiles.Save(stored, path);
            yield return path;
        }
    }

    /// <summary>The game's turn of the picture (counter-clockwise degrees) and the table scale it is shown at.</summary>
    public static (int Rot, float Sx, float Sy) Placement(RoomLayout layout, string name)
    {
        var table = RoomTables.Of(layout.Room);
        if (table.FirstOrDefault(i => i.Template == name) is { } item)
            return (Quarter(item.StartRot), item.ScaleX, item.ScaleY);
        if (table.FirstOrDefault(i => i.Template.Replace("_A", "_B") == name) is { } before)
            return (Quarter(before.FinalRot), before.ScaleX, before.ScaleY);
        throw new InvalidDataException($"picture {name}: the room's table has no such item");
    }

    private static int Quarter(float degrees) => ((int)MathF.Round(degrees / 90) % 4 + 4) % 4 * 90;

    /// <summary>The layout's size and aspect of a holder must be those of the picture painted for it.</summary>
    private static void CheckSize(RoomLayout layout, string name, HolderPicture shape, int rot)
    {
        if (!layout.Sizes.TryGetValue(name, out var size)) return;
        var (w, h) = rot % 180 == 0 ? (shape.W, shape.H) : (shape.H, shape.W);
        if (MathF.Abs(size - w) > 0.5f || MathF.Abs(layout.AspectOf(name) * w - h) > 1f)
            throw new InvalidDataException($"picture {name}: sizes says {size} wide, aspect {layout.AspectOf(name):0.###}; the picture is {w} × {h} as the game holds it (size {w}, aspect {h / w:0.###})");
    }

    /// <summary>Turns the painted picture clockwise by rot, so the game's counter-clockwise turn shows it upright,
    /// and stretches it for a scale whose y differs from its x.</summary>
    private static SKBitmap Unturn(SKBitmap seen, int rot, float yOverX)
    {
        var turned = rot % 180 == 0;
        var w = turned ? seen.Width : seen.Height;
        var h = (int)MathF.Round((turned ? seen.Height : seen.Width) / yOverX);
        var result = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(result);
        c.Clear(SKColors.Transparent);
        c.Scale(1, 1 / yOverX);
        c.Translate(w / 2f, h * yOverX / 2f);
        c.RotateDegrees(rot);
        using var image = SKImage.FromBitmap(seen);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(image, new SKRect(-seen.Width / 2f, -seen.Height / 2f, seen.Width / 2f, seen.Height / 2f), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return result;
    }
}
