using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>One sine partial of a struck tone: its pitch as a multiple of the note, its level and how fast it dies.</summary>
public readonly record struct Partial(double Ratio, double Level, double DecayShare);

/// <summary>Additive rendering of struck bars and bells: each partial decays on its own, higher ones sooner.</summary>
public static class StruckTone
{
    public static float[] Render(
        int sampleRate, double hertz, double decaySeconds, double attackSeconds, double seconds, IReadOnlyList<Partial> partials)
    {
        var samples = new float[(int)(seconds * sampleRate)];
        foreach (var partial in partials)
        {
            var partialHertz = hertz * partial.Ratio;
            if (partialHertz > sampleRate * 0.45) continue;
            var step = 2 * Math.PI * partialHertz / sampleRate;
            var tau = decaySeconds * partial.DecayShare;
            for (var i = 0; i < samples.Length; i++)
            {
                var t = (double)i / sampleRate;
                samples[i] += (float)(partial.Level * Math.Sin(step * i) * Envelope.Strike(t, attackSeconds, tau));
            }
        }
        Buffers.FadeOutEnd(samples, sampleRate, Buffers.EndFadeSeconds);
        return samples;
    }

    /// <summary>Damps a ringing note once it has been let go, as a mallet player's hand would.</summary>
    public static void DampAfter(float[] samples, int sampleRate, double fromSeconds, double fadeSeconds)
    {
        var start = (int)(fromSeconds * sampleRate);
        var fade = Math.Max(1, (int)(fadeSeconds * sampleRate));
        for (var i = Math.Max(0, start); i < samples.Length; i++)
        {
            var k = Math.Min(1.0, (double)(i - start) / fade);
            samples[i] *= (float)((1 - k) * (1 - k));
        }
    }
}
