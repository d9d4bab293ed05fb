/*
 * Paints the three kinds of mess: a cobweb with its spider, a stain and loose dirt. Shapes vary
 * through s.Next and s.Random, which are drawn in painting order, so adding a draw changes what
 * follows. Cobweb works out its threads once and paints them in several passes; Stain builds its
 * blobs and hands them to Splotch, which paints and disposes them; Dirt scatters smudges, crumbs
 * and specks directly.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>What the three tools clean: cobwebs (duster), stains (sponge), dirt (brush).</summary>
public static class Cleaning
{
    /// <summary>A web spun into a top-left corner, with a small spider hanging from it.</summary>
    public static void Cobweb(Studio s)
    {
        var thread = Shade.Hex("#B9B2CC");
        var shadow = Shade.Hex("#7E7694");
        var origin = P(2, 2);
        // Degrees from the corner: 0 points right and 90 down, because y grows downwards.
        float[] angles = [2, 17, 33, 49, 64, 79, 88];
        // ToArray fixes the random lengths once, so that the three passes below trace the same
        // web.
        var reach = angles.Select(_ => s.Next(82, 100)).ToArray();
        // Turns thread number and distance from the corner into a canvas point.
        SKPoint At(int i, float r)
        {
            var a = angles[i] * MathF.PI / 180f;
            return P(origin.X + MathF.Cos(a) * r, origin.Y + MathF.Sin(a) * r);
        }
        void Threads(SKColor colour, float width, float alpha, float offset)
        {
            using (s.Place(offset, offset))
            {
                for (var i = 0; i < angles.Length; i++)
                    s.Line(origin.X, origin.Y, At(i, reach[i]).X, At(i, reach[i]).Y, colour, width, alpha);
                for (var ring = 1; ring <= 6; ring++)
                {
                    var r = ring * 14.5f;
                    using var b = new SKPathBuilder();
                    var started = false;
                    for (var i = 0; i < angles.Length - 1; i++)
                    {
                        // A strand is left out when the ring comes within 3 of either thread's
                        // end. Lengths of 82 to 100 leave room for rings 1 to 5, up to 72.5; ring
                        // 6, at 87, needs 90 on both threads. Clearing started makes the next
                        // strand begin with its own MoveTo instead of joining across the gap.
                        if (r > reach[i] - 3 || r > reach[i + 1] - 3)
                        {
                            started = false;
                            continue;
                        }
                        var p0 = At(i, r);
                        var p1 = At(i + 1, r);
                        // The control point lies between the two threads at 86% of the ring's
                        // radius, which makes the strand sag towards the corner.
                        var mid = At(i, r * 0.86f);
                        var mid2 = At(i + 1, r * 0.86f);
                        var control = P((mid.X + mid2.X) / 2, (mid.Y + mid2.Y) / 2);
                        if (!started) b.MoveTo(p0);
                        b.QuadTo(control, p1);
                        started = true;
                    }
                    s.Line(b.Detach(), colour, width * 0.85f, alpha);
                }
            }
        }
        // Order matters: a wide, faint shadow shifted down and right, then the thread itself, then
        // a thin highlight shifted slightly up and left.
        Threads(shadow, 1.5f, 0.35f, 0.7f);
        Threads(thread, 1.1f, 1f, 0);
        Threads(SKColors.White, 0.45f, 0.7f, -0.25f);

        // The spider on its thread.
        var hang = At(3, 58);
        var spiderY = hang.Y + 26;
        s.Line(hang.X, hang.Y, hang.X, spiderY - 4, thread, 0.8f);
        // Four legs a side, mirrored by the sign of side. They are drawn before the body, which
        // covers their inner ends.
        for (var side = -1; side <= 1; side += 2)
            for (var leg = 0; leg < 4; leg++)
            {
                var ly = spiderY - 2 + leg * 2.2f;
                using var b = new SKPathBuilder();
                b.MoveTo(hang.X, ly);
                b.QuadTo(hang.X + side * 7, ly - 4 + leg, hang.X + side * 9, ly + 3 + leg * 0.6f);
                s.Line(b.Detach(), Shade.Hex("#4A3A5C"), 1.1f);
            }
        s.Fill(Ellipse(hang.X, spiderY + 1, 5.2f, 5.8f), "#5B4872", Finish.Standard with { ShadowAlpha = 0.12f, OutlineWidth = 0.5f });
        s.Fill(Circle(hang.X, spiderY - 4.2f, 3.4f), "#6A5584", Finish.Detail);
        s.Flat(Circle(hang.X - 1.3f, spiderY - 4.6f, 1.1f), SKColors.White);
        s.Flat(Circle(hang.X + 1.3f, spiderY - 4.6f, 1.1f), SKColors.White);
        // The pupils sit 0.1 right of and 0.2 below the whites, so the spider glances down.
        s.Flat(Circle(hang.X - 1.2f, spiderY - 4.4f, 0.5f), Shade.Hex("#2B2233"));
        s.Flat(Circle(hang.X + 1.4f, spiderY - 4.4f, 0.5f), Shade.Hex("#2B2233"));
    }

    private static readonly string[] StainColours = ["#9C5BB5", "#3FA7A0", "#8A5A3C", "#B0384F", "#3D5BA8", "#E58A2E", "#7A5B3A", "#D9578E"];

    /// <summary>A soft splotch with a darker dried rim and a few splashes; its colour depends on the room.</summary>
    public static void Stain(Studio s)
    {
        // Rooms count from 1 and the colours repeat: rooms 1 and 9 both take the first. Room 0
        // would give index -1, outside the array.
        var colour = Shade.Hex(StainColours[(s.Room - 1) % StainColours.Length]);
        using (s.Layer(0.88f))
        {
            var main = WobblyBlob(50, 50, 36, 30, s.Random.Next(), 0.16f, 11);
            Splotch(s, main, colour);
            for (var i = 0; i < 6; i++)
            {
                // Splashes lie 42 to 54 from the centre, outside the main blob's nominal 36 by 30,
                // with the height squashed by 0.85 to match its shape.
                var a = s.Next(0, MathF.Tau);
                var d = s.Next(42, 54);
                var r = s.Next(2.2f, 5.5f);
                Splotch(s, WobblyBlob(50 + MathF.Cos(a) * d, 50 + MathF.Sin(a) * d * 0.85f, r, r * 0.9f, s.Random.Next(), 0.2f, 6), colour);
            }
        }
    }

    /// <summary>
    /// Takes ownership of shape and disposes it, so callers pass a fresh path and must not use it
    /// afterwards.
    /// </summary>
    private static void Splotch(Studio s, SKPath shape, SKColor colour)
    {
        var b = shape.Bounds;
        using (shape)
        {
            // The colour goes from light and partly clear near the middle to full strength at the
            // edge, like a dried spill. The centre sits 5% up and left, and the radius is 0.55 of
            // the longer side.
            using (var shader = SKShader.CreateRadialGradient(P(b.MidX - b.Width * 0.05f, b.MidY - b.Height * 0.05f), Math.Max(b.Width, b.Height) * 0.55f,
                       [Shade.Alpha(Shade.Lighter(colour, 0.3f), 0.75f), Shade.Alpha(colour, 0.85f), colour], [0f, 0.75f, 1f], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
                s.Canvas.DrawPath(shape, paint);
            // The stroke is centred on the outline, so half of it would fall outside; the clip
            // keeps the inner half only. A copy is clipped because shape is drawn again.
            using (s.Clip(new SKPath(shape)))
            {
                // Blur and stroke grow with the shorter side: 60 gives 3.3 and 7.7. The added
                // constants keep a visible rim on the smallest splashes.
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Min(b.Width, b.Height) * 0.05f + 0.3f);
                using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Min(b.Width, b.Height) * 0.12f + 0.5f, Color = Shade.Alpha(Shade.Darker(colour, 0.3f), 0.8f), MaskFilter = blur };
                s.Canvas.DrawPath(shape, rim);
            }
            s.Glint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.3f, b.Width * 0.1f, b.Height * 0.05f, 0.3f);
        }
    }

    /// <summary>Brown smudges with crumbs and specks of dust on them.</summary>
    public static void Dirt(Studio s)
    {
        for (var i = 0; i < 3; i++)
            s.Flat(WobblyBlob(s.Next(30, 70), s.Next(38, 62), s.Next(18, 30), s.Next(10, 18), s.Random.Next(), 0.25f, 8),
                Shade.Alpha(Shade.Hex("#8B6A4A"), 0.32f), 3.5f);
        SKColor[] crumbs = [Shade.Hex("#7A5532"), Shade.Hex("#A47B4F"), Shade.Hex("#5E4027"), Shade.Hex("#B98E5E")];
        for (var i = 0; i < 30; i++)
        {
            var a = s.Next(0, MathF.Tau);
            // The square root spreads crumbs evenly over the ellipse: half the radius holds a
            // quarter of the area, and √0.25 is 0.5. Without it they would crowd the middle.
            var d = MathF.Sqrt(s.Next(0, 1));
            var x = 50 + MathF.Cos(a) * d * 40;
            var y = 50 + MathF.Sin(a) * d * 22;
            // The first eight crumbs may reach radius 5 and the rest 3, so small ones come later
            // and lie on top of big ones.
            var r = s.Next(1.4f, i < 8 ? 5f : 3f);
            s.Fill(WobblyBlob(x, y, r, r * s.Next(0.6f, 0.95f), s.Random.Next(), 0.3f, 6), crumbs[i % crumbs.Length],
                Finish.Standard with { ShadowDy = 0.6f, ShadowBlur = 0.6f, ShadowAlpha = 0.25f, OutlineWidth = 0.35f, Gloss = 0.3f });
        }
        for (var i = 0; i < 26; i++)
            s.Flat(Circle(s.Next(12, 88), s.Next(30, 70), s.Next(0.5f, 1.1f)), Shade.Alpha(Shade.Hex("#6E5A48"), 0.6f));
    }
}
