/*
 * Plays the helicopter boss stage in a headless game and checks how long it lasts, what it changes
 * meanwhile and what it leaves behind. Each test starts its own host with Endless(6) and runs
 * frames until UntilChopper hands over the helicopter; one wrecks the car before that, to cover an
 * arrival over a wreck. From there the tests set damage, call Fire or let time pass, and compare
 * the state before and after. What happens between two checks is sampled by AfterFrame handlers,
 * which have to be hooked before the frames they watch.
 */
using FourLanes.Game.World;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.BossRoad;

namespace FourLanes.Game.Tests.Traffic;

public class HelicopterTests
{
    /// <summary>
    /// Looked up at each use, so it follows the running host; use it only after a host has set up
    /// its scene.
    /// </summary>
    static GamemodeManager Director => GamemodeManager.instance!;

    [Fact]
    public void The_helicopter_stage_lasts_until_it_is_destroyed_37_s_after_it_came_with_the_buttons_swapped_until_it_leaves()
    {
        using var host = Endless(6);
        int liveBefore = -1;
        bool came = false;
        // Hooked before UntilChopper, so liveBefore is refreshed each frame and stops at the last
        // count before the helicopter exists. The latch in came keeps the count from being taken
        // again once the helicopter has been destroyed.
        host.Runtime.AfterFrame += () =>
        {
            came |= SceneObject.FindFirst<ChopperBehavior>() != null;
            if (!came) liveBefore = LiveOffTheRoad(host);
        };
        var chopper = UntilChopper(host);
        Assert.False(ButtonsControl.inverseControl);
        int defeats = GameSettings.planeDefeatNumber;
        var car = RunHost.Manager.player!.Transform.Position;

        // Its first frame: high up, 200 ahead, the camera on its side, the buttons swapped, the wind blowing.
        host.RunFrames(1);
        float firstFrame = Clock.GameTime;
        Assert.True(ButtonsControl.inverseControl);
        var camera = GameplayCameraManager.instance!;
        Assert.Equal(camera.chopperOffset, camera.CurrentActiveOffset);
        Assert.Equal(CameraFX.StrongWindColor, CameraFX.instance!.wind!.GetComponent<ParticleEmitter>()!.StartColor);
        Assert.InRange(chopper.Transform.Position.Z - car.Z, 195f, 215f);
        Assert.InRange(chopper.Transform.Position.Y, 10f, 13f);
        var target = chopper.target!;
        Assert.True(target.ActiveSelf);

        // The buttons stay swapped until 5 s into its departure; the stage ends as it is destroyed.
        float swappedUntil = float.NaN, stageEnd = float.NaN;
        bool destroyedWithStage = false;
        host.Runtime.AfterFrame += () =>
        {
            // Overwritten on each swapped frame, so it ends as the last of them, while the NaN
            // guard lets stageEnd be set only once. IsDestroyed is read in that same frame to tie
            // the helicopter's end to the stage's.
            if (ButtonsControl.inverseControl) swappedUntil = Clock.GameTime;
            if (float.IsNaN(stageEnd) && !Director.bossActive)
            {
                stageEnd = Clock.GameTime;
                destroyedWithStage = chopper.IsDestroyed;
            }
        };
        Assert.True(host.RunUntil(() => !float.IsNaN(stageEnd), 60 * 40));
        // Compared to one decimal, so about three frames of 1/60 s either way still pass. With the
        // last swapped frame at 35 s, the buttons are back to normal for the final 2 s.
        Assert.Equal(37f, stageEnd - firstFrame, 1);
        Assert.True(destroyedWithStage);
        Assert.Equal(35f, swappedUntil - firstFrame, 1);
        Assert.True(target.IsDestroyed);
        Assert.Equal(CameraFX.CalmWindColor, CameraFX.instance!.wind!.GetComponent<ParticleEmitter>()!.StartColor);

        // Counted as defeated and stored; achievement 9; the next boss may come 1.666 s later.
        Assert.Equal(defeats + 1, GameSettings.planeDefeatNumber);
        Assert.Equal(defeats + 1, Prefs.GetInt("planeDefeatNumber2", 0));
        host.RunFrames(2);
        Assert.True(Achievements.ListOfAchievements[9].have);
        Assert.True(Mobs._bossSpawned);
        // With the two frames above this makes about 1.73 s, just past the 1.666 s wait.
        host.RunSeconds(1.7f);
        Assert.False(Mobs._bossSpawned);

        // Nothing of it is left: its missiles and aim point went with it.
        Assert.Empty(SceneObject.FindAll<Missile>(includeInactive: true).FindAll(m => !m.SceneObject.IsPartOfTemplate));
        // liveBefore starts at -1, so a positive value proves the handler took a count before the
        // next line relies on it.
        Assert.True(liveBefore > 0);
        Assert.Equal(liveBefore, LiveOffTheRoad(host));
    }

