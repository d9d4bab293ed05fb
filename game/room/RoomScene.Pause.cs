/*
 * Halts and resumes play and runs the top bar's option menu, more-apps pop-up and sound button.
 * bPause is the halt flag the timer reads: pausing sets it at once, and DelayPause clears it a
 * moment after a pop-up starts to close. Around the pause pop-up, BlockInput shuts input off and
 * SetBlockAll gives it back after the animation time. The option menu keeps its own flag,
 * bMoreOptionsMenu, and hides itself after a while.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The halt flag, input blocking and the top bar's pause, option menu, more apps and sound.</summary>
public partial class RoomScene
{
    public void btnPauseClick() => Pause(showAdvert: true);

    /// <summary>
    /// The pause button's work. A pause for leaving the window shows no interstitial: the player
    /// would come back to an advert they never saw start.
    /// </summary>
    private void Pause(bool showAdvert)
    {
        // A refused pause leaves no trace, so PauseForAway can simply try again on each update.
        // Equal task counts mean the level is finished, and also hold at 0 and 0, before the items
        // are counted.
        if (bPause || Tutorial.bTutorial || bTaskAnim || GameData.CompletedTasks == GameData.TotalTasks) return;
        bPause = true;
        Debug.Log("Room paused");
        // btnMenuClick toggles, so it closes the menu here because the menu is known to be open.
        if (bMoreOptionsMenu) btnMenuClick();
        BlockInput();
        StartCoroutine(SetBlockAll(GameData.AnimationInactiveTime, false));
        if (PopUpPause is not null) menuManager?.ShowPopUpMenu(PopUpPause);
        if (showAdvert) AdsManager.Instance?.ShowInterstitial();
    }

    public void btnResumeGameClick()
    {
        Debug.Log("Room resumed");
        PlayClick();
        // The halt outlasts the click by 0.7 s, so the countdown does not move while the pop-up is
        // closing.
        StartCoroutine(nameof(DelayPause));
        if (PopUpPause is not null) menuManager?.ClosePopUpMenu(PopUpPause);
        BlockInput();
        StartCoroutine(SetBlockAll(GameData.AnimationInactiveTime, false));
    }

    public IEnumerator SetBlockAll(float time, bool blockRays)
    {
        BlockAll ??= GameObject.Find("ForegroundBlockAll")?.GetComponent<CanvasGroup>();
        yield return new WaitForSeconds(time);
        if (BlockAll is null) yield break;
        BlockAll.blocksRaycasts = blockRays;
        BlockAll.alpha = blockRays ? 1f : 0f;
    }

    public IEnumerator DelayPause()
    {
        yield return new WaitForSeconds(0.7f);
        bPause = false;
    }

    public void btnMenuClick()
    {
        PlayClick();
        bMoreOptionsMenu = !bMoreOptionsMenu;
        if (BtnMenuBG is not null)
        {
            var s = BtnMenuBG.transform.localScale;
            // Mirrors the button's background: X goes from 1 to -1 on opening and back to 1 on
            // closing.
            BtnMenuBG.transform.localScale = new Vector3(-s.X, 1, 1);
        }
        if (bMoreOptionsMenu)
        {
            animMoreOptionsMenu?.ResetTrigger("tHide");
            animMoreOptionsMenu?.SetTrigger("tShow");
            // Stopping first leaves a single hide timer running, counted from this opening.
            StopCoroutine(nameof(AutoHideMoreOptionsMenu));
            StartCoroutine(nameof(AutoHideMoreOptionsMenu));
        }
        else
        {
            animMoreOptionsMenu?.ResetTrigger("tShow");
            animMoreOptionsMenu?.SetTrigger("tHide");
            StopCoroutine(nameof(AutoHideMoreOptionsMenu));
        }
    }

    public IEnumerator AutoHideMoreOptionsMenu()
    {
        float waited = 0f;
        while (true)
        {
            // Paused half-seconds are not counted. Without a pause the tenth step brings waited to
            // 5, and the menu hides after that step's wait, 5 s after opening.
            if (!bPause) waited += 0.5f;
            yield return new WaitForSeconds(0.5f);
            if (waited >= 5f) break;
        }
        Debug.Log("HIDE MORE OPTIONS");
        animMoreOptionsMenu?.ResetTrigger("tShow");
        animMoreOptionsMenu?.SetTrigger("tHide");
        bMoreOptionsMenu = false;
        // The menu may have closed without btnMenuClick, so the mirrored background is set
        // straight here.
        if (BtnMenuBG is not null) BtnMenuBG.transform.localScale = Vector3.One;
    }

    public void btnMoreAppsClick()
    {
        if (Tutorial.bTutorial || bTaskAnim || GameData.CompletedTasks == GameData.TotalTasks) return;
        bPause = true;
        PlayClick();
        if (PopUpCrossPromotion is not null) menuManager?.ShowPopUpMenu(PopUpCrossPromotion);
        // Registers the close handler by name; btnCloseMoreAppsClick looks for the same name on
        // top of the stack.
        EscapeButtonManager.AddEscapeButonFunction(nameof(btnCloseMoreAppsClick), "");
    }

    public void btnCloseMoreAppsClick()
    {
        var backActions = EscapeButtonManager.EscapeButonFunctionStack;
        if (backActions.Count > 0) Debug.Log(backActions.Peek());
        // Closed by its own button, the pop-up's back action is spent: left on the stack, the next back
        // press would "close" the hidden pop-up, leave the input blocker on for good and never pause.
        if (backActions.Count > 0 && backActions.Peek() == nameof(btnCloseMoreAppsClick)) backActions.Pop();
        StartCoroutine(nameof(DelayPause));
        PlayClick();
        if (PopUpCrossPromotion is not null) menuManager?.ClosePopUpMenu(PopUpCrossPromotion);
    }

    public void btnSoundClick()
    {
        SoundSwitch.Toggle();
        PlayClick();
    }

    public void ShowSoundSwitches() => SoundSwitch.Show(BtnSoundIcon, SoundOn, SoundOff);

    public void ClickSound() => PlayClick();
}
