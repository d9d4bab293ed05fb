/*
 * Paints a room's floor from the wall line down to the bottom of the backdrop. Planks and Tiles
 * are alternatives built alike: they walk columns across x and pieces along the depth z, project
 * the corners of a piece through the given Perspective and fill the shape between them. Both stop
 * at the depth where the floor passes just below the backdrop, and both end with Sheen, whose
 * translucent light has to lie over the finished floor.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Floors in the room's perspective: boards running towards the viewer, or square tiles.</summary>
public static class Floors
{
    public static void Planks(SKCanvas c, RoomStyle s, Perspective view)
    {
        var light = Paint.Hex(s.FloorLight); var dark = Paint.Hex(s.FloorDark);
        var v = view.View;
        var zBottom = view.DepthAtFloorY(Backdrop.Bottom + 2);
        const float plank = 84, length = 280;
        // The fixed seed makes the boards repeatable. Numbers are drawn in a set order, an offset
        // per column, then a tone and a grain position per board, so adding or moving a draw
        // changes the boards after it.
        var rnd = Paint.Seeded(7);
        using var seam = Paint.Stroke(Paint.Darker(dark, 0.25f).WithAlpha(150), 2);
        for (var i = -30; i <= 30; i++)
        {
            var x0 = Perspective.CentreX + i * plank; var x1 = x0 + plank;
            var offset = (float)(rnd.NextDouble() * length);
            // Starting before the wall staggers the joints of neighbouring columns. With an offset
            // of 100 the boards run from -100 to 180 and from 180 to 460, and the clamp below cuts
            // the first to 0 to 180.
            for (var z = -offset; z < zBottom; z += length)
            {
                var za = Math.Max(z, 0); var zb = Math.Min(z + length, zBottom);
                var tone = Paint.Mix(dark, light, 0.5f + (float)rnd.NextDouble() * 0.5f);
                var a0 = view.Project(new SKPoint(x0, v.FloorY), za); var a1 = view.Project(new SKPoint(x1, v.FloorY), za);
                var b0 = view.Project(new SKPoint(x0, v.FloorY), zb); var b1 = view.Project(new SKPoint(x1, v.FloorY), zb);
                using (var p = Paint.Vertical(a0.Y, b0.Y, Paint.Darker(tone, 0.05f), tone))
                    Paint.Polygon(c, p, a0, a1, b1, b0);
                // A faint grain line along the board.
                using (var grain = Paint.Stroke(Paint.Darker(tone, 0.12f).WithAlpha(60), 1.5f))
                {
                    var g = 0.3f + (float)rnd.NextDouble() * 0.4f;
                    var ga = new SKPoint(a0.X + (a1.X - a0.X) * g, a0.Y); var gb = new SKPoint(b0.X + (b1.X - b0.X) * g, b0.Y);
                    c.DrawLine(ga, gb, grain);
                }
                // The first board is cut off by the wall, so a joint drawn at its start would be a
                // false one.
                if (z > 0) c.DrawLine(a0, a1, seam);
            }
            var top = view.Project(new SKPoint(x0, v.FloorY), 0); var bottom = view.Project(new SKPoint(x0, v.FloorY), zBottom);
            c.DrawLine(top, bottom, seam);
        }
        Sheen(c, v);
    }

    public static void Tiles(SKCanvas c, RoomStyle s, Perspective view)
    {
        var light = Paint.Hex(s.FloorLight); var dark = Paint.Hex(s.FloorDark);
        var v = view.View;
        var zBottom = view.DepthAtFloorY(Backdrop.Bottom + 2);
        const float tile = 120;
        for (var i = -24; i <= 24; i++)
        {
            // The half-tile shift centres column 0 on the room's middle, 60 units to either side.
            var x0 = Perspective.CentreX + (i - 0.5f) * tile; var x1 = x0 + tile;
            var row = 0;
            for (var z = 0f; z < zBottom; z += tile, row++)
            {
                var zb = Math.Min(z + tile, zBottom);
                // The low bit alternates for negative columns too: -1 & 1 is 1, so column -1 in
                // row 0 gets the mixed tone.
                var tone = ((i + row) & 1) == 0 ? light : Paint.Mix(light, dark, 0.55f);
                var a0 = view.Project(new SKPoint(x0, v.FloorY), z); var a1 = view.Project(new SKPoint(x1, v.FloorY), z);
                var b0 = view.Project(new SKPoint(x0, v.FloorY), zb); var b1 = view.Project(new SKPoint(x1, v.FloorY), zb);
                using (var p = Paint.Vertical(a0.Y, b0.Y, Paint.Darker(tone, 0.04f), Paint.Lighter(tone, 0.08f)))
                    Paint.Polygon(c, p, a0, a1, b1, b0);
                // Two edges per tile are enough, because the next row and the next column draw the
                // shared ones.
                using var grout = Paint.Stroke(Paint.Darker(dark, 0.1f).WithAlpha(140), 2.5f);
                c.DrawLine(a0, a1, grout);
                c.DrawLine(a0, b0, grout);
            }
        }
        Sheen(c, v);
    }

    /// <summary>Soft light on the floor: brighter in the middle, a little darker towards the wall and the corners.</summary>
    private static void Sheen(SKCanvas c, RoomView v)
    {
        using (var glow = Paint.Radial(new SKPoint(960, 900), 900, new SKColor(255, 250, 235, 60), new SKColor(255, 250, 235, 0)))
            c.DrawRect(new SKRect(Backdrop.Left, v.FloorY, Backdrop.Right, Backdrop.Bottom), glow);
        using var far = Paint.Vertical(v.FloorY, v.FloorY + 120, new SKColor(60, 30, 20, 40), new SKColor(60, 30, 20, 0));
        c.DrawRect(new SKRect(Backdrop.Left, v.FloorY, Backdrop.Right, v.FloorY + 120), far);
    }
}
