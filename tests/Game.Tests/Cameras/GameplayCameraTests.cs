/*
 * Checks how GameplayCameraManager places the camera: its preset offsets, the opening swoop, the
 * field of view, pausing and following the car sideways. A preset call changes the target offset
 * at once, and currentOffset then eases toward it over the following frames, so most tests run the
 * host for several seconds before they measure. The tests work on the live instance of a started
 * run and change its public state directly.
 */
namespace FourLanes.Game.Tests.Cameras;

public class GameplayCameraTests
{
    /// <summary>
    /// Looks up the current instance at each use, so it is only valid once RunHost.Start has run.
    /// </summary>
    static GameplayCameraManager Camera => GameplayCameraManager.instance!;

    public static TheoryData<string> Presets => new() { "normal", "plane", "chopper", "pursuitStart", "pursuit", "dropping", "custom" };

    /// <summary>
    /// Switches the camera and returns the offset it should ease to. Dropping has no offset field
    /// here: it is the normal offset raised by 0.2. The default arm serves "custom", and would also
    /// take a misspelt name.
    /// </summary>
    static Vector3 Apply(GameplayCameraManager camera, string preset)
    {
        switch (preset)
        {
            case "normal": camera.SetNormalCamera(); return camera.normalOffset;
            case "plane": camera.setPlaneCamera(); return camera.planeOffset;
            case "chopper": camera.SetChopperCamera(); return camera.chopperOffset;
            case "pursuitStart": camera.SetPursuitStartCamera(); return camera.pursuitStartOffset;
            case "pursuit": camera.SetPursuitCamera(); return camera.pursuitOffset;
            case "dropping": camera.setDroppingCamera(); return camera.normalOffset + new Vector3(0, 0.2f, 0);
            default: camera.setCustomCamera(new Vector3(1.5f, 3f, 7f)); return new Vector3(1.5f, 3f, 7f);
        }
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_is_eased_to_and_then_only_breathes(string preset)
    {
        using var host = RunHost.Start();
        var target = Apply(Camera, preset);
        Assert.Equal(target, Camera.CurrentActiveOffset);
        host.RunSeconds(15f);
        var eased = Camera.currentOffset;
        // Height and distance keep breathing around the target (0.25 and 0.2 at most); the look height settles.
        Assert.InRange(eased.X, target.X - 0.01f, target.X + 0.01f);
        // The limits are the breathing range plus 0.05 of slack: 0.25 becomes 0.3 for height, and
        // 0.2 becomes 0.25 for distance.
        Assert.InRange(eased.Y, target.Y - 0.3f, target.Y + 0.3f);
        Assert.InRange(eased.Z, target.Z - 0.25f, target.Z + 0.25f);
        var car = RunHost.Manager.player!.Transform.Position;
        var at = Camera.Transform.Position;
        // The offset's Z is a distance behind the car, hence car minus camera.
        Assert.InRange(car.Z - at.Z, target.Z - 0.5f, target.Z + 0.5f);
        // The height must also stay between 0.1 and 7. A target of 3 allows 2.5 to 3.5, but one of
        // 6.8 allows 6.3 to 7.
        Assert.InRange(at.Y, Math.Max(0.1f, target.Y - 0.5f), Math.Min(7f, target.Y + 0.5f));
    }

    [Fact]
    public void A_level_starts_wide_and_far_left_then_swoops_in_to_the_normal_preset()
    {
        using var host = RunHost.Start();
        var camera = Camera;
        // Waking the camera again puts it back into its opening state, and the checks that follow
        // run before any frame can ease it.
        camera.WakeUp();
        Assert.Equal(camera.startOffset, camera.currentOffset);
        Assert.Equal(camera.normalOffset, camera.CurrentActiveOffset);
        Assert.Equal(0f, camera.fovZOffsetModifed);
        Assert.Equal(-80f, camera.Transform.Position.X, 3);
        host.RunSeconds(8f);
        Assert.InRange(camera.Transform.Position.X, -1f, 1f);
    }

    [Fact]
    public void Turbo_field_of_view_kicks_relax_back_to_the_value_at_wake_up()
    {
        using var host = RunHost.Start();
        var camera = Camera;
        float rest = camera.InitialFov;
        Assert.Equal(50f, rest);
        camera.fov += 3f * camera.turboFovChange;
        host.RunSeconds(0.5f);
        Assert.True(camera.PlayerCamera!.FieldOfView > rest + 1f, "the lens widens with the kick");
        // Only two of the three kicks are taken back, so reaching the rest value proves that the
        // field of view relaxes by itself.
        camera.fov -= 2f * camera.turboFovChange;
        host.RunSeconds(12f);
        Assert.Equal(rest, camera.fov, 1);
        Assert.Equal(rest, camera.PlayerCamera.FieldOfView, 1);
    }

    [Fact]
    public void Leaving_a_level_mid_turbo_does_not_widen_the_next_level()
    {
        using var host = RunHost.Start();
        var camera = Camera;
        camera.fov += 3f * camera.turboFovChange;
        // The camera goes to sleep with the kick still in its field of view. Waking must not take
        // that widened value as the new resting one.
        camera.Sleep();
        camera.WakeUp();
        Assert.Equal(50f, camera.InitialFov);
    }

    /// <summary>
    /// The rows cover the pause flag alone, stopped time alone and both together; either one must
    /// be enough to freeze the camera.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void Pause_freezes_the_camera_and_its_field_of_view(bool pauseFlag, float timeScale)
    {
        using var host = RunHost.Start();
        var camera = Camera;
        host.RunSeconds(1f);
        // Leaves the field of view far from rest, so a camera that kept updating would show it in
        // the lens and in the target.
        camera.fov += 30f;
        camera.pause = pauseFlag;
        Clock.TimeScale = timeScale;
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        float lens = camera.PlayerCamera!.FieldOfView, target = camera.fov;
        var offset = camera.currentOffset;
        host.RunFrames(60);
        // Paused at full speed the car drives on, so compare everything but the car's own axis.
        Assert.Equal(position.X, camera.Transform.Position.X, 5);
        Assert.Equal(position.Y, camera.Transform.Position.Y, 5);
        if (timeScale == 0f) Assert.Equal(position.Z, camera.Transform.Position.Z, 5);
        Assert.Equal(rotation, camera.Transform.Rotation);
        Assert.Equal(lens, camera.PlayerCamera.FieldOfView);
        Assert.Equal(target, camera.fov);
        Assert.Equal(offset, camera.currentOffset);
    }

    [Fact]
    public void Key_P_slows_time_to_a_tenth_even_while_paused()
    {
        using var host = RunHost.Start();
        // Set before the key is tapped, so the key must be handled even when the rest of the
        // camera stands still.
        Camera.pause = true;
        host.TapKey(Key.P);
        host.RunFrames(1);
        Assert.Equal(0.1f, Clock.TimeScale, 5);
    }

    /// <summary>
    /// A car at 6 gives 6 / 1.5 = 4. A car at 20 would give 13.3 and is held at 8.5, with the same
    /// limits mirrored on the left.
    /// </summary>
    [Theory]
    [InlineData(6f, 4f)]
    [InlineData(-6f, -4f)]
    [InlineData(20f, 8.5f)]
    [InlineData(-20f, -8.5f)]
    public void The_camera_follows_a_fraction_of_the_cars_side_offset_within_the_road(float carX, float cameraX)
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        var real = manager.player!;
        // A plain object takes the car's place, so nothing steers its x away from the tested value
        // while the camera catches up. The real car is switched off, and its Z is kept for the
        // stand.
        var stand = new SceneObject("stand-in car");
        stand.Transform.Position = new Vector3(carX, 0.5f, real.Transform.Position.Z);
        real.SetActive(false);
        manager.player = stand;
        Assert.Equal(1.5f, Camera.cameraCentering);
        host.RunSeconds(15f);
        // x keeps lerping toward car x / 1.5 with the shake at rest, clamped to the road's width.
        Assert.Equal(cameraX, Camera.Transform.Position.X, 2);
    }
}
