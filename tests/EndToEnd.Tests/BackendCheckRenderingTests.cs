/*
 * Runs the game as a separate process on an X display, lets it save one screenshot, and compares
 * chosen pixels with the colours that the scene's layout constants call for. Both tests take the
 * same path: Start waits for the process to end, OnlyScreenshot loads the picture, and CheckLayout
 * samples it, handing text to CheckTextLine. Positions are held in layout units and converted
 * using the picture's own size, so one set of checks serves each window size. Colours are compared
 * within a tolerance.
 */
using System.Globalization;
using System.Numerics;
using TidyRooms.Content.Scenes;
using TidyRooms.Engine;
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.EndToEnd.Tests.Png;
using static TidyRooms.Content.Scenes.BackendCheckLayout;
using static TidyRooms.EndToEnd.Tests.Harness.PictureAssert;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>The check scene in a real window under X, captured and inspected where its layout puts things.</summary>
[Collection(DisplayCollection.Name)]
public sealed class BackendCheckRenderingTests(XvfbDisplay display)
{
    /// <summary>
    /// The sizes differ in shape, 16:9, 4:3 and 7:3, so a mistake in fitting the layout to either a
    /// narrower or a wider window shows up.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Check_scene_draws_where_its_layout_says(int width, int height)
    {
        using var run = new GameRun();
        var result = Start(run, "--width", Num(width), "--height", Num(height), "--screenshot-after", "1.0", "--quit-after", "1.6");

        var picture = OnlyScreenshot(run, result);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        CheckLayout(picture);
        // Drawn every frame, reported once.
        Assert.Single(result.Lines, l => l.Text.StartsWith("warning: Texture file not found: ", StringComparison.Ordinal) && l.Text.Contains(MissingTextureFile, StringComparison.Ordinal));
        Assert.Single(result.Lines, l => l.Text.StartsWith("warning: Font file not found: ", StringComparison.Ordinal) && l.Text.Contains(MissingFontFile, StringComparison.Ordinal));
    }

    [Fact]
    public void Resized_window_lays_the_scene_out_for_its_new_size()
    {
        using var run = new GameRun();
        // The resize comes at 0.6 s and the capture a second later, which leaves the game time to
        // lay out and draw at the new size. Moving the two closer risks capturing the old layout.
        var result = Start(run, "--resize", "1024x768@0.6", "--screenshot-after", "1.6", "--quit-after", "2.0");

        var picture = OnlyScreenshot(run, result);
        Assert.Equal((1024, 768), (picture.Width, picture.Height));
        CheckLayout(picture);
    }

    private ProcessResult Start(GameRun run, params string[] args)
    {
        run.Environment["DISPLAY"] = display.Name;
        // DISPLAY has to be in the run's environment before this call, since the process is
        // started with it. The test's own arguments follow the common ones.
        var result = run.Start(new[] { "--scene", "BackendCheck", "--data-dir", run.DataDirectory, "--screenshots", run.ScreenshotDirectory }.Concat(args), GameRun.DefaultTimeout);
        Assert.True(result.ExitCode == 0, result.Describe());
        return result;
    }

    private static RgbaImage OnlyScreenshot(GameRun run, ProcessResult result)
    {
        var shots = run.Screenshots();
        // Exactly one is required, so that shots[0] is surely the requested capture; the process
        // output is added to the message because a missing picture is explained there.
        Assert.True(shots.Length == 1, $"expected one screenshot, found {shots.Length}\n{result.Describe()}");
        return RgbaImage.Load(shots[0]);
    }

