namespace TidyRooms.Engine;

/// <summary>
/// A call bound in scene data: the named operation on a target object, delivered as a named
/// message (so every behaviour on the target with that operation runs it), with an optional argument.
/// </summary>
public sealed record PersistentCall(GameObject? target, string methodName, object? argument, bool hasArgument)
{
    public void Invoke()
    {
        if (!EngineObject.IsAlive(target) || string.IsNullOrEmpty(methodName)) return;
        target!.SendMessage(methodName, hasArgument ? argument : Messages.NoArgument);
    }
}

/// <summary>
/// What a control calls when it fires: the calls bound in scene data first, then listeners added
/// by code. A clone keeps the bound calls (retargeted into the clone) but not code listeners.
/// </summary>
public sealed class UIEvent : IRemapOnClone
{
    private readonly List<PersistentCall> persistent = new();
    private readonly List<Action> listeners = new();

    public IReadOnlyList<PersistentCall> PersistentCalls => persistent;

    public int GetPersistentEventCount() => persistent.Count;

    public void AddPersistentListener(GameObject target, string methodName) =>
        persistent.Add(new PersistentCall(target, methodName, null, false));

    public void AddPersistentListener(GameObject target, string methodName, string argument) => AddWithArgument(target, methodName, argument);
    public void AddPersistentListener(GameObject target, string methodName, int argument) => AddWithArgument(target, methodName, argument);
    public void AddPersistentListener(GameObject target, string methodName, float argument) => AddWithArgument(target, methodName, argument);
    public void AddPersistentListener(GameObject target, string methodName, bool argument) => AddWithArgument(target, methodName, argument);
    public void AddPersistentListener(GameObject target, string methodName, EngineObject? argument) => AddWithArgument(target, methodName, argument);

    private void AddWithArgument(GameObject target, string methodName, object? argument) =>
        persistent.Add(new PersistentCall(target, methodName, argument, true));

    public void AddListener(Action call) => listeners.Add(call);

    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes the listeners added by code; calls bound in scene data stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var call in persistent.ToArray()) call.Invoke();
        foreach (var call in listeners.ToArray()) call();
    }

    object IRemapOnClone.CloneRemapped(Func<EngineObject, EngineObject> map)
    {
        var copy = new UIEvent();
        foreach (var c in persistent)
            copy.persistent.Add(c with
            {
                target = c.target is null ? null : (GameObject)map(c.target),
                argument = c.argument is EngineObject e ? map(e) : c.argument,
            });
        return copy;
    }
}

/// <summary>An event with one value for code listeners (a scroll view's new position).</summary>
public sealed class UIEvent<T> : IRemapOnClone
{
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> call) => listeners.Add(call);

    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in listeners.ToArray()) call(value);
    }

    object IRemapOnClone.CloneRemapped(Func<EngineObject, EngineObject> map) => new UIEvent<T>();
}
