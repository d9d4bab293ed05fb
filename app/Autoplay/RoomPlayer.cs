/*
 * Drives one room to its end by reading the game's state afresh on each pass of a loop and
 * answering with pointer input. Play first deals with what stands in the way (adverts, end and
 * time-out pop-ups, a pause), and then, on a quiet frame, asks TutorialStep or NextTask for a
 * step. Those two return a routine, or null when nothing can be done now. Routines yield other
 * routines, so Play needs a runner that steps nested enumerators, as NestedRoutine does. The marks
 * for one-time actions last as long as the object, so a room that should see them again needs a
 * new player.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.App.Autoplay;

/// <summary>
/// Plays one room as a player would: fills containers before closing them, drops rubbish on
/// the bin, taps what is tapped, strokes each tool over its dirt, follows the tutorial's
/// lessons, closes adverts, and stops once the level's end pop-up is up.
/// </summary>
internal sealed class RoomPlayer(BotHands hands, BotOptions options)
{
    private static IAdScreen Adverts => AdPlatform.Current.Screen;

    /// <summary>
    /// TapHint sets this for the tutorial's hint lesson too, so NextTask does not spend a second
    /// hint after it.
    /// </summary>
    public bool UsedHint { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>
    /// Play asks for a task only while this holds, so no new drag begins during cleaning, with a
    /// tool active or under an open menu.
    /// </summary>
    private static bool Quiet =>
        !Item.bCleaning && CleaningTool.activeToolNo == 0 && !CleaningTool.bCleaning && MenuManager.activeMenu == "";

    /// <summary>
    /// Without the first test, a room whose tasks are not counted yet would read 0 &gt;= 0 and pass
    /// for finished.
    /// </summary>
    private static bool LevelOver => GameData.TotalTasks > 0 && GameData.CompletedTasks >= GameData.TotalTasks;

    public IEnumerator Play()
    {
        // Until does not throw when its 600 frames run out; the loop then starts whether or not
        // the room scene has come up.
        yield return BotHands.Until(() => Camera.main?.GetComponent<RoomScene>() is not null, 600);
        int idleFrames = 0;
        // A branch that has waited goes back to the top, since the state it was chosen from may no
        // longer hold.
        while (true)
        {
            if (Adverts.IsShowingFullScreen) { yield return CloseAdvert(); continue; }
            // Tested ahead of bOutOfTime, so a finished room with its end pop-up showing counts as
            // won even if the clock has run out as well.
            if (IsEndShown())
            {
                World.Current.Log.Write($"bot: room {RoomScene.selectedRoom} won");
                yield break;
            }
            // With neither pop-up up, or with an offer the options decline, control falls through
            // to the checks below until PopUpLevelFailed appears.
            if (GameData.bOutOfTime)
            {
                if (PopUpShown("PopUpWatchVideoForTime") is { } offer && options.WatchVideoForTime)
                {
                    World.Current.Log.Write("bot: the extra-time offer is up; watching the video");
                    if (options.ShowEveryScreen)
                    {
                        // The offer is read before it is taken.
                        yield return BotHands.Until(() => !BlockAllUp(), 120);
                        yield return BotHands.Frames(30);
                    }
                    yield return TapButton(offer, "ButtonWatchVideo");
                    yield return BotHands.Frames(30);
                    continue;
                }
                if (PopUpShown("PopUpLevelFailed") is not null)
                {
                    World.Current.Log.Write($"bot: time ran out in room {RoomScene.selectedRoom}; the level-failed pop-up is up");
                    yield break;
                }
            }
            if (PopUpShown("PopUpPause") is { } paused && !BlockAllUp())
            {
                yield return BotHands.Frames(60);
                yield return TapButton(paused, "ButtonResume");
                // If the pause has not lifted after 300 frames, the next pass finds the pop-up
                // still there and taps again.
                yield return BotHands.Until(() => !RoomScene.bPause, 300);
                continue;
            }
            bool tutorial = Tutorial.bTutorial && GameData.TutorialShown == 0;
            // The tutorial is exempt, so its lessons are answered even by an idling bot. The
            // advert, end and time-out checks above still run on each idle frame.
            if (options.IdleUntilTimeOut && !tutorial)
            {
                // Idling: only the countdown ends the room, so there is no stall limit here.
                yield return null;
                continue;
            }
            if (RoomScene.bPause || LevelOver || !Quiet || BlockAllUp())
            {
                yield return null;
                // Counting from 0 with the default limit of 3600, the 3601st halted pass in a row
                // throws.
                if (++idleFrames > options.MaxStallFrames) throw new BotStuckException("the room stayed halted");
                continue;
            }
            idleFrames = 0;
            // The two phases form one pattern, so the conditions around it apply to both. Once the
            // phase is remembered, the next pass skips this wait and answers the lesson.
            if (tutorial && options.ShowEveryScreen && Tutorial.TutorialPhase is TutorialPhases.WaitingForTap or TutorialPhases.WaitingForHint && lingeredPhase != Tutorial.TutorialPhase)
            {
                // The hand shows what to do; a player watches it a moment first.
                lingeredPhase = Tutorial.TutorialPhase;
                yield return BotHands.Frames(60);
                continue;
            }
            // Building a step presses nothing yet, because Tap and Drag are iterators that run
            // only when yielded below. Their screen points are worked out here, though, so a step
            // must be run at once and not kept for later.
            var step = tutorial ? TutorialStep() : NextTask();
            if (step is null)
            {
                yield return null;
                if (++idleFrames > options.MaxStallFrames) throw new BotStuckException("no task the bot can do");
                continue;
            }
            yield return step;
            yield return BotHands.Frames(3);
        }
    }

    private bool openedMenu;
    private int lingeredPhase;

    /// <summary>Opens the option menu once and lets it hide itself.</summary>
    private IEnumerator OpenOptionMenu(GameObject menu)
    {
        // Set before the tap, so a tap that misses is not repeated.
        openedMenu = true;
        yield return hands.Tap(ScreenOf.Ui(menu));
        yield return BotHands.Frames(40);
    }

    /// <summary>Pauses once in every bot game, so the pause path runs; the main loop resumes.</summary>
    private IEnumerator PauseOnce()
    {
        // The pause button waits for the task effects to end, so the bot waits too.
        yield return BotHands.Until(() => !RoomScene.bTaskAnim, 300);
        // Set even when ButtonPause is not found; otherwise NextTask would choose the pause on
        // each later pass and never get to a task.
        Paused = true;
        if (GameObject.Find("ButtonPause") is { } pause) yield return hands.Tap(ScreenOf.Ui(pause));
        yield return BotHands.Frames(30);
    }

    /// <summary>
    /// Gives the answer to the current lesson, or null when its object is not there or the phase
    /// asks for nothing; Play then waits a frame and asks again.
    /// </summary>
    private IEnumerator? TutorialStep()
    {
        var tut = Tutorial.Instance;
        if (tut is null) return null;
        switch (Tutorial.TutorialPhase)
        {
            case TutorialPhases.WaitingForCleaning:
                var dirt = Items().FirstOrDefault(i => i.itemActionType == ItemActionType.clean && i.gameObject.layer == LayerMask.NameToLayer("Tool1Interact"));
                return dirt is null ? null : StrokeTool(1, dirt);
            case TutorialPhases.WaitingForTap:
                // A null F2Start makes the comparison false, so GetChild(0) is reached only when
                // there is a child.
                var tapItem = tut.F2Start?.transform.childCount > 0 ? tut.F2Start.transform.GetChild(0).GetComponent<Item>() : null;
                return tapItem is null ? null : hands.Tap(ScreenOf.Object(tapItem.gameObject));
            case TutorialPhases.WaitingForDrag:
                var dragItem = tut.F3Start?.transform.childCount == 1 ? tut.F3Start.transform.GetChild(0).GetComponent<Item>() : null;
                return dragItem?.EndPosition is null ? null : DragItemTo(dragItem, dragItem.EndPosition.position);
            case TutorialPhases.WaitingForHint:
                return GameObject.Find("HintsButton") is { } hint ? TapHint(hint) : null;
            default:
                return null;
        }
    }

    private IEnumerator TapHint(GameObject hint)
    {
        UsedHint = true;
        yield return hands.Tap(ScreenOf.Ui(hint));
    }

    /// <summary>
    /// One-time actions go ahead of tasks: the pause from 2 completed tasks, the menu from 4, the
    /// hint once its button is found and TimeLeft is above 10. With 4 tasks completed and all three
    /// still due, this call returns the pause, and later passes return the menu and then the hint.
    /// </summary>
    private IEnumerator? NextTask()
    {
        var items = Items().ToList();
        if (!Paused && options.PauseOnce && GameData.CompletedTasks >= 2) return PauseOnce();
        if (!openedMenu && GameData.CompletedTasks >= 4 && GameObject.Find("ButtonMenu") is { } menu) return OpenOptionMenu(menu);
        if (!UsedHint && options.HintOnce && GameObject.Find("HintsButton") is { } hint && GameData.TimeLeft > 10) return TapHint(hint);
        // OrderBy is stable, so items of equal priority keep the order they were found in. An item
        // that gives no step now is tried again on a later pass.
        foreach (var item in items.OrderBy(Priority))
        {
            var step = TryTask(item);
            if (step is not null) return step;
        }
        return null;
    }

    /// <summary>Loose things first, containers last, so they are full when tapped.</summary>
    private static int Priority(Item i) => i.itemActionType switch
    {
        ItemActionType.move or ItemActionType.moveAndChangeSprite => i.itemHolder != "" ? 0 : 1,
        ItemActionType.dispose => 2,
        ItemActionType.rotate => 3,
        ItemActionType.clean => 4,
        _ => 5,
    };

    /// <summary>Whether a press at the item's place would reach the item (nothing drawn over it takes it).</summary>
    private static bool Reachable(GameObject go)
    {
        // With no event system or no hit, top stays null and the item counts as out of reach. A
        // hit on a child of the item counts as the item.
        var hits = EventSystem.current?.RaycastAll(ScreenOf.Object(go));
        var top = hits is { Count: > 0 } ? hits[0].gameObject : null;
        return top is not null && (top == go || top.transform.IsChildOf(go.transform));
    }

    private IEnumerator? TryTask(Item item)
    {
        if (!ScreenOf.OnScreen(ScreenOf.Object(item.gameObject)) || !Reachable(item.gameObject)) return null;
        switch (item.itemActionType)
        {
            case ItemActionType.rotate:
                return hands.Tap(ScreenOf.Object(item.gameObject));
            // The container is tapped once each needed name is among its contents. The added ";"
            // keeps "Cup" from matching "Cupboard;". With no names needed, All is true and the tap
            // comes at once.
            case ItemActionType.changeSprite:
                return ItemNames.SplitList(item.DepnedentItemsList).All(n => item.ContainingItemsList.Contains(n + ";", StringComparison.Ordinal))
                    ? hands.Tap(ScreenOf.Object(item.gameObject)) : null;
            case ItemActionType.eraseSprite:
                return ItemNames.SplitList(item.DepnedentItemsList).All(n => item.transform.Find(n) is not null)
                    ? hands.Tap(ScreenOf.Object(item.gameObject)) : null;
            case ItemActionType.dispose:
                return GameObject.Find("Trash") is { } bin ? DragItemTo(item, bin.transform.position) : null;
            case ItemActionType.move:
            case ItemActionType.moveAndChangeSprite:
                var target = FreeTarget(item);
                return target is null ? null : DragItemTo(item, target.position);
            // The layer tells which tool is needed: for an item on Tool2Interact, k = 1 fails, k =
            // 2 matches, and StrokeTool looks under Tool02Mask.
            case ItemActionType.clean:
                for (int k = 1; k <= 3; k++)
                    if (item.gameObject.layer == LayerMask.NameToLayer("Tool" + k + "Interact")) return StrokeTool(k, item);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// A place is free while it has no children. The item's own end is preferred, then the
    /// alternatives in list order; null makes the item wait for a later pass.
    /// </summary>
    private static Transform? FreeTarget(Item item)
    {
        if (item.EndPosition is { childCount: 0 } end) return end;
        return item.alternativeEndPositions.FirstOrDefault(a => a is not null && a.childCount == 0);
    }

    /// <summary>
    /// Start and target are fixed when the step is built, but the lambda is read after the grab, so
    /// Drag can correct for any shift of the item as it is picked up.
    /// </summary>
    private IEnumerator DragItemTo(Item item, Vector3 world)
    {
        var go = item.gameObject;
        return hands.Drag(ScreenOf.Object(go), () => ScreenOf.Object(go), ScreenOf.World(world));
    }

    private IEnumerator? StrokeTool(int slot, Item dirt)
    {
        var tool = GameObject.Find("Tool0" + slot + "Mask")?.transform.childCount > 0
            ? GameObject.Find("Tool0" + slot + "Mask")!.transform.GetChild(0).GetComponent<CleaningTool>() : null;
        // A tool still flying back to its slot is left alone until it rests there.
        if (tool is null || tool.bIskoriscen || tool.bMovingBack || tool.transform.parent?.name != "Tool0" + slot + "Mask") return null;
        var go = tool.gameObject;
        // The press goes to the centre of the tool's rectangle, while steering follows its
        // transform position. Drag measures the gap between pointer and transform, so it is the
        // transform that lands on the dirt.
        return hands.Drag(ScreenOf.Ui(go), () => ScreenOf.Object(go), ScreenOf.Object(dirt.gameObject));
    }

    /// <summary>
    /// Leaving out completed items keeps a finished task from being chosen twice.
    /// </summary>
    private static IEnumerable<Item> Items() =>
        EngineObject.FindObjectsOfType<Item>().Where(i => i.enabled && !i.bTaskCompleted && !i.name.StartsWith("HLP_", StringComparison.Ordinal)
            && i.GetComponent<Collider2D>() is { enabled: true });

    private IEnumerator CloseAdvert()
    {
        // A player waits for the reward before closing a rewarded video.
        yield return BotHands.Until(() => (Adverts.CanClose && !Adverts.RewardPending) || !Adverts.IsShowingFullScreen, 60 * 60);
        // The wait may have ended because the advert went by itself, hence the second look. If it
        // ran out after 3600 frames, the tap is tried anyway, and an advert still up is met again
        // at the top of Play.
        if (Adverts.IsShowingFullScreen && Adverts.CloseButtonScreenPoint is { } p) yield return hands.Tap(p);
        yield return BotHands.Frames(5);
    }

    private IEnumerator TapButton(GameObject popUp, string buttonName)
    {
        yield return BotHands.Until(() => !BlockAllUp(), 240);
        // A button that is not found means no tap and no error; Play meets the pop-up again and
        // retries.
        var button = popUp.transform.Find(buttonName) ?? FindDeep(popUp.transform, buttonName);
        if (button is not null) yield return hands.Tap(ScreenOf.Ui(button.gameObject));
    }

    /// <summary>
    /// Searches depth first and does not test root itself. If root holds A and X, and A holds
    /// another X, the one inside A is returned, because A is searched to the bottom before its
    /// sibling is looked at.
    /// </summary>
    internal static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    internal static GameObject? PopUpShown(string name) => GameObject.Find(name);

    private static bool IsEndShown() =>
        (PopUpShown("PopUpLevelCompleted") ?? PopUpShown("PopUpWIN")) is not null && LevelOver;

    /// <summary>
    /// A missing Canvas/BlockAll or CanvasGroup reads as not blocking, so waits for it to clear end
    /// at once.
    /// </summary>
    internal static bool BlockAllUp() => GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>() is { blocksRaycasts: true };
}

/// <summary>The bot could not go on; the report says where it stopped.</summary>
internal sealed class BotStuckException(string message) : Exception(message);
