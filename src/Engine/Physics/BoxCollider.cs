/*
 * Builds and resizes a Jitter box from the edge lengths times the scale, through one shared
 * calculation so both agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourLanes.Engine.Physics;

/// <summary>A box collider: full edge lengths in <see cref="Size"/>, centred on <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override Vector4 SizeKey => new(Size, 0f);

    internal override RigidBodyShape CreateInner(Vector3 scale)
    {
        var s = Dimensions(scale);
        return new BoxShape(s.X, s.Y, s.Z);
    }

    internal override void ResizeInner(RigidBodyShape inner, Vector3 scale) =>
        ((BoxShape)inner).Size = Dimensions(scale);

    Vector3 Dimensions(Vector3 scale)
    {
        // A mirrored scale loses its sign and each edge is at least 0.0001: size (2, 0, 1) at
        // scale (-1, 1, 1) gives (2, 0.0001, 1).
        var s = Abs(Size * scale);
        return new Vector3(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }
}
