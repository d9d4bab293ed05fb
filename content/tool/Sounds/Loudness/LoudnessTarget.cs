namespace TidyRooms.ContentTool.Sounds.Loudness;

/// <summary>Sets a rendered clip to a loudness as played, refusing one that would need to peak near full scale to get there.</summary>
public static class LoudnessTarget
{
    public const double HighestPeakDbfs = -1;

    public static float[][] Apply(string name, float[][] channels, int sampleRate, double targetLufs)
    {
        var asPlayed = (channels.Length == 1 ? [channels[0], channels[0]] : channels).Select(c => c.Select(x => (double)x).ToArray()).ToArray();
        var gain = Math.Pow(10, (targetLufs - LoudnessMeter.Integrated(asPlayed, sampleRate)) / 20);
        var peak = channels.Max(c => c.Max(x => Math.Abs(x))) * gain;
        if (20 * Math.Log10(peak) > HighestPeakDbfs)
            throw new InvalidOperationException($"{name}: at {targetLufs} LUFS it would peak at {20 * Math.Log10(peak):0.0} dBFS; soften its attack or lower its target");
        return channels.Select(c => c.Select(x => (float)(x * gain)).ToArray()).ToArray();
    }
}
