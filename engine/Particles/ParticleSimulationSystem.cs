/*
 * Holds the particle systems that OnEnable adds and OnDisable removes, and steps a copy of that
 * list by scaled or unscaled frame time.
 */
namespace TidyRooms.Engine;

/// <summary>Steps every enabled particle system on a shown object once a frame, after LateUpdate.</summary>
public sealed class ParticleSimulationSystem : IFrameSystem
{
    private readonly List<ParticleSystem> systems = new();
    private readonly List<ParticleSystem> pass = new();

    public FramePhase Phase => FramePhase.Animate;

    internal void Add(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    public void Run(World world)
    {
        pass.Clear();
        // Adding or removing a system during the loop would invalidate enumeration of the live
        // list.
        pass.AddRange(systems);
        var clock = world.Clock;
        foreach (var s in pass)
            {
            // One disabled earlier in this pass is still in the copy.
            if (!s.isActiveAndEnabled) continue;
            try { s.Step(s.useUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) when (world.Swallow(e, s)) { }
        }
        pass.Clear();
    }
}
