namespace TidyRooms.Game;

/// <summary>Readings of an <see cref="ItemData"/> that more than one behaviour needs.</summary>
public static class ItemDataRules
{
    /// <summary>The <c>END_ROT</c> value that stands for "end where you started".</summary>
    public const float SameAsStartRotation = -999f;

    /// <summary>The end rotation in degrees, with the -999 placeholder resolved to the start rotation.</summary>
    public static float EndRotation(this ItemData data) =>
        data.END_ROT == SameAsStartRotation ? data.START_ROT : data.END_ROT;
}
