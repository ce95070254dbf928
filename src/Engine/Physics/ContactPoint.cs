using System.Numerics;

namespace FourLanes.Engine.Physics;

/// <summary>
/// One point of a contact in world space. The normal points from the other collider towards this
/// one; a negative separation is a penetration depth.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
