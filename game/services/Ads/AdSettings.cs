namespace TidyRooms.Game;

/// <summary>How an in-process ad network behaves: whether it fills and how long a load takes.</summary>
public sealed record AdNetworkBehaviour
{
    /// <summary>Whether a load succeeds.</summary>
    public bool Fill { get; init; } = true;
    /// <summary>Seconds from a load request to its "loaded" or "failed" event.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;
}

/// <summary>
/// Advertising settings: identifiers, keys, test mode and the two networks' behaviour. They come
/// from the content settings file; the command line can override the behaviour.
/// </summary>
public sealed record AdSettings
{
    /// <summary>No adverts at all: nothing loads, no banner is shown.</summary>
    public bool Enabled { get; init; } = true;
    public bool IsTesting { get; init; } = true;
    public string PrimaryAppId { get; init; } = "";
    public string BannerUnitId { get; init; } = "";
    public string InterstitialUnitId { get; init; } = "";
    public string RewardedVideoUnitId { get; init; } = "";
    /// <summary>The secondary network's SDK key: a secret, never written to the log.</summary>
    public string SecondarySdkKey { get; init; } = "";
    public AdNetworkBehaviour Primary { get; init; } = new();
    public AdNetworkBehaviour Secondary { get; init; } = new();
    /// <summary>Seconds a rewarded video plays before it pays out.</summary>
    public float RewardedVideoSeconds { get; init; } = 5f;

    /// <summary>No adverts: what a run has until the app applies its settings.</summary>
    public static readonly AdSettings Off = new() { Enabled = false };

    /// <summary>The settings in force for this run (set by the app before the first scene).</summary>
    public static AdSettings Current { get; set; } = Off;
}
