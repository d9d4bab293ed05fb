namespace TidyRooms.Engine;

/// <summary>The current world's clock, read the way behaviours expect it.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    public static float deltaTime => C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float time => (float)C.TimeExact;
    public static float unscaledTime => (float)C.UnscaledTimeExact;
    public static float realtimeSinceStartup => (float)C.UnscaledTimeExact;
    public static int frameCount => (int)C.FrameCount;
    public static float timeScale { get => C.TimeScale; set => C.TimeScale = value; }
}

/// <summary>The seedable random source (a uniform integer in a range, and friends).</summary>
public static class Random
{
    private static System.Random R => World.Current.Rng;

    public static void InitState(int seed) => World.Current.Rng = new System.Random(seed);

    /// <summary>Uniform integer in [min, max); max ≤ min gives min.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : R.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)R.NextDouble() * (max - min);

    public static float value => (float)R.NextDouble();
}
