/*
 * Creates the SoundManager object and fills each of its source fields from a child object that
 * holds one AudioSource, so that every sound has its own volume and loop setting.
 */
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The sound manager's object: one child per clip, each with its audio source.</summary>
public static class Sounds
{
    public static SoundManager BuildManager()
    {
        var go = new GameObject("SoundManager");
        var sm = go.AddComponent<SoundManager>();
        sm.buttonClick = Source(go, "ButtonClick", 0.8f);
        sm.menuMusic = Source(go, "MenuMusic", 0.55f, loop: true);
        sm.gameplayMusic = Source(go, "GameplayMusic", 0.55f, loop: true);
        sm.toolClick = Source(go, "ToolClick", 0.9f);
        sm.taskCompleted = Source(go, "TaskCompleted", 0.9f);
        sm.error = Source(go, "Error", 0.8f);
        sm.timeCountdown = Source(go, "TimeCountdown", 0.9f);
        sm.levelCleared = Source(go, "LevelCleared", 0.9f);
        sm.levelFailed = Source(go, "LevelFailed", 0.9f);
        sm.popup = Source(go, "PopUp", 0.7f);
        return sm;
    }

    /// <summary>
    /// The clip name serves as both child name and resource key: "ToolClick" loads
    /// "Sounds/ToolClick".
    /// </summary>
    private static AudioSource Source(GameObject manager, string clip, float volume, bool loop = false)
    {
        var child = new GameObject(clip);
        child.transform.SetParent(manager.transform, worldPositionStays: false);
        var s = child.AddComponent<AudioSource>();
        // A missing sound file leaves the clip null but still yields a source, so the manager's
        // fields are filled either way.
        s.clip = World.Current.Resources.Contains("Sounds/" + clip) ? Resources.Load<AudioClip>("Sounds/" + clip) : null;
        s.volume = volume;
        s.loop = loop;
        // Without this, sources could start sounding as soon as the scene loads.
        s.playOnAwake = false;
        return s;
    }
}
