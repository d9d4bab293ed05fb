using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// One-point perspective of a room: the back wall is the picture plane; things nearer the viewer are scaled
/// about the vanishing point at the picture's centre column on the horizon.
/// </summary>
public sealed class Perspective(RoomView view)
{
    public const float CentreX = 960;
    public RoomView View { get; } = view;
    public SKPoint Vanish => new(CentreX, View.Horizon);

    /// <summary>How much a point at world depth z (towards the viewer, wall = 0) is enlarged.</summary>
    public float ScaleAt(float z) => View.Distance / (View.Distance - z);

    /// <summary>Picture point of a wall-plane point brought forward to depth z.</summary>
    public SKPoint Project(SKPoint wallPoint, float z)
    {
        var s = ScaleAt(z);
        return new SKPoint(CentreX + (wallPoint.X - CentreX) * s, View.Horizon + (wallPoint.Y - View.Horizon) * s);
    }

    /// <summary>Picture y of the floor at depth z.</summary>
    public float FloorYAt(float z) => View.Horizon + (View.FloorY - View.Horizon) * ScaleAt(z);

    /// <summary>Depth at which the floor shows at picture y.</summary>
    public float DepthAtFloorY(float y) => View.Distance * (1 - (View.FloorY - View.Horizon) / (y - View.Horizon));

    /// <summary>Moves a picture point seen at depth 'from' to where the same wall-plane line shows at depth 'to'.</summary>
    public SKPoint Shift(SKPoint p, float from, float to)
    {
        var k = ScaleAt(to) / ScaleAt(from);
        return new SKPoint(CentreX + (p.X - CentreX) * k, View.Horizon + (p.Y - View.Horizon) * k);
    }

    public Box BoxOf(FurniturePiece piece) => BoxOf(piece.X, piece.Y, piece.W, piece.H, piece.Depth, piece.Gap);

    /// <summary>A box given by its front face; without a top it stands on the floor.</summary>
    public Box BoxOf(float x, float? top, float w, float h, float depth, float gap = 0)
    {
        var zFront = gap + depth;
        var y = top ?? FloorYAt(zFront) - h;
        var front = new SKRect(x, y, x + w, y + h);
        var tl = Shift(new SKPoint(front.Left, front.Top), zFront, gap);
        var br = Shift(new SKPoint(front.Right, front.Bottom), zFront, gap);
        return new Box(front, new SKRect(tl.X, tl.Y, br.X, br.Y), Vanish);
    }
}

/// <summary>A box in perspective: its front face and its back face (both rectangles in the picture).</summary>
public readonly record struct Box(SKRect Front, SKRect Back, SKPoint Vanish)
{
    public bool ShowsTop => Front.Top > Vanish.Y + 0.5f;
    public bool ShowsBottom => Front.Bottom < Vanish.Y - 0.5f;
    public bool ShowsLeft => Front.Left > Vanish.X + 0.5f;
    public bool ShowsRight => Front.Right < Vanish.X - 0.5f;

    public SKPoint[] Top => [new(Front.Left, Front.Top), new(Front.Right, Front.Top), new(Back.Right, Back.Top), new(Back.Left, Back.Top)];
    public SKPoint[] Bottom => [new(Front.Left, Front.Bottom), new(Front.Right, Front.Bottom), new(Back.Right, Back.Bottom), new(Back.Left, Back.Bottom)];
    public SKPoint[] Left => [new(Front.Left, Front.Top), new(Back.Left, Back.Top), new(Back.Left, Back.Bottom), new(Front.Left, Front.Bottom)];
    public SKPoint[] Right => [new(Front.Right, Front.Top), new(Back.Right, Back.Top), new(Back.Right, Back.Bottom), new(Front.Right, Front.Bottom)];

    /// <summary>Centre of the top face, where things put on the piece stand.</summary>
    public SKPoint TopCentre => new((Front.MidX + Back.MidX) / 2, (Front.Top + Back.Top) / 2);
}
