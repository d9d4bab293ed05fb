using System.Numerics;
using TidyRooms.Ads;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A room opened the way the app opens it: the first scene builds the long-lived sound manager,
/// adverts and back key, then loads the room. Sounds are recorded by clip name.
/// </summary>
public abstract class RoomPlayFixture : RoomFixture
{
    protected readonly RecordingAudio Audio = new();

    /// <summary>Game time at the room's first frame.</summary>
    protected double RoomStart { get; private set; }

    protected double Now => Host.World.Clock.TimeExact;

    /// <summary>Both networks fill after a short load, the secondary one too (it needs its key).</summary>
    protected static AdSettings Filling(bool primary = true, bool secondary = true) => new()
    {
        SecondarySdkKey = "test-key",
        Primary = new AdNetworkBehaviour { Fill = primary, LoadDelaySeconds = 0.2f },
        Secondary = new AdNetworkBehaviour { Fill = secondary, LoadDelaySeconds = 0.2f },
        RewardedVideoSeconds = 2f,
    };

    protected void Play(int room = 1, bool tutorial = false, AdSettings? ads = null)
    {
        if (!tutorial) PlayerPrefs.SetInt(PreferenceKeys.Tutorial, 1);
        AdSettings.Current = ads ?? AdSettings.Off;
        Host.World.Audio = Audio;
        Engine.Random.InitState(1);
        FirstSceneData.DirectRoom = room;
        Host.World.Scenes.LoadImmediately(FirstSceneData.Name);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == "Room" && Camera.main?.GetComponent<RoomScene>() is { HintSprites.Count: > 0 }, 600));
        RoomStart = Now;
    }

    /// <summary>Runs until play is no longer halted by the level's start.</summary>
    protected void PastStartHold() => Assert.True(Host.RunUntil(() => !RoomScene.bPause, 600));

    protected GameTimer Timer => Camera.main!.GetComponent<GameTimer>()!;

    protected CanvasGroup Blocker => Room.BlockAll!;

    /// <summary>The named object anywhere under a root, shown or hidden.</summary>
    protected static GameObject Under(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    protected static GameObject Named(string name) =>
        EngineObject.FindObjectsOfType<Transform>().First(t => t.name == name && t.gameObject.activeInHierarchy).gameObject;

    protected static Vector2 ScreenPoint(GameObject ui) => ((RectTransform)ui.transform).ScreenCentre;

    protected void Tap(GameObject ui) => Host.Tap(ScreenPoint(ui));

    protected void Tap(string name) => Tap(Named(name));

    /// <summary>Taps a button of a pop-up once its opening animation has freed the input.</summary>
    protected void TapOn(GameObject popUp, string button)
    {
        Assert.True(popUp.activeSelf, popUp.name + " is not shown");
        Assert.True(Host.RunUntil(() => !Blocker.blocksRaycasts, 120), "input stays blocked");
        Tap(Under(popUp, button));
    }

    protected void BackKey()
    {
        Host.Pointer.TapKey(KeyCode.Escape);
        Host.Step();
    }

    protected static bool Shown(GameObject? popUp) => popUp is not null && popUp.activeSelf;

    /// <summary>Waits out a shown advert (unscaled time runs while the game stands still) and closes it as a player does.</summary>
    protected void WatchAdvertToTheEnd()
    {
        Assert.True(Adverts.Presenter.IsShowingFullScreen, "no advert is shown");
        Host.RunFrames((int)(AdSettings.Current.RewardedVideoSeconds * 60) + 10);
        Assert.True(Adverts.Presenter.CanClose);
        Host.Tap(Adverts.Presenter.CloseButtonScreenPoint!.Value);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
    }

    protected int Plays(string clip) => Audio.Count(clip, "play");

    protected IReadOnlyCollection<string> Log => Host.World.Log.Recent;
}

/// <summary>An audio device that keeps time like the silent one and remembers every play and stop by clip.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    private readonly SilentAudioDevice silent = new();
    public readonly List<(string Clip, string What, double At)> Events = new();

    public bool IsAvailable => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.name, silent.CreateVoice(clip));

    public void Update() { }

    public int Count(string clip, string what) => Events.Count(e => e.Clip == clip && e.What == what);

    public void Clear() => Events.Clear();

    private sealed class Voice(RecordingAudio owner, string clip, IAudioVoice inner) : IAudioVoice
    {
        private static double Now => World.HasCurrent ? World.Current.Clock.TimeExact : 0;

        public void Play()
        {
            owner.Events.Add((clip, "play", Now));
            inner.Play();
        }

        public void Stop()
        {
            owner.Events.Add((clip, "stop", Now));
            inner.Stop();
        }

        public bool IsPlaying => inner.IsPlaying;
        public float Volume { set => inner.Volume = value; }
        public bool Loop { set => inner.Loop = value; }
        public void Dispose() => inner.Dispose();
    }
}
