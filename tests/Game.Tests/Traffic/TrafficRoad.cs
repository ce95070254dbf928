using FourLanes.Game.Traffic;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>Reads and arranges the traffic of a running gameplay scene.</summary>
static class TrafficRoad
{
    public static MobManager Mobs => MobManager.instance!;

    public static float CarZ => RunHost.Manager.player!.Transform.Position.Z;

    public static int Lane(ActiveMob mob) => CarMovement.XToTrack(mob.position.X);

    public static float Velocity(ActiveMob mob) =>
        mob.truck?.mover?.velocity ?? mob.police?.policeMovement?.velocity ?? float.NaN;

    /// <summary>Puts the player's car on the ghost layer: it drives through traffic, so a long run never crashes.</summary>
    public static void Ghost()
    {
        var car = RunHost.Manager.player!;
        car.Layer = GameLayers.CarWidmo;
        var parts = new List<Collider>();
        car.GetComponentsInChildren(parts);
        foreach (var c in parts) c.SceneObject.Layer = GameLayers.CarWidmo;
    }

    public static MobContainer[] Pools(MobManager m) =>
        new[] { m.trucksContainer, m.semiTrucksContainer, m.trailersContainer, m.droppingTrailersContainer, m.policeContainer };

    /// <summary>A vehicle as it was on the frame it appeared.</summary>
    public sealed record Sighting(ActiveMob Mob, float Ahead, int Lane, bool Trailer, bool Dropping, bool Police,
        float Velocity, float Sps, float Time);

    /// <summary>Runs <paramref name="seconds"/> and records every vehicle on the frame it was spawned.</summary>
    public static List<Sighting> Watch(HeadlessHost host, float seconds)
    {
        var seen = new List<Sighting>();
        var known = new HashSet<ActiveMob>(Mobs._mobs);
        void Look()
        {
            var mobs = Mobs;
            foreach (var mob in mobs._mobs)
            {
                if (!known.Add(mob)) continue;
                seen.Add(new Sighting(mob, mob.position.Z - CarZ, Lane(mob), mob.trailer != null, mob.droppingTrailer != null,
                    mob.police != null, Velocity(mob), mobs.speedPlayerScale(), Clock.GameTime));
            }
            known.IntersectWith(mobs._mobs);
        }
        host.Runtime.AfterFrame += Look;
        host.RunSeconds(seconds);
        host.Runtime.AfterFrame -= Look;
        return seen;
    }

    /// <summary>A chest manager with pools of plain gold and boost chests.</summary>
    public static ChestManager Chests(int gold = 30, int boost = 10)
    {
        var root = SceneObject.CreateInactive("ChestManager");
        var manager = root.AddComponent<ChestManager>();
        root.SetActive(true);
        Fill(manager.gold_Container, "gold", gold);
        Fill(manager.boost_Container, "boost", boost);
        return manager;
    }

    static void Fill(ChestsContainer pool, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var chest = SceneObject.CreateInactive(name);
            chest.AddComponent<ChestBehaviour>();
            pool.chestsDischarged.Add(chest);
        }
    }
}
