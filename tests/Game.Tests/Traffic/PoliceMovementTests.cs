/*
 * Checks how police cars sense, change lanes, pace themselves and slow down, by placing them at
 * chosen spots around the player's car. Most tests call EmptyRoad first, which stops the generator
 * and pins the player's speed, then add cars with Police and obstacles with Truck, and step frames
 * until a sensor or timer reacts. The patrol test leaves the generator on instead, to get its cars
 * from the pool. The results are read from the police car's own state: currentTrack, pState,
 * speedMultipler and fOBool, which is false while lane changes are locked.
 */
using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using PState = FourLanes.Game.Traffic.PoliceMovement.PoliceState;
using Aggression = FourLanes.Game.Traffic.PoliceMovement.LevelsOfAggression;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>A police car from the level's own pursuit template, on an empty road beside or around the player's car.</summary>
public class PoliceMovementTests
{
    /// <summary>
    /// The player is in lane 2 on this road, so a car in lane 1 has it on the right and one in lane
    /// 3 has it on the left.
    /// </summary>
    static HeadlessHost EmptyRoad(float speed = 30f)
    {
        var host = RunHost.Start();
        // Generation is stopped before the mobs are removed, so that nothing refills the road; the
        // mobCount check after one second confirms it.
        Mobs.targetGenerationMode = GenerationMode.Nothing;
        MobManager.generationOn = false;
        Mobs.RemoveAllMobs();
        // Speed and gas are written again before every frame, because the run would otherwise
        // change them and the distances set up by the tests would drift.
        host.Runtime.BeforeFrame += () =>
        {
            RunHost.Manager.Speed = speed;
            GameSettings.gas = 1f;
        };
        host.RunSeconds(1f);
        Assert.Equal(0, Mobs.mobCount);
        return host;
    }

    static PoliceMovement Police(int lane, float ahead, PState state, Aggression aggression)
    {
        // The position and currentTrack are set separately, so both must come from the same lane.
        // A negative ahead puts the car behind the player.
        var at = new Vector3(CarMovement.TrackToX(lane) + 0.4f, 0f, CarZ + ahead);
        var police = SceneObject.Instantiate(Mobs.pursuitPolicePrefab!, at, Quaternion.Identity).GetComponent<PoliceMovement>()!;
        police.currentTrack = lane;
        police.pState = state;
        police.Aggression = aggression;
        return police;
    }

    /// <summary>Keeps <paramref name="police"/> level with the player's car, whatever its pacing.</summary>
    static void KeepLevel(HeadlessHost host, PoliceMovement police) => host.Runtime.BeforeFrame += () =>
    {
        // The hook stays on the host for the rest of the run, so it has to tolerate a police car
        // that is already gone.
        if (police.IsDestroyed) return;
        // Matching the velocity is not enough: the multiplier is put back to 1 each frame too,
        // which wipes out any pacing or slowing from the frame before.
        police._velocity = RunHost.Body.Velocity.Z;
        police.speedMultipler = 1f;
    };

    static MoveItForward Truck(int lane, float ahead, float velocity)
    {
        var truck = SceneObject.Instantiate(Mobs.trucks[0].truckPrefab!, new Vector3(CarMovement.TrackToX(lane), 0f, CarZ + ahead), Quaternion.Identity);
        var mover = truck.GetComponent<MoveItForward>()!;
        mover._velocity = velocity;
        return mover;
    }

