namespace TidyRooms.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters the game sets, states that
/// follow from them, clips that write the pose and events that call the object's operations.
/// Advanced once a frame, after LateUpdate, while it is enabled on a shown object.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controllerField;
    private AnimatorPlayback? playback;
    private float speedField = 1f;
    private Dictionary<string, Transform> targets = new(StringComparer.Ordinal);
    private HashSet<string> warned = new(StringComparer.Ordinal);

    public AnimatorController? runtimeAnimatorController
    {
        get => controllerField;
        set
        {
            if (ReferenceEquals(controllerField, value)) return;
            controllerField = value;
            playback = null;
        }
    }

    /// <summary>Multiplies every state's speed; never below zero.</summary>
    public float speed
    {
        get => speedField;
        set => speedField = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When false (the default) hiding the object sends the animator back to its default state and parameter values.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    internal AnimatorPlayback? Playback => playback;

    // ---- parameters ----

    public void SetTrigger(string name) => SetFlag(name, true, AnimatorControllerParameterType.Trigger);

    public void ResetTrigger(string name) => SetFlag(name, false, AnimatorControllerParameterType.Trigger);

    public void SetBool(string name, bool value) => SetFlag(name, value, AnimatorControllerParameterType.Bool);

    public bool GetBool(string name)
    {
        var p = Run();
        int i = p?.Lookup(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger) ?? -1;
        return i >= 0 && p!.Value(i).Bool;
    }

    public void SetInteger(string name, int value)
    {
        var p = Run();
        int i = p?.Lookup(name, AnimatorControllerParameterType.Int) ?? -1;
        if (i >= 0) p!.Value(i).Int = value;
    }

    public int GetInteger(string name)
    {
        var p = Run();
        int i = p?.Lookup(name, AnimatorControllerParameterType.Int) ?? -1;
        return i >= 0 ? p!.Value(i).Int : 0;
    }

    public void SetFloat(string name, float value)
    {
        var p = Run();
        int i = p?.Lookup(name, AnimatorControllerParameterType.Float) ?? -1;
        if (i >= 0) p!.Value(i).Float = value;
    }

    public float GetFloat(string name)
    {
        var p = Run();
        int i = p?.Lookup(name, AnimatorControllerParameterType.Float) ?? -1;
        return i >= 0 ? p!.Value(i).Float : 0f;
    }

    private void SetFlag(string name, bool value, AnimatorControllerParameterType type)
    {
        var p = Run();
        int i = p?.Lookup(name, type) ?? -1;
        if (i >= 0) p!.Value(i).Bool = value;
    }

    // ---- states ----

    /// <summary>Jumps to the named state at a normalised time (0 = its start); the only layer is 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        CheckLayer(layer, allowAll: true);
        var p = Run();
        if (p is null) return;
        var state = p.Controller.FindState(stateName);
        if (state is null)
        {
            WarnOnce($"Animator on \"{name}\": controller \"{p.Controller.name}\" has no state \"{stateName}\"");
            return;
        }
        float t = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f;
        p.Enter(state, t * state.ClipLength);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex, allowAll: false);
        return Run()?.Info() ?? default;
    }

    public bool HasState(int layerIndex, string stateName)
    {
        CheckLayer(layerIndex, allowAll: false);
        return controllerField?.FindState(stateName) is not null;
    }

    private static void CheckLayer(int layer, bool allowAll)
    {
        if (layer == 0 || (allowAll && layer == -1)) return;
        throw new ArgumentOutOfRangeException(nameof(layer), $"animators have one layer, 0; there is no layer {layer}");
    }

    // ---- running ----

    /// <summary>The run through the controller, begun on first use (the object may not have been shown yet).</summary>
    private AnimatorPlayback? Run()
    {
        if (playback is not null) return playback;
        if (controllerField is null)
        {
            WarnOnce($"Animator on \"{name}\" has no controller");
            return null;
        }
        return playback = new AnimatorPlayback(this, controllerField);
    }

    internal void Tick(Clock clock)
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        Run()?.Advance((double)dt * speedField);
    }

    /// <summary>The object a clip's path names, found among this object's descendants (hidden ones too).</summary>
    internal Transform? ResolveTarget(string path)
    {
        if (path.Length == 0) return transform;
        if (targets.TryGetValue(path, out var known) && EngineObject.IsAlive(known) && known.IsChildOf(transform))
            return known;
        var found = transform.Find(path);
        if (found is null) targets.Remove(path);
        else targets[path] = found;
        return found;
    }

    internal void WarnOnce(string message)
    {
        if (warned.Add(message)) gameObject.World.Log.Warning(message);
    }

    protected override void OnEnable() => gameObject.World.GetSystem<AnimatorSystem>()?.Add(this);

    protected override void OnDisable()
    {
        gameObject.World.GetSystem<AnimatorSystem>()?.Remove(this);
        if (!keepAnimatorStateOnDisable) playback = null;
    }

    protected internal override void OnCloned(Component original)
    {
        playback = null;
        targets = new(StringComparer.Ordinal);
        warned = new(StringComparer.Ordinal);
    }
}
