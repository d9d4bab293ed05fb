namespace TidyRooms.Engine;

/// <summary>Once a frame: keeps the device's streamed music fed and lets go of finished one-shots.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> withOneShots = new();

    public FramePhase Phase => FramePhase.Animate;

    internal void Watch(AudioSource source)
    {
        if (!withOneShots.Contains(source)) withOneShots.Add(source);
    }

    public void Run(World world)
    {
        world.Audio.Update();
        for (int i = withOneShots.Count - 1; i >= 0; i--)
        {
            var s = withOneShots[i];
            if (s.IsDestroyed || !s.PruneOneShots()) withOneShots.RemoveAt(i);
        }
    }
}
