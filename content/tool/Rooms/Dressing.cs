using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Dressing-room pieces: a vanity (a chest of drawers with a skirted top) and a wardrobe with shut doors.</summary>
public static class Dressing
{
    public static void Vanity(SKCanvas c, FurniturePiece p, Perspective view)
    {
        Storage.Dresser(c, p with { Variant = "two-knobs" }, view);
        // A scalloped trim under the top board.
        var b = view.BoxOf(p);
        var f = b.Front;
        var trim = FurniturePainter.AccentOf(p, "#F59AB5");
        using var fill = Paint.Vertical(f.Top + 10, f.Top + 24, Paint.Lighter(trim, 0.2f), trim);
        var n = Math.Max(4, (int)(f.Width / 50));
        var step = f.Width / n;
        using var path = new SKPathBuilder();
        path.MoveTo(f.Left, f.Top + 10);
        path.LineTo(f.Right, f.Top + 10);
        for (var i = 0; i < n; i++)
        {
            var x = f.Right - i * step;
            path.QuadTo(x - step / 2, f.Top + 32, x - step, f.Top + 14);
        }
        path.Close();
        c.DrawPath(path, fill);
    }

    public static void Wardrobe(SKCanvas c, FurniturePiece p, Perspective view) => Storage.Cabinet(c, p with { Count = Math.Max(p.Count, 2) }, view);
}
