/*
 * Draws bathroom furniture onto a SkiaSharp canvas, one public method per kind of piece. The
 * standing pieces ask the Perspective for a box, lay down its shadows, let BoxPainter shade the
 * faces and then add details in picture coordinates taken from the front face. The towel rail and
 * the mug leave the view unused and work straight from X, Y, W and H. Paint covers what was drawn
 * before it, so the order of calls within a method is the stacking order. The methods keep no
 * state between calls.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Bathroom pieces: tub, washbasin unit, washing machine, towel rail, toilet, tooth mug.</summary>
public static class Bathroom
{
    /// <summary>A bathtub along the wall, its rim seen from above with water inside; the tap is at the left end.</summary>
    public static void Bathtub(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 18);
        BoxPainter.WallShadow(c, b);
        // Feet.
        var f = b.Front;
        var gold = Paint.Hex("#E9B949");
        using (var foot = Paint.Vertical(f.Bottom - 24, f.Bottom, Paint.Lighter(gold, 0.3f), Paint.Darker(gold, 0.2f)))
        {
            // Each foot is 26 high, while the body drawn next ends 18 above the floor line, so the
            // top 8 units tuck behind it. Starting 30 in from the side also keeps the feet clear
            // of the body's 26-unit corner radius.
            c.DrawRoundRect(new SKRect(f.Left + 30, f.Bottom - 26, f.Left + 60, f.Bottom), 8, 8, foot);
            c.DrawRoundRect(new SKRect(f.Right - 60, f.Bottom - 26, f.Right - 30, f.Bottom), 8, 8, foot);
        }
        // The tub's box is the piece's box with its underside lifted, 18 in front and 16 at the
        // back, which leaves the feet showing.
        var body = new Box(new SKRect(f.Left, f.Top, f.Right, f.Bottom - 18), b.Back with { Bottom = b.Back.Bottom - 16 }, b.Vanish);
        BoxPainter.Faces(c, body, Paint.Mix(col, Paint.Hex("#DDEFF6"), 0.35f), 26, Paint.Lighter(col, 0.1f));
        // The rolled lip along the front of the rim.
        var lip = new SKRect(body.Front.Left - 4, body.Front.Top - 2, body.Front.Right + 4, body.Front.Top + 26);
        // The shade under the lip fades to zero alpha over 14 units. It goes down before the lip
        // so that the lip's lower edge stays crisp.
        using (var under = Paint.Vertical(lip.Bottom, lip.Bottom + 14, new SKColor(60, 80, 100, 50), new SKColor(60, 80, 100, 0)))
            c.DrawRect(new SKRect(lip.Left + 10, lip.Bottom, lip.Right - 10, lip.Bottom + 14), under);
        Paint.SoftBox(c, lip, 13, col, 0.08f);
        // The basin inside the rim and its water.
        var top = body.Top;
        // Moves from a towards z by the fraction t: 0 gives a, 1 gives z.
        SKPoint Lerp(SKPoint a, SKPoint z, float t) => new(a.X + (z.X - a.X) * t, a.Y + (z.Y - a.Y) * t);
        // The corners are read as front left, front right, back right, back left. Each is pulled
        // towards its diagonal opposite, 4% for the front pair and 6% for the back pair, so the
        // basin stays within the rim.
        var fl = Lerp(top[0], top[2], 0.04f); var fr = Lerp(top[1], top[3], 0.04f);
        var br = Lerp(top[2], top[0], 0.06f); var bl = Lerp(top[3], top[1], 0.06f);
        using var basin = new SKPathBuilder();
        // The basin is an upright rounded rectangle and not a trapezoid: its left and top come
        // from the back corners, its right and bottom from the front ones.
        basin.AddRoundRect(new SKRect(bl.X + 10, br.Y, fr.X - 10, fl.Y - 4), 30, 18, SKPathDirection.Clockwise);
        using (var inner = Paint.Vertical(br.Y, fl.Y, Paint.Darker(col, 0.2f), Paint.Darker(col, 0.05f)))
            c.DrawPath(basin, inner);
        // The water sits 12 inside the basin at the sides, 10 at the top and 6 at the bottom; the
        // ring left over reads as the basin wall.
        var water = new SKRect(bl.X + 22, br.Y + 10, fr.X - 22, fl.Y - 10);
        using (var wp = Paint.Vertical(water.Top, water.Bottom, Paint.Hex("#9FD8F0"), Paint.Hex("#CBEFFB")))
            c.DrawRoundRect(water, 24, 12, wp);
        using (var foam = Paint.Fill(SKColors.White.WithAlpha(230)))
        {
            // The constant seed keeps the foam pattern repeatable. Each bubble uses three numbers
            // in the order x, y, radius, so an added or reordered draw shifts every later bubble.
            // The ranges bound the centres only; radii run from 6 to 16.
            var rnd = Paint.Seeded(5);
            for (var i = 0; i < 14; i++)
                c.DrawCircle(water.Left + 40 + (float)rnd.NextDouble() * (water.Width - 80), water.Top + 6 + (float)rnd.NextDouble() * (water.Height - 12), 6 + (float)rnd.NextDouble() * 10, foam);
        }
        // Rim highlight along the front.
        using (var rim = Paint.Stroke(SKColors.White, 4))
            c.DrawLine(f.Left + 30, f.Top + 3, f.Right - 30, f.Top + 3, rim);
        // Tap at the far left of the rim.
        var tx = bl.X + 34; var ty = br.Y - 2;
        // One gradient serves all the tap's parts, so each is shaded by its height above the rim
        // and they look like one piece of metal.
        using var chrome = Paint.Vertical(ty - 50, ty, Paint.Hex("#F4F6FA"), Paint.Hex("#9AA3B0"));
        c.DrawRoundRect(new SKRect(tx - 6, ty - 46, tx + 6, ty), 5, 5, chrome);
        // The spout starts at the post and reaches 40 to the right of its centre, over the water.
        c.DrawRoundRect(new SKRect(tx - 6, ty - 50, tx + 40, ty - 38), 6, 6, chrome);
        c.DrawCircle(tx, ty - 52, 8, chrome);
    }

    /// <summary>A washbasin set into a cupboard: doors below, a counter with a basin and a tap.</summary>
    public static void Sink(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var wood = FurniturePainter.AccentOf(p, "#9ED3C8");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 14);
        BoxPainter.WallShadow(c, b);
        var f = b.Front;
        // The cupboard starts 24 below the top, but the counter is 26 high, so they overlap by 2
        // and no gap can show. The counter must therefore be painted after the cupboard and doors.
        var cupboard = view.BoxOf(f.Left + 8, f.Top + 24, f.Width - 16, f.Height - 24, p.Depth - 8, p.Gap);
        BoxPainter.Faces(c, cupboard, wood, 10);
        var cf = cupboard.Front;
        var inner = SKRect.Inflate(cf, -12, -14);
        // The doors stop 3 short of the middle on either side, leaving a 6-unit split. The last
        // argument is an x 20 from that split, on the door's own side.
        Storage.Door(c, new SKRect(inner.Left, inner.Top, inner.MidX - 3, inner.Bottom), wood, Paint.Hex("#F2C14E"), inner.MidX - 20);
        Storage.Door(c, new SKRect(inner.MidX + 3, inner.Top, inner.Right, inner.Bottom), wood, Paint.Hex("#F2C14E"), inner.MidX + 20);
        var counter = view.BoxOf(f.Left - 6, f.Top, f.Width + 12, 26, p.Depth + 6, p.Gap);
        BoxPainter.Faces(c, counter, col, 6);
        // The basin sunk into the counter top.
        var t = counter.TopCentre;
        // Averaging the front and back widths gives the counter's width halfway back, where the
        // basin lies. Widths of 200 and 180 give 190, and a basin 79.8 wide.
        var bw = (counter.Front.Width + counter.Back.Width) / 2 * 0.42f;
        // This is the depth of the counter top as it appears in the picture, so the basin flattens
        // with the perspective. The oval takes 72% of it.
        var bh = counter.Front.Top - counter.Back.Top;
        using (var basin = Paint.Vertical(t.Y - bh * 0.35f, t.Y + bh * 0.35f, Paint.Darker(col, 0.25f), Paint.Darker(col, 0.08f)))
            c.DrawOval(t.X, t.Y, bw / 2, bh * 0.36f, basin);
        var tx = t.X; var ty = counter.Back.Top + 4;
        using var chrome = Paint.Vertical(ty - 40, ty, Paint.Hex("#F4F6FA"), Paint.Hex("#9AA3B0"));
        c.DrawRoundRect(new SKRect(tx - 6, ty - 38, tx + 6, ty + 2), 5, 5, chrome);
        // The spout pieces share the post's centre line, as if pointing at the viewer; the
        // narrower one is drawn last and hangs down in front.
        c.DrawRoundRect(new SKRect(tx - 6, ty - 40, tx + 6, ty - 28), 5, 5, chrome);
        c.DrawRoundRect(new SKRect(tx - 4, ty - 40, tx + 4, ty - 18), 3, 3, chrome);
        c.DrawCircle(tx - 22, ty - 6, 7, chrome);
        c.DrawCircle(tx + 22, ty - 6, 7, chrome);
    }

    /// <summary>A front-loading washing machine with its door open: the drum shows through the round opening.</summary>
    public static void WashingMachine(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F7F9FC");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 14);
        BoxPainter.WallShadow(c, b);
        // The top is passed in lighter than the 0.22 that Faces would use by itself.
        BoxPainter.Faces(c, b, col, 16, Paint.Lighter(col, 0.3f));
        var f = b.Front;
        // Control strip: a drawer for powder, two dials and a little display.
        var strip = new SKRect(f.Left + 14, f.Top + 12, f.Right - 14, f.Top + 58);
        using (var sp = Paint.Vertical(strip.Top, strip.Bottom, Paint.Darker(col, 0.06f), Paint.Darker(col, 0.12f)))
            c.DrawRoundRect(strip, 10, 10, sp);
        Paint.SoftBox(c, new SKRect(strip.Left + 8, strip.Top + 8, strip.Left + strip.Width * 0.34f, strip.Bottom - 8), 6, Paint.Lighter(col, 0.1f));
        using (var lcd = Paint.Vertical(strip.Top + 12, strip.Bottom - 12, Paint.Hex("#7FD6C2"), Paint.Hex("#4FB8A2")))
            c.DrawRoundRect(new SKRect(strip.MidX - 12, strip.Top + 13, strip.MidX + 30, strip.Bottom - 13), 5, 5, lcd);
        // The dials take up the last 76 units of the strip and the display ends 30 right of its
        // middle, so they stay apart only if the machine's front is wider than 240.
        foreach (var x in new[] { strip.Right - 62, strip.Right - 26 })
        {
            using var dial = Paint.Radial(new SKPoint(x - 4, strip.MidY - 4), 18, Paint.Hex("#FFFFFF"), Paint.Hex("#C9D0D9"));
            c.DrawCircle(x, strip.MidY, 14, dial);
            using var mark = Paint.Stroke(Paint.Hex("#7D8794"), 3);
            c.DrawLine(x, strip.MidY, x + 6, strip.MidY - 8, mark);
        }
        // The open porthole: a chrome rim round the dark drum with its holes.
        var cx = f.MidX; var cy = (strip.Bottom + f.Bottom) / 2 + 4; var r = Math.Min(f.Width, f.Bottom - strip.Bottom) * 0.4f;
        using (var rim = Paint.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.5f, Paint.Hex("#FFFFFF"), Paint.Hex("#C4CBD6"), Paint.Hex("#8C96A4")))
            c.DrawCircle(cx, cy, r, rim);
        using (var drum = Paint.Radial(new SKPoint(cx, cy - r * 0.1f), r * 0.8f, Paint.Hex("#B8C2CE"), Paint.Hex("#6D7886"), Paint.Hex("#454E5A")))
            c.DrawCircle(cx, cy, r * 0.8f, drum);
        using (var hole = Paint.Fill(Paint.Hex("#3B434E").WithAlpha(150)))
            for (var ring = 1; ring <= 2; ring++)
                for (var i = 0; i < 10 * ring; i++)
                {
                    // The inner ring has 10 holes at 0.28r and the outer 20 at 0.56r. Doubling
                    // both keeps the spacing along the rings equal, and both stay inside the
                    // drum's 0.8r.
                    var a = i * MathF.Tau / (10 * ring);
                    c.DrawCircle(cx + MathF.Cos(a) * r * 0.28f * ring, cy + MathF.Sin(a) * r * 0.28f * ring, 3, hole);
                }
        using var gasket = Paint.Stroke(Paint.Hex("#5A6270"), 5);
        // At 0.82r the stroke covers the seam where the drum meets the chrome rim, so it comes
        // last.
        c.DrawCircle(cx, cy, r * 0.82f, gasket);
    }

    /// <summary>A towel rail fixed to the wall: two posts and a bar.</summary>
    public static void TowelRail(SKCanvas c, FurniturePiece p, Perspective view)
    {
        // Y is the bar's centre line here, not a top edge; it falls back to 400 when the piece has
        // none.
        var y = p.Y ?? 400; var x0 = p.X; var x1 = p.X + p.W;
        using (var sh = Paint.Blurred(new SKColor(60, 40, 50, 70), 4))
            c.DrawRoundRect(new SKRect(x0 + 6, y + 8, x1 + 6, y + 18), 5, 5, sh);
        using var chrome = Paint.Vertical(y - 8, y + 10, Paint.Hex("#FFFFFF"), Paint.Hex("#A9B2BF"));
        // The right post starts 16 before x1, so both posts stay within the piece's width.
        foreach (var x in new[] { x0, x1 - 16 })
            c.DrawRoundRect(new SKRect(x, y - 14, x + 16, y + 14), 6, 6, chrome);
        c.DrawRoundRect(new SKRect(x0 + 4, y - 5, x1 - 4, y + 5), 5, 5, chrome);
    }

    /// <summary>A toilet beside the wall, seen from the front with its cistern.</summary>
    public static void Toilet(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var b = view.BoxOf(p);
        var f = b.Front;
        BoxPainter.FloorShadow(c, b, 12);
        // The cistern takes the top 40% of the height with a fixed depth of 50, whatever the
        // piece's depth. The wall shadow follows it alone, while the floor shadow follows the
        // whole box.
        var tank = view.BoxOf(f.Left, f.Top, f.Width, f.Height * 0.4f, 50, p.Gap);
        BoxPainter.WallShadow(c, tank);
        BoxPainter.Faces(c, tank, col, 10);
        var bowlTop = f.Top + f.Height * 0.5f;
        // The pedestal starts 30 below bowlTop and the bowl, painted next, reaches down to 62,
        // which hides the joint.
        using (var pedestal = Paint.Horizontal(f.Left + f.Width * 0.25f, f.Right - f.Width * 0.25f, Paint.Darker(col, 0.1f), col, Paint.Darker(col, 0.15f)))
            c.DrawRoundRect(new SKRect(f.Left + f.Width * 0.25f, bowlTop + 30, f.Right - f.Width * 0.25f, f.Bottom), 12, 12, pedestal);
        using (var bowl = Paint.Vertical(bowlTop, bowlTop + 60, col, Paint.Darker(col, 0.12f)))
            c.DrawRoundRect(new SKRect(f.Left + 6, bowlTop + 6, f.Right - 6, bowlTop + 62), 28, 28, bowl);
        // The seat seen from a little above: an oval ring on the bowl.
        using (var seat = Paint.Vertical(bowlTop - 14, bowlTop + 18, Paint.Hex("#FFFFFF"), Paint.Hex("#E6DDF2")))
            c.DrawOval(f.MidX, bowlTop + 4, f.Width / 2 + 4, 18, seat);
        // Set against the seat's radii, the opening leaves a ring 20 wide at the sides but 9 at
        // front and back, which makes it look tilted.
        using (var hole = Paint.Fill(Paint.Darker(col, 0.2f)))
            c.DrawOval(f.MidX, bowlTop + 4, f.Width / 2 - 16, 9, hole);
        using var flush = Paint.Vertical(f.Top + 8, f.Top + 22, Paint.Hex("#F4F6FA"), Paint.Hex("#9AA3B0"));
        c.DrawRoundRect(new SKRect(f.MidX - 16, f.Top + 10, f.MidX + 16, f.Top + 22), 5, 5, flush);
    }

    /// <summary>A mug for a toothbrush; W and H are its size, X and Y its top-left.</summary>
    public static void CupHolder(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#8FD1E8");
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 4, r.Bottom, r.Width * 0.6f, 5, 0.3f);
        using (var body = Paint.Horizontal(r.Left, r.Right, Paint.Lighter(col, 0.3f), col, Paint.Darker(col, 0.2f)))
            c.DrawRoundRect(r, 8, 8, body);
        using var mouth = Paint.Fill(Paint.Darker(col, 0.35f));
        // The mouth is centred 4 below the top with a radius of 5, so it rises 1 above the body
        // and hides its straight upper edge.
        c.DrawOval(r.MidX, r.Top + 4, r.Width / 2 - 3, 5, mouth);
    }
}
