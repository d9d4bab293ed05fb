using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>
/// A plucked string by the Karplus-Strong method: a burst of soft noise circulates in a delay one period long,
/// and averaging neighbours on each trip rounds it into a warm, decaying tone.
/// </summary>
public sealed class Pluck(double brightness = 0.5, double sustain = 0.996) : IInstrument
{
    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var period = sampleRate / Tone.Hertz(midiNote);
        var seconds = heldSeconds + 0.15;
        var samples = new double[(int)(seconds * sampleRate)];
        Excite(samples, sampleRate, (int)Math.Ceiling(period) + 1, velocity);
        for (var i = (int)Math.Ceiling(period) + 1; i < samples.Length; i++)
        {
            // Averaging two neighbours delays by half a sample more; take it off the loop so the pitch stays true.
            var back = i - (period - 0.5);
            samples[i] = sustain * 0.5 * (Read(samples, back) + Read(samples, back - 1));
        }
        var result = new float[samples.Length];
        var low = new LowPass(sampleRate, 1000 + 3000 * brightness);
        var softer = new LowPass(sampleRate, 2000 + 6000 * brightness);
        var attack = sampleRate * 0.002;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var release = t < heldSeconds ? 1 : Math.Max(0, 1 - (t - heldSeconds) / 0.15);
            result[i] = (float)(softer.Process(low.Process(samples[i])) * Math.Min(1, i / attack) * release * release);
        }
        return result;
    }

    private void Excite(double[] samples, int sampleRate, int length, double velocity)
    {
        var noise = new Noise((uint)(length * 2654435761u));
        // Two low-pass stages take the hiss off the noise burst, so the pluck starts with a soft thumb, not a scratch.
        var low = new LowPass(sampleRate, 600 + 4000 * brightness * velocity);
        var softer = new LowPass(sampleRate, 600 + 4000 * brightness * velocity);
        length = Math.Min(length, samples.Length);
        for (var i = 0; i < length; i++) samples[i] = softer.Process(low.Process(noise.Next())) * 3;
        var mean = samples.Take(length).Average();
        for (var i = 0; i < length; i++) samples[i] -= mean;
    }

    private static double Read(double[] samples, double position)
    {
        var whole = (int)Math.Floor(position);
        var part = position - whole;
        return samples[whole] * (1 - part) + samples[whole + 1] * part;
    }
}
