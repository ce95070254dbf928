/*
 * Checks that the level scenes carry complete explosion and boss templates, and that the
 * helicopter's rotors turn about the right axes. The first test inspects templates without
 * spawning a boss, while the second plays an endless level until a helicopter arrives and measures
 * its rotor transforms. Mobs comes from TrafficRoad; Endless, UntilChopper and Explosions come
 * from BossRoad.
 */
using FourLanes.Game.Templates.Looks;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.BossRoad;

namespace FourLanes.Game.Tests.Traffic;

public class AircraftSceneTests
{
    [Theory]
    [InlineData("level_fast_road")]
    [InlineData("level_road_66")]
    [InlineData("level_night")]
    [InlineData("level_storm_drains")]
    public void Every_level_has_the_explosion_pool_and_both_flying_bosses(string scene)
    {
        using var host = RunHost.Start(scene);
        Assert.Equal(ExplotionManager.PoolSize, Explosions.explosionContainer.ElementsOutOfUse.Count);
        // Before any blast the whole pool waits unused: each element is switched off and already
        // has its shock wave.
        Assert.True(Explosions.explosionContainer.ElementsOutOfUse.TrueForAll(e => !e.SceneObject.ActiveSelf && e.ShockWave != null));

        var chopper = Mobs.chopperPrefab!.GetComponent<ChopperBehavior>()!;
        Assert.NotNull(chopper.rotor);
        Assert.NotNull(chopper.backRotor);
        Assert.NotNull(chopper.missile!.GetComponent<Missile>()!.fire);
        Assert.NotNull(chopper.missile.GetComponent<Missile>()!.Smoke);
        Assert.NotNull(chopper.targetPrefab!.GetComponent<Target>());

        // The plane's attack is its two chest spawners, one at each wing tip.
        var plane = Mobs.planes[0].planePrefab!;
        Assert.NotNull(plane.GetComponent<PlaneMovement>());
        // Inactive objects are included so that the checks do not depend on whether the template,
        // or a part of it, is switched on.
        var spawners = plane.GetComponentsInChildren<GenerateChests>(includeInactive: true);
        Assert.Equal(2, spawners.Length);
        Assert.All(spawners, s => Assert.Equal(ChestManager.ChestGenerationType.PLANE, s.chestGenType));
        // A negative product means that the two X offsets have opposite signs, one spawner on each
        // side of the plane's centre.
        Assert.True(spawners[0].Transform.LocalPosition.X * spawners[1].Transform.LocalPosition.X < 0f);
        // Neither flying boss has a collider, not even a switched-off one, so physics contacts
        // cannot reach them.
        Assert.Empty(plane.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(Mobs.chopperPrefab.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void The_rotors_spin_flat_about_the_vertical_and_about_the_sideways_axis()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        host.RunFrames(3);
        // A blade tip of the main rotor stays at the hub's height; the tail rotor's stays in its side plane.
        var hub = chopper.rotor!.Transform;
        var tip = hub.TransformPoint(new Vector3(5f, 0f, 0f));
        // The helicopter's own up vector is used instead of the world's, so the check holds while
        // the body tilts.
        var up = chopper.Transform.Up;
        Assert.Equal(0f, Vector3.Dot(tip - hub.Position, up), 2);
        var tail = chopper.backRotor!.Transform;
        var tailTip = tail.TransformPoint(new Vector3(0f, 0.7f, 0f));
        // A tip 0.7 up the tail rotor must have no offset along the sideways axis, whatever its
        // spin angle.
        Assert.Equal(0f, Vector3.Dot(tailTip - tail.Position, chopper.Transform.Right), 2);
        var before = hub.Rotation;
        host.RunFrames(1);
        // The flat-blade check above would also pass for a rotor at rest, so the turn within one
        // frame is checked separately.
        Assert.True(FourLanes.Engine.Maths.Rotations.Angle(before, hub.Rotation) > 1f, "the main rotor did not turn");
        Assert.Equal(LookNames.RotorBlur, hub.GetChild(0).SceneObject.Name);
    }
}
