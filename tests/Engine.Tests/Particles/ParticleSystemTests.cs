/*
 * Checks the life of particle systems: emission, bursts, looping, stopping, prewarming, emitter
 * shapes and simulation space. Make adds a system to a node and applies the settings of the test,
 * after which Frames advances the engine by a number of steps and the counts or particles are
 * read. Expected counts follow from simulated time, which is frames times step. Tests that call
 * Emit themselves turn PlayOnStart off, so that nothing else adds particles.
 */
using System.Numerics;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    private const float Frame = 0.1f;

    /// <summary>
    /// The setup runs right after the component is added and before any frame, so settings that
    /// matter at the start, such as PlayOnStart and Prewarm, are in place in time.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup, Node? node = null)
    {
        var ps = (node ?? new Node("FX")).AddComponent<ParticleSystem>();
        setup(ps);
        return ps;
    }

    [Fact]
    public void A_one_shot_burst_dies_out_and_the_system_stops_by_itself()
    {
        var ps = Make(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.EmissionRate = 0f;
            p.StartLifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 12));
        });

        Frames(1, Frame);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Now 0.7 seconds in: emission ended at 0.5, but the particles live for 1 second, so all
        // 12 remain.
        Frames(6, Frame);
        Assert.False(ps.IsEmitting);
        Assert.Equal(12, ps.ParticleCount);
        // At 1.2 seconds the last particles have expired, and a system that does not loop then
        // stops without a call to Stop.
        Frames(5, Frame);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_each_cycle_and_emits_at_its_rate()
    {
        var ps = Make(p =>
        {
            p.Duration = 1f;
            p.EmissionRate = 10f;
            p.StartLifetime = 100f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });

        Frames(25, Frame);
        // 2.5 seconds of one-second cycles start three bursts, at 0, 1 and 2, and the rate adds 10
        // x 2.5 = 25. The lifetime of 100 keeps any particle from expiring meanwhile.
        Assert.Equal((3 * 5) + 25, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_a_running_system_allocates_nothing_per_frame()
    {
        var ps = Make(p =>
        {
            // With lifetimes averaging 0.4 seconds this rate would hold about 240 particles alive,
            // well over the limit of 100.
            p.EmissionRate = 600f;
            p.StartLifetime = new ParticleRange(0.2f, 0.6f);
            p.MaxParticles = 100;
            p.GravityModifier = 1f;
            p.ColorOverLifetime = ParticleCurve.Colors(Color.White, Color.Clear);
            p.SizeOverLifetime = ParticleCurve.Factor(1f, 0f);
        });
        // These frames fill the pool and let first-use allocations happen before the measurement
        // starts.
        Frames(30);
        Assert.Equal(100, ps.ParticleCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(ps.ParticleCount, 1, 100);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_node_while_local_ones_move_with_it()
    {
        // One particle without speed, born at the centre of the node, so that any later movement
        // can only come from the node.
        Action<ParticleSystem> setup = p =>
        {
            p.EmissionRate = 0f;
            p.StartSpeed = 0f;
            p.ShapeRadius = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        };
        var world = Make(p => { setup(p); p.SimulationSpace = ParticleSimulationSpace.World; }, new Node("W"));
        var local = Make(setup, new Node("L"));
        Frames(1, Frame);

        // The nodes move only after the burst has been emitted; moving them earlier would put both
        // particles at the new place.
        world.Node.Position = new Vector3(5f, 0f, 0f);
        local.Node.Position = new Vector3(5f, 0f, 0f);
        Frames(1, Frame);
        Assert.Equal(Vector3.Zero, world.ToWorld(world.Particles[0].Position));
        Assert.Equal(new Vector3(5f, 0f, 0f), local.ToWorld(local.Particles[0].Position));
    }

    [Fact]
    public void New_particles_take_the_start_colour_set_now_and_fade_over_their_life()
    {
        var red = new Color(1f, 0f, 0f);
        var ps = Make(p =>
        {
            p.PlayOnStart = false;
            p.StartLifetime = 1f;
            p.ColorOverLifetime = ParticleCurve.Colors(Color.White, Color.White.WithAlpha(0f));
        });
        // Set after the setup and just before Emit, to show that the colour is read when a
        // particle is born.
        ps.StartColor = red;
        ps.Emit(1);
        Frames(5, Frame);
        Assert.Equal(1f, ps.Particles[0].Color.R, 3);
        Assert.Equal(0f, ps.Particles[0].Color.G, 3);
        // Half of the one-second life has passed, so alpha is halfway from 1 to 0, while the white
        // curve leaves the red start colour as it is.
        Assert.Equal(0.5f, ps.Particles[0].Color.A, 2);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Stopping_lets_live_particles_play_out_and_stopping_with_clear_removes_them()
    {
        var ps = Make(p => { p.EmissionRate = 20f; p.StartLifetime = 10f; });
        Frames(10, Frame);
        var live = ps.ParticleCount;
        ps.Stop();
        Frames(5, Frame);
        // The lifetime of 10 seconds outlasts the test, so the count would change only if emission
        // went on or Stop removed particles.
        Assert.Equal(live, ps.ParticleCount);
        Assert.False(ps.IsPlaying);

        ps.Play();
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_prewarmed_looping_system_shows_a_full_cycle_at_once()
    {
        var ps = Make(p => { p.Prewarm = true; p.Duration = 2f; p.EmissionRate = 10f; p.StartLifetime = 100f; });
        Frames(1, Frame);
        // The prewarmed cycle gives 2 x 10 = 20 particles and the frame itself about one more; the
        // range leaves room for rounding.
        Assert.InRange(ps.ParticleCount, 20, 22);
    }

    [Fact]
    public void Shapes_aim_particles_within_the_cone_or_outwards_from_the_sphere()
    {
        var cone = Make(p => { p.PlayOnStart = false; p.ShapeAngle = 20f; p.ShapeRadius = 0.5f; });
        var sphere = Make(p => { p.PlayOnStart = false; p.Shape = ParticleEmitterShape.Sphere; p.ShapeRadius = 2f; });
        cone.Emit(200);
        sphere.Emit(200);
        // The cone opens along +Z, and a unit vector within 20 degrees of that axis has a Z of at
        // least cos 20, about 0.94. The small margin absorbs rounding.
        var minCos = MathF.Cos(20f * MathUtil.Deg2Rad) - 1e-4f;
        foreach (var p in cone.Particles)
        {
            Assert.True(Vector3.Normalize(p.Velocity).Z >= minCos);
            Assert.True(p.Position.Length() <= 0.5001f);
        }

        foreach (var p in sphere.Particles)
        {
            Assert.True(p.Position.Length() <= 2.0001f);
            // A dot product that is not negative means the particle does not move back towards the
            // centre.
            Assert.True(Vector3.Dot(p.Position, p.Velocity) >= 0f);
        }
    }
}
