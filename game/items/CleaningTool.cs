/*
 * Runs one draggable tool as a small state machine spread over pointer handlers, Update and
 * coroutines. A drag, or a click handled through ClickToPlace, enters at OnBeginDrag, which claims
 * the static activeToolNo so that no second tool can be picked up. OnEndDrag then looks for
 * colliders near the tool and starts CleanAndMoveBack on a hit or MoveBack on a miss. Both
 * coroutines end in FlyBack, which alone gives the claim back after a flight, so a new way of
 * ending a drag must reach it too. Start has to run first, because the flights rely on the slot
 * position and parent it records.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// A duster, brush or sponge in its slot: dragged over its dirt it flies there, plays its
/// cleaning animation, fades the dirt and flies back; used up once its dirt is gone.
/// </summary>
public class CleaningTool : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Slot (1..3) of the tool being dragged or flying; 0 when none.</summary>
    public static int activeToolNo;
    /// <summary>A tool is on its cleaning flight.</summary>
    public static bool bCleaning;

    public ToolType toolType = ToolType.none;
    public Vector3 StartPosition;
    /// <summary>
    /// Set in OnEndDrag when this slot's count in RoomScene.ToolActionsLeft reaches zero; from then
    /// on OnBeginDrag refuses the tool.
    /// </summary>
    public bool bIskoriscen;
    public bool bDrag;
    public Transform? StartParent;
    public Transform? ActiveToolParent;
    public RectTransform? recTransform;
    public float x;
    public float y;
    /// <summary>
    /// World offset from pointer to tool at pick-up, so the tool keeps its distance instead of
    /// jumping under the pointer. Its Z is zeroed, which leaves the tool at the depth PointerWorld
    /// returns.
    /// </summary>
    public Vector3 diffPos;
    /// <summary>
    /// Counts from 1, since 0 in activeToolNo means none: tool 2 uses ToolActionsLeft[1] and the
    /// layer "Tool2Interact".
    /// </summary>
    public int ToolNo;
    public bool bMovingBack;

    /// <summary>
    /// Five additions give 0.99999994, just under 1, so the loop in CleanAndMoveBack makes a sixth
    /// pass.
    /// </summary>
    private const float OutStep = 0.19999999f;

    /// <summary>The tools of a room, by slot.</summary>
    public static ToolType[] ReturnRoomTools(int room) =>
        room is >= 1 and <= 8
            ? [ToolType.duster, ToolType.brush, ToolType.sponge]
            : [ToolType.none, ToolType.none, ToolType.none];

    protected override void Start()
    {
        bCleaning = false;
        bDrag = false;
        activeToolNo = 0;
        recTransform = transform as RectTransform;
        if (recTransform is not null)
        {
            if (toolType is ToolType.duster or ToolType.sponge or ToolType.brush) recTransform.anchoredPosition = Vector2.Zero;
            else if (toolType == ToolType.broom) recTransform.anchoredPosition = new Vector2(48, 69);
        }
        // Read after the anchored position is set above, so flights return to the tool's resting
        // place and not to where the scene first had it.
        StartPosition = transform.position;
        StartParent = transform.parent;
        ActiveToolParent = GameObject.Find("ActiveTool")?.transform;
    }

    protected override void Update()
    {
        if (DragTimeOut.Ends(this, ref bDrag)) StartCoroutine(nameof(MoveBack));
        switch (ClickToPlace.Next(this))
        {
            case ClickToPlace.Step.Follow:
                FollowPointer();
                break;
            case ClickToPlace.Step.Drop:
                // OnEndDrag takes the pointer from Input and does not read its event data, so a
                // click can end in the same code as a drag.
                OnEndDrag(ClickToPlace.NoPress);
                break;
            case ClickToPlace.Step.PutBack:
                PutBack();
                break;
        }
    }

    /// <summary>A click picks the tool up as a drag's start would; the next click uses it where it is.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (bDrag || RoomScene.bPause || MenuManager.activeMenu != "") return;
        // OnBeginDrag can refuse without a sign, so the callback returns bDrag to report whether
        // the tool was really taken.
        ClickToPlace.TryPickUp(this, eventData, () => { OnBeginDrag(eventData); return bDrag; });
    }

    private void PutBack()
    {
        if (!bDrag) return;
        bDrag = false;
        transform.localScale = Vector3.One;
        StartCoroutine(nameof(MoveBack));
    }

    private static bool TutorialRunning => Tutorial.bTutorial && GameData.TutorialShown == 0;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (GameData.bOutOfTime) return;
        bCleaning = false;
        // While the tutorial runs, only tool 1 can be lifted, and only in the phase that waits for
        // cleaning.
        if (TutorialRunning && !(Tutorial.TutorialPhase == TutorialPhases.WaitingForCleaning && ToolNo == 1)) return;
        if (bIskoriscen || bDrag || activeToolNo != 0) return;
        SoundManager.Instance?.Play_ToolClick();
        bDrag = true;
        diffPos = transform.position - PointerWorld();
        diffPos.Z = 0;
        // Leaving the slot takes the tool out from under the slot's Mask, which clips its
        // children; the world position is kept, so nothing jumps.
        transform.SetParent(ActiveToolParent, worldPositionStays: true);
        activeToolNo = ToolNo;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (bIskoriscen || !bDrag || activeToolNo != ToolNo) return;
        FollowPointer();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (GameData.bOutOfTime)
        {
            StartCoroutine(nameof(MoveBack));
            return;
        }
        if (bIskoriscen || !bDrag || activeToolNo != ToolNo) return;
        // Moves the tool to the release point first, because the overlap test below is centred on
        // the tool.
        FollowPointer();
        transform.localScale = Vector3.One;
        bDrag = false;
        var p = transform.position;
        var hits = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), 0.5f, LayerMask.GetMask("Tool" + ToolNo + "Interact"));
        if (hits.Length == 0)
        {
            SoundManager.Instance?.Play_Error();
            StartCoroutine(nameof(MoveBack));
            return;
        }
        // Each collider hit fades and uses up one action: with two left, a drop touching two
        // brings the count to 0 and marks the tool as used up. The flight goes only to the last
        // hit.
        foreach (var hit in hits)
        {
            hit.gameObject.SendMessage(nameof(Item.FadeOut_CleaningTool));
            RoomScene.ToolActionsLeft[ToolNo - 1] -= 1;
            if (RoomScene.ToolActionsLeft[ToolNo - 1] <= 0) bIskoriscen = true;
        }
        var anim = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animator>() : null;
        var target = hits[^1].transform.position;
        switch (toolType)
        {
            case ToolType.duster:
                anim?.SetTrigger("tDusterClean");
                target += new Vector3(-0.2f, 0, 0);
                break;
            case ToolType.sponge:
                anim?.SetTrigger("tUpDownClean");
                break;
            case ToolType.brush:
                anim?.SetTrigger("tLeftRightClean");
                target += new Vector3(0, 0.3f, 0);
                break;
        }
        StartCoroutine(nameof(CleanAndMoveBack), target);
        if (TutorialRunning && Tutorial.TutorialPhase == TutorialPhases.WaitingForCleaning) Tutorial.TutorialPhase = TutorialPhases.Cleaned;
    }

    /// <summary>Sends the tool back to its slot (the tutorial uses it after its demonstration).</summary>
    public void StartMoveBack() => StartCoroutine(nameof(MoveBack));

    private void FollowPointer()
    {
        x = Input.mousePosition.X;
        y = Input.mousePosition.Y;
        transform.position = PointerWorld() + diffPos;
    }

    private Vector3 PointerWorld() => Camera.main!.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 100f));

    private IEnumerator CleanAndMoveBack(Vector3 target)
    {
        RoomScene.bTaskAnim = true;
        bCleaning = true;
        float t = 0f;
        while (t < 1f)
        {
            t += OutStep;
            // Starts from the current position each time, so the gap shrinks by a growing share:
            // 0.8 of it is left after the first pass, then 0.48, 0.192, 0.038 and practically
            // nothing.
            transform.position = Mathf.Lerp(transform.position, target, t);
            yield return new WaitForSeconds(0.02f);
        }
        // These waits let the trigger set in OnEndDrag take effect before the state's length is
        // read; without an Animator the next wait is zero.
        yield return new WaitForSeconds(0.1f);
        yield return WaitForEndOfFrame.Instance;
        var anim = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animator>() : null;
        yield return new WaitForSeconds(anim?.GetCurrentAnimatorStateInfo(0).length ?? 0f);
        transform.SetParent(StartParent, worldPositionStays: true);
        // The tool is under the slot's mask again but still far from it, so clipping must stay off
        // until FlyBack lands it.
        SetSlotClipping(false);
        yield return WaitForEndOfFrame.Instance;
        yield return FlyBack();
        if (bIskoriscen) ShowInactiveMark();
        yield return new WaitForSeconds(0.5f);
        // Cleared half a second after landing, later than activeToolNo; a pick-up in between
        // clears it sooner.
        bCleaning = false;
    }

    private IEnumerator MoveBack()
    {
        yield return WaitForEndOfFrame.Instance;
        // Several callers may start this coroutine for one return; the first to get here flies and
        // the others stop.
        if (bMovingBack) yield break;
        bMovingBack = true;
        transform.SetParent(StartParent, worldPositionStays: true);
        SetSlotClipping(false);
        yield return WaitForEndOfFrame.Instance;
        yield return FlyBack();
        bMovingBack = false;
    }

    /// <summary>Ten-step glide into the slot, then the slot clips again and the tool is free.</summary>
    private IEnumerator FlyBack()
    {
        yield return Glide.To(transform, () => StartPosition);
        SetSlotClipping(true);
        activeToolNo = 0;
    }

    /// <summary>The slot's mask and image are switched off while the tool flies, so it is not clipped.</summary>
    private void SetSlotClipping(bool on)
    {
        if (StartParent is null) return;
        if (StartParent.GetComponent<Mask>() is { } mask) mask.enabled = on;
        if (StartParent.GetComponent<Image>() is { } image) image.enabled = on;
    }

    private void ShowInactiveMark()
    {
        // The mark is looked up beside the slot, under the slot's parent; if any link is missing,
        // nothing is shown.
        var slotParent = StartParent?.parent;
        if (slotParent?.Find("toolInactive")?.GetComponent<Image>() is { } img)
        {
            img.gameObject.SetActive(true);
            img.enabled = true;
        }
    }
}
