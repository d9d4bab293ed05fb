using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The sound manager's object: one child per clip, each with its audio source. Every source plays at volume 1: the
/// files themselves are balanced by loudness (content/assets/sounds/README.md).
/// </summary>
public static class Sounds
{
    public static SoundManager BuildManager()
    {
        var go = new GameObject("SoundManager");
        var sm = go.AddComponent<SoundManager>();
        sm.buttonClick = Source(go, "ButtonClick");
        sm.menuMusic = Source(go, "MenuMusic", loop: true);
        sm.gameplayMusic = Source(go, "GameplayMusic", loop: true);
        sm.toolClick = Source(go, "ToolClick");
        sm.taskCompleted = Source(go, "TaskCompleted");
        sm.error = Source(go, "Error");
        sm.timeCountdown = Source(go, "TimeCountdown");
        sm.levelCleared = Source(go, "LevelCleared");
        sm.levelFailed = Source(go, "LevelFailed");
        sm.popup = Source(go, "PopUp");
        return sm;
    }

    private static AudioSource Source(GameObject manager, string clip, bool loop = false)
    {
        var child = new GameObject(clip);
        child.transform.SetParent(manager.transform, worldPositionStays: false);
        var s = child.AddComponent<AudioSource>();
        s.clip = World.Current.Resources.Contains("Sounds/" + clip) ? Resources.Load<AudioClip>("Sounds/" + clip) : null;
        s.loop = loop;
        s.playOnAwake = false;
        return s;
    }
}
