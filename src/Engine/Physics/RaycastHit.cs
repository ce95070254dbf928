using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>Where a ray met a collider. Distance is along the ray, in world units.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public readonly PhysicsBody? Body => Collider?.AttachedBody;
    public readonly SceneObject SceneObject => Collider.SceneObject;
    public readonly Transform Transform => Collider.Transform;
}
