/*
 * Checks emission, motion, pooling and allocation of ParticleEmitter in a headless runtime. The
 * test framework makes a new instance of the class for each test, so each one gets its own host
 * and disposes it afterwards. Make supplies a configured emitter; tests then either let the host's
 * frames advance it or call Emit and Simulate by hand for exact numbers.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

[Collection(RunsAloneCollection.Name)]
public sealed class ParticleEmitterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The settings are applied to a template and the emitter is then instantiated, so the live
    /// copy starts with them in place rather than with the defaults.
    /// </summary>
    static ParticleEmitter Make(Action<ParticleEmitter> setup)
    {
        var obj = SceneObject.CreateTemplate("fx");
        var e = obj.AddComponent<ParticleEmitter>();
        setup(e);
        return SceneObject.Instantiate(e);
    }

    [Fact]
    public void Rate_emits_that_many_a_second_and_particles_die_at_their_lifetime()
    {
        var e = Make(p => { p.RatePerSecond = 30f; p.Lifetime = 0.5f; p.LifetimeVariation = 0f; p.MaxParticles = 1000; });
        host.RunSeconds(0.25f);
        // 30 a second for 0.25 s is 7.5 particles, and none has reached its 0.5 s lifetime yet.
        Assert.InRange(e.ParticleCount, 6, 8);
        host.RunSeconds(1f);
        // In steady state about rate × lifetime are alive.
        Assert.InRange(e.ParticleCount, 14, 16);
        // Stop ends emission but lets living particles finish; 0.6 s outlasts the 0.5 s lifetime,
        // so the count falls to zero.
        e.Stop();
        host.RunSeconds(0.6f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_each_cycle_and_the_pool_caps_the_count()
    {
        var e = Make(p =>
        {
            p.RatePerSecond = 0f;
            p.Bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 50) };
            p.Duration = 1f;
            p.Lifetime = 10f;
            p.MaxParticles = 40;
        });
        host.RunSeconds(0.2f);
        Assert.Equal(5, e.ParticleCount);
        host.RunSeconds(0.5f);
        // At 0.7 s the second burst has fired: 5 + 50 would be 55, but the pool holds 40. The 10 s
        // lifetime rules out deaths, and the 1 s cycle has not come round again.
        Assert.Equal(40, e.ParticleCount);
    }

    [Fact]
    public void Particles_move_with_speed_and_gravity_and_change_size_and_colour()
    {
        var e = Make(p =>
        {
            p.RatePerSecond = 0f;
            p.StartSpeed = 10f;
            p.SpeedVariation = 0f;
            p.Spread = 0f;
            p.Gravity = new Vector3(0, -10f, 0);
            p.Lifetime = 2f;
            p.LifetimeVariation = 0f;
            p.StartSize = 1f;
            p.EndSize = 3f;
            p.StartColor = Color.White;
            p.EndColor = new Color(0, 0, 0, 0);
        });
        e.Transform.Position = new Vector3(5, 0, 0);
        e.Emit(1);
        e.Simulate(1f);
        var p0 = e.Particles[0];
        var at = e.WorldPosition(p0);
        Assert.Equal(5f, at.X, 3);
        Assert.Equal(10f, at.Z, 3);
        // One step of 1 s gives -10, not the -5 of exact free fall, because gravity changes the
        // velocity before the position moves. A change in that order or in the step count shifts
        // this number.
        Assert.Equal(-10f, at.Y, 3);
        // At age 1 of 2 the particle is halfway, so size 1 to 3 reads 2 and red 1 to 0 reads 0.5.
        Assert.Equal(2f, e.SizeOf(p0), 3);
        Assert.Equal(0.5f, e.ColorOf(p0).R, 3);
    }

    [Fact]
    public void Local_particles_follow_their_object_and_world_ones_stay_behind()
    {
        var local = Make(p => { p.RatePerSecond = 0f; p.StartSpeed = 0f; p.Space = SimulationSpace.Local; });
        var world = Make(p => { p.RatePerSecond = 0f; p.StartSpeed = 0f; p.Space = SimulationSpace.World; });
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(0, 0, 20);
        world.Transform.Position = new Vector3(0, 0, 20);
        // Both were emitted at the origin. The local one is placed through the object's transform
        // and moves to 20, while the world one keeps its spot.
        Assert.Equal(20f, local.WorldPosition(local.Particles[0]).Z, 3);
        Assert.Equal(0f, world.WorldPosition(world.Particles[0]).Z, 3);
    }

    [Fact]
    public void A_running_emitter_allocates_nothing_per_frame()
    {
        Make(p => { p.RatePerSecond = 200f; p.Lifetime = 0.3f; p.MaxParticles = 200; });
        host.RunFrames(60);
        var emitters = RenderRegistry.ParticleEmitters;
        // Warm the simulation up first so the JIT has settled on its final code.
        for (int i = 0; i < 2000; i++)
            for (int k = 0; k < emitters.Count; k++) emitters[k].Simulate(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 600 steps are 10 s of emission and death at a steady count of about 200 × 0.3 = 60. The
        // counter covers this thread alone, and indexed loops add no enumerator.
        for (int i = 0; i < 600; i++)
            for (int k = 0; k < emitters.Count; k++) emitters[k].Simulate(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
