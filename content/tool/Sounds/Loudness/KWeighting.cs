namespace TidyRooms.ContentTool.Sounds.Loudness;

/// <summary>
/// The two stages of the K-weighting curve of loudness metering: a high shelf of about +4 dB above 1.5 kHz (the
/// head's effect) and a high-pass near 38 Hz (the ear's weak bass). The published coefficients are for 48 kHz;
/// these are the analogue prototypes behind them, mapped to any rate by the bilinear transform, so a 44.1 kHz clip
/// is weighted as the same curve rather than a shifted one.
/// </summary>
public static class KWeighting
{
    private const double ShelfHertz = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double ShelfBandShare = 0.4996667741545416;
    private const double HighPassHertz = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    public static Biquad Shelf(int sampleRate)
    {
        var k = Math.Tan(Math.PI * ShelfHertz / sampleRate);
        var vh = Math.Pow(10, ShelfGainDb / 20);
        var vb = Math.Pow(vh, ShelfBandShare);
        var a0 = 1 + k / ShelfQ + k * k;
        return new(
            (vh + vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - vh) / a0,
            (vh - vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / ShelfQ + k * k) / a0);
    }

    public static Biquad HighPass(int sampleRate)
    {
        var k = Math.Tan(Math.PI * HighPassHertz / sampleRate);
        var a0 = 1 + k / HighPassQ + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }

    public static double[] Apply(ReadOnlySpan<double> samples, int sampleRate) =>
        HighPass(sampleRate).Apply(Shelf(sampleRate).Apply(samples));
}
