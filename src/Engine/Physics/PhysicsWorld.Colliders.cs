/*
 * Puts colliders into the Jitter world, takes them out, and carries later edits over. Attaching
 * looks for the nearest body in the world on the collider's object or above it; the shape joins
 * that body, or else a static body of the collider's own. Detaching undoes this but leaves the
 * shape and static body on the collider, so a later attach in the same epoch reuses them. The
 * built and local fields record what Jitter was last given, and the sync methods compare the
 * collider with them to find what changed. Both list slots must stay equal to the collider's index
 * in staticColliders and triggers.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The id is given on the first add and kept through later removals, with 0 meaning none yet.
    /// Event order and trigger pair keys rest on it, so it must not change while the collider
    /// lives.
    /// </summary>
    internal void AddCollider(Collider c)
    {
        if (c.inWorld || c.IsDestroyed) return;
        if (c.id == 0) c.id = nextColliderId++;
        AttachCollider(c);
    }

    internal void RemoveCollider(Collider c) => DetachCollider(c, sendExits: true);

    /// <summary>Takes a collider out for good: its shape and static body are dropped too.</summary>
    internal void DestroyCollider(Collider c)
    {
        // Detaching comes first because it still needs the shape and the static body that the next
        // lines drop.
        DetachCollider(c, sendExits: true);
        Forget(ref c.staticBody, c.shapeEpoch);
        c.shape = null;
    }

    /// <summary>The collider's kept shape resized to its current size, or a new one after the world was cleared.</summary>
    ColliderShape ShapeFor(Collider c)
    {
        // Both paths size the shape from builtScale, so the caller must set that before calling.
        var kept = c.shape;
        if (kept != null && c.shapeEpoch == epoch)
        {
            c.ResizeInner(kept.OriginalShape, c.builtScale);
            return kept;
        }
        // A static body from an earlier epoch belongs to the cleared world. Dropping it makes
        // AttachCollider create a new one.
        c.staticBody = null;
        c.shapeEpoch = epoch;
        return new ColliderShape(c.CreateInner(c.builtScale), c);
    }

    /// <summary>The shape and parked body a static collider that is not in the world yet will take when it is switched on.</summary>
    internal void PrepareStatic(Collider c)
    {
        // Bodies that are not in the world count here too, unlike in FindBody, so a collider under
        // a switched-off body gets no static body prepared.
        if (c.inWorld || UnderABody(c)) return;
        if (c.shape == null || c.shapeEpoch != epoch)
        {
            c.shapeEpoch = epoch;
            c.staticBody = null;
            // The scale may still change before the collider is switched on; ShapeFor then resizes
            // this shape instead of building another.
            c.shape = new ColliderShape(c.CreateInner(c.Transform.LossyScale), c);
        }
        if (c.staticBody == null)
        {
            var rb = NewBody(c);
            Park(rb);
            c.staticBody = rb;
        }
    }

    static bool UnderABody(Collider c) => BodyAbove(c, inWorldOnly: false) != null;

    /// <summary>The nearest body in the world on the collider's object or an ancestor.</summary>
    static PhysicsBody? FindBody(Collider c) => BodyAbove(c, inWorldOnly: true);

    /// <summary>
    /// Walks from the collider's own object towards the root and returns the first match, so a
    /// nearer body hides those above it.
    /// </summary>
    static PhysicsBody? BodyAbove(Collider c, bool inWorldOnly)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is PhysicsBody body && (!inWorldOnly || body.rb != null)) return body;
        }
        return null;
    }

    /// <summary>
    /// Records the current settings, builds or reuses the shape, then registers it with a body and
    /// the lookup lists. The caller makes sure the collider is not in the world yet, since a second
    /// attach would list it twice.
    /// </summary>
    void AttachCollider(Collider c)
    {
        var body = FindBody(c);
        // The mask keeps the layer within 0 to 31, the range of a bit in a layer mask; 33 would
        // become 1.
        c.layer = c.SceneObject.Layer & 31;
        c.builtTrigger = c.IsTrigger;
        c.builtMaterial = c.Material;
        c.builtSize = c.SizeKey;
        c.builtCenter = c.Center;
        ColliderShape shape;
        if (body != null)
        {
            // This also fills builtScale, which ShapeFor reads on the next line.
            LocalPose(c, body, out c.localPosition, out c.localRotation, out c.builtScale);
            shape = ShapeFor(c);
            c.shape = shape;
            c.body = body;
            body.colliders.Add(c);
            PlaceShape(c, body.com);
            // Preserve tells Jitter to leave the mass alone; RebuildMass then works it out with
            // the new collider in the body's list.
            body.rb!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            RebuildMass(body);
        }
        else
        {
            var t = c.Transform;
            c.builtScale = t.LossyScale;
            // The static body carries the object's position and rotation, so only the scaled
            // centre is left as an offset: a centre of 1 at scale 2 sits 2 units out.
            c.localPosition = c.Center * c.builtScale;
            c.localRotation = Quaternion.Identity;
            shape = ShapeFor(c);
            c.shape = shape;
            c.body = null;
            PlaceShape(c, Vector3.Zero);
            var rb = c.staticBody ?? NewBody(c);
            // A kept body may hold older values, such as the kinematic type set by MoveStatic, so
            // all three are written again.
            rb.MotionType = MotionType.Static;
            rb.Friction = c.builtMaterial.ClampedFriction;
            rb.Restitution = c.builtMaterial.ClampedBounciness;
            c.staticPosition = t.Position;
            c.staticRotation = t.Rotation;
            c.staticVersion = t.Version;
            c.staticMovedLastStep = false;
            rb.Orientation = c.staticRotation;
            rb.Position = c.staticPosition;
            rb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.staticBody = rb;
            c.staticSlot = staticColliders.Count;
            staticColliders.Add(c);
        }
        // OnBeginCollide finds the colliders of a new contact through this table.
        shapesById[shape.ShapeId] = shape;
        c.inWorld = true;
        if (c.builtTrigger)
        {
            c.triggerSlot = triggers.Count;
            triggers.Add(c);
        }
    }

    void DetachCollider(Collider c, bool sendExits)
    {
        if (!c.inWorld) return;
        if (sendExits)
        {
            // The ends are only queued here; game code hears of them from DeliverEvents.
            EndContactsOf(c);
            EndTriggersOf(c);
        }
        var shape = c.shape!;
        shapesById.Remove(shape.ShapeId);
        var body = c.body;
        if (body != null)
        {
            body.colliders.Remove(c);
            if (body.rb != null)
            {
                body.rb.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                // The mass is not rebuilt at once as it is on attach, only marked as out of date.
                body.massDirty = true;
            }
        }
        else if (c.staticBody != null)
        {
            var rb = c.staticBody;
            rb.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Park(rb);
            // Removes without shifting the list: the last collider takes the freed slot. Taking
            // slot 1 out of five moves the one in slot 4 to slot 1 and drops index 4. If the
            // collider is itself the last, it is written over itself and then dropped.
            int last = staticColliders.Count - 1;
            var moved = staticColliders[last];
            staticColliders[c.staticSlot] = moved;
            moved.staticSlot = c.staticSlot;
            staticColliders.RemoveAt(last);
        }
        // Asks for the flag as it was at attach time, because IsTrigger may have changed since and
        // only the old value tells whether the collider is in the list.
        if (c.builtTrigger)
        {
            int last = triggers.Count - 1;
            var moved = triggers[last];
            triggers[c.triggerSlot] = moved;
            moved.triggerSlot = c.triggerSlot;
            triggers.RemoveAt(last);
        }
        c.body = null;
        c.inWorld = false;
    }

    /// <summary>The collider's shape centre and turn in its body's frame (before the centre-of-mass shift), and its world scale.</summary>
    static void LocalPose(Collider c, PhysicsBody body, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var bodyTransform = body.Transform;
        position = c.Center;
        rotation = Quaternion.Identity;
        scale = Vector3.One;
        // Each step applies one object's scale, rotation and offset. With no rotation, a centre of
        // 1 on a child at 3 with scale 2 gives 5; a body scale of 2 then makes the position 10 and
        // the scale 4.
        for (var t = c.Transform; t != bodyTransform && t != null; t = t.Parent)
        {
            var s = t.LocalScale;
            position = Vector3.Transform(position * s, t.LocalRotation) + t.LocalPosition;
            rotation = t.LocalRotation * rotation;
            scale *= s;
        }
        // The body's own position and rotation are left out because its rigid body carries them.
        var bodyScale = bodyTransform.LossyScale;
        position *= bodyScale;
        scale *= bodyScale;
    }

    /// <summary>Picks up edits of a body's collider: trigger flag, layer, material, size and place.</summary>
    void SyncCollider(Collider c, PhysicsBody body)
    {
        // The flag decides membership of the triggers list, so a change needs a full detach and
        // attach. That refreshes every recorded value, hence the early return.
        if (c.IsTrigger != c.builtTrigger)
        {
            Rebuild(c);
            return;
        }
        int layer = c.SceneObject.Layer & 31;
        if (layer != c.layer)
        {
            c.layer = layer;
            LayerChanged(body.rb!);
        }
        if (c.Material != c.builtMaterial)
        {
            c.builtMaterial = c.Material;
            body.massDirty = true;
        }
        // Worked out on each call, so a moved parent between collider and body is noticed as well
        // as a new centre. A difference only marks the mass as out of date; the shape is not
        // placed again here.
        LocalPose(c, body, out var position, out var rotation, out var scale);
        var size = c.SizeKey;
        if (scale != c.builtScale || size != c.builtSize)
        {
            c.builtScale = scale;
            c.builtSize = size;
            c.ResizeInner(c.shape!.OriginalShape, scale);
            body.massDirty = true;
        }
        if (position != c.localPosition || rotation != c.localRotation)
        {
            c.localPosition = position;
            c.localRotation = rotation;
            body.massDirty = true;
        }
    }

    void SyncStaticCollider(Collider c, float dt)
    {
        if (c.IsTrigger != c.builtTrigger)
        {
            Rebuild(c);
            return;
        }
        var rb = c.staticBody!;
        int layer = c.SceneObject.Layer & 31;
        if (layer != c.layer)
        {
            c.layer = layer;
            LayerChanged(rb);
        }
        if (c.Material != c.builtMaterial)
        {
            c.builtMaterial = c.Material;
            rb.Friction = c.builtMaterial.ClampedFriction;
            rb.Restitution = c.builtMaterial.ClampedBounciness;
        }

        var t = c.Transform;
        bool versionChanged = t.Version != c.staticVersion;
        var size = c.SizeKey;
        if (versionChanged || size != c.builtSize || c.Center != c.builtCenter)
        {
            // The world scale can only differ when the transform's version did, so the recorded
            // one serves otherwise.
            var scale = versionChanged ? t.LossyScale : c.builtScale;
            if (scale != c.builtScale || size != c.builtSize || c.Center != c.builtCenter)
            {
                c.builtScale = scale;
                c.builtSize = size;
                c.builtCenter = c.Center;
                c.localPosition = c.Center * scale;
                c.ResizeInner(c.shape!.OriginalShape, scale);
                PlaceShape(c, Vector3.Zero);
                // Not idle: Jitter's setter refreshes the bounds of the body's shapes, which the
                // new size and place have made stale.
                rb.Position = rb.Position;
            }
        }

        bool moved = false;
        if (versionChanged)
        {
            c.staticVersion = t.Version;
            var position = t.Position;
            var rotation = t.Rotation;
            // The version also changes for a new scale alone, so the pose is compared before
            // anything is moved.
            if (position != c.staticPosition || rotation != c.staticRotation)
            {
                MoveStatic(c, rb, c.staticPosition, position, rotation, dt);
                c.staticPosition = position;
                c.staticRotation = rotation;
                moved = true;
            }
        }
        // A kinematic body keeps its velocity, so without this it would drift on after the
        // transform has stopped.
        if (!moved && c.staticMovedLastStep)
        {
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
            c.staticMovedLastStep = false;
        }
    }

    /// <summary>
    /// A static collider moved through its transform: a small move becomes a kinematic move with a
    /// velocity (so it pushes and reports its speed), a large one a jump.
    /// </summary>
    static void MoveStatic(Collider c, RigidBody rb, Vector3 from, Vector3 to, Quaternion toRotation, float dt)
    {
        // Measured from where the body really is, not from the last transform pose, so any gap
        // left by the previous step is closed too.
        var delta = to - (Vector3)rb.Position;
        if ((to - from).Length() > PhysicsSettings.TeleportDistance || delta.Length() > PhysicsSettings.TeleportDistance)
        {
            rb.Position = to;
            rb.Orientation = toRotation;
            // Only a body that an earlier small move made kinematic can have a velocity left to
            // clear.
            if (rb.MotionType != MotionType.Static)
            {
                rb.Velocity = JVector.Zero;
                rb.AngularVelocity = JVector.Zero;
            }
            c.staticMovedLastStep = false;
            return;
        }
        // The type changes first, as a static body is not carried along by a velocity. Moving 0.1
        // in a step of 0.02 gives a speed of 5, which lands on the target after one step, so dt
        // must be above zero.
        if (rb.MotionType == MotionType.Static) rb.MotionType = MotionType.Kinematic;
        rb.Velocity = delta * (1f / dt);
        rb.AngularVelocity = AngularVelocityBetween(rb.Orientation, toRotation, dt);
        c.staticMovedLastStep = true;
    }

    /// <summary>
    /// Ends the current contacts and overlaps, then attaches afresh with the kept shape. The detach
    /// changes the order of staticColliders, which matters to a loop over that list.
    /// </summary>
    void Rebuild(Collider c)
    {
        DetachCollider(c, sendExits: true);
        AttachCollider(c);
    }

    /// <summary>Old contacts survive a layer switch unless the cache is dropped; the contact walk then ends the pairs that no longer touch.</summary>
    static void LayerChanged(RigidBody rb)
    {
        rb.ClearContactCache();
        if (rb.MotionType != MotionType.Static) rb.SetActivationState(true);
    }
}
