using NVorbis;
using TidyRooms.ContentTool.Common;
using TidyRooms.Engine;

namespace TidyRooms.ContentTool.Tests;

/// <summary>
/// The engine reads an Ogg file's length from two header fields (it takes no package, so no
/// decoder); a full decoder must find the same length in every track the game ships.
/// </summary>
public class OggLengthTests
{
    public static TheoryData<string> Tracks =>
        new(Directory.GetFiles(Path.Combine(ToolPaths.From([]).Assets, "sounds"), "*.ogg").Order(StringComparer.Ordinal).Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_engine_finds_the_length_a_decoder_plays(string file)
    {
        var path = Path.Combine(ToolPaths.From([]).Assets, "sounds", file);
        using var reader = new VorbisReader(path);
        long decoded = 0;
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) decoded += read / reader.Channels;

        Assert.Equal((double)decoded / reader.SampleRate, AudioClipFiles.FromOgg(path).length, 1e-4);
    }
}
