using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>
/// Halves 8-bit pictures by averaging each 2 × 2 block, as the driver does when it makes mipmaps: a
/// texture kept at a smaller level, and the mipmaps under it, hold the very pixels the full texture's
/// own mipmaps held, so nothing drawn looks softer or sharper than before.
/// </summary>
public static unsafe class BoxHalving
{
    /// <summary>The picture halved <paramref name="halvings"/> times, followed by its mipmaps when asked for (the image's own buffer is replaced).</summary>
    public static void Shrink(ref Image image, int halvings, bool mipmapped)
    {
        int channels = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedR8G8B8 => 3,
            _ => 0,
        };
        if (channels == 0)
        {
            // Another format is left to raylib's own resizing.
            if (halvings > 0) Raylib.ImageResize(ref image, Math.Max(1, image.Width >> halvings), Math.Max(1, image.Height >> halvings));
            if (mipmapped) Raylib.ImageMipmaps(ref image);
            return;
        }
        int w = image.Width, h = image.Height;
        byte* level = (byte*)image.Data;
        for (int i = 0; i < halvings && (w > 1 || h > 1); i++)
        {
            var half = Halve(level, ref w, ref h, channels, null);
            Raylib.MemFree(level);
            level = half;
        }
        int count = 1;
        if (mipmapped)
        {
            // The chain, as raylib lays it out: each level after the one before, halved (never under 1) down to 1 × 1.
            long total = 0;
            for (int mw = w, mh = h; ; mw = Math.Max(1, mw / 2), mh = Math.Max(1, mh / 2))
            {
                total += (long)mw * mh * channels;
                if (mw == 1 && mh == 1) break;
                count++;
            }
            var chain = (byte*)Raylib.MemAlloc((uint)total);
            Buffer.MemoryCopy(level, chain, total, (long)w * h * channels);
            Raylib.MemFree(level);
            byte* at = chain;
            for (int mw = w, mh = h; mw > 1 || mh > 1;)
            {
                var next = at + (long)mw * mh * channels;
                Halve(at, ref mw, ref mh, channels, next);
                at = next;
            }
            level = chain;
        }
        image.Data = level;
        image.Width = w;
        image.Height = h;
        image.Mipmaps = count;
    }

    // Halves one level (sizes are halved in place); writes to the given buffer or a new one.
    private static byte* Halve(byte* from, ref int w, ref int h, int channels, byte* into)
    {
        int hw = Math.Max(1, w / 2), hh = Math.Max(1, h / 2);
        var to = into != null ? into : (byte*)Raylib.MemAlloc((uint)((long)hw * hh * channels));
        for (int y = 0; y < hh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            byte* r0 = from + (long)y0 * w * channels, r1 = from + (long)y1 * w * channels;
            byte* o = to + (long)y * hw * channels;
            for (int x = 0; x < hw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1) * channels, x1 = Math.Min(2 * x + 1, w - 1) * channels;
                for (int c = 0; c < channels; c++)
                    o[x * channels + c] = (byte)((r0[x0 + c] + r0[x1 + c] + r1[x0 + c] + r1[x1 + c] + 2) >> 2);
            }
        }
        (w, h) = (hw, hh);
        return to;
    }
}
