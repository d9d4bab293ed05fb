/*
 * Paints the hall furniture: a shoe rack, a door and a bench. The rack and the bench are assembled
 * from boxes that the Perspective works out from a piece's position, depth and gap, while the door
 * is drawn flat and takes just the floor line from the view. Nothing sorts the parts by depth, so
 * the order of the calls decides what covers what: shadows and rear parts come first, top boards
 * and cushions last.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Hall pieces: a shoe rack, the front door and a bench (the coat pegs are the hooks kind).</summary>
public static class Hall
{
    /// <summary>A low shoe rack: a top board and a slatted shelf between two sides.</summary>
    public static void ShoeRack(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E2B07E");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 12);
        BoxPainter.WallShadow(c, b);
        var f = b.Front;
        // Back panel, then the shelves and the two sides.
        using (var back = Paint.Vertical(b.Back.Top, b.Back.Bottom, Paint.Darker(col, 0.3f), Paint.Darker(col, 0.4f)))
            c.DrawRect(b.Back, back);
        var mid = f.Top + f.Height * 0.52f;
        // The lower shelf starts 16 above the bottom and is 12 thick, which leaves 4 units of air
        // under it.
        foreach (var y in new[] { mid, f.Bottom - 16 })
        {
            // The 14 taken off at either end is the thickness of the side boards, so the shelf
            // fits between them.
            var shelf = view.BoxOf(f.Left + 14, y, f.Width - 28, 12, p.Depth - 4, p.Gap + 2);
            BoxPainter.Faces(c, shelf, Paint.Lighter(col, 0.05f), 3);
            using var slats = Paint.Stroke(Paint.Darker(col, 0.25f), 2);
            for (var k = 1; k < 4; k++)
            {
                // The slat lines lie on the shelf's top face, a quarter, a half and three quarters
                // of the way from its front edge to its back edge.
                var t = k / 4f;
                c.DrawLine(shelf.Front.Left, shelf.Front.Top + (shelf.Back.Top - shelf.Front.Top) * t + 1,
                    shelf.Front.Right, shelf.Front.Top + (shelf.Back.Top - shelf.Front.Top) * t + 1, slats);
            }
        }
        foreach (var x in new[] { f.Left, f.Right - 14 })
        {
            var side = view.BoxOf(x, f.Top, 14, f.Height, p.Depth, p.Gap);
            BoxPainter.Faces(c, side, Paint.Darker(col, 0.06f), 4);
        }
        // The board begins 14 above the rack's box and is 18 thick, so it overlaps the sides by 4
        // and hides their upper ends. It is painted last for that reason.
        var top = view.BoxOf(f.Left - 6, f.Top - 14, f.Width + 12, 18, p.Depth + 4, p.Gap);
        BoxPainter.Faces(c, top, col, 5);
    }

    /// <summary>The front door in its frame, set into the wall and standing on the floor line.</summary>
    public static void Door(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#8FBFE0");
        // The piece's Y sets the top of the frame, 200 if absent. The bottom is the floor line
        // whatever height the piece states.
        var frame = new SKRect(p.X - 16, p.Y ?? 200, p.X + p.W + 16, view.View.FloorY);
        using (var fp = Paint.Vertical(frame.Top, frame.Bottom, Paint.Hex("#FFFFFF"), Paint.Hex("#EDE6DC")))
            c.DrawRoundRect(frame, 6, 6, fp);
        var door = new SKRect(p.X, frame.Top + 14, p.X + p.W, frame.Bottom);
        // The leaf painted next is inset by 3, so this shade remains as a thin dark gap at the top
        // and sides.
        using (var shade = Paint.Vertical(door.Top, door.Top + 20, new SKColor(50, 40, 40, 80), new SKColor(50, 40, 40, 0)))
            c.DrawRect(door, shade);
        Paint.SoftBox(c, new SKRect(door.Left + 3, door.Top + 3, door.Right - 3, door.Bottom), 6, col, 0.15f);
        // Two panels and a little round window.
        foreach (var (t0, t1) in new[] { (0.3f, 0.6f), (0.66f, 0.94f) })
        {
            var pr = new SKRect(door.Left + 22, door.Top + door.Height * t0, door.Right - 22, door.Top + door.Height * t1);
            using var light = Paint.Stroke(Paint.Lighter(col, 0.45f), 3);
            c.DrawRoundRect(pr, 8, 8, light);
            // The dark outline is shifted 3 right and down from the light one, and the pair reads
            // as a raised edge.
            using var dark = Paint.Stroke(Paint.Darker(col, 0.18f), 3);
            c.DrawRoundRect(new SKRect(pr.Left + 3, pr.Top + 3, pr.Right + 3, pr.Bottom + 3), 8, 8, dark);
        }
        // The radius follows the width but the centre follows the height. A door 200 wide has a
        // rim of radius 50, which clears the upper panel once the door is taller than about 357.
        var wr = door.Width * 0.22f;
        using (var rim = Paint.Fill(Paint.Hex("#FFFFFF"))) c.DrawCircle(door.MidX, door.Top + door.Height * 0.16f, wr + 6, rim);
        using (var glass = Paint.Vertical(door.Top, door.Top + door.Height * 0.3f, Paint.Hex("#8ED0F2"), Paint.Hex("#CDEBFA")))
            c.DrawCircle(door.MidX, door.Top + door.Height * 0.16f, wr, glass);
        Storage.Knob(c, door.Right - 24, door.Top + door.Height * 0.58f, 10, Paint.Hex("#F2C14E"));
    }

    /// <summary>A wooden bench with a cushion.</summary>
    public static void Bench(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#D9A06E");
        var cushion = FurniturePainter.AccentOf(p, "#F59AB5");
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 14, 0.28f);
        var f = whole.Front;
        // The seat starts 14 below the top and the 16-thick cushion starts at the top, so they
        // overlap by 2 and leave no gap.
        var seat = view.BoxOf(f.Left, f.Top + 14, f.Width, 22, p.Depth, p.Gap);
        using (var legs = Paint.Vertical(seat.Front.Bottom, f.Bottom, Paint.Darker(col, 0.2f), Paint.Darker(col, 0.4f)))
        {
            // Rear legs are placed from the back rectangle and are narrower, 14 against 18, which
            // suits their distance. Both pairs end 10 in from the sides, and their tops run up
            // behind the seat painted afterwards.
            foreach (var x in new[] { whole.Back.Left + 10, whole.Back.Right - 24 })
                c.DrawRoundRect(new SKRect(x, seat.Back.Bottom - 2, x + 14, whole.Back.Bottom), 4, 4, legs);
            foreach (var x in new[] { f.Left + 10, f.Right - 28 })
                c.DrawRoundRect(new SKRect(x, seat.Front.Bottom - 4, x + 18, f.Bottom), 5, 5, legs);
        }
        BoxPainter.Faces(c, seat, col, 5);
        var pad = view.BoxOf(f.Left + 10, f.Top, f.Width - 20, 16, p.Depth - 12, p.Gap + 6);
        BoxPainter.Faces(c, pad, cushion, 8, Paint.Lighter(cushion, 0.15f));
    }
}
