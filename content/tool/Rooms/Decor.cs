/*
 * Paints small scenery onto a SkiaSharp canvas, one public method per kind of piece. Apart from
 * the fireplace, which projects boxes through the Perspective, the pieces are drawn flat from the
 * X, Y, W and H of the piece. X is the left edge for most but the centre line for the lamp stands,
 * the ceiling rose and the mobile, and a missing Y gets a default that differs by kind. Shadows go
 * down first and details last, and canvas transforms and clips are undone by a matching Restore.
 * Plant reuses Pot, and Letters gets its shapes from Glyph.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Rugs, lamp stands, pots, frames, mirrors, hooks and other small scenery.</summary>
public static class Decor
{
    /// <summary>A rug lying on the floor; X, Y, W, H bound it in the picture. Variant "rect" for a rectangular one.</summary>
    public static void Rug(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#9ED3E0");
        var border = FurniturePainter.AccentOf(p, "#6FB3C8");
        var r = new SKRect(p.X, p.Y ?? 800, p.X + p.W, (p.Y ?? 800) + p.H);
        using var outline = new SKPathBuilder();
        if (p.Variant == "rect")
        {
            // Near edge wider than the far edge: the rug lies in the floor's perspective.
            var inset = r.Width * 0.08f;
            // Each far corner moves in by 8% of the width: a rug 500 wide has a far edge of 420.
            outline.AddPoly([new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)], true);
        }
        else outline.AddOval(r);
        using (var sh = Paint.Blurred(new SKColor(60, 30, 20, 50), 6))
        {
            // The shadow is the same outline moved 5 down; Save and Restore keep that shift from
            // reaching the rug itself.
            c.Save(); c.Translate(0, 5); c.DrawPath(outline, sh); c.Restore();
        }
        // The whole outline is filled in the border colour, and the smaller field painted over it
        // leaves the border as a ring.
        using (var bp = Paint.Vertical(r.Top, r.Bottom, Paint.Darker(border, 0.05f), border))
            c.DrawPath(outline, bp);
        // This Save pairs with the last Restore of the method; the two matrices below have their
        // own pairs, so the motifs are drawn unscaled.
        c.Save();
        // The field and the stitched line are the outline shrunk about the rug's centre.
        var m = new SKMatrix(0.86f, 0, r.MidX * 0.14f, 0, 0.8f, r.MidY * 0.2f, 0, 0, 1);
        c.Save(); c.Concat(in m);
        // The gradient is scaled by the matrix together with the path, so its full range still
        // spans the smaller field.
        using (var ip = Paint.Vertical(r.Top, r.Bottom, Paint.Darker(col, 0.04f), Paint.Lighter(col, 0.1f)))
            c.DrawPath(outline, ip);
        c.Restore();
        using var dash = Paint.Stroke(SKColors.White.WithAlpha(170), 4);
        dash.PathEffect = SKPathEffect.CreateDash([18, 14], 0);
        // The stitching comes 3.5% in from the sides and 5% from top and bottom, half of the
        // field's 7% and 10%, so it runs along the middle of the border. If the field's scale
        // changes, this one must follow.
        var m2 = new SKMatrix(0.93f, 0, r.MidX * 0.07f, 0, 0.9f, r.MidY * 0.1f, 0, 0, 1);
        c.Save(); c.Concat(in m2);
        c.DrawPath(outline, dash);
        c.Restore();
        // "rect" brings the motifs along with the trapezoid shape, while "pattern" puts them on an
        // oval rug.
        if (p.Variant is "rect" or "pattern")
        {
            using var motif = Paint.Fill(Paint.Lighter(border, 0.3f).WithAlpha(150));
            for (var i = 0; i < 5; i++)
            {
                // The diamonds' centres lie at 20, 35, 50, 65 and 80% of the width, symmetrical
                // about the middle.
                var x = r.Left + r.Width * (0.2f + i * 0.15f); var y = r.MidY;
                Paint.Polygon(c, motif, new(x, y - r.Height * 0.16f), new(x + 18, y), new(x, y + r.Height * 0.16f), new(x - 18, y));
            }
        }
        c.Restore();
    }

    /// <summary>The stand of a table lamp whose shade is an item: X is the centre, Y where it stands, H its height.</summary>
    public static void LampBase(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F2B8C6");
        // A width or height of zero or less means unset and becomes 60 or 80.
        var cx = p.X; var bottom = p.Y ?? 500; var w = p.W > 0 ? p.W : 60; var h = p.H > 0 ? p.H : 80;
        Paint.FloorShadow(c, cx + 6, bottom, w * 0.6f, 7, 0.3f);
        // The stem runs on to half the width above the ground, behind the body, whose top is at
        // 0.66 of the width. With the defaults 60 and 80, about 40 of the stem shows.
        using (var stem = Paint.Horizontal(cx - 5, cx + 5, Paint.Hex("#E9C46A"), Paint.Hex("#B98A2E")))
            c.DrawRect(new SKRect(cx - 4, bottom - h, cx + 4, bottom - w * 0.5f), stem);
        using var body = Paint.Radial(new SKPoint(cx - w * 0.2f, bottom - w * 0.5f), w * 0.7f, Paint.Lighter(col, 0.4f), col, Paint.Darker(col, 0.2f));
        c.DrawOval(cx, bottom - w * 0.32f, w * 0.42f, w * 0.34f, body);
        using var foot = Paint.Vertical(bottom - 10, bottom, Paint.Darker(col, 0.1f), Paint.Darker(col, 0.3f));
        // The foot is painted last because the body's oval dips just below the standing line; the
        // foot gives the lamp a flat base.
        c.DrawRoundRect(new SKRect(cx - w * 0.4f, bottom - 10, cx + w * 0.4f, bottom), 5, 5, foot);
    }

    /// <summary>A floor lamp's foot and pole, for a lamp head that is an item.</summary>
    public static void FloorLampBase(SKCanvas c, FurniturePiece p, Perspective view)
    {
        // Unlike LampBase, there is no fallback for H: the piece has to supply the pole's height.
        var cx = p.X; var bottom = p.Y ?? 760; var h = p.H;
        Paint.FloorShadow(c, cx + 8, bottom, 50, 10, 0.3f);
        using (var pole = Paint.Horizontal(cx - 6, cx + 6, Paint.Hex("#E8E8EE"), Paint.Hex("#A9A9B8")))
            c.DrawRoundRect(new SKRect(cx - 5, bottom - h, cx + 5, bottom - 8), 5, 5, pole);
        using var foot = Paint.Radial(new SKPoint(cx - 10, bottom - 12), 50, Paint.Hex("#FFE08A"), Paint.Hex("#F2B233"));
        // The foot's oval reaches from 17 above the line to 5 below it, so it covers the pole's
        // lower end, which stops 8 above.
        c.DrawOval(cx, bottom - 6, 44, 11, foot);
    }

    /// <summary>A ceiling rose with a short rod for a hanging lamp that is an item. H is the rod's length.</summary>
    public static void CeilingRose(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var cx = p.X; var top = p.Y ?? 140;
        // The rod is measured from the ceiling line, and the cup drawn later hides its first 14
        // units. H therefore has to be longer than that for any rod to show.
        using (var rod = Paint.Horizontal(cx - 3, cx + 3, Paint.Hex("#E9C46A"), Paint.Hex("#B98A2E")))
            c.DrawRect(new SKRect(cx - 2.5f, top, cx + 2.5f, top + p.H), rod);
        using var rose = Paint.Vertical(top - 14, top + 12, Paint.Hex("#FFFFFF"), Paint.Hex("#E9E0D8"));
        c.DrawOval(cx, top, 46, 12, rose);
        using var cup = Paint.Vertical(top, top + 16, Paint.Hex("#F2D27A"), Paint.Hex("#C9962E"));
        c.DrawRoundRect(new SKRect(cx - 14, top, cx + 14, top + 14), 6, 6, cup);
    }

    /// <summary>An empty plant pot with soil, waiting for its plant.</summary>
    public static void Pot(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E58B5A");
        var r = new SKRect(p.X, p.Y ?? 700, p.X + p.W, (p.Y ?? 700) + p.H);
        Paint.FloorShadow(c, r.MidX + 6, r.Bottom, r.Width * 0.55f, 9, 0.3f);
        // The sides taper by 14% of the width at the foot: a pot 100 wide measures 92 below the
        // rim and 72 at the bottom.
        using (var body = Paint.Horizontal(r.Left, r.Right, Paint.Lighter(col, 0.2f), col, Paint.Darker(col, 0.25f)))
            Paint.Polygon(c, body, new(r.Left + 4, r.Top + 18), new(r.Right - 4, r.Top + 18), new(r.Right - r.Width * 0.14f, r.Bottom), new(r.Left + r.Width * 0.14f, r.Bottom));
        // The soil has to be painted before the rim, which leaves an opening of exactly this oval.
        using (var soil = Paint.Fill(Paint.Hex("#6B4A34")))
            c.DrawOval(r.MidX, r.Top + 10, r.Width * 0.44f, 8, soil);
        using var rim = Paint.Vertical(r.Top, r.Top + 20, Paint.Lighter(col, 0.3f), Paint.Darker(col, 0.05f));
        // Under the even-odd rule the area inside both shapes counts twice and stays empty, so the
        // oval becomes a hole in the rim and the soil shows through.
        using var rimPath = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        rimPath.AddRoundRect(new SKRect(r.Left, r.Top + 2, r.Right, r.Top + 22), 8, 8);
        rimPath.AddOval(new SKRect(r.MidX - r.Width * 0.44f, r.Top + 2, r.MidX + r.Width * 0.44f, r.Top + 18));
        c.DrawPath(rimPath, rim);
    }

    /// <summary>A shallow bowl for fruit or soaps; X, Y, W, H bound it.</summary>
    public static void Bowl(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#FFFFFF");
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 4, r.Bottom, r.Width * 0.45f, 5, 0.3f);
        // This is a full oval, but the body's straight upper edge runs through its centre and
        // covers the lower half, leaving the far inside wall in view.
        using (var inside = Paint.Fill(Paint.Darker(col, 0.15f)))
            c.DrawOval(r.MidX, r.Top + 6, r.Width / 2, 7, inside);
        using var body = Paint.Vertical(r.Top + 6, r.Bottom, col, Paint.Darker(col, 0.18f));
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left, r.Top + 6);
        // The two curves meet at the middle of the base with level tangents, so the underside has
        // no corner.
        path.QuadTo(r.Left + 6, r.Bottom, r.MidX, r.Bottom);
        path.QuadTo(r.Right - 6, r.Bottom, r.Right, r.Top + 6);
        path.Close();
        c.DrawPath(path, body);
        var accent = FurniturePainter.AccentOf(p, "#8FD1E8");
        using var band = Paint.Stroke(accent, 3);
        c.DrawLine(r.Left + r.Width * 0.15f, r.Top + r.Height * 0.55f, r.Right - r.Width * 0.15f, r.Top + r.Height * 0.55f, band);
    }

    /// <summary>A round pet bed on the floor: a soft rim round a cushion.</summary>
    public static void PetBed(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F59AB5");
        var cushion = FurniturePainter.AccentOf(p, "#FFF1D6");
        var r = new SKRect(p.X, p.Y ?? 800, p.X + p.W, (p.Y ?? 800) + p.H);
        Paint.FloorShadow(c, r.MidX + 8, r.Bottom - 4, r.Width * 0.52f, r.Height * 0.3f, 0.3f);
        using (var rim = Paint.Vertical(r.Top, r.Bottom, Paint.Lighter(col, 0.25f), Paint.Darker(col, 0.2f)))
            c.DrawOval(r, rim);
        // The cushion is inset 12% at the sides and top but 30% at the bottom, which makes the
        // near rim look thicker than the far one.
        var inner = new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.12f, r.Right - r.Width * 0.12f, r.Bottom - r.Height * 0.3f);
        using (var cp = Paint.Vertical(inner.Top, inner.Bottom, Paint.Darker(cushion, 0.12f), cushion))
            c.DrawOval(inner, cp);
        using var front = Paint.Vertical(r.MidY, r.Bottom, col, Paint.Darker(col, 0.25f));
        using var path = new SKPathBuilder();
        // Angles are in degrees, clockwise from the right with y pointing down, so 10 to 170
        // follows the bottom edge from right to left.
        path.AddArc(r, 10, 160);
        // The second arc comes back from 170 to 10 on a smaller oval. Running the opposite way, it
        // leaves a crescent between the two, the bed's near rim.
        path.AddArc(new SKRect(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.3f, r.Right - r.Width * 0.08f, r.Bottom - r.Height * 0.16f), 170, -160);
        path.Close();
        c.DrawPath(path, front);
    }

    /// <summary>A potted plant that is only scenery.</summary>
    public static void Plant(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var leaf = FurniturePainter.AccentOf(p, "#5DBB63");
        var potH = p.H * 0.3f;
        // The pot is drawn from a copy of the piece cut down to its lowest 30%, and p itself is
        // unchanged. With Y 700 and H 200 the pot is 60 high and starts at 840.
        Pot(c, p with { Y = (p.Y ?? 700) + p.H - potH, H = potH }, view);
        // The leaves spring from 8 below the pot's top edge, within the soil. They are painted
        // after the pot, so they overlap its rim.
        var cx = p.X + p.W / 2; var baseY = (p.Y ?? 700) + p.H - potH + 8;
        // Seeding with X gives plants at different places different leaves. Moving a plant to
        // another whole X also changes its shape.
        var rnd = Paint.Seeded((int)p.X);
        for (var i = 0; i < 9; i++)
        {
            // Leaf 4 points straight up and the others fan out in steps of 0.3 radians, up to 1.2
            // to either side, with a random shift of at most 0.1. Up is the negative angle because
            // y grows downwards.
            var a = -MathF.PI / 2 + (i - 4) * 0.3f + (float)(rnd.NextDouble() - 0.5) * 0.2f;
            var len = p.H * (0.5f + (float)rnd.NextDouble() * 0.25f);
            var tip = new SKPoint(cx + MathF.Cos(a) * len, baseY + MathF.Sin(a) * len);
            using var path = new SKPathBuilder();
            // This offset is at right angles to the leaf, 16% of its length. A quadratic curve
            // reaches only half way to its control point, so a leaf 100 long is 16 wide at the
            // middle, not 32.
            var nx = -MathF.Sin(a) * len * 0.16f; var ny = MathF.Cos(a) * len * 0.16f;
            var mid = new SKPoint((cx + tip.X) / 2, (baseY + tip.Y) / 2);
            path.MoveTo(cx, baseY);
            path.QuadTo(mid.X + nx, mid.Y + ny, tip.X, tip.Y);
            path.QuadTo(mid.X - nx, mid.Y - ny, cx, baseY);
            // Alternate leaves are darker, so that neighbours stay distinct where they overlap.
            var tone = i % 2 == 0 ? leaf : Paint.Darker(leaf, 0.15f);
            using var lp = Paint.Vertical(tip.Y, baseY, Paint.Lighter(tone, 0.25f), tone);
            c.DrawPath(path, lp);
        }
    }

    /// <summary>A framed picture that is only scenery (not one of the items).</summary>
    public static void Frame(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E2A760");
        var r = new SKRect(p.X, p.Y ?? 300, p.X + p.W, (p.Y ?? 300) + p.H);
        Paint.WallShadow(c, r, 6, 8, 10, 0.2f, 9);
        Paint.SoftBox(c, r, 6, col, 0.2f);
        var inner = SKRect.Inflate(r, -12, -12);
        using (var bg = Paint.Vertical(inner.Top, inner.Bottom, Paint.Hex("#FFF7E6"), Paint.Hex("#FDE3C8")))
            c.DrawRect(inner, bg);
        var accent = FurniturePainter.AccentOf(p, "#7CC46A");
        using var shape = Paint.Fill(accent);
        c.Save();
        // The hills in the default picture are ovals centred on the lower edge, so half of each
        // lies outside. The clip cuts them off at the frame, and the Restore at the end lifts it.
        c.ClipRect(inner);
        switch (p.Variant)
        {
            case "flower":
                // The stem starts at the middle and is drawn first, so the blossom covers its
                // upper end.
                using (var stem = Paint.Stroke(Paint.Hex("#5DA85A"), 4)) c.DrawLine(inner.MidX, inner.MidY, inner.MidX, inner.Bottom - 6, stem);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    // Petals of radius 0.1 on a circle of 0.14 sit about 0.16 of the width apart,
                    // so neighbours overlap. The yellow centre is painted last, over their inner
                    // edges.
                    c.DrawCircle(inner.MidX + MathF.Cos(a) * inner.Width * 0.14f, inner.MidY - 6 + MathF.Sin(a) * inner.Width * 0.14f, inner.Width * 0.1f, shape);
                }
                using (var mid = Paint.Fill(Paint.Hex("#FFD34E"))) c.DrawCircle(inner.MidX, inner.MidY - 6, inner.Width * 0.08f, mid);
                break;
            case "boat":
                using (var sea = Paint.Fill(Paint.Hex("#7EC8E8"))) c.DrawRect(new SKRect(inner.Left, inner.Bottom - inner.Height * 0.3f, inner.Right, inner.Bottom), sea);
                Paint.Polygon(c, shape, new(inner.MidX, inner.Top + 10), new(inner.MidX, inner.Bottom - inner.Height * 0.36f), new(inner.MidX + inner.Width * 0.28f, inner.Bottom - inner.Height * 0.36f));
                // The hull's bottom is at 20% of the height and the sea's surface at 30%, so the
                // boat must be drawn after the sea to sit in it.
                using (var hull = Paint.Fill(Paint.Hex("#E86A6A")))
                    Paint.Polygon(c, hull, new(inner.MidX - inner.Width * 0.3f, inner.Bottom - inner.Height * 0.33f), new(inner.MidX + inner.Width * 0.34f, inner.Bottom - inner.Height * 0.33f), new(inner.MidX + inner.Width * 0.22f, inner.Bottom - inner.Height * 0.2f), new(inner.MidX - inner.Width * 0.2f, inner.Bottom - inner.Height * 0.2f));
                break;
            // A missing variant, or one not listed above, gives the landscape with two hills and a
            // sun.
            default:
                c.DrawOval(inner.Left + inner.Width * 0.3f, inner.Bottom, inner.Width * 0.5f, inner.Height * 0.35f, shape);
                using (var hill = Paint.Fill(Paint.Darker(accent, 0.15f))) c.DrawOval(inner.Right - inner.Width * 0.2f, inner.Bottom, inner.Width * 0.5f, inner.Height * 0.28f, hill);
                using (var sun = Paint.Fill(Paint.Hex("#FFC94A"))) c.DrawCircle(inner.Right - inner.Width * 0.28f, inner.Top + inner.Height * 0.3f, inner.Width * 0.1f, sun);
                break;
        }
        c.Restore();
    }

    /// <summary>A framed mirror; Variant "oval" for a round one.</summary>
    public static void Mirror(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F2C86B");
        var r = new SKRect(p.X, p.Y ?? 250, p.X + p.W, (p.Y ?? 250) + p.H);
        var oval = p.Variant == "oval";
        // For the oval, this radius only rounds the shadow; the frame and glass are true ovals.
        var radius = oval ? Math.Min(r.Width, r.Height) / 2 : 16;
        // A negative Gap leaves out the wall shadow.
        if (p.Gap >= 0) Paint.WallShadow(c, r, radius, 8, 12, 0.2f, 12);
        using (var frame = Paint.Vertical(r.Top, r.Bottom, Paint.Lighter(col, 0.35f), col, Paint.Darker(col, 0.2f)))
            if (oval) c.DrawOval(r, frame); else c.DrawRoundRect(r, radius, radius, frame);
        // The 14 units between r and g are all that shows of the frame, since the glass is painted
        // over its filled shape.
        var g = SKRect.Inflate(r, -14, -14);
        using (var glass = Paint.Vertical(g.Top, g.Bottom, Paint.Hex("#E6F4FB"), Paint.Hex("#B9DCEB")))
            if (oval) c.DrawOval(g, glass); else c.DrawRoundRect(g, radius - 8, radius - 8, glass);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            if (oval) clip.AddOval(g); else clip.AddRoundRect(g, radius - 8, radius - 8);
            // The streaks run from the lower to the upper edge of the glass's bounds and would
            // spill over its rounded outline without this clip.
            c.ClipPath(clip, antialias: true);
        }
        using var streak = Paint.Fill(SKColors.White.WithAlpha(110));
        // Both streaks shift right by 45% of the width from bottom to top, which keeps them
        // parallel.
        Paint.Polygon(c, streak, new(g.Left + g.Width * 0.15f, g.Bottom), new(g.Left + g.Width * 0.35f, g.Bottom), new(g.Left + g.Width * 0.8f, g.Top), new(g.Left + g.Width * 0.6f, g.Top));
        Paint.Polygon(c, streak, new(g.Left + g.Width * 0.42f, g.Bottom), new(g.Left + g.Width * 0.48f, g.Bottom), new(g.Left + g.Width * 0.93f, g.Top), new(g.Left + g.Width * 0.87f, g.Top));
        c.Restore();
    }

    /// <summary>A wall rail with Count hooks (Variant "pegs" for round pegs).</summary>
    public static void Hooks(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#D79B63");
        var hook = FurniturePainter.AccentOf(p, "#C9CBD6");
        // H is the rail's height and becomes 30 if it is zero or less. The hooks themselves hang
        // some way below this rectangle.
        var r = new SKRect(p.X, p.Y ?? 300, p.X + p.W, (p.Y ?? 300) + (p.H > 0 ? p.H : 30));
        Paint.WallShadow(c, r, 8, 6, 8, 0.2f, 6);
        Paint.SoftBox(c, r, 8, col, 0.2f);
        // A count below one still gives a single hook, in the middle of the rail.
        var n = Math.Max(p.Count, 1);
        for (var i = 0; i < n; i++)
        {
            // The rail is split into n equal slots with a hook at the centre of each: 3 hooks on a
            // rail of 300 sit at 50, 150 and 250.
            var x = r.Left + r.Width * (i + 0.5f) / n;
            if (p.Variant == "pegs")
            {
                using var sh = Paint.Blurred(new SKColor(60, 30, 20, 80), 3);
                c.DrawCircle(x + 3, r.MidY + 5, 9, sh);
                using var peg = Paint.Radial(new SKPoint(x - 3, r.MidY - 3), 12, Paint.Lighter(hook, 0.5f), hook, Paint.Darker(hook, 0.25f));
                c.DrawCircle(x, r.MidY, 9, peg);
                // Pegs are complete at this point; the rest of the loop draws the bent metal hook.
                continue;
            }
            using var shadow = Paint.Stroke(new SKColor(60, 30, 20, 60), 6);
            using var metal = Paint.Stroke(hook, 6);
            using var path = new SKPathBuilder();
            path.MoveTo(x, r.MidY);
            path.LineTo(x, r.Bottom + 14);
            // The curve dips towards 30 below the rail and ends at 24, a little higher and to the
            // right, which forms the upturned tip.
            path.QuadTo(x, r.Bottom + 30, x + 12, r.Bottom + 24);
            c.Save(); c.Translate(3, 4); c.DrawPath(path, shadow); c.Restore();
            c.DrawPath(path, metal);
            using var screw = Paint.Fill(Paint.Darker(hook, 0.3f));
            // The screw head covers the start of the hook's stroke, so it is painted last.
            c.DrawCircle(x, r.MidY, 4, screw);
        }
    }

    /// <summary>Big wall letters drawn as thick rounded strokes; an underscore in Variant leaves a gap (for a letter that is an item).</summary>
    public static void Letters(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var text = p.Variant ?? "";
        var colors = new[] { "#F2685E", "#5BB0E8", "#7ACB6B", "#F2B33D", "#B084E0" };
        // The Max avoids dividing by zero for an empty text, for which the loop then draws
        // nothing.
        var step = p.W / Math.Max(text.Length, 1);
        // Letters are square, limited by 90% of their slot or by H. "TOYS" on a width of 300 with
        // H 80 has slots of 75 and letters of 67.5.
        var size = Math.Min(step * 0.9f, p.H);
        for (var i = 0; i < text.Length; i++)
        {
            // The skipped slot still counts in i, so the later letters keep both their place and
            // their colour.
            if (text[i] == '_') continue;
            using var glyph = Glyph(text[i]);
            // Characters that Glyph does not know, lower case included, leave a gap in the same
            // way.
            if (glyph is null) continue;
            var x = p.X + step * i + (step - size) / 2; var y = p.Y ?? 300;
            var col = Paint.Hex(colors[i % colors.Length]);
            var m = SKMatrix.CreateScaleTranslation(size, size, x, y);
            using var placed = new SKPath();
            // The outline is enlarged before it is stroked, so the stroke widths below are in
            // picture units and follow from size alone.
            glyph.Transform(m, placed);
            using (var sh = Paint.Stroke(new SKColor(60, 30, 30, 70), size * 0.2f))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                c.Save(); c.Translate(5, 7); c.DrawPath(placed, sh); c.Restore();
            }
            using var body = Paint.Stroke(col, size * 0.2f);
            // The shader replaces the plain colour with a gradient from the top to the bottom of
            // the letter, shared by all its strokes.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + size),
                [Paint.Lighter(col, 0.35f), col, Paint.Darker(col, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawPath(placed, body);
            using var shine = Paint.Stroke(SKColors.White.WithAlpha(90), size * 0.05f);
            // A thin pale line shifted up and left looks like light on a rounded letter; it lies
            // inside the thick stroke.
            c.Save(); c.Translate(-size * 0.03f, -size * 0.04f); c.DrawPath(placed, shine); c.Restore();
        }
    }

    /// <summary>Stroke outlines of the few letters the rooms spell, in a unit square.</summary>
    private static SKPath? Glyph(char letter)
    {
        // Coordinates run from 0 to 1 with y downwards. The lines are centre lines, so the
        // caller's stroke width extends beyond them. The caller owns the path returned and
        // disposes it; a new letter needs only another case here.
        using var b = new SKPathBuilder();
        switch (letter)
        {
            case 'T':
                b.MoveTo(0.12f, 0.12f); b.LineTo(0.88f, 0.12f);
                b.MoveTo(0.5f, 0.12f); b.LineTo(0.5f, 0.9f);
                break;
            case 'Y':
                b.MoveTo(0.14f, 0.12f); b.LineTo(0.5f, 0.5f); b.LineTo(0.86f, 0.12f);
                b.MoveTo(0.5f, 0.5f); b.LineTo(0.5f, 0.9f);
                break;
            case 'S':
                b.MoveTo(0.8f, 0.2f);
                // Each curve starts where the one before it ended, so the three must stay in this
                // order to form one unbroken S.
                b.CubicTo(0.66f, 0.06f, 0.2f, 0.08f, 0.22f, 0.32f);
                b.CubicTo(0.24f, 0.52f, 0.8f, 0.46f, 0.8f, 0.68f);
                b.CubicTo(0.8f, 0.94f, 0.3f, 0.96f, 0.18f, 0.78f);
                break;
            case 'O':
                b.AddOval(new SKRect(0.16f, 0.12f, 0.84f, 0.9f), SKPathDirection.Clockwise);
                break;
            default:
                return null;
        }
        return b.Detach();
    }

    /// <summary>A baby mobile hanging from the ceiling: a bar with stars and a moon.</summary>
    public static void Mobile(SKCanvas c, FurniturePiece p, Perspective view)
    {
        // X is the middle of the bar, which reaches half of W to each side and hangs 40 below the
        // top.
        var top = p.Y ?? 140; var cx = p.X; var w = p.W;
        using var string_ = Paint.Stroke(Paint.Hex("#C8B8A8"), 2);
        c.DrawLine(cx, top, cx, top + 40, string_);
        using (var bar = Paint.Stroke(Paint.Hex("#E9B949"), 5)) c.DrawLine(cx - w / 2, top + 40, cx + w / 2, top + 40, bar);
        var colors = new[] { "#FFD34E", "#F59AB5", "#8BCBF0", "#FFD34E" };
        for (var i = 0; i < 4; i++)
        {
            // The threads hang at the centres of four equal parts of the bar, 90 and 30 either
            // side of the middle for a width of 240. Their lengths alternate between 40 and 74.
            var x = cx - w / 2 + w * (i + 0.5f) / 4; var len = 40 + (i % 2) * 34;
            c.DrawLine(x, top + 40, x, top + 40 + len, string_);
            var col = Paint.Hex(colors[i]);
            using var fill = Paint.Radial(new SKPoint(x - 4, top + 36 + len), 22, Paint.Lighter(col, 0.4f), col);
            using var path = new SKPathBuilder();
            for (var k = 0; k < 10; k++)
            {
                // Ten points 36 degrees apart, alternately 18 and 8 from the centre, make a
                // five-pointed star, the shape of all four hangings. The first points up, and with
                // the centre 18 below the thread's end, the tip just meets it.
                var a = -MathF.PI / 2 + k * MathF.PI / 5; var rr = k % 2 == 0 ? 18 : 8;
                var pt = new SKPoint(x + MathF.Cos(a) * rr, top + 58 + len + MathF.Sin(a) * rr);
                if (k == 0) path.MoveTo(pt); else path.LineTo(pt);
            }
            path.Close();
            c.DrawPath(path, fill);
        }
    }

    /// <summary>A fireplace with a mantel shelf; things stand on the mantel's top.</summary>
    public static void Fireplace(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F4EDE6");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 12);
        BoxPainter.WallShadow(c, b);
        BoxPainter.Faces(c, b, col, 8);
        var f = b.Front;
        // The opening keeps 22% of the front free on each side: a front 400 wide has an opening of
        // 224.
        var opening = new SKRect(f.Left + f.Width * 0.22f, f.Top + f.Height * 0.34f, f.Right - f.Width * 0.22f, f.Bottom - 4);
        using (var dark = Paint.Vertical(opening.Top, opening.Bottom, Paint.Hex("#4A3A3A"), Paint.Hex("#2E2424")))
        {
            using var arch = new SKPathBuilder();
            arch.MoveTo(opening.Left, opening.Bottom);
            arch.LineTo(opening.Left, opening.Top + 30);
            // The curve's peak lies halfway between its ends at +30 and its control point at -30,
            // so the arch just touches opening.Top.
            arch.QuadTo(opening.MidX, opening.Top - 30, opening.Right, opening.Top + 30);
            arch.LineTo(opening.Right, opening.Bottom);
            arch.Close();
            c.DrawPath(arch, dark);
        }
        // The glow fades to full transparency at half the opening's width. It lies over the dark
        // arch and under the logs.
        using (var glow = Paint.Radial(new SKPoint(opening.MidX, opening.Bottom - 20), opening.Width * 0.5f, new SKColor(255, 170, 60, 200), new SKColor(255, 120, 40, 0)))
            c.DrawRect(opening, glow);
        using (var log = Paint.Vertical(opening.Bottom - 30, opening.Bottom, Paint.Hex("#B57A4A"), Paint.Hex("#7A4C2C")))
        {
            c.DrawRoundRect(new SKRect(opening.MidX - 60, opening.Bottom - 26, opening.MidX + 50, opening.Bottom - 8), 9, 9, log);
            // The second log is shifted to the right and overlaps the first by 4, so that it seems
            // to rest on it.
            c.DrawRoundRect(new SKRect(opening.MidX - 40, opening.Bottom - 40, opening.MidX + 64, opening.Bottom - 22), 9, 9, log);
        }
        // The mantel sticks out 24 at each side and starts 22 above the piece's own top, so things
        // standing on it need that higher line. Being 24 high, it laps 2 over the front and hides
        // the seam, which is why it is painted last.
        var mantel = view.BoxOf(f.Left - 24, f.Top - 22, f.Width + 48, 24, p.Depth + 16, p.Gap);
        BoxPainter.Faces(c, mantel, Paint.Lighter(col, 0.2f), 5);
    }
}
