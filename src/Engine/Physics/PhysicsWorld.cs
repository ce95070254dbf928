using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Physics;

/// <summary>The runtime's physics world: stepped once per fixed step of game time.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt) { _ = runtime; _ = dt; }

    /// <summary>Delivers the contacts and trigger events of the last step to the behaviours.</summary>
    internal void DeliverEvents() { }

    internal void Clear() { }
}
