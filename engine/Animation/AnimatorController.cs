/*
 * Holds the graph that setup code fills through the Add methods and that an Animator then reads.
 * Play and HasState resolve state names through FindState, and an AnimatorPlayback is created over
 * the controller on first use. Adding a parameter or state throws ArgumentException for an empty
 * or duplicate name, so a name leads to one entry. Names are compared ordinally, so case matters.
 */
namespace TidyRooms.Engine;

/// <summary>
/// The states an animator moves between, its parameters, and the transitions that test them.
/// One controller serves any number of animators; each keeps its own state and parameter values.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    /// <summary>
    /// Maps a parameter's name to its position in parameterList. Entries are only ever appended, so
    /// a position stays valid once given out; removing or reordering parameters would break that.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();

    public AnimatorController(string name = "")
    {
        this.name = name;
    }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions tested from whatever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>Where animators start; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>
    /// Returns the controller so that calls can be chained, whereas AddState and
    /// AddAnyStateTransition return the new item for further setup.
    /// </summary>
    public AnimatorController AddParameter(AnimatorControllerParameter parameter)
    {
        if (string.IsNullOrEmpty(parameter.name)) throw new ArgumentException($"Animator controller \"{name}\": a parameter needs a name");
        if (parameterIndex.ContainsKey(parameter.name)) throw new ArgumentException($"Animator controller \"{name}\" already has a parameter \"{parameter.name}\"");
        // The count is read before the append, so it equals the new item's position: the first
        // parameter gets 0, the second 1.
        parameterIndex[parameter.name] = parameterList.Count;
        parameterList.Add(parameter);
        return this;
    }

    public AnimatorController AddTrigger(string parameterName) =>
        AddParameter(new AnimatorControllerParameter(parameterName, AnimatorControllerParameterType.Trigger));

    public AnimatorController AddBool(string parameterName, bool initial = false) =>
        AddParameter(new AnimatorControllerParameter(parameterName, AnimatorControllerParameterType.Bool) { defaultBool = initial });

    public AnimatorController AddInt(string parameterName, int initial = 0) =>
        AddParameter(new AnimatorControllerParameter(parameterName, AnimatorControllerParameterType.Int) { defaultInt = initial });

    public AnimatorController AddFloat(string parameterName, float initial = 0f) =>
        AddParameter(new AnimatorControllerParameter(parameterName, AnimatorControllerParameterType.Float) { defaultFloat = initial });

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        if (string.IsNullOrEmpty(stateName)) throw new ArgumentException($"Animator controller \"{name}\": a state needs a name");
        if (FindState(stateName) is not null) throw new ArgumentException($"Animator controller \"{name}\" already has a state \"{stateName}\"");
        var state = new AnimatorState(this, stateName, clip, speed);
        stateList.Add(state);
        // Fills the default only while it is null, so a default assigned before the first state is
        // added is kept.
        defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(this, destination);
        anyStateList.Add(t);
        return t;
    }

    /// <summary>A state by its name, also written with the layer prefix ("Base Layer.Open").</summary>
    public AnimatorState? FindState(string stateName)
    {
        var shortName = StripLayer(stateName);
        foreach (var s in stateList)
            if (s.name == shortName) return s;
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string parameterName) =>
        parameterIndex.TryGetValue(parameterName, out var i) ? parameterList[i] : null;

    /// <summary>
    /// Gives -1 for an unknown name, because 0 is the position of the first parameter.
    /// </summary>
    internal int IndexOfParameter(string parameterName) => parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    internal const string LayerPrefix = "Base Layer.";

    /// <summary>
    /// Removes the 11-character prefix once, so "Base Layer.Open" gives "Open"; a name without it,
    /// such as "Open" or "base layer.Open", comes back unchanged.
    /// </summary>
    internal static string StripLayer(string stateName) =>
        stateName.StartsWith(LayerPrefix, StringComparison.Ordinal) ? stateName[LayerPrefix.Length..] : stateName;
}
