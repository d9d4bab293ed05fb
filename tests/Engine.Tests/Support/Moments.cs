/*
 * Turns engine callbacks into plain strings that tests compare exactly, so a changed wording or an
 * extra line here breaks their expected lists.
 */
namespace TidyRooms.Engine.Tests;

/// <summary>Writes every moment the engine gives it to the journal as "object.Moment".</summary>
internal class Moments : Behaviour
{
    /// <summary>
    /// Reads the name at the time of the call, so each line carries the name the object has then.
    /// </summary>
    private void Note(string moment) => Journal.Add($"{name}.{moment}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// The flag is written as True or False.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Note($"OnApplicationPause({paused})");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
    protected override void OnSceneLoaded(Scene scene) => Note($"OnSceneLoaded({scene.name})");
}
