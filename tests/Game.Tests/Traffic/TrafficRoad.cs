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

    /// <summary>Takes the scenario director off the road, so the traffic keeps whatever mode the test sets.</summary>
    public static void FixedTraffic()
    {
        var director = GamemodeManager.instance;
        if (director != null) SceneObject.DestroyNow(director.SceneObject);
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

    /// <summary>A chest manager with pools of plain gold and boost chests, in place of the scene's (whose trucks throw real ones).</summary>
    public static ChestManager Chests(int gold = 30, int boost = 10)
    {
        if (ChestManager.instance is { } scenes) SceneObject.DestroyNow(scenes.SceneObject);
        // Only the rows go into these pools: the trucks keep their chests to themselves.
        foreach (var thrower in SceneObject.FindAll<GenerateChests>(includeInactive: true)) thrower.Enabled = false;
        var root = SceneObject.CreateInactive("ChestManager");
        var manager = root.AddComponent<ChestManager>();
        root.SetActive(true);
        Fill(manager.gold_Container, ChestType.gold, gold);
        Fill(manager.boost_Container, ChestType.boost, boost);
        return manager;
    }

    static void Fill(ChestsContainer pool, ChestType type, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var chest = SceneObject.CreateInactive(type.ToString());
            var behaviour = chest.AddComponent<ChestBehaviour>();
            behaviour.chestType = type;
            behaviour.listOwner = true;
            pool.chestsDischarged.Add(chest);
        }
    }
}
