namespace TidyRooms.Backend;

/// <summary>The characters baked into every font atlas: ASCII, Latin-1 and the few symbols the game's texts use.</summary>
internal static class GlyphSet
{
    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(['…', '•', '♪', '–', '—', '’', '“', '”', '€']);
        return list.Distinct().ToArray();
    }
}
