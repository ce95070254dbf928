using FourLanes.Engine.Hosting;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace FourLanes.Engine.Physics;

/// <summary>
/// The runtime's physics world on Jitter2: stepped once per fixed step of game time, single
/// threaded and in deterministic solve mode, so the same inputs give the same positions.
/// Before each step it picks up what game code changed (transforms, colliders, layers, forces);
/// after it, transforms follow the bodies and contact and trigger calls are queued, to be
/// delivered by <see cref="DeliverEvents"/> in a fixed order.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Runtime runtime;
    readonly World world;
    readonly List<PhysicsBody> bodies = new();
    readonly List<Collider> staticColliders = new();
    readonly List<Collider> triggers = new();
    readonly Dictionary<ulong, ColliderShape> shapesById = new();
    readonly List<Collider> scratchColliders = new();
    int nextColliderId = 1;
    int settingsVersion = int.MinValue;
    // Bumped when the world is cleared: kept bodies and shapes of an older generation are dropped.
    int epoch = 1;
    float lastStep = 0.02f;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        PhysicsWarmUp.Run();
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new LayerFilter(runtime.PhysicsConfig),
        };
        for (int i = 0; i < PairsAhead; i++)
        {
            pairPool.Push(new ContactPair());
            triggerPool.Push(new TriggerPair());
        }
        FillJitterPools(PairsAhead, 2 * PairsAhead);
        onBeginCollide = OnBeginCollide;
        rayPre = RayPreFilter;
        rayPost = RayPostFilter;
    }

    /// <summary>The Jitter world, for diagnostics and benchmarks.</summary>
    internal World Jitter => world;

    /// <summary>The fixed step forces are spread over (seconds).</summary>
    internal float StepLength => runtime.Clock.FixedStep > 0f ? runtime.Clock.FixedStep : lastStep;

    public int BodyCount => bodies.Count;
    public int StaticColliderCount => staticColliders.Count;

    /// <summary>Contact pairs touching after the last step.</summary>
    public int ContactPairCount => activePairs.Count;

    /// <summary>Wall time the last <see cref="Step"/> took, in <see cref="System.Diagnostics.Stopwatch"/> ticks (benchmarks).</summary>
    internal long LastStepTicks { get; private set; }

    /// <summary>Steps taken and their total wall time in ticks (benchmarks).</summary>
    internal long StepCount { get; private set; }
    internal long TotalStepTicks { get; private set; }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        lastStep = dt;
        world.Gravity = runtime.PhysicsConfig.Gravity;
        if (settingsVersion != runtime.PhysicsConfig.Version)
        {
            // A pair switched off keeps its cached contacts unless they are dropped.
            if (settingsVersion != int.MinValue) ClearAllContactCaches();
            settingsVersion = runtime.PhysicsConfig.Version;
        }

        for (int i = 0; i < staticColliders.Count; i++) SyncStaticCollider(staticColliders[i], dt);
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt);

        world.Step(dt, false);

        for (int i = 0; i < bodies.Count; i++) WriteBack(bodies[i]);
        CollectContacts();
        CollectTriggers();
        LastStepTicks = System.Diagnostics.Stopwatch.GetTimestamp() - started;
        StepCount++;
        TotalStepTicks += LastStepTicks;
    }

    /// <summary>
    /// Jitter rents contact records and body islands from pools that grow whenever play reaches a
    /// new high of touching pairs or moving bodies; making and dropping that many up front keeps
    /// those first times out of play.
    /// </summary>
    void FillJitterPools(int bodyCount, int contactCount)
    {
        var made = new RigidBody[bodyCount];
        for (int i = 0; i < bodyCount; i++) made[i] = world.CreateRigidBody();
        var arbiters = new Arbiter[contactCount];
        for (int i = 0; i < contactCount; i++)
            world.GetOrCreateArbiter((ulong)(2 * i + 1), (ulong)(2 * i + 2), made[0], made[1], out arbiters[i]);
        for (int i = 0; i < contactCount; i++) world.Remove(arbiters[i]);
        for (int i = 0; i < bodyCount; i++) world.Remove(made[i]);
    }

    void ClearAllContactCaches()
    {
        var all = world.RigidBodies.Elements;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].ClearContactCache();
            if (all[i].MotionType != MotionType.Static) all[i].SetActivationState(true);
        }
    }

    /// <summary>Drops everything: bodies, colliders, pairs and queued calls.</summary>
    internal void Clear()
    {
        for (int i = bodies.Count - 1; i >= 0; i--) bodies[i].rb = null;
        for (int i = 0; i < staticColliders.Count; i++) staticColliders[i].staticBody = null;
        epoch++;
        bodies.Clear();
        staticColliders.Clear();
        triggers.Clear();
        shapesById.Clear();
        pairsByKey.Clear();
        activePairs.Clear();
        beganThisStep.Clear();
        triggerPairsByKey.Clear();
        activeTriggerPairs.Clear();
        queued.Clear();
        world.Clear();
    }
}
