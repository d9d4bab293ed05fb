/*
 * Paints the kitchen furniture on a Skia canvas, each piece from the position, size and colours in
 * its FurniturePiece. The methods keep no state between calls and paint from back to front, so the
 * order of the drawing calls decides what covers what. Counter, BreadBox, Stove and Fridge get
 * their front, back and top faces from the Perspective; KitchenSink, KnifeBlock, UtensilJar and
 * Hood ignore it and work on a flat rectangle, with a fixed height when Y is null. Many insets are
 * fixed canvas units beside fractions of the size, so unusually small pieces can distort the
 * details.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Kitchen pieces: base units with a worktop, an open wall cupboard, stove and hood, sink, bread box, knife block, jar, fridge.</summary>
public static class Kitchen
{
    /// <summary>Base units under a worktop; Count units, each a drawer over a door.</summary>
    public static void Counter(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFF4E2");
        var top = FurniturePainter.AccentOf(p, "#E2B07E");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 12);
        var f = b.Front;
        const float kick = 18;
        // The dark recess spans the lowest 18 units and is set in by 6 at each side. It stays
        // visible because the body, painted next, stops above it.
        using (var recess = Paint.Fill(Paint.Darker(col, 0.45f)))
            c.DrawRect(new SKRect(f.Left + 6, f.Bottom - kick, f.Right - 6, f.Bottom), recess);
        // The worktop takes the top 24 units and the recess the bottom 18. With a front 200 high
        // the body is 158 high, from f.Top + 24 to f.Top + 182.
        var body = view.BoxOf(f.Left, f.Top + 24, f.Width, f.Height - 24 - kick, p.Depth - 8, p.Gap);
        BoxPainter.Faces(c, body, col, 6);
        var bf = body.Front;
        // A Count of zero or less still gives one unit and keeps the division below from failing.
        var n = Math.Max(p.Count, 1);
        var w = bf.Width / n;
        var knob = Paint.Hex("#C9A25A");
        for (var i = 0; i < n; i++)
        {
            // Each unit gives up 6 on both sides, so neighbouring fronts stand 12 apart. With a
            // body 300 wide and three units, unit 1 runs from bf.Left + 106 to bf.Left + 194.
            var x0 = bf.Left + i * w + 6; var x1 = bf.Left + (i + 1) * w - 6;
            Storage.DrawerFront(c, new SKRect(x0, bf.Top + 8, x1, bf.Top + 48), col, knob, true);
            // Even units pass an x 16 inside the right edge and odd units one 16 inside the left,
            // so units 0 and 1 have theirs on the sides that meet.
            Storage.Door(c, new SKRect(x0, bf.Top + 58, x1, bf.Bottom - 8), col, knob, i % 2 == 0 ? x1 - 16 : x0 + 16);
        }
        // Painted last so that it covers the top of the body. It sticks out 8 on both sides and is
        // 16 deeper than the body, which gives the overhang.
        var worktop = view.BoxOf(f.Left - 8, f.Top, f.Width + 16, 24, p.Depth + 8, p.Gap);
        BoxPainter.Faces(c, worktop, top, 5, Paint.Lighter(top, 0.15f));
    }

    /// <summary>A wall cupboard whose door is an item: the shelves inside show.</summary>
    public static void OpenCupboard(SKCanvas c, FurniturePiece p, Perspective view) => Storage.OpenCabinet(c, p, view);

    /// <summary>The bread box's body, open at the top; its lid is an item.</summary>
    public static void BreadBox(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E4A86C");
        var b = view.BoxOf(p);
        Paint.FloorShadow(c, b.Front.MidX + 6, b.Front.Bottom, b.Front.Width * 0.55f, 8, 0.3f);
        BoxPainter.Faces(c, b, col, 10, Paint.Darker(col, 0.45f));
        // Covers the top face that Faces has just painted, darkest at the back edge, so that the
        // box looks hollow. Painting it before Faces would hide it.
        using (var inside = Paint.Vertical(b.Back.Top, b.Front.Top, Paint.Darker(col, 0.6f), Paint.Darker(col, 0.4f)))
            Paint.Polygon(c, inside, b.Top);
        var f = b.Front;
        using var slat = Paint.Stroke(Paint.Darker(col, 0.18f).WithAlpha(120), 2);
        // Slats keep 16 from the top and stop short of the last 8 units. A front 60 high gets them
        // at 16, 30 and 44; the next, at 58, is past the limit of 52.
        for (var y = f.Top + 16; y < f.Bottom - 8; y += 14)
            c.DrawLine(f.Left + 8, y, f.Right - 8, y, slat);
    }

    /// <summary>A sink set into the worktop below it: a basin drawn on the top face and a tall tap.</summary>
    public static void KitchenSink(SKCanvas c, FurniturePiece p, Perspective view)
    {
        // Y is the top of the basin on the worktop's surface, so the sink has to be painted after
        // the counter to be seen.
        var r = new SKRect(p.X, p.Y ?? 440, p.X + p.W, (p.Y ?? 440) + p.H);
        using (var rim = Paint.Vertical(r.Top, r.Bottom, Paint.Hex("#D9DEE6"), Paint.Hex("#F2F4F8")))
            c.DrawRoundRect(r, 12, 8, rim);
        var inner = SKRect.Inflate(r, -8, -5);
        using (var basin = Paint.Vertical(inner.Top, inner.Bottom, Paint.Hex("#8D97A5"), Paint.Hex("#C6CDD7")))
            c.DrawRoundRect(inner, 10, 6, basin);
        var tx = r.MidX; var ty = r.Top - 2;
        // The gradient is fixed to the canvas, not to a shape. The column therefore runs from
        // light to dark, while the two knobs near ty take only its dark end.
        using var chrome = Paint.Vertical(ty - 70, ty, Paint.Hex("#F4F6FA"), Paint.Hex("#9AA3B0"));
        c.DrawRoundRect(new SKRect(tx - 7, ty - 60, tx + 7, ty + 2), 5, 5, chrome);
        using var neck = Paint.Stroke(Paint.Hex("#C3CAD4"), 9);
        using var path = new SKPathBuilder();
        // The neck starts 2 below the column's top at ty - 60, so the two join without a gap.
        path.MoveTo(tx, ty - 58);
        path.QuadTo(tx, ty - 84, tx + 26, ty - 80);
        path.LineTo(tx + 34, ty - 62);
        c.DrawPath(path, neck);
        c.DrawCircle(tx - 24, ty - 4, 8, chrome);
        c.DrawCircle(tx + 24, ty - 4, 8, chrome);
    }

    /// <summary>A wooden knife block with two handles in it, X and Y its top-left.</summary>
    public static void KnifeBlock(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#B97A4A");
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 5, r.Bottom, r.Width * 0.7f, 6, 0.32f);
        // The handles reach 6 below the block's top edge and are painted before the body, which
        // hides their lower ends and makes them look pushed in.
        using (var handle = Paint.Vertical(r.Top - 30, r.Top + 6, Paint.Hex("#4A4A5A"), Paint.Hex("#2C2C38")))
        {
            // Turns the canvas about a point on the top edge so that the handle leans left.
            // Restore must follow before the next handle, or the turns would add up and tilt the
            // body too.
            c.Save(); c.RotateDegrees(-14, r.Left + r.Width * 0.3f, r.Top);
            c.DrawRoundRect(new SKRect(r.Left + r.Width * 0.2f, r.Top - 30, r.Left + r.Width * 0.2f + 10, r.Top + 6), 4, 4, handle);
            c.Restore();
            c.Save(); c.RotateDegrees(-14, r.Left + r.Width * 0.62f, r.Top);
            c.DrawRoundRect(new SKRect(r.Left + r.Width * 0.55f, r.Top - 24, r.Left + r.Width * 0.55f + 10, r.Top + 6), 4, 4, handle);
            c.Restore();
        }
        using var body = Paint.Horizontal(r.Left, r.Right, Paint.Lighter(col, 0.2f), col, Paint.Darker(col, 0.25f));
        Paint.Polygon(c, body, new(r.Left + r.Width * 0.15f, r.Top), new(r.Right, r.Top + r.Height * 0.12f), new(r.Right, r.Bottom), new(r.Left, r.Bottom));
        using var slot = Paint.Fill(Paint.Darker(col, 0.55f));
        for (var i = 0; i < 3; i++)
        {
            // Slots start at 30, 50 and 70 percent of the width, each 2 lower than the last
            // because the block's top edge falls towards the right.
            var x = r.Left + r.Width * (0.3f + i * 0.2f);
            c.DrawRoundRect(new SKRect(x, r.Top + 2 + i * 2, x + r.Width * 0.12f, r.Top + 7 + i * 2), 2, 2, slot);
        }
    }

    /// <summary>An earthenware jar for spoons and forks, X and Y its top-left.</summary>
    public static void UtensilJar(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#7FC3E0");
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 5, r.Bottom, r.Width * 0.6f, 6, 0.32f);
        using (var body = Paint.Horizontal(r.Left, r.Right, Paint.Lighter(col, 0.3f), col, Paint.Darker(col, 0.25f)))
            c.DrawRoundRect(r, 10, 10, body);
        // The oval's centre is 5 below the top and its half height is 6, so it rises 1 above the
        // body and hides the straight upper edge.
        using (var mouth = Paint.Fill(Paint.Darker(col, 0.45f)))
            c.DrawOval(r.MidX, r.Top + 5, r.Width / 2 - 3, 6, mouth);
        using var band = Paint.Stroke(SKColors.White.WithAlpha(170), 4);
        c.DrawLine(r.Left + 4, r.Top + r.Height * 0.45f, r.Right - 4, r.Top + r.Height * 0.45f, band);
    }

    /// <summary>A cooker: oven door with a window and a handle, knobs, and a hob with rings on its top.</summary>
    public static void Stove(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F2F4F8");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 12);
        BoxPainter.Faces(c, b, col, 8, Paint.Hex("#3E4350"));
        var f = b.Front;
        foreach (var (cx, rr) in new[] { (0.3f, 0.2f), (0.7f, 0.16f) })
        {
            // Takes the same fraction along the front and back edges of the hob; halfway between
            // them is the middle of the top face, with the perspective shift included.
            var t0 = new SKPoint(f.Left + f.Width * cx, f.Top); var t1 = new SKPoint(b.Back.Left + b.Back.Width * cx, b.Back.Top);
            var mid = new SKPoint((t0.X + t1.X) / 2, (t0.Y + t1.Y) / 2);
            using var ring = Paint.Stroke(Paint.Hex("#6A7080"), 4);
            // The ring is flattened by the hob's depth on screen. With the front edge at 600 and
            // the back edge at 560 it is centred at 580 with a vertical radius of 12.8. The back
            // edge must lie above the front one, or the radius turns negative.
            c.DrawOval(mid.X, mid.Y, f.Width * rr, (t0.Y - t1.Y) * 0.32f, ring);
        }
        var panel = new SKRect(f.Left + 10, f.Top + 10, f.Right - 10, f.Top + 44);
        using (var pp = Paint.Vertical(panel.Top, panel.Bottom, Paint.Darker(col, 0.08f), Paint.Darker(col, 0.14f)))
            c.DrawRoundRect(panel, 8, 8, pp);
        for (var i = 0; i < 4; i++)
        {
            // Knob centres fall at 15, 38, 61 and 84 percent of the panel's width, which is nearly
            // symmetrical.
            var x = panel.Left + panel.Width * (0.15f + i * 0.23f);
            using var k = Paint.Radial(new SKPoint(x - 3, panel.MidY - 3), 12, Paint.Hex("#FFFFFF"), Paint.Hex("#9AA3B0"));
            c.DrawCircle(x, panel.MidY, 9, k);
        }
        var door = new SKRect(f.Left + 12, panel.Bottom + 12, f.Right - 12, f.Bottom - 14);
        Paint.SoftBox(c, door, 10, Paint.Lighter(col, 0.04f), 0.1f);
        var glass = new SKRect(door.Left + 20, door.Top + 36, door.Right - 20, door.Bottom - 20);
        using (var gp = Paint.Vertical(glass.Top, glass.Bottom, Paint.Hex("#3C3A44"), Paint.Hex("#5A4A48")))
            c.DrawRoundRect(glass, 8, 8, gp);
        // Fades to the same orange at zero alpha, so no dark fringe appears, and reuses the glass
        // shape so that the glow cannot spill onto the door.
        using (var glow = Paint.Radial(new SKPoint(glass.MidX, glass.Bottom), glass.Width * 0.6f, new SKColor(255, 170, 90, 110), new SKColor(255, 170, 90, 0)))
            c.DrawRoundRect(glass, 8, 8, glow);
        using var bar = Paint.Vertical(door.Top + 10, door.Top + 22, Paint.Hex("#F4F6FA"), Paint.Hex("#9AA3B0"));
        c.DrawRoundRect(new SKRect(door.Left + 16, door.Top + 10, door.Right - 16, door.Top + 22), 6, 6, bar);
    }

    /// <summary>An extractor hood over the cooker.</summary>
    public static void Hood(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E6E9EF");
        var r = new SKRect(p.X, p.Y ?? 200, p.X + p.W, (p.Y ?? 200) + p.H);
        // Runs up to the canvas's top at y = 0 whatever Y is, and ends at 45 percent of the
        // height. The canopy begins at 40 percent and is painted later, so it covers the joint.
        var chimney = new SKRect(r.MidX - r.Width * 0.18f, 0, r.MidX + r.Width * 0.18f, r.Top + r.Height * 0.45f);
        using (var sh = Paint.Blurred(new SKColor(80, 45, 40, 40), 10))
            Paint.Polygon(c, sh, new(r.MidX - r.Width * 0.18f + 8, r.Top + r.Height * 0.4f + 10), new(r.MidX + r.Width * 0.18f + 18, r.Top + r.Height * 0.4f + 10),
                new(r.Right + 10, r.Bottom + 8), new(r.Left + 10, r.Bottom + 8));
        using (var ch = Paint.Horizontal(chimney.Left, chimney.Right, Paint.Darker(col, 0.08f), Paint.Lighter(col, 0.2f), Paint.Darker(col, 0.1f)))
            c.DrawRect(chimney, ch);
        using var body = Paint.Vertical(r.Top + r.Height * 0.4f, r.Bottom, Paint.Lighter(col, 0.2f), Paint.Darker(col, 0.12f));
        // Ends 14 above the bottom while the lip below starts at 16, so they overlap by 2 and no
        // gap shows.
        Paint.Polygon(c, body, new(chimney.Left - 10, r.Top + r.Height * 0.4f), new(chimney.Right + 10, r.Top + r.Height * 0.4f), new(r.Right, r.Bottom - 14), new(r.Left, r.Bottom - 14));
        Paint.SoftBox(c, new SKRect(r.Left - 4, r.Bottom - 16, r.Right + 4, r.Bottom), 5, Paint.Darker(col, 0.05f));
    }

    /// <summary>A tall fridge with two doors and long handles.</summary>
    public static void Fridge(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F6FAFD");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 14);
        BoxPainter.WallShadow(c, b);
        BoxPainter.Faces(c, b, col, 18);
        var f = b.Front;
        // The upper door takes 36 percent of the height. Its handle reaches 70 above the seam, so
        // a front under about 195 high would let it stick out at the top. At 400 high the seam is
        // at 144 and the handle runs from 74 to 124.
        var split = f.Top + f.Height * 0.36f;
        using (var seam = Paint.Stroke(Paint.Darker(col, 0.2f), 3)) c.DrawLine(f.Left + 6, split, f.Right - 6, split, seam);
        using var handle = Paint.Horizontal(f.Left + 14, f.Left + 26, Paint.Hex("#C9D0D9"), Paint.Hex("#8C96A4"));
        c.DrawRoundRect(new SKRect(f.Left + 14, split - 70, f.Left + 24, split - 20), 5, 5, handle);
        c.DrawRoundRect(new SKRect(f.Left + 14, split + 20, f.Left + 24, split + 110), 5, 5, handle);
    }
}
