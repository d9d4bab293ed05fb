namespace TidyRooms.Backend;

/// <summary>
/// The pixel sizes fonts are rasterised at. Text is drawn from the next bucket up and scaled down
/// a little, which stays crisp while keeping the number of atlases small.
/// </summary>
public static class FontSizeBuckets
{
    private static readonly int[] Sizes =
        [8, 10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 144, 160, 192, 224, 256];

    public static int Largest => Sizes[^1];

    /// <summary>The smallest bucket at least as large as the size (the largest bucket for anything bigger).</summary>
    public static int For(float pixelSize)
    {
        foreach (var s in Sizes)
            if (s >= pixelSize - 0.01f) return s;
        return Largest;
    }
}
