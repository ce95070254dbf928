using System.Numerics;
using FourLanes.Engine.Objects;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A rigid body on a scene object. Its colliders are those on its object and on descendants that
/// have no nearer body. The object's transform follows the simulation after each physics step; a
/// transform moved by game code is picked up before the next step (a dynamic body jumps there, a
/// kinematic one moves there with a velocity). Forces added during a physics step act in that
/// same step. Velocities are world space: m/s and rad/s. Bodies do not lose speed by themselves
/// unless damping is set.
/// </summary>
public sealed class PhysicsBody : Behaviour
{
    float mass = 1f;
    BodyType bodyType = BodyType.Dynamic;
    bool useGravity = true;
    float linearDamping;
    float angularDamping;
    BodyConstraints constraints;
    bool customCenterOfMass;
    Vector3 centerOfMass;
    bool canSleep = true;
    bool continuousDetection;
    Vector3 velocity;
    Vector3 angularVelocity;

    [NonSerialized] internal RigidBody? rb;
    /// <summary>The Jitter body kept while this one is switched off, and the world generation it belongs to.</summary>
    [NonSerialized] internal RigidBody? parked;
    // The object's pose before and after the last step, for drawing in between.
    [NonSerialized] internal Vector3 drawFromPosition, drawToPosition;
    [NonSerialized] internal Quaternion drawFromRotation = Quaternion.Identity, drawToRotation = Quaternion.Identity;
    [NonSerialized] internal int drawToVersion = int.MinValue;
    [NonSerialized] internal int parkedEpoch;
    [NonSerialized] internal int slot = -1;
    // Room for a vehicle with its trailer hitched, so showing a pooled one does not grow it.
    [NonSerialized] internal readonly List<Collider> colliders = new(16);
    [NonSerialized] internal Vector3 com;
    [NonSerialized] internal int syncedVersion = int.MinValue;
    [NonSerialized] internal Vector3 writtenPosition;
    [NonSerialized] internal Quaternion writtenRotation;
    [NonSerialized] internal Vector3 lastBodyPosition;
    [NonSerialized] internal Quaternion lastBodyRotation;
    [NonSerialized] internal bool massDirty;
    [NonSerialized] internal float dampingStep = -1f;
    [NonSerialized] internal int stamp;
    [NonSerialized] internal Vector3 preStepVelocity;
    [NonSerialized] internal Vector3 preStepAngularVelocity;

    // Gathered between steps and turned into velocity changes just before the step.
    [NonSerialized] internal Vector3 linearImpulse;
    [NonSerialized] internal Vector3 linearVelocityChange;
    [NonSerialized] internal Vector3 angularImpulse;
    [NonSerialized] internal Vector3 angularVelocityChange;
    [NonSerialized] internal bool hasForces;

    [NonSerialized] internal bool hasTarget;
    [NonSerialized] internal Vector3 targetPosition;
    [NonSerialized] internal Quaternion targetRotation;
    [NonSerialized] internal bool movedByTarget;

    PhysicsWorld World => Runtime.Physics;

