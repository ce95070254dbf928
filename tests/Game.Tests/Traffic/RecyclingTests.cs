/*
 * Checks that traffic vehicles are reused rather than created afresh or lost. The tests drive the
 * car through traffic as a ghost and compare the manager's list of live mobs with the free and
 * in-use lists of its five part pools. Watch supplies the vehicles that appeared during a run, and
 * NotRoad counts live objects before and after the long one.
 */
using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class RecyclingTests
{
    [Fact]
    public void Vehicles_behind_the_car_go_back_to_their_pools()
    {
        using var host = RunHost.Start();
        Ghost();
        var mobs = Mobs;
        var pools = Pools(mobs);
        // Free plus in use is a pool's full size, so the same sum after the run shows that no part
        // was lost or added.
        var sizes = pools.Select(p => p.mobsDischarged.Count + p.mobsInUse.Count).ToArray();
        Assert.All(sizes, size => Assert.True(size > 0));

        int late = 0;
        void Check()
        {
            // Looked at after each frame, so a vehicle that stays listed for even one frame while
            // more than 65 behind the car fails the test.
            foreach (var mob in mobs._mobs)
                if (mob.position.Z < CarZ - 65f) late++;
        }
        host.Runtime.AfterFrame += Check;
        var seen = Watch(host, 60f);
        host.Runtime.AfterFrame -= Check;

        Assert.Equal(0, late);
        var recycled = seen.Where(s => !mobs._mobs.Contains(s.Mob)).ToList();
        Assert.NotEmpty(recycled);
        Assert.Equal(mobs._mobs.Count, mobs.mobCount);
        for (int i = 0; i < pools.Length; i++)
        {
            Assert.Equal(sizes[i], pools[i].mobsDischarged.Count + pools[i].mobsInUse.Count);
            foreach (var free in pools[i].mobsDischarged)
            {
                Assert.False(free.GFX.ActiveSelf);
                Assert.Null(free.Transform.Parent);
            }
            foreach (var used in pools[i].mobsInUse) Assert.True(used.GFX.ActiveSelf);
        }
        // One mob can hold several pooled parts, so parts are counted and not mobs: a truck with a
        // trailer adds 2, one from each of two pools.
        int parts = mobs._mobs.Sum(m => (m.truck != null ? 1 : 0) + (m.trailer != null ? 1 : 0) + (m.droppingTrailer != null ? 1 : 0) + (m.police != null ? 1 : 0));
        Assert.Equal(parts, pools.Sum(p => p.mobsInUse.Count));
    }

    [Fact]
    public void Removing_all_mobs_clears_the_road_on_the_next_frame()
    {
        using var host = RunHost.Start();
        Ghost();
        host.RunSeconds(1.5f);
        var mobs = Mobs;
        Assert.True(mobs.mobCount > 0);
        mobs.RemoveAllMobs();
        host.RunFrames(1);
        Assert.Equal(0, mobs.mobCount);
        Assert.All(Pools(mobs), pool => Assert.Empty(pool.mobsInUse));
    }

    [Fact]
    public void A_long_run_creates_no_object_after_warm_up()
    {
        using var host = RunHost.Start();
        Ghost();
        FixedTraffic();
        // A dry tank would open the fuel window, which stops game time.
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        // The first minute lets the pools grow to what the traffic needs, so the count taken next
        // is a steady baseline.
        host.RunSeconds(60f);
        int live = NotRoad(host);
        int spawns = Watch(host, 300f).Count;
        Assert.True(spawns > 10);
        Assert.Equal(live, NotRoad(host));
    }

    /// <summary>Live objects outside the road segments, whose pools may rightly grow when a rare plan needs a second copy.</summary>
    static int NotRoad(HeadlessHost host)
    {
        int count = 0;
        foreach (var o in host.Runtime.AllObjects())
            if (o.Transform.Root.SceneObject.GetComponent<FourLanes.Game.World.PartParametrs>() == null) count++;
        return count;
    }
}
