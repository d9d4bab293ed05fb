/*
 * Turns pointer input on one item into a finished task or a return home. Clicks either run a tap
 * action or, for draggable types, start a carry through ClickToPlace; Update then feeds that carry
 * into the same OnDrag and OnEndDrag a real drag uses. bDrag marks a hold of either kind and must
 * be true for those two to act. A drop ends in SnapToPosition, FadeOutSprite or MoveBack, which
 * run as coroutines over several frames, so flags such as bTaskCompleted, bFading and bMovingBack
 * keep new input out meanwhile.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// One task of a room: tapped, dragged onto its place or into the bin, or cleaned by a tool.
/// Every accepted task is reported exactly once with "TaskCompleted" to the main camera's object.
/// </summary>
public partial class Item : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>An item animation is running (glide, rotation, fade, settling).</summary>
    public static bool bCleaning;
    /// <summary>Largest world y a dragged item may reach.</summary>
    public static float TopBorder;
    /// <summary>Smallest world x a dragged item may reach.</summary>
    public static float LeftBorder;

    /// <summary>
    /// Raised when the task is accepted, before its animation ends. A bin drop or a tool stroke
    /// does not raise it; bFading blocks a new drag there.
    /// </summary>
    public bool bTaskCompleted;
    public ItemActionType itemActionType = ItemActionType.rotate;
    public float startRotation;
    public float endRotation;
    public float endScaleFactor = 1f;
    public bool bDrag;
    /// <summary>
    /// World position MoveBack glides to. Picking the item up does not update it.
    /// </summary>
    public Vector3 StartPosition;
    /// <summary>
    /// The item's own place, free only while it has no children. DropOnAnchor overwrites it when an
    /// alternative place accepts the item.
    /// </summary>
    public Transform? EndPosition;
    /// <summary>
    /// A drop counts only when strictly closer than this. PlaceOutline starts hinting within twice
    /// the distance, 2.26 at the default.
    /// </summary>
    public float SnapItemOffset = 1.13f;
    public float x;
    public float y;
    public Vector3 diffPos;
    public int sortingOrder;
    /// <summary>
    /// Name of an object that must exist before the item may go on its own place; empty means no
    /// such condition. Alternative places do not check it.
    /// </summary>
    public string itemHolder = "";
    public bool destroyWithItemHolder;
    /// <summary>
    /// Names required before a tap works: for changeSprite they must be in ContainingItemsList, for
    /// eraseSprite they must be children of this item.
    /// </summary>
    public string DepnedentItemsList = "";
    /// <summary>
    /// Names of items placed in this one, each followed by ";", as in "cup;plate;". ChangeSprite
    /// searches for the name with its ";", so the closing one matters too.
    /// </summary>
    public string ContainingItemsList = "";
    public Transform[] alternativeEndPositions = [];
    /// <summary>
    /// Template names matched by index to alternativeEndPositions.
    /// </summary>
    public string alternativePrefabsName = "";
    public string selectedAltPrefabName = "";
    public bool bMovingBack;
    public bool bRotated;

    // A disposed item keeps its collider while it fades; these keep its task from being reported twice.
    private bool bFading;
    private bool bReported;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        // The flag is static and would otherwise carry over from an animation cut short earlier.
        bCleaning = false;
        if (Renderer is { } r) sortingOrder = r.sortingOrder;
    }

    protected override void Update()
    {
        // Runs before the rest because it clears bDrag and forgets the carry: the outline then
        // hides and ClickToPlace.Next answers None in this same frame.
        if (DragTimeOut.Ends(this, ref bDrag)) StartCoroutine(nameof(MoveBack));
        if (bDrag && !bTaskCompleted) (outline ??= new PlaceOutline()).Update(this, held: true);
        else outline?.Update(this, held: false);
        switch (ClickToPlace.Next(this))
        {
            case ClickToPlace.Step.Follow:
                OnDrag(ClickToPlace.NoPress);
                break;
            case ClickToPlace.Step.Drop:
                // One last move brings the item to the pointer, since OnEndDrag measures the drop
                // from the item's position.
                OnDrag(ClickToPlace.NoPress);
                OnEndDrag(ClickToPlace.NoPress);
                break;
            case ClickToPlace.Step.PutBack:
                PutBack();
                break;
        }
    }

    private PlaceOutline? outline;

    /// <summary>
    /// The outline's sprites sit on their own objects and would stay visible after the item is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => outline?.Update(this, held: false);

    private bool Carriable => itemActionType is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose;

    /// <summary>A carried item goes back to where it was picked up, as a missed drop does but without the error sound.</summary>
    private void PutBack()
    {
        if (!bDrag) return;
        bDrag = false;
        StartCoroutine(nameof(MoveBack));
    }

    private static bool TutorialRunning => Tutorial.bTutorial && GameData.TutorialShown == 0;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (bTaskCompleted || RoomScene.bPause || CleaningTool.activeToolNo > 0 || MenuManager.activeMenu != "") return;
        // OnBeginDrag may refuse without saying so, so the callback returns bDrag to tell
        // TryPickUp whether the hold really began.
        if (Carriable)
        {
            // Items that are dragged can also be carried: a click picks them up.
            if (!bDrag) ClickToPlace.TryPickUp(this, eventData, () => { OnBeginDrag(eventData); return bDrag; });
            return;
        }
        if (TutorialRunning)
        {
            var tut = Tutorial.Instance;
            // During the tutorial the only tap that acts is on the changeSprite item named like
            // the first child of F2Start, in the WaitingForTap phase. Other taps that get this far
            // are swallowed.
            if (Tutorial.TutorialPhase == TutorialPhases.WaitingForTap && itemActionType == ItemActionType.changeSprite && tut is not null
                && tut.F2Start is { } f2 && f2.transform.childCount > 0 && f2.transform.GetChild(0).name == name)
            {
                Tutorial.TutorialPhase = TutorialPhases.Tapped;
                ChangeSprite();
                SoundManager.Instance?.Play_ToolClick();
            }
            return;
        }
        if (GameData.bOutOfTime) return;
        switch (itemActionType)
        {
            case ItemActionType.rotate:
                Rotate();
                SoundManager.Instance?.Play_ToolClick();
                break;
            case ItemActionType.changeSprite:
                ChangeSprite();
                break;
            case ItemActionType.eraseSprite:
                EraseSprite();
                break;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (bTaskCompleted || bMovingBack || bFading || GameData.bOutOfTime || RoomScene.bPause
            || CleaningTool.activeToolNo > 0 || MenuManager.activeMenu != "") return;
        if (TutorialRunning)
        {
            // The tutorial lets a drag begin only in its WaitingForDrag phase, and only for the
            // item named like the single child of F3Start.
            var f3 = Tutorial.Instance?.F3Start;
            if (Tutorial.TutorialPhase != TutorialPhases.WaitingForDrag || f3 is null || f3.transform.childCount != 1 || f3.transform.GetChild(0).name != name) return;
        }
        SoundManager.Instance?.Play_ToolClick();
        if (itemActionType is not (ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose)) return;
        bCleaning = false;
        bDrag = true;
        var pointer = PointerWorld(Input.mousePosition.X, Input.mousePosition.Y);
        // Keeps the grip point: an item at x 2 grabbed at 1.5 stays 0.5 to the right of the
        // pointer instead of jumping to it.
        diffPos = transform.position - pointer;
        diffPos.Z = 0;
        if (Renderer is { } r)
        {
            r.sortingOrder = 10;
            r.sortingLayerName = "MOVE";
        }
        SetGlow();
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Drag events can still arrive after OnBeginDrag refused, so bDrag decides whether they
        // move anything.
        if (bTaskCompleted || GameData.bOutOfTime || !bDrag) return;
        x = Input.mousePosition.X;
        y = Input.mousePosition.Y;
        var p = PointerWorld(x, y) + diffPos;
        // Only the left and top edges are limited: with LeftBorder at -5, a target x of -6.2
        // becomes -5.
        p.X = MathF.Max(p.X, LeftBorder);
        p.Y = MathF.Min(p.Y, TopBorder);
        transform.position = new Vector3(p.X, p.Y, 0);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Once time is out the drop is ignored and bDrag stays set, which lets the time-out check
        // in Update send the item back.
        if (bTaskCompleted || GameData.bOutOfTime || !bDrag) return;
        bDrag = false;
        outline?.Update(this, held: false);
        switch (itemActionType)
        {
            case ItemActionType.dispose:
                DropOnTrash();
                break;
            case ItemActionType.move:
            case ItemActionType.moveAndChangeSprite:
                DropOnAnchor();
                break;
        }
    }

    private void DropOnTrash()
    {
        var p = transform.position;
        // Any collider on the Trash layer within 0.5 units of the item's centre accepts it.
        var hits = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), 0.5f, LayerMask.GetMask("Trash"));
        if (hits.Length > 0)
        {
            StartCoroutine(FadeOutSprite(0f, 0.2f));
            return;
        }
        SoundManager.Instance?.Play_Error();
        StartCoroutine(nameof(MoveBack));
    }

    private void DropOnAnchor()
    {
        // The item's own place is tried first. If it is in range but its holder is missing, the
        // item goes back without trying the alternatives.
        if (EndPosition is not null && EndPosition.childCount == 0
            && Vector3.Distance(transform.position, EndPosition.position) < SnapItemOffset)
        {
            if (itemHolder != "" && GameObject.Find(itemHolder) is null)
            {
                SoundManager.Instance?.Play_Error();
                StartCoroutine(nameof(MoveBack));
                return;
            }
            StartCoroutine(nameof(SnapToPosition));
            Tutorial.DragLessonItemPlaced();
            return;
        }
        var prefabs = ItemNames.SplitList(alternativePrefabsName);
        // The first free place in range wins, not the nearest: with places at distances 1.0 and
        // 0.4 in that order and the default offset, the one at 1.0 is taken.
        for (int i = 0; i < alternativeEndPositions.Length; i++)
        {
            var alt = alternativeEndPositions[i];
            if (alt is null || alt.childCount != 0 || Vector3.Distance(transform.position, alt.position) >= SnapItemOffset) continue;
            EndPosition = alt;
            // With three places and two names the third gets "", and PlaceReplacement falls back
            // to the name derived from the item's own.
            selectedAltPrefabName = i < prefabs.Length ? prefabs[i] : "";
            StartCoroutine(nameof(SnapToPosition));
            return;
        }
        SoundManager.Instance?.Play_Error();
        StartCoroutine(nameof(MoveBack));
    }

    private static Vector3 PointerWorld(float sx, float sy) =>
        Camera.main!.ScreenToWorldPoint(new Vector3(sx, sy, 100f));

    private IEnumerator SnapToPosition()
    {
        // Raised before the first wait, so no click or drag can take the item during the glide.
        bCleaning = true;
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        ApplyLastTaskRule();
        yield return WaitForEndOfFrame.Instance;
        var end = EndPosition!;
        yield return Glide.To(transform, () => end.position);
        // Reported after the glide, so the position sent is the place itself, and before
        // placement, which may destroy this item.
        ReportTask();
        if (itemActionType == ItemActionType.moveAndChangeSprite)
        {
            PlaceReplacement(end);
            yield break;
        }
        PlaceSelf(end);
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
    }

    private void PlaceReplacement(Transform end)
    {
        var templateName = selectedAltPrefabName != "" ? selectedAltPrefabName : ItemNames.AfterName(name);
        var clone = LoadItemClone(templateName);
        // Resets the place's scale so that it does not multiply into the clone's local scale set
        // below.
        end.localScale = Vector3.One;
        clone.transform.SetParent(end, worldPositionStays: false);
        clone.transform.localPosition = Vector3.Zero;
        clone.transform.localScale = transform.localScale * endScaleFactor;
        clone.transform.Rotate(0, 0, endRotation);
        DisableInput(clone);
        RecordInHolder(clone.transform);
        if (Renderer is { } r) r.enabled = false;
        // Done here because SnapToPosition stops after this call and skips its own closing steps.
        bCleaning = false;
        ReleaseGlow();
        Destroy(gameObject);
    }

    private void PlaceSelf(Transform end)
    {
        end.localScale = Vector3.One;
        transform.SetParent(end, worldPositionStays: false);
        transform.localPosition = Vector3.Zero;
        if (Renderer is { } r)
        {
            r.sortingOrder = sortingOrder;
            r.sortingLayerName = "Default";
        }
        transform.rotation = Angles.FromZDegrees(endRotation);
        transform.localScale *= endScaleFactor;
        DisableInput(gameObject);
        RecordInHolder(transform);
    }

    /// <summary>Puts the placed object (the item or its replacement) into the holder's bookkeeping.</summary>
    private void RecordInHolder(Transform placed)
    {
        // With no holder named or found, the item stays where it was placed and nothing is
        // recorded.
        if (itemHolder == "" || GameObject.Find(itemHolder) is not { } holder) return;
        // Becoming the holder's child makes the placed object go when the holder is destroyed;
        // keeping the world position avoids a visible jump.
        if (destroyWithItemHolder) placed.SetParent(holder.transform, worldPositionStays: true);
        if (holder.GetComponent<Item>() is { } holderItem)
            holderItem.ContainingItemsList += ItemNames.AfterName(name) + ";";
    }

    private IEnumerator MoveBack()
    {
        // One glide home at a time. Until it ends, bMovingBack also stops OnBeginDrag from
        // grabbing the item midway.
        if (bMovingBack) yield break;
        bMovingBack = true;
        yield return WaitForEndOfFrame.Instance;
        ReleaseGlow();
        yield return Glide.To(transform, () => StartPosition);
        // Restored only after the glide, so the item stays on the raised layer all the way home.
        if (Renderer is { } r)
        {
            r.sortingOrder = sortingOrder;
            r.sortingLayerName = "Default";
        }
        bMovingBack = false;
    }

    internal static GameObject LoadItemClone(string templateName)
    {
        var path = ItemNames.TemplatePath(RoomScene.selectedRoom, templateName);
        // A missing template throws, so callers can use the clone without a null check.
        var template = Resources.Load<GameObject>(path) ?? throw new ResourceNotFoundException(path);
        return Instantiate(template);
    }

    internal static void DisableInput(GameObject go)
    {
        if (go.GetComponent<Collider2D>() is { } c) c.enabled = false;
        if (go.GetComponent<Item>() is { } i) i.enabled = false;
    }
}
