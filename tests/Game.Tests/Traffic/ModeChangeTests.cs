/*
 * Steps a headless run and checks how a request in targetGenerationMode becomes
 * currentGenerationMode. For ordinary modes the switch lands on the next frame: the north factor
 * and truck intervals change, and traffic already on the road is frozen at its speed. The boss
 * modes fall to Nothing first and start only once the road is empty. Each test starts its own
 * host, lets 1.5 seconds of traffic build up, then sets the target and steps frames.
 */
using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class ModeChangeTests
{
    public static TheoryData<GenerationMode, float, float> Changes => new()
    {
        // target, north factor after the change, lane-2 interval in units of 130 / (sps × north)
        { GenerationMode.DroppingTrucks, 0.85f, 1f },
        { GenerationMode.PolicePatrol, 0.85f, 1f },
        { GenerationMode.NormalTrucksFreeLane, 0.75f, 2.5f },
        { GenerationMode.Nothing, 0.75f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_mode_change_comes_on_the_next_frame_and_freezes_the_traffic_on_the_road(GenerationMode target, float north, float intervalFactor)
    {
        using var host = RunHost.Start();
        Ghost();
        host.RunSeconds(1.5f);
        var mobs = Mobs;
        // Copied with ToList because _mobs changes as frames run, while the checks below must
        // cover just the mobs spawned before the change.
        var onRoad = mobs._mobs.ToList();
        Assert.True(onRoad.Count >= 3);

        mobs.targetGenerationMode = target;
        Assert.Equal(GenerationMode.NormalTrucks, mobs.currentGenerationMode);
        float sps = mobs.speedPlayerScale();
        host.RunFrames(1);
        Assert.Equal(target, mobs.currentGenerationMode);
        Assert.Equal(north, mobs.northVelocityMultipler);
        // With an sps of 30, lane 2 would get 130 / (30 × 0.85) ≈ 5.1 for DroppingTrucks and 2.5 ×
        // 130 / (30 × 0.75) ≈ 14.4 for Nothing.
        Assert.Equal(intervalFactor * 130f / (sps * north), mobs._truckInterval[2], 0.05f);
        Assert.Equal(intervalFactor * 130f / (sps * north * 0.7f), mobs._truckInterval[3], 0.05f);

        var frozen = new Dictionary<ActiveMob, float>();
        foreach (var mob in onRoad)
        {
            Assert.True(mob.truck!.mover!.freezeVelocity);
            // The north lanes keep the intermediate factor; the south factor never changes.
            float factor = Lane(mob) switch { 0 => 0.35f, 1 => 0.5f, 2 => 0.666f, _ => 0.666f * 0.7f };
            Assert.Equal(sps * factor, Velocity(mob), 0.01f);
            frozen[mob] = Velocity(mob);
        }

        // The run keeps accelerating; frozen traffic does not follow it.
        host.RunSeconds(3f);
        // Mobs that left the road in those 3 seconds are skipped; the rest must match exactly,
        // with no tolerance.
        foreach (var (mob, velocity) in frozen)
            if (mobs._mobs.Contains(mob)) Assert.Equal(velocity, Velocity(mob));
    }

    [Fact]
    public void Traffic_spawned_after_a_change_drives_at_the_new_factor_unfrozen()
    {
        using var host = RunHost.Start();
        Ghost();
        host.RunSeconds(1.5f);
        Mobs.targetGenerationMode = GenerationMode.DroppingTrucks;
        host.RunFrames(1);
        var seen = Watch(host, 20f);
        var lane2 = seen.Where(s => s.Lane == 2).ToList();
        Assert.NotEmpty(lane2);
        // Each truck is compared with the scale stored in its own sample, because the player's
        // scale rises during the 20 seconds.
        foreach (var s in lane2)
        {
            Assert.False(s.Mob.truck!.mover!.freezeVelocity);
            Assert.Equal(s.Sps * 0.85f, s.Velocity, 0.01f);
        }
    }

    [Theory]
    [InlineData(GenerationMode.Plane)]
    [InlineData(GenerationMode.BossTruck)]
    [InlineData(GenerationMode.GoldRun)]
    public void Boss_modes_wait_for_an_empty_road(GenerationMode target)
    {
        using var host = RunHost.Start();
        Ghost();
        host.RunSeconds(1.5f);
        var mobs = Mobs;
        Assert.True(mobs.mobCount > 0);
        mobs.targetGenerationMode = target;
        host.RunFrames(10);
        Assert.Equal(GenerationMode.Nothing, mobs.currentGenerationMode);
        Assert.True(mobs.mobCount > 0);

        // Emptying the road does not start the mode at once: it is still Nothing after one frame
        // and becomes the target on the second.
        mobs.RemoveAllMobs();
        host.RunFrames(1);
        Assert.Equal(0, mobs.mobCount);
        Assert.Equal(GenerationMode.Nothing, mobs.currentGenerationMode);
        host.RunFrames(1);
        Assert.Equal(target, mobs.currentGenerationMode);
        // Nothing spawns in these modes.
        host.RunSeconds(5f);
        Assert.Equal(0, mobs.mobCount);
    }
}
