namespace TidyRooms.ContentTool.Sounds.Dsp;

/// <summary>One-pole low-pass; its cut-off can move per sample for sweeps.</summary>
public sealed class LowPass(int sampleRate, double cutoffHz)
{
    private double y;
    private double a = Coefficient(sampleRate, cutoffHz);

    public double CutoffHz { set => a = Coefficient(sampleRate, value); }

    public double Process(double x) => y += a * (x - y);

    private static double Coefficient(int sampleRate, double hz) =>
        1 - Math.Exp(-2 * Math.PI * Math.Min(hz, sampleRate * 0.45) / sampleRate);
}

/// <summary>One-pole high-pass: the input less its low-passed self. At a few hertz it removes DC.</summary>
public sealed class HighPass(int sampleRate, double cutoffHz)
{
    private readonly LowPass low = new(sampleRate, cutoffHz);

    public double Process(double x) => x - low.Process(x);
}
