using System.Numerics;

namespace TidyRooms.Engine;

public enum ParticleShapeType
{
    /// <summary>From the emitter's position, in every direction.</summary>
    Point,
    /// <summary>From anywhere inside a circle of <see cref="ParticleShape.radius"/>, outwards.</summary>
    Circle,
    /// <summary>
    /// Within <see cref="ParticleShape.angle"/> degrees either side of <see cref="ParticleShape.direction"/>,
    /// from a base line of half-width <see cref="ParticleShape.radius"/> across it.
    /// </summary>
    Cone,
}

/// <summary>Where new particles start and which way they fly, in the emitter's local space.</summary>
public struct ParticleShape
{
    public ParticleShapeType shapeType;
    public float radius;
    /// <summary>Cone spread: degrees either side of the direction.</summary>
    public float angle;
    /// <summary>Cone direction in degrees about the screen axis (0 = right, 90 = up).</summary>
    public float direction;

    public ParticleShape()
    {
        shapeType = ParticleShapeType.Cone;
        radius = 0f;
        angle = 25f;
        direction = 90f;
    }

    public static ParticleShape Point() => new() { shapeType = ParticleShapeType.Point };

    public static ParticleShape Circle(float radius) => new() { shapeType = ParticleShapeType.Circle, radius = radius };

    public static ParticleShape Cone(float angle, float direction = 90f, float radius = 0f) =>
        new() { shapeType = ParticleShapeType.Cone, angle = angle, direction = direction, radius = radius };

    /// <summary>A start offset and a unit direction, drawn from the random source in a fixed order.</summary>
    internal readonly void Sample(System.Random random, out Vector2 offset, out Vector2 heading)
    {
        switch (shapeType)
        {
            case ParticleShapeType.Circle:
            {
                float a = (float)(random.NextDouble() * Math.Tau);
                // The square root spreads starts evenly over the disc instead of bunching them at the centre.
                float r = radius * MathF.Sqrt((float)random.NextDouble());
                heading = new Vector2(MathF.Cos(a), MathF.Sin(a));
                offset = heading * r;
                return;
            }
            case ParticleShapeType.Cone:
            {
                float spread = ((float)random.NextDouble() * 2f - 1f) * angle;
                float across = radius > 0 ? ((float)random.NextDouble() * 2f - 1f) * radius : 0f;
                float d = direction * Angles.Deg2Rad;
                var axis = new Vector2(MathF.Cos(d), MathF.Sin(d));
                offset = new Vector2(-axis.Y, axis.X) * across;
                float h = (direction + spread) * Angles.Deg2Rad;
                heading = new Vector2(MathF.Cos(h), MathF.Sin(h));
                return;
            }
            default:
            {
                float a = (float)(random.NextDouble() * Math.Tau);
                offset = Vector2.Zero;
                heading = new Vector2(MathF.Cos(a), MathF.Sin(a));
                return;
            }
        }
    }
}
