/*
 * Forwards every member to the PhysicsConfig of whichever runtime is current and keeps no state
 * itself. A value set here therefore belongs to that runtime alone, and range checks and errors
 * are those of PhysicsConfig.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Physics;

/// <summary>The current runtime's <see cref="PhysicsConfig"/>: collision matrix, gravity, teleport distance.</summary>
public static class PhysicsSettings
{
    static PhysicsConfig C => Runtime.Current.PhysicsConfig;

    /// <inheritdoc cref="PhysicsConfig.Gravity"/>
    public static Vector3 Gravity { get => C.Gravity; set => C.Gravity = value; }

    /// <inheritdoc cref="PhysicsConfig.TeleportDistance"/>
    public static float TeleportDistance { get => C.TeleportDistance; set => C.TeleportDistance = value; }

    /// <summary>
    /// Marks the pair in both layers' masks, so the order of the two does not matter; a layer
    /// outside 0 to 31 throws.
    /// </summary>
    public static void SetCollision(int layerA, int layerB, bool collide) => C.SetCollision(layerA, layerB, collide);

    /// <inheritdoc cref="PhysicsConfig.SetCollision(string, string, bool)"/>
    public static void SetCollision(string layerA, string layerB, bool collide) => C.SetCollision(layerA, layerB, collide);

    /// <inheritdoc cref="PhysicsConfig.SetCollisionWithAll"/>
    public static void SetCollisionWithAll(int layer, bool collide) => C.SetCollisionWithAll(layer, collide);

    /// <summary>
    /// A layer number outside 0 to 31 gives false, whereas an unknown name throws.
    /// </summary>
    public static bool GetCollision(int layerA, int layerB) => C.GetCollision(layerA, layerB);
    public static bool GetCollision(string layerA, string layerB) => C.GetCollision(layerA, layerB);

    /// <inheritdoc cref="PhysicsConfig.CollisionMask"/>
    public static int CollisionMask(int layer) => C.CollisionMask(layer);
}
