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
    float lastStep = 0.02f;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new LayerFilter(),
        };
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

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        lastStep = dt;
        world.Gravity = PhysicsSettings.Gravity;
        if (settingsVersion != PhysicsSettings.Version)
        {
            // A pair switched off keeps its cached contacts unless they are dropped.
            if (settingsVersion != int.MinValue) ClearAllContactCaches();
            settingsVersion = PhysicsSettings.Version;
        }

        for (int i = 0; i < staticColliders.Count; i++) SyncStaticCollider(staticColliders[i], dt);
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt);

        world.Step(dt, false);

        for (int i = 0; i < bodies.Count; i++) WriteBack(bodies[i]);
        CollectContacts();
        CollectTriggers();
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
