using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly List<IDynamicTreeProxy> queryProxies = new();
    int rayMask;
    bool rayTriggers;
    int blastStamp;

    /// <summary>
    /// The first collider hit by a ray, skipping colliders the ray starts inside. Colliders are
    /// where the last step left them. Layers outside <paramref name="layerMask"/> and (unless
    /// asked) triggers are ignored.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        rayMask = layerMask;
        rayTriggers = includeTriggers;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin, direction, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit.Point = origin + direction * lambda;
        hit.Normal = normal;
        hit.Distance = lambda;
        hit.Collider = shape.Collider;
        return true;
    }

    /// <summary>Every collider hit by the ray, nearest first, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = false)
    {
        results.Clear();
        if (!PrepareRay(ref direction, maxDistance)) return 0;
        rayMask = layerMask;
        rayTriggers = includeTriggers;
        JVector o = origin, d = direction;
        queryProxies.Clear();
        world.DynamicTree.Query(queryProxies, in o, in d);
        for (int i = 0; i < queryProxies.Count; i++)
        {
            if (queryProxies[i] is not ColliderShape shape || !Accepts(shape.Collider)) continue;
            if (!shape.RayCast(in o, in d, out var normal, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            var hit = new RaycastHit
            {
                Point = origin + direction * lambda,
                Normal = normal,
                Distance = lambda,
                Collider = shape.Collider,
            };
            int index = results.Count;
            results.Add(hit);
            while (index > 0 && results[index - 1].Distance > lambda)
            {
                results[index] = results[index - 1];
                index--;
            }
            results[index] = hit;
        }
        queryProxies.Clear();
        return results.Count;
    }

    /// <summary>
    /// Gives every dynamic body with a collider on a layer in <paramref name="layerMask"/> whose
    /// bounds come within <paramref name="radius"/> of <paramref name="center"/> an explosion force
    /// (see <see cref="PhysicsBody.AddExplosionForce"/>). Returns the number of bodies pushed.
    /// </summary>
    public int AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier, ForceMode mode, int layerMask)
    {
        if (!(radius > 0f)) return 0;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        queryProxies.Clear();
        world.DynamicTree.Query(queryProxies, in box);
        int stamp = ++blastStamp;
        int count = 0;
        for (int i = 0; i < queryProxies.Count; i++)
        {
            if (queryProxies[i] is not ColliderShape shape) continue;
            var c = shape.Collider;
            var body = c.body;
            if (body?.rb == null || body.BodyType != BodyType.Dynamic || body.stamp == stamp) continue;
            if (c.builtTrigger || ((1 << c.layer) & layerMask) == 0) continue;
            if (DistanceToBox(shape.WorldBoundingBox, center) > radius) continue;
            body.stamp = stamp;
            body.AddExplosionForce(force, center, radius, upwardsModifier, mode);
            count++;
        }
        queryProxies.Clear();
        return count;
    }

    internal static float DistanceToBox(JBoundingBox box, Vector3 point)
    {
        var closest = Vector3.Clamp(point, box.Min, box.Max);
        return Vector3.Distance(closest, point);
    }

    static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }

    bool Accepts(Collider c) =>
        c.inWorld && ((1 << (c.SceneObject.Layer & 31)) & rayMask) != 0 && (rayTriggers || !c.builtTrigger);

    bool RayPreFilter(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Accepts(shape.Collider);

    // The ray starts inside this shape: look past it, as the wheels' rays start inside the car.
    static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
