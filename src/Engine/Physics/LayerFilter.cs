using Jitter2.Collision;

namespace FourLanes.Engine.Physics;

/// <summary>
/// Jitter's broad-phase filter: keeps triggers out of the solver (their overlaps are found
/// separately) and applies the layer collision matrix.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    readonly PhysicsConfig config;

    public LayerFilter(PhysicsConfig config) => this.config = config;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.builtTrigger || cb.builtTrigger) return false;
        return config.Collides(ca.layer, cb.layer);
    }
}
