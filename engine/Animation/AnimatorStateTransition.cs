namespace TidyRooms.Engine;

/// <summary>
/// A cut from one state (or from any state) to another when every condition holds, and, with an
/// exit time, once the state's normalised time reaches it. Triggers it tests are used up when it fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();
    private readonly AnimatorController controller;

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination)
    {
        if (!ReferenceEquals(destination.Controller, controller))
            throw new ArgumentException($"State \"{destination.name}\" belongs to another controller");
        this.controller = controller;
        destinationState = destination;
    }

    public AnimatorState destinationState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public bool hasExitTime { get; set; }

    /// <summary>Normalised time of the source state: 1 is its clip's end. Below 1 it is tested on every loop.</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var p = controller.FindParameter(parameter)
            ?? throw new ArgumentException($"Animator controller \"{controller.name}\" has no parameter \"{parameter}\"; add it before its transitions");
        bool fits = mode switch
        {
            AnimatorConditionMode.If => p.type is AnimatorControllerParameterType.Trigger or AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.IfNot => p.type is AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => p.type is AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float,
            AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual => p.type is AnimatorControllerParameterType.Int,
            _ => false,
        };
        if (!fits) throw new ArgumentException($"Animator controller \"{controller.name}\": {mode} cannot test the {p.type} parameter \"{parameter}\"");
        conditionList.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>The trigger is set, or the bool is true.</summary>
    public AnimatorStateTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, 0, parameter);

    /// <summary>The bool is false.</summary>
    public AnimatorStateTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0, parameter);

    public AnimatorStateTransition Greater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);

    public AnimatorStateTransition Less(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);

    public AnimatorStateTransition Equal(string parameter, int value) => AddCondition(AnimatorConditionMode.Equal, value, parameter);

    public AnimatorStateTransition NotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);

    /// <summary>Fires once the source state reaches this normalised time (and its conditions hold).</summary>
    public AnimatorStateTransition AtExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), "exit time must be zero or more");
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Fires when the source state's clip has played to its end.</summary>
    public AnimatorStateTransition AtEnd() => AtExitTime(1f);

    /// <summary>Without conditions or an exit time a transition could never wait for anything, so it never fires.</summary>
    internal bool IsUsable => hasExitTime || conditionList.Count > 0;

    public override string ToString() => $"-> {destinationState.name}";
}
