/*
 * Renders one held note by mixing two triangle tones sample by sample, filtering the mix and
 * scaling it by velocity.
 */
using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>A quiet, slow-breathing bed: two slightly detuned triangles under a low-pass.</summary>
public sealed class SoftPad(double cutoffHz = 1100) : IInstrument
{
    private static readonly Envelope Shape = new(0.25, 0.5, 0.7, 0.8);

    public float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity)
    {
        var hertz = Tone.Hertz(midiNote);
        // The buffer outlasts the held time by the envelope's release, so the fade has room to
        // finish.
        var seconds = heldSeconds + Shape.Release;
        // Detuning up here and down below sets the voices about 8 cents apart, beating near 1 Hz
        // at 220 Hz.
        var upper = Tone.Render(sampleRate, seconds, Waves.Triangle, Tone.Steady(hertz * 1.0023), t => Shape.Level(t, heldSeconds));
        var lower = Tone.Render(sampleRate, seconds, Waves.Triangle, Tone.Steady(hertz / 1.0023), t => Shape.Level(t, heldSeconds));
        var low = new LowPass(sampleRate, cutoffHz);
        var result = new float[upper.Length];
        for (var i = 0; i < result.Length; i++) result[i] = (float)(low.Process(0.5 * (upper[i] + lower[i])) * velocity);
        return result;
    }
}
