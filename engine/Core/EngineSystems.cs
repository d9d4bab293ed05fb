namespace TidyRooms.Engine;

/// <summary>The engine systems every world runs (pointer events, animation, drawing).</summary>
internal static class EngineSystems
{
    public static void AddDefaults(World world)
    {
        // Systems of one phase run in this order.
        world.AddSystem(new AnimatorSystem());
        world.AddSystem(new ParticleSimulationSystem());
        world.AddSystem(new AudioSystem());
    }
}
