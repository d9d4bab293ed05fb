/*
 * Reads the shipped sound files from the assets folder and holds them to a common mix. Loudness is
 * measured once for all files and shared by the balance tests, which compare against the median
 * effect rather than a fixed level, so changing one effect can shift the limits for ticks and
 * music too. The music tests decode the Ogg files again to check length, stereo width, peaks and
 * the loop join.
 */
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Sounds;
using TidyRooms.ContentTool.Sounds.Loudness;
using TidyRooms.Engine;

namespace TidyRooms.ContentTool.Tests;

/// <summary>
/// The sound files as committed, measured as the player hears them (every source plays at volume 1, a mono effect
/// comes out of both speakers): balanced by loudness, the music long, stereo and looping cleanly.
/// </summary>
public class CommittedSoundTests
{
    private static readonly string Folder = Path.Combine(ToolPaths.From([]).Assets, "sounds");

    private static readonly string[] Effects = ["TaskCompleted", "Error", "LevelCleared", "LevelFailed", "PopUp"];
    private static readonly string[] Ticks = ["ButtonClick", "ToolClick", "TimeCountdown"];

    /// <summary>
    /// Tempo and bar counts must match the committed Ogg files, since the expected sample count is
    /// computed from them.
    /// </summary>
    private static readonly (string Name, int BeatsPerMinute, int BeatsPerBar, int Bars)[] Tracks =
    [
        ("MenuMusic", 126, 4, 64),
        ("GameplayMusic", 105, 3, 72),
    ];

    /// <summary>
    /// Measured on first use and then kept, keyed by file name without extension, so names must be
    /// unique across effects, ticks and music. One unreadable file fails every test that uses a
    /// loudness.
    /// </summary>
    private static readonly Lazy<Dictionary<string, double>> Loudness = new(() =>
        Effects.Concat(Ticks).Select(n => n + ".wav").Concat(Tracks.Select(t => t.Name + ".ogg"))
            .AsParallel().ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => Measure(SoundFile.Read(Path.Combine(Folder, f)))));

    private static double EffectLevel => Median(Effects.Select(n => Loudness.Value[n]));

    public static TheoryData<string> EffectNames => new(Effects);
    public static TheoryData<string> TickNames => new(Ticks);
    public static TheoryData<string> TrackNames => new(Tracks.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_sound_within_2_LU_of_each_other(string name) =>
        Assert.InRange(Loudness.Value[name], EffectLevel - 2, EffectLevel + 2);

    /// <summary>
    /// The range is relative to the median effect and includes both ends: with effects at -20, a
    /// tick may lie from -28 to -22.
    /// </summary>
    [Theory]
    [MemberData(nameof(TickNames))]
    public void Clicks_and_ticks_sit_a_few_LU_under_the_effects(string name) =>
        Assert.InRange(Loudness.Value[name], EffectLevel - 8, EffectLevel - 2);

    [Fact]
    public void Losing_never_sounds_louder_than_winning() =>
        Assert.True(Loudness.Value["LevelFailed"] <= Loudness.Value["LevelCleared"],
            $"LevelFailed {Loudness.Value["LevelFailed"]:0.0} LUFS against LevelCleared {Loudness.Value["LevelCleared"]:0.0} LUFS");

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void Music_sits_8_to_10_LU_under_the_effects(string name) =>
        Assert.InRange(EffectLevel - Loudness.Value[name], 8, 10);

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void Music_is_stereo_Ogg_Vorbis_of_whole_bars_lasting_two_minutes(string name)
    {
        var (_, beatsPerMinute, beatsPerBar, bars) = Tracks.Single(t => t.Name == name);
        var path = Path.Combine(Folder, name + ".ogg");
        var sound = SoundFile.ReadOgg(path);

        Assert.False(File.Exists(Path.Combine(Folder, name + ".wav")), $"{name}.wav is still there beside the Ogg");
        // A beat must be a whole number of samples, or the integer division below would round and
        // the bars would not fill the file exactly. At 44100 Hz, 126 beats a minute gives 21000
        // samples a beat, and 64 bars of 4 give 5,376,000 samples, about 121.9 seconds.
        Assert.Equal(0, sound.SampleRate * 60 % beatsPerMinute);
        Assert.Equal(bars * beatsPerBar * (sound.SampleRate * 60 / beatsPerMinute), sound.Frames);
        Assert.True(sound.Seconds >= 120, $"{name} repeats after {sound.Seconds:0.0} s");
        // The engine reads the length from the Ogg headers alone; it must agree with the decoded samples.
        Assert.Equal(sound.Seconds, AudioClipFiles.FromOgg(path).length, 0.001);
        Assert.Equal(2, sound.Channels.Length);
        Assert.True(Correlation(sound.Channels[0], sound.Channels[1]) < 0.95, $"{name}'s channels are nearly the same: the instruments are not placed");
        // The limit is in decibels, so it is turned into a sample amplitude by 10^(dB/20) before
        // comparing.
        Assert.True(sound.Channels.Max(c => c.Max(Math.Abs)) < Math.Pow(10, LoudnessTarget.HighestPeakDbfs / 20), $"{name} peaks near full scale");
    }

    /// <summary>
    /// Decoding brings the join's step back as it was; only the slope may break a little there (the codec's blocks
    /// overlap across the file's start), which the beat that starts the loop masks.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrackNames))]
    public void Decoded_music_loops_without_a_seam(string name)
    {
        var sound = SoundFile.ReadOgg(Path.Combine(Folder, name + ".ogg"));
        var seam = LoopSeam.Of(sound.Channels, sound.SampleRate);
        // Only the step is asserted; the bend in the slope is reported in the message if this
        // fails.
        Assert.True(seam.StepRatio <= 1, $"{name}: {seam}");
    }

    [Fact]
    public void Both_tracks_together_stay_small()
    {
        var bytes = Tracks.Sum(t => new FileInfo(Path.Combine(Folder, t.Name + ".ogg")).Length);
        Assert.InRange(bytes, 1, 4 * 1024 * 1024);
    }

    private static double Measure(SoundData sound) => LoudnessMeter.Integrated(sound.AsPlayed, sound.SampleRate);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count takes the mean of the two middle values; an empty list would fail on the
        // index.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Gives 1 for channels of the same shape whatever their volume, and near 0 for unrelated ones.
    /// The mean is not subtracted. A silent channel gives NaN, which fails the caller's "less than"
    /// check. The second array must be at least as long as the first.
    /// </summary>
    private static double Correlation(double[] a, double[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }
}
