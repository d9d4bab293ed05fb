using System.Text;

namespace TidyRooms.Backend;

/// <summary>
/// Zero-terminated UTF-8 of a text for raylib, written into one buffer that the next call reuses:
/// raylib reads the bytes only during the call, and a clock's new time each second must not
/// leave garbage behind.
/// </summary>
internal sealed class Utf8Texts
{
    private byte[] buffer = new byte[256];

    public byte[] Of(string text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < most) buffer = new byte[Math.Max(most, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer;
    }
}