    [Fact]
    public void A_hard_pursuit_car_with_the_player_beside_it_swerves_falls_back_and_rearms()
    {
        using var host = EmptyRoad();
        var police = Police(1, 0f, PState.PURSUIT, Aggression.HARD);
        KeepLevel(host, police);

        // RunUntil stops at the first frame that meets the condition, so the asserts below see the
        // state of that very frame.
        Assert.True(host.RunUntil(() => police.sensorRight!.isPlayer, 60));
        // The attack came on the very frame the player showed up in the right sensor.
        Assert.Equal(2, police.currentTrack);
        Assert.False(police.doAttack);
        Assert.False(police.fOBool);
        Assert.Equal(PState.BE_OVERTAKEN, police.pState);
        float attacked = Clock.GameTime;

        Assert.True(host.RunUntil(() => police.fOBool, 60));
        // Timers are seen only at frame ends, so 1.5 frames of slack are allowed: the lock must
        // open between 0.5 and 0.525 seconds after the attack.
        Assert.InRange(Clock.GameTime - attacked, 0.5f, 0.5f + 1.5f / 60f);
        Assert.Equal(PState.BE_OVERTAKEN, police.pState);

        // The lane lock opens after 0.5 seconds, but the car stays in BE_OVERTAKEN until 2
        // seconds, and doAttack is true again by then.
        Assert.True(host.RunUntil(() => police.pState == PState.PURSUIT, 150));
        Assert.InRange(Clock.GameTime - attacked, 2f, 2f + 1.5f / 60f);
        Assert.True(police.doAttack);
    }

    [Fact]
    public void A_lane_change_moves_at_once_and_locks_the_next_for_the_aggressions_time()
    {
        using var host = EmptyRoad();
        var cases = new (Aggression Aggression, int Lane, int Direction, int NewLane, float Lock)[]
        {
            (Aggression.PEACEFUL, 1, -1, 0, 3f),
            (Aggression.EASY, 2, 1, 3, 2.7f),
            (Aggression.MEDIUM, 1, 1, 2, 1.7f),
            // Off the road's right edge: the lane stays, the lock still holds.
            (Aggression.HARD, 3, 1, 3, 0.5f),
        };
        var cars = new PoliceMovement[cases.Length];
        for (int i = 0; i < cases.Length; i++)
        {
            // The cars stand at 100, 140, 180 and 220 units ahead and drive at the player's pinned
            // speed, which keeps them out of each other's sensors and away from the player.
            cars[i] = Police(cases[i].Lane, 100f + 40f * i, PState.NONE, cases[i].Aggression);
            cars[i]._velocity = 30f;
        }
        host.RunFrames(2);

        float start = Clock.GameTime;
        // Zero means not yet released, so the hook below keeps just the first release time of each
        // car.
        var released = new float[cases.Length];
        for (int i = 0; i < cases.Length; i++)
        {
            // The opposite direction is tried next because that lane is free. For the HARD car, 3
            // + 1 leaves the road and it stays in 3; the refused move to 2 then shows that the
            // lock was set anyway.
            cars[i].ChangeTrack(cases[i].Direction);
            Assert.Equal(cases[i].NewLane, cars[i].currentTrack);
            Assert.False(cars[i].fOBool);
            // A second change while locked is refused.
            cars[i].ChangeTrack(-cases[i].Direction);
            Assert.Equal(cases[i].NewLane, cars[i].currentTrack);
        }
        host.Runtime.AfterFrame += () =>
        {
            for (int i = 0; i < cars.Length; i++)
                if (released[i] == 0f && cars[i].fOBool) released[i] = Clock.GameTime - start;
        };
        // Longer than the longest lock, 3 seconds plus the slack of 1.5 frames.
        host.RunSeconds(3.2f);
        for (int i = 0; i < cases.Length; i++)
        {
            Assert.InRange(released[i], cases[i].Lock, cases[i].Lock + 1.5f / 60f);
            // A change refused during the lock is dropped, not queued: the lane is still the same
            // after the release.
            Assert.Equal(cases[i].NewLane, cars[i].currentTrack);
        }
    }

