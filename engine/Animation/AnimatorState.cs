namespace TidyRooms.Engine;

/// <summary>A state of a controller: the clip it plays, at a speed, and where it can go next.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new();
    private float speedField = 1f;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        Controller = controller;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    internal AnimatorController Controller { get; }

    public string name { get; }

    /// <summary>Without a clip the state lasts no time and keys nothing.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Playback rate of the clip; never below zero.</summary>
    public float speed
    {
        get => speedField;
        set => speedField = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Tested in order; the first that may fire does.</summary>
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(Controller, destination);
        transitionList.Add(t);
        return t;
    }

    /// <summary>Clip seconds the state lasts before speed.</summary>
    internal float ClipLength => clip?.length ?? 0f;

    internal bool Loops => clip?.loop ?? false;

    public override string ToString() => name;
}
