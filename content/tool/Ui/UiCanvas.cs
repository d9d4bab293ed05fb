using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Ui;

/// <summary>Renders a fixed-size picture: the painter draws in a box 100 units wide (and as tall as the aspect gives).</summary>
public static class UiCanvas
{
    public static SKBitmap Render(int width, int height, IconLibrary icons, Typeset type, Action<Studio, float> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = width / 100f;
        canvas.Scale(scale);
        paint(new Studio(canvas, icons, type, 0, width * 31 + height), height / scale);
        canvas.Flush();
        return bitmap;
    }
}
