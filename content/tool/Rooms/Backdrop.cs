/*
 * Paints the empty room from back to front onto one canvas, with colours and patterns from the
 * layout's style and heights from its view. The order in Paint matters because the layers overlap
 * on purpose: the chair rail and the cornice cover edges of the wallpaper, and the skirting's
 * shadow falls on the finished floor. Each band runs the full width from Left to Right, so only
 * the heights differ between rooms.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>The room's shell: ceiling, papered wall, optional panelling, skirting and a floor in perspective.</summary>
public static class Backdrop
{
    /// <summary>Leftmost and rightmost picture x of the wide (2560) room picture.</summary>
    public const float Left = -320, Right = 2240, Bottom = 1080;

    public static void Paint(SKCanvas c, RoomLayout layout, Perspective view)
    {
        var s = layout.Style;
        var v = layout.View;
        Wall(c, s, v);
        // The pattern stops at the panelling's top edge if there is panelling, otherwise at the
        // floor. The plain wall colour beneath always reaches the floor.
        Wallpaper.Paint(c, s.Pattern, Rooms.Paint.Hex(s.PatternColor), new SKRect(Left, v.CeilingY, Right, s.Wainscot is null ? v.FloorY : s.WainscotTop));
        if (s.Wainscot is not null) Wainscot(c, s, v);
        Ceiling(c, s, v);
        if (s.Floor == "tiles") Floors.Tiles(c, s, view); else Floors.Planks(c, s, view);
        Skirting(c, s, v);
    }

    private static void Wall(SKCanvas c, RoomStyle s, RoomView v)
    {
        using var p = Rooms.Paint.Vertical(v.CeilingY, v.FloorY, Rooms.Paint.Hex(s.WallTop), Rooms.Paint.Hex(s.WallBottom));
        c.DrawRect(new SKRect(Left, v.CeilingY, Right, v.FloorY), p);
        // Light falls from the middle of the room: the wall darkens a touch towards the far sides.
        using var side = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(Left, 0), new SKPoint(Right, 0),
                [new SKColor(90, 50, 40, 40), new SKColor(90, 50, 40, 0), new SKColor(90, 50, 40, 0), new SKColor(90, 50, 40, 40)],
                [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        // The stops leave the middle of the 2560-wide picture clear, from x 448 (30%) to 1472
        // (70%), and darken towards both ends.
        c.DrawRect(new SKRect(Left, v.CeilingY, Right, v.FloorY), side);
    }

    private static void Ceiling(SKCanvas c, RoomStyle s, RoomView v)
    {
        var col = Rooms.Paint.Hex(s.Ceiling);
        using (var p = Rooms.Paint.Vertical(0, v.CeilingY, Rooms.Paint.Darker(col, 0.08f), col))
            c.DrawRect(new SKRect(Left, 0, Right, v.CeilingY), p);
        // Cornice: a light moulding with a soft shadow on the wall below it.
        using (var sh = Rooms.Paint.Vertical(v.CeilingY, v.CeilingY + 26, new SKColor(90, 50, 40, 55), new SKColor(90, 50, 40, 0)))
            c.DrawRect(new SKRect(Left, v.CeilingY, Right, v.CeilingY + 26), sh);
        // Drawn after the shadow, since the moulding reaches 6 below the ceiling line and hides
        // the shadow's first 6 of 26 units.
        using (var m = Rooms.Paint.Vertical(v.CeilingY - 20, v.CeilingY + 6, Rooms.Paint.Lighter(col, 0.5f), col, Rooms.Paint.Darker(col, 0.12f)))
            c.DrawRect(new SKRect(Left, v.CeilingY - 20, Right, v.CeilingY + 6), m);
        using var line = Rooms.Paint.Fill(Rooms.Paint.Darker(col, 0.1f));
        c.DrawRect(new SKRect(Left, v.CeilingY - 11, Right, v.CeilingY - 9), line);
    }

    private static void Wainscot(SKCanvas c, RoomStyle s, RoomView v)
    {
        // Needs a non-null Wainscot, which Paint checks before calling.
        var col = Rooms.Paint.Hex(s.Wainscot!);
        var top = s.WainscotTop;
        using (var p = Rooms.Paint.Vertical(top, v.FloorY, col, Rooms.Paint.Darker(col, 0.06f)))
            c.DrawRect(new SKRect(Left, top, Right, v.FloorY), p);
        if (s.WainscotPattern == "tiles")
            Wallpaper.Paint(c, "tiles", Rooms.Paint.Darker(col, 0.12f), new SKRect(Left, top + 8, Right, v.FloorY));
        // Raised panels, laid out from the picture's centre so they look the same at every width.
        const float pitch = 170, gap = 18;
        var panelTop = top + 30; var panelBottom = v.FloorY - 40;
        // With margins of 30 above and 40 below, panels appear only if the panelling is more than
        // 100 high.
        if (s.WainscotPattern == "panels" && panelBottom - panelTop > 30)
        {
            // Half a gap is added so that a gap, not a panel, sits on the centre: one panel ends
            // at 951 and the next starts at 969, around 960. Going back 14 pitches starts at
            // -1411, well left of the picture, so the row has no hole at its left end.
            for (var x = 960 - pitch * 14 + gap / 2; x < Right; x += pitch)
            {
                var r = new SKRect(x, panelTop, x + pitch - gap, panelBottom);
                using var shadow = Rooms.Paint.Stroke(Rooms.Paint.Darker(col, 0.16f), 3);
                // Offset by 1 and drawn before the light outline, so the dark line shows mainly
                // along the lower right edges and the panel looks raised.
                c.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 1, r.Right + 1, r.Bottom + 1), 8, 8, shadow);
                using var light = Rooms.Paint.Stroke(Rooms.Paint.Lighter(col, 0.5f), 2);
                c.DrawRoundRect(r, 8, 8, light);
            }
        }
        // Chair rail.
        using (var rail = Rooms.Paint.Vertical(top - 14, top + 8, Rooms.Paint.Lighter(col, 0.6f), Rooms.Paint.Lighter(col, 0.2f), Rooms.Paint.Darker(col, 0.1f)))
            c.DrawRect(new SKRect(Left, top - 14, Right, top + 8), rail);
        // Starts at top + 8, exactly where the rail ends, and fades out over 14 units.
        using var under = Rooms.Paint.Vertical(top + 8, top + 22, new SKColor(90, 50, 40, 45), new SKColor(90, 50, 40, 0));
        c.DrawRect(new SKRect(Left, top + 8, Right, top + 22), under);
    }

    private static void Skirting(SKCanvas c, RoomStyle s, RoomView v)
    {
        var col = Rooms.Paint.Hex(s.Skirting);
        using (var p = Rooms.Paint.Vertical(v.FloorY - 30, v.FloorY, Rooms.Paint.Lighter(col, 0.4f), col, Rooms.Paint.Darker(col, 0.1f)))
            c.DrawRect(new SKRect(Left, v.FloorY - 30, Right, v.FloorY), p);
        using var top = Rooms.Paint.Fill(Rooms.Paint.Lighter(col, 0.7f));
        c.DrawRect(new SKRect(Left, v.FloorY - 30, Right, v.FloorY - 26), top);
        // This shadow lies below the floor line, so the floor must already be painted or it would
        // cover it.
        using var shade = Rooms.Paint.Vertical(v.FloorY, v.FloorY + 22, new SKColor(60, 30, 20, 70), new SKColor(60, 30, 20, 0));
        c.DrawRect(new SKRect(Left, v.FloorY, Right, v.FloorY + 22), shade);
    }
}
