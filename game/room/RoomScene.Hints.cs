/*
 * Shows where things belong: spends a hint, or asks for a rewarded video when none is left.
 * ShowHint starts FadeInHint, which blocks input and makes the hint layer opaque, then hands over
 * to FadeOutHint, which waits, hides the layer and releases input. FinishWatchingVideo starts the
 * same pair when a hint video pays out. bHintActivated stays true for the whole run, so a second
 * press meanwhile neither spends a hint nor asks for a video.
 */
using System.Collections;
using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The hint button and the hint layer's display.</summary>
public partial class RoomScene
{
    private static readonly Color HintShown = new(1, 1, 1, 1);
    private static readonly Color HintHidden = new(1, 1, 1, 0);

    public void ShowHint()
    {
        if (GameData.TimeLeft < 3) return;
        PlayClick();
        if (GameData.HintsLeft >= 1 && !bHintActivated)
        {
            // The tutorial's hint is free. On a first play it moves the lesson on to HintShown,
            // which FadeOutHint reads to stay up longer and to end the tutorial.
            if (!Tutorial.bTutorial) GameData.HintsLeft -= 1;
            else if (GameData.TutorialShown == 0 && Tutorial.TutorialPhase == TutorialPhases.WaitingForHint) Tutorial.TutorialPhase = TutorialPhases.HintShown;
            if (GameData.HintsLeft != 0)
            {
                if (txtHintsLeft is not null) txtHintsLeft.text = GameData.HintsLeft.ToString(CultureInfo.InvariantCulture);
                // The count itself is the index, so a count beyond the array leaves the former
                // picture in place.
                if (imgHintsLeft is not null && GameData.HintsLeft < hintsLeft.Length) imgHintsLeft.sprite = hintsLeft[GameData.HintsLeft];
            }
            else
            {
                if (btnHintsLeft?.GetComponent<Image>() is { } img && hintsLeft.Length > 0) img.sprite = hintsLeft[0];
                if (imgHintsLeft is not null) imgHintsLeft.enabled = false;
            }
            StopCoroutine(nameof(FadeInHint));
            StopCoroutine(nameof(FadeOutHint));
            bHintActivated = true;
            StartCoroutine(nameof(FadeInHint));
        }
        else if (GameData.HintsLeft == 0 && !bHintActivated && videoBonusHints < GameData.VideoHints)
        {
            menuWatchVideoName = "HintsButton";
            GameData.bWatchVideoStart = true;
            RequestRewardedVideo();
        }
    }

    public IEnumerator FadeInHint()
    {
        BlockInput();
        HintBg?.gameObject.SetActive(true);
        SetHintColour(HintShown, 1f);
        yield return new WaitForSeconds(0.02f);
        StartCoroutine(nameof(FadeOutHint));
    }

    public IEnumerator FadeOutHint()
    {
        yield return new WaitForSeconds(2f);
        // The waits add up: 2 s for a plain hint, 4 s in the tutorial, 5 s for one earned by
        // video.
        if (Tutorial.TutorialPhase == TutorialPhases.HintShown) yield return new WaitForSeconds(2f);
        if (bVideoBonusHintActivated)
        {
            yield return new WaitForSeconds(3f);
            bVideoBonusHintActivated = false;
        }
        SetHintColour(HintHidden, 0f);
        yield return new WaitForSeconds(0.02f);
        yield return new WaitForSeconds(0.5f);
        HintBg?.gameObject.SetActive(false);
        bHintActivated = false;
        // Undoes the BlockInput of FadeInHint; without it the room would stay deaf to the player.
        if (BlockAll is not null) BlockAll.blocksRaycasts = false;
        if (Tutorial.TutorialPhase == TutorialPhases.HintShown)
        {
            Tutorial.bTutorial = false;
            GameData.TuturialOver();
            Tutorial.TutorialPhase = TutorialPhases.Over;
        }
    }

    /// <summary>All hint copies transparent and the hint layer hidden, at once.</summary>
    public void FadeOutHint2()
    {
        SetHintColour(HintHidden, 0f);
        HintBg?.gameObject.SetActive(false);
    }

    private void SetHintColour(Color c, float layerAlpha)
    {
        foreach (var r in HintSprites)
            if (r) r.color = c;
        if (HintBg is not null) HintBg.alpha = layerAlpha;
    }
}
