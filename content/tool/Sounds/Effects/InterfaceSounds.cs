using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Effects;

/// <summary>The short sounds of handling the interface: clicks, the pick-up tick, the clock tick and the pop-up whoosh.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft round pop: a sine that drops quickly in pitch, with a tiny tap on its front.</summary>
    public static float[] ButtonClick(int sampleRate)
    {
        var body = Tone.Render(sampleRate, 0.075, Waves.Sine, Tone.Glide(950, 520, 0.03), t => Envelope.Strike(t, 0.0008, 0.016));
        var overtone = Tone.Render(sampleRate, 0.04, Waves.Sine, Tone.Glide(1900, 1040, 0.03), t => Envelope.Strike(t, 0.0008, 0.007));
        var tap = EffectMaster.Noise(sampleRate, 0.01, 3, _ => 5000, 400, t => Envelope.Strike(t, 0.0003, 0.0015));
        return EffectMaster.Finish(sampleRate, EffectMaster.Layer(sampleRate, (0, body, 1), (0, overtone, 0.25), (0, tap, 0.5)), 0.075, 0.012);
    }

    /// <summary>A light wooden tick that rises a little, as if the thing were lifted.</summary>
    public static float[] ToolClick(int sampleRate)
    {
        var body = Tone.Render(sampleRate, 0.1, Waves.Sine, Tone.Glide(1250, 1650, 0.04), t => Envelope.Strike(t, 0.0008, 0.022));
        var ring = Tone.Render(sampleRate, 0.06, Waves.Sine, Tone.Glide(3200, 4100, 0.04), t => Envelope.Strike(t, 0.0005, 0.008));
        var low = Tone.Render(sampleRate, 0.05, Waves.Sine, Tone.Steady(620), t => Envelope.Strike(t, 0.001, 0.012));
        var tap = EffectMaster.Noise(sampleRate, 0.01, 5, _ => 7000, 1500, t => Envelope.Strike(t, 0.0003, 0.0012));
        var dry = EffectMaster.Layer(sampleRate, (0, body, 1), (0, ring, 0.2), (0, low, 0.4), (0, tap, 0.4));
        return EffectMaster.Finish(sampleRate, dry, 0.1, 0.02, 0.3, 0.12);
    }

    /// <summary>A crisp clock tick: a click of bright noise over a short metallic ring.</summary>
    public static float[] TimeCountdown(int sampleRate)
    {
        var click = EffectMaster.Noise(sampleRate, 0.02, 9, _ => 9000, 2000, t => Envelope.Strike(t, 0.0002, 0.0025));
        var ring = Tone.Render(sampleRate, 0.12, Waves.Sine, Tone.Steady(2300), t => Envelope.Strike(t, 0.0004, 0.014));
        var partial = Tone.Render(sampleRate, 0.06, Waves.Sine, Tone.Steady(3650), t => Envelope.Strike(t, 0.0004, 0.007));
        var wood = Tone.Render(sampleRate, 0.08, Waves.Sine, Tone.Steady(1100), t => Envelope.Strike(t, 0.0006, 0.012));
        var dry = EffectMaster.Layer(sampleRate, (0, click, 0.8), (0, ring, 0.6), (0, partial, 0.25), (0, wood, 0.4));
        return EffectMaster.Finish(sampleRate, dry, 0.12, 0.03);
    }

    /// <summary>An airy whoosh that opens upwards, with a bubbly pop on its front so it is heard at once.</summary>
    public static float[] PopUp(int sampleRate)
    {
        var whoosh = EffectMaster.Noise(sampleRate, 0.25, 13, t => 700 + 5500 * Math.Min(1, t / 0.12), 250,
            t => Envelope.Strike(t, 0.002, 0.06));
        var pop = Tone.Render(sampleRate, 0.14, Waves.Sine, Tone.Glide(380, 980, 0.07), t => Envelope.Strike(t, 0.001, 0.035));
        var sparkle = Tone.Render(sampleRate, 0.12, Waves.Triangle, Tone.Glide(1300, 2100, 0.06), t => Envelope.Strike(t, 0.002, 0.03));
        var dry = EffectMaster.Layer(sampleRate, (0, whoosh, 0.5), (0, pop, 1), (0.02, sparkle, 0.12));
        return EffectMaster.Finish(sampleRate, dry, 0.25, 0.05, 0.4, 0.15);
    }
}
