using TidyRooms.ContentTool.Sounds.Effects;
using TidyRooms.ContentTool.Sounds.Music;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>One file the game plays: its name (the audio source's clip), how loud it sounds as played, and how it is made.</summary>
public sealed record SoundClip(string Name, bool IsMusic, double TargetLufs, Func<int, float[][]> Render)
{
    public string FileName => Name + (IsMusic ? ".ogg" : ".wav");
}

/// <summary>
/// Every sound of the game, in the sound manager's order, balanced by how loud each sounds rather than by its peak.
/// Every source plays at volume 1, so these figures are what the player hears.
/// </summary>
public static class SoundSet
{
    public const int SampleRate = 44100;

    /// <summary>The effects' common loudness, LUFS as played.</summary>
    public const double EffectLufs = -15;

    /// <summary>Clicks and ticks come often and carry little news: they sit this far under the other effects.</summary>
    public const double TickBelowEffects = 5;

    /// <summary>Music sits this far under the effects so a chime is always heard over it.</summary>
    public const double MusicBelowEffects = 9.5;

    public static readonly IReadOnlyList<SoundClip> All =
    [
        Effect("ButtonClick", EffectLufs - TickBelowEffects, InterfaceSounds.ButtonClick),
        Music("MenuMusic", MenuTheme.Create),
        Music("GameplayMusic", GameplayTheme.Create),
        Effect("ToolClick", EffectLufs - TickBelowEffects, InterfaceSounds.ToolClick),
        // The chime is the game's reward, heard over everything a little more.
        Effect("TaskCompleted", EffectLufs + 1, OutcomeSounds.TaskCompleted),
        Effect("Error", EffectLufs, OutcomeSounds.Error),
        Effect("TimeCountdown", EffectLufs - TickBelowEffects, InterfaceSounds.TimeCountdown),
        Effect("LevelCleared", EffectLufs, OutcomeSounds.LevelCleared),
        // Losing is told gently: never louder than winning.
        Effect("LevelFailed", EffectLufs - 1, OutcomeSounds.LevelFailed),
        Effect("PopUp", EffectLufs, InterfaceSounds.PopUp),
    ];

    private static SoundClip Effect(string name, double lufs, Func<int, float[]> render) => new(name, false, lufs, rate => [render(rate)]);

    private static SoundClip Music(string name, Func<Song> song) =>
        new(name, true, EffectLufs - MusicBelowEffects, rate => LoopRenderer.Render(song(), rate));
}
