/*
 * Plays the requested rooms by working the pointer, with the whole plan written as nested
 * iterators that BeforeFrame steps once per frame. Run takes the rooms in order: it reaches each
 * one by way of the map or by loading its scene, then PlayRoom steps a RoomPlayer and adds a
 * RoomReport. An advert interrupts whatever is going on, because its closing routine is pushed
 * onto the same plan. A RoomPlayer that gets stuck fails only its room, while getting stuck
 * anywhere else ends the run.
 */
using System.Collections;
using System.Diagnostics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.App.Autoplay;

/// <summary>
/// Drives the game through the pointer until every asked-for room has been played: from the
/// launch through splash, home and map, or straight in the room the app opened.
/// </summary>
internal sealed class AutoplayBot
{
    private static IAdScreen Adverts => AdPlatform.Current.Screen;

    private readonly BotOptions options;
    private readonly BotHands hands;
    private readonly NestedRoutine plan;

    public AutoplayBot(ScriptedInput pointer, BotOptions options)
    {
        this.options = options;
        hands = new BotHands(pointer);
        // Run is an iterator, so nothing of it executes until the first BeforeFrame.
        plan = new NestedRoutine(Run());
    }

    public List<RoomReport> Reports { get; } = new();

    public bool Finished { get; private set; }

    /// <summary>Called once before each frame: advances the bot's plan by one frame.</summary>
    public void BeforeFrame()
    {
        // An advert can come up anywhere (a button asked for one); a player closes it before going on.
        if (Adverts.IsShowingFullScreen && !closingAdvert)
        {
            // Set before the push, so the following frames do not stack a second closing routine
            // for the same advert.
            closingAdvert = true;
            plan.Push(CloseAdvertOnScreen());
        }
        try
        {
            if (plan.Step()) return;
        }
        catch (BotStuckException e)
        {
            plan.Clear();
            Finish(e.Message);
            return;
        }
        Finished = true;
    }

    private string? pendingFailure;

    private void Finish(string failure)
    {
        pendingFailure = failure;
        Finished = true;
    }

    private IEnumerator Run()
    {
        foreach (var room in options.Rooms)
        {
            // Without a launch the app has already opened the first room, so for rooms 3 and 5
            // only 5 is loaded here. From the launch, each one is chosen on the map.
            if (options.FromLaunch) yield return ReachRoomFromMap(room);
            else if (room != options.Rooms[0]) yield return OpenRoomDirectly(room);
            yield return PlayRoom(room);
        }
        // Stay a moment on the last pop-up, as a player would look at it.
        yield return BotHands.Frames(150);
    }

    /// <summary>
    /// While a room is played, SimulatedSeconds and Frames hold start values, not durations.
    /// Unfinished subtracts them from the clock, so a start of 12.5 read at 40 gives 27.5 seconds.
    /// Null between rooms.
    /// </summary>
    private RoomReport? inProgress;

    /// <summary>The room being played when the run ended, as far as it got.</summary>
    public RoomReport? Unfinished => inProgress is null ? null : inProgress with
    {
        TasksTotal = GameData.TotalTasks,
        TasksDone = GameData.CompletedTasks,
        Won = false,
        SimulatedSeconds = Math.Round(World.Current.Clock.TimeExact - inProgress.SimulatedSeconds, 3),
        Frames = World.Current.Clock.FrameCount - inProgress.Frames,
        Failure = "the run ended before the room did",
    };