    [Fact]
    public void A_truck_in_the_side_sensor_refuses_a_lane_change_and_the_players_car_allows_it()
    {
        using var host = EmptyRoad();
        var blocked = Police(1, 60f, PState.NONE, Aggression.PEACEFUL);
        blocked._velocity = 30f;
        // Same distance and same speed as the police car, so the truck stays in its right sensor.
        Truck(2, 60f, 30f);
        Assert.True(host.RunUntil(() => blocked.sensorRight!.isSmth && !blocked.sensorRight.isPlayer, 60));
        blocked.ChangeTrack(1);
        Assert.Equal(1, blocked.currentTrack);
        // A refusal because of an obstacle does not start the lock, which is why the change to the
        // other side can follow at once.
        Assert.True(blocked.fOBool);
        // The other side is free.
        blocked.ChangeTrack(-1);
        Assert.Equal(0, blocked.currentTrack);

        var beside = Police(3, 0f, PState.NONE, Aggression.PEACEFUL);
        KeepLevel(host, beside);
        Assert.True(host.RunUntil(() => beside.sensorLeft!.isPlayer, 60));
        // In state NONE, seeing the player triggers no attack, so the lock is still open for the
        // manual change into the player's lane.
        Assert.True(beside.fOBool);
        beside.ChangeTrack(-1);
        Assert.Equal(2, beside.currentTrack);
    }

    /// <summary>
    /// Returns the largest deviation from the wanted gap over the whole window, not an average, so
    /// a single bad frame counts. With a gap of 2 and a limit of 0.3, every reading must lie
    /// between 1.7 and 2.3.
    /// </summary>
    static float MaxGapError(HeadlessHost host, PoliceMovement police, float gap, float seconds)
    {
        float worst = 0f;
        void Look() => worst = MathF.Max(worst, MathF.Abs(police.HowFarIsPlayer() - gap));
        host.Runtime.AfterFrame += Look;
        host.RunSeconds(seconds);
        host.Runtime.AfterFrame -= Look;
        return worst;
    }

    [Fact]
    public void A_pursuing_car_rides_two_units_behind_the_car_and_fifteen_during_its_turbo()
    {
        using var host = EmptyRoad();
        // Two lanes away, so it never sees the car beside it and only paces.
        var police = Police(0, -25f, PState.PURSUIT, Aggression.HARD);
        // Gives the car time to close up from 25 units behind before the gap is measured.
        host.RunSeconds(12f);
        Assert.InRange(MaxGapError(host, police, 2f, 3f), 0f, 0.3f);

        var manager = RunHost.Manager;
        // The nitro must outlast the 15 seconds of settling; turboLocked is checked before
        // measuring to prove that the turbo is still on.
        manager.Nitro.setCapacity(100000);
        manager.Nitro.addNitro(100000);
        RunHost.Car.StartTurbo();
        host.RunSeconds(15f);
        Assert.True(RunHost.Car.turboLocked);
        Assert.InRange(MaxGapError(host, police, 15f, 3f), 0f, 0.3f);
    }

    [Fact]
    public void In_slow_motion_nothing_is_paced_but_obstacles_and_rams_still_slow_a_police_car()
    {
        using var host = EmptyRoad();
        var chaser = Police(0, -30f, PState.PURSUIT, Aggression.HARD);
        Clock.TimeScale = 0.5f;
        host.RunSeconds(1f);
        // At 30 units behind, a pursuing car would normally be paced; an unchanged 1 shows that
        // slow motion turns this off.
        Assert.Equal(1f, chaser.speedMultipler);

        // Something that is not the player's car ahead: 0.98 a frame while it is there.
        var follower = Police(3, 80f, PState.NONE, Aggression.PEACEFUL);
        follower._velocity = 30f;
        Truck(3, 86f, 30f);
        int blockedFrames = 0;
        void Count()
        {
            // Counted after each frame from the sensor itself, since the number of blocked frames
            // is the exponent expected below. Ten of them would give 0.98^10 ≈ 0.817.
            if (follower.sensorMain!.isSmth && !follower.sensorMain.isPlayer) blockedFrames++;
        }
        host.Runtime.AfterFrame += Count;
        host.RunSeconds(0.5f);
        host.Runtime.AfterFrame -= Count;
        Assert.True(blockedFrames > 0);
        Assert.Equal(MathF.Pow(0.98f, blockedFrames), follower.speedMultipler, 4);

        // The player's car steering into one beside it: 0.65, once for the contact.
        var rammed = Police(1, 0f, PState.NONE, Aggression.PEACEFUL);
        rammed._velocity = RunHost.Body.Velocity.Z;
        // KeepLevel cannot be used here: it resets speedMultipler every frame and would erase the
        // 0.65 this part looks for.
        host.Runtime.BeforeFrame += () => rammed._velocity = RunHost.Body.Velocity.Z;
        host.RunFrames(5);
        // Driving side by side costs nothing; the slowdown needs the steering into lane 1 that
        // follows.
        Assert.Equal(1f, rammed.speedMultipler);
        RunHost.Car.track = 1;
        Assert.True(host.RunUntil(() => rammed.speedMultipler != 1f, 120));
        Assert.Equal(0.65f, rammed.speedMultipler, 4);
        Assert.Equal(1f, chaser.speedMultipler);
    }

