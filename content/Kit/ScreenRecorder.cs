using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// When the window captures (--screenshots), takes a picture of each screen and pop-up once what
/// its name says is fully on screen: pop-ups after their opening animation, adverts once their
/// close button shows, tutorial lessons while the hand demonstrates, the map only with a room
/// unlocked. A moment must hold for a short while before it is taken (a glow or an effect has
/// grown by then), and each picture's log line says what the screen showed. It runs as an engine
/// system, so it also sees the frames an advert holds.
/// </summary>
public sealed class ScreenRecorder : IFrameSystem
{
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);
    /// <summary>Since when each moment has held without a break.</summary>
    private readonly Dictionary<string, double> holding = new(StringComparer.Ordinal);
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private string lastScene = "";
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
        // A screen settles for a second before its pictures; the splash, which lasts one, for half of it.
        if (now - sceneSince < (scene == "Splash" ? 0.5 : 1.0)) return;
        var shot = ScreenSnapshot.Take(world);
        seen.Clear();
        foreach (var (name, hold) in Moments(shot))
        {
            seen.Add(name);
            if (taken.Contains(name)) continue;
            if (!holding.TryGetValue(name, out var since)) holding[name] = since = now;
            if (now - since < hold) continue;
            taken.Add(name);
            // Not "Screenshot ...": that line is the file's own, written when the picture is saved.
            world.Log.Write($"Picture {name} shows {shot}");
            world.Screenshots.Request(name);
        }
        foreach (var name in holding.Keys.Where(n => !seen.Contains(n)).ToList())
            holding.Remove(name);
    }

    /// <summary>The moments the screen shows now, with how long each must hold before its picture is taken.</summary>
    private static IEnumerable<(string Name, double Hold)> Moments(ScreenSnapshot s)
    {
        if (s.Advert.EndsWith(":closable", StringComparison.Ordinal))
        {
            yield return (s.Advert.StartsWith("rewarded", StringComparison.Ordinal) ? "advert-rewarded-video" : "advert-interstitial", 0.1);
            yield break;
        }
        if (s.Advert != "none") yield break;
        string screen = s.Scene == "Room" ? "room" + s.Room : s.Scene.ToLowerInvariant();
        if (s.Scene == "Map" && s.LockedCards == s.Cards) yield break;
        if (s.Clear && s.Scene is "Splash" or "Home" or "Map" or "Room")
            yield return (s.Scene == "Map" ? $"map-unlocked-{s.Cards - s.LockedCards}" : $"{screen}-start", 0.2);
        if (s.PopUps.Count == 1 && s.PopUps[0].EndsWith(":Shown", StringComparison.Ordinal) && s.Daily == "-")
            yield return ($"{screen}-{s.PopUps[0][..^":Shown".Length]}", 0.2);
        if (s.Daily == "DailyRewardArrival:ended" && s.PopUps.Count == 0) yield return ($"{screen}-daily-reward", 0.3);
        if (s.Scene != "Room" || s.PopUps.Count > 0) yield break;
        if (Lesson(s.Lesson) is { } lesson) yield return ($"{screen}-tutorial-{lesson.Name}", lesson.Hold);
        if (s.Hint) yield return ($"{screen}-hint", 0.3);
        if (s.Options == "Shown") yield return ($"{screen}-option-menu", 0.1);
        if (s.Dragging) yield return ($"{screen}-dragging", 0.15);
        if (s.Cleaning) yield return ($"{screen}-tool-cleaning", 0.25);
        if (s.Particles) yield return ($"{screen}-particles", 0.2);
    }

    /// <summary>
    /// The lesson the hand is demonstrating: moving the duster or the candle (held a little so the
    /// hand has travelled), or tapping on the blanket or on the bulb.
    /// </summary>
    public static (string Name, double Hold)? Lesson(string lesson) => lesson switch
    {
        _ when lesson == $"{TutorialPhases.CleaningDemo}:Drag" => ("clean", 0.45),
        _ when lesson == $"{TutorialPhases.WaitingForTap}:Tap" => ("tap", 0.3),
        _ when lesson == $"{TutorialPhases.DragDemo}:Drag" => ("drag", 0.45),
        _ when lesson == $"{TutorialPhases.WaitingForHint}:Tap" => ("hint", 0.3),
        _ => null,
    };
}
