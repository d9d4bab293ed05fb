namespace TidyRooms.Engine;

/// <summary>
/// One animator's run through its controller: the state it is in, the time into it, and its
/// parameter values. Transitions are cuts: the next state starts at once, with the frame's time
/// that was left over.
/// </summary>
internal sealed class AnimatorPlayback
{
    private const int MaxStatesPerFrame = 8;
    private const int MaxLoopsPerFrame = 1000;

    private readonly Animator owner;
    private ParameterValue[] values;

    public AnimatorPlayback(Animator owner, AnimatorController controller)
    {
        this.owner = owner;
        Controller = controller;
        values = new ParameterValue[controller.parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = ParameterValue.Default(controller.parameters[i]);
        if (controller.defaultState is { } s) Enter(s, 0);
    }

    public AnimatorController Controller { get; }

    public AnimatorState? State { get; private set; }

    /// <summary>Clip seconds since the state began; not wrapped, so loops can be counted.</summary>
    public double Time { get; private set; }

    /// <summary>The state has not been sampled since it began, so events at its start time are still due.</summary>
    private bool fresh;

    /// <summary>Changes whenever the state is switched, so a step in progress can tell it was overtaken.</summary>
    private int generation;

    public void Enter(AnimatorState state, double clipTime)
    {
        State = state;
        Time = clipTime;
        fresh = true;
        generation++;
    }

    public AnimatorStateInfo Info()
    {
        if (State is not { } s) return default;
        float len = s.ClipLength;
        float normalized = len > 0 ? (float)(Time / len) : 1f;
        float length = len <= 0 ? 0 : s.speed > 0 ? len / s.speed : float.PositiveInfinity;
        return new AnimatorStateInfo(s.name, length, normalized, s.speed, s.Loops);
    }

    // ---- stepping ----

    /// <summary>Moves on by <paramref name="seconds"/> of the animator's time: transitions, pose, events.</summary>
    public void Advance(double seconds)
    {
        if (State is null) return;
        // Transitions that wait only for parameters are tested before the clip moves on.
        if (FirstReadyByConditions() is { } cut) Take(cut);

        double remaining = seconds;
        for (int hop = 0; hop < MaxStatesPerFrame; hop++)
        {
            var state = State!;
            int gen = generation;
            double rate = state.speed;
            double from = Time, to = from + remaining * rate;
            bool wasFresh = fresh;
            var exit = FirstExit(state, from, to, wasFresh, out double exitAt);
            double end = exit is null ? to : exitAt;
            Time = end;
            fresh = false;
            Sample(state, from, end, wasFresh, gen);
            if (!IsCurrent(gen) || exit is null) return;
            remaining = rate > 0 ? (to - end) / rate : 0;
            Take(exit);
        }
    }

    private bool IsCurrent(int gen) => ReferenceEquals(owner.Playback, this) && generation == gen && owner.isActiveAndEnabled;

    private void Take(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            int i = Controller.IndexOfParameter(c.parameter);
            if (i >= 0 && Controller.parameters[i].type == AnimatorControllerParameterType.Trigger) values[i].Bool = false;
        }
        Enter(t.destinationState, 0);
    }

    // Transitions from any state come first, then the state's own. Plain loops: this runs for every animator every frame.
    private static bool IsCandidate(AnimatorStateTransition t, AnimatorState state, bool fromAnyState) =>
        t.IsUsable && (!fromAnyState || t.canTransitionToSelf || !ReferenceEquals(t.destinationState, state));

    private AnimatorStateTransition? FirstReadyByConditions()
    {
        var state = State!;
        var any = Controller.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
            if (IsCandidate(any[i], state, true) && !any[i].hasExitTime && ConditionsHold(any[i])) return any[i];
        var own = state.transitions;
        for (int i = 0; i < own.Count; i++)
            if (IsCandidate(own[i], state, false) && !own[i].hasExitTime && ConditionsHold(own[i])) return own[i];
        return null;
    }

