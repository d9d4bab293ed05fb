using SkiaSharp;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>
/// What a picture's painter draws with: the canvas in design units (a 100 × 100 box, y down), the icon set,
/// the font, and short helpers for the soft style. Angles are counter-clockwise on screen, as in the game.
/// </summary>
public sealed class Studio
{
    public Studio(SKCanvas canvas, IconLibrary icons, Typeset type, int room, int seed)
    {
        Canvas = canvas;
        Icons = icons;
        Type = type;
        Room = room;
        Random = new Random(seed);
    }

    public SKCanvas Canvas { get; }
    public IconLibrary Icons { get; }
    public Typeset Type { get; }
    /// <summary>The room the picture is for (1 to 8), so shared templates can vary between rooms.</summary>
    public int Room { get; }
    public Random Random { get; }

    /// <summary>Draws an icon fitted into a box centred on (cx, cy), optionally turned and recoloured.</summary>
    public void Icon(string name, float cx, float cy, float width, float height, float turn = 0, SKColorFilter? filter = null, bool flip = false)
    {
        using (Turn(turn, cx, cy))
            Icons.Draw(Canvas, name, new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2), filter, flip);
    }

    /// <summary>Soft fill of a path; the path is disposed afterwards.</summary>
    public void Fill(SKPath path, SKColor colour, Finish? finish = null)
    {
        using (path)
            Soft.Fill(Canvas, path, colour, finish);
    }

    public void Fill(SKPath path, string hex, Finish? finish = null) => Fill(path, Shade.Hex(hex), finish);

    /// <summary>Plain fill of a path, optionally blurred; the path is disposed afterwards.</summary>
    public void Flat(SKPath path, SKColor colour, float blur = 0)
    {
        using (path)
            Soft.Flat(Canvas, path, colour, blur);
    }

    public void Line(SKPath path, SKColor colour, float width, float alpha = 1f)
    {
        using (path)
            Soft.Line(Canvas, path, colour, width, alpha);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor colour, float width, float alpha = 1f) =>
        Soft.Line(Canvas, x0, y0, x1, y1, colour, width, alpha);

    public void Glint(float cx, float cy, float rx, float ry, float alpha = 0.7f) => Soft.Glint(Canvas, cx, cy, rx, ry, alpha);

    public void GroundShadow(float cx, float cy, float rx, float ry, float alpha = 0.22f) => Soft.GroundShadow(Canvas, cx, cy, rx, ry, alpha);

    /// <summary>Turns everything drawn until disposal by <paramref name="degrees"/> counter-clockwise about (cx, cy).</summary>
    public IDisposable Turn(float degrees, float cx, float cy)
    {
        var count = Canvas.Save();
        if (degrees != 0)
            Canvas.RotateDegrees(-degrees, cx, cy);
        return new Restore(Canvas, count);
    }

    /// <summary>Moves and scales what is drawn until disposal: design point (0, 0) lands on (x, y).</summary>
    public IDisposable Place(float x, float y, float scale = 1f, float scaleY = float.NaN)
    {
        var count = Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.Scale(scale, float.IsNaN(scaleY) ? scale : scaleY);
        return new Restore(Canvas, count);
    }

    /// <summary>Clips what is drawn until disposal to a path; the path is disposed at once.</summary>
    public IDisposable Clip(SKPath path)
    {
        var count = Canvas.Save();
        using (path)
            Canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        return new Restore(Canvas, count);
    }

    /// <summary>Draws into a layer that is composited with an opacity when disposed.</summary>
    public IDisposable Layer(float opacity)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * 255)) };
        var count = Canvas.SaveLayer(paint);
        return new Restore(Canvas, count);
    }

    /// <summary>A random number in [min, max).</summary>
    public float Next(float min, float max) => min + Random.NextSingle() * (max - min);

    private sealed class Restore(SKCanvas canvas, int count) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(count);
    }
}
