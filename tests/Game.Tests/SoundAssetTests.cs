namespace TidyRooms.Game.Tests;

/// <summary>
/// Checks the effects as shipped. Audio lands 40-70 ms after a play call, so an effect that started with
/// silence would be heard late: every effect must be loud from its first milliseconds. (Their loudness balance
/// and the music are checked by the content tool's tests, which can decode Ogg.)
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

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_has_its_length_and_level_and_is_heard_at_once(string name, double minSeconds, double maxSeconds)
    {
        var wav = Load(name);

        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
        var firstLoud = Array.FindIndex(wav.Samples, s => Math.Abs(s) >= Gain(-20));
        Assert.InRange(firstLoud, 0, wav.SampleRate / 100);
        Assert.True(RmsDbfs(wav.Samples.AsSpan(0, wav.SampleRate * 30 / 1000)) > -24, $"{name} is too quiet in its first 30 ms");
        Assert.True(Math.Abs(wav.Samples[^1]) < Gain(-50), $"{name} stops with a click");
        AssertClean(name, wav);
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
