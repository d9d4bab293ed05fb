using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// How a canvas scales with the window: layouts are made for <see cref="referenceResolution"/>,
/// matched by height by default, so the canvas is always as many units high as the reference.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    public Vector2 referenceResolution = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height; between blends the two (in log space, so halves stay fair).</summary>
    public float matchWidthOrHeight = 1f;

    /// <summary>Screen pixels per canvas unit for a window of this size.</summary>
    public float ScaleFactor(int screenWidth, int screenHeight)
    {
        float rx = MathF.Max(1, referenceResolution.X), ry = MathF.Max(1, referenceResolution.Y);
        float logW = MathF.Log2(screenWidth / rx), logH = MathF.Log2(screenHeight / ry);
        return MathF.Pow(2, Mathf.Lerp(logW, logH, matchWidthOrHeight));
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.Refit();

    protected override void OnDisable() => GetComponent<Canvas>()?.Refit();
}