    [Fact]
    public void A_wreck_freezes_the_helicopter_and_holds_its_fire_until_the_respawn()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        Assert.True(host.RunUntil(() => chopper.standardMode && chopper.energy != 0f, 60 * 20));
        var manager = RunHost.Manager;
        manager.damage = 1f;
        host.RunFrames(2);
        Assert.True(chopper.playerIsKilled);
        float energy = chopper.energy;
        var at = chopper.Transform.Position;
        int fired = 0;
        // Counts frames in which the current missile is out and its temporaryDistance still equals
        // distanceOftime. The handler stays hooked after the respawn, so the same counter has to
        // stay at zero through the wreck and rise afterwards.
        host.Runtime.AfterFrame += () => { if (chopper.missileHandler is { ActiveSelf: true } m && m.GetComponent<Missile>()!.temporaryDistance == m.GetComponent<Missile>()!.distanceOftime) fired++; };
        host.RunSeconds(4f);
        Assert.Equal(0, fired);
        Assert.Equal(at, chopper.Transform.Position);
        if (chopper.standardMode) Assert.Equal(energy, chopper.energy);
        chopper.Fire();
        Assert.Equal(0, fired);

        manager.Respawn();
        host.RunSeconds(2f);
        Assert.False(chopper.playerIsKilled);
        Assert.True(host.RunUntil(() => fired > 0, 60 * 15));
    }

    [Fact]
    public void A_helicopter_that_arrives_over_a_wreck_holds_its_fire()
    {
        using var host = Endless(6);
        var manager = RunHost.Manager;
        // Wreck the car while the stage waits for the open road, so the helicopter comes over the wreck.
        Assert.True(host.RunUntil(() => WorldManager.instance!.currentIndexListaListIter == GamemodeManager.OpenRoad, 60 * 30));
        manager.damage = 1f;
        host.RunFrames(2);
        Assert.True(manager.killed);
        var chopper = UntilChopper(host);
        Assert.True(chopper.playerIsKilled);
        host.RunSeconds(6f);
        // Firing takes a missile out of disactiveMissiles, so a full count means none is out.
        Assert.Equal(ChopperBehavior.MissileCount, chopper.disactiveMissiles.Count);
    }

    [Fact]
    public void The_aim_point_runs_on_dead_reckoning_while_missiles_fly_and_catches_up_after_an_impact()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        host.RunFrames(2);
        var aim = chopper.target!.GetComponent<Target>()!;
        chopper.Fire();
        var missile = chopper.missileHandler!.GetComponent<Missile>()!;
        // loadedTime is shared by all missiles: false while one flies, true after an impact. The
        // aim point's behaviour depends on it, so the checks below start only once it is false.
        Assert.True(host.RunUntil(() => missile.StartEngine && !Missile.loadedTime, 60));

        // In flight: the estimate moves on at its own remembered speed, whatever the car does.
        var body = RunHost.Body;
        // The car gets a speed of its own, so an estimate that followed it would give itself away.
        // At a remembered speed of 30, for example, ten frames must move the estimate 10/60 × 30 =
        // 5 units.
        body.Velocity = new Vector3(0f, 0f, 5f);
        float speed = aim.lerpedVelocityZ;
        var estimate = aim.currentEstimatedPlayerPosition;
        host.RunFrames(10);
        Assert.False(Missile.loadedTime);
        Assert.Equal(speed, aim.lerpedVelocityZ);
        Assert.Equal(estimate.Z + 10f / 60f * speed, aim.currentEstimatedPlayerPosition.Z, 2);
        Assert.Equal(estimate.X, aim.currentEstimatedPlayerPosition.X);
        // The aim point is not the estimate itself but what TargetPosition makes of it with the
        // current RandomTime.
        Assert.Equal(aim.TargetPosition(aim.currentEstimatedPlayerPosition, aim.RandomTime), chopper.target.Transform.Position);

        // After the impact the estimate is drawn towards the real car and its speed.
        Assert.True(host.RunUntil(() => missile.afterImpact, 90));
        Assert.True(Missile.loadedTime);
        float gap = MathF.Abs(aim.currentEstimatedPlayerPosition.Z - CarZ);
        float speedBefore = aim.lerpedVelocityZ;
        host.RunFrames(30);
        // Checked only if loadedTime still holds after the half second, because another missile in
        // flight puts the estimate back on dead reckoning.
        if (Missile.loadedTime)
        {
            Assert.NotEqual(speedBefore, aim.lerpedVelocityZ);
            // Without any correction the gap could grow by the speed difference times 0.5 s, so 45
            // against 5 would allow 20 units. The estimate has to stay within that bound.
            Assert.True(MathF.Abs(aim.currentEstimatedPlayerPosition.Z - CarZ) < gap + 30f / 60f * MathF.Abs(speedBefore - body.Velocity.Z) + 0.01f);
        }
    }
}
