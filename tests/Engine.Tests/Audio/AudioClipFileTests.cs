/*
 * Checks how clip lengths are read from WAV and Ogg Vorbis files, and which errors unreadable
 * files cause. Each test builds the bytes with the statically imported writer methods, saves them
 * through Write and hands the path to AudioClipFiles. xUnit makes a new instance of the class for
 * each test case, so every case has its own temporary folder, which Dispose removes with its
 * contents. The last test goes one step further and loads a registered file through the resource
 * table of a headless host.
 */
using System.Text;
using static TidyRooms.Engine.Tests.Audio.SoundFileWriter;

namespace TidyRooms.Engine.Tests.Audio;

public sealed class AudioClipFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-audio-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData(44100, 1, 16, 22050, 0.5)]
    [InlineData(48000, 2, 16, 48000, 1.0)]
    [InlineData(22050, 2, 8, 11025, 0.5)]
    [InlineData(32000, 1, 32, 8000, 0.25)]
    public void Wav_length_comes_from_the_format_and_the_data_size(int rate, short channels, short bits, int frames, double seconds)
    {
        // The first case holds 22050 frames of 2 bytes, so 44100 data bytes at 88200 bytes a
        // second make 0.5 s. The clip's name is the file name without its extension.
        var clip = AudioClipFiles.FromWav(Write("tick.wav", Wav(rate, channels, bits, frames)));
        Assert.Equal(seconds, clip.length, 5);
        Assert.Equal("tick", clip.name);
        Assert.False(clip.IsStream);
    }

    [Fact]
    public void Wav_chunks_before_the_format_are_skipped_with_their_padding()
    {
        // The extra chunk states 5 bytes but takes up 6. A reader that skipped only 5 would look
        // for "fmt " one byte too early. 2000 frames at 8000 a second are 0.25 s.
        var clip = AudioClipFiles.FromFile(Write("pop.wav", Wav(8000, 1, 16, 2000, extraChunkFirst: true)));
        Assert.Equal(0.25f, clip.length, 5);
    }

    [Fact]
    public void Ogg_length_comes_from_the_last_granule_and_the_sample_rate()
    {
        // The last granule is 66150, the count of samples up to the end, and 66150 / 44100 = 1.5
        // s.
        var clip = AudioClipFiles.FromOgg(Write("music.ogg", OggVorbis(44100, 44100 * 3 / 2)), isStream: true);
        Assert.Equal(1.5f, clip.length, 5);
        Assert.True(clip.IsStream);
    }

    [Fact]
    public void Ogg_capture_patterns_inside_audio_data_are_not_taken_for_pages()
    {
        // A page header of the same stream at the end of the last packet; only its checksum gives it away.
        var fake = new byte[120];
        // Starting at 90 leaves 30 bytes, enough for a whole 27-byte page header. The packet ends
        // the file, so a search backwards from the end meets this header before the real one.
        var header = fake.AsSpan(90);
        "OggS"u8.CopyTo(header);
        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(header[6..], 5);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(header[14..], 0x1234);
        // The real last granule gives 96000 / 48000 = 2 s; taking the planted one would give 5 /
        // 48000 s.
        var clip = AudioClipFiles.FromFile(Write("loop.ogg", OggVorbis(48000, 96000, fake)));
        Assert.Equal(2f, clip.length, 5);
    }

    [Fact]
    public void A_cut_off_ogg_is_as_long_as_its_last_whole_page()
    {
        var whole = OggVorbis(48000, 96000);
        // Losing 20 bytes breaks the last page, whose packet is 100 bytes long. The page before it
        // carries granule 48000, hence 1 s.
        var clip = AudioClipFiles.FromOgg(Write("cut.ogg", whole[..^20]));
        Assert.Equal(1f, clip.length, 5);
    }

    /// <summary>
    /// The third value is a piece of text the error message must contain. The WAV without data is
    /// cut at 36 bytes, 12 for the RIFF header and 24 for the format chunk, just where "data" would
    /// start. A granule of -1 marks a page on which no packet ends, so that file has no page to
    /// take a length from.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty.wav", Array.Empty<byte>(), "shorter" },
        { "text.wav", Encoding.ASCII.GetBytes("this is not a sound at all"), "RIFF" },
        { "adpcm.wav", Wav(8000, 1, 4, 100, format: 2), "encoding 2" },
        { "nodata.wav", Wav(8000, 1, 16, 0)[..36], "no data chunk" },
        { "text.ogg", Encoding.ASCII.GetBytes("OggX not really an ogg file at all"), "Ogg page" },
        { "opus.ogg", OggPage(Encoding.ASCII.GetBytes("OpusHead\u0001\u0002xxxxxxxxxxxxxxxxxxxxxx"), 0, 0, 2), "Opus" },
        { "headers.ogg", OggPage(VorbisIdentification(44100), -1, 0, 2), "last page" },
        { "norate.ogg", OggVorbis(0, 100), "sample rate" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_gives_an_error_naming_it(string name, byte[] bytes, string reason)
    {
        var path = Write(name, bytes);
        var error = Assert.Throws<InvalidDataException>(() =>
            name.EndsWith(".wav", StringComparison.Ordinal) ? AudioClipFiles.FromWav(path) : AudioClipFiles.FromOgg(path));
        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_file_of_neither_kind_or_no_file_at_all_is_named()
    {
        var mp3 = Write("song.mp3", Encoding.ASCII.GetBytes("ID3 and then some bytes"));
        Assert.Contains(mp3, Assert.Throws<InvalidDataException>(() => AudioClipFiles.FromFile(mp3)).Message);

        // This path is never written, and a missing file must surface as FileNotFoundException,
        // not as the InvalidDataException used for bad content.
        var missing = Path.Combine(folder, "gone.wav");
        var error = Assert.Throws<FileNotFoundException>(() => AudioClipFiles.FromWav(missing));
        Assert.Contains(missing, error.Message);
    }

    [Fact]
    public void Registered_clips_load_by_resource_path()
    {
        using var host = new HeadlessHost();
        var file = Write("click.wav", Wav(8000, 1, 16, 800));
        host.World.Resources.RegisterAudioClip("Sounds/ButtonClick", file);

        var clip = Resources.Load<AudioClip>("Sounds/ButtonClick");
        Assert.NotNull(clip);
        Assert.Equal(0.1f, clip.length, 5);
        Assert.Equal(file, clip.Path);
    }
}