    private AnimatorStateTransition? FirstExit(AnimatorState state, double from, double to, bool inclusive, out double at)
    {
        var any = Controller.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (IsCandidate(t, state, true) && t.hasExitTime && ConditionsHold(t) && ExitReached(state, t.exitTime, from, to, inclusive, out at)) return t;
        }
        var own = state.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (IsCandidate(t, state, false) && t.hasExitTime && ConditionsHold(t) && ExitReached(state, t.exitTime, from, to, inclusive, out at)) return t;
        }
        at = 0;
        return null;
    }

    /// <summary>
    /// Whether the state reaches the exit time within (from, to]. An exit time of 1 or more holds
    /// once reached; one below 1 comes round on every loop.
    /// </summary>
    private static bool ExitReached(AnimatorState state, float exitTime, double from, double to, bool inclusive, out double at)
    {
        double len = state.ClipLength;
        at = from;
        if (len <= 0) return true;
        double target = exitTime * len;
        if (exitTime >= 1)
        {
            at = Math.Max(from, target);
            return to >= target;
        }
        double cross = (Math.Floor(from / len) + exitTime) * len;
        if (cross < from || (cross == from && !inclusive)) cross += len;
        at = cross;
        return cross <= to;
    }

    private bool ConditionsHold(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            int i = Controller.IndexOfParameter(c.parameter);
            if (i < 0 || i >= values.Length) return false;
            var v = values[i];
            var type = Controller.parameters[i].type;
            float number = type == AnimatorControllerParameterType.Int ? v.Int : v.Float;
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => v.Bool,
                AnimatorConditionMode.IfNot => !v.Bool,
                AnimatorConditionMode.Greater => number > c.threshold,
                AnimatorConditionMode.Less => number < c.threshold,
                AnimatorConditionMode.Equal => v.Int == (int)c.threshold,
                AnimatorConditionMode.NotEqual => v.Int != (int)c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    // ---- pose and events ----

    private void Sample(AnimatorState state, double from, double end, bool inclusive, int gen)
    {
        if (state.clip is not { } clip) return;
        double len = clip.length;
        double at = len <= 0 ? 0 : clip.loop ? end % len : Math.Min(end, len);
        PoseWriter.Apply(owner, clip, (float)at);
        if (!IsCurrent(gen) || clip.Events.Count == 0) return;

        if (len <= 0 || !clip.loop)
        {
            double a = Math.Min(from, len), b = Math.Min(end, len);
            var events = clip.Events;
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].time, a, b, inclusive) && !Fire(events[i], gen)) return;
            return;
        }
        long first = (long)Math.Floor(from / len), last = (long)Math.Floor(end / len);
        first = Math.Max(first, last - MaxLoopsPerFrame);
        var all = clip.Events;
        for (long k = first; k <= last; k++)
            for (int i = 0; i < all.Count; i++)
                if (Passed(k * len + all[i].time, from, end, inclusive) && !Fire(all[i], gen)) return;
    }

    private static bool Passed(double t, double from, double to, bool inclusive) =>
        (inclusive ? t >= from : t > from) && t <= to;

    /// <summary>Calls the event's operation; false when the call switched or stopped this animator.</summary>
    private bool Fire(AnimationEvent e, int gen)
    {
        if (e.argument is null) owner.gameObject.SendMessage(e.functionName);
        else owner.gameObject.SendMessage(e.functionName, e.argument);
        return IsCurrent(gen);
    }

    // ---- parameters ----

    public int Lookup(string name, params ReadOnlySpan<AnimatorControllerParameterType> accepted)
    {
        GrowValues();
        int i = Controller.IndexOfParameter(name);
        if (i < 0)
        {
            owner.WarnOnce($"Animator on \"{owner.name}\": controller \"{Controller.name}\" has no parameter \"{name}\"");
            return -1;
        }
        var type = Controller.parameters[i].type;
        if (accepted.IndexOf(type) < 0)
        {
            owner.WarnOnce($"Animator on \"{owner.name}\": parameter \"{name}\" is a {type}, not a {string.Join(" or ", accepted.ToArray())}");
            return -1;
        }
        return i;
    }

    public ref ParameterValue Value(int index) => ref values[index];

    // Parameters added to the controller after this animator started get their initial values.
    private void GrowValues()
    {
        int old = values.Length, count = Controller.parameters.Count;
        if (count == old) return;
        Array.Resize(ref values, count);
        for (int i = old; i < count; i++) values[i] = ParameterValue.Default(Controller.parameters[i]);
    }

    internal struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;

        public static ParameterValue Default(AnimatorControllerParameter p) =>
            new() { Float = p.defaultFloat, Int = p.defaultInt, Bool = p.defaultBool };
    }
}
