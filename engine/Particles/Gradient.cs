namespace TidyRooms.Engine;

/// <summary>One colour of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float time, Color color);

/// <summary>Colours over a span 0..1, blended linearly between keys; it never changes once made.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] keyList;

    public Gradient(params GradientKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour", nameof(keys));
        keyList = keys.OrderBy(k => k.time).ToArray();
    }

    public Gradient(params (float time, Color color)[] keys) : this(Array.ConvertAll(keys, k => new GradientKey(k.time, k.color))) { }

    /// <summary>From one colour to another over the whole span.</summary>
    public static Gradient Between(Color from, Color to) => new(new GradientKey(0, from), new GradientKey(1, to));

    public IReadOnlyList<GradientKey> keys => keyList;

    public Color Evaluate(float time)
    {
        var ks = keyList;
        if (time <= ks[0].time) return ks[0].color;
        if (time >= ks[^1].time) return ks[^1].color;
        int i = 1;
        while (ks[i].time < time) i++;
        var a = ks[i - 1];
        var b = ks[i];
        var span = b.time - a.time;
        return span <= 0 ? b.color : Color.Lerp(a.color, b.color, (time - a.time) / span);
    }
}
