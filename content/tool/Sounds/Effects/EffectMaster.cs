using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Effects;

/// <summary>The common last steps of every effect: a touch of room, no DC, a clean end and the effects' peak level.</summary>
public static class EffectMaster
{
    public const double PeakDbfs = -3;

    public static float[] Finish(int sampleRate, float[] dry, double seconds, double fadeSeconds, double reverbSeconds = 0, double wet = 0)
    {
        var length = (int)Math.Round(seconds * sampleRate);
        var mix = new float[length];
        Buffers.Add(mix, dry, 0);
        if (wet > 0)
        {
            var reverb = new Reverb(sampleRate, reverbSeconds, 0.5);
            var tail = Buffers.Map(mix, reverb.Process);
            Buffers.Add(mix, tail, 0, wet);
        }
        mix = Buffers.Map(mix, new HighPass(sampleRate, 15).Process);
        Buffers.FadeOutEnd(mix, sampleRate, fadeSeconds);
        var level = Buffers.Peak(mix);
        mix = Buffers.Map(mix, x => Buffers.SoftClip(x / level, 0.9));
        return Buffers.NormalisePeak(mix, PeakDbfs);
    }

    /// <summary>Sums layers that each start at a given time (seconds) into one buffer long enough for all of them.</summary>
    public static float[] Layer(int sampleRate, params (double At, float[] Samples, double Gain)[] layers)
    {
        var length = layers.Max(l => (int)Math.Round(l.At * sampleRate) + l.Samples.Length);
        var sum = new float[length];
        foreach (var (at, samples, gain) in layers) Buffers.Add(sum, samples, (int)Math.Round(at * sampleRate), gain);
        return sum;
    }

    /// <summary>Filtered white noise shaped by a level curve; the filter cut-off may move with time.</summary>
    public static float[] Noise(int sampleRate, double seconds, uint seed, Func<double, double> lowPassHz, double highPassHz, Func<double, double> levelAt)
    {
        var noise = new Dsp.Noise(seed);
        // Two low-pass stages: one alone leaves a hiss above the cut-off.
        var low = new LowPass(sampleRate, lowPassHz(0));
        var softer = new LowPass(sampleRate, lowPassHz(0));
        var high = new HighPass(sampleRate, highPassHz);
        var samples = new float[(int)(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            low.CutoffHz = softer.CutoffHz = lowPassHz(t);
            samples[i] = (float)(high.Process(softer.Process(low.Process(noise.Next()))) * levelAt(t));
        }
        Buffers.FadeOutEnd(samples, sampleRate, Buffers.EndFadeSeconds);
        return samples;
    }
}
