/*
 * Writes sound samples to a WAV file: a fixed header whose sizes follow from the channel count and
 * the first channel's length, then one sample per channel for each frame.
 */
using System.Text;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>Writes 16-bit PCM WAV, the plainest format every audio library reads; channels are interleaved.</summary>
public static class WavFile
{
    public static void Write(string path, IReadOnlyList<float[]> channels, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var count = (short)channels.Count;
        const short bitsPerSample = 16;
        var frames = channels[0].Length;
        var dataBytes = frames * count * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 100 mono frames give 200 data bytes, so 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(count);
        writer.Write(sampleRate);
        writer.Write(sampleRate * count * bitsPerSample / 8);
        writer.Write((short)(count * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < frames; i++)
            foreach (var channel in channels) writer.Write(ToPcm(channel[i]));
    }

    /// <summary>
    /// Limits are symmetric: 1.0 gives 32767, -1.0 gives -32767, and louder samples are held there.
    /// </summary>
    public static short ToPcm(float sample) => (short)Math.Clamp(Math.Round(sample * 32767.0), -32767, 32767);
}
