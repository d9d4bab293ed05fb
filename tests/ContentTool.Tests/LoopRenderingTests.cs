using TidyRooms.ContentTool.Sounds;
using TidyRooms.ContentTool.Sounds.Instruments;
using TidyRooms.ContentTool.Sounds.Music;

namespace TidyRooms.ContentTool.Tests;

/// <summary>Music renders as a loop that has been playing all along, and the seam measure tells a clean join from a cut.</summary>
public class LoopRenderingTests
{
    private const int Rate = 44100;

    [Fact]
    public void A_note_ringing_over_the_end_carries_on_at_the_start_without_a_seam()
    {
        var s = new Sections(4);
        // The last chord is held well past the loop's end, under reverb, on both sides of the field.
        s.Add("C G", (_, bar) => s.Melody("bell", "C5 1, E5 1, G5 1, r 1 | r 2, G4+B4+D5 2", bar));
        var song = s.ToSong("fixture", 126, 1.5, new PartSound("bell", new Celesta(1.5), 0.5, 0.6, -0.5));

        var channels = LoopRenderer.Render(song, Rate);

        Assert.Equal(song.LoopSamples(Rate), channels[0].Length);
        var seam = LoopSeam.Of(channels.Select(c => c.Select(x => (double)x).ToArray()).ToArray(), Rate);
        Assert.True(seam.StepRatio <= 1 && seam.BendRatio <= 1, seam.ToString());
        // Placed left of centre: the left channel carries more of it.
        Assert.True(channels[0].Sum(x => x * x) > 2 * channels[1].Sum(x => x * x));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(100.25, true)]
    public void The_seam_measure_tells_a_whole_cycle_loop_from_one_cut_mid_cycle(double cycles, bool seamed)
    {
        var length = Rate;
        var samples = Enumerable.Range(0, length).Select(i => 0.5 * Math.Sin(2 * Math.PI * cycles * i / length)).ToArray();

        var seam = LoopSeam.Of(samples, Rate);

        Assert.Equal(seamed, seam.StepRatio > 1 || seam.BendRatio > 1);
    }

    [Fact]
    public void Notes_for_a_part_no_instrument_plays_fail_loudly()
    {
        var s = new Sections(3);
        s.Add("F", (_, bar) => s.Melody("flue", "A5 3", bar));
        var error = Assert.Throws<InvalidOperationException>(() => s.ToSong("typo", 105, 1, new PartSound("flute", new Flute(), 1, 0, 0)));
        Assert.Contains("flue", error.Message);
    }
}
