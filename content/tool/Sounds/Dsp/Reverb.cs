namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear the echoes.
/// Returns only the wet signal; callers mix it under the dry one.
/// </summary>
public sealed class Reverb
{
    // Mutually prime delays (about 23 to 32 ms at 44.1 kHz) keep the echoes from lining up into a flutter.
    private static readonly int[] CombDelays = [1031, 1163, 1297, 1423];
    private static readonly int[] AllPassDelays = [347, 113];

    private readonly DelayLine[] combs;
    private readonly double[] combFeedback;
    private readonly double[] combDamping;
    private readonly DelayLine[] allPasses;
    private readonly double damping;

    /// <param name="decaySeconds">Time for the tail to fall by 60 dB.</param>
    /// <param name="brightness">0..1; lower values damp the high end of the tail faster.</param>
    /// <param name="spread">Samples added to every delay: the right channel's room differs a little from the left's, so the tail is wide.</param>
    public Reverb(int sampleRate, double decaySeconds, double brightness = 0.5, int spread = 0)
    {
        var scale = sampleRate / 44100.0;
        combs = CombDelays.Select(d => new DelayLine((int)((d + spread) * scale))).ToArray();
        combFeedback = combs.Select(c => Math.Pow(10, -3.0 * c.Length / (decaySeconds * sampleRate))).ToArray();
        combDamping = new double[combs.Length];
        allPasses = AllPassDelays.Select(d => new DelayLine((int)((d + spread) * scale))).ToArray();
        damping = 1 - Math.Clamp(brightness, 0.05, 1);
    }

    public double Process(double x)
    {
        var sum = 0.0;
        for (var i = 0; i < combs.Length; i++)
        {
            var delayed = combs[i].Read();
            combDamping[i] = delayed * (1 - damping) + combDamping[i] * damping;
            combs[i].Write(x + combDamping[i] * combFeedback[i]);
            sum += delayed;
        }
        var y = sum / combs.Length;
        foreach (var allPass in allPasses)
        {
            var delayed = allPass.Read();
            var input = y + delayed * 0.5;
            allPass.Write(input);
            y = delayed - input * 0.5;
        }
        return y;
    }

    private sealed class DelayLine(int length)
    {
        private readonly double[] samples = new double[length];
        private int position;

        public int Length => samples.Length;

        public double Read() => samples[position];

        public void Write(double x)
        {
            samples[position] = x;
            position = (position + 1) % samples.Length;
        }
    }
}
