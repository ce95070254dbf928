/*
 * Drives the scenario for four game minutes and checks that no pool loses or gains a chest: free
 * and in use together must equal the pool's configured size. A count of live chests before and
 * after also bounds those outside the pools.
 */
using FourLanes.Game.Traffic;

namespace FourLanes.Game.Tests.Rewards;

public class ChestLeakTests
{
    static int LiveChests()
    {
        int count = 0;
        // Inactive chests are included because those waiting in a pool are switched off; templates
        // are left out.
        foreach (var chest in SceneObject.FindAll<ChestBehaviour>(includeInactive: true))
            if (!chest.SceneObject.IsPartOfTemplate) count++;
        return count;
    }

    [Fact]
    public void Four_minutes_of_the_scenario_keep_every_chest_pool_at_its_size()
    {
        using var host = RunHost.Start();
        FourLanes.Game.Tests.Traffic.TrafficRoad.Ghost();
        // A dry tank would open the fuel window, which stops game time.
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        int atStart = LiveChests();

        host.RunSeconds(240f);

        foreach (var (type, size) in ChestManager.PoolSizes)
        {
            var pool = ChestManager.instance!.Container(type)!;
            Assert.True(size == pool.chestsDischarged.Count + pool.chestInUse.Count,
                $"{type}: {pool.chestsDischarged.Count} free + {pool.chestInUse.Count} in use, pool size {size}");
        }
        // Only the unpooled explosive chests may come and go.
        Assert.InRange(LiveChests(), atStart - 5, atStart + 5);
    }
}
