using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A 2-D shape on its object's collision layer; disabled colliders are never found.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset;

    /// <summary>Whether the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Whether the shape touches the circle.</summary>
    public abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>Whether the collider takes part in queries now.</summary>
    public bool IsQueryable => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected Vector2 ToLocal(Vector2 world)
    {
        var p = transform.InverseTransformPoint(new Vector3(world, transform.position.Z));
        return new Vector2(p.X, p.Y) - offset;
    }
}

/// <summary>A rectangle of <see cref="size"/> in the object's local units, turned and scaled with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
    }

    public override bool OverlapsCircle(Vector2 center, float radius)
    {
        // Work in the box's frame with the world scale taken out, so the circle stays round.
        var scale = transform.lossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var local = ToLocal(center);
        var half = new Vector2(size.X / 2 * sx, size.Y / 2 * sy);
        var p = new Vector2(local.X * sx, local.Y * sy);
        var nearest = Vector2.Clamp(p, -half, half);
        return Vector2.DistanceSquared(p, nearest) <= radius * radius;
    }
}

/// <summary>A circle of <see cref="radius"/> in local units (scaled by the larger world scale axis).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    private Vector2 WorldCenter
    {
        get
        {
            var p = transform.TransformPoint(new Vector3(offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint) => Vector2.Distance(worldPoint, WorldCenter) <= WorldRadius;

    public override bool OverlapsCircle(Vector2 center, float r) => Vector2.Distance(center, WorldCenter) <= WorldRadius + r;
}

/// <summary>Overlap queries over the loaded scene's colliders.</summary>
public static class Physics2D
{
    /// <summary>All enabled colliders on shown objects of the masked layers that touch the circle.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = ~0) =>
        World.Current.FindObjectsOfType<Collider2D>()
            .Where(c => c.IsQueryable && (layerMask & (1 << c.gameObject.layer)) != 0 && c.OverlapsCircle(point, radius))
            .ToArray();

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) =>
        World.Current.FindObjectsOfType<Collider2D>()
            .LastOrDefault(c => c.IsQueryable && (layerMask & (1 << c.gameObject.layer)) != 0 && c.OverlapPoint(point));
}
