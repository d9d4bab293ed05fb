using System.Text;

namespace TidyRooms.Backend;

/// <summary>
/// Zero-terminated UTF-8 copies of the texts drawn, made once per text: the labels of a frame are
/// the same strings frame after frame, and raylib wants bytes.
/// </summary>
internal sealed class Utf8Texts
{
    // Past this many texts (a long run of changing numbers) the cache starts over.
    private const int Limit = 4096;
    private readonly Dictionary<string, byte[]> bytes = new(StringComparer.Ordinal);

    public byte[] Of(string text)
    {
        if (bytes.TryGetValue(text, out var b)) return b;
        if (bytes.Count >= Limit) bytes.Clear();
        b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, b);
        bytes[text] = b;
        return b;
    }
}
