using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.EndToEnd.Tests.Png;
using Xunit.Sdk;

namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>Checks of a captured picture at places, by colour within a tolerance (never byte for byte).</summary>
public static class PictureAssert
{
    public const int Tolerance = 14;

    public static Rgba ToRgba(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return new Rgba(r, g, b);
    }

    public static void ColorAt(RgbaImage image, Vector2 pixel, Rgba expected, string what, int tolerance = Tolerance)
    {
        var (x, y) = ((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y));
        var actual = image[x, y];
        if (actual.DistanceTo(expected) > tolerance)
            throw new XunitException($"{what}: at ({x}, {y}) expected {expected} give or take {tolerance}, found {actual}");
    }

    /// <summary>A grid of points over the rectangle, kept clear of its edges by a margin, all of one colour.</summary>
    public static void Filled(RgbaImage image, RectF rect, Rgba expected, string what, float margin = 6f)
    {
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 5; j++)
            {
                var p = new Vector2(
                    rect.X + margin + (rect.Width - 2 * margin) * i / 4f,
                    rect.Y + margin + (rect.Height - 2 * margin) * j / 4f);
                ColorAt(image, p, expected, what);
            }
    }
}
