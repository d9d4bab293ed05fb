/*
 * Turns the secondary network's event texts into game actions. SecondaryAdNetwork.Send calls
 * onAdlarkEventReceived by name; the first matching text decides, so a reward goes to the main
 * camera's object and a closed video ends the request.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Receives the secondary ad network's events, which arrive as texts.</summary>
public class AdlarkListener : Behaviour
{
    protected override void Awake()
    {
        // SecondaryAdNetwork looks this object up by the name AdsManager registers, so the two
        // must stay equal.
        gameObject.name = nameof(AdlarkListener);
        DontDestroyOnLoad(gameObject);
    }

    public void onAdlarkEventReceived(string ev)
    {
        if (ev.Contains("REWARDAPPROVEDINFO", StringComparison.Ordinal))
        {
            Camera.main?.gameObject.SendMessage(nameof(RoomScene.FinishWatchingVideo), true);
            return;
        }
        if (ev.Contains("HIDDENREWARDED", StringComparison.Ordinal))
        {
            // Watched or closed early, the player's request has been answered.
            GameData.bWatchVideoStart = false;
            return;
        }
        if (ev.Contains("LOADEDREWARDED", StringComparison.Ordinal) || ev.Contains("LOADREWARDEDFAILED", StringComparison.Ordinal)
            || ev.Contains("DISPLAYEDINTER", StringComparison.Ordinal)) return;
        if (ev.Contains("HIDDENINTER", StringComparison.Ordinal))
        {
            // Showing used up the loaded interstitial, so the next one is fetched once it closes.
            AdPlatform.Current.Secondary.PreloadInterstitial();
            return;
        }
        if (ev.Contains("LOADEDINTER", StringComparison.Ordinal)) return;
        if (ev == "LOADINTERFAILED") Debug.Log("\n\n Adlark FAILED\n\n");
    }
}
