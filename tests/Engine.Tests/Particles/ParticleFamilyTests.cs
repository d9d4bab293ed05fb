/*
 * Checks how particle systems act on one another: parents on the children below them, sub-emitters
 * on the births and deaths of another system's particles, and clones apart from their source.
 * Under builds a child that does not play by itself, so whatever it emits was caused by the
 * parent. Being a child and being listed as a sub-emitter are separate links, and a listed child
 * is not played along with its parent.
 */
using System.Numerics;
using static TidyRooms.Engine.Tests.Particles.ParticleScene;

namespace TidyRooms.Engine.Tests.Particles;

public class ParticleFamilyTests
{
    private static ParticleSystem Under(ParticleSystem parent, string name, Action<ParticleSystem> setup)
    {
        // Emitter activates the object before it has a parent, so playOnAwake must be off or the
        // child would start alone. The setup runs afterwards and can still override this.
        var child = Emitter(p => { p.playOnAwake = false; setup(p); }, name);
        // Keeping the local position puts the child right on its parent, wherever that stands.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void Child_emitters_play_and_stop_with_their_parent()
    {
        using var host = new HeadlessHost();
        var parent = Emitter(p => p.playOnAwake = false);
        var child = Under(parent, "Trail", p => p.rateOverTime = 20);
        host.Step();
        Assert.False(child.isPlaying);

        parent.Play();
        host.RunSeconds(0.5f);
        Assert.True(child.isPlaying);
        Assert.Equal(10, child.particleCount);

        parent.Stop();
        Assert.False(child.isPlaying);
        // The earlier Play reached the child; with the flag off only the parent starts again.
        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void A_death_sub_emitter_bursts_where_each_particle_dies()
    {
        using var host = new HeadlessHost();
        var parent = Emitter(p =>
        {
            p.simulationSpace = ParticleSystemSimulationSpace.World;
            p.startLifetime = 0.2f;
            p.bursts.Add(new ParticleBurst(0, 3));
        });
        parent.transform.position = new Vector3(3, 1, 0);
        var pop = Under(parent, "Pop", p =>
        {
            p.simulationSpace = ParticleSystemSimulationSpace.World;
            p.bursts.Add(new ParticleBurst(0, 4));
        });
        parent.deathSubEmitters.Add(pop);
        parent.Play();

        host.RunSeconds(0.1f);
        Assert.Equal(0, pop.particleCount);
        host.RunSeconds(0.2f);
        Assert.Equal(0, parent.particleCount);
        // Three particles died at 0.2 seconds and each set off the child's burst of 4, which makes
        // 12.
        Assert.Equal(12, pop.particleCount);
        Assert.All(Live(pop), p => Assert.Equal(new Vector3(3, 1, 0), p.position));
        // A sub-emitter only answers its parent; it is not played with it.
        Assert.False(pop.isPlaying);
    }

    [Fact]
    public void A_birth_sub_emitter_starts_with_each_new_particle()
    {
        using var host = new HeadlessHost();
        var parent = Emitter(p => p.rateOverTime = 20);
        // The child has neither a rate nor a burst, and still gives one particle for each birth.
        var sparkle = Under(parent, "Sparkle", _ => { });
        parent.birthSubEmitters.Add(sparkle);

        host.RunSeconds(0.5f);
        Assert.Equal(10, parent.particleCount);
        Assert.Equal(10, sparkle.particleCount);
    }

    [Fact]
    public void Sub_emitters_that_lead_back_to_their_parent_end()
    {
        using var host = new HeadlessHost();
        var a = Emitter(p => p.rateOverTime = 20, "a");
        var b = Under(a, "b", _ => { });
        a.birthSubEmitters.Add(b);
        b.birthSubEmitters.Add(a);

        host.RunSeconds(0.5f);
        // The rate alone gives 10 births in a, each starting one in b. The way back may add at
        // most one more for each, hence 20 as the upper bound; an endless loop would go past it.
        Assert.InRange(a.particleCount, 10, 20);
        Assert.InRange(b.particleCount, 10, 20);
    }

    [Fact]
    public void A_clone_starts_with_no_particles_of_its_own()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p => p.rateOverTime = 20);
        host.RunSeconds(0.5f);

        var copy = EngineObject.Instantiate(ps);
        Assert.Equal(0, copy.particleCount);
        host.RunSeconds(0.5f);
        Assert.Equal(20, ps.particleCount);
        // The clone took over the rate but not the 10 particles, so it is half a second behind the
        // source: 10 against 20.
        Assert.Equal(10, copy.particleCount);
    }
}
