using TidyRooms.ContentTool.Sounds.Loudness;

namespace TidyRooms.ContentTool.Tests;

/// <summary>The loudness meter against the broadcast standard's published filter and its meter test signals.</summary>
public class LoudnessMeterTests
{
    [Fact]
    public void K_weighting_at_48_kHz_has_the_published_coefficients()
    {
        var shelf = KWeighting.Shelf(48000);
        var highPass = KWeighting.HighPass(48000);

        Assert.Equal(1.53512485958697, shelf.B0, 1e-10);
        Assert.Equal(-2.69169618940638, shelf.B1, 1e-10);
        Assert.Equal(1.19839281085285, shelf.B2, 1e-10);
        Assert.Equal(-1.69065929318241, shelf.A1, 1e-10);
        Assert.Equal(0.73248077421585, shelf.A2, 1e-10);
        Assert.Equal((1.0, -2.0, 1.0), (highPass.B0, highPass.B1, highPass.B2));
        Assert.Equal(-1.99004745483398, highPass.A1, 1e-10);
        Assert.Equal(0.99007225036621, highPass.A2, 1e-10);
    }

    /// <summary>A 1 kHz sine at -23 dBFS in both channels reads -23 LUFS, at the game's rate as at the broadcast one.</summary>
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void Stereo_tone_at_minus_23_dBFS_reads_minus_23_LUFS(int rate)
    {
        var tone = Tone(rate, 1000, -23, 20);
        Assert.Equal(-23, LoudnessMeter.Integrated([tone, tone], rate), 0.1);
    }

    /// <summary>
    /// Quiet stretches are gated out: at -36 dBFS around a -23 dBFS middle they fall under the relative gate, and
    /// at -72 dBFS under the absolute one, so both read as the middle alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { -36.0, -23, -36 }, new[] { 10.0, 60, 10 })]
    [InlineData(new[] { -72.0, -36, -23, -36, -72 }, new[] { 10.0, 10, 60, 10, 10 })]
    public void Quiet_stretches_under_the_gates_do_not_count(double[] levels, double[] seconds)
    {
        const int rate = 48000;
        var signal = levels.Zip(seconds).SelectMany(p => Tone(rate, 1000, p.First, p.Second)).ToArray();
        Assert.Equal(-23, LoudnessMeter.Integrated([signal, signal], rate), 0.1);
    }

    [Fact]
    public void Without_gating_the_quiet_stretches_would_pull_the_figure_down()
    {
        // The same programme as above but with its quiet parts only 6 dB down: above the relative gate, they count.
        const int rate = 48000;
        var signal = Tone(rate, 1000, -29, 10).Concat(Tone(rate, 1000, -23, 10)).ToArray();
        var energyMean = 10 * Math.Log10((Math.Pow(10, -2.9) + Math.Pow(10, -2.3)) / 2);
        Assert.Equal(energyMean, LoudnessMeter.Integrated([signal, signal], rate), 0.1);
    }

    [Fact]
    public void A_clip_shorter_than_a_block_is_heard_over_the_whole_block()
    {
        const int rate = 44100;
        var held = Tone(rate, 1000, -20, 2);
        var click = held[..(rate / 10)];

        var difference = LoudnessMeter.Integrated([held, held], rate) - LoudnessMeter.Integrated([click, click], rate);

        Assert.Equal(10 * Math.Log10(4), difference, 0.1);
    }

    [Fact]
    public void Silence_has_no_loudness()
    {
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated([new double[48000]], 48000));
    }

    private static double[] Tone(int rate, double hertz, double dbfs, double seconds)
    {
        var amplitude = Math.Pow(10, dbfs / 20);
        return Enumerable.Range(0, (int)(rate * seconds)).Select(i => amplitude * Math.Sin(2 * Math.PI * hertz * i / rate)).ToArray();
    }
}
