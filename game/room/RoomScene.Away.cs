using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Leaving the window (focus lost or minimised) pauses as the button would (without its advert), or at the
/// first moment pause is allowed while the player is away; the countdown never runs meanwhile.
/// Coming back leaves the pause pop-up open.
/// </summary>
public partial class RoomScene
{
    /// <summary>The window is in the background (minimised or without the focus).</summary>
    public static bool bAway;

    private bool pauseWhenAllowed;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        var paused = !hasFocus;
        bAway = paused;
        pauseWhenAllowed = paused;
        if (paused) PauseForAway();
    }

    protected override void Update()
    {
        if (pauseWhenAllowed) PauseForAway();
    }

    private void PauseForAway()
    {
        // The player's own pause already stands.
        if (MenuManager.activeMenu == PopUpPause?.name)
        {
            pauseWhenAllowed = false;
            return;
        }
        Pause(showAdvert: false);
        if (MenuManager.activeMenu == PopUpPause?.name) pauseWhenAllowed = false;
    }
}
