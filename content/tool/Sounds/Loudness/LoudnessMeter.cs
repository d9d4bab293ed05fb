namespace TidyRooms.ContentTool.Sounds.Loudness;

/// <summary>
/// Integrated loudness in LUFS as broadcast meters give it: K-weighted mean square per channel over 400 ms blocks
/// that overlap by three quarters, blocks under -70 LUFS dropped, then blocks more than 10 LU under the mean of the
/// rest dropped, and the mean of what is left. Front channels (all this game has) weigh 1.
/// </summary>
public static class LoudnessMeter
{
    public const double AbsoluteGateLufs = -70;
    public const double RelativeGateLu = -10;
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    /// <summary>
    /// Loudness of the channels (all of one length). A clip shorter than one block is measured as one block that it
    /// begins, silence after it: the ear sums a short sound over a few hundred milliseconds too, so a 50 ms click
    /// sounds quieter than a held tone of the same level. Silence gives negative infinity.
    /// </summary>
    public static double Integrated(IReadOnlyList<double[]> channels, int sampleRate)
    {
        var blockLength = (int)Math.Round(BlockSeconds * sampleRate);
        var step = (int)Math.Round(StepSeconds * sampleRate);
        var length = Math.Max(blockLength, channels.Max(c => c.Length));
        var blockCount = 1 + (length - blockLength) / step;
        var energies = new double[blockCount];
        foreach (var channel in channels)
        {
            var padded = new double[length];
            channel.CopyTo(padded, 0);
            var weighted = KWeighting.Apply(padded, sampleRate);
            // Running sums of squares make every block a subtraction.
            var sums = new double[length + 1];
            for (var i = 0; i < length; i++) sums[i + 1] = sums[i] + weighted[i] * weighted[i];
            for (var b = 0; b < blockCount; b++)
                energies[b] += (sums[b * step + blockLength] - sums[b * step]) / blockLength;
        }
        var aboveAbsolute = energies.Where(e => Lufs(e) > AbsoluteGateLufs).ToArray();
        if (aboveAbsolute.Length == 0) return double.NegativeInfinity;
        var relativeGate = Lufs(aboveAbsolute.Average()) + RelativeGateLu;
        return Lufs(aboveAbsolute.Where(e => Lufs(e) > relativeGate).Average());
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);
}