    private static void CheckLayout(RgbaImage p)
    {
        int w = p.Width, h = p.Height;
        // R and P turn layout units into pixels of this picture. Fixed offsets added after the
        // conversion, such as the 2 or 3 around the clip's edges, are therefore real pixels and do
        // not scale.
        RectF R(RectF r) => ToPixels(r, w, h);
        Vector2 P(float x, float y) => ToPixels(new Vector2(x, y), w, h);
        var background = ToRgba(Background);

        ColorAt(p, P(1100, 470), background, "empty space on the right");
        ColorAt(p, P(180, 700), background, "empty space at the bottom left");

        // Only the first 140 units of the width are checked, because the tinted disc overlaps this
        // quad as well and has its own blended colours below.
        Filled(p, R(new RectF(SolidRect.X, SolidRect.Y, 140, SolidRect.Height)), ToRgba(SolidColor), "solid quad");

        var q = R(TexturedQuad);
        // The quad is halved after conversion to pixels. Filled's margin then keeps the samples
        // off the seams between quadrants, where neighbouring colours may mix.
        var half = new Vector2(q.Width / 2, q.Height / 2);
        Filled(p, new RectF(q.X, q.Y, half.X, half.Y), ToRgba(QuadrantTopLeft), "textured quad, top left");
        Filled(p, new RectF(q.X + half.X, q.Y, half.X, half.Y), ToRgba(QuadrantTopRight), "textured quad, top right");
        Filled(p, new RectF(q.X, q.Y + half.Y, half.X, half.Y), ToRgba(QuadrantBottomLeft), "textured quad, bottom left");
        Filled(p, new RectF(q.X + half.X, q.Y + half.Y, half.X, half.Y), ToRgba(QuadrantBottomRight), "textured quad, bottom right");

        // Turned clockwise by 45°: the picture's top-left corner now points up.
        var c = RotatedCentre;
        ColorAt(p, P(c.X, c.Y - 60), ToRgba(QuadrantTopLeft), "turned quad, top");
        ColorAt(p, P(c.X + 60, c.Y), ToRgba(QuadrantTopRight), "turned quad, right");
        ColorAt(p, P(c.X, c.Y + 60), ToRgba(QuadrantBottomRight), "turned quad, bottom");
        ColorAt(p, P(c.X - 60, c.Y), ToRgba(QuadrantBottomLeft), "turned quad, left");
        // After a 45° turn the quad reaches furthest along the axes and least along the diagonals.
        // This point lies on a diagonal, about 99 units from the centre (70 × √2).
        ColorAt(p, P(c.X + 70, c.Y - 70), background, "outside the turned quad's corner");

        Filled(p, R(SubRegionQuad), ToRgba(QuadrantTopRight), "texture region (top-right quadrant)", margin: 10);

        var mirrored = R(MirroredQuad);
        var mh = new Vector2(mirrored.Width / 2, mirrored.Height / 2);
        // Two opposite quadrants are enough to prove a left-to-right mirroring: a vertical flip
        // would put the bottom-left colour here, and a half turn the bottom-right one.
        Filled(p, new RectF(mirrored.X, mirrored.Y, mh.X, mh.Y), ToRgba(QuadrantTopRight), "mirrored quad, top left");
        Filled(p, new RectF(mirrored.X + mh.X, mirrored.Y + mh.Y, mh.X, mh.Y), ToRgba(QuadrantBottomLeft), "mirrored quad, bottom right");

        var tint = ToRgba(DiscTint);
        // The disc straddles the solid quad's edge, so 20 units either side of its centre gives
        // the same tint over two different backdrops. Opaque drawing would make both samples equal
        // and fail.
        ColorAt(p, P(DiscCentre.X - 20, DiscCentre.Y), Blend(tint, ToRgba(SolidColor), DiscTint.a), "tinted disc over the solid quad");
        ColorAt(p, P(DiscCentre.X + 20, DiscCentre.Y), Blend(tint, background, DiscTint.a), "tinted disc over the background");
        ColorAt(p, P(DiscCentre.X + 40, DiscCentre.Y - 45), background, "transparent corner of the disc picture");

        var clip = R(BackendCheckLayout.ClipRect);
        Filled(p, clip, ToRgba(BarColor), "bar inside the clip");
        var bar = R(ClippedBar);
        var middle = clip.Y + clip.Height / 2;
        // Halfway between the bar's left edge and the clip's: inside the bar but outside the clip,
        // so the bar's colour here would mean that clipping did not work.
        ColorAt(p, new Vector2((bar.X + clip.X) / 2, middle), background, "bar left of the clip");
        ColorAt(p, new Vector2(clip.XMax + 20, middle), background, "bar right of the clip");
        ColorAt(p, new Vector2(clip.X + clip.Width / 2, (bar.Y + clip.Y) / 2), background, "bar above the clip");
        ColorAt(p, new Vector2(clip.X + clip.Width / 2, (clip.YMax + bar.YMax) / 2), background, "bar below the clip");
        // The clip's edges sit where asked, to within rounding.
        ColorAt(p, new Vector2(clip.X + 2, middle), ToRgba(BarColor), "just inside the clip's left edge");
        ColorAt(p, new Vector2(clip.X - 3, middle), background, "just outside the clip's left edge");
        ColorAt(p, new Vector2(clip.X + clip.Width / 2, clip.YMax - 2), ToRgba(BarColor), "just inside the clip's bottom edge");
        ColorAt(p, new Vector2(clip.X + clip.Width / 2, clip.YMax + 2), background, "just outside the clip's bottom edge");
        Filled(p, R(AfterClipSquare), ToRgba(AfterClipColor), "square drawn after the clip was lifted");

        foreach (var line in Lines) CheckTextLine(p, line);

        var missing = R(MissingTextureQuad);
        ColorAt(p, new Vector2(missing.X + missing.Width / 8, missing.Y + missing.Height / 8), ToRgba(PlaceholderFirstCheck), "placeholder for a missing picture");
        // Text in a missing font must still be drawn and measured correctly, so it passes the same
        // checks as the other lines.
        CheckTextLine(p, MissingFontLine);
    }

