using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Paints a whole room picture: 2560 × 1080, whose middle 1920 columns are the room proper.</summary>
public static class RoomPicture
{
    public const int Width = 2560, Height = 1080, Margin = 320;

    public static SKBitmap Paint(RoomLayout layout)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.Translate(Margin, 0);
        var view = new Perspective(layout.View);
        Backdrop.Paint(canvas, layout, view);
        foreach (var piece in layout.Furniture)
            FurniturePainter.Paint(canvas, piece, view);
        Hollows.Paint(canvas, Hollows.InRoom(layout));
        Light(canvas, layout);
        if (layout.PictureOffsetY > 0) FrontFloor(canvas, layout);
        return bitmap;
    }

    /// <summary>
    /// A room shifted up leaves a strip at the window's bottom that the scene fills with an enlarged copy of the
    /// picture; the front of the floor fades into one even shade so that strip and the picture meet without a seam.
    /// </summary>
    private static void FrontFloor(SKCanvas c, RoomLayout layout)
    {
        var s = layout.Style;
        var shade = Rooms.Paint.Darker(Rooms.Paint.Mix(Rooms.Paint.Hex(s.FloorDark), Rooms.Paint.Hex(s.FloorLight), 0.55f), 0.04f);
        var solid = Height - layout.PictureOffsetY - 70;
        using var fade = Rooms.Paint.Vertical(solid - 90, solid, shade.WithAlpha(0), shade);
        c.DrawRect(new SKRect(Backdrop.Left, solid - 90, Backdrop.Right, solid), fade);
        using var flat = Rooms.Paint.Fill(shade);
        c.DrawRect(new SKRect(Backdrop.Left, solid, Backdrop.Right, Height), flat);
    }

    /// <summary>A warm wash of daylight over everything, as if from the window side, and a gentle vignette.</summary>
    private static void Light(SKCanvas c, RoomLayout layout)
    {
        // Qualified because the plain name Paint means this class's own method here.
        using var warm = Rooms.Paint.Radial(new SKPoint(960, 380), 1500, new SKColor(255, 246, 225, 34), new SKColor(255, 246, 225, 0));
        c.DrawRect(new SKRect(Backdrop.Left, 0, Backdrop.Right, Height), warm);
        // Clear up to 0.6 of the radius, 900 pixels from the centre, then darkening to alpha 40 at
        // 1500.
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(960, 560), 1500,
                [new SKColor(60, 30, 30, 0), new SKColor(60, 30, 30, 0), new SKColor(60, 30, 30, 40)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(Backdrop.Left, 0, Backdrop.Right, Height), edge);
    }
}
