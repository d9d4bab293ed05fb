using TidyRooms.ContentTool.Sounds.Dsp;
using TidyRooms.ContentTool.Sounds.Effects;
using TidyRooms.ContentTool.Sounds.Music;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>One file the game plays: its name (the audio source's clip) and how it is made.</summary>
public sealed record SoundClip(string Name, bool IsMusic, Func<int, float[]> Render);

/// <summary>Every sound of the game, in the sound manager's order.</summary>
public static class SoundSet
{
    public const int SampleRate = 44100;

    /// <summary>Music sits well under the effects so clicks and chimes stay clear over it.</summary>
    public const double MusicPeakDbfs = -9;

    public static readonly IReadOnlyList<SoundClip> All =
    [
        new("ButtonClick", false, InterfaceSounds.ButtonClick),
        new("MenuMusic", true, rate => LoopRenderer.Render(MenuTheme.Create(), rate, MusicPeakDbfs)),
        new("GameplayMusic", true, rate => LoopRenderer.Render(GameplayTheme.Create(), rate, MusicPeakDbfs)),
        new("ToolClick", false, InterfaceSounds.ToolClick),
        new("TaskCompleted", false, OutcomeSounds.TaskCompleted),
        new("Error", false, OutcomeSounds.Error),
        new("TimeCountdown", false, InterfaceSounds.TimeCountdown),
        new("LevelCleared", false, OutcomeSounds.LevelCleared),
        new("LevelFailed", false, OutcomeSounds.LevelFailed),
        new("PopUp", false, InterfaceSounds.PopUp),
    ];
}
