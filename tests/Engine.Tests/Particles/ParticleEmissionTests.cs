/*
 * Runs one or two particle systems in a headless host and checks how many particles live, where
 * they are and how the system reports its state. A test opens its HeadlessHost before it calls
 * Emitter, because the emitter is built in the running world with its settings in place before it
 * first plays. RunSeconds, RunFrames or Step then moves time on, while Emit adds particles without
 * a frame. Counts come from particleCount; positions and velocities are read from the array that
 * Live fills.
 */
using System.Numerics;
using static TidyRooms.Engine.Tests.Particles.ParticleScene;

namespace TidyRooms.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(45f)]
    public void Emission_over_time_follows_the_rate(float rate)
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p => p.rateOverTime = rate);

        host.RunSeconds(2f);
        // Emitter gives particles a life of 100 seconds, so none die in the 2 second run and the
        // live count is the total emitted: a rate of 45 gives 90.
        Assert.Equal((int)(rate * 2), ps.particleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over_and_a_finished_system_stops()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.loop = false;
            p.duration = 0.1f;
            p.startLifetime = 0.5f;
            p.bursts.Add(new ParticleBurst(0, 10));
        });

        // The burst fires at 0 and its particles live 0.5 seconds, so at 0.45 all ten remain
        // although emission ended at 0.1. The system still counts as playing while they live.
        host.RunSeconds(0.45f);
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        // The total is now 0.55 seconds, past the 0.5 second life; with the last particle gone the
        // system stops by itself.
        host.RunSeconds(0.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Bursts_fire_at_their_times_in_every_cycle()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.duration = 1f;
            p.bursts.Add(new ParticleBurst(0f, 5));
            p.bursts.Add(new ParticleBurst(0.5f, 3));
        });

        // Bursts are due at 0, 0.5, 1, 1.5 and 2 seconds. The checks at 0.25, 0.75, 1.25 and 2.25
        // fall between them, so the counts run 5, 5+3=8, 8+5=13 and 13+3+5=21.
        host.RunSeconds(0.25f);
        Assert.Equal(5, ps.particleCount);
        // Playing again while it emits changes nothing.
        ps.Play();
        host.RunSeconds(0.5f);
        Assert.Equal(8, ps.particleCount);
        host.RunSeconds(0.5f);
        Assert.Equal(13, ps.particleCount);
        host.RunSeconds(1f);
        Assert.Equal(21, ps.particleCount);
    }

    [Fact]
    public void Stop_halts_emission_and_live_particles_play_out_their_lives()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.rateOverTime = 20;
            p.startLifetime = 1f;
        });
        host.RunSeconds(0.5f);
        int before = ps.particleCount;
        Assert.Equal(10, before);

        ps.Stop();
        // Unlike a system that ends by itself, one stopped by a call is no longer playing even
        // though its particles live on; IsAlive is what still tells of them.
        Assert.False(ps.isPlaying);
        Assert.False(ps.isEmitting);
        // The oldest particle is at most 0.8 seconds old here, under its life of 1, so none may be
        // missing yet.
        host.RunSeconds(0.3f);
        Assert.Equal(before, ps.particleCount);
        Assert.True(ps.IsAlive());
        // Now 1.1 seconds after the stop, even the youngest particle has outlived its 1 second.
        host.RunSeconds(0.8f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Stop_and_clear_removes_the_particles_at_once()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p => p.rateOverTime = 20);
        host.RunSeconds(0.5f);

        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        // Running on after the clear shows that emission has ended too, and not just that the old
        // particles are gone.
        host.RunSeconds(0.5f);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        host.RunSeconds(0.5f);
        Assert.Equal(10, ps.particleCount);
        // Clear on its own only empties the system: it goes on playing, where the stop above ended
        // it.
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.maxParticles = 5;
            p.bursts.Add(new ParticleBurst(0, 20));
        });
        host.Step();
        Assert.Equal(5, ps.particleCount);
    }

    [Fact]
    public void Velocity_moves_particles_and_gravity_pulls_them_down()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.shape = ParticleShape.Cone(angle: 0, direction: 0);
            p.startSpeed = 2f;
            p.gravityModifier = 1f;
            p.bursts.Add(new ParticleBurst(0, 1));
        });
        // This frame fires the burst, so the second that follows is spent on the motion of one
        // existing particle.
        host.Step();

        host.RunSeconds(1f);
        var p = Assert.Single(Live(ps));
        Assert.Equal(2f, p.velocity.X, 3);
        Assert.Equal(-9.81f, p.velocity.Y, 1);
        Assert.Equal(2f, p.position.X, 1);
        // Falling from rest for one second covers about 9.81 / 2 = 4.9 units; the bound of -4.5
        // leaves room for the error of moving in frame steps.
        Assert.True(p.position.Y < -4.5f);
    }

    [Fact]
    public void Circles_start_particles_inside_and_send_them_outwards()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.shape = ParticleShape.Circle(2f);
            p.startSpeed = 1f;
        });
        ps.transform.position = new Vector3(3, 1, 0);

        // No frame runs after Emit, so the positions read below are the ones the particles started
        // at.
        ps.Emit(200);
        foreach (var p in Live(ps))
        {
            // Positions are local to the emitter here, so they are taken to world space before the
            // emitter's own position is subtracted.
            var offset = ps.transform.TransformPoint(p.position) - new Vector3(3, 1, 0);
            Assert.True(offset.Length() <= 2f + 1e-4f);
            // A dot product of zero or more means the velocity does not point back towards the
            // centre; the small slack covers rounding.
            Assert.True(Vector3.Dot(offset, p.velocity) >= -1e-4f);
        }
    }

    [Theory]
    [InlineData(90f, 10f)]
    [InlineData(180f, 30f)]
    [InlineData(-45f, 0f)]
    public void Cones_send_particles_within_their_angle_of_the_direction(float direction, float angle)
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.shape = ParticleShape.Cone(angle, direction);
            p.startSpeed = 1f;
        });

        ps.Emit(200);
        foreach (var p in Live(ps))
        {
            float heading = MathF.Atan2(p.velocity.Y, p.velocity.X) * Angles.Rad2Deg;
            // Wraps the difference into -180 to 180 before taking its size, so headings on both
            // sides of the half turn compare well: heading -170 against direction 180 gives 190 -
            // 180 = 10 degrees, not 350.
            float off = MathF.Abs((heading - direction + 540f) % 360f - 180f);
            Assert.True(off <= angle + 1e-3f, $"{heading} is {off} degrees off {direction}");
        }
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_and_local_ones_go_with_it()
    {
        using var host = new HeadlessHost();
        var world = Emitter(p => { p.simulationSpace = ParticleSystemSimulationSpace.World; p.bursts.Add(new ParticleBurst(0, 1)); }, "world");
        var local = Emitter(p => p.bursts.Add(new ParticleBurst(0, 1)), "local");
        host.Step();

        world.transform.position = new Vector3(5, 0, 0);
        local.transform.position = new Vector3(5, 0, 0);
        host.Step();
        // A world space particle stores its world position, so it is compared as it is; the local
        // one must go through its emitter's transform, which has moved to 5.
        Assert.Equal(Vector3.Zero, Assert.Single(Live(world)).position);
        Assert.Equal(new Vector3(5, 0, 0), local.transform.TransformPoint(Assert.Single(Live(local)).position));
    }

    [Fact]
    public void A_moving_world_space_emitter_spreads_its_particles_along_its_path()
    {
        using var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.simulationSpace = ParticleSystemSimulationSpace.World;
            p.rateOverTime = 600;
        });
        // The emitter spends one frame at the origin, so that the move below has a starting point;
        // the particles of that frame are then cleared.
        host.Step();
        ps.Clear();

        ps.transform.position = new Vector3(1, 0, 0);
        host.Step();
        var xs = Live(ps).Select(p => p.position.X).ToArray();
        // At 600 a second one frame emits ten particles, spread over the move from 0 to 1. They
        // sit at the end of each tenth, so the lowest is 0.1 and the highest 1.
        Assert.Equal(10, xs.Length);
        Assert.Equal(0.1f, xs.Min(), 4);
        Assert.Equal(1f, xs.Max(), 4);
    }

    [Fact]
    public void Time_scale_freezes_particles_unless_they_run_on_real_time()
    {
        using var host = new HeadlessHost();
        var scaled = Emitter(p => p.rateOverTime = 10, "scaled");
        var real = Emitter(p => { p.rateOverTime = 10; p.useUnscaledTime = true; }, "real");

        Time.timeScale = 0;
        // Sixty frames make one real second, enough for ten particles at a rate of 10, while game
        // time stands still.
        host.RunFrames(60);
        Assert.Equal(0, scaled.particleCount);
        Assert.Equal(10, real.particleCount);
    }
}
