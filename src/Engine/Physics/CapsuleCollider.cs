/*
 * Turns a radius, full height and axis into a Jitter capsule, creating and resizing it through one
 * shared calculation and leaving its direction to a separate rotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length, caps included, along
/// <see cref="Direction"/>; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public CapsuleAxis Direction = CapsuleAxis.Y;

    internal override Vector4 SizeKey => new(Radius, Height, (float)Direction, 0f);

    /// <summary>
    /// Jitter's capsule lies along y: -90° about z turns +y to +x, and +90° about x turns +y to +z.
    /// </summary>
    internal override Quaternion AxisRotation => Direction switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateInner(Vector3 scale)
    {
        Dimensions(scale, out float radius, out float length);
        return new CapsuleShape(radius, length);
    }

    internal override void ResizeInner(RigidBodyShape inner, Vector3 scale)
    {
        Dimensions(scale, out float radius, out float length);
        var capsule = (CapsuleShape)inner;
        capsule.Radius = radius;
        capsule.Length = length;
    }

    void Dimensions(Vector3 scale, out float radius, out float length)
    {
        var s = Abs(scale);
        float along, across;
        // The round section has a single radius, so the larger cross scale wins: scale (1, 2, 3)
        // along y gives along 2, across 3.
        switch (Direction)
        {
            case CapsuleAxis.X: along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case CapsuleAxis.Z: along = s.Z; across = MathF.Max(s.X, s.Y); break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        radius = Positive(MathF.Abs(Radius) * across);
        // Jitter's length excludes the caps: height 2 and radius 0.5 at scale 1 leave 1, while
        // height 0.8 would give -0.2 and is held at 0.
        length = MathF.Max(0f, MathF.Abs(Height) * along - 2f * radius);
    }
}
