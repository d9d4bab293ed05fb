/*
 * Builds four outcome sounds as finished sample buffers. Each public method renders notes or
 * knocks, sums them at fixed start times with EffectMaster.Layer, then passes the dry mix to
 * EffectMaster.Finish, which sets length, reverb, end fade and peak. Gains in a layer list
 * therefore set the balance between layers, not the final loudness. The shared bell and bar keep
 * no state between notes, while filters carry memory and are made anew for each sound.
 */
using TidyRooms.ContentTool.Sounds.Dsp;
using TidyRooms.ContentTool.Sounds.Instruments;
using TidyRooms.ContentTool.Sounds.Music;

namespace TidyRooms.ContentTool.Sounds.Effects;

/// <summary>The sounds that tell how a move or a level went: chimes, the fanfare, the gentle bonk and the sad little fall.</summary>
public static class OutcomeSounds
{
    private static readonly Celesta Bell = new(0.3);
    private static readonly Marimba Bar = new(0.2);

    /// <summary>Three quick rising bell notes of a major chord.</summary>
    public static float[] TaskCompleted(int sampleRate)
    {
        var dry = EffectMaster.Layer(sampleRate,
            (0.00, Note(Bell, sampleRate, "E6", 0.08, 1), 0.8),
            (0.00, Note(Bar, sampleRate, "E5", 0.05, 0.8), 0.35),
            (0.075, Note(Bell, sampleRate, "G6", 0.08, 1), 0.8),
            (0.15, Note(Bell, sampleRate, "C7", 0.2, 1), 1),
            (0.15, Note(Bar, sampleRate, "C6", 0.1, 0.8), 0.35));
        // The C7 bell runs 0.2 s held, 0.3 s ringing and 0.25 s damped, so from 0.15 s it would
        // end at 0.9 s; Finish keeps 0.5 s and fades the last 0.12 s.
        return EffectMaster.Finish(sampleRate, dry, 0.5, 0.12, 0.7, 0.18);
    }

    /// <summary>A soft, low "bonk-bonk" falling by a small step: clearly wrong, never harsh.</summary>
    public static float[] Error(int sampleRate)
    {
        // Each bonk lasts 0.17 s, so the second starts 0.04 s before the first ends and stops at
        // 0.30 s, the length given to Finish.
        var dry = EffectMaster.Layer(sampleRate, (0, Bonk(sampleRate, 233), 1), (0.13, Bonk(sampleRate, 196), 0.9));
        return EffectMaster.Finish(sampleRate, dry, 0.3, 0.05, 0.3, 0.08);
    }

    /// <summary>A rising arpeggio that lands on a ringing chord, then a sparkle of high bells.</summary>
    public static float[] LevelCleared(int sampleRate)
    {
        var dry = EffectMaster.Layer(sampleRate,
            (0.00, Note(Bell, sampleRate, "C6", 0.1, 1), 0.7),
            (0.00, Note(Bar, sampleRate, "C5", 0.1, 1), 0.5),
            (0.11, Note(Bell, sampleRate, "E6", 0.1, 0.9), 0.65),
            (0.11, Note(Bar, sampleRate, "E5", 0.1, 0.9), 0.45),
            (0.22, Note(Bell, sampleRate, "G6", 0.1, 0.9), 0.65),
            (0.22, Note(Bar, sampleRate, "G5", 0.1, 0.9), 0.45),
            (0.36, Together(Bell, sampleRate, 0.6, 1, "C6", "E6", "G6", "C7"), 0.45),
            (0.36, Together(Bar, sampleRate, 0.5, 1, "C4", "G4", "C5"), 0.4),
            (0.36, Together(new SoftPad(1800), sampleRate, 0.9, 0.8, "C5", "E5", "G5"), 0.25),
            (0.95, Note(Bell, sampleRate, "E7", 0.08, 0.6), 0.35),
            (1.05, Note(Bell, sampleRate, "G7", 0.08, 0.6), 0.3),
            (1.15, Note(Bell, sampleRate, "C8", 0.3, 0.6), 0.3));
        // The last bell starts at 1.15 s and ends at 2.0 s, so a later or longer one needs a
        // longer total here.
        return EffectMaster.Finish(sampleRate, dry, 2.1, 0.5, 1.2, 0.25);
    }