    [Fact]
    public void The_players_car_pushing_a_police_car_from_behind_does_not_slow_it()
    {
        using var host = EmptyRoad();
        var pushed = Police(2, 8f, PState.NONE, Aggression.PEACEFUL);
        pushed._velocity = 22f;
        // The player closes in at 30 − 22 = 8 units per second. Waiting for damage proves that the
        // cars really touched; without it the test could pass with no contact.
        Assert.True(host.RunUntil(() => RunHost.Manager.damage > 0f, 120));
        host.RunFrames(2);
        Assert.Equal(1f, pushed.speedMultipler);
    }

    [Fact]
    public void While_the_players_car_is_wrecked_the_police_neither_think_nor_move()
    {
        using var host = EmptyRoad();
        var police = Police(2, 6f, PState.PURSUIT, Aggression.HARD);
        police._velocity = 30f;
        // With a truck 8 units ahead and the player behind, both the obstacle slowing and the
        // pursuit pacing would have something to act on if the car still reacted.
        Truck(2, 14f, 30f);
        host.RunFrames(3);
        RunHost.Car.setDeath();
        host.RunFrames(2);
        // The values are taken after the wreck has had two frames to take effect, then compared
        // exactly a second later.
        var at = police.Transform.Position;
        float multiplier = police.speedMultipler;
        int lane = police.currentTrack;
        host.RunSeconds(1f);
        Assert.Equal(at, police.Transform.Position);
        Assert.Equal(multiplier, police.speedMultipler);
        Assert.Equal(lane, police.currentTrack);
    }

    [Fact]
    public void Patrol_cars_chase_with_the_police_driver_and_start_each_outing_from_the_template()
    {
        using var host = RunHost.Start();
        Ghost();
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        Mobs.targetGenerationMode = GenerationMode.PolicePatrol;
        Assert.True(host.RunUntil(() => Mobs._mobs.Exists(m => m.police != null), 60 * 20));
        var police = Mobs._mobs.Find(m => m.police != null)!.police!.policeMovement!;
        Assert.Equal(PState.CHASE, police.pState);
        Assert.Equal(Aggression.EASY, police.Aggression);
        float z = police.Transform.Position.Z;
        host.RunSeconds(1f);
        Assert.True(police.Transform.Position.Z > z + 10f);
        Assert.NotEqual(1f, police.speedMultipler);

        // Back in its pool and out again: the pacing of its template, not of its last outing.
        MobManager.generationOn = false;
        Mobs.RemoveAllMobs();
        host.RunFrames(2);
        Assert.Equal(0, Mobs.mobCount);
        // Each pooled car gets values that differ from the template's, so anything left over from
        // an earlier outing would show in the asserts below.
        foreach (var pooled in Mobs.policeContainer.mobsDischarged)
        {
            var m = pooled.policeMovement!;
            m.pState = PState.NONE;
            m.Aggression = Aggression.HARD;
            m.speedMultipler = 3f;
            m.fOBool = false;
        }
        Mobs.AddPolice(3, 1f);
        // The new mob is appended, so the last entry is the one just added.
        var reused = Mobs._mobs[^1].police!.policeMovement!;
        Assert.Equal(PState.CHASE, reused.pState);
        Assert.Equal(Aggression.EASY, reused.Aggression);
        Assert.Equal(1f, reused.speedMultipler);
        Assert.True(reused.fOBool);
        Assert.Equal(3, reused.currentTrack);
    }

