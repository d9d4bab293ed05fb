/*
 * Builds Skia colour filters from 3 × 3 colour matrices, widened to the 4 × 5 form Skia takes.
 * Rows give the output red, green, blue and alpha; the fifth column is an offset on a 0 to 1
 * scale. SaturationMatrix supplies the greying step for Hue, Greyed and Spoilt, while Tone builds
 * its rows from luminance directly. The last row is 0, 0, 0, 1, 0 in each filter, so transparency
 * is untouched. The caller owns the filter it gets.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>Colour filters that restyle an icon as a whole: hue turns, saturation, browning of spoilt fruit, greying.</summary>
public static class Recolour
{
    /// <summary>Turns hues by <paramref name="degrees"/> keeping lightness (the usual luminance-preserving hue matrix).</summary>
    public static SKColorFilter Hue(float degrees, float saturation = 1f, float brightness = 1f)
    {
        var a = degrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        // Each row's constants sum to 1 and its cosine and sine parts to 0, so greys stay grey at
        // any angle. At 0 degrees the cosine is 1 and the sine 0, which leaves the identity
        // matrix.
        float[] hue =
        [
            0.213f + c * 0.787f - s * 0.213f, 0.715f - c * 0.715f - s * 0.715f, 0.072f - c * 0.072f + s * 0.928f,
            0.213f - c * 0.213f + s * 0.143f, 0.715f + c * 0.285f + s * 0.140f, 0.072f - c * 0.072f - s * 0.283f,
            0.213f - c * 0.213f - s * 0.787f, 0.715f - c * 0.715f + s * 0.715f, 0.072f + c * 0.928f + s * 0.072f,
        ];
        var sat = SaturationMatrix(saturation);
        // The right-hand matrix acts on the colour first: the hue is turned, then the saturation
        // changed.
        var m = Multiply(sat, hue);
        return SKColorFilter.CreateColorMatrix(
        [
            m[0] * brightness, m[1] * brightness, m[2] * brightness, 0, 0,
            m[3] * brightness, m[4] * brightness, m[5] * brightness, 0, 0,
            m[6] * brightness, m[7] * brightness, m[8] * brightness, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Greys the picture towards its luminance by <paramref name="amount"/> and lightens it (disabled look).</summary>
    public static SKColorFilter Greyed(float amount = 1f, float lift = 0.15f)
    {
        var m = SaturationMatrix(1f - amount);
        // Scaling by 1 - lift before adding lift keeps white at 1. With the default 0.15, black
        // rises to 0.15 and mid grey goes from 0.5 to 0.425 + 0.15 = 0.575.
        var k = 1f - lift;
        return SKColorFilter.CreateColorMatrix(
        [
            m[0] * k, m[1] * k, m[2] * k, 0, lift,
            m[3] * k, m[4] * k, m[5] * k, 0, lift,
            m[6] * k, m[7] * k, m[8] * k, 0, lift,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Maps the picture's luminance onto a ramp from <paramref name="dark"/> to <paramref name="light"/>.</summary>
    public static SKColorFilter Tone(SKColor dark, SKColor light, float keep = 0f)
    {
        float L(byte v) => v / 255f;
        var dr = L(light.Red) - L(dark.Red);
        var dg = L(light.Green) - L(dark.Green);
        var db = L(light.Blue) - L(dark.Blue);
        float[] lum = [0.2126f, 0.7152f, 0.0722f];
        var t = 1f - keep;
        // One matrix cell: the luminance weight times the ramp's span, plus the share of the
        // original channel kept on the diagonal. With keep at 0.25 the result is three quarters
        // ramp and one quarter source; the dark offsets below are scaled by the same t.
        float R(int i, int channel, float d) => lum[i] * d * t + (i == channel ? keep : 0);
        return SKColorFilter.CreateColorMatrix(
        [
            R(0, 0, dr), R(1, 0, dr), R(2, 0, dr), 0, L(dark.Red) * t,
            R(0, 1, dg), R(1, 1, dg), R(2, 1, dg), 0, L(dark.Green) * t,
            R(0, 2, db), R(1, 2, db), R(2, 2, db), 0, L(dark.Blue) * t,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Spoilt fruit: colours dulled and pulled towards brown.</summary>
    public static SKColorFilter Spoilt(float amount = 0.6f)
    {
        var m = SaturationMatrix(1f - amount * 0.7f);
        // Blue loses most and red least, which gives the brown cast. At 0.6 the factors are 0.85,
        // 0.748 and 0.64, and saturation is 0.58.
        float r = 1f - amount * 0.25f, g = 1f - amount * 0.42f, b = 1f - amount * 0.6f;
        return SKColorFilter.CreateColorMatrix(
        [
            m[0] * r, m[1] * r, m[2] * r, 0, 0.06f * amount,
            m[3] * g, m[4] * g, m[5] * g, 0, 0.02f * amount,
            m[6] * b, m[7] * b, m[8] * b, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    private static float[] SaturationMatrix(float s)
    {
        // The weights sum to 1, so s = 1 gives the identity, s = 0 puts luminance in all three
        // channels, and greys are unchanged at any s.
        const float r = 0.2126f, g = 0.7152f, b = 0.0722f;
        return
        [
            r + (1 - r) * s, g - g * s, b - b * s,
            r - r * s, g + (1 - g) * s, b - b * s,
            r - r * s, g - g * s, b + (1 - b) * s,
        ];
    }

    private static float[] Multiply(float[] a, float[] b)
    {
        var m = new float[9];
        // Plain row-by-column product of two row-major 3 × 3 matrices; the order of arguments
        // matters.
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                m[row * 3 + col] = a[row * 3] * b[col] + a[row * 3 + 1] * b[3 + col] + a[row * 3 + 2] * b[6 + col];
        return m;
    }
}
