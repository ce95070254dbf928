using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

/// <summary>The Jitter shape of one collider: the inner shape placed in its body's frame, carrying the collider back to every filter and query.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Collider;

    public ColliderShape(RigidBodyShape inner, Collider collider) : base(inner, JVector.Zero, JMatrix.Identity) =>
        Collider = collider;
}