    /// <summary>Mass in kilograms; inertia follows from the solid colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            if (rb != null) World.RebuildMass(this);
        }
    }

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (rb != null) World.ApplyBodyType(this);
        }
    }

    /// <summary>Shorthand for <see cref="BodyType"/> Kinematic (true) or Dynamic (false).</summary>
    public bool IsKinematic
    {
        get => bodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (rb != null) rb.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second (0: none): each step the velocity is divided by 1 + drag × step.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = MathF.Max(0f, value); dampingStep = -1f; }
    }

    /// <summary>Angular drag per second (0: none), read like <see cref="LinearDamping"/>.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = MathF.Max(0f, value); dampingStep = -1f; }
    }

    /// <summary>Frozen axes (world axes); set <see cref="BodyConstraints.None"/> to release them.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (rb != null) rb.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Whether the body may fall asleep after resting for a second. Off for bodies the game drives every step.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (rb != null) ApplySleep(rb);
        }
    }

    /// <summary>Continuous collision detection for fast bodies.</summary>
    public bool ContinuousDetection
    {
        get => continuousDetection;
        set
        {
            continuousDetection = value;
            if (rb != null) rb.EnableCcd = value;
        }
    }

    /// <summary>Centre of mass in the object's local space; setting it stops the automatic centre.</summary>
    public Vector3 CenterOfMass
    {
        get => rb != null ? com : centerOfMass;
        set
        {
            customCenterOfMass = true;
            centerOfMass = value;
            if (rb != null) World.RebuildMass(this);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the solid colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        if (rb != null) World.RebuildMass(this);
    }

    internal bool HasCustomCenterOfMass => customCenterOfMass;
    internal Vector3 CustomCenterOfMass => centerOfMass;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => rb != null ? (Vector3)rb.Position : Transform.TransformPoint(centerOfMass);

    /// <summary>Linear velocity in world space (m/s). A kinematic body moved by <see cref="MoveTo"/> reports the velocity it moved at.</summary>
    public Vector3 Velocity
    {
        get => rb != null ? rb.Velocity : velocity;
        set
        {
            velocity = value;
            if (rb == null || bodyType == BodyType.Static) return;
            rb.Velocity = value;
            movedByTarget = false;
            rb.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in world space (rad/s).</summary>
    public Vector3 AngularVelocity
    {
        get => rb != null ? rb.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (rb == null || bodyType == BodyType.Static) return;
            rb.AngularVelocity = value;
            movedByTarget = false;
            rb.SetActivationState(true);
        }
    }

    /// <summary>Speed of the body's material at a world point, from its linear and angular velocity.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (rb == null) return velocity;
        return (Vector3)rb.Velocity + Vector3.Cross(rb.AngularVelocity, worldPoint - (Vector3)rb.Position);
    }

    public bool IsSleeping => rb != null && !rb.IsActive;

    public void WakeUp() => rb?.SetActivationState(true);

    public void Sleep() => rb?.SetActivationState(false);

    /// <summary>The colliders that belong to this body now.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    // ---- Forces ----

    /// <summary>Adds a force at the centre of mass; it acts in the current (or next) physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces || !IsFinite(force)) return;
        float dt = World.StepLength;
        switch (mode)
        {
            case ForceMode.Force: linearImpulse += force * dt; break;
            case ForceMode.Acceleration: linearVelocityChange += force * dt; break;
            case ForceMode.Impulse: linearImpulse += force; break;
            default: linearVelocityChange += force; break;
        }
        hasForces = true;
    }

    /// <summary>Adds a force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Adds a force at a world point, which also turns the body. Acceleration and velocity change are scaled by the mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces || !IsFinite(force) || !IsFinite(worldPoint)) return;
        float dt = World.StepLength;
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Acceleration => force * (mass * dt),
            ForceMode.Impulse => force,
            _ => force * mass,
        };
        linearImpulse += impulse;
        angularImpulse += Vector3.Cross(worldPoint - WorldCenterOfMass, impulse);
        hasForces = true;
    }

    /// <summary>Adds a world-space torque. Acceleration and velocity change ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces || !IsFinite(torque)) return;
        float dt = World.StepLength;
        switch (mode)
        {
            case ForceMode.Force: angularImpulse += torque * dt; break;
            case ForceMode.Acceleration: angularVelocityChange += torque * dt; break;
            case ForceMode.Impulse: angularImpulse += torque; break;
            default: angularVelocityChange += torque; break;
        }
        hasForces = true;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>
    /// A blast at <paramref name="center"/>: pushes the centre of mass away from a point
    /// <paramref name="upwardsModifier"/> below the centre (which lifts the body), with a strength
    /// falling linearly from <paramref name="force"/> at the centre to nothing at
    /// <paramref name="radius"/> (a radius of 0 or less means full strength everywhere).
    /// Nothing happens beyond the radius.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces) return;
        var target = WorldCenterOfMass;
        float distance = Vector3.Distance(target, center);
        float falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius) return;
            falloff = 1f - distance / radius;
        }
        var direction = target - (center - Vector3.UnitY * upwardsModifier);
        float length = direction.Length();
        direction = length > 1e-6f ? direction / length : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    // ---- Kinematic movement ----

    /// <summary>
    /// Moves a kinematic body to the pose during the next physics step, with the velocity that
    /// takes it there, so it pushes dynamic bodies on its way. A dynamic body just jumps there.
    /// </summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (bodyType != BodyType.Kinematic || rb == null)
        {
            Transform.SetPositionAndRotation(position, rotation);
            return;
        }
        hasTarget = true;
        targetPosition = position;
        targetRotation = Quaternion.Normalize(rotation);
    }

    public void MovePosition(Vector3 position) =>
        MoveTo(position, hasTarget ? targetRotation : Transform.Rotation);

    public void MoveRotation(Quaternion rotation) =>
        MoveTo(hasTarget ? targetPosition : Transform.Position, rotation);

    bool AcceptsForces => rb != null && bodyType == BodyType.Dynamic;

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal void ClearForces()
    {
        linearImpulse = linearVelocityChange = angularImpulse = angularVelocityChange = default;
        hasForces = false;
    }

    /// <summary>Copies the settings kept while the body was out of the world onto its new Jitter body.</summary>
    internal void ApplySettings(RigidBody body)
    {
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = ToMotionAxes(constraints);
        body.EnableCcd = continuousDetection;
        ApplySleep(body);
        dampingStep = -1f;
        if (bodyType != BodyType.Static)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>Keeps the last velocities so a body taken out and put back keeps moving.</summary>
    internal void RememberState()
    {
        if (rb == null) return;
        velocity = rb.Velocity;
        angularVelocity = rb.AngularVelocity;
        com = customCenterOfMass ? centerOfMass : com;
    }

    internal void UpdateDamping(float dt)
    {
        if (rb == null || dampingStep == dt) return;
        dampingStep = dt;
        rb.Damping = (StepFactor(linearDamping, dt), StepFactor(angularDamping, dt));
    }

    static float StepFactor(float drag, float dt) => drag <= 0f ? 0f : Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f);

    void ApplySleep(RigidBody body) =>
        body.DeactivationTime = canSleep ? TimeSpan.FromSeconds(1) : TimeSpan.FromDays(3650);

    static MotionAxes ToMotionAxes(BodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & BodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & BodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & BodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & BodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal override void EngineEnable() => Runtime.Physics.AddBody(this);
    internal override void EngineDisable() => Runtime.Physics.RemoveBody(this);
    internal override void EngineDestroy() => Runtime.Physics.DestroyBody(this);
}
