namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>Attack, decay to a sustain level while the note is held, release after it. Times in seconds.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t of a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return HeldLevel(t);
        var fromRelease = (t - held) / Math.Max(Release, 1e-6);
        return fromRelease >= 1 ? 0 : HeldLevel(held) * (1 - fromRelease) * (1 - fromRelease);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return t / Attack;
        var intoDecay = (t - Attack) / Math.Max(Decay, 1e-6);
        return intoDecay >= 1 ? Sustain : Sustain + (1 - Sustain) * (1 - intoDecay) * (1 - intoDecay);
    }

    /// <summary>A struck sound: a quick linear rise, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
}
