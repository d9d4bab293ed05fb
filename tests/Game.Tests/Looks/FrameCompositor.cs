using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.EndToEnd.Tests.Png;

namespace TidyRooms.Game.Tests.Looks;

/// <summary>
/// Works out the colour a recorded frame puts at a pixel from the quads drawn before a given
/// command: each quad's picture (decoded from its file), tinted and blended over what lies under
/// it, inside the clip in force, as the window's drawing does. Quads are taken as axis-aligned,
/// which every widget at rest is.
/// </summary>
public sealed class FrameCompositor(RecordingGraphics frame)
{
    private static readonly Dictionary<string, RgbaImage> Pictures = new(StringComparer.Ordinal);

    /// <summary>The colour (0..1, opaque) under <paramref name="pixel"/> after the commands before <paramref name="commandIndex"/>.</summary>
    public Vector3 ColourUnder(Vector2 pixel, int commandIndex)
    {
        var c = new Vector3(frame.ClearColor.r, frame.ClearColor.g, frame.ClearColor.b);
        RectF? clip = null;
        for (int i = 0; i < commandIndex; i++)
        {
            switch (frame.Commands[i])
            {
                case ClipCommand cc:
                    clip = cc.Clip;
                    break;
                case QuadCommand q when clip is not { } r || r.Contains(pixel):
                    if (Sample(q, pixel) is { } s)
                        c = new Vector3(s.X, s.Y, s.Z) * s.W + c * (1 - s.W);
                    break;
            }
        }
        return c;
    }

    /// <summary>The quad's tinted colour and alpha at a pixel, or null when the pixel is outside it.</summary>
    private static Vector4? Sample(in QuadCommand q, Vector2 p)
    {
        float x0 = q.TopLeft.X, x1 = q.TopRight.X, y0 = q.TopLeft.Y, y1 = q.BottomLeft.Y;
        if (MathF.Abs(x1 - x0) < 1e-3f || MathF.Abs(y1 - y0) < 1e-3f) return null;
        float u = (p.X - x0) / (x1 - x0), v = (p.Y - y0) / (y1 - y0);
        if (u < 0 || u > 1 || v < 0 || v > 1) return null;
        var tint = new Vector4(q.Tint.r, q.Tint.g, q.Tint.b, q.Tint.a);
        if (q.Texture is null) return tint;
        var picture = Picture(q.Texture);
        var s = q.Source.Width > 0 && q.Source.Height > 0 ? q.Source : new RectF(0, 0, picture.Width, picture.Height);
        int px = Math.Clamp((int)(s.X + u * s.Width), 0, picture.Width - 1);
        int py = Math.Clamp((int)(s.Y + v * s.Height), 0, picture.Height - 1);
        var t = picture[px, py];
        return new Vector4(t.R / 255f, t.G / 255f, t.B / 255f, t.A / 255f) * tint;
    }

    private static RgbaImage Picture(Texture2D texture)
    {
        lock (Pictures)
        {
            if (!Pictures.TryGetValue(texture.Path, out var p))
                Pictures[texture.Path] = p = RgbaImage.Load(texture.Path);
            return p;
        }
    }

    /// <summary>The contrast ratio of two colours as readability guidelines define it (1 to 21).</summary>
    public static double Contrast(Vector3 a, Vector3 b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Vector3 c) => 0.2126 * Linear(c.X) + 0.7152 * Linear(c.Y) + 0.0722 * Linear(c.Z);

    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
