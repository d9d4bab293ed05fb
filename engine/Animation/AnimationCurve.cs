namespace TidyRooms.Engine;

/// <summary>One point of a curve: a value at a time.</summary>
public readonly record struct Keyframe(float time, float value);

/// <summary>How a curve moves between its keys.</summary>
public enum CurveInterpolation
{
    Linear,
    /// <summary>Holds each key's value until the next key's time.</summary>
    Step,
}

/// <summary>
/// A value over time, from keys sorted by time. Before the first key it holds the first value,
/// after the last key the last value. Curves are shared by clips and clones, so they never change.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keyframes;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.time) || !float.IsFinite(k.value))
                throw new ArgumentException($"Curve key ({k.time}, {k.value}) is not a finite number", nameof(keys));
        // A stable sort keeps two keys at one time in their given order: a jump.
        keyframes = keys.OrderBy(k => k.time).ToArray();
        this.interpolation = interpolation;
    }

    public AnimationCurve(params Keyframe[] keys) : this(CurveInterpolation.Linear, keys) { }

    public static AnimationCurve Linear(params (float time, float value)[] keys) =>
        new(CurveInterpolation.Linear, ToKeys(keys));

    public static AnimationCurve Stepped(params (float time, float value)[] keys) =>
        new(CurveInterpolation.Step, ToKeys(keys));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public CurveInterpolation interpolation { get; }

    public IReadOnlyList<Keyframe> keys => keyframes;

    /// <summary>Time of the last key.</summary>
    public float EndTime => keyframes[^1].time;

    public float Evaluate(float time)
    {
        var ks = keyframes;
        if (time <= ks[0].time) return ks[0].value;
        if (time >= ks[^1].time) return ks[^1].value;
        int i = 1;
        while (ks[i].time < time) i++;
        // ks[i - 1].time < time <= ks[i].time
        var a = ks[i - 1];
        var b = ks[i];
        if (interpolation == CurveInterpolation.Step) return time >= b.time ? b.value : a.value;
        var span = b.time - a.time;
        return span <= 0 ? b.value : a.value + (b.value - a.value) * ((time - a.time) / span);
    }

    private static Keyframe[] ToKeys((float time, float value)[] keys) =>
        Array.ConvertAll(keys, k => new Keyframe(k.time, k.value));
}
