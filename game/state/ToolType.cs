namespace TidyRooms.Game;

/// <summary>The cleaning tools; only the duster, the sponge and the brush are handed out in rooms.</summary>
public enum ToolType : int
{
    mop = 0,
    cloth = 1,
    glass = 2,
    duster = 3,
    sponge = 4,
    broom = 5,
    brush = 6,
    none = 7,
}
