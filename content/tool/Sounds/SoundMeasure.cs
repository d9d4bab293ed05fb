/*
 * Reduces a rendered buffer to a few figures, which SoundsCommand prints as one fixed-width line
 * per sound.
 */
using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>What the listen-check looks at: length, peak, loudness, how soon the sound is heard, and DC.</summary>
public readonly record struct SoundMeasure(double Seconds, double PeakDbfs, double RmsDbfs, double MillisecondsToMinus20, double DcOffset)
{
    public static SoundMeasure Of(float[] samples, int sampleRate)
    {
        // The threshold is measured against full scale, not the sound's own peak, so a quiet sound
        // may never reach it and then reports infinity.
        var threshold = Buffers.DbToGain(-20);
        var first = Array.FindIndex(samples, s => Math.Abs(s) >= threshold);
        // Average throws on an empty array, so there must be at least one sample.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        return new(
            (double)samples.Length / sampleRate,
            Buffers.GainToDb(Buffers.Peak(samples)),
            Buffers.GainToDb(rms),
            first < 0 ? double.PositiveInfinity : 1000.0 * first / sampleRate,
            samples.Average(s => (double)s));
    }

    public override string ToString() =>
        $"{Seconds,6:0.000} s  peak {PeakDbfs,6:0.0} dBFS  rms {RmsDbfs,6:0.0} dBFS  -20 dBFS after {MillisecondsToMinus20,5:0.0} ms  dc {DcOffset,8:0.00000}";
}
