namespace TidyRooms.Engine;

/// <summary>The engine systems every world runs (pointer events, animation, drawing).</summary>
internal static class EngineSystems
{
    public static void AddDefaults(World world)
    {
        // Systems of one phase run in this order: layout comes after the animation systems.
        world.AddSystem(new EventSystem());
        world.AddSystem(new AnimatorSystem());
        world.AddSystem(new ParticleSimulationSystem());
        world.AddSystem(new AudioSystem());
        world.AddSystem(new LayoutSystem());
        world.AddSystem(new RenderSystem());
    }
}
