using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The operations a scene names as text: its buttons' calls, its animations' events and the back
/// key's base action. A name that reaches no behaviour fails silently when pressed or played, so
/// each scene is checked once when it loads and every such name gets one warning line.
/// </summary>
public static class SceneBindings
{
    /// <summary>One named operation: where the scene names it, the object that should receive it, and the name.</summary>
    public sealed record Binding(string Source, GameObject? Target, string Method)
    {
        public bool Reaches => Target is not null && EngineObject.IsAlive(Target) && Messages.HasReceiver(Target, Method);

        public override string ToString() =>
            $"{Source} calls \"{Method}\" on {(Target is null ? "no object" : $"\"{Target.name}\"")}";
    }

    /// <summary>Every binding of the scene's own objects (shown or hidden) and its back-key base action.</summary>
    public static IEnumerable<Binding> Of(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
                foreach (var call in button.onClick.PersistentCalls)
                    yield return new Binding($"button \"{PathOf(button.gameObject)}\"", call.target, call.methodName);

            foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
                foreach (var state in animator.runtimeAnimatorController?.states ?? [])
                    foreach (var e in state.clip?.Events ?? [])
                        yield return new Binding($"animation \"{PathOf(animator.gameObject)}\" {state.name}", animator.gameObject, e.functionName);
        }
        if (BackKeyBaseAction(scene.name) is { } action)
            yield return new Binding($"the back key of \"{scene.name}\"", Camera.main?.gameObject, action);
    }

    /// <summary>The back key's action when nothing is open on the screen, or null where the key does nothing.</summary>
    public static string? BackKeyBaseAction(string sceneName) => sceneName switch
    {
        "Home" => nameof(HomeScene.ExitGame),
        "Map" => nameof(MapScene.btnBackClick),
        "Room" => nameof(RoomScene.btnPauseClick),
        _ => null,
    };

    /// <summary>Logs one warning per binding that reaches nothing; returns how many there were.</summary>
    public static int Check(Scene scene)
    {
        int missing = 0;
        foreach (var binding in Of(scene).Where(b => !b.Reaches))
        {
            Debug.LogWarning($"Scene \"{scene.name}\": {binding}, which nothing there receives");
            missing++;
        }
        return missing;
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