    private IEnumerator PlayRoom(int room)
    {
        yield return BotHands.Until(() => SceneManager.GetActiveScene().name == "Room" && Camera.main?.GetComponent<RoomScene>() is not null, 60 * 30);
        var clock = World.Current.Clock;
        var startTime = clock.TimeExact;
        var startFrames = clock.FrameCount;
        var watch = Stopwatch.StartNew();
        long peak = GC.GetTotalMemory(false);
        inProgress = new RoomReport { Room = room, SimulatedSeconds = startTime, Frames = startFrames };
        var player = new RoomPlayer(hands, options);
        // The player gets a routine of its own, stepped by hand, so that a BotStuckException
        // surfaces in this loop and becomes the report's failure. Yielded to the plan, it would
        // end the whole run in BeforeFrame.
        var play = new NestedRoutine(player.Play());
        string? failure = null;
        var reported = 0;
        while (true)
        {
            // Checked every frame, not between the player's moves, so the line comes with the task's chime.
            if (GameData.CompletedTasks > reported)
            {
                reported = GameData.CompletedTasks;
                World.Current.Log.Write($"bot: task {reported} of {GameData.TotalTasks} done");
            }
            bool more;
            try
            {
                more = play.Step();
            }
            catch (BotStuckException e)
            {
                failure = e.Message;
                break;
            }
            if (!more) break;
            // Twice a second is close enough for a peak, and asking the heap every frame slows the bot.
            if (clock.FrameCount % 30 == 0) peak = Math.Max(peak, GC.GetTotalMemory(false));
            yield return null;
        }
        // Cleared before the report is added, so a room shows up in Unfinished or in Reports, not
        // in both.
        inProgress = null;
        // The task counts are read before the bot leaves the room. Won also asks for more than
        // zero tasks, since 0 of 0 would otherwise pass as a win.
        Reports.Add(new RoomReport
        {
            Room = room,
            TasksTotal = GameData.TotalTasks,
            TasksDone = GameData.CompletedTasks,
            Won = GameData.TotalTasks > 0 && GameData.CompletedTasks == GameData.TotalTasks,
            SimulatedSeconds = Math.Round(clock.TimeExact - startTime, 3),
            Frames = clock.FrameCount - startFrames,
            WallMilliseconds = watch.ElapsedMilliseconds,
            PeakManagedMemoryBytes = peak,
            Failure = failure ?? pendingFailure,
        });
        yield return LeaveRoom();
    }

    /// <summary>After a room: to the map through the end pop-up's home button (or the failed pop-up's).</summary>
    private IEnumerator LeaveRoom()
    {
        if (!options.FromLaunch) yield break;
        yield return BotHands.Until(() => !RoomPlayer.BlockAllUp(), 300);
        yield return BotHands.Frames(60);
        // The first pop-up found in this order is used; with none up, nothing is tapped and the
        // bot just waits for the map.
        var popUp = RoomPlayer.PopUpShown("PopUpLevelCompleted") ?? RoomPlayer.PopUpShown("PopUpWIN") ?? RoomPlayer.PopUpShown("PopUpLevelFailed");
        if (popUp is not null && RoomPlayer.FindDeep(popUp.transform, "ButtonHome") is { } home)
            yield return hands.Tap(ScreenOf.Ui(home.gameObject));
        yield return BotHands.Until(() => SceneManager.GetActiveScene().name == "Map", 60 * 10);
    }

    private IEnumerator OpenRoomDirectly(int room)
    {
        RoomScene.selectedRoom = room;
        GameData.CurrentLevel = room;
        SceneManager.LoadScene("Room");
        // The scene being left is called Room too, so PlayRoom's check could pass on the old one
        // if the load were not given these frames.
        yield return BotHands.Frames(2);
    }

    private bool askedToLeave;

    private IEnumerator ReachRoomFromMap(int room)
    {
        // After the first room, LeaveRoom has already brought the bot to the map, so the home part
        // below is passed over.
        yield return BotHands.Until(() => SceneManager.GetActiveScene().name is "Home" or "Map", 60 * 30);
        if (SceneManager.GetActiveScene().name == "Home")
        {
            yield return BotHands.Frames(120);
            yield return AnswerHomePopUps();
            if (options.ShowEveryScreen && !openedHomePopUps)
            {
                openedHomePopUps = true;
                foreach (var (opener, popUp, close) in HomePopUps)
                    yield return OpenAndClose(opener, popUp, close);
            }
            if (GameObject.Find("ButtonPlay") is { } play) yield return hands.Tap(ScreenOf.Ui(play));
            yield return BotHands.Until(() => SceneManager.GetActiveScene().name == "Map", 60 * 10);
        }
        yield return BotHands.Frames(60);
        // For the log only: the asked-for room's button is tapped below whether or not it is in
        // this list.
        var open = Enumerable.Range(1, 8).Where(i => GameObject.Find("ButtonPlayRoom" + i)?.GetComponent<Button>() is { interactable: true }).ToList();
        World.Current.Log.Write($"bot: the map shows rooms {string.Join(",", open)} unlocked");
        if (!askedToLeave && GameObject.Find("ButtonBack") is { } back)
        {
            // Once per run: the back button asks first, and the bot stays.
            askedToLeave = true;
            yield return hands.Tap(ScreenOf.Ui(back));
            yield return BotHands.Until(() => RoomPlayer.PopUpShown("PopUpAreYouSure") is not null && !RoomPlayer.BlockAllUp(), 180);
            yield return BotHands.Frames(60);
            if (RoomPlayer.PopUpShown("PopUpAreYouSure") is { } sure && RoomPlayer.FindDeep(sure.transform, "ButtonNo") is { } no)
                yield return hands.Tap(ScreenOf.Ui(no.gameObject));
            yield return BotHands.Until(() => RoomPlayer.PopUpShown("PopUpAreYouSure") is null && !RoomPlayer.BlockAllUp(), 180);
        }
        if (GameObject.Find("ButtonPlayRoom" + room) is { } button) yield return hands.Tap(ScreenOf.Ui(button));
        yield return BotHands.Until(() => SceneManager.GetActiveScene().name == "Room", 60 * 10);
    }

