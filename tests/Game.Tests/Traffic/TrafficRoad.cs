using FourLanes.Game.Traffic;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>Reads the traffic of a running gameplay scene.</summary>
static class TrafficRoad
{
    public static MobManager Mobs => MobManager.instance!;

    public static float CarZ => RunHost.Manager.player!.Transform.Position.Z;

    public static int Lane(ActiveMob mob) => CarMovement.XToTrack(mob.position.X);

    /// <summary>Puts the player's car on the ghost layer: it drives through traffic, so a long run never crashes.</summary>
    public static void Ghost()
    {
        var car = RunHost.Manager.player!;
        car.Layer = GameLayers.CarWidmo;
        var parts = new List<Collider>();
        car.GetComponentsInChildren(parts);
        foreach (var c in parts) c.SceneObject.Layer = GameLayers.CarWidmo;
    }

    public static IEnumerable<MobContainer> Pools(MobManager m)
    {
        yield return m.trucksContainer;
        yield return m.semiTrucksContainer;
        yield return m.trailersContainer;
        yield return m.droppingTrailersContainer;
        yield return m.policeContainer;
    }
}
