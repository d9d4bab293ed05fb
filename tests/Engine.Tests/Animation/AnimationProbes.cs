namespace TidyRooms.Engine.Tests.Animation;

/// <summary>Stands in for an image or sprite renderer: something with a colour.</summary>
internal sealed class TintProbe : Behaviour, ITintable
{
    public Color color { get; set; } = Color.white;
}

/// <summary>Stands in for a canvas group: something with an alpha.</summary>
internal sealed class FadeProbe : Behaviour, IFadable
{
    public float alpha { get; set; } = 1f;
}

/// <summary>Writes down the animation events it receives, with the frame and the state it was in.</summary>
internal sealed class EventProbe : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<long> Frames = new();

    private void Record(string what)
    {
        Calls.Add(what);
        Frames.Add(World.Current.Clock.FrameCount);
    }

    private void Mark(string label) => Record(label);
    private void Ping() => Record("Ping");
    private void MenuOpened() => Record("MenuOpened");
    private void MenuClosed()
    {
        Record("MenuClosed");
        gameObject.SetActive(false);
    }
}

internal static class AnimationScene
{
    /// <summary>An object with an animator playing the controller, plus the event probe.</summary>
    public static Animator Animated(AnimatorController controller, string name = "Animated")
    {
        var go = new GameObject(name);
        go.AddComponent<EventProbe>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    public static AnimationClip Timed(string name, float length, bool loop = false) =>
        new AnimationClip(name).WithLength(length).Looping(loop);
}
