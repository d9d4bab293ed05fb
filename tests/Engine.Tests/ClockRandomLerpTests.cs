/*
 * Pins down the engine's clock, random numbers and interpolation. The clock tests give TestWorld a
 * FixedStepTimeSource, so elapsed time depends on the number of frames stepped and not on the
 * machine. The random tests compare whole sequences by seed, and the lerp tests include fractions
 * outside 0 to 1 to show the clamping.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests;

public class ClockRandomLerpTests
{
    [Fact]
    public void Frame_time_follows_the_time_scale_and_unscaled_time_does_not()
    {
        // A step of 0.125 is exact in binary, which lets the assertions compare times without a
        // tolerance.
        using var w = new TestWorld(new WorldOptions { TimeSource = new FixedStepTimeSource(0.125) });
        w.RunFrames(4);
        Time.timeScale = 0.5f;
        w.RunFrames(4);

        // Four frames at full speed give 0.5 and four at half speed give 0.25, so scaled time is
        // 0.75 while unscaled time reaches 8 * 0.125 = 1.
        Assert.Equal(0.0625f, Time.deltaTime);
        Assert.Equal(0.125f, Time.unscaledDeltaTime);
        Assert.Equal(0.75f, Time.time);
        Assert.Equal(1f, Time.unscaledTime);
        Assert.Equal(1f, Time.realtimeSinceStartup);
        Assert.Equal(8, Time.frameCount);

        Time.timeScale = 0f;
        w.Step();
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.75f, Time.time);
    }

    [Fact]
    public void The_manual_clock_takes_the_step_it_is_given()
    {
        var clock = new FixedStepTimeSource(0.25);
        using var w = new TestWorld(new WorldOptions { TimeSource = clock });
        w.Step();
        // The new step applies from the next frame on and leaves the past alone: 0.25 + 0.5 =
        // 0.75.
        clock.Step = 0.5;
        w.Step();
        Assert.Equal(0.75f, Time.time);
        Assert.Equal(0.5f, Time.deltaTime);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        // Opens and disposes a world of its own, so the draws start from the seed on each call.
        int[] Draws(int seed)
        {
            using var w = new TestWorld(new WorldOptions { Seed = seed });
            return Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        }
        var seven = Draws(7);
        Assert.Equal(seven, Draws(7));
        Assert.NotEqual(seven, Draws(8));

        // The world starts from another seed, so matching the draws of seed 7 shows that InitState
        // restarts the sequence completely.
        using var reseeded = new TestWorld(new WorldOptions { Seed = 99 });
        Random.InitState(7);
        Assert.Equal(seven, Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void A_random_integer_covers_its_range_evenly_and_never_reaches_the_top()
    {
        using var w = new TestWorld();
        var counts = new int[4];
        // The draws are 1 to 4 and map to indexes 0 to 3. A draw of 5 would index past the array
        // and fail the test.
        for (int i = 0; i < 4000; i++) counts[Random.Range(1, 5) - 1]++;
        // About 1000 draws are expected per value, and the margin of 150 leaves room for chance.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
        // An empty range gives its lower bound.
        Assert.Equal(3, Random.Range(3, 3));
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void Position_lerp_is_linear_with_the_fraction_clamped(float t, float expectedX)
    {
        var a = new Vector3(2, 0, 0);
        var b = new Vector3(6, 4, 0);
        var p = Mathf.Lerp(a, b, t);
        Assert.Equal(expectedX, p.X, 5);
        // Y runs from 0 to 4 while X runs from 2 to 6, so Y is X less 2. A fraction of 0.25 gives
        // X = 3 and Y = 1.
        Assert.Equal(expectedX - 2, p.Y, 5);
        Assert.Equal(expectedX, Mathf.Lerp(2f, 6f, t), 5);
        Assert.Equal(expectedX, Mathf.Lerp(new Vector2(2, 0), new Vector2(6, 4), t).X, 5);
    }

    [Theory]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 90f, -1f, 0f)]
    public void Rotation_lerp_takes_the_shorter_way_with_the_fraction_clamped(float from, float to, float t, float expected)
    {
        var q = Mathf.Lerp(Angles.FromZDegrees(from), Angles.FromZDegrees(to), t);
        Assert.Equal(1f, q.Length(), 5);
        var angle = Angles.Normalize360(Angles.ZDegrees(q));
        // Measures the error around the circle, so 359.999° against an expected 0° counts as
        // 0.001° and not as almost a full turn.
        var miss = MathF.Min(MathF.Abs(angle - expected), 360 - MathF.Abs(angle - expected));
        Assert.True(miss < 0.01f, $"expected {expected}°, got {angle}°");
    }

    [Fact]
    public void A_rotation_lerp_across_the_quaternion_sign_flip_still_takes_the_short_way()
    {
        // 170° and 190° lie 20° apart, though their quaternions point into opposite halves.
        var q = Mathf.Lerp(Angles.FromZDegrees(170), Angles.FromZDegrees(190), 0.5f);
        Assert.Equal(180f, Angles.Normalize360(Angles.ZDegrees(q)), 2);
    }
}
