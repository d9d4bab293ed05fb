namespace TidyRooms.Game.Tests;

/// <summary>
/// Checks the sound files as shipped. Audio lands 40-70 ms after a play call, so an effect that started with
/// silence would be heard late: every effect must be loud from its first milliseconds.
/// </summary>
public class SoundAssetTests
{
    private static readonly string SoundFolder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    public static TheoryData<string, double, double> Effects => new()
    {
        { "ButtonClick", 0.06, 0.09 },
        { "ToolClick", 0.08, 0.12 },
        { "TaskCompleted", 0.4, 0.6 },
        { "Error", 0.25, 0.35 },
        { "TimeCountdown", 0.1, 0.15 },
        { "LevelCleared", 1.5, 2.5 },
        { "LevelFailed", 1.5, 2.0 },
        { "PopUp", 0.2, 0.3 },
    };

    private static readonly (string Name, int BeatsPerMinute, int BeatsPerBar, int Bars)[] Loops =
    [
        ("MenuMusic", 126, 4, 16),
        ("GameplayMusic", 105, 3, 16),
    ];

    /// <summary>Each loop with its tempo, metre and length in bars.</summary>
    public static TheoryData<string, int, int, int> MusicLoops()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var loop in Loops) data.Add(loop.Name, loop.BeatsPerMinute, loop.BeatsPerBar, loop.Bars);
        return data;
    }

    public static TheoryData<string> MusicLoopNames() => new(Loops.Select(l => l.Name));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_has_its_length_and_level_and_is_heard_at_once(string name, double minSeconds, double maxSeconds)
    {
        var wav = Load(name);

        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
        Assert.InRange(PeakDbfs(wav.Samples), -4.0, -2.0);
        var firstLoud = Array.FindIndex(wav.Samples, s => Math.Abs(s) >= Gain(-20));
        Assert.InRange(firstLoud, 0, wav.SampleRate / 100);
        Assert.True(RmsDbfs(wav.Samples.AsSpan(0, wav.SampleRate * 30 / 1000)) > -24, $"{name} is too quiet in its first 30 ms");
        Assert.True(Math.Abs(wav.Samples[^1]) < Gain(-50), $"{name} stops with a click");
        AssertClean(name, wav);
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void Music_loop_is_a_whole_number_of_bars_at_the_music_level(string name, int beatsPerMinute, int beatsPerBar, int bars)
    {
        var wav = Load(name);

        Assert.Equal(0, wav.SampleRate * 60 % beatsPerMinute);
        Assert.Equal(bars * beatsPerBar * (wav.SampleRate * 60 / beatsPerMinute), wav.Samples.Length);
        Assert.InRange(wav.Seconds, 16.0, 32.0);
        Assert.InRange(PeakDbfs(wav.Samples), -10.0, -8.0);
        AssertClean(name, wav);
    }

    /// <summary>
    /// At the join the last sample flows into the first: the step across it, and its change of slope, are no larger than
    /// those between neighbouring samples in the 10 ms before it. (The loop's first sample may start a note, so it is
    /// measured against what leads up to the join.) A tail cut off at the end or an echo that restarts from silence
    /// makes the join jump several times further than the music moves from one sample to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(MusicLoopNames))]
    public void Music_loop_joins_without_a_seam(string name)
    {
        var s = Load(name).Samples;
        var last = s.Length - 1;
        double At(int i) => s[i % s.Length];
        double Step(int i) => Math.Abs(At(i + 1) - At(i));
        double Bend(int i) => Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        var leadIn = Enumerable.Range(last - 441, 441).ToArray();

        Assert.InRange(Step(last), 0, leadIn.Max(Step));
        Assert.InRange(Bend(last), 0, leadIn.Max(Bend));
    }

    [Fact]
    public void Both_music_loops_together_stay_small()
    {
        var bytes = Loops.Sum(loop => new FileInfo(PathOf(loop.Name)).Length);
        Assert.InRange(bytes, 1, 6 * 1024 * 1024);
    }

    /// <summary>No sample at full scale (clipping) and no DC offset.</summary>
    private static void AssertClean(string name, WavSamples wav)
    {
        Assert.True(PeakDbfs(wav.Samples) < -1, $"{name} clips");
        Assert.True(Math.Abs(wav.Samples.Average()) < 0.001, $"{name} has a DC offset of {wav.Samples.Average():0.0000}");
    }

    private static WavSamples Load(string name) => WavSamples.Read(PathOf(name));

    private static string PathOf(string name) => Path.Combine(SoundFolder, name + ".wav");

    private static double Gain(double dbfs) => Math.Pow(10, dbfs / 20);

    private static double PeakDbfs(double[] samples) => 20 * Math.Log10(samples.Max(Math.Abs));

    private static double RmsDbfs(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var x in samples) sum += x * x;
        return 10 * Math.Log10(sum / samples.Length);
    }
}
