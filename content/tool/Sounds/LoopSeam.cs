namespace TidyRooms.ContentTool.Sounds;

/// <summary>
/// How smoothly a loop's last sample flows into its first. The step across the join, and its change of slope, are
/// compared with the largest between neighbouring samples in the 10 ms before it (the first sample may start a note,
/// so it is measured against what leads up to the join). A tail cut off at the end or an echo that restarts from
/// silence makes the join jump several times further than the music moves from one sample to the next.
/// </summary>
public readonly record struct LoopSeam(double StepRatio, double BendRatio)
{
    public static LoopSeam Of(IReadOnlyList<double> s, int sampleRate)
    {
        var n = s.Count;
        double At(int i) => s[(i % n + n) % n];
        double Step(int i) => Math.Abs(At(i + 1) - At(i));
        double Bend(int i) => Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        var last = n - 1;
        var leadIn = Enumerable.Range(last - sampleRate / 100, sampleRate / 100).ToArray();
        return new(Step(last) / leadIn.Max(Step), Bend(last) / leadIn.Max(Bend));
    }

    /// <summary>The worse of the channels' seams, each measure on its own.</summary>
    public static LoopSeam Of(IReadOnlyList<double[]> channels, int sampleRate)
    {
        var seams = channels.Select(c => Of(c, sampleRate)).ToArray();
        return new(seams.Max(x => x.StepRatio), seams.Max(x => x.BendRatio));
    }

    public override string ToString() => $"join step {StepRatio:0.00}x, bend {BendRatio:0.00}x the 10 ms before";
}
