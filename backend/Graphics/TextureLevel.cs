namespace TidyRooms.Backend;

/// <summary>
/// How much of a picture a texture keeps, from the largest share of its size it is drawn at. Drawn
/// under half its size, a mipmapped texture is sampled only from its smaller levels, so the full-size
/// level is never read: the texture starts at the level the drawing needs, with mipmaps below it.
/// Drawn at half its size or more, it keeps every pixel and, as before, no mipmaps.
/// </summary>
public readonly record struct TextureLevel(int Level, bool Mipmapped)
{
    /// <summary>Below this share of its size on screen a texture is worth mipmaps.</summary>
    public const float MipmapBelowScale = 0.5f;

    /// <summary>The most halvings a texture is kept at (a sixteenth of its size across).</summary>
    public const int MaxLevel = 4;

    public static readonly TextureLevel Full = new(0, false);

    /// <summary>The level a texture drawn at this share of its size needs.</summary>
    public static TextureLevel For(float drawnScale, int width, int height)
    {
        if (!(drawnScale < MipmapBelowScale)) return Full;
        int level = 0;
        // Each halving is kept only while the drawing still samples below it (and the picture is not worn to nothing).
        while (level < MaxLevel && drawnScale * (1 << (level + 1)) < 1f && (width >> (level + 1)) >= 1 && (height >> (level + 1)) >= 1)
            level++;
        return new TextureLevel(level, Mipmapped: true);
    }

    /// <summary>Whether a texture kept at this level serves a drawing at this share of its size as well as a new one would.</summary>
    public bool Serves(float drawnScale, int width, int height)
    {
        var needed = For(drawnScale, width, height);
        return needed.Level >= Level && (Mipmapped || !needed.Mipmapped);
    }

    /// <summary>The level that serves both this one's drawings and one at the given scale (finer of the two, mipmapped if either is).</summary>
    public TextureLevel With(float drawnScale, int width, int height)
    {
        var needed = For(drawnScale, width, height);
        return new TextureLevel(Math.Min(Level, needed.Level), Mipmapped || needed.Mipmapped);
    }
}
