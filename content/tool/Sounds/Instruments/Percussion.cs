using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>A soft, round kick: a sine that drops quickly from a knock to a low thump.</summary>
public sealed class SoftKick : IInstrument
{
    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity) =>
        Tone.Render(sampleRate, 0.45, Waves.Sine, Tone.Glide(150, 52, 0.06), t => velocity * Envelope.Strike(t, 0.002, 0.08));
}

/// <summary>A shaker: a short breath of high noise.</summary>
public sealed class Shaker(uint seed = 11) : IInstrument
{
    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var noise = new Noise(seed);
        var high = new HighPass(sampleRate, 5000);
        var low = new LowPass(sampleRate, 11000);
        var samples = new float[(int)(0.1 * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            samples[i] = (float)(velocity * low.Process(high.Process(noise.Next())) * Envelope.Strike(t, 0.004, 0.025));
        }
        Buffers.FadeOutEnd(samples, sampleRate, Buffers.EndFadeSeconds);
        return samples;
    }
}

/// <summary>A small wood block: two short, high partials.</summary>
public sealed class WoodBlock(double hertz = 1700) : IInstrument
{
    private static readonly Partial[] Block = [new(1, 1, 1), new(1.58, 0.4, 0.6)];

    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity) =>
        Buffers.Map(StruckTone.Render(sampleRate, hertz, 0.018, 0.0008, 0.1, Block), x => x * velocity);
}
