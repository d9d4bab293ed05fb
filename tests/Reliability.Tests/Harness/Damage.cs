using System.Buffers.Binary;
using System.Text;

namespace TidyRooms.Reliability.Tests.Harness;

/// <summary>The usual ways a file breaks, as changes to its bytes.</summary>
public static class Damage
{
    public static byte[] Empty(byte[] _) => [];

    public static byte[] Truncated(byte[] b) => b[..(b.Length / 2)];

    /// <summary>Same length, other bytes: text where a picture or sound was.</summary>
    public static byte[] WrongFormat(byte[] b) => Encoding.ASCII.GetBytes(new string('x', b.Length));

    /// <summary>One byte changed in the middle, as a bad sector would.</summary>
    public static byte[] OneByte(byte[] b)
    {
        var c = (byte[])b.Clone();
        c[c.Length / 2] ^= 0x55;
        return c;
    }

    /// <summary>A sound's headers with no samples after them: a WAV cut after its data chunk's header, an Ogg stream after its header pages.</summary>
    public static byte[] HeaderOnly(byte[] b)
    {
        if (b.AsSpan(0, 4).SequenceEqual("RIFF"u8))
        {
            int at = 12;
            while (at + 8 <= b.Length && !b.AsSpan(at, 4).SequenceEqual("data"u8))
                at += 8 + (int)BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at + 4)) + (b[at + 4] & 1);
            return b[..(at + 8)];
        }
        int end = 0;
        while (end + 27 <= b.Length && BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(end + 6)) <= 0)
        {
            int segments = b[end + 26], length = 27 + segments;
            for (int s = 0; s < segments; s++) length += b[end + 27 + s];
            end += length;
        }
        return b[..end];
    }
}
