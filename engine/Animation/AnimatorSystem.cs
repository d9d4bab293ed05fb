namespace TidyRooms.Engine;

/// <summary>Advances every enabled animator on a shown object once a frame, after LateUpdate.</summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<Animator> pass = new();

    public FramePhase Phase => FramePhase.Animate;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    public void Run(World world)
    {
        // A snapshot: events may show, hide or create animators while this pass runs.
        pass.Clear();
        pass.AddRange(animators);
        foreach (var a in pass)
            {
            if (!a.isActiveAndEnabled) continue;
            try { a.Tick(world.Clock); }
            catch (Exception e) when (world.Swallow(e, a)) { }
        }
        pass.Clear();
    }
}
