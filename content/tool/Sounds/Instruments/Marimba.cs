/*
 * Renders a wooden bar note from decaying partials, adds a short noise knock, then damps and
 * scales both together.
 */
using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>A wooden bar: a round fundamental, the bar's typical fourth and tenth partials, and a soft mallet knock.</summary>
public sealed class Marimba(double ringAfterRelease = 0.3) : IInstrument
{
    private static readonly Partial[] Bar = [new(1, 1, 1), new(3.99, 0.22, 0.22), new(9.9, 0.05, 0.08)];

    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var hertz = Tone.Hertz(midiNote);
        // Two octaves up halves the decay: 262 Hz gives 0.45 s, 1047 Hz about 0.225 s.
        var decay = Math.Clamp(0.45 * Math.Sqrt(262 / hertz), 0.12, 0.9);
        var seconds = Math.Min(5 * decay, heldSeconds + ringAfterRelease + 0.12);
        var samples = StruckTone.Render(sampleRate, hertz, decay, 0.0015, seconds, Bar);
        // Added before damping and scaling, so release and velocity shape the knock along with the
        // tone.
        AddMalletKnock(samples, sampleRate, velocity);
        StruckTone.DampAfter(samples, sampleRate, heldSeconds + ringAfterRelease, 0.12);
        return Buffers.Map(samples, x => x * (0.4 + 0.6 * velocity));
    }

    private static void AddMalletKnock(float[] samples, int sampleRate, double velocity)
    {
        // The fixed seed gives each note the same noise; velocity only brightens it, moving the
        // cut-off from 1800 to 4300 Hz.
        var noise = new Noise(7);
        var low = new LowPass(sampleRate, 1800 + 2500 * velocity);
        // At most 20 ms, and never past the end of a shorter buffer.
        var length = Math.Min(samples.Length, sampleRate / 50);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / sampleRate;
            samples[i] += (float)(0.12 * low.Process(noise.Next()) * Envelope.Strike(t, 0.0005, 0.003));
        }
    }
}
