using System.Collections;

namespace TidyRooms.Engine;

/// <summary>
/// A component with moments the engine calls (docs/architecture.md has the whole frame):
/// <list type="bullet">
/// <item><c>Awake</c> when its object is created or cloned while active (a scene's objects once the whole scene is built);</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c> whenever it or its object is switched on or off;</item>
/// <item><c>Start</c> once, after the frame's pointer events and before its first <c>Update</c>;</item>
/// <item><c>Update</c>, then (after routines and scheduled calls) <c>LateUpdate</c>, every frame while active and enabled;</item>
/// <item><c>OnApplicationPause</c> when the window is left or an advert takes over, and back; <c>OnApplicationFocus</c> for the window only;</item>
/// <item><c>OnSceneLoaded</c> on objects kept across loads, after the new scene is built and before its objects start;</item>
/// <item><c>OnDestroy</c> at the end of the frame it was destroyed in; its routines stop and references to it then equal null;</item>
/// <item><c>OnApplicationQuit</c> once when the game closes.</item>
/// </list>
/// An exception in any moment is logged as an error and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledField = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    public bool enabled
    {
        get => enabledField;
        set
        {
            if (enabledField == value) return;
            enabledField = value;
            if (IsAttachedToLiveObject) gameObject.World.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledField && !IsDestroyed && gameObject.activeInHierarchy;

    private bool IsAttachedToLiveObject => !IsDestroyed && !gameObject.IsTemplate;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained or lost the player (focus, minimised); adverts do not send this.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>After a new scene has been loaded; only objects that survive loads receive it.</summary>
    protected virtual void OnSceneLoaded(Scene scene) { }

    internal void CallAwake() { try { Awake(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallOnEnable() { try { OnEnable(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallOnDisable() { try { OnDisable(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallStart() { try { Start(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallUpdate() { try { Update(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallOnDestroy() { try { OnDestroy(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallApplicationPause(bool p) { try { OnApplicationPause(p); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallApplicationFocus(bool f) { try { OnApplicationFocus(f); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallApplicationQuit() { try { OnApplicationQuit(); } catch (Exception e) when (Swallow(e)) { } }
    internal void CallSceneLoaded(Scene s) { try { OnSceneLoaded(s); } catch (Exception e) when (Swallow(e)) { } }

    // An exception in a behaviour's moment is logged and the frame goes on (tests let it through).
    private bool Swallow(Exception e) => gameObject.World.Swallow(e, this);

    // ---- timed routines ----

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.World.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (no argument or one); it can then be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName, object? argument = null)
    {
        var routine = Messages.InvokeRoutineMethod(this, methodName, argument)
            ?? throw new MissingMethodException($"{GetType().Name} has no routine named \"{methodName}\" that takes {(argument is null ? "no argument" : "an argument of type " + argument.GetType().Name)}");
        return gameObject.World.Routines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine) => gameObject.World.Routines.Stop(routine);

    /// <summary>Stops every routine of this behaviour started under that name.</summary>
    public void StopCoroutine(string methodName) => gameObject.World.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => gameObject.World.Routines.StopAll(this);

    // ---- scheduled calls by name ----

    /// <summary>Calls the operation of that name once, after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => gameObject.World.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the operation every <paramref name="rate"/> seconds, the first time after <paramref name="delay"/>.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), "repeat rate must be positive");
        gameObject.World.Invokes.Schedule(this, methodName, delay, rate);
    }

    public void CancelInvoke() => gameObject.World.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => gameObject.World.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => gameObject.World.Invokes.IsScheduled(this, methodName);

    internal void ResetRuntimeState()
    {
        Awoken = false;
        Started = false;
        EnableCalled = false;
    }
}
