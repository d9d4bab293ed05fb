/*
 * Drives a horizontal ScrollRect through a headless host and checks coasting, dragging, the bounds
 * and the normalized position. Build makes the scene, and the tests then set a velocity or move
 * the simulated pointer, step frames and read the content's anchoredPosition. The content is 2000
 * units wide in a 400 unit view, so it can travel (2000 - 400) / 2 = 800 units either way from the
 * centre. Pointer positions are screen pixels while content positions are canvas units, and at 720
 * pixels high one pixel is 1080 / 720 = 1.5 units.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// The caller owns the returned scene and has to dispose it, which the tests do with a using
    /// variable right after the call.
    /// </summary>
    private static (UiScene Scene, ScrollRect Scroll, RectTransform Content) Build(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var s = new UiScene();
        var view = s.AddRect("View", Vector2.Zero, new Vector2(400, 400), null, typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        var content = s.AddRect("Content", Vector2.Zero, new Vector2(2000, 400), view);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.vertical = false;
        scroll.movementType = movement;
        return (s, scroll, content);
    }

    [Fact]
    public void Inertia_slows_the_content_by_the_deceleration_rate_per_second()
    {
        // Unrestricted movement keeps the bounds from bending the speed curve.
        var (s, scroll, content) = Build(ScrollRect.MovementType.Unrestricted);
        using var _ = s;
        scroll.velocity = new Vector2(-1000, 0);
        var speeds = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            s.Host.Step();
            // The content coasts to the left, so the sign is turned to get a falling positive
            // speed.
            speeds.Add(-scroll.velocity.X);
        }

        // Pairs each speed with the one after it, so a single frame without slowdown fails the
        // test.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First), "speed falls every frame");
        Assert.Equal(135f, speeds[^1], 0); // 0.135 of the speed is left after one second
        // Coasting covers about 1000 × (1 − 0.135) / ln(1 / 0.135) ≈ 432 units in that second.
        Assert.InRange(-content.anchoredPosition.X, 420f, 440f);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void Setting_the_velocity_stops_or_restarts_the_coasting()
    {
        var (s, scroll, content) = Build(ScrollRect.MovementType.Unrestricted);
        using var _ = s;
        scroll.velocity = new Vector2(600, 0);
        s.Host.RunFrames(5);
        scroll.velocity = Vector2.Zero;
        var stopped = content.anchoredPosition;
        s.Host.RunFrames(10);
        // Exact equality is meant: any leftover motion in the ten frames would show.
        Assert.Equal(stopped, content.anchoredPosition);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_along_its_axis_and_a_fling_keeps_coasting()
    {
        var (s, scroll, content) = Build();
        using var _ = s;
        var at = s.ScreenOf(Vector3.Zero);
        s.Host.Pointer.Press(at);
        s.Host.Step();
        s.Host.Pointer.MoveTo(at + new Vector2(-20, 0)); // the drag begins here
        s.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            // The upward part, 40 pixels by the last step, must not reach the content because
            // Build turned vertical scrolling off. Stepping after each move gives the scroll view
            // a steady 30 units per frame from which a fling speed can arise.
            s.Host.Pointer.MoveTo(at + new Vector2(-20 - 20 * i, 8 * i));
            s.Host.Step();
        }

        // The pointer went 100 pixels (150 canvas units) left after the drag began; the vertical part is ignored.
        Assert.Equal(new Vector2(-150, 0), content.anchoredPosition, new Vector2Comparer(0.05f));
        s.Host.Pointer.Release();
        s.Host.Step();
        Assert.True(scroll.velocity.X < -100, $"fling speed {scroll.velocity.X}");
        var released = content.anchoredPosition.X;
        s.Host.RunFrames(10);
        // The pointer is up by now, so further movement to the left can only come from inertia.
        Assert.True(content.anchoredPosition.X < released - 10);
    }

    [Fact]
    public void A_new_press_stops_the_coasting()
    {
        var (s, scroll, _) = Build(ScrollRect.MovementType.Unrestricted);
        using var __ = s;
        scroll.velocity = new Vector2(800, 0);
        // The pointer is pressed but not moved, so the press alone has to clear the velocity
        // within one step.
        s.Host.Pointer.Press(s.ScreenOf(Vector3.Zero));
        s.Host.Step();
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Clamped)]
    public void Content_pulled_past_its_end_comes_to_rest_at_the_bound(ScrollRect.MovementType movement)
    {
        var (s, scroll, content) = Build(movement);
        using var _ = s;
        // The content's left edge may go no further right than the view's: anchored x at most 800.
        var at = s.ScreenOf(Vector3.Zero);
        // A 600 pixel pull is 900 canvas units, more than the 800 available. Clamped content must
        // stop at the bound, while elastic content may overshoot and has to spring back during the
        // two seconds that follow.
        s.Host.Drag(at, at + new Vector2(600, 0), steps: 6);
        if (movement == ScrollRect.MovementType.Clamped) Assert.Equal(800f, content.anchoredPosition.X, 2);
        else Assert.InRange(content.anchoredPosition.X, 800.5f, 1100f);
        s.Host.RunSeconds(2);
        Assert.Equal(800f, content.anchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Normalized_position_runs_from_the_left_end_to_the_right_end_and_reports_changes()
    {
        var (s, scroll, content) = Build();
        using var _ = s;
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        s.Host.Step();
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 4);

        // Zero shows the left end, which means the content is pushed right to +800; one shows the
        // right end at -800. The centred start therefore reads 0.5.
        scroll.horizontalNormalizedPosition = 0;
        Assert.Equal(800f, content.anchoredPosition.X, 2);
        scroll.normalizedPosition = new Vector2(1, 0);
        Assert.Equal(-800f, content.anchoredPosition.X, 2);
        // The listener's last entry is read only after a frame has run, so the test doesn't depend
        // on whether the report comes from the setter or from the step.
        s.Host.Step();
        Assert.Equal(1f, reported[^1].X, 4);
    }
}
