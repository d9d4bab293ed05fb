/*
 * Fills a rectangle of wall with one faint repeating motif chosen by name. Paint clips to the area
 * and dispatches: the small motifs go through Grid, which calls back with each position, while
 * stripes, diamonds, waves and tiles run their own loops. Most loops overshoot the area on purpose
 * and rely on that clip. Because the Paint method hides the Paint helper class inside this class,
 * the helper is written Rooms.Paint.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Faint wallpaper motifs, one per theme, repeated from the picture's centre outwards.</summary>
public static class Wallpaper
{
    /// <summary>
    /// Names accepted by the switch in Paint; a new pattern needs an entry here and a case there.
    /// "none" has no case and draws nothing, as does any unknown name.
    /// </summary>
    public static readonly string[] Patterns = ["dots", "stars", "stripes", "flowers", "diamonds", "waves", "hearts", "tiles", "leaves", "none"];

    public static void Paint(SKCanvas c, string pattern, SKColor color, SKRect area)
    {
        // Save and Restore confine the clip to this call; without the Restore, later drawing would
        // stay cut to the wallpaper area.
        c.Save();
        c.ClipRect(area);
        switch (pattern)
        {
            case "dots": Grid(c, area, 64, 64, true, (x, y) => Dot(c, x, y, 5, color)); break;
            case "stars": Grid(c, area, 96, 84, true, (x, y) => Star(c, x, y, 11, color)); break;
            case "stripes": Stripes(c, area, color); break;
            case "flowers": Grid(c, area, 110, 96, true, (x, y) => Flower(c, x, y, 10, color)); break;
            case "diamonds": Diamonds(c, area, color); break;
            case "waves": Waves(c, area, color); break;
            case "hearts": Grid(c, area, 100, 90, true, (x, y) => Heart(c, x, y, 10, color)); break;
            case "tiles": WallTiles(c, area, color); break;
            case "leaves": Grid(c, area, 120, 100, true, (x, y) => Leaf(c, x, y, 14, color)); break;
        }
        c.Restore();
    }

    /// <summary>
    /// Calls motif at the points of a grid whose unshifted rows have a column exactly at x = 960.
    /// With stagger, odd rows move half a column right. Rows start half a step below the top.
    /// </summary>
    private static void Grid(SKCanvas c, SKRect area, float dx, float dy, bool stagger, Action<float, float> motif)
    {
        var row = 0;
        for (var y = area.Top + dy * 0.5f; y < area.Bottom + dy; y += dy, row++)
        {
            var shift = stagger && (row & 1) == 1 ? dx / 2 : 0;
            // Steps back from 960 by whole columns to the first one at or left of the area's edge.
            // With Left 0 and dx 100, Ceiling(9.6) is 10, so x starts at -40. Running one step
            // past the right edge lets cut-off motifs show there.
            for (var x = 960 - dx * MathF.Ceiling((960 - area.Left) / dx) + shift; x < area.Right + dx; x += dx)
                motif(x, y);
        }
    }

    private static void Dot(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // WithAlpha replaces the alpha of the given colour, here and in the other motifs, so the
        // faintness is set by the pattern and not by the caller.
        using var p = Rooms.Paint.Fill(col.WithAlpha(110));
        c.DrawCircle(x, y, r, p);
    }

    private static void Star(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up because y grows downwards. Even
            // points lie on the full radius and odd ones at 45% of it, which gives five tips.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = (i & 1) == 0 ? r : r * 0.45f;
            var pt = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        using var p = Rooms.Paint.Fill(col.WithAlpha(100));
        c.DrawPath(path, p);
    }

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var petal = Rooms.Paint.Fill(col.WithAlpha(90));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            // Neighbouring petals overlap, and being translucent they look stronger where they do.
            c.DrawCircle(x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, r * 0.55f, petal);
        }
        using var centre = Rooms.Paint.Fill(Rooms.Paint.Lighter(col, 0.5f).WithAlpha(140));
        c.DrawCircle(x, y, r * 0.4f, centre);
    }

    private static void Heart(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var path = new SKPathBuilder();
        // Starts at the bottom tip, curves up the left lobe to the notch, then comes back down the
        // mirrored right lobe.
        path.MoveTo(x, y + r);
        path.CubicTo(x - r * 1.6f, y - r * 0.2f, x - r * 0.6f, y - r * 1.4f, x, y - r * 0.45f);
        path.CubicTo(x + r * 0.6f, y - r * 1.4f, x + r * 1.6f, y - r * 0.2f, x, y + r);
        using var p = Rooms.Paint.Fill(col.WithAlpha(95));
        c.DrawPath(path, p);
    }

    private static void Leaf(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var path = new SKPathBuilder();
        // Two curves between the same pair of tips, each the other turned half round about (x, y),
        // so the leaf leans up to the right.
        path.MoveTo(x - r, y + r * 0.3f);
        path.QuadTo(x - r * 0.1f, y - r * 1.1f, x + r, y - r * 0.3f);
        path.QuadTo(x + r * 0.1f, y + r * 1.1f, x - r, y + r * 0.3f);
        using var p = Rooms.Paint.Fill(col.WithAlpha(90));
        c.DrawPath(path, p);
    }

    private static void Stripes(SKCanvas c, SKRect area, SKColor col)
    {
        using var wide = Rooms.Paint.Fill(col.WithAlpha(55));
        using var thin = Rooms.Paint.Fill(col.WithAlpha(90));
        // Starts at 960 - 1600 = -640 whatever the area, so that is the leftmost x the stripes
        // reach. Each 80-unit period holds a band of 34, a gap of 14, a line of 4 and a gap of 28.
        for (var x = 960 - 80 * 20f; x < area.Right; x += 80)
        {
            c.DrawRect(new SKRect(x, area.Top, x + 34, area.Bottom), wide);
            c.DrawRect(new SKRect(x + 48, area.Top, x + 52, area.Bottom), thin);
        }
    }

    private static void Diamonds(SKCanvas c, SKRect area, SKColor col)
    {
        using var p = Rooms.Paint.Stroke(col.WithAlpha(80), 2.5f);
        // Each pass draws two lines leaning opposite ways, 400 across for 800 down. The loop goes
        // 400 past the right edge so that lines leaning back into the area are included. The
        // lattice reaches 800 below the area's top.
        for (var x = 960 - 90 * 20f; x < area.Right + 400; x += 90)
        {
            c.DrawLine(x, area.Top, x - 400, area.Top + 800, p);
            c.DrawLine(x - 400, area.Top, x, area.Top + 800, p);
        }
        // Adding 45 to y moves the dots down half a row, so the first row lies 90 below the top.
        Grid(c, area, 90, 90, true, (x, y) => Dot(c, x, y + 45, 3.5f, col));
    }

    private static void Waves(SKCanvas c, SKRect area, SKColor col)
    {
        using var p = Rooms.Paint.Stroke(col.WithAlpha(85), 3);
        // Wave rows are tied to the area's own top and left edges, not to x = 960 like the other
        // patterns.
        for (var y = area.Top + 30; y < area.Bottom; y += 56)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(area.Left, y);
            for (var x = area.Left; x < area.Right; x += 80)
                path.QuadTo(x + 20, y - 12, x + 40, y); 
            c.DrawPath(path, p);
        }
        // The second pass uses the same rows but starts 40 further right and bends downwards.
        using var q = Rooms.Paint.Stroke(col.WithAlpha(85), 3);
        for (var y = area.Top + 30; y < area.Bottom; y += 56)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(area.Left + 40, y);
            for (var x = area.Left + 40; x < area.Right; x += 80)
                path.QuadTo(x + 20, y + 12, x + 40, y);
            c.DrawPath(path, q);
        }
    }

    private static void WallTiles(SKCanvas c, SKRect area, SKColor col)
    {
        using var grout = Rooms.Paint.Stroke(col.WithAlpha(120), 2.5f);
        using var shine = Rooms.Paint.Fill(SKColors.White.WithAlpha(50));
        const float t = 64;
        // Joints are counted up from the bottom, so a cut row falls at the top: for an area from 0
        // to 600 the highest visible joint is at 24.
        for (var y = area.Bottom; y > area.Top - t; y -= t)
            c.DrawLine(area.Left, y, area.Right, y, grout);
        for (var x = 960 - t * 30; x < area.Right; x += t)
        {
            c.DrawLine(x, area.Top, x, area.Bottom, grout);
            // y is the top edge of a tile here, and the glint sits 6 inside its upper left corner.
            // The loop includes the partly clipped top row.
            for (var y = area.Bottom - t; y > area.Top - t; y -= t)
                c.DrawRect(new SKRect(x + 6, y + 6, x + 18, y + 10), shine);
        }
    }
}
