/*
 * Checks that random particles can be repeated: Run plays the same emitter for one second under a
 * given world seed and flattens the result into numbers, so that two runs compare as plain arrays.
 */
using static TidyRooms.Engine.Tests.Particles.ParticleScene;

namespace TidyRooms.Engine.Tests.Particles;

public class ParticleRandomTests
{
    private static float[] Run(int worldSeed, Action<ParticleSystem>? more = null)
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowBehaviourExceptions = true, Seed = worldSeed });
        var ps = Emitter(p =>
        {
            p.shape = ParticleShape.Circle(1f);
            p.startSpeed = new FloatRange(1f, 3f);
            p.startSize = new FloatRange(0.1f, 0.4f);
            p.startColor = new ColorRange(Color.red, Color.yellow);
            p.rateOverTime = 30;
            more?.Invoke(p);
        });
        host.RunSeconds(1f);
        // Four numbers for each particle, in a fixed order that the bounds test relies on: x, y,
        // start size and the green of the start colour.
        return Live(ps).SelectMany(p => new[] { p.position.X, p.position.Y, p.startSize, p.startColor.g }).ToArray();
    }

    [Fact]
    public void The_same_world_seed_gives_the_same_particles()
    {
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void A_fixed_seed_replays_whatever_the_world_seed()
    {
        void Fixed(ParticleSystem p)
        {
            p.useAutoRandomSeed = false;
            p.randomSeed = 42;
        }
        // With its own seed the system ignores the world's, so worlds 7 and 8 agree.
        Assert.Equal(Run(7, Fixed), Run(8, Fixed));
    }

    [Fact]
    public void Random_ranges_stay_within_their_bounds()
    {
        var values = Run(3);
        // Steps over whole particles: offset 2 is the size and offset 3 the green, which runs from
        // red's 0 up to yellow's.
        for (int i = 0; i < values.Length; i += 4)
        {
            Assert.InRange(values[i + 2], 0.1f, 0.4f);
            Assert.InRange(values[i + 3], 0f, 0.92f);
        }
    }
}
