using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Sizes box colliders to the sprites they stand for.</summary>
public static class SpriteColliderFit
{
    /// <summary>Makes the box cover the sprite exactly, in the object's local units, whatever its pivot.</summary>
    public static void FitToSprite(this BoxCollider2D box, Sprite? sprite)
    {
        if (sprite is null) return;
        var size = sprite.WorldSize;
        box.size = size;
        box.offset = new Vector2((0.5f - sprite.pivot.X) * size.X, (0.5f - sprite.pivot.Y) * size.Y);
    }

    public static void FitToSprite(this BoxCollider2D box, SpriteRenderer renderer) => box.FitToSprite(renderer.sprite);
}
