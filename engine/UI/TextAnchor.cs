namespace TidyRooms.Engine;

/// <summary>Where content sits inside a rectangle: upper, middle or lower, and left, center or right.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

internal static class TextAnchorExtensions
{
    /// <summary>Horizontal fraction: 0 left, 0.5 center, 1 right.</summary>
    public static float Horizontal(this TextAnchor a) => ((int)a % 3) * 0.5f;

    /// <summary>Vertical fraction measured downwards from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float Downward(this TextAnchor a) => ((int)a / 3) * 0.5f;
}
