using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>Raycasts and blasts for game code, on the current runtime's physics world.</summary>
public static class PhysicsQuery
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>The first hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>; triggers only when asked.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        World.Raycast(origin, direction, maxDistance, DefaultRaycastLayers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        World.Raycast(origin, direction, float.PositiveInfinity, DefaultRaycastLayers, out hit);

    /// <summary>Whether anything is hit, without the details.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Every hit, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = false) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, results, includeTriggers);

    /// <summary>
    /// Builds, ahead of time, what the switched-off static colliders under <paramref name="root"/>
    /// will need when they are first switched on (their shapes and parked bodies), so a pool
    /// filled while a level loads builds nothing in play. Colliders under a body are left alone.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
            World.PrepareStatic(collider);
    }

    /// <summary>Pushes every dynamic body within <paramref name="radius"/> away from <paramref name="center"/>; returns how many.</summary>
    public static int AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force, int layerMask = Layers.Everything) =>
        World.AddExplosionForce(force, center, radius, upwardsModifier, mode, layerMask);
}
