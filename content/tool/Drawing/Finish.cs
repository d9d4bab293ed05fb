namespace TidyRooms.ContentTool.Drawing;

/// <summary>How a filled shape is finished: gradient strength, inner rim, gloss, outline and drop shadow.</summary>
/// <remarks>Lengths are in the canvas's current units, so one finish serves any drawing scale.</remarks>
public sealed record Finish
{
    public float Light { get; init; } = 0.30f;
    public float Dark { get; init; } = 0.14f;
    public float Rim { get; init; } = 0.35f;
    public float Gloss { get; init; } = 0.40f;
    public float Outline { get; init; } = 0.30f;
    public float OutlineWidth { get; init; } = 0.9f;
    public float ShadowAlpha { get; init; } = 0.18f;
    public float ShadowDy { get; init; } = 2.0f;
    public float ShadowBlur { get; init; } = 2.2f;
    public bool Horizontal { get; init; }

    public static readonly Finish Standard = new();
    public static readonly Finish NoShadow = new() { ShadowAlpha = 0 };
    public static readonly Finish Flat = new() { Light = 0.12f, Dark = 0.06f, Rim = 0.15f, Gloss = 0.15f, ShadowAlpha = 0 };
    public static readonly Finish Detail = new() { Rim = 0.2f, Gloss = 0.25f, ShadowAlpha = 0, OutlineWidth = 0.6f };
    public static readonly Finish Matte = new() { Gloss = 0.12f, Rim = 0.3f };
}
