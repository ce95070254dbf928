using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Particles simulated on game time: emitted at <see cref="RatePerSecond"/> and in
/// <see cref="Bursts"/> along the object's forward axis within a cone of <see cref="Spread"/>
/// degrees, pulled by <see cref="Gravity"/>, growing from <see cref="StartSize"/> to
/// <see cref="EndSize"/> and fading from <see cref="StartColor"/> to <see cref="EndColor"/> over
/// their lifetime. Storage for <see cref="MaxParticles"/> is made once; nothing is allocated per
/// frame. Drawn as camera-facing quads with an additive or alpha-blended soft dot.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    public float RatePerSecond = 10f;
    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();
    /// <summary>Length of one emission cycle in seconds; bursts repeat each cycle while <see cref="Looping"/>.</summary>
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnEnable = true;
    public float Lifetime = 1f;
    /// <summary>Lifetimes vary by up to this fraction either way.</summary>
    public float LifetimeVariation = 0.2f;
    public float StartSpeed = 5f;
    public float SpeedVariation = 0.2f;
    /// <summary>Half-angle of the emission cone in degrees (180 for every direction).</summary>
    public float Spread = 15f;
    public float StartSize = 0.5f;
    public float EndSize = 0.5f;
    public Color StartColor = Color.White;
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity;
    public SimulationSpace Space = SimulationSpace.World;
    public int MaxParticles = 100;
    public bool Additive = true;
    public Texture? Texture;
    public int RenderQueue = 3000;
    public int Seed = 12345;

    [NonSerialized] Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] int count;
    [NonSerialized] float cycleTime;
    [NonSerialized] float emitDebt;
    [NonSerialized] bool playing;
    [NonSerialized] uint state;

    public bool IsPlaying => playing;
    public int ParticleCount => count;

    /// <summary>The live particles, in the simulation space; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected override void OnEnabled()
    {
        Allocate();
        if (PlayOnEnable) Play();
    }

    protected override void OnFrame() => Simulate(Runtime.Clock.FrameTime);

    public void Play()
    {
        Allocate();
        if (!playing) cycleTime = 0f;
        playing = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => playing = false;

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now (as many as fit).</summary>
    public void Emit(int n)
    {
        Allocate();
        var rotation = Transform.Rotation;
        var origin = Space == SimulationSpace.World ? Transform.Position : Vector3.Zero;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            var dir = RandomDirection();
            if (Space == SimulationSpace.World) dir = Vector3.Transform(dir, rotation);
            float speed = StartSpeed * (1f + (Random01() * 2f - 1f) * SpeedVariation);
            float life = Lifetime * (1f + (Random01() * 2f - 1f) * LifetimeVariation);
            particles[count++] = new Particle { Position = origin, Velocity = dir * speed, Age = 0f, Lifetime = MathF.Max(0.01f, life) };
        }
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds; the frame call does this.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Allocate();
        var gravity = Gravity;
        if (Space == SimulationSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!playing) return;

        float before = cycleTime;
        cycleTime += dt;
        for (int b = 0; b < Bursts.Length; b++)
            if (Bursts[b].Time >= before && Bursts[b].Time < cycleTime) Emit(Bursts[b].Count);
        emitDebt += RatePerSecond * dt;
        int due = (int)emitDebt;
        if (due > 0)
        {
            emitDebt -= due;
            Emit(due);
        }
        if (cycleTime >= Duration && Duration > 0f)
        {
            if (Looping)
            {
                cycleTime -= Duration;
                for (int b = 0; b < Bursts.Length; b++)
                    if (Bursts[b].Time < cycleTime) Emit(Bursts[b].Count);
            }
            else playing = false;
        }
    }

    /// <summary>Size and colour of a particle at its age.</summary>
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Life01;
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    /// <summary>World position of a particle.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        Space == SimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    void Allocate()
    {
        int max = Math.Max(0, MaxParticles);
        if (particles.Length == max) return;
        var next = new Particle[max];
        count = Math.Min(count, max);
        Array.Copy(particles, next, count);
        particles = next;
        if (state == 0) state = (uint)Seed | 1u;
    }

    float Random01()
    {
        // xorshift32: an emitter's own sequence, so particles never disturb the game's random source.
        uint x = state == 0 ? 2463534242u : state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) / 16777216f;
    }

    Vector3 RandomDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - Random01() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = Random01() * MathF.PI * 2f;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }

    internal override void EngineEnable() => RenderRegistry.ParticleEmitters.Add(this);
    internal override void EngineDisable() => RenderRegistry.ParticleEmitters.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.ParticleEmitters.Remove(this);
}