    /// <summary>Four soft notes creeping down by semitones, the last one sagging and wavering: a kind "aww".</summary>
    public static float[] LevelFailed(int sampleRate)
    {
        // Each short note sounds for 0.26 s plus 0.12 s of release, overlapping the next by 0.08 s
        // so the line stays joined.
        var dry = EffectMaster.Layer(sampleRate,
            (0.00, Aww(sampleRate, "G4", 0.26, 0, 0), 1),
            (0.30, Aww(sampleRate, "F#4", 0.26, 0, 0), 0.95),
            (0.60, Aww(sampleRate, "F4", 0.26, 0, 0), 0.9),
            (0.90, Aww(sampleRate, "E4", 0.65, -0.8, 1), 0.9),
            (0.00, Note(Bar, sampleRate, "G5", 0.2, 0.6), 0.3),
            (0.30, Note(Bar, sampleRate, "F#5", 0.2, 0.6), 0.25),
            (0.60, Note(Bar, sampleRate, "F5", 0.2, 0.6), 0.25),
            (0.90, Note(Bar, sampleRate, "E5", 0.3, 0.6), 0.25));
        return EffectMaster.Finish(sampleRate, dry, 1.8, 0.3, 1.0, 0.2);
    }

    private static float[] Note(IInstrument instrument, int sampleRate, string note, double held, double velocity) =>
        instrument.Play(sampleRate, Notes.Midi(note), held, velocity);

    /// <summary>
    /// Each note gets gain 1/n, so four notes get 0.25 each and a chord peaks no higher than its
    /// loudest note alone. At least one note is needed, because Layer takes a maximum over its
    /// layers and throws on none.
    /// </summary>
    private static float[] Together(IInstrument instrument, int sampleRate, double held, double velocity, params string[] notes) =>
        EffectMaster.Layer(sampleRate, notes.Select(n => (0.0, Note(instrument, sampleRate, n, held, velocity), 1.0 / notes.Length)).ToArray());

    private static float[] Bonk(int sampleRate, double hertz)
    {
        // Starts about a semitone high and drops within 30 ms: 233 Hz begins near 247 Hz.
        var shape = Tone.Render(sampleRate, 0.17, Waves.SoftSquare, Tone.Glide(hertz * 1.06, hertz, 0.03), t => Envelope.Strike(t, 0.0015, 0.05));
        var low = new LowPass(sampleRate, 1100);
        var body = Buffers.Map(shape, low.Process);
        var sub = Tone.Render(sampleRate, 0.17, Waves.Sine, Tone.Glide(hertz * 1.06, hertz, 0.03), t => Envelope.Strike(t, 0.0015, 0.06));
        var knock = EffectMaster.Noise(sampleRate, 0.015, 17, _ => 2500, 200, t => Envelope.Strike(t, 0.0003, 0.003));
        return EffectMaster.Layer(sampleRate, (0, body, 0.8), (0, sub, 0.6), (0, knock, 0.25));
    }

    /// <summary>A mellow voice-like note; <paramref name="sagSemitones"/> bends it down over its length, with vibrato of the given depth.</summary>
    private static float[] Aww(int sampleRate, string note, double held, double sagSemitones, double vibrato)
    {
        var hertz = Tone.Hertz(Notes.Midi(note));
        var shape = new Envelope(0.004, 0.12, 0.75, 0.12);
        // Offsets are in semitones, so a negative sag lowers the pitch: -0.8 takes E4 from 330 Hz
        // to about 315 Hz at t = held, vibrato aside, and the release stays there. Vibrato swings
        // up to a quarter semitone, growing in over 0.2 s. held must be above zero, as it divides.
        double Pitch(double t) => hertz * Math.Pow(2, (sagSemitones * Math.Min(1, t / held) + vibrato * 0.25 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.2)) / 12);
        var seconds = held + shape.Release;
        var triangle = Tone.Render(sampleRate, seconds, Waves.Triangle, Pitch, t => shape.Level(t, held));
        var sine = Tone.Render(sampleRate, seconds, Waves.Sine, Pitch, t => shape.Level(t, held));
        var low = new LowPass(sampleRate, 1400);
        var mix = new float[triangle.Length];
        for (var i = 0; i < mix.Length; i++) mix[i] = (float)low.Process(0.6 * triangle[i] + 0.5 * sine[i]);
        return mix;
    }
}
