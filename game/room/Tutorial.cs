using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The guided first room: a hand pointer demonstrates cleaning, tapping, dragging and the hint
/// button in turn, and waits for the player to repeat each move.
/// </summary>
public class Tutorial : Behaviour
{
    /// <summary>The tutorial is running.</summary>
    public static bool bTutorial;
    /// <summary>The tutorial of the current room.</summary>
    public static Tutorial? Instance;
    /// <summary>The current phase, one of <see cref="TutorialPhases"/>.</summary>
    public static int TutorialPhase;

    public Animator? animPointer;
    public Button? btnHints;
    public GameObject? F1Start;
    public GameObject? F1End;
    public GameObject? F2Start;
    public GameObject? F3Start;
    public GameObject? F3End;
    public GameObject? F4Start;
    public CleaningTool? ct1;

    private const float IdleSeconds = 5f;

    private Transform Pointer => animPointer!.transform;

    protected override void Start()
    {
        Instance = this;
        animPointer?.gameObject.SetActive(true);
        if (GameData.TutorialShown == 0 || GameData.TestTutorial)
        {
            if (GameData.TestTutorial) GameData.TutorialShown = 0;
            TutorialPhase = TutorialPhases.CleaningDemo;
            StartCoroutine("TutorialProgress");
        }
        if (btnHints is not null) btnHints.interactable = false;
    }

    /// <summary>Removes the tutorial: its overlay goes, its routines stop, it is disabled.</summary>
    public void DestroyTut()
    {
        if (animPointer?.transform.parent is { } overlay) Destroy(overlay.gameObject);
        StopAllCoroutines();
        enabled = false;
    }

    public IEnumerator TutorialProgress()
    {
        int phase = TutorialPhase;
        if (phase <= TutorialPhases.WaitingForCleaning) return CleaningLesson();
        if (phase <= TutorialPhases.WaitingForTap) return TapLesson();
        if (phase <= TutorialPhases.WaitingForDrag) return DragLesson();
        if (phase <= TutorialPhases.WaitingForHint) return HintLesson();
        return Nothing();
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private void Restart() => StartCoroutine("TutorialProgress");

    private IEnumerator CleaningLesson()
    {
        Pointer.position = F1Start!.transform.position;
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
        yield return IdleWait(TutorialPhases.Cleaned, () => ct1 is not null && ct1.bDrag);
        if (TutorialPhase == TutorialPhases.WaitingForCleaning)
        {
            TutorialPhase = TutorialPhases.CleaningDemo;
            Restart();
        }
        else if (TutorialPhase == TutorialPhases.Cleaned)
        {
            yield return new WaitForSeconds(1.5f);
            Restart();
        }
        else
        {
            Restart();
        }
    }

    /// <summary>Waits until the player did nothing for five seconds, or the lesson's goal phase is reached.</summary>
    private IEnumerator IdleWait(int goalPhase, Func<bool> playerBusy)
    {
        float idle = 0f;
        while (idle < IdleSeconds)
        {
            idle += Time.deltaTime;
            yield return WaitForEndOfFrame.Instance;
            if (playerBusy())
            {
                idle = 0f;
                yield return WaitForEndOfFrame.Instance;
            }
            if (TutorialPhase == goalPhase) idle = IdleSeconds + 1f;
        }
    }

    private IEnumerator TapLesson()
    {
        Pointer.position = F2Start!.transform.position;
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        TutorialPhase = TutorialPhases.WaitingForTap;
        while (TutorialPhase == TutorialPhases.WaitingForTap) yield return null;
        animPointer.ResetTrigger("tStart");
        animPointer.SetTrigger("tFadeOut");
        yield return new WaitForSeconds(1f);
        animPointer.ResetTrigger("tFadeOut");
        Restart();
        TutorialPhase = TutorialPhases.DragDemo;
    }

    private IEnumerator DragLesson()
    {
        Pointer.position = F3Start!.transform.position;
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        var item = F3Start.transform.childCount > 0 ? F3Start.transform.GetChild(0) : null;
        if (item?.GetComponent<SpriteRenderer>() is { } r)
        {
            r.sortingLayerName = "UI";
            r.sortingOrder = -1;
        }
        yield return new WaitForSeconds(2f);
        animPointer.SetTrigger("tDrag");
        animPointer.ResetTrigger("tStart");
        float t = 0f;
        do
        {
            t += Time.deltaTime;
            Pointer.position = Mathf.Lerp(F3Start.transform.position, F3End!.transform.position, t);
            if (item) item!.position = Pointer.position;
            yield return WaitForEndOfFrame.Instance;
        } while (t < 1.1f);
        animPointer.ResetTrigger("tDrag");
        animPointer.SetTrigger("tRelease");
        var p = item?.localPosition ?? Vector3.Zero;
        t = 0f;
        yield return new WaitForSeconds(0.5f);
        while (t < 1.1f)
        {
            t += 2f * Time.deltaTime;
            if (item) item!.localPosition = Mathf.Lerp(p, Vector3.Zero, t);
            yield return WaitForEndOfFrame.Instance;
        }
        animPointer.ResetTrigger("tRelease");
        yield return new WaitForSeconds(0.5f);
        TutorialPhase = TutorialPhases.WaitingForDrag;
        yield return IdleWait(TutorialPhases.Placed, () => ct1 is not null && ct1.bDrag);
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

    private IEnumerator HintLesson()
    {
        Pointer.position = F4Start!.transform.position;
        Pointer.localScale = new Vector3(-1, 1, 1);
        yield return new WaitForSeconds(2f);
        animPointer!.SetTrigger("tStart");
        if (btnHints is not null) btnHints.interactable = true;
        TutorialPhase = TutorialPhases.WaitingForHint;
        while (TutorialPhase == TutorialPhases.WaitingForHint) yield return null;
        animPointer.ResetTrigger("tStart");
        animPointer.SetTrigger("tFadeOut");
        TutorialPhase = TutorialPhases.HintShown;
        yield return new WaitForSeconds(1f);
        animPointer.ResetTrigger("tFadeOut");
    }
}
