namespace TidyRooms.Engine;

/// <summary>
/// A named animation: curves that write properties of the animator's object and its descendants,
/// and events that call operations on the animator's object. Scene data builds clips in code.
/// </summary>
public sealed partial class AnimationClip : EngineObject
{
    private readonly List<AnimationCurveBinding> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float? explicitLength;

    public AnimationClip(string name = "")
    {
        this.name = name;
    }

    /// <summary>Seconds; by default the time of the last key or event.</summary>
    public float length
    {
        get => explicitLength ?? Math.Max(LastKeyTime(), events.Count == 0 ? 0 : events[^1].time);
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Clip \"{name}\": length must be zero or more");
            explicitLength = value;
        }
    }

    // A plain loop: animators read the length every frame.
    private float LastKeyTime()
    {
        float last = 0;
        foreach (var c in curves) last = Math.Max(last, c.curve.EndTime);
        return last;
    }

    /// <summary>Looping clips start over at their end; others hold their last pose.</summary>
    public bool loop { get; set; }

    public IReadOnlyList<AnimationCurveBinding> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddCurve(AnimationCurveBinding binding)
    {
        if (binding.property == AnimatedProperty.Enabled && binding.componentType is null)
            throw new ArgumentException($"Clip \"{name}\": an enabled curve on \"{binding.path}\" needs a component type");
        if (binding.componentType is { } t && !typeof(Component).IsAssignableFrom(t) && !t.IsInterface)
            throw new ArgumentException($"Clip \"{name}\": {t.Name} is not a component type");
        // A flag never blends: whatever the curve says, it steps.
        if (binding.IsFlag && binding.curve.interpolation != CurveInterpolation.Step)
            binding = binding with { curve = new AnimationCurve(CurveInterpolation.Step, binding.curve.keys.ToArray()) };
        curves.Add(binding);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (string.IsNullOrEmpty(animationEvent.functionName))
            throw new ArgumentException($"Clip \"{name}\": an event needs the name of the operation it calls");
        if (!(animationEvent.time >= 0) || !float.IsFinite(animationEvent.time))
            throw new ArgumentException($"Clip \"{name}\": event \"{animationEvent.functionName}\" has a bad time");
        int i = events.Count;
        while (i > 0 && events[i - 1].time > animationEvent.time) i--;
        events.Insert(i, animationEvent);
        return this;
    }
}
