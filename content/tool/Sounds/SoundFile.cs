/*
 * Decodes a finished sound file into per-channel buffers so that it can be measured as written.
 * Read picks the decoder by file extension; both decoders gather interleaved samples and pass them
 * to Deinterleave, which splits them into the channels of a SoundData.
 */
using System.Text;
using NVorbis;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>A decoded sound: its rate and one buffer per channel, full scale = 1.</summary>
public sealed record SoundData(int SampleRate, double[][] Channels)
{
    /// <summary>
    /// Takes the first channel's length for all, so there must be at least one channel and they
    /// must be equally long.
    /// </summary>
    public int Frames => Channels[0].Length;

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>The channels a player hears: a mono clip comes out of both speakers.</summary>
    public double[][] AsPlayed => Channels.Length == 1 ? [Channels[0], Channels[0]] : Channels;
}

/// <summary>Reads the game's sound files back: 16-bit PCM WAV (our own writer's) and Ogg Vorbis.</summary>
public static class SoundFile
{
    /// <summary>
    /// Any extension other than .ogg, in either case, is read as WAV.
    /// </summary>
    public static SoundData Read(string path) =>
        Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? ReadOgg(path) : ReadWav(path);

    public static SoundData ReadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var channels = reader.Channels;
        // Only a starting capacity; the loop below decides how much is read. Math.Max keeps out a
        // negative count, which List would reject.
        var interleaved = new List<float>((int)Math.Max(0, reader.TotalSamples * channels));
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) interleaved.AddRange(buffer.AsSpan(0, read));
        return new(reader.SampleRate, Deinterleave(interleaved, channels));
    }

    public static SoundData ReadWav(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF") throw new InvalidDataException($"\"{path}\" is not a WAV file");
        reader.ReadInt32();
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE") throw new InvalidDataException($"\"{path}\" is not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        // Walks the chunks in file order; a chunk header takes 8 bytes, so fewer left over means
        // the end.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                var format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                // Skips the byte rate and block align. With the fields around them that makes 16
                // bytes, so a chunk of size 18 has 2 more to skip below.
                reader.ReadBytes(6);
                bits = reader.ReadInt16();
                reader.ReadBytes(size - 16);
                if (format != 1 || bits != 16) throw new InvalidDataException($"\"{path}\": only 16-bit PCM is read, not format {format} at {bits} bits");
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException($"\"{path}\": data before its format");
                var samples = new List<float>(size / 2);
                // Dividing by 32767 makes the largest positive sample exactly 1; -32768 comes out
                // slightly beyond -1.
                for (var i = 0; i < size / 2; i++) samples.Add(reader.ReadInt16() / 32767f);
                // Returns at the first data chunk, so whatever follows it is not read.
                return new(rate, Deinterleave(samples, channels));
            }
            else reader.ReadBytes(size + (size & 1));
        }
        throw new InvalidDataException($"\"{path}\" has no data chunk");
    }

    private static double[][] Deinterleave(List<float> interleaved, int channels)
    {
        // Whole division drops an incomplete last frame: 7 samples in 2 channels give 3 frames.
        var frames = interleaved.Count / channels;
        var result = new double[channels][];
        for (var c = 0; c < channels; c++)
        {
            result[c] = new double[frames];
            for (var i = 0; i < frames; i++) result[c][i] = interleaved[i * channels + c];
        }
        return result;
    }
}
