using SkiaSharp;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>Colour arithmetic for the soft look: lighter tops, darker edges, outlines a shade deeper than the fill.</summary>
public static class Shade
{
    public static SKColor Hex(string hex) =>
        SKColor.TryParse(hex, out var colour) ? colour : throw new ArgumentException($"not a colour: \"{hex}\"", nameof(hex));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    /// <summary>Darker and a little richer, the way shaded paint looks, rather than greyer.</summary>
    public static SKColor Darker(SKColor c, float amount)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Min(100f, s * (1f + amount * 0.35f)), l * (1f - amount)).WithAlpha(c.Alpha);
    }

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255));

    public static SKColor HueShift(SKColor c, float degrees)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(((h + degrees) % 360 + 360) % 360, s, l).WithAlpha(c.Alpha);
    }
}
