/*
 * Plays the lessons as coroutines, with the static TutorialPhase as the only record of progress.
 * TutorialProgress picks a lesson from the phase's range, and the lesson moves the hand, sets a
 * waiting phase and polls until other code changes it. The cleaning, tap and drag lessons end in
 * Restart, which runs TutorialProgress again, so the phase left behind decides whether a lesson
 * repeats or the next one starts. The hint lesson ends the chain. The start and end markers are
 * used without null checks, so HasLessons must hold first.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The four lessons: each demonstrates its move, then waits for the player to make it.</summary>
public partial class Tutorial
{
    private IEnumerator CleaningLesson()
    {
        ShowCaption(CleanCaption);
        Pointer.position = F1Start!.transform.position;
        // A negative x scale mirrors the hand; it is turned back before the stroke begins.
        Pointer.localScale = new Vector3(-1, 1, 1);
        yield return new WaitForSeconds(1f);
        // The duster may still be on its way back from a stroke that missed; then it is the one already known.
        if (F1Start.transform.Find("Tool01Mask") is { childCount: > 0 } slot) ct1 = slot.GetChild(0).GetComponent<CleaningTool>();
        animPointer!.SetTrigger("tStart");
        yield return new WaitForSeconds(0.5f);
        animPointer.SetTrigger("tDrag");
        animPointer.ResetTrigger("tStart");
        Pointer.localScale = Vector3.One;
        if (ct1 is not null)
        {
            // As a child of the hand at local zero, the duster follows the stroke with no code of
            // its own in the loop below.
            ct1.transform.SetParent(Pointer, worldPositionStays: true);
            ct1.transform.localPosition = Vector3.Zero;
        }
        float t = 0f;
        while (t < 1.1f)
        {
            t += Time.deltaTime;
            Pointer.position = Mathf.Lerp(F1Start.transform.position, F1End!.transform.position, t);
            yield return WaitForEndOfFrame.Instance;
        }
        animPointer.ResetTrigger("tDrag");
        animPointer.SetTrigger("tRelease");
        yield return new WaitForSeconds(0.5f);
        ct1?.StartMoveBack();
        TutorialPhase = TutorialPhases.WaitingForCleaning;
        // The test reads ct1 afresh each frame, and holding the duster sets the idle count back to
        // zero. With no duster known the player counts as idle, so the demonstration repeats after
        // five seconds.
        yield return IdleWait(TutorialPhases.Cleaned, () => ct1 is not null && ct1.bDrag);
        if (TutorialPhase == TutorialPhases.WaitingForCleaning)
        {
            TutorialPhase = TutorialPhases.CleaningDemo;
            Restart();
        }
        else if (TutorialPhase == TutorialPhases.Cleaned)
        {
            // Cleaned (3) is past WaitingForCleaning (2), so after this pause Restart leads to the
            // tap lesson.
            yield return new WaitForSeconds(1.5f);
            Restart();
        }
        else
        {
            Restart();
        }
    }

    private IEnumerator TapLesson()
    {
        ShowCaption(TapCaption);
        Pointer.position = F2Start!.transform.position;
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        // This wait has no idle limit: the tap lesson does not repeat its demonstration, and only
        // a phase change ends it.
        TutorialPhase = TutorialPhases.WaitingForTap;
        while (TutorialPhase == TutorialPhases.WaitingForTap) yield return null;
        animPointer.ResetTrigger("tStart");
        animPointer.SetTrigger("tFadeOut");
        yield return new WaitForSeconds(1f);
        animPointer.ResetTrigger("tFadeOut");
        // Tapped (5) and DragDemo (6) both select the drag lesson, so the restart does not depend
        // on the assignment after it.
        Restart();
        TutorialPhase = TutorialPhases.DragDemo;
    }

    private IEnumerator DragLesson()
    {
        ShowCaption(DragCaption);
        if (F3Start!.transform.childCount > 0 && F3Start.transform.GetChild(0).GetComponent<Item>() is { } found) dragItem = found;
        if (!LessonItemPlaced) yield return DragDemonstration();
        // Asked again because the player may place the item during the demonstration; setting
        // WaitingForDrag then would wipe out Placed and the wait could miss its goal.
        if (!LessonItemPlaced)
        {
            TutorialPhase = TutorialPhases.WaitingForDrag;
            // Holding the item (dragged or carried by a click) is the player at work, as with the duster.
            yield return IdleWait(TutorialPhases.Placed, () => dragItem is { bDrag: true });
        }
        if (TutorialPhase == TutorialPhases.WaitingForDrag)
        {
            TutorialPhase = TutorialPhases.DragDemo;
            Restart();
        }
        else if (TutorialPhase == TutorialPhases.Placed)
        {
            yield return new WaitForSeconds(1.5f);
            Restart();
        }
        else
        {
            Restart();
        }
    }

    private bool LessonItemPlaced => TutorialPhase == TutorialPhases.Placed;

    /// <summary>The item shown may be moved only while it lies at rest in its start place.</summary>
    private bool ItemFreeToShow => dragItem is { bDrag: false, bMovingBack: false, bTaskCompleted: false } item
        && item.transform.parent == F3Start!.transform;

    /// <summary>The hand carries the item to the place where a drop is accepted, lets go, and the item slides home.</summary>
    private IEnumerator DragDemonstration()
    {
        Pointer.position = F3Start!.transform.position;
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        if (ItemFreeToShow && dragItem!.GetComponent<SpriteRenderer>() is { } r)
        {
            r.sortingLayerName = "UI";
            r.sortingOrder = -1;
        }
        yield return new WaitForSeconds(2f);
        animPointer.SetTrigger("tDrag");
        animPointer.ResetTrigger("tStart");
        var from = F3Start.transform.position;
        // The hand aims at the item's own end position when it has one, and at the F3End marker
        // otherwise.
        var to = dragItem?.EndPosition is { } place ? place.position : F3End!.transform.position;
        float t = 0f;
        do
        {
            t += Time.deltaTime;
            Pointer.position = Mathf.Lerp(from, to, t);
            // Checked every frame, since the player may grab the item mid-demonstration; the hand
            // then goes on alone.
            if (ItemFreeToShow) dragItem!.transform.position = Pointer.position;
            yield return WaitForEndOfFrame.Instance;
        } while (t < 1.1f);
        animPointer.ResetTrigger("tDrag");
        animPointer.SetTrigger("tRelease");
        // The item is still a child of F3Start, so its local position is its offset from home and
        // sliding to zero brings it back.
        var p = ItemFreeToShow ? dragItem!.transform.localPosition : Vector3.Zero;
        t = 0f;
        yield return new WaitForSeconds(0.5f);
        while (t < 1.1f)
        {
            // Counting at double speed, t passes 1.1 after about 0.55 seconds, half the time of
            // the carry.
            t += 2f * Time.deltaTime;
            if (ItemFreeToShow) dragItem!.transform.localPosition = Mathf.Lerp(p, Vector3.Zero, t);
            yield return WaitForEndOfFrame.Instance;
        }
        animPointer.ResetTrigger("tRelease");
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator HintLesson()
    {
        ShowCaption(HintCaption);
        Pointer.position = F4Start!.transform.position;
        Pointer.localScale = new Vector3(-1, 1, 1);
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        // Start switched the hint button off, so it must be usable again before the lesson waits
        // for it.
        if (btnHints is not null) btnHints.interactable = true;
        TutorialPhase = TutorialPhases.WaitingForHint;
        while (TutorialPhase == TutorialPhases.WaitingForHint) yield return null;
        animPointer.ResetTrigger("tStart");
        animPointer.SetTrigger("tFadeOut");
        TutorialPhase = TutorialPhases.HintShown;
        ShowCaption(null);
        yield return new WaitForSeconds(1f);
        animPointer.ResetTrigger("tFadeOut");
    }
}
