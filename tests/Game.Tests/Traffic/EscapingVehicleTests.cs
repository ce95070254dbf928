/*
 * Plays the escaping vehicles in their career scenes and checks their pacing, dodging and timed
 * exits. Career loads a level with the director quieted. The thief truck's full escape then comes
 * from switching the generator's mode by hand, while the other tests spawn a template themselves
 * and set its lane or speed. Timings are compared with Clock.GameTime taken at a key moment, so
 * small overruns in one wait do not add up in the next.
 */
using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.EscapeRoad;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>The thief truck, Velka's car and the gold truck, in the real career scenes.</summary>
public class EscapingVehicleTests
{
    /// <summary>The pursuit level after its pursuit: the thief-truck mode with the trail running.</summary>
    static HeadlessHost ThiefTruckStage()
    {
        // Career leaves the generator in the Nothing mode with its pursuit marked as spawned.
        // Marking the generation finished and then choosing ThiefTruck puts it where the pursuit
        // would have left it.
        var host = Career(0);
        Ghost();
        Mobs._isGenerationFinish = true;
        Mobs.targetGenerationMode = GenerationMode.ThiefTruck;
        return host;
    }

    /// <summary>
    /// Both cases follow the same truck timetable. They differ only in whether the car is wrecked
    /// shortly before the truck vanishes, which decides between a win and none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_thief_truck_settles_fifteen_ahead_and_its_escape_runs_once_to_the_win_unless_the_car_is_wrecked(bool wreck)
    {
        using var host = ThiefTruckStage();
        Vector3 carAtSpawn = default, truckAtSpawn = default, blast = default;
        ThiefTruckMovement? truck = null;
        var multipliers = new List<(float Time, float Value)>();
        // The hook is attached before any frame runs, because the starting positions and the blast
        // must be read in the very frame the truck appears. It also records the speed multiplier
        // after each frame for the jump count at the end.
        host.Runtime.AfterFrame += () =>
        {
            if (truck == null && Find<ThiefTruckMovement>() is { } t)
            {
                truck = t;
                truckAtSpawn = t.Transform.Position;
                carAtSpawn = CarPosition;
                var explosions = ExplotionManager.instance!.explosionContainer.ElementsInUse;
                if (explosions.Count > 0) blast = explosions[^1].Transform.Position;
            }
            if (truck != null && !truck.IsDestroyed) multipliers.Add((Clock.GameTime, truck.speedMultipler));
        };
        Assert.True(host.RunUntil(() => truck != null, 10));
        Assert.True(Mobs._bossSpawned);
        // Created 40 behind on lane 1, in the frame it appeared (the first step may have moved it a little).
        Assert.Equal(CarMovement.TrackToX(1), truckAtSpawn.X, 0);
        Assert.InRange(carAtSpawn.Z - truckAtSpawn.Z, 38f, 41f);
        // It bursts in behind an explosion 30 behind the car, from the level's pool.
        Assert.Equal(CarMovement.TrackToX(1), blast.X, 1);
        Assert.InRange(carAtSpawn.Z - blast.Z, 28f, 31f);
        Assert.False(truck!.nitroObject!.ActiveSelf);

        // It overtakes and settles: the escape starts in the frame it is within 0.3 of 15 ahead.
        Assert.True(host.RunUntil(() => truck.followNitro, 60 * 60));
        // HowFarIsPlayer is negative when the truck leads, so a lead of 15 gives -15 and the sum
        // is close to 0.
        Assert.InRange(truck.HowFarIsPlayer() + 15f, -0.3f, 0.3f);
        // The origin of the timetable below: nitro at about 5 s, steering blocked by 6.1 s, the
        // truck gone between 7.9 and 8.2 s.
        float settled = Clock.GameTime;

        // Two seconds on it is put back into the band: nothing starts again.
        host.RunSeconds(2f);
        var p = truck.Transform.Position;
        // The truck is placed exactly where the escape was triggered. If the trigger could fire
        // twice, a second set of speed jumps would show up in the count below.
        truck.Transform.Position = new Vector3(p.X, p.Y, CarPosition.Z + 15f);
        // 2 s and 2.9 s make 4.9 s, just before the nitro; 0.2 s more make 5.1 s, just after it.
        host.RunSeconds(2.9f);
        Assert.False(truck.nitroObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(truck.nitroObject.ActiveSelf);
        Assert.True(Mobs.isGenerationFinish);
        Assert.Equal(GenerationMode.Nothing, Mobs.targetGenerationMode);

        host.RunSeconds(settled + 6.1f - Clock.GameTime);
        Assert.True(RunHost.Car.steerBlock);
        host.RunSeconds(0.7f);
        // The wreck comes about 6.8 s after settling: steering is already blocked and the truck
        // still exists, so the win has not yet been given.
        if (wreck) RunHost.Manager.damage = 666f;
        host.RunSeconds(settled + 7.9f - Clock.GameTime);
        Assert.False(truck.IsDestroyed);
        host.RunSeconds(0.3f);
        Assert.True(truck.IsDestroyed);

        // The getaway: +1 three times, a second apart from 5 s after settling, and no more.
        var jumps = new List<float>();
        // Only a rise of more than 0.5 between two frames counts, which separates the +1 steps
        // from the gradual changes of normal pacing.
        for (int i = 1; i < multipliers.Count; i++)
            if (multipliers[i].Value - multipliers[i - 1].Value > 0.5f)
            {
                jumps.Add(multipliers[i].Time - settled);
                Assert.Equal(1f, multipliers[i].Value - multipliers[i - 1].Value, 1);
            }
        Assert.Equal(3, jumps.Count);
        // The three steps are due at 5, 6 and 7 s. The margins allow for a frame's delay and
        // rounding.
        for (int i = 0; i < 3; i++) Assert.InRange(jumps[i], 5f + i - 0.02f, 5f + i + 0.05f);

        if (wreck)
        {
            // The truck still leaves on time, but a wrecked car gets no win window, no reported
            // win and no unlocked level.
            Assert.True(RunHost.Manager.killed);
            Assert.NotEqual("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
            Assert.Empty(CareerWins.Numbers);
            Assert.False(LevelsManager.Levels_Career[1].GetLevel_accesible());
        }
        else
        {
            Assert.Equal("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
            Assert.Equal(new[] { 1 }, CareerWins.Numbers);
            // Winning level 0 opens level 1 and stores that, but must not open level 2.
            Assert.True(LevelsManager.Levels_Career[1].GetLevel_accesible());
            Assert.Equal(1, Prefs.GetInt("levelChCareerBLOCK1", 0));
            Assert.False(LevelsManager.Levels_Career[2].GetLevel_accesible());
        }
    }

    /// <summary>A thief truck a little behind the car on <paramref name="lane"/>, its nose volume over the car, at the car's speed, in slow motion so it keeps that speed.</summary>
    static ThiefTruckMovement TruckBehindCar(HeadlessHost host, int lane)
    {
        RunHost.Car.track = lane;
        // The car gets time to reach its new lane before its position is used to place the truck.
        // Time is slowed only afterwards.
        host.RunSeconds(1.5f);
        Clock.TimeScale = 0.5f;
        var truck = Spawn(Mobs.thiefTruckPrefab!, new Vector3(CarMovement.TrackToX(lane), CarPosition.Y, CarPosition.Z - 7.7f)).GetComponent<ThiefTruckMovement>()!;
        // The template starts on lane 2, so the lane number must be set to match where this copy
        // was put; otherwise it would steer towards lane 2.
        truck.currentTrack = lane;
        truck._velocity = RunHost.Body.Velocity.Z;
        return truck;
    }

    /// <summary>
    /// A dodge goes one lane down where there is one, so 3 leads to 2 and 1 to 0. Lane 0 has none
    /// below and goes up to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_thief_truck_touched_by_the_car_dodges_one_lane_and_ignores_a_second_touch_for_half_a_second(int lane, int dodgeTo)
    {
        using var host = Career(0);
        var truck = TruckBehindCar(host, lane);
        Assert.True(host.RunUntil(() => truck.currentTrack != lane, 10));
        Assert.Equal(dodgeTo, truck.currentTrack);
        // False means that a dodge has just been made and the next is held back.
        Assert.False(truck.changeDelay);
        // Still touching the car for a while: ignored until the half second is over.
        host.RunSeconds(0.45f);
        Assert.Equal(dodgeTo, truck.currentTrack);
        host.RunSeconds(0.1f);
        // After 0.55 s the hold is over. The car may still be touching, so either the flag is true
        // again or a further dodge has already changed the lane.
        Assert.True(truck.changeDelay || truck.currentTrack != dodgeTo);
    }

    [Fact]
    public void Following_the_weave_a_dodge_changes_the_lane_but_not_the_path()
    {
        using var host = Career(0);
        Mobs.sinTime = 0f;
        var truck = TruckBehindCar(host, 2);
        var p = truck.Transform.Position;
        // X 0 is the path the truck must keep. While followNitro is on, the touch changes the lane
        // number from 2 to 1, but the truck must not slide over to that lane.
        truck.Transform.Position = new Vector3(0f, p.Y, p.Z);
        truck.followNitro = true;
        Assert.True(host.RunUntil(() => truck.currentTrack != 2, 10));
        Assert.Equal(1, truck.currentTrack);
        host.RunSeconds(0.4f);
        Assert.Equal(0f, truck.Transform.Position.X, 2);
    }

    [Fact]
    public void Sensors_and_chests_do_not_make_the_thief_truck_dodge_and_a_chest_in_its_way_is_smashed()
    {
        using var host = Career(0);
        Clock.TimeScale = 0.5f;
        float z = CarPosition.Z + 60f;
        var truck = Spawn(Mobs.thiefTruckPrefab!, new Vector3(CarMovement.TrackToX(3), 0f, z)).GetComponent<ThiefTruckMovement>()!;
        truck.currentTrack = 3;
        truck._velocity = 30f;

        // A police sensor's kind of volume on the car's own layer, and a gold chest, in its path.
        var sensor = new SceneObject("probe sensor") { Layer = GameLayers.Car, Tag = "Sensor" };
        // The sensor is 12 ahead and the chest 20 ahead, so a truck that gets past 25 has driven
        // through both.
        sensor.Transform.Position = new Vector3(CarMovement.TrackToX(3), 1f, z + 12f);
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        var chest = ChestManager.instance!.gold_Container.GetFree()!;
        chest.Transform.SetPositionAndRotation(new Vector3(CarMovement.TrackToX(3), 0.675f, z + 20f), Quaternion.Identity);
        chest.GetComponent<ChestBehaviour>()!.SetUpStacionary();
        int goldBefore = PlayerManager.Score.value;

        host.RunSeconds(2.5f);
        Assert.True(truck.Transform.Position.Z > z + 25f);
        // The same lane together with a true changeDelay shows that no dodge was made, not even
        // one that was later undone.
        Assert.Equal(3, truck.currentTrack);
        Assert.True(truck.changeDelay);
        Assert.False(chest.ActiveSelf);
        // The smashed chest goes to the discharged list of its container, and the player's gold is
        // unchanged.
        Assert.Contains(chest, ChestManager.instance.gold_Container.chestsDischarged);
        Assert.Equal(goldBefore, PlayerManager.Score.value);
    }

    [Fact]
    public void Velka_starts_at_the_cars_speed_and_gains_three_within_a_second_after_eight()
    {
        using var host = Career(1);
        Ghost();
        // The car's speed is set before the spawn, because Velka takes her starting velocity from
        // it. The checks after the spawn run no frame, so they see the values she starts with.
        RunHost.Body.Velocity = new Vector3(0f, 0f, 60f);
        var velka = Spawn(Mobs.VelkaPrefab!, CarPosition - new Vector3(CarMovement.TrackToX(1) - CarPosition.X, 0f, 7f)).GetComponent<VelkaMovement>()!;
        Assert.Equal(60f, velka.velocity);
        Assert.Equal(1f, velka.speedMultipler);
        Assert.False(velka.test);
        // Her timetable counts from here: the boost begins after 8 s, and she is gone between 12.9
        // and 13.2 s.
        float born = Clock.GameTime;

        host.RunSeconds(born + 7.98f - Clock.GameTime);
        Assert.False(velka.test);
        // Pacing brought it up to ride 2 ahead.
        Assert.InRange(velka.HowFarIsPlayer(), -6f, 2f);
        // Read just before the boost, as pacing may already have moved the multiplier away from 1;
        // only the gain of 3 is checked.
        float before = velka.speedMultipler;
        host.RunSeconds(born + 9.05f - Clock.GameTime);
        Assert.True(velka.test);
        Assert.Equal(before + 3f, velka.speedMultipler, 1);
        host.RunSeconds(born + 12.9f - Clock.GameTime);
        Assert.False(velka.IsDestroyed);
        host.RunSeconds(0.3f);
        Assert.True(velka.IsDestroyed);
    }

    /// <summary>
    /// Covers both sides of the slow-motion limit: at a time scale of 0.4 the truck neither moves
    /// nor changes lane, and at 0.5 it drives normally.
    /// </summary>
    [Fact]
    public void The_gold_truck_stands_still_in_slow_motion_and_drives_on_at_half_speed_time()
    {
        using var host = Career(1);
        Ghost();
        var truck = Spawn(Mobs.GoldRunTruck!, CarPosition + new Vector3(0f, 0f, 80f)).GetComponent<GoldRunTruck>()!;
        truck.velocity = 40f;
        host.RunSeconds(0.5f);
        float z = truck.Transform.Position.Z;

        Clock.TimeScale = 0.4f;
        host.RunSeconds(3f);
        Assert.Equal(z, truck.Transform.Position.Z, 3);
        Assert.Equal(2, truck.currentTrack);
        Assert.Equal(0f, truck.GetComponent<PhysicsBody>()!.Velocity.Z, 3);

        Clock.TimeScale = 0.5f;
        float from = Clock.GameTime;
        host.RunSeconds(1f);
        // Distance is compared with the game time that really passed, so the check does not depend
        // on how the host counts its second: at 40 a second, 1 s gives 40.
        Assert.Equal(40f * (Clock.GameTime - from), truck.Transform.Position.Z - z, 0);
        // It picks lanes again, every 2 s.
        host.RunSeconds(4.2f);
        // A lane choice no older than 2.1 s shows that the 2 s cycle resumed after the standstill,
        // with 0.1 s to spare.
        Assert.InRange(truck.lastTrackChange, Clock.GameTime - 2.1f, Clock.GameTime);
    }
}
