/*
 * Writes a 44-byte header, whose field order and sizes the format fixes, followed by the samples
 * as 16-bit integers.
 */
using System.Text;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>Writes mono 16-bit PCM WAV, the plainest format every audio library reads.</summary>
public static class WavFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        const short channels = 1, bitsPerSample = 16;
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // This size leaves out the 8 bytes up to and including itself: 100 samples give 36 + 200 =
        // 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bitsPerSample / 8);
        writer.Write((short)(channels * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples) writer.Write(ToPcm(sample));
    }

    /// <summary>
    /// Clamping before the cast holds loud samples at the limit instead of letting them wrap: 1.5
    /// becomes 32767, and -1 becomes -32767.
    /// </summary>
    public static short ToPcm(float sample) => (short)Math.Clamp(Math.Round(sample * 32767.0), -32767, 32767);
}
