namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>
/// Renders one oscillator whose pitch and level follow functions of time, so glides and vibrato come free.
/// Its last few milliseconds fade out, so a tone cut short never clicks.
/// </summary>
public static class Tone
{
    public static float[] Render(
        int sampleRate, double seconds, Func<double, double> wave, Func<double, double> hertzAt, Func<double, double> levelAt)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            samples[i] = (float)(wave(phase) * levelAt(t));
            phase += hertzAt(t) / sampleRate;
            phase -= Math.Floor(phase);
        }
        Buffers.FadeOutEnd(samples, sampleRate, Buffers.EndFadeSeconds);
        return samples;
    }

    /// <summary>An exponential slide from one pitch to another over <paramref name="seconds"/>, then steady.</summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds) =>
        t => fromHz * Math.Pow(toHz / fromHz, Math.Clamp(t / seconds, 0, 1));

    public static Func<double, double> Steady(double hz) => _ => hz;

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hertz(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);
}
