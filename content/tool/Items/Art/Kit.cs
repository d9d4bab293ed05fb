/*
 * Supplies path builders and small painting routines that the item pictures share. Ribbon, Bar,
 * Star, Heart and Crumple return a new path that the caller owns, while Wrinkles, the patterns,
 * Pot and Frame paint straight onto the studio. Dots, Stripes and Gingham run past the area they
 * are given, so callers put them inside a clip, for which Pattern is the usual wrapper. Randomness
 * comes only from the seeds passed in, so equal input gives an equal shape.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Shape recipes shared by many item pictures: tapered strokes, crumpling, fabric patterns, pots, frames.</summary>
public static class Kit
{
    /// <summary>A shape around a quadratic curve whose width follows <paramref name="profile"/> (0..1 → fraction of width).</summary>
    public static SKPath Ribbon(SKPoint start, SKPoint control, SKPoint end, float width, Func<float, float>? profile = null, int steps = 24)
    {
        // The default swells to full width in the middle and keeps about 19% of it at the tips,
        // since sin(0.02π) is 0.063 and 0.063 to the power 0.6 is 0.19. The clamp also keeps the
        // sine above zero; at t = 1 it can round to just below, and a negative base would make Pow
        // return NaN.
        profile ??= t => MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t, 0.02f, 0.98f)), 0.6f);
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        // Both ends are included, so 24 steps give 25 points a side. Steps has to be at least 1,
        // as 0 would divide zero by zero.
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            var p = new SKPoint(u * u * start.X + 2 * u * t * control.X + t * t * end.X, u * u * start.Y + 2 * u * t * control.Y + t * t * end.Y);
            // The derivative of the curve gives its direction. Turned a quarter and scaled to
            // length 1, it becomes the normal along which the two sides are set off by half the
            // width.
            var d = new SKPoint(2 * u * (control.X - start.X) + 2 * t * (end.X - control.X), 2 * u * (control.Y - start.Y) + 2 * t * (end.Y - control.Y));
            // The lower limit avoids dividing by zero where the curve has no direction, for
            // example when all three points coincide.
            var len = MathF.Max(0.0001f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
            var n = new SKPoint(-d.Y / len, d.X / len);
            var w = width / 2 * profile(t);
            left.Add(new SKPoint(p.X + n.X * w, p.Y + n.Y * w));
            right.Add(new SKPoint(p.X - n.X * w, p.Y - n.Y * w));
        }
        // The outline runs along one side and comes back along the other. Without the reversal it
        // would jump to the start of the second side and cross itself.
        right.Reverse();
        using var b = new SKPathBuilder();
        b.MoveTo(left[0]);
        foreach (var p in left.Skip(1)) b.LineTo(p);
        foreach (var p in right) b.LineTo(p);
        b.Close();
        return b.Detach();
    }

    /// <summary>A thick round-ended bar from one point to another (handles, legs, stems).</summary>
    public static SKPath Bar(float x0, float y0, float x1, float y1, float width)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        // The bar is built lying along the x axis from the origin, then rotated, then moved to its
        // start; moving it first would swing it around the origin. The round ends lie within the
        // length, so a bar from (26, 72) to (74, 72) with width 4 covers exactly x 26 to 74 and y
        // 70 to 74.
        var path = RoundRect(0, -width / 2, length, width, width / 2);
        path.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(x0, y0)));
        return path;
    }

    /// <summary>Points along a path's outline, evenly spaced.</summary>
    public static List<SKPoint> Outline(SKPath path, int count)
    {
        using var measure = new SKPathMeasure(path, true);
        var length = measure.Length;
        var points = new List<SKPoint>(count);
        // Dividing by count, not count - 1, stops one step short of the start, so a closed outline
        // gets no doubled point. Positions that can't be measured are left out, and the list may
        // then be shorter than count, so loop over its own Count.
        for (var i = 0; i < count; i++)
            if (measure.GetPosition(length * i / count, out var p))
                points.Add(p);
        return points;
    }

    /// <summary>The outline pushed in and out by smooth seeded noise: cloth that has been crumpled.</summary>
    public static SKPath Crumple(SKPath path, int seed, float amount, int samples = 48)
    {
        var points = Outline(path, samples);
        var random = new Random(seed);
        var phases = Enumerable.Range(0, 3).Select(_ => random.NextSingle() * MathF.Tau).ToArray();
        var b = path.Bounds;
        var centre = new SKPoint(b.MidX, b.MidY);
        for (var i = 0; i < points.Count; i++)
        {
            // The angle follows the point's index, not its place. The waves have 3, 5 and 9 whole
            // periods around the outline and so meet without a jump where the last point joins the
            // first.
            var a = i * MathF.Tau / points.Count;
            // The factors add up to at most 1.3 (0.5 + 0.35 + 0.2 + 0.25), which bounds the shift:
            // with amount 4.5 no point moves more than 5.85 units. It moves along the line from
            // the centre of the bounds, outwards or inwards.
            var k = MathF.Sin(a * 3 + phases[0]) * 0.5f + MathF.Sin(a * 5 + phases[1]) * 0.35f + MathF.Sin(a * 9 + phases[2]) * 0.2f
                    + (random.NextSingle() - 0.5f) * 0.5f;
            var p = points[i];
            var dx = p.X - centre.X;
            var dy = p.Y - centre.Y;
            var len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
            points[i] = new SKPoint(p.X + dx / len * k * amount, p.Y + dy / len * k * amount);
        }
        return Blob(points);
    }

    /// <summary>Soft fold lines inside a shape: short darker curves with a light edge beside each.</summary>
    public static void Wrinkles(Studio s, SKPath inside, SKColor cloth, int count, int seed, float length = 22f, float width = 1.6f)
    {
        var random = new Random(seed);
        var b = inside.Bounds;
        // Starting points are picked from the bounding box, not the shape, and folds can run out
        // past the edge, so the clip is what keeps them on the cloth.
        using (s.Clip(new SKPath(inside)))
        {
            for (var i = 0; i < count; i++)
            {
                // Folds start within the middle 70% of the box in each direction. Their length
                // varies from 0.6 to 1.2 times the given one, so 20 gives 12 to 24 units.
                var x = b.Left + b.Width * (0.15f + random.NextSingle() * 0.7f);
                var y = b.Top + b.Height * (0.15f + random.NextSingle() * 0.7f);
                var a = random.NextSingle() * MathF.PI;
                var l = length * (0.6f + random.NextSingle() * 0.6f);
                var x1 = x + MathF.Cos(a) * l;
                var y1 = y + MathF.Sin(a) * l;
                // The control point strays from the midpoint by up to a quarter of the fold's
                // length on each axis, which bends the fold gently.
                var cx = (x + x1) / 2 + (random.NextSingle() - 0.5f) * l * 0.5f;
                var cy = (y + y1) / 2 + (random.NextSingle() - 0.5f) * l * 0.5f;
                s.Flat(Ribbon(new SKPoint(x, y), new SKPoint(cx, cy), new SKPoint(x1, y1), width * 1.6f),
                    Shade.Alpha(Shade.Darker(cloth, 0.35f), 0.45f), width * 0.5f);
                // The same curve again, narrower and moved 1.2 right and down, painted over the
                // dark one as its lit edge.
                s.Flat(Ribbon(new SKPoint(x + 1.2f, y + 1.2f), new SKPoint(cx + 1.2f, cy + 1.2f), new SKPoint(x1 + 1.2f, y1 + 1.2f), width),
                    Shade.Alpha(SKColors.White, 0.35f), width * 0.5f);
            }
        }
    }

    /// <summary>Draws a pattern clipped to a shape; the shape is not disposed.</summary>
    public static void Pattern(Studio s, SKPath shape, Action<SKRect> draw)
    {
        // Clips to a copy, so shape remains the caller's and can be outlined afterwards. The
        // callback gets the bounding box as the area to cover.
        using (s.Clip(new SKPath(shape)))
            draw(shape.Bounds);
    }

    public static void Dots(Studio s, SKRect area, float spacing, float radius, SKColor colour)
    {
        // Odd rows shift by half a spacing and rows lie 0.87 spacings apart, close to the height
        // of an equilateral triangle, so neighbours are nearly equally far from each other. With
        // spacing 10, rows are 8.7 apart and odd ones start 5 to the right. Spacing must be above
        // zero for the loops to end.
        var row = 0;
        for (var y = area.Top; y < area.Bottom + spacing; y += spacing * 0.87f, row++)
            for (var x = area.Left + (row % 2) * spacing / 2; x < area.Right + spacing; x += spacing)
                s.Flat(Circle(x, y, radius), colour);
    }

    public static void Stripes(Studio s, SKRect area, float spacing, float width, SKColor colour, bool vertical = false)
    {
        // Bands reach 5 units beyond the area at both ends, and the last may pass the far side by
        // its own width. As with Dots, spacing must be positive.
        if (vertical)
            for (var x = area.Left; x < area.Right; x += spacing)
                s.Flat(RoundRect(x, area.Top - 5, width, area.Height + 10, 0), colour);
        else
            for (var y = area.Top; y < area.Bottom; y += spacing)
                s.Flat(RoundRect(area.Left - 5, y, area.Width + 10, width, 0), colour);
    }

    public static void Gingham(Studio s, SKRect area, float cell, SKColor colour)
    {
        // The colour is made see-through so that crossings, painted twice, come out stronger than
        // single bands. Bands are one cell wide and repeat every two cells.
        var light = Shade.Alpha(colour, 0.45f);
        Stripes(s, new SKRect(area.Left, area.Top, area.Right, area.Bottom), cell * 2, cell, light);
        Stripes(s, new SKRect(area.Left, area.Top, area.Right, area.Bottom), cell * 2, cell, light, vertical: true);
    }

    /// <summary>A five-pointed star path.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float turn = -90)
    {
        var points = new SKPoint[10];
        // Ten corners 36 degrees apart alternate between outer and inner radius, beginning with an
        // outer one. As y grows downwards, the default turn of -90 points that first tip straight
        // up.
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turn + i * 36) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return RoundedPolygon(outer * 0.12f, points);
    }

    /// <summary>A heart path centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        // The curve is laid out in hundredths of the size. The sides reach 50 * k from the middle,
        // so size 18 spans 9 either way; the point is 38 * k below the centre and the lobes rise
        // about 40 * k above it.
        var k = size / 100f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + 38 * k);
        b.CubicTo(cx - 20 * k, cy + 22 * k, cx - 50 * k, cy + 2 * k, cx - 50 * k, cy - 18 * k);
        b.CubicTo(cx - 50 * k, cy - 42 * k, cx - 18 * k, cy - 50 * k, cx, cy - 26 * k);
        b.CubicTo(cx + 18 * k, cy - 50 * k, cx + 50 * k, cy - 42 * k, cx + 50 * k, cy - 18 * k);
        b.CubicTo(cx + 50 * k, cy + 2 * k, cx + 20 * k, cy + 22 * k, cx, cy + 38 * k);
        b.Close();
        return b.Detach();
    }

    /// <summary>A flower pot: tapered body with a rim, top of the rim at <paramref name="top"/>.</summary>
    public static void Pot(Studio s, float cx, float top, float width, float height, SKColor colour)
    {
        // The rim takes 22% of the height. The body starts at 80% of the rim's depth and is
        // painted first, so the rim hides the join. The body tapers from 88% of the width at the
        // top to 66% at the bottom.
        var rim = height * 0.22f;
        s.GroundShadow(cx, top + height, width * 0.45f, height * 0.07f);
        s.Fill(Polygon(P(cx - width * 0.44f, top + rim * 0.8f), P(cx + width * 0.44f, top + rim * 0.8f),
            P(cx + width * 0.33f, top + height), P(cx - width * 0.33f, top + height)), colour, Finish.Standard with { Horizontal = true, Light = 0.25f });
        s.Fill(RoundRect(cx - width / 2, top, width, rim, rim * 0.3f), Shade.Lighter(colour, 0.08f), Finish.Standard with { ShadowDy = 1.2f, ShadowBlur = 1.2f });
        s.Flat(Ellipse(cx, top + rim * 0.3f, width * 0.42f, rim * 0.25f), Shade.Hex("#6B4A35"));
    }

    /// <summary>A picture frame with an icon scene inside; the frame's outer box is given.</summary>
    public static void Frame(Studio s, SKRect outer, string scene, SKColor wood, float border = 9f, bool mat = true, bool hanger = true)
    {
        // The hanger rises above the outer box by 16% of its height, so a frame 50 high needs 8
        // free units over it. The cord ends 3 units inside the box, where the frame painted next
        // covers them.
        if (hanger)
        {
            using var hook = new SKPathBuilder();
            hook.MoveTo(outer.Left + outer.Width * 0.2f, outer.Top + 3);
            hook.LineTo(outer.MidX, outer.Top - outer.Height * 0.16f);
            hook.LineTo(outer.Right - outer.Width * 0.2f, outer.Top + 3);
            s.Line(hook.Detach(), Shade.Hex("#8C7A6B"), 1.3f);
            s.Fill(Circle(outer.MidX, outer.Top - outer.Height * 0.16f, 2.4f), "#C9A45C", Finish.Detail);
        }
        s.Fill(RoundRect(outer, 2.5f), wood, Finish.Standard with { Rim = 0.45f, ShadowDy = 2.5f, ShadowBlur = 2.5f, ShadowAlpha = 0.25f });
        var inner = new SKRect(outer.Left + border, outer.Top + border, outer.Right - border, outer.Bottom - border);
        s.Flat(RoundRect(inner.Left - 1.2f, inner.Top - 1.2f, inner.Width + 2.4f, inner.Height + 2.4f, 1), Shade.Darker(wood, 0.35f));
        if (mat)
        {
            s.Flat(RoundRect(inner, 0.5f), Shade.Hex("#FBF6EE"));
            // The mat narrows the opening by a further 3.5 on each side. With the default border
            // of 9, a frame 60 wide shows 35 units of scene.
            inner = new SKRect(inner.Left + 3.5f, inner.Top + 3.5f, inner.Right - 3.5f, inner.Bottom - 3.5f);
        }
        using (s.Clip(RoundRect(inner, 0.5f)))
        {
            var ink = s.Icons.Ink(scene);
            // Fill the opening: scale the scene to cover it, cropping what sticks out.
            var scale = Math.Max(inner.Width / ink.Width, inner.Height / ink.Height) * 1.12f;
            s.Canvas.Save();
            // The transforms act on the scene in reverse order: its middle goes to the origin, is
            // scaled there and is then moved to the middle of the opening. Restore undoes them
            // before the sheen is painted in frame coordinates, still under the clip.
            s.Canvas.Translate(inner.MidX, inner.MidY);
            s.Canvas.Scale(scale);
            s.Canvas.Translate(-ink.MidX, -ink.MidY);
            s.Icons.Draw(s.Canvas, scene);
            s.Canvas.Restore();
            // Glass sheen.
            s.Flat(Polygon(P(inner.Left, inner.Top), P(inner.Left + inner.Width * 0.45f, inner.Top), P(inner.Left, inner.Top + inner.Height * 0.6f)),
                Shade.Alpha(SKColors.White, 0.18f));
        }
    }
}