    /// <summary>The line's box is as wide as the text measured, and the drawn text fills it and stays inside it.</summary>
    private static void CheckTextLine(RgbaImage p, BackendCheckLayout.TextLine line)
    {
        int w = p.Width, h = p.Height;
        var s = Scale(h);
        var size = line.PixelSize * s;
        var at = ToPixels(line.TopLeft, w, h);
        var pad = TextBoxPadding * s;
        var background = ToRgba(Background);
        var what = $"text line \"{line.Text}\" at {size:0.#} px";

        // Starts just inside the box's left edge, so rounding cannot put the first sample on the
        // background: with at.X 100 and pad 4, the edge is 96 and the scan begins at 97.
        int top = (int)MathF.Round(at.Y), boxLeft = (int)MathF.Ceiling(at.X - pad) + 1;
        // The box's extent is read from the picture, by walking right and then down until a pixel
        // matches the background. This relies on the box differing from the background by more
        // than Tolerance.
        int boxRight = boxLeft;
        while (boxRight + 1 < w && p[boxRight + 1, top + 1].DistanceTo(background) > Tolerance) boxRight++;
        int boxBottom = top + 1;
        while (boxBottom + 1 < h && p[boxLeft, boxBottom + 1].DistanceTo(background) > Tolerance) boxBottom++;
        // Both ends count, hence the + 1: a box covering rows 100 to 129 is 129 + 1 - 100 = 30 px
        // high.
        Assert.True(Math.Abs(boxBottom + 1 - top - size) <= 2, $"{what}: the measured box is {boxBottom + 1 - top} px high");

        // These start values give way to the first bright pixel. If there is none, count stays 0
        // and the next assertion fails before the extremes are used.
        int inkLeft = int.MaxValue, inkRight = -1, inkTop = int.MaxValue, inkBottom = -1, count = 0;
        int bandBottom = Math.Min(h - 1, (int)(top + size * 1.2f));
        // The search reaches beyond the box, 20 px to its left, on to the picture's right edge and
        // a little above and below, so that spilled text is found rather than missed.
        for (int y = Math.Max(0, top - 2); y <= bandBottom; y++)
            for (int x = Math.Max(0, boxLeft - 20); x < w; x++)
            {
                if (!p[x, y].IsBright()) continue;
                count++;
                (inkLeft, inkRight) = (Math.Min(inkLeft, x), Math.Max(inkRight, x));
                (inkTop, inkBottom) = (Math.Min(inkTop, y), Math.Max(inkBottom, y));
            }
        // Scales with the text: 20 characters at 30 px need more than 180 bright pixels.
        Assert.True(count > line.Text.Length * size * 0.3f, $"{what}: only {count} text pixels");
        Assert.True(inkLeft >= boxLeft && inkRight <= boxRight, $"{what}: text spans x {inkLeft}..{inkRight}, outside its measured box {boxLeft}..{boxRight}");
        // Together with the check above, this ties the measured width to the drawn one from both
        // sides. At 30 px with a pad of 4, the text may stop at most 11.5 px short.
        Assert.True(inkRight >= boxRight - pad - size * 0.25f, $"{what}: text ends at x {inkRight}, well short of its measured box's end {boxRight}");
        Assert.True(inkLeft <= at.X + size * 0.2f, $"{what}: text starts at x {inkLeft}, expected near {at.X:0}");
        var inkHeight = inkBottom - inkTop + 1;
        // Catches text drawn at the wrong scale inside a box of the right size.
        Assert.True(inkHeight >= size * 0.5f && inkHeight <= size * 1.05f, $"{what}: text is {inkHeight} px tall");
        Assert.True(inkTop >= top - 1 && inkBottom <= top + size + 1, $"{what}: text rows {inkTop}..{inkBottom} leave the line {top}..{top + size:0}");
    }

    /// <summary>
    /// Ordinary alpha blending per channel: 200 over 100 at alpha 0.25 gives 50 + 75 = 125. Alpha
    /// must lie within 0 to 1 for the result to fit a byte.
    /// </summary>
    private static Rgba Blend(Rgba over, Rgba under, float alpha) => new(
        (byte)MathF.Round(over.R * alpha + under.R * (1 - alpha)),
        (byte)MathF.Round(over.G * alpha + under.G * (1 - alpha)),
        (byte)MathF.Round(over.B * alpha + under.B * (1 - alpha)));

    /// <summary>
    /// Invariant formatting keeps the arguments the same whatever the machine's culture.
    /// </summary>
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
