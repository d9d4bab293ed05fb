/*
 * Checks that a sprite's world bounds and a box collider fitted to it agree with the sprite's
 * pixel size, pivot and scale. Both tests use a 200 × 100 pixel sprite at 100 pixels per unit,
 * which is 2 × 1 world units before scaling.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class SpriteRendererTests
{
    [Fact]
    public void Bounds_follow_the_pivot_and_scale_in_world_units()
    {
        using var s = new UiScene();
        var go = new GameObject("Lamp", typeof(SpriteRenderer));
        var sr = go.GetComponent<SpriteRenderer>()!;
        sr.sprite = new Sprite(new Texture2D("lamp.png", 200, 100), new RectF(0, 0, 200, 100), new Vector2(0, 0), 100f);
        go.transform.position = new Vector3(1, 1, 0);
        go.transform.localScale = new Vector3(0.5f, 2f, 1);
        // Scaling 2 × 1 by (0.5, 2) gives 1 × 2 units. With the pivot at the bottom-left, the
        // bounds start at the object's position (1, 1) and end at (2, 3).
        Assert.Equal(new Vector3(1, 1, 0), sr.bounds.min);
        Assert.Equal(new Vector3(2, 3, 0), sr.bounds.max);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    public void Fitted_box_collider_covers_the_sprite_whatever_its_pivot(float pivotX, float pivotY)
    {
        using var s = new UiScene();
        var go = new GameObject("Plate", typeof(SpriteRenderer), typeof(BoxCollider2D));
        var sr = go.GetComponent<SpriteRenderer>()!;
        sr.sprite = new Sprite(new Texture2D("plate.png", 200, 100), new RectF(0, 0, 200, 100), new Vector2(pivotX, pivotY), 100f);
        go.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var box = go.GetComponent<BoxCollider2D>()!;
        box.FitToSprite(sr);

        var b = sr.bounds;
        // The scaled sprite measures 3 × 1.5 units. Points just inside two opposite corners must
        // hit and points just past the right and bottom edges must miss, so a collider that
        // ignores the pivot or applies the scale twice fails.
        Assert.True(box.OverlapPoint(new Vector2(b.min.X + 0.01f, b.min.Y + 0.01f)));
        Assert.True(box.OverlapPoint(new Vector2(b.max.X - 0.01f, b.max.Y - 0.01f)));
        Assert.False(box.OverlapPoint(new Vector2(b.max.X + 0.05f, b.center.Y)));
        Assert.False(box.OverlapPoint(new Vector2(b.center.X, b.min.Y - 0.05f)));
    }
}
