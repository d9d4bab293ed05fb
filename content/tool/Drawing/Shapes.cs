/*
 * Turns coordinates into Skia paths, in the caller's own units. Each path builder returns a new
 * path that the caller must dispose. The simple shapes go straight through a path builder,
 * RoundedPolygon rounds the result of Polygon, and WobblyBlob scatters points that Blob joins
 * smoothly. Blob and Curve use the same spline and differ in how they find neighbours at the ends.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>Path builders for the shapes the drawn pictures are made of.</summary>
public static class Shapes
{
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float r) => RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, close: true);
        return b.Detach();
    }

    /// <summary>A polygon whose corners are rounded by <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(float radius, params SKPoint[] points)
    {
        // The sharp outline is only an intermediate; the corner effect is baked into the returned
        // path, so callers need no effect on their own paint.
        using var sharp = Polygon(points);
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        using var path = new SKPathBuilder();
        var n = points.Count;
        // Fewer than three points enclose no area, so the path comes back empty rather than null.
        if (n < 3)
            return path.Detach();
        path.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            // Neighbours wrap round the list, so the seam is as smooth as any other point. With
            // four points and i = 0, p0 is points[3] and p3 is points[2]; adding n first keeps the
            // index from going negative.
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // Each control point lies a sixth of the way along the line between its anchor's two
            // neighbours, so adjoining segments share a tangent. A tension of 0 puts the control
            // points on the anchors and makes the sides straight.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(IReadOnlyList<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        if (points.Count < 2)
            return path.Detach();
        path.MoveTo(points[0]);
        for (var i = 0; i < points.Count - 1; i++)
        {
            // An open curve has no neighbour beyond its ends, so the end point stands in for it.
            // On the first segment p0 equals p1, and the first control point lies a sixth of the
            // way to p2.
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            path.CubicTo(
                new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f),
                new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f),
                p2);
        }
        return path.Detach();
    }

    /// <summary>A wobbly round blob around a centre: radius varies with a seeded, smooth noise.</summary>
    public static SKPath WobblyBlob(float cx, float cy, float rx, float ry, int seed, float wobble = 0.18f, int lobes = 9)
    {
        // The phase is drawn first, then one number per lobe. An added or reordered draw changes
        // the shape that a given seed produces.
        var random = new Random(seed);
        var points = new List<SKPoint>();
        var phase = random.NextSingle() * MathF.Tau;
        for (var i = 0; i < lobes; i++)
        {
            var a = phase + i * MathF.Tau / lobes;
            // Scales both radii of this point by 1 ± wobble; the default 0.18 gives factors from
            // 0.82 up to 1.18. The angles stay evenly spaced, so the points keep their order round
            // the centre.
            var k = 1f + (random.NextSingle() * 2f - 1f) * wobble;
            points.Add(new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }
        return Blob(points);
    }

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        // Transform changes a path in place, so it works on a copy and the caller's path keeps its
        // shape.
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
