/*
 * Puts a single truck ahead of the car on an emptied road and checks that a rear hit costs the
 * configured damage while a head-on hit in an oncoming lane kills.
 */
using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class TrafficCrashTests
{
    [Theory]
    [InlineData(2, 2, false, 12f, false)] // a box truck's rear
    [InlineData(2, 2, true, 26f, false)] // a trailer's rear
    [InlineData(1, 1, false, 40f, true)] // head-on into an oncoming truck
    public void Ramming_a_traffic_truck_costs_damage_through_the_car_collisions(int carLane, int truckLane, bool trailer, float ahead, bool wrecked)
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        var mobs = Mobs;
        MobManager.generationOn = false;
        mobs.RemoveAllMobs();
        // Set again before each frame, so the car arrives at 25 whatever the game does to its
        // speed in between.
        host.Runtime.BeforeFrame += () => manager.Speed = 25f;
        RunHost.Car.track = carLane;
        host.RunSeconds(0.5f);
        Assert.Equal(0, mobs.mobCount);

        // AddTruck places the truck at this distance, so it must be set first.
        mobs.spawnOffset = ahead;
        mobs.AddTruck(truckLane, trailer, false, 1f);
        Assert.Equal(1, mobs.mobCount);
        Assert.True(host.RunUntil(() => manager.damage > 0f, 240));
        if (wrecked)
        {
            Assert.True(manager.killed);
            Assert.Equal(1f, manager.damage);
        }
        else
        {
            Assert.Equal(RunHost.Manager.carCollisions!.RearTruckHitDamage, manager.damage, 3);
            Assert.True(manager.IsAlive);
        }
    }
}
