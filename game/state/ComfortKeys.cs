using System.Globalization;

namespace TidyRooms.Game;

/// <summary>
/// The preference keys of the desktop comforts: best results per room and the comfort settings.
/// They sit beside <see cref="PreferenceKeys"/> and never reuse one of its names.
/// </summary>
public static class ComfortKeys
{
    /// <summary>Most seconds left on a win of the room (absent: never won).</summary>
    public static string BestTimeLeft(int room) => "BestTimeLeft" + room.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stars (1 to 3) earned by the room's best result.</summary>
    public static string Stars(int room) => "Stars" + room.ToString(CultureInfo.InvariantCulture);

    /// <summary>Music volume in percent, 0 to 100 (absent: 100). The music switch still decides whether it plays.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Effects volume in percent, 0 to 100 (absent: 100). The sound switch still decides whether they play.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>1 (absent) to outline an item's free places while it is held, 0 to hide them.</summary>
    public const string ShowWhereItGoes = "ShowWhereItGoes";

    /// <summary>1 for no screen shake or large flights; absent reads as 0.</summary>
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>0 for normal text in pop-ups and help (absent), 1 for large.</summary>
    public const string TextSize = "TextSize";
}