    private bool openedHomePopUps;

    /// <summary>
    /// Openers and pop-ups are found by object name, and the close button by name inside its
    /// pop-up, so these must match the scene. OpenAndClose skips an opener that is missing.
    /// </summary>
    private static readonly (string Button, string PopUp, string Close)[] HomePopUps =
        [("ButtonHelp", "PopUpHelp", "ButtonClose"), ("ButtonSettings", "PopUpSettings", "ButtonClose"), ("ButtonMoreGames", "PopUpCrossPromotion", "ButtonClose")];

    /// <summary>Opens a pop-up from its button, looks at it a moment and closes it with its own button.</summary>
    private IEnumerator OpenAndClose(string button, string popUpName, string close)
    {
        if (GameObject.Find(button) is not { } open) yield break;
        yield return hands.Tap(ScreenOf.Ui(open));
        yield return BotHands.Until(() => RoomPlayer.PopUpShown(popUpName) is not null && !RoomPlayer.BlockAllUp(), 180);
        yield return BotHands.Frames(60);
        if (RoomPlayer.PopUpShown(popUpName) is { } popUp && RoomPlayer.FindDeep(popUp.transform, close) is { } shut)
            yield return hands.Tap(ScreenOf.Ui(shut.gameObject));
        yield return BotHands.Until(() => RoomPlayer.PopUpShown(popUpName) is null && !RoomPlayer.BlockAllUp(), 180);
    }

    /// <summary>The rate prompt is declined and the daily reward collected, as a hurried player would.</summary>
    private IEnumerator AnswerHomePopUps()
    {
        if (RoomPlayer.PopUpShown("PopUpRate") is { } rate && RoomPlayer.FindDeep(rate.transform, "ButtonNoThanks") is { } no)
        {
            yield return BotHands.Until(() => !RoomPlayer.BlockAllUp(), 120);
            yield return BotHands.Frames(30);
            yield return hands.Tap(ScreenOf.Ui(no.gameObject));
            yield return BotHands.Until(() => RoomPlayer.PopUpShown("PopUpRate") is null, 120);
        }
        var daily = EngineObject.FindObjectOfType<DailyRewards>();
        var panel = daily?.GetComponent<Animator>();
        // The button is tapped only while the panel's animator is in its arrival state, so a
        // reward that is not on offer is left alone. A missing panel is null here and is passed
        // over too.
        if (panel is not null && panel.GetCurrentAnimatorStateInfo(0).IsName("DailyRewardArrival")
            && GameObject.Find("DailyReward/AnimationHolder/Body/ButtonCollect") is { } collect)
        {
            yield return BotHands.Frames(40);
            yield return hands.Tap(ScreenOf.Ui(collect));
            yield return BotHands.Until(() => panel.GetCurrentAnimatorStateInfo(0).IsName("DailyRewardDeparting"), 240);
            yield return BotHands.Frames(45);
        }
    }

    private bool closingAdvert;

    private IEnumerator CloseAdvertOnScreen()
    {
        // The advert may come up in the middle of a drag; that press has to end first, as the
        // close button reacts only to a new one.
        hands.Pointer.Release();
        // Waits for the payout as well, though a rewarded video can be closed after half a second,
        // so the bot earns the reward. An interstitial has none pending and only needs CanClose.
        yield return BotHands.Until(() => !Adverts.IsShowingFullScreen || (Adverts.CanClose && !Adverts.RewardPending), 60 * 60);
        // A player sees the close button before pressing it.
        if (options.ShowEveryScreen) yield return BotHands.Frames(30);
        if (Adverts.IsShowingFullScreen && Adverts.CloseButtonScreenPoint is { } p) yield return hands.Tap(p);
        yield return BotHands.Frames(5);
        // Reset a few frames after the tap, so BeforeFrame does not catch the same advert on its
        // way out and push again. One that is still up by then gets another try.
        closingAdvert = false;
    }
}