    [Fact]
    public void The_police_template_is_a_tagged_kinematic_car_with_three_trigger_sensors_and_flashing_lights()
    {
        using var host = EmptyRoad();
        var police = Police(1, 60f, PState.NONE, Aggression.PEACEFUL);
        police._velocity = 30f;
        var root = police.SceneObject;
        Assert.Equal("PoliceCar", root.Tag);
        Assert.Equal(BodyType.Kinematic, root.GetComponent<PhysicsBody>()!.BodyType);
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        // Triggers are left out, so these are the tags of the colliders that can make physical
        // contact.
        var solid = colliders.Where(c => !c.IsTrigger).Select(c => c.SceneObject.Tag).ToList();
        Assert.Contains("bok", solid);
        Assert.Contains("tyl", solid);
        Assert.DoesNotContain("przod", solid);

        var sensors = new[] { police.sensorLeft!, police.sensorRight!, police.sensorMain! };
        Assert.Equal(new[] { Sensor.SensorType.LEFT, Sensor.SensorType.RIGHT, Sensor.SensorType.MAIN }, sensors.Select(x => x.myType));
        foreach (var sensor in sensors)
        {
            Assert.Equal("Sensor", sensor.SceneObject.Tag);
            Assert.True(sensor.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Same(police, sensor.myPoliceParent);
            // All three sensors share one reference to the main sensor, and the main sensor's own
            // reference points to itself.
            Assert.Same(police.sensorMain, sensor.sensorMain);
        }
        // One lane over on each side, and a lane's width ahead from the bumper to about 10 units.
        Assert.Equal(-2.5f, police.sensorLeft!.Transform.LocalPosition.X, 3);
        Assert.Equal(2.5f, police.sensorRight!.Transform.LocalPosition.X, 3);
        var main = police.sensorMain!.GetComponent<BoxCollider>()!;
        float front = police.sensorMain.Transform.LocalPosition.Z;
        // The centre minus half the length is the near edge, plus half is the far edge. A centre
        // of 6.2 and a length of 7.6 would reach from 2.4 to 10.
        Assert.InRange(front - main.Size.Z * 0.5f, 2.3f, 3f);
        Assert.InRange(front + main.Size.Z * 0.5f, 9.5f, 10.5f);

        // On an empty road the sensors stay clear of the ground.
        host.RunFrames(5);
        Assert.All(sensors, x => Assert.False(x.isSmth));

        var bar = root.GetComponent<PoliceLightBar>()!;
        var seen = new HashSet<Mesh>();
        int swaps = 0;
        Mesh? last = null;
        void Look()
        {
            var mesh = bar.lights!.Mesh!;
            // The first frame has nothing to compare with, so it does not count as a swap.
            if (last != null && !ReferenceEquals(mesh, last)) swaps++;
            last = mesh;
            seen.Add(mesh);
        }
        host.Runtime.AfterFrame += Look;
        host.RunSeconds(1f);
        host.Runtime.AfterFrame -= Look;
        Assert.Equal(new HashSet<Mesh> { bar.redLit!, bar.blueLit! }, seen);
        // Four swaps in a second would mean that each mesh is shown for about a quarter of a
        // second.
        Assert.InRange(swaps, 3, 5);
    }
}
