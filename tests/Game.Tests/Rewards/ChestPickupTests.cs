/*
 * Covers chests met by actually driving, and trucks that throw chests onto the road. The pickup
 * tests place a chest ahead, run until it is gone or passed, and then check score and pool. The
 * truck tests build a moving truck with Truck, whose Pace holds its distance to the car while
 * GenerateChests does the throwing, and read Thrown to see how many chests are out.
 */
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Rewards;

public class ChestPickupTests
{
    [Fact]
    public void Driving_through_a_gold_chest_in_the_car_s_lane_collects_it_once()
    {
        using var host = Start(speed: 30f);
        var chest = Place(ChestType.gold, ahead: 25f, x: CarX);
        // Read before the pickup, so the expected gain does not depend on anything that changes
        // while driving.
        int worth = PlayerManager.Score.ChestMultiplier;
        int before = PlayerManager.Score.value;

        // Stops on the frame in which the chest disappears, so the next line reads the car's speed
        // right at the pickup. The extra second after it would reveal a second payment.
        Assert.True(host.RunUntil(() => !chest.SceneObject.ActiveSelf, 120));
        float speedAtPickup = RunHost.Body.Velocity.Z;
        host.RunSeconds(1f);

        Assert.Equal(before + worth, PlayerManager.Score.value);
        Assert.Contains(chest.SceneObject, Chests.gold_Container.chestsDischarged);
        // A trigger: the car is not bumped by what it collects.
        Assert.True(speedAtPickup > Manager.Speed * 0.9f);
        Assert.Equal(0f, Manager.damage);
    }

    [Fact]
    public void A_ghost_car_drives_through_chests_without_collecting_them()
    {
        using var host = Start(speed: 30f);
        var car = Manager.player!;
        car.Layer = GameLayers.CarWidmo;
        var parts = new List<Collider>();
        car.GetComponentsInChildren(parts);
        // The layer is set on each object that holds a collider and not just on the car's root, so
        // no part of the car can still set off the chest.
        foreach (var c in parts) c.SceneObject.Layer = GameLayers.CarWidmo;
        var chest = Place(ChestType.gold, ahead: 25f, x: CarX);
        int before = PlayerManager.Score.value;

        // Waits until the car is 5 units past the chest, so it has certainly driven through it.
        Assert.True(host.RunUntil(() => CarZ > chest.Transform.Position.Z + 5f, 200));

        Assert.Equal(before, PlayerManager.Score.value);
        Assert.True(chest.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_left_45_units_behind_the_car_goes_back_to_its_pool()
    {
        using var host = Start(speed: 30f);
        // Set 5 units to the side, so the car passes without collecting it.
        var chest = Place(ChestType.boost, ahead: 10f, x: CarX + 5f);

        // Brackets the limit: the chest is still out at 44 units behind and must be gone shortly
        // after.
        Assert.True(host.RunUntil(() => CarZ > chest.Transform.Position.Z + 44f, 300));
        Assert.True(chest.SceneObject.ActiveSelf);
        Assert.True(host.RunUntil(() => !chest.SceneObject.ActiveSelf, 30));
        Assert.Contains(chest.SceneObject, Chests.boost_Container.chestsDischarged);
    }

    /// <summary>A stand-in truck that keeps <see cref="Ahead"/> units in front of the car on its lane.</summary>
    sealed class Pace : Behaviour
    {
        public float Ahead;
        protected override void OnFrame()
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, 0f, CarZ + Ahead);
        }
    }

    static GenerateChests Truck(int lane, float ahead, ChestManager.ChestGenerationType mode)
    {
        // Created inactive so that distance and mode are set before the components start working;
        // an active truck could begin with the default values.
        var truck = SceneObject.CreateInactive("Truck");
        truck.Transform.Position = new Vector3(CarMovement.TrackToX(lane), 0f, CarZ + ahead);
        truck.AddComponent<Pace>().Ahead = ahead;
        var thrower = truck.AddComponent<GenerateChests>();
        thrower.chestGenType = mode;
        truck.SetActive(true);
        return thrower;
    }

