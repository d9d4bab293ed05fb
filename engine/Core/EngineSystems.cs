namespace TidyRooms.Engine;

/// <summary>The engine systems every world runs (pointer events, animation, drawing).</summary>
internal static class EngineSystems
{
    public static void AddDefaults(World world)
    {
    }
}
