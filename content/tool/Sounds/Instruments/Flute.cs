using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>
/// A soft wooden flute (an ocarina's round tone): a sine with a little second and third harmonic, a breathy onset,
/// and a slow vibrato that only comes in on held notes.
/// </summary>
public sealed class Flute(double breath = 0.05) : IInstrument
{
    private static readonly Envelope Shape = new(0.035, 0.15, 0.8, 0.09);

    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var hertz = Tone.Hertz(midiNote);
        var seconds = heldSeconds + Shape.Release;
        double Pitch(double t) => hertz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t) * Math.Clamp((t - 0.25) / 0.3, 0, 1));
        var body = Tone.Render(sampleRate, seconds, phase => Waves.Sine(phase) + 0.12 * Waves.Sine(2 * phase) + 0.04 * Waves.Sine(3 * phase),
            Pitch, t => Shape.Level(t, heldSeconds));
        var noise = new Noise((uint)(midiNote * 7919));
        var band = new LowPass(sampleRate, 2 * hertz);
        var high = new HighPass(sampleRate, hertz * 0.7);
        for (var i = 0; i < body.Length; i++)
        {
            var t = (double)i / sampleRate;
            var puff = breath * (0.3 + Envelope.Strike(t, 0.01, 0.05)) * Shape.Level(t, heldSeconds);
            body[i] = (float)((body[i] + puff * high.Process(band.Process(noise.Next()))) * velocity);
        }
        Buffers.FadeOutEnd(body, sampleRate, Buffers.EndFadeSeconds);
        return body;
    }
}
