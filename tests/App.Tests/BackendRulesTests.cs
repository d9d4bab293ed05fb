/*
 * Pins four backend rules: capture file names, font raster sizes, pausing on focus changes and the
 * limits that end a run. Values go straight into the rule and the result is compared; only the
 * focus test carries state between steps.
 */
using TidyRooms.Backend;

namespace TidyRooms.App.Tests;

public class BackendRulesTests
{
    /// <summary>
    /// A name with nothing usable left becomes "screen". In the second row the colon and the space
    /// each turn into "_", while the closing "!" is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, "Home", "001-Home.png")]
    [InlineData(12, "Pop-up: level done!", "012-Pop-up__level_done.png")]
    [InlineData(3, "../../etc/passwd", "003-etc_passwd.png")]
    [InlineData(4, "/abs/path", "004-abs_path.png")]
    [InlineData(5, "..", "005-screen.png")]
    [InlineData(6, "", "006-screen.png")]
    [InlineData(7, null, "007-screen.png")]
    [InlineData(8, "after-1.50s", "008-after-1.50s.png")]
    public void Capture_names_stay_inside_their_folder(int sequence, string? name, string expected) =>
        Assert.Equal(expected, ScreenshotNames.FileName(sequence, name));

    /// <summary>
    /// The two fours are "001-" before the name and ".png" after it.
    /// </summary>
    [Fact]
    public void Capture_names_are_cut_to_a_sane_length() =>
        Assert.Equal(4 + ScreenshotNames.MaxNameLength + 4, ScreenshotNames.FileName(1, new string('a', 500)).Length);

    /// <summary>
    /// An exact size is kept; results stay within 8 to 256.
    /// </summary>
    [Theory]
    [InlineData(16f, 16)]
    [InlineData(16.5f, 18)]
    [InlineData(17.07f, 18)]
    [InlineData(3f, 8)]
    [InlineData(64f, 64)]
    [InlineData(65f, 72)]
    [InlineData(1000f, 256)]
    public void Fonts_are_rasterised_at_the_next_size_up(float pixelSize, int bucket) =>
        Assert.Equal(bucket, FontSizeBuckets.For(pixelSize));

    [Fact]
    public void Focus_pauses_only_once_the_window_has_had_it_and_minimising_always_pauses()
    {
        // One tracker takes all steps in order: unfocused input does not pause at first, but does
        // once focus was held.
        var focus = new FocusTracker();
        // (focused, minimised) → (changed, paused)
        (bool, bool, bool, bool)[] steps =
        [
            (false, false, false, false), // never focused yet: a bare X server gives no focus
            (true, false, false, false),
            (false, false, true, true),   // focus lost
            (false, false, false, true),
            (true, false, true, false),   // back
            (true, true, true, true),     // minimised
            (true, false, true, false),
        ];
        foreach (var (focused, minimised, changed, paused) in steps)
        {
            Assert.Equal(changed, focus.Update(focused, minimised));
            Assert.Equal(paused, focus.Paused);
        }
    }

    /// <summary>
    /// A null limit never ends the run. Frame 10 of 10 already does, and so does a time a rounding
    /// error below 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1_000_000, 1e6, false)]
    [InlineData(10L, null, 9, 0, false)]
    [InlineData(10L, null, 10, 0, true)]
    [InlineData(null, 3.0, 0, 2.99, false)]
    [InlineData(null, 3.0, 0, 2.9999999999999, true)]
    [InlineData(100L, 1.0, 5, 1.0, true)]
    public void Run_limits_end_at_whichever_comes_first(long? frames, double? seconds, long frame, double now, bool reached) =>
        Assert.Equal(reached, new RunLimits { MaxFrames = frames, QuitAfterSeconds = seconds }.Reached(frame, now));
}
