/*
 * Feeds SoundFileCheck.Problem with whole and damaged sounds built in memory, then with the sound
 * files the game ships. Files pairs bytes with null when they must be accepted, or with a fragment
 * of the expected complaint. Ogg assembles streams page by page and Flip damages a copy, so a row
 * differs from a good file in one chosen way.
 */
using System.Text;

namespace TidyRooms.Engine.Tests.Audio;

public class SoundFileCheckTests
{
    /// <summary>
    /// Header pages are numbered 0 to 2 and audio pages follow from 3. Granule positions rise
    /// evenly to lastGranule: with the defaults the two audio pages end at 22050 and 44100. Header
    /// type 2 marks the first page of the stream and 4 the last.
    /// </summary>
    private static byte[] Ogg(bool setup = true, long lastGranule = 44100, int pagesAfterHeaders = 2)
    {
        var pages = new List<byte[]>
        {
            SoundFileWriter.OggPage(SoundFileWriter.VorbisIdentification(44100), 0, 0, headerType: 2),
            SoundFileWriter.OggPage(Encoding.ASCII.GetBytes("\u0003vorbis comments"), 0, 1),
        };
        // A setup header longer than one segment, so it spans laced segments.
        if (setup) pages.Add(SoundFileWriter.OggPage([.. Encoding.ASCII.GetBytes("\u0005vorbis"), .. new byte[400]], 0, 2));
        for (int i = 1; i <= pagesAfterHeaders; i++)
            pages.Add(SoundFileWriter.OggPage(new byte[200], lastGranule * i / pagesAfterHeaders, 2 + i, headerType: (byte)(i == pagesAfterHeaders ? 4 : 0)));
        return pages.SelectMany(p => p).ToArray();
    }

    private static byte[] Flip(byte[] b, int at)
    {
        // The clone keeps the shared stream intact for the other rows, and XOR with a non-zero
        // value is certain to change the byte.
        var c = (byte[])b.Clone();
        c[at] ^= 0x5A;
        return c;
    }

    public static TheoryData<string, byte[], string?> Files()
    {
        // Cutting this to 20 bytes leaves the 12-byte RIFF header and one 8-byte chunk header,
        // whose announced body is then missing.
        var wav = SoundFileWriter.Wav(44100, 1, 16, 4410);
        // The last page carries 200 bytes of data, so both the cut 50 bytes from the end and the
        // flip 20 bytes from the end fall inside it. The flip leaves the page structure whole, and
        // only the checksum can tell.
        var ogg = Ogg();
        return new()
        {
            { "a short PCM WAV", wav, null },
            { "a float WAV", SoundFileWriter.Wav(48000, 2, 32, 100, format: 3), null },
            { "a WAV with a chunk before its format", SoundFileWriter.Wav(44100, 1, 16, 10, extraChunkFirst: true), null },
            { "a whole Ogg Vorbis stream", ogg, null },
            { "an empty file", [], "neither a WAV nor an Ogg Vorbis" },
            { "garbage", Encoding.ASCII.GetBytes("not a sound at all"), "neither a WAV nor an Ogg Vorbis" },
            { "a WAV header with no samples", SoundFileWriter.Wav(44100, 1, 16, 0), "no samples" },
            { "a WAV cut in its samples", wav[..(wav.Length / 2)], "cut short" },
            { "a WAV cut in its header", wav[..20], "runs past the end of the file" },
            { "a compressed WAV", SoundFileWriter.Wav(44100, 1, 16, 10, format: 2), "not PCM" },
            { "a WAV with a nonsense format", SoundFileWriter.Wav(44100, 1, 12, 10), "not one a player can use" },
            { "an Ogg stream without its setup header", Ogg(setup: false), "headers are incomplete" },
            { "an Ogg stream of headers only", Ogg(lastGranule: 0, pagesAfterHeaders: 1), "no samples" },
            { "an Ogg stream cut in a page", ogg[..(ogg.Length - 50)], "cut short" },
            { "an Ogg stream with a damaged page", Flip(ogg, ogg.Length - 20), "checksum" },
            { "an Ogg stream with garbage after it", [.. ogg, .. Encoding.ASCII.GetBytes("trailing rubbish here and more")], "damaged" },
        };
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_whole_sounds_with_samples_reach_the_decoder(string file, byte[] bytes, string? problem)
    {
        var found = SoundFileCheck.Problem(bytes);
        if (problem is null) Assert.True(found is null, $"{file}: {found}");
        else Assert.True(found?.Contains(problem) == true, $"{file}: expected \"{problem}\", got \"{found}\"");
    }

    [Fact]
    public void Every_sound_the_game_ships_passes()
    {
        // The README serves as a landmark for finding the sounds folder in the source tree.
        var folder = Path.GetDirectoryName(FontFileCheckTests.FindContentFile("sounds/README.md"))!;
        var sounds = Directory.GetFiles(folder).Where(f => f.EndsWith(".wav", StringComparison.Ordinal) || f.EndsWith(".ogg", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a wrong folder would look like
        // success.
        Assert.NotEmpty(sounds);
        Assert.All(sounds, f => Assert.True(SoundFileCheck.Problem(f) is null, $"{f}: {SoundFileCheck.Problem(f)}"));
    }
}
