using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Paints the visible faces of a perspective box in soft shading, with its shadow on floor or wall.</summary>
public static class BoxPainter
{
    public static void Faces(SKCanvas c, Box b, SKColor color, float radius = 8, SKColor? top = null, bool front = true)
    {
        var topColor = top ?? Paint.Lighter(color, 0.22f);
        if (b.ShowsLeft) Side(c, b.Left, color, true);
        if (b.ShowsRight) Side(c, b.Right, color, false);
        if (b.ShowsTop)
            using (var p = Paint.Vertical(b.Back.Top, b.Front.Top, Paint.Darker(topColor, 0.06f), topColor))
                Paint.Polygon(c, p, b.Top);
        if (b.ShowsBottom)
            using (var p = Paint.Fill(Paint.Darker(color, 0.3f)))
                Paint.Polygon(c, p, b.Bottom);
        if (front) Paint.SoftBox(c, b.Front, radius, color);
    }

    private static void Side(SKCanvas c, SKPoint[] quad, SKColor color, bool left)
    {
        var x0 = quad[0].X; var x1 = quad[1].X;
        using var p = Paint.Horizontal(Math.Min(x0, x1), Math.Max(x0, x1),
            left ? Paint.Darker(color, 0.32f) : Paint.Darker(color, 0.18f),
            left ? Paint.Darker(color, 0.18f) : Paint.Darker(color, 0.32f));
        Paint.Polygon(c, p, quad);
    }

    /// <summary>The soft shadow a floor-standing box casts around its footprint.</summary>
    public static void FloorShadow(SKCanvas c, Box b, float spread = 14, float alpha = 0.32f)
    {
        var fl = new SKPoint(b.Front.Left - spread * 0.6f, b.Front.Bottom + spread * 0.25f);
        var fr = new SKPoint(b.Front.Right + spread * 0.6f, b.Front.Bottom + spread * 0.25f);
        var br = new SKPoint(b.Back.Right + spread, b.Back.Bottom);
        var bl = new SKPoint(b.Back.Left - spread, b.Back.Bottom);
        using (var p = Paint.Blurred(new SKColor(70, 40, 30, (byte)(alpha * 255)), spread * 0.8f))
            Paint.Polygon(c, p, fl, fr, br, bl);
        using var contact = Paint.Blurred(new SKColor(60, 30, 25, (byte)(alpha * 255)), 3);
        c.DrawRect(new SKRect(b.Front.Left + 4, b.Front.Bottom - 3, b.Front.Right - 4, b.Front.Bottom + 3), contact);
    }

    /// <summary>Soft shadow of a piece on the back wall, a little down and to the side away from the light.</summary>
    public static void WallShadow(SKCanvas c, Box b, float alpha = 0.16f)
    {
        var r = b.Back;
        Paint.WallShadow(c, new SKRect(r.Left - 4, r.Top + 4, r.Right + 10, r.Bottom), 12, 8, 10, alpha, 12);
    }
}
