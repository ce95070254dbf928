/*
 * Pairs each PhysicsBody in the world with a Jitter rigid body and carries poses between that and
 * the object's transform. Before a step, SyncBody takes in transform moves, collider changes and
 * queued forces; after it, WriteBack writes the simulated pose to the transform, and
 * UpdateDrawnPoses blends the last two poses for drawing. Transform version numbers tell the
 * world's own writes from those of game code. The Jitter position is the centre of mass, so every
 * crossing adds or subtracts the rotated body.com. Bodies leaving the world are parked for reuse,
 * valid only while the epoch stays the same.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list that AddBody and RemoveBody fill and empty again, so neither may run inside the
    /// other's loop.
    /// </summary>
    readonly List<Collider> adoptList = new();

    /// <summary>
    /// Does nothing for a body already in the world or destroyed. The centre of mass starts as the
    /// custom one or zero; RebuildMass at the end works out the real one and shifts the Jitter body
    /// to match.
    /// </summary>
    internal void AddBody(PhysicsBody body)
    {
        if (body.rb != null || body.IsDestroyed) return;
        var rb = TakeParked(ref body.parked, body.parkedEpoch) ?? NewBody(body);
        rb.Damping = (0f, 0f);
        body.rb = rb;
        // Keeps bodies[body.slot] == body, which RemoveBody relies on to take the body out without
        // a search.
        body.slot = bodies.Count;
        bodies.Add(body);
        body.com = body.HasCustomCenterOfMass ? body.CustomCenterOfMass : Vector3.Zero;
        var t = body.Transform;
        var rotation = t.Rotation;
        rb.Orientation = rotation;
        rb.Position = t.Position + Vector3.Transform(body.com, rotation);
        ApplyBodyType(body);
        body.ApplySettings(rb);
        MarkSynced(body);

        // Colliders enabled before the body joined belong to it now when it is their nearest body.
        adoptList.Clear();
        body.SceneObject.GetComponentsInChildren(adoptList);
        for (int i = 0; i < adoptList.Count; i++)
        {
            var c = adoptList[i];
            // Skips colliders not in the world, those already on this body, and those whose
            // nearest body is another one further down the hierarchy.
            if (!c.inWorld || c.body == body || FindBody(c) != body) continue;
            DetachCollider(c, sendExits: true);
            AttachCollider(c);
        }
        adoptList.Clear();
        RebuildMass(body);
    }

    /// <summary>
    /// Safe to repeat: a body without a Jitter body returns at once. The order matters, since
    /// colliders must be detached while body.rb is still set and the parked body must have no
    /// shapes left.
    /// </summary>
    internal void RemoveBody(PhysicsBody body)
    {
        var rb = body.rb;
        if (rb == null) return;
        body.RememberState();
        bool goingAway = !body.SceneObject.ActiveInHierarchy || body.IsDestroyed || body.SceneObject.destroying;
        adoptList.Clear();
        // A copy, because body.colliders is emptied below while these colliders may still need
        // attaching again.
        adoptList.AddRange(body.colliders);
        for (int i = 0; i < adoptList.Count; i++) DetachCollider(adoptList[i], sendExits: true);
        body.colliders.Clear();

        // Fills the gap with the last body instead of shifting the list: removing slot 1 of 4
        // moves the body in slot 3 to slot 1. When the body is itself the last, it is written over
        // itself, so its slot is set to -1 only afterwards.
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[body.slot] = moved;
        moved.slot = body.slot;
        bodies.RemoveAt(last);
        body.slot = -1;
        body.rb = null;
        body.Transform.hasDrawCorrection = false;
        // Stops the old drawn pose from matching the transform's version, so drawing uses the real
        // pose until the next WriteBack.
        body.drawToVersion = int.MinValue;
        Park(rb);
        body.parked = rb;
        body.parkedEpoch = epoch;
        body.ClearForces();
        body.hasTarget = false;

        // A body switched off while its object stays: its colliders go on without it.
        if (!goingAway)
            for (int i = 0; i < adoptList.Count; i++)
                if (adoptList[i].IsActiveAndEnabled) AttachCollider(adoptList[i]);
        adoptList.Clear();
    }

    /// <summary>Takes a body out of the world for good: its object is destroyed.</summary>
    internal void DestroyBody(PhysicsBody body)
    {
        // Returns early if the body was already switched off; Forget then still finds the Jitter
        // body parked at that time.
        RemoveBody(body);
        Forget(ref body.parked, body.parkedEpoch);
    }

    /// <summary>
    /// The Tag leads from a Jitter body back to its owner. The handler stays subscribed while the
    /// body is parked, so only a new body subscribes and Forget unsubscribes.
    /// </summary>
    RigidBody NewBody(object owner)
    {
        var rb = world.CreateRigidBody();
        rb.Tag = owner;
        rb.BeginCollide += onBeginCollide;
        return rb;
    }

    /// <summary>
    /// A pooled object switched off keeps its Jitter body, without shapes and static, so it costs
    /// the simulation nothing and switching it back on builds nothing.
    /// </summary>
    static void Park(RigidBody rb)
    {
        rb.MotionType = MotionType.Static;
        rb.ClearContactCache();
    }

    /// <summary>The parked body, unless the world was cleared since it was parked.</summary>
    RigidBody? TakeParked(ref RigidBody? parked, int parkedEpoch)
    {
        var rb = parked;
        // Cleared even when the epoch is out of date, so a Jitter body is handed out once at most
        // and one from a cleared world is dropped.
        parked = null;
        return rb != null && parkedEpoch == epoch ? rb : null;
    }

    void Forget(ref RigidBody? parked, int parkedEpoch)
    {
        var rb = TakeParked(ref parked, parkedEpoch);
        if (rb == null) return;
        rb.BeginCollide -= onBeginCollide;
        rb.Tag = null;
        world.Remove(rb);
    }

    internal void ApplyBodyType(PhysicsBody body)
    {
        var rb = body.rb!;
        var type = body.BodyType switch
        {
            BodyType.Kinematic => MotionType.Kinematic,
            BodyType.Static => MotionType.Static,
            _ => MotionType.Dynamic,
        };
        // An unchanged type leaves queued forces and a pending target alone. A real change
        // discards both, as they were meant for the old type. A parked body comes back static, so
        // a dynamic or kinematic one is also woken here.
        if (rb.MotionType == type) return;
        rb.MotionType = type;
        if (type != MotionType.Static) rb.SetActivationState(true);
        body.ClearForces();
        body.hasTarget = false;
        body.movedByTarget = false;
    }

    /// <summary>Places the shapes around the centre of mass and sets mass and inertia from the solid ones.</summary>
    internal void RebuildMass(PhysicsBody body)
    {
        var rb = body.rb;
        if (rb == null) return;
        var colliders = body.colliders;

        Vector3 com;
        if (body.HasCustomCenterOfMass) com = body.CustomCenterOfMass;
        else
        {
            // Averages the solid shapes' centres weighted by their mass: masses 1 and 3 at x = 0
            // and x = 4 give x = 12 / 4 = 3. Triggers add nothing, and with no solid shape the
            // centre is the object's origin.
            float volume = 0f;
            Vector3 weighted = Vector3.Zero;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.builtTrigger) continue;
                c.shape!.OriginalShape.CalculateMassInertia(out _, out var innerCenter, out float m);
                var center = c.localPosition + Vector3.Transform(innerCenter, c.localRotation * c.AxisRotation);
                weighted += center * m;
                volume += m;
            }
            com = volume > 1e-9f ? weighted / volume : Vector3.Zero;
        }

        float friction = 0f, bounciness = 0f;
        var inertia = JSymmetricMatrix.Zero;
        float total = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Shapes are placed before their inertia is read, because that inertia must be taken
            // about the new centre of mass. Triggers are placed too and count towards friction and
            // bounciness, but not towards mass.
            PlaceShape(c, com);
            friction = MathF.Max(friction, c.builtMaterial.ClampedFriction);
            bounciness = MathF.Max(bounciness, c.builtMaterial.ClampedBounciness);
            if (c.builtTrigger) continue;
            c.shape!.CalculateMassInertia(out var shapeInertia, out _, out float m);
            inertia = inertia + shapeInertia;
            total += m;
        }
        float mass = body.Mass;
        // Scales the shapes' summed inertia to the body's mass: a shape total of 4 and a mass of 8
        // double it. With no solid shape or a nearly singular sum, a plain 0.1 × mass on each axis
        // stands in, so the inertia can still be inverted.
        if (total > 1e-9f && inertia.Determinant() > 1e-18f) inertia = inertia * (mass / total);
        else inertia = JSymmetricMatrix.Identity * (0.1f * mass);
        rb.SetMassInertia(in inertia, mass, false);
        if (colliders.Count > 0)
        {
            rb.Friction = friction;
            rb.Restitution = bounciness;
        }

        // The Jitter position means the centre of mass, so moving that centre must move the
        // position too, or the object would jump at the next WriteBack.
        if (com != body.com)
        {
            var t = body.Transform;
            var rotation = t.Rotation;
            rb.Position = t.Position + Vector3.Transform(com, rotation);
            body.com = com;
        }
        body.massDirty = false;
    }

    /// <summary>
    /// Puts the shape relative to the centre of mass: a collider at x = 2 with the centre at x =
    /// 1.5 sits at x = 0.5. The axis rotation applies first, then the collider's own.
    /// </summary>
    static void PlaceShape(Collider c, Vector3 com)
    {
        var shape = c.shape!;
        shape.Translation = c.localPosition - com;
        shape.Transformation = JMatrix.CreateFromQuaternion(c.localRotation * c.AxisRotation);
    }

    void SyncBody(PhysicsBody body, float dt)
    {
        var rb = body.rb!;
        var t = body.Transform;
        // A new version only says that something wrote to the transform; the pose is then compared
        // with the last one written, so a write that changed nothing does not disturb the body.
        if (t.Version != body.syncedVersion)
        {
            var position = t.Position;
            var rotation = t.Rotation;
            if (position != body.writtenPosition || rotation != body.writtenRotation)
            {
                if (body.BodyType == BodyType.Kinematic)
                {
                    // A target that is already set wins over the moved transform.
                    if (!body.hasTarget)
                    {
                        // A kinematic body whose transform was moved goes there with a velocity, pushing what is in the way.
                        body.hasTarget = true;
                        body.targetPosition = position;
                        body.targetRotation = rotation;
                    }
                }
                else
                {
                    rb.Orientation = rotation;
                    rb.Position = position + Vector3.Transform(body.com, rotation);
                }
            }
        }

        var colliders = body.colliders;
        // Colliders come before the mass check, so that a change they mark is rebuilt in this same
        // step.
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i], body);
        if (body.massDirty) RebuildMass(body);
        body.UpdateDamping(dt);

        switch (body.BodyType)
        {
            case BodyType.Kinematic: DriveKinematic(body, rb, dt); break;
            case BodyType.Dynamic when body.hasForces: ApplyForces(body, rb); break;
        }
        // Forces last one step, and those queued on static or kinematic bodies are dropped here
        // too. The velocities saved next are the ones the body enters the step with.
        body.ClearForces();
        body.preStepVelocity = rb.Velocity;
        body.preStepAngularVelocity = rb.AngularVelocity;
        body.syncedVersion = t.Version;

        // Drawing starts from where the last step left it, or from where game code put it.
        if (t.Version == body.drawToVersion)
        {
            body.drawFromPosition = body.drawToPosition;
            body.drawFromRotation = body.drawToRotation;
        }
        else
        {
            body.drawFromPosition = t.Position;
            body.drawFromRotation = t.Rotation;
        }
    }

    static void DriveKinematic(PhysicsBody body, Jitter2.Dynamics.RigidBody rb, float dt)
    {
        if (body.hasTarget)
        {
            body.hasTarget = false;
            var rotation = body.targetRotation;
            JVector target = body.targetPosition + Vector3.Transform(body.com, rotation);
            var delta = target - rb.Position;
            // Only the distance decides on a jump; a large turn over a short distance still goes
            // by angular velocity. Otherwise the velocity covers the gap in one step: 0.1 m at dt
            // = 0.02 gives 5 m/s.
            if (delta.Length() > PhysicsSettings.TeleportDistance)
            {
                rb.Position = target;
                rb.Orientation = rotation;
                rb.Velocity = JVector.Zero;
                rb.AngularVelocity = JVector.Zero;
                body.movedByTarget = false;
                return;
            }
            rb.Velocity = delta * (1f / dt);
            rb.AngularVelocity = AngularVelocityBetween(rb.Orientation, rotation, dt);
            body.movedByTarget = true;
        }
        else if (body.movedByTarget)
        {
            // The target was reached in the last step, so the body must stop or it would drift on.
            // Velocities that did not come from a target are left alone.
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
            body.movedByTarget = false;
        }
    }

    /// <summary>The angular velocity (rad/s) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var dq = to * Quaternion.Conjugate(from);
        // q and -q are the same rotation; the one with W of 0 or more gives the shorter way round,
        // at most half a turn.
        if (dq.W < 0f) dq = -dq;
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, dq.W);
        // The axis has length sinHalf, so dividing by it normalises. A quarter turn about Y has
        // sinHalf = 0.7071 and angle = 1.5708, which at dt = 0.02 gives about 78.5 rad/s.
        return axis * (angle / (sinHalf * dt));
    }

    static void ApplyForces(PhysicsBody body, Jitter2.Dynamics.RigidBody rb)
    {
        // A velocity change times the mass is the impulse that causes it: 2 m/s on 3 kg is 6. A
        // zero sum is skipped, so it does not wake a sleeping body.
        JVector impulse = body.linearImpulse + body.linearVelocityChange * body.Mass;
        if (impulse.LengthSquared() > 0f) rb.ApplyImpulse(impulse, true);

        var angular = body.angularImpulse;
        var direct = body.angularVelocityChange;
        if (angular == Vector3.Zero && direct == Vector3.Zero) return;
        var inverseInertia = rb.Data.InverseInertiaWorld;
        JVector change = JVector.Transform(angular, inverseInertia) + (JVector)direct;
        var axes = rb.AllowedMotion;
        // The angular velocity is written directly, so locked axes must be masked out here.
        change = new JVector(
            (axes & MotionAxes.AngularX) != 0 ? change.X : 0f,
            (axes & MotionAxes.AngularY) != 0 ? change.Y : 0f,
            (axes & MotionAxes.AngularZ) != 0 ? change.Z : 0f);
        rb.AngularVelocity += change;
        rb.SetActivationState(true);
    }

    void WriteBack(PhysicsBody body)
    {
        var rb = body.rb!;
        if (body.BodyType == BodyType.Static) return;
        Vector3 bodyPosition = rb.Position;
        Quaternion rotation = rb.Orientation;
        var t = body.Transform;
        // Neither the simulation nor game code moved the body, so the transform is not written and
        // its version stays put. Both drawn poses become equal, which keeps the body still on
        // screen.
        if (bodyPosition == body.lastBodyPosition && rotation == body.lastBodyRotation && t.Version == body.syncedVersion)
        {
            body.drawToPosition = body.drawFromPosition;
            body.drawToRotation = body.drawFromRotation;
            body.drawToVersion = t.Version;
            return;
        }
        body.lastBodyPosition = bodyPosition;
        body.lastBodyRotation = rotation;
        t.SetPositionAndRotation(bodyPosition - Vector3.Transform(body.com, rotation), rotation);
        MarkSynced(body);
        body.drawToPosition = body.writtenPosition;
        body.drawToRotation = body.writtenRotation;
        body.drawToVersion = t.Version;
    }

    /// <summary>
    /// Places every moving body's drawn pose between its last two step poses, <paramref name="fraction"/>
    /// of the way (the part of a step that game time has run past the last step). Drawing only.
    /// </summary>
    internal void UpdateDrawnPoses(float fraction)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var t = body.Transform;
            // If the versions differ, the transform was written after the last WriteBack, and
            // blending would draw the object away from where it was put.
            if (body.BodyType == BodyType.Static || t.Version != body.drawToVersion)
            {
                t.hasDrawCorrection = false;
                continue;
            }
            var position = Vector3.Lerp(body.drawFromPosition, body.drawToPosition, fraction);
            var rotation = Quaternion.Slerp(body.drawFromRotation, body.drawToRotation, fraction);
            // From the real pose back to the body's frame, then out at the drawn pose.
            t.drawCorrection = Matrix4x4.CreateTranslation(-body.drawToPosition)
                * Matrix4x4.CreateFromQuaternion(rotation * Quaternion.Inverse(body.drawToRotation))
                * Matrix4x4.CreateTranslation(position);
            t.drawCorrectionVersion = t.Version;
            t.hasDrawCorrection = true;
        }
    }

    /// <summary>
    /// Reads the pose back from the transform instead of keeping the values passed in, so
    /// SyncBody's exact comparison sees what the transform itself returns.
    /// </summary>
    static void MarkSynced(PhysicsBody body)
    {
        var t = body.Transform;
        body.writtenPosition = t.Position;
        body.writtenRotation = t.Rotation;
        body.syncedVersion = t.Version;
    }
}
