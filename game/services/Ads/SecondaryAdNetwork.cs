using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The secondary ad network's in-process client: interstitials and rewarded videos for the
/// default placement, with its events delivered as texts to the object it was told about.
/// </summary>
public static class SecondaryAdNetwork
{
    private static string listenerName = "";
    private static bool interstitialReady;
    private static bool videoReady;
    private static bool hasKey;

    public static bool Initialized { get; private set; }

    /// <summary>The key is only remembered as present; it is never logged or shown.</summary>
    public static void SetSdkKey(string key) => hasKey = !string.IsNullOrEmpty(key);

    public static void Initialize() => Initialized = true;

    public static void SetEventListener(string objectName) => listenerName = objectName;

    public static void Reset()
    {
        listenerName = "";
        interstitialReady = false;
        videoReady = false;
        hasKey = false;
        Initialized = false;
    }

    private static AdNetworkBehaviour Behaviour => AdSettings.Current.Secondary;

    private static bool CanFill => AdSettings.Current.Enabled && Behaviour.Fill && Initialized && hasKey;

    public static void PreloadInterstitial() =>
        AdClock.After(Behaviour.LoadDelaySeconds, () =>
        {
            interstitialReady = CanFill;
            Send(interstitialReady ? "LOADEDINTER" : "LOADINTERFAILED");
        });

    public static void LoadRewardedVideo() =>
        AdClock.After(Behaviour.LoadDelaySeconds, () =>
        {
            videoReady = CanFill;
            Send(videoReady ? "LOADEDREWARDED" : "LOADREWARDEDFAILED");
        });

    public static bool IsInterstitialReady => interstitialReady;

    public static bool IsRewardedVideoReady => videoReady;

    public static void ShowInterstitial()
    {
        if (!interstitialReady) return;
        interstitialReady = false;
        AdPresenter.ShowInterstitial("Secondary", () => Send("DISPLAYEDINTER"), () => Send("HIDDENINTER"));
    }

    /// <summary>Shows the rewarded video if one is loaded; reports whether it did.</summary>
    public static bool ShowRewardedVideo()
    {
        if (!videoReady) return false;
        videoReady = false;
        AdPresenter.ShowRewardedVideo("Secondary",
            opened: () => Send("DISPLAYEDREWARDED"),
            rewarded: () => Send("REWARDAPPROVEDINFO"),
            closed: () => Send("HIDDENREWARDED"));
        return true;
    }

    private static void Send(string ev)
    {
        if (listenerName != "") GameObject.Find(listenerName)?.SendMessage("onAdlarkEventReceived", ev);
    }
}
