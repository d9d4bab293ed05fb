/*
 * Walks the file chunk by chunk, takes the sample rate from the format chunk and returns at the
 * first data chunk, passing over other chunks; a wrong format fails the calling test through an
 * assertion.
 */
namespace TidyRooms.Game.Tests;

/// <summary>Reads a mono 16-bit PCM WAV file into samples scaled to -1..1, refusing any other format.</summary>
public sealed record WavSamples(int SampleRate, double[] Samples)
{
    /// <summary>
    /// With a single channel, samples divided by rate is the duration.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavSamples Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        reader.ReadInt32();
        Assert.Equal("WAVE", new string(reader.ReadChars(4)));
        int? sampleRate = null;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            var body = reader.ReadBytes(size);
            // Chunks are padded to an even length, so a body of 5 bytes takes up 6.
            if (size % 2 == 1) reader.ReadByte();
            if (id == "fmt ")
            {
                Assert.Equal(1, BitConverter.ToInt16(body, 0));
                Assert.Equal(1, BitConverter.ToInt16(body, 2));
                Assert.Equal(16, BitConverter.ToInt16(body, 14));
                sampleRate = BitConverter.ToInt32(body, 4);
            }
            else if (id == "data")
            {
                // The format chunk must come before the data.
                Assert.NotNull(sampleRate);
                var samples = new double[size / 2];
                // Dividing by 32768 maps -32768 to exactly -1 and keeps 32767 just below 1.
                for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(body, 2 * i) / 32768.0;
                return new WavSamples(sampleRate.Value, samples);
            }
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }
}
