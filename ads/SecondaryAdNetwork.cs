using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Ads;

/// <summary>
/// The secondary ad network's in-process client: interstitials and rewarded videos for the
/// default placement, with its events delivered as texts to the object it was told about.
/// </summary>
public sealed class SecondaryAdNetwork(AdClock clock, AdPresenter presenter) : ISecondaryAdNetwork
{
    private string listenerName = "";
    private bool interstitialReady;
    private bool videoReady;
    private bool hasKey;

    public bool Initialized { get; private set; }

    /// <summary>The key is only remembered as present; it is never logged or shown.</summary>
    public void SetSdkKey(string key) => hasKey = !string.IsNullOrEmpty(key);

    public void Initialize() => Initialized = true;

    public void SetEventListener(string objectName) => listenerName = objectName;

    private static AdNetworkBehaviour Behaviour => AdSettings.Current.Secondary;

    private bool CanFill => AdSettings.Current.Enabled && Behaviour.Fill && Initialized && hasKey;

    public void PreloadInterstitial() =>
        clock.After(Behaviour.LoadDelaySeconds, () =>
        {
            interstitialReady = CanFill;
            Send(interstitialReady ? "LOADEDINTER" : "LOADINTERFAILED");
        });

    public void LoadRewardedVideo() =>
        clock.After(Behaviour.LoadDelaySeconds, () =>
        {
            videoReady = CanFill;
            Send(videoReady ? "LOADEDREWARDED" : "LOADREWARDEDFAILED");
        });

    public bool IsInterstitialReady => interstitialReady;

    public bool IsRewardedVideoReady => videoReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady) return;
        interstitialReady = false;
        presenter.ShowInterstitial("Secondary", () => Send("DISPLAYEDINTER"), () => Send("HIDDENINTER"));
    }

    /// <summary>Shows the rewarded video if one is loaded; reports whether it did.</summary>
    public bool ShowRewardedVideo()
    {
        if (!videoReady) return false;
        videoReady = false;
        presenter.ShowRewardedVideo("Secondary",
            opened: () => Send("DISPLAYEDREWARDED"),
            rewarded: () => Send("REWARDAPPROVEDINFO"),
            closed: () => Send("HIDDENREWARDED"));
        return true;
    }

    private void Send(string ev)
    {
        if (listenerName != "") GameObject.Find(listenerName)?.SendMessage(nameof(AdlarkListener.onAdlarkEventReceived), ev);
    }
}