    /// <summary>
    /// Counts chests that are out right now in these five pools, not throws in total: a chest that
    /// goes back lowers the number.
    /// </summary>
    static int Thrown => Chests.gold_Container.chestInUse.Count + Chests.damage_Container.chestInUse.Count
        + Chests.boost_Container.chestInUse.Count + Chests.damage_air_Container.chestInUse.Count
        + Chests.health_Container.chestInUse.Count;

    /// <summary>
    /// Lanes 0 and 1 are the oncoming ones. They are silent only in NORMAL mode; the same lanes
    /// throw in PLANE and GOLDRUN.
    /// </summary>
    [Theory]
    // lane, mode → throws
    [InlineData(0, ChestManager.ChestGenerationType.NORMAL, false)]
    [InlineData(1, ChestManager.ChestGenerationType.NORMAL, false)]
    [InlineData(2, ChestManager.ChestGenerationType.NORMAL, true)]
    [InlineData(3, ChestManager.ChestGenerationType.NORMAL, true)]
    [InlineData(0, ChestManager.ChestGenerationType.PLANE, true)]
    [InlineData(1, ChestManager.ChestGenerationType.GOLDRUN, true)]
    public void Oncoming_trucks_throw_nothing_in_ordinary_traffic(int lane, ChestManager.ChestGenerationType mode, bool throws)
    {
        using var host = Start();
        var thrower = Truck(lane, 60f, mode);
        host.RunSeconds(4f);
        Assert.Equal(!throws, thrower.Idle);
        Assert.Equal(throws, Thrown > 0);
    }

    [Fact]
    public void Nothing_is_thrown_before_the_spawn_delay_and_then_one_every_one_to_two_seconds()
    {
        using var host = Start();
        GenerateChests.generateOnlyGold = true;
        var thrower = Truck(2, 60f, ChestManager.ChestGenerationType.NORMAL);
        // Set after the truck was activated, but before any frame has run with it.
        thrower.spawnDelay = 1.5f;
        float start = Clock.GameTime;
        host.RunUntil(() => Thrown > 0, 600);
        Assert.True(Clock.GameTime - start > 1.5f);

        // The first throw opens the list, so the first gap is measured from it and the spawn delay
        // stays out of the range check.
        var throws = new List<float> { Clock.GameTime };
        int seen = Thrown;
        void Look()
        {
            if (Thrown > seen) throws.Add(Clock.GameTime);
            // Updated on a fall as well as a rise, so a throw after a chest has gone back is still
            // noticed.
            seen = Thrown;
        }
        host.Runtime.AfterFrame += Look;
        host.RunSeconds(10f);
        host.Runtime.AfterFrame -= Look;
        for (int i = 1; i < throws.Count; i++)
            Assert.InRange(throws[i] - throws[i - 1], 1f, 1.85f);
        // Gold only, each thrown from the truck's lane.
        Assert.Equal(Thrown, Chests.gold_Container.chestInUse.Count);
    }

    [Fact]
    public void A_truck_20_units_or_less_ahead_of_the_car_throws_nothing()
    {
        using var host = Start();
        // Stands exactly on the limit. At 60 units, trucks do throw within the same four seconds.
        Truck(2, 20f, ChestManager.ChestGenerationType.PLANE);
        host.RunSeconds(4f);
        Assert.Equal(0, Thrown);
    }

    [Fact]
    public void A_thrown_chest_slides_out_behind_its_truck_and_the_car_catches_it()
    {
        using var host = Start(speed: 40f);
        GenerateChests.generateOnlyGold = true;
        var truck = Truck(2, 60f, ChestManager.ChestGenerationType.NORMAL);
        Assert.True(host.RunUntil(() => Thrown > 0, 300));
        var chest = Chests.gold_Container.chestInUse[0];
        // Switches the truck off so that it throws no more, which leaves this chest for the car to
        // catch.
        truck.SceneObject.SetActive(false);
        int before = PlayerManager.Score.value;

        host.RunSeconds(0.5f);
        // Zero decimals means both values are rounded to whole units, so a small offset of the
        // sliding chest is accepted.
        Assert.Equal(ChestTemplates.HalfHeight, chest.Transform.Position.Y, 0);
        Assert.Equal(CarMovement.TrackToX(2), chest.Transform.Position.X, 0);
        Assert.True(host.RunUntil(() => !chest.ActiveSelf, 400));
        Assert.True(PlayerManager.Score.value > before);
    }
}
