/*
 * Handles a countdown that has run out and the rewarded videos that grant time or a hint. A
 * request stores its purpose in menuWatchVideoName, "Time" or "HintsButton", and the answer,
 * FinishWatchingVideo or FinishWatchingVideoError, branches on it. Turning down the time offer, or
 * closing the message after a failed time video, leads through TimeNoThanks to the level-failed
 * pop-up. A paid-out video starts DelayPause to let play go on.
 */
using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Running out of time, the extra-time offer and the answers to a rewarded video.</summary>
public partial class RoomScene
{
    public const string VideoNotAvailableText = "Video not available at the moment";

    /// <summary>Receiver of "OutOfTime" from the level timer.</summary>
    public void OutOfTime()
    {
        // Also silences the timer: with the time at 0, an unpaused tick would send OutOfTime again
        // a second later.
        bPause = true;
        // The offer is made once per scene load and needs a video to be ready. videoBonusTime
        // counts offers, not videos watched, so a second run-out goes straight to the failure
        // pop-up.
        if (GameData.bWatchVideoReady && videoBonusTime == 0)
        {
            if (PopUpWatchVideoForTime is not null) menuManager?.ShowPopUpMenu(PopUpWatchVideoForTime);
            videoBonusTime += 1;
        }
        else if (PopUpLevelFailed is not null)
        {
            menuManager?.ShowPopUpMenu(PopUpLevelFailed);
        }
    }

    public void btnWatchVideoTime()
    {
        PlayClick();
        BlockInput();
        menuWatchVideoName = "Time";
        GameData.bWatchVideoStart = true;
        RequestRewardedVideo();
        // Takes back the BlockInput above after a second, whether or not a video came up.
        StartCoroutine(nameof(ErrorWatchVideoUnblock));
    }

    public IEnumerator ErrorWatchVideoUnblock()
    {
        yield return new WaitForSeconds(1f);
        if (BlockAll is not null) BlockAll.blocksRaycasts = false;
    }

    public void btnTimeNoThanksClick()
    {
        PlayClick();
        BlockInput();
        if (PopUpWatchVideoForTime is not null) menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        StartCoroutine(nameof(TimeNoThanks));
    }

    /// <summary>
    /// Reached from the refusal button and from closing the error message of a time video. The half
    /// second keeps the two pop-ups apart.
    /// </summary>
    public IEnumerator TimeNoThanks()
    {
        if (PopUpWatchVideoForTime is not null) menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        SendToSelf("StopTimer");
        yield return new WaitForSeconds(0.5f);
        if (PopUpLevelFailed is not null) menuManager?.ShowPopUpMenu(PopUpLevelFailed);
    }

    /// <summary>Receiver of "FinishWatchingVideo": a rewarded video has paid out (the argument is ignored).</summary>
    public void FinishWatchingVideo(bool rewarded)
    {
        Debug.Log("GOTOV VIDEO");
        if (menuWatchVideoName == "HintsButton")
        {
            videoBonusHints += 1;
            // With VideoHints at 2, the second payout switches the button off; ShowHint checks the
            // same limit before asking for a video.
            if (videoBonusHints >= GameData.VideoHints && btnHintsLeft is not null)
            {
                btnHintsLeft.interactable = false;
                if (btnHintsLeft.GetComponent<Image>() is { } img) img.sprite = imgHintsLeftOff;
            }
            StartCoroutine(nameof(DelayPause));
            Debug.Log("VIDEO");
            // Restarts the display from the beginning without touching HintsLeft.
            // bVideoBonusHintActivated makes FadeOutHint wait three seconds more.
            StopCoroutine(nameof(FadeInHint));
            StopCoroutine(nameof(FadeOutHint));
            bHintActivated = true;
            bVideoBonusHintActivated = true;
            StartCoroutine(nameof(FadeInHint));
        }
        else if (menuWatchVideoName == "Time")
        {
            StartCoroutine(nameof(DelayPause));
            // The bonus replaces the time left instead of adding to it.
            GameData.TimeLeft = GameData.VideoBonusTime;
            GameData.bOutOfTime = false;
            if (PopUpWatchVideoForTime is not null) menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        }
        // With the purpose cleared, a repeated answer matches neither branch and grants nothing
        // more.
        menuWatchVideoName = "";
    }

    /// <summary>Asks for the video the player wants; when neither network can show one, the player is told so.</summary>
    private void RequestRewardedVideo()
    {
        // Called for its effect; the return value is dropped. Success is judged by whether a
        // full-screen advert is showing right after the call, and otherwise the request counts as
        // failed.
        AdsManager.Instance?.IsVideoRewardAvailable();
        if (AdPlatform.Current.Screen.IsShowingFullScreen) return;
        GameData.bWatchVideoStart = false;
        FinishWatchingVideoError();
    }

    /// <summary>A rewarded video that neither network could show.</summary>
    public void FinishWatchingVideoError()
    {
        bPause = true;
        Debug.Log("ERROR " + menuWatchVideoName);
        if (menuWatchVideoName == "HintsButton")
        {
            menuManager?.ShowPopUpMessage("", VideoNotAvailableText);
            // A failed hint needs no follow-up, so its purpose is cleared at once. "Time" is kept
            // until the message is closed, where it still decides that the level has failed.
            menuWatchVideoName = "";
            StartCoroutine(nameof(CloseHintError));
        }
        if (menuWatchVideoName == "Time")
        {
            if (PopUpWatchVideoForTime is not null) menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
            StartCoroutine(nameof(DelayErrorMessage));
        }
    }

    public IEnumerator CloseHintError()
    {
        // The hint message closes itself after this wait unless the player closes it first.
        yield return new WaitForSeconds(2.5f);
        StartCoroutine(nameof(DelayPause));
        if (PopUpVideoNotAvailable is not null) menuManager?.ClosePopUpMenu(PopUpVideoNotAvailable);
    }

    public IEnumerator DelayErrorMessage()
    {
        yield return new WaitForSeconds(0.5f);
        menuManager?.ShowPopUpMessage("", VideoNotAvailableText);
    }

    public void btnClosePopUpVideoNotAvailable()
    {
        // Keeps the automatic close from running a second time after the player's own.
        StopCoroutine(nameof(CloseHintError));
        PlayClick();
        StartCoroutine(nameof(DelayPause));
        if (PopUpVideoNotAvailable is not null) menuManager?.ClosePopUpMenu(PopUpVideoNotAvailable);
        // The purpose must be read before the next line clears it.
        if (menuWatchVideoName == "Time") StartCoroutine(nameof(TimeNoThanks));
        menuWatchVideoName = "";
    }
}
