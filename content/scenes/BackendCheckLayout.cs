using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content.Scenes;

/// <summary>
/// Where the backend check scene puts things, in a 1280 × 720 reference frame scaled to the window
/// by height and centred, so it looks the same at any size. Everything stays inside the middle
/// 4:3 part, which every supported aspect shows. Tests read the same numbers to know where to look.
/// </summary>
public static class BackendCheckLayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly Color Background = Rgb(24, 28, 40);

    /// <summary>An untextured quad.</summary>
    public static readonly RectF SolidRect = new(200, 80, 200, 120);
    public static readonly Color SolidColor = Rgb(250, 140, 30);

    /// <summary>The four-colour test picture, upright; its quadrants are red, green (top), blue, yellow (bottom).</summary>
    public static readonly RectF TexturedQuad = new(460, 80, 160, 160);
    public static readonly Color QuadrantTopLeft = Rgb(230, 50, 50);
    public static readonly Color QuadrantTopRight = Rgb(50, 200, 80);
    public static readonly Color QuadrantBottomLeft = Rgb(50, 100, 230);
    public static readonly Color QuadrantBottomRight = Rgb(240, 210, 40);

    /// <summary>The same picture turned clockwise on screen about its centre.</summary>
    public static readonly Vector2 RotatedCentre = new(800, 160);
    public const float RotatedSize = 160f;
    public const float RotationDegrees = 45f;

    /// <summary>Only the top-right quadrant (texture pixels, origin top-left) stretched over a square.</summary>
    public static readonly RectF SubRegionQuad = new(940, 80, 100, 100);
    public static readonly RectF SubRegionSource = new(32, 0, 32, 32);

    /// <summary>The picture mirrored left to right by swapping its corners (as a flipped sprite is): it must not be culled.</summary>
    public static readonly RectF MirroredQuad = new(1000, 300, 100, 100);

    /// <summary>A white disc with soft transparent surroundings, tinted and half transparent, over the solid quad's right edge.</summary>
    public static readonly Vector2 DiscCentre = new(400, 140);
    public const float DiscSize = 100f;
    public static readonly Color DiscTint = new(0f, 200f / 255f, 1f, 0.5f);

    /// <summary>A wide bar drawn under a clip: only the part inside the clip shows.</summary>
    public static readonly RectF ClipRect = new(200, 320, 400, 100);
    public static readonly RectF ClippedBar = new(170, 300, 930, 140);
    public static readonly Color BarColor = Rgb(150, 60, 200);

    /// <summary>Drawn after the clip is lifted, outside the clip, so it must show.</summary>
    public static readonly RectF AfterClipSquare = new(700, 340, 60, 60);
    public static readonly Color AfterClipColor = Rgb(40, 200, 180);

    /// <summary>Text lines (top-left corner, pixel size at 720 high), each on a box as wide as the text measures.</summary>
    public static readonly TextLine[] Lines =
    [
        new(new Vector2(200, 456), 16, "Backend check, text at 16 px"),
        new(new Vector2(200, 486), 24, "The quick brown fox jumps, 24 px"),
        new(new Vector2(200, 526), 40, "Tidy the room… 40 px"),
        new(new Vector2(200, 586), 64, "TidyRooms • × 64"),
    ];
    public static readonly Color TextBoxColor = Rgb(60, 64, 84);
    public static readonly Color TextColor = Color.white;
    public const float TextBoxPadding = 4f;

    /// <summary>A picture whose file does not exist: the backend draws its placeholder (magenta and grey checks, magenta first).</summary>
    public static readonly RectF MissingTextureQuad = new(1000, 586, 64, 64);
    public const string MissingTextureFile = "check/no-such-picture.png";
    public static readonly Color PlaceholderFirstCheck = Rgb(255, 0, 220);

    /// <summary>Text in a font whose file does not exist: the backend falls back to its built-in font.</summary>
    public static readonly TextLine MissingFontLine = new(new Vector2(800, 410), 24, "No such font");
    public const string MissingFontFile = "check/no-such-font.ttf";

    /// <summary>Seconds of game time after the scene starts at which it plays its beep.</summary>
    public const float BeepAtSeconds = 1f;

    public static float Scale(int height) => height / ReferenceHeight;

    /// <summary>A reference point in window pixels (origin top-left).</summary>
    public static Vector2 ToPixels(Vector2 reference, int width, int height)
    {
        var s = Scale(height);
        return new Vector2((width - ReferenceWidth * s) / 2f + reference.X * s, reference.Y * s);
    }

    public static RectF ToPixels(RectF reference, int width, int height)
    {
        var p = ToPixels(new Vector2(reference.X, reference.Y), width, height);
        var s = Scale(height);
        return new RectF(p.X, p.Y, reference.Width * s, reference.Height * s);
    }

    /// <summary>Corners of the turned picture in reference units: top-left, bottom-left, bottom-right, top-right of the picture.</summary>
    public static Vector2[] RotatedCorners()
    {
        var h = RotatedSize / 2f;
        var rad = RotationDegrees * MathF.PI / 180f;
        // Window y points down, so this matrix turns clockwise as seen.
        Vector2 Turn(float x, float y) => RotatedCentre + new Vector2(x * MathF.Cos(rad) - y * MathF.Sin(rad), x * MathF.Sin(rad) + y * MathF.Cos(rad));
        return [Turn(-h, -h), Turn(-h, h), Turn(h, h), Turn(h, -h)];
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    public readonly record struct TextLine(Vector2 TopLeft, float PixelSize, string Text);
}
