using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourLanes.Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/>, centred on <see cref="Collider.Center"/>; scaled by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Vector4 SizeKey => new(Radius, 0f, 0f, 0f);

    internal override RigidBodyShape CreateInner(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override void ResizeInner(RigidBodyShape inner, Vector3 scale) =>
        ((SphereShape)inner).Radius = ScaledRadius(scale);

    float ScaledRadius(Vector3 scale)
    {
        var s = Abs(scale);
        return Positive(MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
