/*
 * Checks room layouts and draws a picture of each for a person to look over. Run loads a layout,
 * prints what LayoutProblems finds and, unless a problem rules drawing out, has Draw build the
 * picture. Draw works in layers from the bottom up: the painted room, the shaded areas, end boxes,
 * swapped pictures, start items, then anchor names. The boxes come from ItemBoxes in picture
 * pixels, so every layer shares the canvas's coordinates without conversion.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// "rooms-check [N…]": draws docs/rooms/room{N}-anchors.png, the middle of each room picture with every anchor
/// named and the items that already have pictures drawn at their start anchors, and lists the layout's problems.
/// </summary>
public static class RoomsCheckCommand
{
    private static readonly SKColor StartColor = new(235, 90, 30);
    private static readonly SKColor EndColor = new(30, 110, 230);

    /// <summary>
    /// Returns 2 for bad arguments, 1 if any room failed to load or has a problem, otherwise 0.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!RoomArgs.TryParse(args, out var rooms)) return 2;
        var failed = false;
        foreach (var room in rooms)
        {
            RoomLayout layout;
            // A layout that cannot be loaded fails its own room only; the remaining rooms are
            // still checked.
            try { layout = RoomLayoutFile.Load(RepoPaths.LayoutFile(room)); }
            catch (InvalidDataException e) { Console.Error.WriteLine($"room {room}: {e.Message}"); failed = true; continue; }
            var problems = LayoutProblems.Find(layout);
            foreach (var p in problems) Console.WriteLine($"room {room}: {p}");
            // Notes are printed but leave the exit code alone.
            foreach (var p in LayoutProblems.NearWrongEnds(layout)) Console.WriteLine($"room {room}: note: {p}");
            failed |= problems.Count > 0;
            // These problems are recognised by the wording of their messages, so rewording one in
            // LayoutProblems means changing this test too. The room already counts as failed; only
            // its picture is skipped. Rooms with other problems are still drawn, so the fault can
            // be seen.
            if (problems.Any(p => p.EndsWith("is missing") || p.EndsWith("not in the room's table") || p.StartsWith("no size") || p.EndsWith("no bin"))) continue;
            using var picture = Draw(layout);
            PngFiles.Save(picture, RepoPaths.CheckPicture(room));
            Console.WriteLine($"room {room}: {RepoPaths.CheckPicture(room)} ({problems.Count} problems)");
        }
        return failed ? 1 : 0;
    }

    private static SKBitmap Draw(RoomLayout layout)
    {
        // Painted afresh, so the check always matches the layout as it is now.
        using var room = RoomPicture.Paint(layout);
        var bitmap = new SKBitmap(1920, 1080);
        using var c = new SKCanvas(bitmap);
        // Copies columns 320 to 2240 of the 2560 wide picture at full size, which drops both
        // margins. An anchor at x = 100 therefore lands on column 100 of the check picture.
        using (var image = SKImage.FromBitmap(room))
            c.DrawImage(image, new SKRect(RoomPicture.Margin, 0, RoomPicture.Margin + 1920, 1080), new SKRect(0, 0, 1920, 1080), SKSamplingOptions.Default);
        SafeArea(c, layout);
        var items = ItemPictures(layout);
        // Ends go down before starts, so a start item stays visible where the two overlap.
        foreach (var e in ItemBoxes.Ends(layout))
            Outline(c, e, EndColor, dashed: true);
        AfterPictures(c, layout);
        foreach (var s in ItemBoxes.Starts(layout))
        {
            if (items.TryGetValue(s.Item.Template, out var pic)) DrawItem(c, s, pic);
            else Outline(c, s, StartColor, dashed: false);
        }
        using var font = new SKFont(CheckFont.Typeface, 17);
        // Sorting by first letter draws the "A" anchors before those with later letters. Names
        // must have at least one character, here and for the colour below.
        foreach (var (name, p) in layout.Anchors.OrderBy(a => a.Key[0]))
        {
            var col = name[0] == 'A' ? StartColor : EndColor;
            using (var ring = Paint.Fill(SKColors.White)) c.DrawCircle(p.X, p.Y, 7, ring);
            using (var dot = Paint.Fill(col)) c.DrawCircle(p.X, p.Y, 5, dot);
            // "A" names sit above their dot and the others below it, so two anchors at nearly the
            // same place can both be read.
            var dy = name[0] == 'A' ? -10 : 24;
            // The wide white stroke has to come before the coloured text, which it would otherwise
            // cover.
            using var halo = Paint.Stroke(SKColors.White, 5);
            c.DrawText(name, p.X + 9, p.Y + dy, SKTextAlign.Left, font, halo);
            using var text = Paint.Fill(col);
            c.DrawText(name, p.X + 9, p.Y + dy, SKTextAlign.Left, font, text);
        }
        // The bitmaps from ItemPictures belong to this method and are needed until the start items
        // are drawn.
        foreach (var b in items.Values) b.Dispose();
        return bitmap;
    }

    /// <summary>Shades what lies outside the play frame at some aspect, and the tool tray.</summary>
    private static void SafeArea(SKCanvas c, RoomLayout layout)
    {
        // The shade is translucent, so overlapping rectangles would show darker. The top and
        // bottom bands take the full width and the side bands only the height between them; the
        // tray is cut off at the safe area's bottom for the same reason.
        using var shade = Paint.Fill(new SKColor(20, 20, 40, 70));
        var safe = LayoutProblems.SafeInPicture(layout);
        c.DrawRect(new SKRect(0, 0, 1920, safe.Top), shade);
        c.DrawRect(new SKRect(0, safe.Bottom, 1920, 1080), shade);
        c.DrawRect(new SKRect(0, safe.Top, safe.Left, safe.Bottom), shade);
        c.DrawRect(new SKRect(safe.Right, safe.Top, 1920, safe.Bottom), shade);
        var tray = LayoutProblems.TrayInPicture(layout);
        c.DrawRect(new SKRect(tray.Left, tray.Top, tray.Right, Math.Min(tray.Bottom, safe.Bottom)), shade);
        if (layout.Trash is { } t)
        {
            using var ring = Paint.Stroke(new SKColor(40, 160, 60, 200), 3);
            ring.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            c.DrawRect(LayoutProblems.Bin(t), ring);
        }
    }

    /// <summary>
    /// Templates without a picture file are left out, which makes Draw outline their items instead.
    /// The caller disposes the bitmaps.
    /// </summary>
    private static Dictionary<string, SKBitmap> ItemPictures(RoomLayout layout)
    {
        var found = new Dictionary<string, SKBitmap>();
        foreach (var t in layout.Sizes.Keys)
            if (PngFiles.TryLoad(Path.Combine(RepoPaths.ItemFolder(layout.Room), t + ".png")) is { } b)
                found[t] = b;
        return found;
    }

    /// <summary>Swapped pictures ("_B") whose pictures exist, drawn faintly where they will appear, at their "_A"'s pixel scale.</summary>
    private static void AfterPictures(SKCanvas c, RoomLayout layout)
    {
        var folder = RepoPaths.ItemFolder(layout.Room);
        foreach (var item in RoomTables.Of(layout.Room).Where(i => i.Task == "changeSprite" && i.Template.Contains("_A")))
        {
            using var before = PngFiles.TryLoad(Path.Combine(folder, item.Template + ".png"));
            using var after = PngFiles.TryLoad(Path.Combine(folder, item.Template.Replace("_A", "_B") + ".png"));
            if (before is null || after is null || !layout.Anchors.TryGetValue(item.EndAnchor, out var at)) continue;
            var (w, _) = ItemBoxes.SizeOf(layout, item);
            // Screen pixels per pixel of the "_A" picture, applied to the "_B" picture so that
            // both keep one scale. If "_A" is 240 wide and shown at 120, the unit is 0.5 and a
            // "_B" 300 wide is shown at 150.
            var unit = w / before.Width;
            var box = new ItemBox(item, item.EndAnchor, false, new SKPoint(at.X, at.Y), after.Width * unit, after.Height * unit * item.ScaleY / item.ScaleX, item.FinalRot);
            DrawItem(c, box, after, 0.5f);
        }
    }

    private static void DrawItem(SKCanvas c, ItemBox s, SKBitmap pic, float alpha = 1)
    {
        var w = s.Width;
        // An alpha below 1 also marks a swapped picture, whose box already has its height worked
        // out. At full alpha the height follows the picture's own proportions: a box 100 wide with
        // a 200 × 300 picture and equal scales gives 150.
        var h = alpha < 1 ? s.Height : s.Width * pic.Height / pic.Width * (s.Item.ScaleY / s.Item.ScaleX);
        c.Save();
        c.Translate(s.Centre.X, s.Centre.Y);
        // Skia turns clockwise for positive degrees with y down, while item rotations count
        // anticlockwise, hence the minus sign.
        c.RotateDegrees(-s.Rotation);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        using var image = SKImage.FromBitmap(pic);
        c.DrawImage(image, new SKRect(-w / 2, -h / 2, w / 2, h / 2), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        c.Restore();
    }

    private static void Outline(SKCanvas c, ItemBox s, SKColor col, bool dashed)
    {
        c.Save();
        c.Translate(s.Centre.X, s.Centre.Y);
        c.RotateDegrees(-s.Rotation);
        var r = new SKRect(-s.Width / 2, -s.Height / 2, s.Width / 2, s.Height / 2);
        using (var fill = Paint.Fill(col.WithAlpha(dashed ? (byte)25 : (byte)60))) c.DrawRoundRect(r, 10, 10, fill);
        using var line = Paint.Stroke(col.WithAlpha(220), 2.5f);
        if (dashed) line.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawRoundRect(r, 10, 10, line);
        c.Restore();
        // The key is written after Restore, so it stays upright however the box is turned.
        using var font = new SKFont(CheckFont.Typeface, 13);
        using var text = Paint.Fill(Paint.Darker(col, 0.3f));
        c.DrawText(s.Item.Key, s.Centre.X, s.Centre.Y + s.Height / 2 - 6, SKTextAlign.Center, font, text);
    }
}
