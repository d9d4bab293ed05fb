/*
 * Draws the movable parts of furniture, such as drawers, doors, lids and curtains, as flat
 * pictures. The methods share one signature so that HolderPictures can choose them by variant; it
 * hands them a cleared canvas of their own, already scaled, so sizes here are in screen units.
 * Each method takes its colours from the HolderPicture or from its own defaults, then paints from
 * back to front. Those that call Mirror do so before drawing, because it changes the canvas for
 * all that follows.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>The holder pictures, each painted as seen on screen into a w × h area.</summary>
public static class Holders
{
    /// <summary>
    /// The fallback applies when the picture names no colour, that is, when the value is null.
    /// </summary>
    private static SKColor Col(HolderPicture s, string fallback) => Paint.Hex(s.Color ?? fallback);
    private static SKColor Acc(HolderPicture s, string fallback) => Paint.Hex(s.Accent ?? fallback);

    /// <summary>
    /// Leaves the canvas flipped and does not restore it, which suits a canvas used for one
    /// picture. Call it once, before the first shape.
    /// </summary>
    private static void Mirror(SKCanvas c, float w, HolderPicture s)
    {
        if (!s.Flip) return;
        // The order matters: together the two calls send x to w - x, so 0 lands on w and w on 0.
        // Scaling first would push the drawing off the left side.
        c.Translate(w, 0);
        c.Scale(-1, 1);
    }

    /// <summary>A drawer pulled out towards the viewer: its dark slot, the inside seen from above, its front panel.</summary>
    public static void OpenDrawer(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#F3F0FA"); var knob = Acc(s, "#F2B33D");
        Mirror(c, w, s);
        // The slot is where the drawer sat; its front came nearer by the factor k, so it shows larger and lower.
        var (sw, sh, k) = s.Values.Count >= 3 ? (s.Values[0], s.Values[1], s.Values[2]) : (w * 0.8f, h * 0.7f, 1.13f);
        // A fourth value places the slot across; by default it sits at the left (furniture right of the room's middle).
        var sx = s.Values.Count >= 4 ? s.Values[3] : 0;
        // The panel is the slot enlarged by k and pinned to the bottom right corner. By default a
        // 200 × 100 picture has a 160 × 70 slot and a panel of about 181 × 79, starting near (19,
        // 21). The strip above the panel is where the inside shows, so sh * k has to stay below h.
        var panel = new SKRect(w - sw * k, h - sh * k, w, h);
        var slot = new SKRect(sx, 0, sx + sw, sh);
        using (var dark = Paint.Fill(Paint.Darker(col, 0.6f)))
            c.DrawRoundRect(slot, 6, 6, dark);
        // The drawer's outer side, between the slot and the panel.
        using (var side = Paint.Vertical(slot.Top, panel.Bottom, Paint.Darker(col, 0.25f), Paint.Darker(col, 0.4f)))
            Paint.Polygon(c, side, new(slot.Left, slot.Top + 4), new(panel.Left, panel.Top + 4), new(panel.Left, panel.Bottom - 6), new(slot.Left, slot.Top + panel.Height * 0.8f));
        var inside = Paint.Hex("#E9D3B8");
        // The corners run far left, far right, near right, near left. The walls and the rim below
        // pick them by index, so the order must stay.
        var q = new[] { new SKPoint(slot.Left + 4, slot.Top + 4), new SKPoint(slot.Right - 4, slot.Top + 4), new SKPoint(panel.Right - 6, panel.Top + 4), new SKPoint(panel.Left + 6, panel.Top + 4) };
        using (var floor = Paint.Vertical(q[0].Y, q[3].Y, Paint.Darker(inside, 0.35f), inside))
            Paint.Polygon(c, floor, q);
        // Three thin strips just inside the floor's edges stand for the left, right and far walls;
        // the near one is left to the rim line and the front panel.
        using (var wall = Paint.Fill(Paint.Darker(inside, 0.25f)))
        {
            Paint.Polygon(c, wall, q[0], new(q[0].X + 9, q[0].Y + 6), new(q[3].X + 10, q[3].Y - 4), q[3]);
            Paint.Polygon(c, wall, q[1], new(q[1].X - 9, q[1].Y + 6), new(q[2].X - 10, q[2].Y - 4), q[2]);
            Paint.Polygon(c, wall, q[0], q[1], new(q[1].X - 9, q[1].Y + 8), new(q[0].X + 9, q[0].Y + 8));
        }
        using (var rim = Paint.Stroke(Paint.Lighter(inside, 0.3f), 2.5f))
            c.DrawLine(q[3], q[2], rim);
        // Painted last, since the front is nearest and has to cover the lower part of the slot and
        // the drawer's side.
        Storage.DrawerFront(c, panel, col, knob, true);
    }

    /// <summary>A wall cabinet standing open: the shelves inside and its door swung out on the right.</summary>
    public static void OpenCabinetWithDoor(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#FFFFFF"); var inside = Acc(s, "#D8EEF2");
        Mirror(c, w, s);
        // The cabinet takes 72% of the width and the door the rest. In a 200 × 300 picture the
        // body spans x 0 to 144 and y 15 to 285, so the door is 270 tall at its hinge and 300 at
        // its free edge.
        var body = new SKRect(0, h * 0.05f, w * 0.72f, h * 0.95f);
        // A negative inflation shrinks the rectangle, leaving a 14-wide frame round the opening.
        var hole = SKRect.Inflate(body, -14, -14);
        Paint.SoftBox(c, body, 8, col, 0.1f);
        using (var bg = Paint.Vertical(hole.Top, hole.Bottom, Paint.Darker(inside, 0.25f), Paint.Darker(inside, 0.05f)))
            c.DrawRect(hole, bg);
        using (var ao = Paint.Vertical(hole.Top, hole.Top + 26, new SKColor(40, 40, 60, 80), new SKColor(40, 40, 60, 0)))
            c.DrawRect(new SKRect(hole.Left, hole.Top, hole.Right, hole.Top + 26), ao);
        foreach (var f in new[] { 0.36f, 0.68f })
        {
            // A shelf board reaches from 5 above y to 7 below it, and its shadow starts exactly at
            // that lower edge.
            var y = hole.Top + hole.Height * f;
            using var board = Paint.Vertical(y - 5, y + 7, Paint.Lighter(inside, 0.5f), Paint.Darker(inside, 0.1f));
            c.DrawRect(new SKRect(hole.Left, y - 5, hole.Right, y + 7), board);
            using var sh = Paint.Vertical(y + 7, y + 22, new SKColor(40, 40, 60, 60), new SKColor(40, 40, 60, 0));
            c.DrawRect(new SKRect(hole.Left, y + 7, hole.Right, y + 22), sh);
        }
        // The open door: its free edge is nearer, so it shows taller.
        var d0 = body.Right; var d1 = w;
        using (var shadow = Paint.Blurred(new SKColor(40, 30, 40, 60), 6))
            Paint.Polygon(c, shadow, new(d0, body.Top + 8), new(d1 - 10, 8), new(d1 - 10, h - 4), new(d0, body.Bottom));
        using (var door = Paint.Horizontal(d0, d1, Paint.Darker(col, 0.12f), Paint.Lighter(col, 0.05f)))
            Paint.Polygon(c, door, new(d0, body.Top), new(d1 - 6, 0), new(d1 - 6, h), new(d0, body.Bottom));
        // The last 6 units of width are kept for the door's thickness, which is why the face stops
        // at d1 - 6.
        using (var edge = Paint.Fill(Paint.Darker(col, 0.2f)))
            Paint.Polygon(c, edge, new(d1 - 6, 0), new(d1, 2), new(d1, h - 2), new(d1 - 6, h));
        using var panel = Paint.Stroke(Paint.Darker(col, 0.16f), 2);
        // The outline's corners follow the slanted door, about 18 to 20 in from its top and
        // bottom, so it appears in the same perspective.
        Paint.Polygon(c, panel, new(d0 + 10, body.Top + 18), new(d1 - 16, 20), new(d1 - 16, h - 20), new(d0 + 10, body.Bottom - 18));
    }

    /// <summary>A washing machine's round door swung open, seen edge-on so it shows as a narrow oval.</summary>
    public static void PortholeOpen(SKCanvas c, float w, float h, HolderPicture s)
    {
        var ring = Col(s, "#E9EDF3");
        Mirror(c, w, s);
        // The margin of 2 keeps the oval's smoothed edge inside the picture.
        var r = new SKRect(2, 2, w - 2, h - 2);
        using (var sh = Paint.Blurred(new SKColor(30, 40, 60, 70), 6))
            c.DrawOval(new SKRect(r.Left + 6, r.Top + 8, r.Right + 4, r.Bottom + 6), sh);
        using (var outer = Paint.Horizontal(r.Left, r.Right, Paint.Darker(ring, 0.25f), Paint.Lighter(ring, 0.3f), Paint.Darker(ring, 0.1f)))
            c.DrawOval(r, outer);
        // The glass is inset by 20% across and 12% down. In a 40 × 120 picture the ring is 36 ×
        // 116 and the glass about 22 × 88, which leaves a rim of about 7 at the sides and 14 at
        // top and bottom.
        var g = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.12f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.12f);
        using (var glass = Paint.Horizontal(g.Left, g.Right, Paint.Hex("#6F8FA8").WithAlpha(220), Paint.Hex("#B8D6EA").WithAlpha(200)))
            c.DrawOval(g, glass);
        using (var hi = Paint.Fill(SKColors.White.WithAlpha(120)))
            c.DrawOval(new SKRect(g.Left + g.Width * 0.45f, g.Top + g.Height * 0.1f, g.Left + g.Width * 0.75f, g.Top + g.Height * 0.45f), hi);
        // The handle is 10 × 44 in any picture size, unlike the ovals, which follow w and h.
        using var handle = Paint.Vertical(r.MidY - 22, r.MidY + 22, Paint.Hex("#B9C1CC"), Paint.Hex("#7D8794"));
        c.DrawRoundRect(new SKRect(r.Right - 10, r.MidY - 22, r.Right + 0, r.MidY + 22), 4, 4, handle);
    }

    /// <summary>The washing machine's door shut: a chrome ring round tinted glass that lets the clothes show through.</summary>
    public static void PortholeShut(SKCanvas c, float w, float h, HolderPicture s)
    {
        var ring = Col(s, "#E9EDF3");
        // The shorter side sets the radius, less a margin of 2, so the door stays round in an
        // oblong area: 200 × 160 gives 78. The other parts are fractions of this radius.
        var cx = w / 2; var cy = h / 2; var rr = Math.Min(w, h) / 2 - 2;
        using (var outer = Paint.Radial(new SKPoint(cx - rr * 0.3f, cy - rr * 0.4f), rr * 1.5f, Paint.Lighter(ring, 0.5f), ring, Paint.Darker(ring, 0.3f)))
            c.DrawCircle(cx, cy, rr, outer);
        using (var groove = Paint.Stroke(Paint.Darker(ring, 0.3f), 3))
            c.DrawCircle(cx, cy, rr * 0.78f, groove);
        using (var glass = Paint.Radial(new SKPoint(cx, cy), rr * 0.72f, Paint.Hex("#A9D2EE").WithAlpha(70), Paint.Hex("#5C88AA").WithAlpha(130)))
            c.DrawCircle(cx, cy, rr * 0.72f, glass);
        using (var hi = Paint.Stroke(SKColors.White.WithAlpha(170), rr * 0.08f))
        {
            using var arc = new SKPathBuilder();
            // Skia measures angles clockwise from the right, so 200 degrees plus a sweep of 70
            // ends at the very top and puts the gleam at the upper left. Its radius of 0.58 keeps
            // it on the glass, which reaches 0.72.
            arc.AddArc(new SKRect(cx - rr * 0.58f, cy - rr * 0.58f, cx + rr * 0.58f, cy + rr * 0.58f), 200, 70);
            c.DrawPath(arc, hi);
        }
        using var handle = Paint.Vertical(cy - rr * 0.3f, cy + rr * 0.3f, Paint.Hex("#C9D0D9"), Paint.Hex("#7D8794"));
        // The handle lies between 0.8 and 0.98 of the radius, on the ring outside the groove.
        c.DrawRoundRect(new SKRect(cx + rr * 0.8f, cy - rr * 0.28f, cx + rr * 0.98f, cy + rr * 0.28f), 5, 5, handle);
    }

    /// <summary>A cupboard door swung open on its hinge at the left (mirrored: right), its inner face showing.</summary>
    public static void CupboardDoorOpen(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#FFFFFF");
        Mirror(c, w, s);
        // Unmirrored, the hinged edge is at x = w and the free edge near x = 0. The hinged edge is
        // farther away, so it is shorter: in a picture 200 high it runs from 16 to 184.
        var hingeTop = h * 0.08f; var hingeBottom = h * 0.92f;
        using (var sh = Paint.Blurred(new SKColor(50, 30, 30, 60), 7))
            Paint.Polygon(c, sh, new(w, hingeTop + 10), new(14, 10), new(14, h - 2), new(w, hingeBottom + 4));
        using (var face = Paint.Horizontal(0, w, Paint.Lighter(col, 0.05f), Paint.Darker(col, 0.14f)))
            Paint.Polygon(c, face, new(w, hingeTop), new(8, 0), new(8, h), new(w, hingeBottom));
        // The strip from 0 to 8 is the door's thickness at its free edge, joined to the face along
        // x = 8.
        using (var edge = Paint.Fill(Paint.Darker(col, 0.22f)))
            Paint.Polygon(c, edge, new(8, 0), new(0, 3), new(0, h - 3), new(8, h));
        using var panel = Paint.Stroke(Paint.Darker(col, 0.14f), 2.5f);
        Paint.Polygon(c, panel, new(w - 10, hingeTop + 16), new(20, 18), new(20, h - 18), new(w - 10, hingeBottom - 16));
        using var light = Paint.Stroke(Paint.Lighter(col, 0.5f), 2);
        // The light line sits 2 to 3 units inside the dark one, which gives the panel its bevelled
        // look.
        Paint.Polygon(c, light, new(w - 12, hingeTop + 19), new(23, 21), new(23, h - 21), new(w - 12, hingeBottom - 19));
        var gold = Paint.Hex("#D9A441");
        using var hinge = Paint.Fill(gold);
        // The two hinges sit 20 in from the ends of the hinged edge and are 24 tall, so they need
        // a picture higher than about 105 to stay apart.
        c.DrawRoundRect(new SKRect(w - 6, hingeTop + 20, w, hingeTop + 44), 2, 2, hinge);
        c.DrawRoundRect(new SKRect(w - 6, hingeBottom - 44, w, hingeBottom - 20), 2, 2, hinge);
    }

    /// <summary>The cupboard shut: one door, or two meeting in the middle when the cupboard is wide.</summary>
    public static void CupboardDoorsShut(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#FFFFFF"); var knob = Acc(s, "#D9A441");
        var frame = new SKRect(0, 0, w, h);
        Paint.SoftBox(c, frame, 8, Paint.Darker(col, 0.05f), 0.1f);
        var inner = SKRect.Inflate(frame, -10, -10);
        // The proportion chooses the form: 120 × 200 gives 0.6 and one door, 130 × 200 gives 0.65
        // and two.
        if (w / h < 0.62f)
        {
            // The canvas is not mirrored here. Flip just moves the knob of a single door to the
            // other side, and a pair of doors ignores it.
            Storage.Door(c, inner, col, knob, s.Flip ? inner.Left + 18 : inner.Right - 18);
            return;
        }
        var mid = inner.MidX;
        // The doors stop 3 short of the middle on either side, leaving a gap of 6, and their knobs
        // sit 20 from the middle, next to the gap.
        Storage.Door(c, new SKRect(inner.Left, inner.Top, mid - 3, inner.Bottom), col, knob, mid - 20);
        Storage.Door(c, new SKRect(mid + 3, inner.Top, inner.Right, inner.Bottom), col, knob, mid + 20);
    }

    /// <summary>The bread box's lid tipped back, its inside showing.</summary>
    public static void BreadLidOpen(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#E4A86C");
        using var path = new SKPathBuilder();
        path.MoveTo(w * 0.04f, h);
        path.LineTo(w * 0.96f, h);
        path.LineTo(w, h * 0.28f);
        // The control point lies above the picture, but the curve does not reach it. Its top is at
        // 0.5 * 0.28 - 0.5 * 0.2 = 0.04 of the height, inside the area.
        path.QuadTo(w * 0.5f, -h * 0.2f, 0, h * 0.28f);
        path.Close();
        using (var sh = Paint.Blurred(new SKColor(60, 30, 20, 60), 6))
        {
            // The canvas is shifted for the shadow alone; the restore puts the same path back in
            // place for the fill and the rim.
            c.Save(); c.Translate(6, -2); c.DrawPath(path, sh); c.Restore();
        }
        using (var inner = Paint.Vertical(0, h, Paint.Darker(col, 0.1f), Paint.Darker(col, 0.4f)))
            c.DrawPath(path, inner);
        using var rim = Paint.Stroke(Paint.Lighter(col, 0.25f), 6);
        c.DrawPath(path, rim);
        using var grain = Paint.Stroke(Paint.Darker(col, 0.5f).WithAlpha(60), 2);
        // The grain lines fall at 46%, 62% and 78% of the height, below the curved top.
        for (var i = 1; i < 4; i++)
            c.DrawLine(w * 0.1f, h * (0.3f + i * 0.16f), w * 0.9f, h * (0.3f + i * 0.16f), grain);
    }

    /// <summary>The bread box shut: a rounded wooden cover with a knob and a wheat ear on the front.</summary>
    public static void BreadLidShut(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#E4A86C");
        using var path = new SKPathBuilder();
        path.MoveTo(0, h);
        path.LineTo(0, h * 0.45f);
        // The corner itself is the control point, so the curve leaves the side upright and meets
        // the top level, with no kink.
        path.QuadTo(0, 0, w * 0.22f, 0);
        path.LineTo(w * 0.78f, 0);
        path.QuadTo(w, 0, w, h * 0.45f);
        path.LineTo(w, h);
        path.Close();
        using (var body = Paint.Vertical(0, h, Paint.Lighter(col, 0.3f), col, Paint.Darker(col, 0.15f)))
            c.DrawPath(path, body);
        using (var hi = Paint.Vertical(0, h * 0.3f, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)))
            c.DrawRoundRect(new SKRect(w * 0.08f, 2, w * 0.92f, h * 0.3f), 12, 12, hi);
        // The loop gives five slats, at 25%, 39%, 53%, 67% and 81% of the height; the next step,
        // 95%, is past the limit.
        using (var slat = Paint.Stroke(Paint.Darker(col, 0.2f).WithAlpha(120), 2))
            for (var y = h * 0.25f; y < h * 0.85f; y += h * 0.14f)
                c.DrawLine(w * 0.04f, y, w * 0.96f, y, slat);
        Storage.Knob(c, w / 2, h * 0.82f, 7, Paint.Hex("#F2C14E"));
        using var wheat = Paint.Fill(Paint.Hex("#F6D58E"));
        // Four pairs of grains go down from 22% to 58% of the height. With centres 10 from the
        // middle and a half-width of 7, a pair leaves 6 units between its grains, and the last
        // stays above the knob at 82%.
        for (var i = 0; i < 4; i++)
        {
            c.DrawOval(w * 0.5f - 10, h * (0.22f + i * 0.12f), 7, 4, wheat);
            c.DrawOval(w * 0.5f + 10, h * (0.22f + i * 0.12f), 7, 4, wheat);
        }
    }

    /// <summary>The toy chest's lid standing open behind the chest, its inside facing the viewer.</summary>
    public static void ChestLidOpen(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#F08A5D"); var trim = Acc(s, "#FFD166");
        var r = new SKRect(w * 0.03f, 0, w * 0.97f, h);
        using (var sh = Paint.Blurred(new SKColor(60, 30, 20, 60), 8))
            c.DrawRoundRect(new SKRect(r.Left + 8, r.Top + 8, r.Right + 6, r.Bottom), 14, 14, sh);
        using (var inner = Paint.Vertical(r.Top, r.Bottom, Paint.Darker(col, 0.1f), Paint.Darker(col, 0.35f)))
            c.DrawRoundRect(r, 16, 16, inner);
        // The smaller, darker pane lies on top of the board, so the board shows round it as a
        // frame.
        var pane = SKRect.Inflate(r, -16, -14);
        using (var panel = Paint.Vertical(pane.Top, pane.Bottom, Paint.Darker(col, 0.2f), Paint.Darker(col, 0.42f)))
            c.DrawRoundRect(pane, 10, 10, panel);
        // The 5-wide line is centred on its path, so moving the path in by 3 keeps the whole
        // stroke on the lid.
        using (var rim = Paint.Stroke(trim, 5))
            c.DrawRoundRect(SKRect.Inflate(r, -3, -3), 14, 14, rim);
        var hingeCol = Paint.Hex("#C9CBD6");
        using var hinge = Paint.Vertical(h - 14, h, Paint.Lighter(hingeCol, 0.3f), Paint.Darker(hingeCol, 0.2f));
        // The hinges stand on the bottom edge, where the lid meets the chest, and mirror each
        // other about the middle.
        c.DrawRoundRect(new SKRect(w * 0.18f, h - 14, w * 0.3f, h), 4, 4, hinge);
        c.DrawRoundRect(new SKRect(w * 0.7f, h - 14, w * 0.82f, h), 4, 4, hinge);
    }

    /// <summary>The toy chest's lid shut: its top seen from above and its front edge with a star.</summary>
    public static void ChestLidShut(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#F08A5D"); var trim = Acc(s, "#FFD166");
        // The front edge takes 42% of the height and the top face the rest: 42 and 58 in a picture
        // 100 high.
        var edgeH = h * 0.42f;
        // The far side is 7% shorter at either end, so the top narrows with distance, and its near
        // side matches the full width of the front.
        using (var top = Paint.Vertical(0, h - edgeH, Paint.Darker(col, 0.05f), Paint.Lighter(col, 0.15f)))
            Paint.Polygon(c, top, new(w * 0.07f, 0), new(w * 0.93f, 0), new(w, h - edgeH), new(0, h - edgeH));
        var front = new SKRect(0, h - edgeH, w, h);
        Paint.SoftBox(c, front, 10, col, 0.2f);
        using (var band = Paint.Stroke(trim, 5))
            c.DrawLine(front.Left + 12, front.MidY, front.Right - 12, front.MidY, band);
        using var star = Paint.Fill(trim);
        using var path = new SKPathBuilder();
        var cx = w / 2; var cy = front.MidY; var rr = edgeH * 0.42f;
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between the full radius and 0.45 of it. The
            // start at -90 degrees points upwards because y grows downwards. For a front 42 high,
            // the tips lie about 17.6 from the centre and the notches about 7.9, so the star fits.
            var a = -MathF.PI / 2 + i * MathF.PI / 5; var q = i % 2 == 0 ? rr : rr * 0.45f;
            var pt = new SKPoint(cx + MathF.Cos(a) * q, cy + MathF.Sin(a) * q);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        c.DrawPath(path, star);
    }

    /// <summary>A curtain half off its rod: slipped rings, a crumpled, twisted drape trailing sideways.</summary>
    public static void CurtainMessy(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#F08CA0");
        Mirror(c, w, s);
        using var path = new SKPathBuilder();
        // The outline ends where it begins. The cloth's top edge covers just 5% to 42% of the
        // width and slopes down, while the lower part swings out to the right.
        path.MoveTo(w * 0.05f, h * 0.02f);
        path.LineTo(w * 0.42f, h * 0.05f);
        path.CubicTo(w * 0.5f, h * 0.25f, w * 0.95f, h * 0.3f, w * 0.92f, h * 0.55f);
        path.CubicTo(w * 0.9f, h * 0.75f, w * 0.99f, h * 0.88f, w * 0.86f, h * 0.99f);
        path.QuadTo(w * 0.6f, h * 0.93f, w * 0.45f, h * 0.99f);
        path.QuadTo(w * 0.3f, h * 0.9f, w * 0.1f, h * 0.97f);
        path.CubicTo(w * 0.2f, h * 0.7f, w * 0.02f, h * 0.45f, w * 0.05f, h * 0.02f);
        path.Close();
        using (var sh = Paint.Blurred(new SKColor(80, 40, 40, 60), 8))
        {
            c.Save(); c.Translate(6, 8); c.DrawPath(path, sh); c.Restore();
        }
        // The first and last colours are equal, so the repeating gradient joins up without a hard
        // line.
        var folds = new[] { Paint.Lighter(col, 0.3f), col, Paint.Darker(col, 0.22f), col, Paint.Lighter(col, 0.3f) };
        using (var p = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.16f, h * 0.05f), folds, SKShaderTileMode.Repeat),
               })
            c.DrawPath(path, p);
        // Creases across the cloth.
        using var crease = Paint.Stroke(Paint.Darker(col, 0.3f).WithAlpha(130), 3);
        // The second number is a length, not an end point: it is added to the first. The middle
        // crease therefore runs from 30% to 92% of the width.
        foreach (var (a, b, m) in new[] { (0.15f, 0.4f, 0.3f), (0.3f, 0.62f, 0.5f), (0.2f, 0.8f, 0.75f) })
        {
            using var cp = new SKPathBuilder();
            cp.MoveTo(w * a, h * m);
            cp.QuadTo(w * 0.5f, h * (m - 0.06f), w * (a + b), h * (m + 0.04f));
            c.DrawPath(cp, crease);
        }
        using (var shade = Paint.Vertical(0, h, SKColors.White.WithAlpha(20), new SKColor(60, 20, 30, 50)))
            c.DrawPath(path, shade);
        var ring = Paint.Hex("#E9B949");
        using var rp = Paint.Stroke(ring, 4);
        // The heights of 2%, 3.5% and 5% follow the slope of the cloth's top edge, so a change to
        // that edge has to be made here too.
        c.DrawCircle(w * 0.08f, h * 0.02f + 4, 7, rp);
        c.DrawCircle(w * 0.25f, h * 0.035f + 4, 7, rp);
        c.DrawCircle(w * 0.4f, h * 0.05f + 4, 7, rp);
    }

    /// <summary>The same curtain hung neatly and tied back.</summary>
    public static void CurtainNeat(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#F08CA0");
        // Painted as a left-hand drape whose window lies to its right; mirrored for the other side.
        Mirror(c, w, s);
        // Drape() hangs a curtain beside a window rectangle; choose the one whose left drape fills w × h.
        const float o = Windows.Overhang;
        // The width is solved backwards from a drape that covers the overhang plus 0.3 of the
        // window. For w = 230 and an overhang of 20, the window is 700 wide, and 20 + 210 gives
        // 230 again. The 0.3 must therefore agree with the share used by Drape.
        Windows.Drape(c, new SKRect(o, 30, o + (w - o) / 0.3f, h - 34), col, true);
    }

    /// <summary>A dusty dust sheet thrown over a chair: soft lumps and hanging folds, grey with dust.</summary>
    public static void DustSheet(SKCanvas c, float w, float h, HolderPicture s)
    {
        var col = Col(s, "#E6E1D6");
        using var path = new SKPathBuilder();
        // The outline goes up the left side, over two lumps and down the right, then back along
        // the bottom in four shallow scallops whose control points lie 5% to 6% above the edge.
        path.MoveTo(w * 0.04f, h);
        path.CubicTo(w * 0.0f, h * 0.7f, w * 0.02f, h * 0.42f, w * 0.12f, h * 0.3f);
        path.CubicTo(w * 0.18f, h * 0.05f, w * 0.45f, 0, w * 0.55f, h * 0.04f);
        path.CubicTo(w * 0.8f, h * 0.0f, w * 0.9f, h * 0.2f, w * 0.88f, h * 0.32f);
        path.CubicTo(w * 1.0f, h * 0.4f, w * 1.0f, h * 0.7f, w * 0.97f, h);
        path.QuadTo(w * 0.85f, h * 0.95f, w * 0.75f, h);
        path.QuadTo(w * 0.6f, h * 0.94f, w * 0.5f, h);
        path.QuadTo(w * 0.35f, h * 0.95f, w * 0.25f, h);
        path.QuadTo(w * 0.14f, h * 0.95f, w * 0.04f, h);
        path.Close();
        // The shadow reaches outside the sheet, so it is painted before the clip is set.
        using (var sh = Paint.Blurred(new SKColor(60, 40, 30, 70), 10))
        {
            c.Save(); c.Translate(8, 6); c.DrawPath(path, sh); c.Restore();
        }
        using (var body = Paint.Vertical(0, h, Paint.Lighter(col, 0.3f), col, Paint.Darker(col, 0.18f)))
            c.DrawPath(path, body);
        c.Save();
        // From here to the final Restore the drawing is held inside the sheet, so folds, dust and
        // grime can be placed loosely without spilling into the transparent surround.
        c.ClipPath(path, antialias: true);
        using var fold = Paint.Stroke(Paint.Darker(col, 0.2f).WithAlpha(150), 5);
        foreach (var x in new[] { 0.18f, 0.36f, 0.55f, 0.74f, 0.9f })
        {
            using var fp = new SKPathBuilder();
            fp.MoveTo(w * x, h * 0.4f);
            // A fold starts at 40% of the height, bows slightly to the right and ends a little
            // left of where it began.
            fp.QuadTo(w * (x + 0.04f), h * 0.7f, w * (x - 0.02f), h);
            c.DrawPath(fp, fold);
        }
        using (var seat = Paint.Stroke(Paint.Darker(col, 0.16f).WithAlpha(140), 6))
        {
            using var sp = new SKPathBuilder();
            sp.MoveTo(w * 0.12f, h * 0.5f);
            sp.QuadTo(w * 0.5f, h * 0.58f, w * 0.9f, h * 0.5f);
            c.DrawPath(sp, seat);
        }
        // The fixed seed repeats the same specks. Three numbers go to a speck, for x, y and a
        // radius from 1.5 to 4.5, and a change in their order moves the dust.
        var rnd = Paint.Seeded(11);
        using var dust = Paint.Fill(new SKColor(150, 135, 115, 90));
        for (var i = 0; i < 70; i++)
            c.DrawCircle((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h, 1.5f + (float)rnd.NextDouble() * 3, dust);
        // The grime is strongest near the top of the sheet and fades to nothing at half the
        // picture's width from its centre.
        using var grime = Paint.Radial(new SKPoint(w * 0.5f, h * 0.15f), w * 0.5f, new SKColor(150, 135, 115, 70), new SKColor(150, 135, 115, 0));
        c.DrawRect(new SKRect(0, 0, w, h), grime);
        c.Restore();
    }
}
