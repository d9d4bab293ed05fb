/*
 * Paints litter and spoilt food: crumpled paper, a broken plate, fruit gone bad and its leftovers.
 * PaperBall and BrokenPlate build their shapes from geometry, the bad fruit puts a recolouring
 * filter and spots on icons, and the core and peel are layered from simple shapes. PlateFace
 * paints a whole plate, which BrokenPlate cuts into pieces by clipping. Much of the variation
 * comes from the Studio's random source, so the order of the random calls is part of the result.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Things that go in the bin: crumpled paper, a broken plate, spoilt fruit, a core, a peel, a loose page.</summary>
public static class Rubbish
{
    public static void CrumpledPaper(Studio s) => PaperBall(s, Shade.Hex("#F7F7F4"), lined: false);

    public static void CrumpledLinedPaper(Studio s) => PaperBall(s, Shade.Hex("#FFF6D8"), lined: true);

    private static void PaperBall(Studio s, SKColor paper, bool lined)
    {
        // One outline serves the shadow, the clip and the final edge line, so it must live until
        // the end of the method, where it is disposed.
        var outline = WobblyBlob(50, 52, 38, 34, s.Random.Next(), 0.11f, 15);
        Soft.Shadow(s.Canvas, outline, 2.5f, 2.5f, 0.25f);
        // Low-poly crumple: a jittered grid on a bumpy ball, each triangle lit by its own slope.
        const int n = 7;
        var grid = new (SKPoint P, float Z)[n + 1, n + 1];
        for (var j = 0; j <= n; j++)
            for (var i = 0; i <= n; i++)
            {
                // Points on the left and right borders get no sideways jitter, so the grid keeps
                // its full width. Inner columns are 12 apart and move by at most 4.5, so two
                // neighbours stay at least 3 apart and cannot swap places. The next line does the
                // same for rows.
                var x = 8 + i * 84f / n + (i > 0 && i < n ? s.Next(-4.5f, 4.5f) : 0);
                var y = 12 + j * 80f / n + (j > 0 && j < n ? s.Next(-4.5f, 4.5f) : 0);
                var dx = (x - 50) / 42f;
                var dy = (y - 52) / 38f;
                // Height of a dome, about 40 in the middle, plus a random bump. Corners fall
                // outside the ellipse: at (8, 12) the term under the root is negative, so the 0.05
                // floor prevents NaN and gives a height near 9.
                var z = MathF.Sqrt(MathF.Max(0.05f, 1 - dx * dx - dy * dy)) * 40 + s.Next(-7, 7);
                grid[i, j] = (P(x, y), z);
            }
        // The light comes from the upper left and towards the viewer, as y grows downwards. It is
        // made unit length so that the dot product below is the cosine of the angle to each facet.
        var light = Normalise(-0.45f, -0.6f, 0.66f);
        using (s.Clip(new SKPath(outline)))
        {
            s.Flat(Circle(50, 52, 60), paper);
            // Rules are drawn before the facets, so the facet shading falls on them as it does on
            // the paper.
            if (lined)
                for (var y = 16f; y < 94; y += 7f)
                    s.Line(5, y + s.Next(-1, 1), 95, y + s.Next(-1.5f, 1.5f), Shade.Hex("#8FB3E8"), 0.8f, 0.75f);
            for (var j = 0; j < n; j++)
                for (var i = 0; i < n; i++)
                {
                    var a = grid[i, j];
                    var b = grid[i + 1, j];
                    var c = grid[i + 1, j + 1];
                    var d = grid[i, j + 1];
                    // Cells alternate their diagonal, a to c or b to d, which keeps the folds from
                    // all running the same way.
                    var flip = (i + j) % 2 == 0;
                    foreach (var tri in flip ? new[] { (a, b, c), (a, c, d) } : new[] { (a, b, d), (b, c, d) })
                    {
                        var (p0, p1, p2) = tri;
                        var ux = p1.P.X - p0.P.X; var uy = p1.P.Y - p0.P.Y; var uz = p1.Z - p0.Z;
                        var vx = p2.P.X - p0.P.X; var vy = p2.P.Y - p0.P.Y; var vz = p2.Z - p0.Z;
                        var normal = Normalise(uy * vz - uz * vy, uz * vx - ux * vz, ux * vy - uy * vx);
                        // The two ways of splitting a cell need not give the same winding, so
                        // normals pointing away from the viewer are flipped. Otherwise equal
                        // slopes could be lit differently.
                        if (normal.Z < 0) normal = (-normal.X, -normal.Y, -normal.Z);
                        var lit = normal.X * light.X + normal.Y * light.Y + normal.Z * light.Z;
                        // 0.62 is the neutral level, close to a facet facing the viewer: that has
                        // lit about 0.66, so shade is about 0.07 and it gets only a faint white
                        // wash. Below neutral the facet gets a grey wash instead, weakened by 0.3
                        // and capped at 0.2, a limit reached once lit drops under about 0.25.
                        var shade = (lit - 0.62f) * 1.8f;
                        var colour = shade > 0 ? Shade.Alpha(SKColors.White, Math.Min(0.8f, shade)) : Shade.Alpha(Shade.Hex("#6A6580"), Math.Min(0.2f, -shade * 0.3f));
                        s.Flat(Polygon(p0.P, p1.P, p2.P), colour);
                    }
                }
            using (s.Layer(0.3f))
                for (var j = 0; j <= n; j++)
                    for (var i = 0; i < n; i++)
                        if (s.Random.Next(3) == 0)
                            s.Line(grid[i, j].P.X, grid[i, j].P.Y, grid[i + 1, j].P.X, grid[i + 1, j].P.Y, Shade.Hex("#8D889C"), 0.6f);
        }
        using (outline)
            Soft.Outline(s.Canvas, outline, Shade.Hex("#B4AEA4"), 0.9f);
    }

    private static (float X, float Y, float Z) Normalise(float x, float y, float z)
    {
        // The lower bound avoids dividing by zero when a triangle has no area; a zero vector then
        // stays zero.
        var l = MathF.Max(0.0001f, MathF.Sqrt(x * x + y * y + z * z));
        return (x / l, y / l, z / l);
    }

    /// <summary>A dinner plate broken into three pieces lying a little apart.</summary>
    public static void BrokenPlate(Studio s)
    {
        var c = P(50, 50);
        // The three cracks meet at (49, 50), and their outer ends lie on the plate's circle of
        // radius 46 at 270, 35 and 140 degrees. Moving an end means changing the matching arc
        // angles below.
        SKPoint[] crack1 = [P(50, 4), P(46, 20), P(54, 33), P(49, 50)];
        SKPoint[] crack2 = [P(49, 50), P(64, 57), P(71, 70), P(87.7f, 76.4f)];
        SKPoint[] crack3 = [P(49, 50), P(35, 61), P(29, 72), P(14.8f, 79.6f)];
        // Follows the crack points, then returns along the rim to the start. The arc must begin
        // where the edge ends, or a straight line would join the two. For the first piece the edge
        // ends at 35 degrees, and a sweep of -125 leads back to -90, which is 270.
        SKPath Piece(IEnumerable<SKPoint> edge, float arcStart, float arcSweep)
        {
            using var builder = new SKPathBuilder();
            var first = true;
            foreach (var p in edge)
            {
                if (first) builder.MoveTo(p); else builder.LineTo(p);
                first = false;
            }
            builder.ArcTo(new SKRect(4, 4, 96, 96), arcStart, arcSweep, false);
            builder.Close();
            return builder.Detach();
        }
        // Skip(1) drops the meeting point that the second crack would repeat. The sweeps of 125,
        // 105 and 130 add up to 360, so the pieces cover the whole plate. The last three numbers
        // are each piece's shift and turn.
        var parts = new[]
        {
            (Piece(crack1.Concat(crack2.Skip(1)), 35, -125), 7f, -3f, -8f),
            (Piece(crack2.Reverse().Concat(crack3.Skip(1)), 140, -105), 2f, 7f, 6f),
            (Piece(crack3.Reverse().Concat(crack1.Reverse().Skip(1)), 270, -130), -7f, -1f, 10f),
        };
        using (s.Place(0, 18, 1, 0.7f))
        {
            foreach (var (path, dx, dy, turn) in parts)
            {
                using (s.Place(dx, dy))
                using (s.Turn(turn, 50, 50))
                {
                    Soft.Shadow(s.Canvas, path, 2.2f, 2f, 0.25f);
                    // The full plate face is painted for each piece inside that piece's own shift
                    // and turn, so the pattern moves with the shard and breaks at the cracks.
                    using (s.Clip(new SKPath(path)))
                        PlateFace(s, c);
                    Soft.Outline(s.Canvas, path, Shade.Hex("#B8BFCC"), 0.9f);
                }
                path.Dispose();
            }
        }
        // Little chips lie around.
        for (var i = 0; i < 4; i++)
        {
            // Even chips land on the left and odd ones on the right, two on each side, clear of
            // the middle.
            var x = i % 2 == 0 ? s.Next(8, 22) : s.Next(78, 92);
            var y = s.Next(72, 86);
            s.Fill(RoundedPolygon(0.5f, P(x, y), P(x + s.Next(3, 5), y + s.Next(-1, 1)), P(x + s.Next(1, 4), y + s.Next(2, 4))),
                "#F4F5F8", Finish.Detail with { ShadowAlpha = 0.2f, ShadowDy = 0.8f, ShadowBlur = 0.6f });
        }
    }

    /// <summary>The face of a white plate with a blue rim pattern, filling a circle of radius 46 around <paramref name="c"/>.</summary>
    public static void PlateFace(Studio s, SKPoint c)
    {
        using (var shader = SKShader.CreateRadialGradient(P(c.X - 10, c.Y - 12), 60, [SKColors.White, Shade.Hex("#EEF1F6"), Shade.Hex("#D9DFEA")], [0, 0.7f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawCircle(c, 47, paint);
        s.Flat(Circle(c.X, c.Y, 30), Shade.Hex("#E6EAF1"));
        s.Flat(Circle(c.X, c.Y - 1, 28.5f), Shade.Hex("#F7F8FB"));
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, Color = Shade.Hex("#5B8FD6") })
            s.Canvas.DrawCircle(c, 41, ring);
        for (var i = 0; i < 24; i++)
        {
            // Dots sit 15 degrees apart at radius 36.5, in the gap between the inner disc of
            // radius 30 and the blue ring at 41.
            var a = i * MathF.Tau / 24;
            s.Flat(Circle(c.X + MathF.Cos(a) * 36.5f, c.Y + MathF.Sin(a) * 36.5f, 1.3f), Shade.Hex("#7FA9E3"));
        }
    }

    /// <summary>An apple gone brown, with soft rotten patches and a worm looking out.</summary>
    public static void AppleBad(Studio s)
    {
        using (var spoilt = Recolour.Spoilt(0.55f))
            s.Icon("red-apple", 50, 50, 90, 90, 0, spoilt);
        for (var i = 0; i < 4; i++)
        {
            var x = s.Next(30, 68);
            var y = s.Next(45, 78);
            var r = s.Next(5, 10);
            s.Flat(WobblyBlob(x, y, r, r * 0.85f, s.Random.Next(), 0.2f, 7), Shade.Alpha(Shade.Hex("#5E3F22"), 0.75f), 1.2f);
            // The lighter spot is offset up and to the left by a fifth of the patch size, so it
            // stays in proportion for small and large patches.
            s.Flat(Circle(x - r * 0.2f, y - r * 0.2f, r * 0.35f), Shade.Alpha(Shade.Hex("#8B6238"), 0.6f), 0.8f);
        }
        // Worm hole and worm.
        s.Flat(Ellipse(66, 44, 5.5f, 4.5f), Shade.Hex("#3E2A18"));
        // The worm is drawn after the hole so that it seems to come out of it. Its width factor
        // runs from 0.75 at the ends to 1 in the middle.
        s.Fill(Kit.Ribbon(P(66, 45), P(74, 30), P(82, 34), 7.5f, t => 0.75f + 0.25f * MathF.Sin(t * MathF.PI)), "#F2A7B8", Finish.Standard with { ShadowAlpha = 0.15f });
        s.Flat(Circle(81, 33, 3.6f), Shade.Hex("#F2A7B8"));
        s.Flat(Circle(82.5f, 32, 1.2f), SKColors.White);
        s.Flat(Circle(82.8f, 32.2f, 0.6f), Shade.Hex("#2B2233"));
    }

    /// <summary>A banana gone brown and spotty.</summary>
    public static void BananaBad(Studio s)
    {
        using (var spoilt = Recolour.Spoilt(0.6f))
            s.Icon("banana", 50, 50, 92, 92, 0, spoilt);
        var spots = new[] { (30f, 74f), (38, 80), (46, 70), (26, 66), (55, 62), (60, 30), (64, 22), (76, 56), (22, 78), (42, 60) };
        // Spot positions are fixed on the banana's shape and only nudged by up to 2, so they stay
        // near the fruit while size and place vary.
        foreach (var (x, y) in spots)
            s.Flat(Ellipse(x + s.Next(-2, 2), y + s.Next(-2, 2), s.Next(1.5f, 3.2f), s.Next(1.2f, 2.4f)), Shade.Alpha(Shade.Hex("#4A3118"), 0.8f), 0.5f);
    }

    /// <summary>An eaten apple: the core with red skin at top and bottom, seeds, stalk and leaf.</summary>
    public static void AppleCore(Studio s)
    {
        s.GroundShadow(50, 95, 18, 3);
        // The flesh goes first, because the red caps painted next overlap its flat top and bottom
        // ends.
        s.Fill(Blob([P(36, 24), P(64, 24), P(57, 40), P(55, 54), P(58, 68), P(66, 82), P(34, 82), P(42, 68), P(45, 54), P(43, 40)]), "#F6E5BC");
        s.Fill(Blob([P(28, 27), P(40, 17), P(50, 15), P(60, 17), P(72, 27), P(62, 31), P(50, 30), P(38, 31)]), "#E23C45");
        s.Fill(Blob([P(31, 80), P(50, 78), P(69, 80), P(64, 91), P(50, 95), P(36, 91)]), "#D7333E");
        s.Fill(Kit.Ribbon(P(45, 48), P(44, 53), P(47, 58), 4.2f), "#5A3A22", Finish.Detail);
        s.Fill(Kit.Ribbon(P(55, 49), P(56, 54), P(53, 59), 4.2f), "#5A3A22", Finish.Detail);
        s.Fill(Kit.Bar(50, 17, 53, 4, 3), "#7A5230", Finish.Detail);
        s.Fill(Kit.Ribbon(P(53, 8), P(62, 1), P(72, 6), 9), "#6CC04A", Finish.Detail);
    }

    /// <summary>An empty banana peel lying splayed on the floor.</summary>
    public static void BananaPeel(Studio s)
    {
        s.GroundShadow(50, 72, 40, 8);
        var flaps = new[] { (P(46, 38), P(18, 46), P(10, 74)), (P(50, 40), P(46, 66), P(38, 88)), (P(54, 40), P(70, 62), P(90, 76)), (P(52, 36), P(72, 30), P(86, 16)) };
        foreach (var (start, control, end) in flaps)
        {
            // The width factor is 0.4 at the root, about 0.93 at t = 0.1 and about 0.22 at the
            // tip, so a flap swells quickly and then tapers. The pale lining below uses a narrower
            // version of the same curve, leaving a yellow border.
            s.Fill(Kit.Ribbon(start, control, end, 17, t => MathF.Pow(1 - t * 0.85f, 0.8f) * MathF.Min(1, t * 6 + 0.4f)), "#F6C93E",
                Finish.Standard with { ShadowAlpha = 0.2f });
            s.Flat(Kit.Ribbon(P(start.X, start.Y + 1), P(control.X, control.Y + 1), P(end.X, end.Y), 9, t => MathF.Pow(1 - t * 0.9f, 0.8f) * MathF.Min(1, t * 6 + 0.3f)),
                Shade.Hex("#FFF1C9"));
            s.Flat(Circle(end.X, end.Y, 2.2f), Shade.Hex("#5C3E1E"));
        }
        // The stub is drawn after the flaps because it covers the points where all four begin.
        s.Fill(RoundRect(46, 24, 9, 16, 3), "#C9A03A", Finish.Detail);
        s.Fill(RoundRect(47.5f, 18, 6, 8, 2), "#6B4A22", Finish.Detail);
        foreach (var (x, y) in new[] { (22f, 58f), (74f, 60f), (44f, 72f), (78f, 26f) })
            s.Flat(Ellipse(x, y, 1.8f, 1.2f), Shade.Alpha(Shade.Hex("#6B4A22"), 0.7f));
    }

    /// <summary>A loose sheet with a curled edge, dropped slightly askew.</summary>
    public static void Paper(Studio s) => s.Icon("page-with-curl", 50, 50, 88, 88, -12);
}
