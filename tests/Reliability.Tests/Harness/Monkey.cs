using System.Numerics;
using TidyRooms.Ads;
using TidyRooms.App;
using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Reliability.Tests.Harness;

/// <summary>
/// Random pointer downs, moves, ups, clicks, right clicks and back-key presses over every screen,
/// at a fixed seed, in a headless game whose progress lives in a real preferences file. The game's
/// invariants are checked after every frame. When the game quits (the player confirmed leaving)
/// it is launched again on the same file, as a player would.
/// </summary>
public sealed class Monkey : IDisposable
{
    /// <summary>Longest stretch of game time the full-screen input blocker may stay up.</summary>
    public const double MaxBlockedSeconds = 20;

    private readonly System.Random random;
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-monkey-").FullName;
    private HeadlessHost host = null!;
    private RoomScene? roomVisit;
    private int doneInVisit;
    private Scene? blockerScene;
    private CanvasGroup? blocker;
    private double blockedSince = -1;

    public Monkey(int seed)
    {
        random = new System.Random(seed);
        Launch();
    }

    public string PreferencesPath => Path.Combine(folder, "preferences.json");
    public World World => host.World;
    public List<string> Faults { get; } = [];
    public int Launches { get; private set; }
    public HashSet<string> ScenesSeen { get; } = new(StringComparer.Ordinal);

    private void Launch()
    {
        host?.Dispose();
        GameProcess.ResetAll();
        host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = random.Next(), PreferencesPath = PreferencesPath });
        ContentCatalog.Register(host.World);
        AdSettings.Current = AdSettings.Current with { Enabled = false };
        GameSettings.Current = GameSettings.Current with { Ads = AdSettings.Current };
        DesktopAdPlatform.Install();
        GameData.RestoreLastLevel();
        host.World.Scenes.LoadImmediately(FirstSceneData.Name);
        roomVisit = null;
        blockerScene = null;
        Launches++;
    }

    /// <summary>Does <paramref name="actions"/> random things, each followed by a frame or a short pause.</summary>
    public void Run(long actions)
    {
        for (long i = 0; i < actions; i++)
        {
            Act();
            // Mostly one frame between actions; now and then a pause long enough for animations and timers.
            int frames = random.Next(10) == 0 ? random.Next(2, 20) : 1;
            for (int f = 0; f < frames; f++)
            {
                host.Step();
                Check(i);
                if (World.QuitRequested) break;
            }
            if (World.QuitRequested) Launch();
        }
    }

    private void Act()
    {
        var p = host.Pointer;
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        var anywhere = new Vector2(random.NextSingle() * w, random.NextSingle() * h);
        switch (random.Next(100))
        {
            case < 25: p.Press(anywhere); break;
            case < 50: p.MoveTo(Vector2.Clamp(p.Position + new Vector2(random.Next(-120, 121), random.Next(-120, 121)), Vector2.Zero, new Vector2(w - 1, h - 1))); break;
            case < 70: p.Release(); break;
            case < 90: p.Click(anywhere); break;
            case < 95: p.SecondaryClick(anywhere); break;
            default: p.TapKey(KeyCode.Escape); break;
        }
    }

    private void Check(long action)
    {
        var scene = SceneManager.GetActiveScene();
        ScenesSeen.Add(scene.name);
        var room = Camera.main?.GetComponent<RoomScene>();
        if (room is not null)
        {
            // A replayed room is a new visit though the scene keeps its name: its counter starts again.
            if (!ReferenceEquals(room, roomVisit) || GameData.CompletedTasks < doneInVisit)
            {
                if (ReferenceEquals(room, roomVisit) && GameData.CompletedTasks != 0) Fault(action, $"tasks done fell from {doneInVisit} to {GameData.CompletedTasks}");
                roomVisit = room;
            }
            doneInVisit = GameData.CompletedTasks;
            if (GameData.CompletedTasks < 0 || GameData.CompletedTasks > GameData.TotalTasks)
                Fault(action, $"tasks done {GameData.CompletedTasks} of {GameData.TotalTasks}");
            if (GameData.TimeLeft < 0) Fault(action, $"countdown below 0: {GameData.TimeLeft}");
        }
        if (!ReferenceEquals(scene, blockerScene))
        {
            blockerScene = scene;
            blocker = GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>();
            blockedSince = -1;
        }
        bool blocked = blocker is not null && blocker.gameObject.activeInHierarchy && blocker.blocksRaycasts;
        var now = World.Clock.UnscaledTimeExact;
        if (!blocked) blockedSince = -1;
        else if (blockedSince < 0) blockedSince = now;
        else if (now - blockedSince > MaxBlockedSeconds)
        {
            Fault(action, $"input blocked for over {MaxBlockedSeconds} s in {scene.name}");
            blockedSince = now;
        }
    }

    private void Fault(long action, string what)
    {
        if (Faults.Count < 50) Faults.Add($"action {action}, {SceneManager.GetActiveScene().name}: {what}");
    }

    /// <summary>After the monkey: room 1 opened again from the map's state, and the bot plays it. True when it wins.</summary>
    public (bool Won, string Report) BotWinsRoomOne()
    {
        var report = Path.Combine(folder, "report.json");
        var options = new AppOptions { DataDirectory = folder, AutoplayRooms = [1], Room = 1, ReportPath = report, Ads = AdsMode.Off };
        var session = new GameSession(options);
        GameData.CurrentLevel = 1;
        RoomScene.selectedRoom = 1;
        World.Scenes.LoadImmediately("Room");
        session.TakeOverInput(World);
        host.RunUntil(() => World.QuitRequested, 60 * 60 * 8);
        session.Finish(World);
        var text = File.Exists(report) ? File.ReadAllText(report) : "(no report)";
        return (text.Contains("\"allWon\": true", StringComparison.Ordinal), text);
    }

    public void Dispose()
    {
        host?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
