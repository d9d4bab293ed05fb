using System.Globalization;
using System.Text;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// What the window shows at one moment, read from the scene as drawn: the scene and room, the
/// pop-ups with their animation state, a full-screen advert, the daily panel, the tutorial's hand,
/// the room's overlays and the map's locks. The screen recorder logs it with every picture, so a
/// picture's name can be checked against what it shows.
/// </summary>
public sealed record ScreenSnapshot
{
    public required string Scene { get; init; }
    public int Room { get; init; }
    /// <summary>Every pop-up up, as "name:state" ("PopUpPause:Shown"); a pop-up is fully shown once in "Shown".</summary>
    public IReadOnlyList<string> PopUps { get; init; } = [];
    /// <summary>"none", "interstitial" or "rewarded", with ":closable" once its close button shows.</summary>
    public string Advert { get; init; } = "none";
    /// <summary>The daily panel's state, ":ended" once its animation is over; "-" when away or absent.</summary>
    public string Daily { get; init; } = "-";
    /// <summary>The tutorial's phase and its hand's state ("4:Tap"), "-" outside the tutorial.</summary>
    public string Lesson { get; init; } = "-";
    public bool Hint { get; init; }
    /// <summary>The room's slide-out option menu: its animation state, "-" outside a room.</summary>
    public string Options { get; init; } = "-";
    public bool Dragging { get; init; }
    public bool Cleaning { get; init; }
    public bool Particles { get; init; }
    /// <summary>Map cards showing their lock, and the cards on the map.</summary>
    public int LockedCards { get; init; }
    public int Cards { get; init; }

    public static ScreenSnapshot Take(World world)
    {
        var scene = world.ActiveScene.name;
        var room = scene == "Room" ? Camera.main?.GetComponent<RoomScene>() : null;
        var cards = Enumerable.Range(1, 8).Select(i => GameObject.Find("ButtonPlayRoom" + i)).Where(c => c is not null).ToList();
        return new ScreenSnapshot
        {
            Scene = scene,
            Room = scene == "Room" ? RoomScene.selectedRoom : 0,
            PopUps = EngineObject.FindObjectsOfType<Menu>()
                .Where(m => m.gameObject.activeInHierarchy)
                .Select(m => m.gameObject.name + ":" + StateOf(m.GetComponent<Animator>()))
                .Order(StringComparer.Ordinal).ToList(),
            Advert = !AdPlatform.Current.Screen.IsShowingFullScreen ? "none"
                : (AdPlatform.Current.Screen.ShowingRewarded ? "rewarded" : "interstitial") + (AdPlatform.Current.Screen.CanClose ? ":closable" : ""),
            Daily = DailyState(),
            Lesson = scene == "Room" && Tutorial.bTutorial && Tutorial.Instance is { enabled: true } t && t.animPointer is { } hand && hand.gameObject.activeInHierarchy
                ? Tutorial.TutorialPhase.ToString(CultureInfo.InvariantCulture) + ":" + StateOf(hand) : "-",
            Hint = room?.bHintActivated == true,
            Options = room is null ? "-" : RoomScene.bMoreOptionsMenu ? StateOf(GameObject.Find("OptionMenu")?.GetComponent<Animator>()) : "closed",
            Dragging = room is not null && EngineObject.FindObjectsOfType<Item>().Any(i => i.bDrag),
            Cleaning = room is not null && CleaningTool.bCleaning,
            Particles = room?.psController is { } ps && (ps.bPS1Active || ps.bPS2Active),
            LockedCards = cards.Count(c => c!.transform.Find("Lock") is { } l && l.gameObject.activeInHierarchy),
            Cards = cards.Count,
        };
    }

    /// <summary>Nothing over the screen: no pop-up, advert or daily panel.</summary>
    public bool Clear => PopUps.Count == 0 && Advert == "none" && Daily == "-";

    /// <summary>Exactly this pop-up is up, and its opening has ended.</summary>
    public bool Shows(string popUp) => PopUps.Count == 1 && PopUps[0] == popUp + ":Shown" && Advert == "none";

    private static string DailyState()
    {
        if (EngineObject.FindObjectOfType<DailyRewards>()?.GetComponent<Animator>() is not { } a) return "-";
        var info = a.GetCurrentAnimatorStateInfo(0);
        if (info.IsName("Away")) return "-";
        var name = info.IsName("DailyRewardArrival") ? "DailyRewardArrival" : info.IsName("DailyRewardDeparting") ? "DailyRewardDeparting" : "other";
        return info.normalizedTime >= 1f ? name + ":ended" : name;
    }

    private static string StateOf(Animator? a)
    {
        if (a is null) return "none";
        var info = a.GetCurrentAnimatorStateInfo(0);
        foreach (var s in KnownStates)
            if (info.IsName(s)) return s;
        return "other";
    }

    private static readonly string[] KnownStates = ["Hidden", "Open", "Shown", "Close", "Show", "Hide", "Idle", "Tap", "Drag", "Release", "FadeOut"];

    /// <summary>One line of "key=value" pairs, the form the log carries.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"scene={Scene} room={Room} popups={(PopUps.Count == 0 ? "-" : string.Join(',', PopUps))} advert={Advert} daily={Daily}");
        sb.Append(CultureInfo.InvariantCulture, $" lesson={Lesson} hint={Bit(Hint)} options={Options} drag={Bit(Dragging)} clean={Bit(Cleaning)} particles={Bit(Particles)}");
        sb.Append(CultureInfo.InvariantCulture, $" locked={LockedCards}/{Cards}");
        return sb.ToString();
    }

    private static int Bit(bool b) => b ? 1 : 0;
}
