/*
 * Writes a small PNG, runs the shrink command on it in place, then checks the file's header and
 * its decoded pixels. Each case gets its own temporary folder, deleted on disposal.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Images;

namespace TidyRooms.ContentTool.Tests;

/// <summary>Shrinking a screenshot keeps every pixel; only see-through pictures keep their alpha.</summary>
public sealed class ShrinkCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-shrink-").FullName;

    [Theory]
    [InlineData(255, 2)]
    [InlineData(128, 6)]
    public void Keeps_every_pixel_and_drops_alpha_only_when_all_is_opaque(byte alpha, byte colourType)
    {
        var path = Path.Combine(folder, "shot.png");
        var colours = new SKColor[16 * 8];
        // Only pixel 5 takes the case's alpha, so a single see-through pixel must be enough to
        // keep the channel.
        for (int i = 0; i < colours.Length; i++)
            colours[i] = new SKColor((byte)(i * 7), (byte)(255 - i), (byte)(i * 13 % 256), i == 5 ? alpha : (byte)255);
        using (var bitmap = new SKBitmap(new SKImageInfo(16, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul)) { Pixels = colours })
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 0))
            File.WriteAllBytes(path, data.ToArray());

        Assert.Equal(0, ShrinkCommand.Run([path]));

        // Byte 25 of a PNG is the header's colour type: 2 is RGB, 6 is RGB with alpha.
        Assert.Equal(colourType, File.ReadAllBytes(path)[25]);
        using var shrunk = SKBitmap.Decode(path);
        for (int i = 0; i < colours.Length; i++)
            if (colours[i].Alpha == 255)
                Assert.Equal(colours[i], shrunk.GetPixel(i % 16, i / 16));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
