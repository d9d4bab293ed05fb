using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.EndToEnd.Tests.Png;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The engine's showcase scene in a real window, at two aspects.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ShowcaseTests(XvfbDisplay display)
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Showcase_draws_its_layers_mask_and_bar(int width, int height)
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var result = run.Start("--scene", "Showcase", "--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture), "--ads", "off", "--data-dir", run.DataDirectory,
            "--screenshots", run.ScreenshotDirectory, "--screenshot-after", "1.2", "--quit-after", "1.6");

        Assert.True(result.ExitCode == 0, result.Describe());
        var shot = RgbaImage.Load(run.Screenshots().Single());
        Assert.Equal(width, shot.Width);
        // The canvas is 1080 units high: the masked panel's centre is at canvas (420, 170); a star sits 60 right of it.
        float unit = height / 1080f;
        int cx = (int)(width / 2f + 480 * unit), cy = (int)(height / 2f - 170 * unit);
        var inside = shot[cx, cy];
        Assert.True(inside.R > 200 && inside.G > 150 && inside.B < 120, $"no star inside the masked panel at ({cx},{cy}): {inside}");
        // The strip runs on past the panel's right edge (canvas x 680) with a star at 740, which the mask cuts off.
        int outside = (int)(width / 2f + 740 * unit);
        var clipped = shot[Math.Min(width - 1, outside), cy];
        Assert.False(clipped.R > 230 && clipped.G > 180 && clipped.B < 60, $"a star shows outside the mask at x {outside}: {clipped}");
        // The title's dark ink near the top middle.
        bool ink = Enumerable.Range(0, (int)(300 * unit)).Any(dx => Dark(shot[width / 2 - (int)(150 * unit) + dx, (int)(height / 2f - 430 * unit)]));
        Assert.True(ink, "the title text is not drawn");
    }

    private static bool Dark(Rgba p) => p.R < 120 && p.G < 110 && p.B < 150;
}
