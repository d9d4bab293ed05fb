namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>Mixing and level operations on mono float buffers (full scale = 1).</summary>
public static class Buffers
{
    /// <summary>Long enough to hide where a rendered tone is cut off, short enough not to be heard as a fade.</summary>
    public const double EndFadeSeconds = 0.004;

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset, double gain = 1)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j >= 0 && j < target.Length) target[j] += (float)(source[i] * gain);
        }
    }

    /// <summary>Adds with wrap-around: what runs past the end of a loop continues at its start.</summary>
    public static void AddWrapped(float[] loop, float[] source, int offset, double gain = 1)
    {
        var n = loop.Length;
        var start = ((offset % n) + n) % n;
        for (var i = 0; i < source.Length; i++) loop[(start + i) % n] += (float)(source[i] * gain);
    }

    public static float[] Map(float[] samples, Func<double, double> process)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = (float)process(samples[i]);
        return result;
    }

    /// <summary>
    /// Runs a stateful process over a loop as if it had been playing forever: two passes through it, keeping the
    /// second, so echoes and filter memory from the loop's end carry on into its start.
    /// </summary>
    public static float[] MapLooped(float[] loop, Func<double, double> process)
    {
        foreach (var x in loop) process(x);
        return Map(loop, process);
    }

    /// <summary>Rounds peaks off smoothly above <paramref name="knee"/> so the mix never hard-clips.</summary>
    public static double SoftClip(double x, double knee = 0.8)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= knee) return x;
        var over = (magnitude - knee) / (1 - knee);
        return Math.Sign(x) * (knee + (1 - knee) * Math.Tanh(over));
    }

    public static double Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((double)s));

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDbfs"/>.</summary>
    public static float[] NormalisePeak(float[] samples, double peakDbfs)
    {
        var peak = Peak(samples);
        if (peak == 0) return samples;
        var gain = DbToGain(peakDbfs) / peak;
        return Map(samples, x => x * gain);
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence with a smooth curve so the sound ends without a click.</summary>
    public static void FadeOutEnd(float[] samples, int sampleRate, double seconds)
    {
        var length = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < length; i++)
        {
            var remaining = (double)(length - 1 - i) / length;
            samples[samples.Length - length + i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * remaining));
        }
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));
}
