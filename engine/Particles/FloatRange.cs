namespace TidyRooms.Engine;

/// <summary>A number that is either constant or drawn uniformly between two bounds for each particle.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public static implicit operator FloatRange(float constant) => new(constant);

    public bool IsConstant => min == max;

    // A constant draws nothing, so making a value constant never shifts the other draws.
    internal float Sample(System.Random random) => IsConstant ? min : min + (float)random.NextDouble() * (max - min);
}

/// <summary>A colour that is either constant or a random mix of two colours for each particle.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public ColorRange(Color constant) : this(constant, constant) { }

    public static implicit operator ColorRange(Color constant) => new(constant);

    public bool IsConstant => min == max;

    internal Color Sample(System.Random random) => IsConstant ? min : Color.Lerp(min, max, (float)random.NextDouble());
}
