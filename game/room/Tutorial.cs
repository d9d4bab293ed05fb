using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The guided first room: a hand pointer demonstrates cleaning, tapping, dragging and the hint
/// button in turn, and waits for the player to repeat each move.
/// </summary>
public partial class Tutorial : Behaviour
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
    /// <summary>The strip that says in words what the hand shows; hidden between lessons.</summary>
    public GameObject? captionStrip;
    public Text? txtCaption;

    public const string CleanCaption = "Drag the duster over the cobweb";
    public const string TapCaption = "Tap the blanket";
    public const string DragCaption = "Drag the candle to its place";
    public const string HintCaption = "Tap the bulb for a hint";

    private const float IdleSeconds = 5f;

    /// <summary>The drag lesson's item, kept once found: it leaves its start marker when placed.</summary>
    private Item? dragItem;

    /// <summary>Every marker the lessons need is in this room; without them the tutorial cannot be played here.</summary>
    public bool HasLessons => F1Start is not null && F1End is not null && F2Start is not null && F3Start is not null
        && F3End is not null && F4Start is not null;

    /// <summary>
    /// The drag lesson's item has been dropped on its own place. Ends the lesson whatever its step,
    /// so a drop during a repeat of the demonstration cannot leave the lesson waiting for ever.
    /// </summary>
    public static void DragLessonItemPlaced()
    {
        if (TutorialPhase is TutorialPhases.Tapped or TutorialPhases.DragDemo or TutorialPhases.WaitingForDrag)
            TutorialPhase = TutorialPhases.Placed;
    }

    /// <summary>
    /// The lessons use this without a check, so animPointer must be assigned before one starts.
    /// </summary>
    private Transform Pointer => animPointer!.transform;

    protected override void Start()
    {
        Instance = this;
        animPointer?.gameObject.SetActive(true);
        if (GameData.TutorialShown == 0 || GameData.TestTutorial)
        {
            if (GameData.TestTutorial) GameData.TutorialShown = 0;
            TutorialPhase = TutorialPhases.CleaningDemo;
            StartCoroutine(nameof(TutorialProgress));
        }
        if (btnHints is not null) btnHints.interactable = false;
    }

    /// <summary>Removes the tutorial: its overlay goes, its routines stop, it is disabled.</summary>
    public void DestroyTut()
    {
        if (animPointer?.transform.parent is { } overlay) Destroy(overlay.gameObject);
        StopAllCoroutines();
        ShowCaption(null);
        enabled = false;
    }

    private void ShowCaption(string? caption)
    {
        if (txtCaption is not null) txtCaption.text = caption ?? "";
        captionStrip?.SetActive(caption is not null);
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

    private void Restart() => StartCoroutine(nameof(TutorialProgress));

    /// <summary>Waits until the player did nothing for five seconds, or the lesson's goal phase is reached.</summary>
    private IEnumerator IdleWait(int goalPhase, Func<bool> playerBusy)
    {
        // Counts only time without action: three idle seconds followed by a drag start again from
        // zero.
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
            // Lifts the counter to 6, above the limit of 5, so the loop ends at once when the goal
            // is reached. The caller then reads TutorialPhase to tell success from idling.
            if (TutorialPhase == goalPhase) idle = IdleSeconds + 1f;
        }
    }
}
