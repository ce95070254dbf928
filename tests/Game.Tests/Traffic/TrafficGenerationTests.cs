/*
 * Checks what the traffic manager puts on the road in each generation mode: lanes, distance ahead,
 * speeds, facing, trailers and the chest rows at the roadside. Most tests start a run, make the
 * car a ghost, set the mode and let Watch record each vehicle on the frame it appears. Chests
 * swaps in a chest manager with plain pools, so that only the rows draw from them. Lanes 0 and 1
 * are oncoming and drive towards negative Z; lanes 2 and 3 go the car's way.
 */
using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class TrafficGenerationTests
{
    public static TheoryData<GenerationMode, float, int[], int[]> Modes => new()
    {
        // mode, north factor after the change, lanes allowed, lanes that must see traffic
        { GenerationMode.NormalTrucks, 0.5f, new[] { 0, 1, 2, 3 }, new[] { 0, 2, 3 } },
        { GenerationMode.NormalTrucksFreeLane, 0.75f, new[] { 0, 1, 2 }, new[] { 0, 2 } },
        { GenerationMode.DroppingTrucks, 0.85f, new[] { 0, 1, 2 }, new[] { 0, 1, 2 } },
        { GenerationMode.PolicePatrol, 0.85f, new[] { 2, 3 }, new[] { 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_spawns_two_hundred_ahead_on_its_lanes_at_their_speeds(GenerationMode mode, float north, int[] lanes, int[] busy)
    {
        using var host = RunHost.Start();
        Ghost();
        FixedTraffic();
        var mobs = Mobs;
        // The director is gone by now, so nothing in the scenario overwrites this mode during the
        // 40 s.
        mobs.targetGenerationMode = mode;
        host.RunFrames(1);
        var seen = Watch(host, 40f);

        // Busy lanes can be fewer than the allowed ones: normal traffic may use lane 1, but a
        // vehicle there is not required within the run.
        foreach (int lane in busy) Assert.Contains(seen, s => s.Lane == lane);
        foreach (var s in seen)
        {
            Assert.Contains(s.Lane, lanes);
            Assert.Equal(200f, s.Ahead, 0.5f);
            if (mode == GenerationMode.PolicePatrol)
            {
                Assert.True(s.Police);
                // Police cars keep their own speed: the lane factors are for trucks.
                Assert.Equal(50f, s.Velocity);
                continue;
            }
            Assert.False(s.Police);
            Assert.Equal(mode == GenerationMode.DroppingTrucks && s.Lane == 2, s.Dropping);
            if (s.Dropping) Assert.False(s.Trailer);
            // The outer lanes 0 and 3 move at 0.7 of their inner neighbour. In normal traffic lane
            // 2 has 0.5 and lane 3 has 0.35; in dropping traffic lane 2 has 0.85 and lane 0 still
            // 0.35.
            float factor = s.Lane switch { 0 => 0.5f * 0.7f, 1 => 0.5f, 2 => north, _ => north * 0.7f };
            // The run's speed moves on within the frame; the traffic read it a moment earlier.
            Assert.Equal(s.Sps * factor, s.Velocity, 0.01f);
        }
    }

    [Fact]
    public void Oncoming_lanes_carry_vehicles_turned_round_that_drive_towards_the_car()
    {
        using var host = RunHost.Start();
        Ghost();
        var seen = Watch(host, 20f);
        Assert.Contains(seen, s => s.Lane < 2);
        Assert.Contains(seen, s => s.Lane >= 2);
        host.RunFrames(1);
        foreach (var mob in Mobs._mobs)
        {
            var forward = mob.main!.Transform.Forward;
            Assert.Equal(Lane(mob) < 2 ? -1f : 1f, forward.Z, 4);
            // Hitched trailers face the tractor's way and hang behind it.
            var hitched = mob.trailer ?? mob.droppingTrailer;
            if (hitched == null) continue;
            Assert.Same(mob.truck!.Transform, hitched.Transform.Parent);
            Assert.Equal(forward.Z, hitched.Transform.Forward.Z, 4);
            // The dot product measures the gap along the tractor's own direction, so one signed
            // offset fits both oncoming and northbound trucks.
            Assert.Equal(TrafficTemplates.TrailerOffset, Vector3.Dot(hitched.position - mob.truck.position, forward), 3);
        }

        var start = new Dictionary<ActiveMob, float>();
        foreach (var mob in Mobs._mobs) start[mob] = mob.position.Z;
        host.RunSeconds(0.5f);
        foreach (var (mob, z) in start)
        {
            // A vehicle may be recycled during the half second; its position then no longer tells
            // how far it drove.
            if (!Mobs._mobs.Contains(mob)) continue;
            float expected = (Lane(mob) < 2 ? -1f : 1f) * Velocity(mob) * 0.5f;
            Assert.Equal(expected, mob.position.Z - z, 0.5f);
        }
    }

    /// <summary>
    /// The second row matters: switching generation off stops the vehicles but not the chest rows,
    /// which depend on the mode.
    /// </summary>
    public static TheoryData<GenerationMode, bool, bool> ChestModes => new()
    {
        // mode, generation switched on, chest rows expected
        { GenerationMode.NormalTrucks, true, true },
        { GenerationMode.NormalTrucks, false, true },
        { GenerationMode.NormalTrucksFreeLane, true, false },
        { GenerationMode.DroppingTrucks, true, false },
        { GenerationMode.PolicePatrol, true, false },
        { GenerationMode.Nothing, true, false },
    };

    [Theory]
    [MemberData(nameof(ChestModes))]
    public void Chest_rows_lie_beside_the_road_only_in_normal_traffic(GenerationMode mode, bool generation, bool rows)
    {
        using var host = RunHost.Start();
        Ghost();
        var chests = Chests();
        Mobs.targetGenerationMode = mode;
        MobManager.generationOn = generation;
        // Chests leave the road once they fall behind, so each is judged on the frame it appears.
        var placed = new Dictionary<SceneObject, (Vector3 At, bool Active, float CarZ)>();
        void Spot()
        {
            // TryAdd keeps the first sighting only, so later frames do not overwrite the position
            // and car distance from the frame of placing.
            foreach (var pool in new[] { chests.gold_Container, chests.boost_Container })
                foreach (var chest in pool.chestInUse)
                    placed.TryAdd(chest, (chest.Transform.Position, chest.ActiveSelf, CarZ));
        }
        host.Runtime.AfterFrame += Spot;
        var seen = Watch(host, 20f);
        host.Runtime.AfterFrame -= Spot;

        Assert.Equal(rows, placed.Count > 0);
        foreach (var (chest, (at, active, carZ)) in placed)
        {
            Assert.Equal(chest.Name == "gold" ? -5.5f : 5.5f, at.X, 3);
            Assert.True(active);
            Assert.Equal(0.675f, at.Y, 3);
            // The car may move on between the placing and this reading, so one frame of travel at
            // 60 a second is allowed off the 200.
            Assert.True(at.Z > carZ + 200f - 60f * Clock.FrameTime);
        }
        if (!generation) Assert.Empty(seen);
    }

    [Fact]
    public void A_row_of_count_chests_places_one_fewer_three_apart()
    {
        using var host = RunHost.Start();
        var chests = Chests();
        MobManager.generationOn = false;
        // Generation off alone would still let normal traffic lay its own rows, so the mode is set
        // to Nothing as well.
        Mobs.targetGenerationMode = GenerationMode.Nothing;
        host.RunFrames(1);
        float z = CarZ;
        Mobs.AddStationaryChest(ChestType.gold, -1, 1);
        Assert.Empty(chests.gold_Container.chestInUse);
        Mobs.AddStationaryChest(ChestType.gold, -1, 8);
        var row = chests.gold_Container.chestInUse;
        Assert.Equal(7, row.Count);
        // No frame runs after z is read, so the distances are exact: the first chest lies 203
        // ahead and the seventh 203 + 18 = 221.
        for (int i = 0; i < 7; i++) Assert.Equal(z + 203f + 3f * i, row[i].Transform.Position.Z, 3);
    }
}
