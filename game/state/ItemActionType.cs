namespace TidyRooms.Game;

/// <summary>What the player has to do with an item. The values are part of the tables.</summary>
public enum ItemActionType : int
{
    rotate = 0,
    move = 1,
    moveAndChangeSprite = 2,
    dispose = 3,
    clean = 4,
    changeSprite = 5,
    eraseSprite = 6,
    hide = 7,
    none = 8,
}
