namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>Periodic waveforms of a phase in cycles; each is 0 at phase 0 so a note never starts with a jump.</summary>
public static class Waves
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = Fraction(phase + 0.25);
        return 1 - 4 * Math.Abs(p - 0.5);
    }

    /// <summary>A square with rounded edges: hollow like a square, without its harsh top end.</summary>
    public static double SoftSquare(double phase) => Math.Tanh(3 * Sine(phase)) / Math.Tanh(3);

    private static double Fraction(double x) => x - Math.Floor(x);
}
