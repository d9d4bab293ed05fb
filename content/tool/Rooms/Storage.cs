/*
 * Paints storage furniture onto a canvas from a FurniturePiece, using Perspective to turn its
 * numbers into a Box with a front and a back. A piece method picks its colours, gets its box, then
 * paints shadows, hidden parts and front parts in that order. There is no depth test, so later
 * calls cover earlier ones and reordering them changes what is visible. DrawerFront, Door, Knob
 * and Interior are the shared building blocks, and DrawerFront also serves the desk in Tables. The
 * class keeps no state between calls.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Shelves, dressers, cabinets and bookcases.</summary>
public static class Storage
{
    /// <summary>A board on brackets; things stand on its top face.</summary>
    public static void WallShelf(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E7B98B");
        // Missing or non-positive sizes fall back here: Y to 400, height to 16 and depth to 48, so
        // a shelf needs only X and W.
        var b = view.BoxOf(p.X, p.Y ?? 400, p.W, p.H > 0 ? p.H : 16, p.Depth > 0 ? p.Depth : 48);
        BoxPainter.WallShadow(c, b, 0.2f);
        var bracket = Paint.Darker(col, 0.2f);
        // Brackets are 12 wide, so the offsets 30 and 42 leave the same 30 units clear at both
        // ends.
        foreach (var x in new[] { b.Back.Left + 30, b.Back.Right - 42 })
        {
            using var sh = Paint.Blurred(new SKColor(80, 45, 40, 50), 4);
            Paint.Polygon(c, sh, new SKPoint(x + 6, b.Back.Bottom + 4), new SKPoint(x + 18, b.Back.Bottom + 4), new SKPoint(x + 18, b.Back.Bottom + 40));
            using var br = Paint.Vertical(b.Back.Bottom, b.Back.Bottom + 36, bracket, Paint.Darker(bracket, 0.2f));
            Paint.Polygon(c, br, new SKPoint(x, b.Back.Bottom), new SKPoint(x + 12, b.Back.Bottom), new SKPoint(x + 12, b.Back.Bottom + 36), new SKPoint(x, b.Back.Bottom + 12));
        }
        // The board comes last so that it covers the brackets and their shadows wherever they
        // overlap.
        BoxPainter.Faces(c, b, col, 4);
    }

    /// <summary>A chest of drawers on short feet. Values: rows whose knob is missing (0 = top).</summary>
    public static void Dresser(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F3F0FA");
        var knob = FurniturePainter.AccentOf(p, "#F2B33D");
        // The feet take their 16 units out of the piece's own height; the carcass below is
        // shortened by this much, and so is the drawer area.
        const float feet = 16;
        var body = view.BoxOf(p.X, p.Y is { } y ? y : null, p.W, p.H, p.Depth, p.Gap);
        var f = body.Front;
        BoxPainter.FloorShadow(c, body);
        BoxPainter.WallShadow(c, body);
        // Feet, then the carcass raised on them.
        var carcass = new Box(new SKRect(f.Left, f.Top, f.Right, f.Bottom - feet), body.Back with { Bottom = body.Back.Bottom - feet * 0.9f }, body.Vanish);
        // Feet are 16 wide, so both stand 14 in from their edge of the front (30 - 16 = 14).
        foreach (var x in new[] { f.Left + 14, f.Right - 30 })
        {
            using var foot = Paint.Vertical(f.Bottom - feet, f.Bottom, Paint.Darker(col, 0.35f), Paint.Darker(col, 0.5f));
            // Each foot starts 2 units above the carcass bottom, and the carcass is painted over
            // that overlap, so no gap shows at the joint.
            c.DrawRoundRect(new SKRect(x, f.Bottom - feet - 2, x + 16, f.Bottom), 4, 4, foot);
        }
        BoxPainter.Faces(c, carcass, col, 10);
        // A top board that overhangs a little.
        var topBoard = view.BoxOf(f.Left - 10, f.Top - 4, f.Width + 20, 16, p.Depth + 6, p.Gap - 3);
        BoxPainter.Faces(c, topBoard, Paint.Darker(col, 0.04f), 6);
        // A Count of zero still gives one drawer and keeps the division below valid.
        var rows = Math.Max(p.Count, 1);
        // The 24 at the top clears the top board, which reaches down to f.Top + 12. A front 300
        // high leaves 300 - 24 - 16 - 14 = 246 for drawers.
        var inner = new SKRect(f.Left + 16, f.Top + 24, f.Right - 16, f.Bottom - feet - 14);
        var rowH = inner.Height / rows;
        for (var i = 0; i < rows; i++)
        {
            // The 5 taken off at top and bottom leaves 10 between neighbours, enough for the
            // 3-unit dark rim that DrawerFront adds outside the rectangle. With 246 over 3 rows,
            // rowH is 82 and a drawer is 72 high.
            var r = new SKRect(inner.Left, inner.Top + i * rowH + 5, inner.Right, inner.Top + (i + 1) * rowH - 5);
            // The row index is compared with the Values as an exact number, so 1 removes the knob
            // of the second row and 0.5 matches nothing.
            DrawerFront(c, r, col, knob, !p.Values.Contains(i), p.Variant == "two-knobs");
        }
    }

    /// <summary>
    /// Paints one drawer face filling r, with a dark rim reaching 3 units beyond it, so callers
    /// must leave that much room around r. The rim is a larger shape painted first and mostly
    /// covered by the face.
    /// </summary>
    public static void DrawerFront(SKCanvas c, SKRect r, SKColor col, SKColor knob, bool withKnob, bool twoKnobs = false)
    {
        using (var gap = Paint.Fill(Paint.Darker(col, 0.28f)))
            c.DrawRoundRect(SKRect.Inflate(r, 3, 3), 9, 9, gap);
        Paint.SoftBox(c, r, 8, Paint.Lighter(col, 0.05f), 0.12f);
        // A missing knob leaves one screw hole in the centre, even when twoKnobs is set.
        if (!withKnob)
        {
            using var hole = Paint.Fill(Paint.Darker(col, 0.45f));
            c.DrawCircle(r.MidX, r.MidY, 4, hole);
            return;
        }
        // Knobs sit at the centre, or at one and three quarters of the width. The radius is 16% of
        // the drawer height held between 6 and 12: a height of 72 gives 11.5, under 37.5 gives 6
        // and over 75 gives 12.
        foreach (var x in twoKnobs ? new[] { r.Left + r.Width * 0.25f, r.Left + r.Width * 0.75f } : [r.MidX])
            Knob(c, x, r.MidY, Math.Clamp(r.Height * 0.16f, 6, 12), knob);
    }

    public static void Knob(SKCanvas c, float x, float y, float radius, SKColor col)
    {
        using (var sh = Paint.Blurred(new SKColor(60, 30, 30, 70), 3))
            c.DrawCircle(x + 2, y + 3, radius, sh);
        // The bright centre lies up and to the left of the knob's middle, matching the shadow
        // above, which falls down and to the right.
        using var k = Paint.Radial(new SKPoint(x - radius * 0.35f, y - radius * 0.35f), radius * 1.3f, Paint.Lighter(col, 0.55f), col, Paint.Darker(col, 0.2f));
        c.DrawCircle(x, y, radius, k);
    }

    /// <summary>A cupboard with shut doors (Count doors) or drawers (Variant "drawers").</summary>
    public static void Cabinet(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var knob = FurniturePainter.AccentOf(p, "#D9A441");
        var b = view.BoxOf(p);
        // Only a piece without a Y gets a floor shadow; one with a Y is treated as hung on the
        // wall.
        if (p.Y is null) BoxPainter.FloorShadow(c, b);
        BoxPainter.WallShadow(c, b);
        BoxPainter.Faces(c, b, col, 10);
        var f = b.Front;
        // Count means doors or drawers depending on the variant, and is raised to at least one
        // because it divides the inner size.
        var n = Math.Max(p.Count, 1);
        var inner = SKRect.Inflate(f, -12, -12);
        if (p.Variant == "mirror")
        {
            // The mirror is painted by Decor from a fresh piece that carries only the inner
            // rectangle and the colour, so Accent, Values and the rest of p have no effect on it.
            Decor.Mirror(c, new FurniturePiece { X = inner.Left, Y = inner.Top, W = inner.Width, H = inner.Height, Color = p.Color ?? "#FFFFFF" }, view);
            return;
        }
        if (p.Variant == "drawers")
        {
            var rowH = inner.Height / n;
            for (var i = 0; i < n; i++)
                DrawerFront(c, new SKRect(inner.Left, inner.Top + i * rowH + 4, inner.Right, inner.Top + (i + 1) * rowH - 4), col, knob, true);
            return;
        }
        var w = inner.Width / n;
        for (var i = 0; i < n; i++)
        {
            // With an inner width of 200 and two doors, the doors span 4 to 96 and 104 to 196,
            // with knobs at 78 and 122. A last door without a partner has an even index, so its
            // knob is on the right, as is that of a single door.
            var d = new SKRect(inner.Left + i * w + 4, inner.Top, inner.Left + (i + 1) * w - 4, inner.Bottom);
            // Paired doors meet in the middle, so their knobs sit by the meeting edge.
            Door(c, d, col, knob, i % 2 == 0 ? d.Right - 18 : d.Left + 18);
        }
    }

    /// <summary>
    /// knobX is a canvas position, not an offset into the door, because the caller decides which
    /// edge opens; the height is always the door's middle.
    /// </summary>
    public static void Door(SKCanvas c, SKRect d, SKColor col, SKColor knob, float knobX)
    {
        using (var gap = Paint.Fill(Paint.Darker(col, 0.25f)))
            c.DrawRoundRect(SKRect.Inflate(d, 2.5f, 2.5f), 8, 8, gap);
        Paint.SoftBox(c, d, 7, Paint.Lighter(col, 0.04f), 0.1f);
        // The panel inset is proportional on small doors and capped on large ones: a door 100 wide
        // gets 14, and from about 115 wide it stays at 16. Vertically the cap of 18 applies from a
        // height of 180.
        var panel = SKRect.Inflate(d, -Math.Min(16, d.Width * 0.14f), -Math.Min(18, d.Height * 0.1f));
        using (var light = Paint.Stroke(Paint.Lighter(col, 0.5f), 2))
            c.DrawRoundRect(panel, 6, 6, light);
        // The dark line repeats the light one 2 units right and down, which makes the panel edge
        // look moulded.
        using (var dark = Paint.Stroke(Paint.Darker(col, 0.14f), 2))
            c.DrawRoundRect(new SKRect(panel.Left + 2, panel.Top + 2, panel.Right + 2, panel.Bottom + 2), 6, 6, dark);
        Knob(c, knobX, d.MidY, 8, knob);
    }

    /// <summary>
    /// An open cupboard: a frame round a shadowed interior with shelves. Values are the shelf heights
    /// as fractions of the inside (0 = top, 1 = bottom).
    /// </summary>
    public static void OpenCabinet(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var inside = FurniturePainter.AccentOf(p, "#EBDCCF");
        var b = view.BoxOf(p);
        if (p.Y is null) BoxPainter.FloorShadow(c, b);
        BoxPainter.WallShadow(c, b);
        // The front is left out because Interior paints its own frame with an opening in it.
        // Interior must therefore follow this call.
        BoxPainter.Faces(c, b, col, 8, front: false);
        Interior(c, b, view, col, inside, p.Values, p.Depth, p.Gap);
    }

    /// <summary>
    /// Paints the hollow front of b: back panel, walls, shelves, then frame. Pass the same depth
    /// and gap that b was built with, since the back panel and shelves are projected from them
    /// again. An empty shelves list gives one undivided space.
    /// </summary>
    public static void Interior(SKCanvas c, Box b, Perspective view, SKColor col, SKColor inside, IReadOnlyList<float> shelves, float depth, float gap)
    {
        var f = b.Front;
        // Bookshelf works out the same opening with a literal 16, so change both together or the
        // books will miss the shelves.
        const float rim = 16;
        var hole = new SKRect(f.Left + rim, f.Top + rim, f.Right - rim, f.Bottom - rim);
        // The back panel sits at the box's back; the inner side walls join it to the front opening.
        var zf = gap + depth;
        // Shift carries a corner of the opening from the front distance, gap + depth, to 6 units
        // short of the piece's back, which shrinks and moves it as the view requires.
        var tl = view.Shift(new SKPoint(hole.Left, hole.Top), zf, gap + 6);
        var br = view.Shift(new SKPoint(hole.Right, hole.Bottom), zf, gap + 6);
        var back = new SKRect(tl.X, tl.Y, br.X, br.Y);
        // The whole opening is filled first, so no bare canvas shows between the panels added on
        // top.
        using (var bg = Paint.Fill(Paint.Darker(inside, 0.12f)))
            c.DrawRect(hole, bg);
        using (var bp = Paint.Vertical(back.Top, back.Bottom, Paint.Darker(inside, 0.05f), inside))
            c.DrawRect(back, bp);
        using (var wall = Paint.Fill(Paint.Darker(inside, 0.2f)))
        {
            Paint.Polygon(c, wall, new(hole.Left, hole.Top), new(back.Left, back.Top), new(back.Left, back.Bottom), new(hole.Left, hole.Bottom));
            Paint.Polygon(c, wall, new(hole.Right, hole.Top), new(back.Right, back.Top), new(back.Right, back.Bottom), new(hole.Right, hole.Bottom));
        }
        using (var roof = Paint.Fill(Paint.Darker(inside, 0.3f)))
            Paint.Polygon(c, roof, new(hole.Left, hole.Top), new(hole.Right, hole.Top), new(back.Right, back.Top), new(back.Left, back.Top));
        using (var floor = Paint.Fill(Paint.Lighter(inside, 0.1f)))
            Paint.Polygon(c, floor, new(hole.Left, hole.Bottom), new(hole.Right, hole.Bottom), new(back.Right, back.Bottom), new(back.Left, back.Bottom));
        foreach (var fr in shelves)
        {
            // The fraction marks the middle of a board 12 thick: for an opening from 100 to 400, a
            // shelf at 0.5 spans 244 to 256.
            var y = hole.Top + hole.Height * fr;
            // Depth less 8 and gap plus 6 put the board's back on the back panel and its front
            // edge 2 units behind the opening.
            var sb = view.BoxOf(hole.Left, y - 6, hole.Width, 12, depth - 8, gap + 6);
            using (var sh = Paint.Vertical(y + 6, y + 30, new SKColor(60, 30, 20, 60), new SKColor(60, 30, 20, 0)))
                c.DrawRect(new SKRect(back.Left, y + 6, back.Right, y + 30), sh);
            BoxPainter.Faces(c, sb, Paint.Lighter(inside, 0.15f), 2);
        }
        // Shadow inside the opening under the top of the frame.
        using (var ao = Paint.Vertical(hole.Top, hole.Top + 30, new SKColor(50, 25, 20, 70), new SKColor(50, 25, 20, 0)))
            c.DrawRect(new SKRect(hole.Left, hole.Top, hole.Right, hole.Top + 30), ao);
        // The frame round the opening.
        using var framePath = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        // Under the even-odd rule, the area inside both shapes counts as outside, so only the rim
        // between the outline and the opening is filled. Painted last, the rim also hides any
        // interior that strays onto it.
        framePath.AddRoundRect(f, 8, 8);
        framePath.AddRect(hole);
        using (var fp = Paint.Vertical(f.Top, f.Bottom, Paint.Lighter(col, 0.1f), Paint.Darker(col, 0.1f)))
            c.DrawPath(framePath, fp);
    }

    /// <summary>A bookcase; Values hold runs of painted books as triples: shelf row, from, to (fractions of the width).</summary>
    public static void Bookshelf(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#D9A47A");
        var b = view.BoxOf(p);
        if (p.Y is null) BoxPainter.FloorShadow(c, b);
        BoxPainter.WallShadow(c, b);
        BoxPainter.Faces(c, b, col, 8, front: false);
        // At least two rows, so a bookcase has at least one inner shelf.
        var rows = Math.Max(p.Count, 2);
        // Evenly spaced inner shelves: 4 rows give 0.25, 0.5 and 0.75. The top and bottom of the
        // case need no board.
        var shelves = Enumerable.Range(1, rows - 1).Select(i => (float)i / rows).ToList();
        Interior(c, b, view, col, Paint.Lighter(col, 0.35f), shelves, p.Depth, p.Gap);
        var f = b.Front;
        var hole = new SKRect(f.Left + 16, f.Top + 16, f.Right - 16, f.Bottom - 16);
        // The seed comes from X and W, so the same piece gets the same books on each run, while
        // moving or resizing it reshuffles them. The runs share one generator, so editing an early
        // run also alters the later ones.
        var rnd = Paint.Seeded((int)(p.X * 7 + p.W));
        var palette = new[] { "#E86A6A", "#F2A541", "#5BB0E8", "#7ACB6B", "#B084E0", "#F07FB0", "#4FC1B4" };
        // Steps through whole triples only; one or two left-over values at the end are ignored.
        for (var i = 0; i + 2 < p.Values.Count; i += 3)
        {
            var row = (int)p.Values[i];
            // Books stand 6 above the row line because the shelf board is centred on it. For an
            // opening from 100 to 500 with 4 rows, row 1 runs from 200 to 294, the top of the
            // board centred on 300. The row is not range-checked, so Values must keep it between 0
            // and rows - 1.
            var rowTop = hole.Top + hole.Height * row / rows; var rowBottom = hole.Top + hole.Height * (row + 1) / rows - 6;
            var x = hole.Left + hole.Width * p.Values[i + 1]; var end = hole.Left + hole.Width * p.Values[i + 2];
            // Books are 14 to 26 wide with 2 between them. A run ends once 14 or less is left or
            // the next random width would not fit, so it can stop short of its end but never
            // passes it.
            while (x < end - 14)
            {
                var w = 14 + (float)rnd.NextDouble() * 12;
                if (x + w > end) break;
                // Heights vary between 62% and 92% of the row, leaving air under the shelf above.
                var h = (rowBottom - rowTop) * (0.62f + (float)rnd.NextDouble() * 0.3f);
                var bc = Paint.Hex(palette[rnd.Next(palette.Length)]);
                var br = new SKRect(x, rowBottom - h, x + w, rowBottom);
                Paint.SoftBox(c, br, 3, bc, 0.2f);
                using var band = Paint.Fill(Paint.Lighter(bc, 0.5f).WithAlpha(180));
                c.DrawRect(new SKRect(br.Left + 2, br.Top + h * 0.18f, br.Right - 2, br.Top + h * 0.18f + 4), band);
                c.DrawRect(new SKRect(br.Left + 2, br.Bottom - h * 0.22f, br.Right - 2, br.Bottom - h * 0.22f + 3), band);
                x += w + 2;
            }
        }
    }

    /// <summary>A small bedside table with one drawer, on legs.</summary>
    public static void Nightstand(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F6E7D8");
        var knob = FurniturePainter.AccentOf(p, "#F2B33D");
        // The full box serves the shadows and legs only; the visible body is a shorter box built
        // below.
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 10);
        BoxPainter.WallShadow(c, whole);
        var f = whole.Front;
        // Legs take 30% of the height: a front 120 high has legs of 36 and a body of 84, whose
        // drawer is then 54 high.
        var legH = f.Height * 0.3f;
        using (var leg = Paint.Vertical(f.Bottom - legH, f.Bottom, Paint.Darker(col, 0.3f), Paint.Darker(col, 0.45f)))
        {
            // Legs begin 4 units inside the body, which is painted afterwards and hides their
            // upper ends.
            c.DrawRoundRect(new SKRect(f.Left + 8, f.Bottom - legH - 4, f.Left + 20, f.Bottom), 4, 4, leg);
            c.DrawRoundRect(new SKRect(f.Right - 20, f.Bottom - legH - 4, f.Right - 8, f.Bottom), 4, 4, leg);
        }
        var body = view.BoxOf(f.Left, f.Top, f.Width, f.Height - legH, p.Depth, p.Gap);
        BoxPainter.Faces(c, body, col, 8);
        var bf = body.Front;
        DrawerFront(c, new SKRect(bf.Left + 12, bf.Top + 18, bf.Right - 12, bf.Bottom - 12), col, knob, true);
    }
}
