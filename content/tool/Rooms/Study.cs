/*
 * Paints two small desk objects as flat shapes directly from X, Y, W and H, without building a
 * perspective box. Both methods lay a floor shadow first, then the body, then the details on top
 * of it. They share no state and can be called in any order.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Study pieces: a pen pot and an inkwell for the desk.</summary>
public static class Study
{
    /// <summary>A round pen pot, X and Y its top-left.</summary>
    public static void PenHolder(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#F2B33D");
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 5, r.Bottom, r.Width * 0.6f, 5, 0.32f);
        // The gradient runs from light through the base colour to dark across the width, which
        // makes a flat rectangle read as a cylinder.
        using (var body = Paint.Horizontal(r.Left, r.Right, Paint.Lighter(col, 0.35f), col, Paint.Darker(col, 0.25f)))
            c.DrawRoundRect(r, 6, 6, body);
        // The mouth is centred 4 below the top with a half-height of 5, so it rises 1 above the
        // rim.
        using (var mouth = Paint.Fill(Paint.Darker(col, 0.5f)))
            c.DrawOval(r.MidX, r.Top + 4, r.Width / 2 - 2, 5, mouth);
        using var dots = Paint.Fill(SKColors.White.WithAlpha(150));
        // A pot 60 wide gets dots at 8, 20, 32 and 44 from its left edge.
        for (var x = r.Left + 8; x < r.Right - 4; x += 12)
            c.DrawCircle(x, r.MidY + 4, 2.5f, dots);
    }

    /// <summary>An inkwell: a squat glass bottle of ink, X and Y its top-left.</summary>
    public static void Inkwell(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var r = new SKRect(p.X, p.Y ?? 400, p.X + p.W, (p.Y ?? 400) + p.H);
        Paint.FloorShadow(c, r.MidX + 5, r.Bottom, r.Width * 0.6f, 5, 0.32f);
        // The glass fills the lower 70%, leaving the rest for the neck.
        using (var glass = Paint.Radial(new SKPoint(r.MidX - r.Width * 0.2f, r.MidY - 4), r.Width * 0.7f, Paint.Hex("#7F8FD8"), Paint.Hex("#2E3A7A")))
            c.DrawRoundRect(new SKRect(r.Left, r.Top + r.Height * 0.3f, r.Right, r.Bottom), 10, 10, glass);
        using var neck = Paint.Vertical(r.Top, r.Top + r.Height * 0.35f, Paint.Hex("#5A5A6A"), Paint.Hex("#33333F"));
        // The neck reaches 36% down while the glass starts at 30%, so the two overlap without a
        // gap.
        c.DrawRoundRect(new SKRect(r.MidX - r.Width * 0.22f, r.Top, r.MidX + r.Width * 0.22f, r.Top + r.Height * 0.36f), 4, 4, neck);
        using var shine = Paint.Fill(SKColors.White.WithAlpha(120));
        c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + r.Height * 0.4f, r.Left + 10, r.Bottom - 6), 3, 3, shine);
    }
}
