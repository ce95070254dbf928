using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class TrafficGenerationTests
{
    /// <summary>Every vehicle seen on the road: where it appeared relative to the car, its lane and what it is.</summary>
    sealed record Sighting(ActiveMob Mob, float Ahead, int Lane, bool Trailer, bool Dropping, bool Police, float Velocity);

    static List<Sighting> Watch(HeadlessHost host, float seconds)
    {
        var seen = new List<Sighting>();
        var known = new HashSet<ActiveMob>();
        void Look()
        {
            var mobs = Mobs;
            // Newly spawned this frame: recorded before any physics step moves it.
            foreach (var mob in mobs._mobs)
            {
                if (!known.Add(mob)) continue;
                float velocity = mob.truck?.mover?.velocity ?? mob.police?.policeMovement?.velocity ?? float.NaN;
                seen.Add(new Sighting(mob, mob.position.Z - CarZ, Lane(mob), mob.trailer != null,
                    mob.droppingTrailer != null, mob.police != null, velocity));
            }
            known.IntersectWith(mobs._mobs);
        }
        host.Runtime.AfterFrame += Look;
        host.RunSeconds(seconds);
        host.Runtime.AfterFrame -= Look;
        return seen;
    }

    [Fact]
    public void Vehicles_appear_two_hundred_ahead()
    {
        using var host = RunHost.Start();
        Ghost();
        var seen = Watch(host, 20f);
        Assert.NotEmpty(seen);
        foreach (var s in seen) Assert.Equal(200f, s.Ahead, 0.5f);
    }
}
