using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// When the window captures (--screenshots), asks for a picture of each screen and pop-up as it
/// appears, once it has settled: scenes, pop-ups, the daily reward, adverts, tutorial lessons,
/// hints, the option menu and the busy moments of a room. It runs as an engine system, so it
/// also sees the frames an advert holds.
/// </summary>
public sealed class ScreenRecorder : IFrameSystem
{
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> due = new(StringComparer.Ordinal);
    private string lastScene = "";
    private double advertGoneAt = double.NegativeInfinity;
    private bool advertUp;
    private double sceneSince;

    public FramePhase Phase => FramePhase.Draw;

    public static void AttachIfCapturing(World world)
    {
        if (world.Screenshots.IsCapturing && world.GetSystem<ScreenRecorder>() is null) world.AddSystem(new ScreenRecorder());
    }

    public void Run(World world)
    {
        double now = world.Clock.UnscaledTimeExact;
        var scene = world.ActiveScene.name;
        if (scene != lastScene)
        {
            lastScene = scene;
            sceneSince = now;
        }
        string room = scene == "Room" ? "room" + RoomScene.selectedRoom : scene.ToLowerInvariant();
        bool settled = now - sceneSince > 1.0;

        if (scene is "Splash" or "Home" or "Map" or "Room" && settled)
            Want(scene == "Map" ? $"map-unlocked-{GameData.LastLevel}" : $"{room}-start", now, 0);
        if (MenuManager.activeMenu != "" && settled) Want($"{room}-{MenuManager.activeMenu}", now, 0.5);
        if (AdPlatform.Current.Screen.IsShowingFullScreen) Want(AdPlatform.Current.Screen.ShowingRewarded ? "advert-rewarded-video" : "advert-interstitial", now, 0.8);
        if (scene == "Home" && EngineObject.FindObjectOfType<DailyRewards>() is { } daily
            && daily.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).IsName("DailyRewardArrival") == true)
            Want("home-daily-reward", now, 0.9);
        if (scene == "Room" && settled)
        {
            if (Tutorial.bTutorial && Tutorial.TutorialPhase is TutorialPhases.CleaningDemo or TutorialPhases.WaitingForTap or TutorialPhases.DragDemo or TutorialPhases.WaitingForHint) Want($"{room}-tutorial-phase-{Tutorial.TutorialPhase}", now, 2.2);
            if (Camera.main?.GetComponent<RoomScene>() is { } rs)
            {
                if (rs.bHintActivated) Want($"{room}-hint", now, 0.3);
            }
            if (RoomScene.bMoreOptionsMenu) Want($"{room}-option-menu", now, 0.45);
            if (EngineObject.FindObjectsOfType<Item>().Any(i => i.bDrag)) Want($"{room}-dragging", now, 0.15);
            if (CleaningTool.bCleaning) Want($"{room}-tool-cleaning", now, 0.25);
            if (Camera.main?.GetComponent<RoomScene>()?.psController is { } ps && (ps.bPS1Active || ps.bPS2Active)) Want($"{room}-particles", now, 0.2);
        }

        if (advertUp && !AdPlatform.Current.Screen.IsShowingFullScreen) advertGoneAt = now;
        advertUp = AdPlatform.Current.Screen.IsShowingFullScreen;
        foreach (var (name, at) in due.ToArray())
        {
            if (now < at) continue;
            // What an advert covers is taken once the advert has gone and the screen has played on a moment.
            bool isAdvert = name.StartsWith("advert", StringComparison.Ordinal);
            if (!isAdvert && (advertUp || now - advertGoneAt < 0.6)) continue;
            due.Remove(name);
            taken.Add(name);
            world.Screenshots.Request(name);
        }
    }

    /// <summary>Asks once for a picture, <paramref name="after"/> seconds after the moment was first seen.</summary>
    private void Want(string name, double now, double after)
    {
        if (!taken.Contains(name)) due.TryAdd(name, now + after);
    }
}
