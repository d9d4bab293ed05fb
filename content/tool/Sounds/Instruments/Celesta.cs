/*
 * Renders a bell note by summing decaying partials, damping them after release and scaling by
 * velocity.
 */
using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>A toy bell (celesta, music box): near-harmonic partials plus one slightly off for a glassy shimmer.</summary>
public sealed class Celesta(double ringAfterRelease = 0.6) : IInstrument
{
    private static readonly Partial[] Bell = [new(1, 1, 1), new(2, 0.35, 0.5), new(3, 0.12, 0.33), new(4.2, 0.08, 0.16)];

    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var hertz = Tone.Hertz(midiNote);
        // Higher notes die sooner: 523 Hz gives 0.8 s, 2093 Hz gives 0.4 s.
        var decay = Math.Clamp(0.8 * Math.Sqrt(523 / hertz), 0.3, 1.5);
        // Stops after five time constants, when under 1% is left, or when damping reaches silence,
        // whichever is sooner.
        var seconds = Math.Min(5 * decay, heldSeconds + ringAfterRelease + 0.25);
        var samples = StruckTone.Render(sampleRate, hertz, decay, 0.001, seconds, Bell);
        StruckTone.DampAfter(samples, sampleRate, heldSeconds + ringAfterRelease, 0.25);
        return Buffers.Map(samples, x => x * (0.35 + 0.65 * velocity));
    }
}
