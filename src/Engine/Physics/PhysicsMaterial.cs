namespace FourLanes.Engine.Physics;

/// <summary>
/// Surface settings of a collider. Two touching colliders use the larger friction and the larger
/// bounciness of the pair, so a frictionless surface needs zero friction on both sides.
/// </summary>
/// <param name="Friction">Coefficient of friction, 0 or more.</param>
/// <param name="Bounciness">Restitution from 0 (no bounce) to 1 (fully elastic).</param>
public readonly record struct PhysicsMaterial(float Friction, float Bounciness)
{
    public static PhysicsMaterial Default => new(0.2f, 0f);
    public static PhysicsMaterial Frictionless => new(0f, 0f);

    internal float ClampedFriction => Friction > 0f ? Friction : 0f;
    internal float ClampedBounciness => Math.Clamp(Bounciness, 0f, 1f);
}
