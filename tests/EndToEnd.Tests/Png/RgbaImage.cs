/*
 * Decodes picture files into one flat byte array and hands out single pixels with simple colour
 * comparisons, so tests can check what a screenshot shows at a point.
 */
using StbImageSharp;

namespace TidyRooms.EndToEnd.Tests.Png;

/// <summary>A decoded picture: 8-bit RGBA, rows top to bottom.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    /// <summary>Reads a PNG (any colour type or depth) as 8-bit RGBA.</summary>
    public static RgbaImage Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new RgbaImage(image.Width, image.Height, image.Data);
    }

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;

    public Rgba this[int x, int y]
    {
        get
        {
            // Checked per axis, because x equal to Width would otherwise silently read the first
            // pixel of the next row.
            if (x < 0 || y < 0 || x >= Width || y >= Height)
                throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} picture");
            // Four bytes per pixel, row after row: in a 1280-wide picture (2, 1) starts at (1280 +
            // 2) * 4 = 5128.
            var i = (y * Width + x) * 4;
            return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }
}

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// The largest difference of the three colour channels; alpha does not count.
    /// </summary>
    public int DistanceTo(Rgba o) => Math.Max(Math.Abs(R - o.R), Math.Max(Math.Abs(G - o.G), Math.Abs(B - o.B)));

    public bool IsBright(int threshold = 200) => R >= threshold && G >= threshold && B >= threshold;

    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
