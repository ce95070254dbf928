using System.Numerics;
using FourLanes.Engine.Objects;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A shape attached to a scene object; its tag and layer are its object's. It belongs to the
/// nearest enabled <see cref="PhysicsBody"/> on its own object or an ancestor, found when it is
/// enabled; without one it is static (and, when its transform is moved, it moves like a kinematic
/// body). Changes of <see cref="Center"/>, size, trigger flag, material, layer or of its place
/// relative to its body take effect at the next physics step.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger pushes nothing and reports overlaps instead of contacts.</summary>
    public bool IsTrigger;

    /// <summary>Centre of the shape in the collider object's local space.</summary>
    public Vector3 Center;

    public PhysicsMaterial Material = PhysicsMaterial.Default;

    [NonSerialized] internal ColliderShape? shape;
    [NonSerialized] internal PhysicsBody? body;
    /// <summary>The static body of a collider without a body; kept, empty, while the collider is off.</summary>
    [NonSerialized] internal RigidBody? staticBody;
    /// <summary>The world generation <see cref="shape"/> and <see cref="staticBody"/> belong to; both are kept across deactivation.</summary>
    [NonSerialized] internal int shapeEpoch;
    [NonSerialized] internal int id;
    [NonSerialized] internal int layer;
    [NonSerialized] internal bool inWorld;
    [NonSerialized] internal bool builtTrigger;
    [NonSerialized] internal PhysicsMaterial builtMaterial;
    [NonSerialized] internal Vector4 builtSize;
    [NonSerialized] internal Vector3 builtCenter;
    [NonSerialized] internal Vector3 builtScale;
    [NonSerialized] internal Vector3 localPosition;
    [NonSerialized] internal Quaternion localRotation = Quaternion.Identity;
    [NonSerialized] internal int staticVersion;
    [NonSerialized] internal Vector3 staticPosition;
    [NonSerialized] internal Quaternion staticRotation = Quaternion.Identity;
    [NonSerialized] internal bool staticMovedLastStep;
    [NonSerialized] internal int staticSlot = -1;
    [NonSerialized] internal int triggerSlot = -1;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody => inWorld ? body : null;

    /// <summary>Whether the collider is in the physics world now.</summary>
    public bool IsInWorld => inWorld;

    /// <summary>World-space axis-aligned bounds of the shape as of the last step (zero when not in the world).</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        if (shape == null || !inWorld)
        {
            min = max = default;
            return;
        }
        var box = shape.WorldBoundingBox;
        min = box.Min;
        max = box.Max;
    }

    /// <summary>The shape's size parameters, compared each step to notice edits.</summary>
    internal abstract Vector4 SizeKey { get; }

    /// <summary>A new unit shape of the current size, scaled by the collider's world scale.</summary>
    internal abstract RigidBodyShape CreateInner(Vector3 scale);

    /// <summary>Resizes the inner shape in place.</summary>
    internal abstract void ResizeInner(RigidBodyShape inner, Vector3 scale);

    /// <summary>A fixed turn of the inner shape inside the collider's frame (capsules lying along x or z).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    internal override void EngineEnable() => Runtime.Physics.AddCollider(this);
    internal override void EngineDisable() => Runtime.Physics.RemoveCollider(this);
    internal override void EngineDestroy() => Runtime.Physics.DestroyCollider(this);

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    internal static float Positive(float value) => value > 1e-4f ? value : 1e-4f;
}
