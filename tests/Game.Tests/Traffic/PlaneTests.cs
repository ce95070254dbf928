using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.BossRoad;

namespace FourLanes.Game.Tests.Traffic;

public class PlaneTests
{
    static GamemodeManager Director => GamemodeManager.instance!;

    [Fact]
    public void The_plane_passes_over_with_one_shake_leads_the_car_drops_chests_and_leaves_at_35_s_gone_at_42_s()
    {
        // Two games: the second cycle of the endless scenario ends with the plane.
        using var host = Endless(2);
        int liveBefore = -1;
        bool came = false;
        host.Runtime.AfterFrame += () =>
        {
            came |= SceneObject.FindFirst<PlaneMovement>() != null;
            if (!came) liveBefore = LiveOffTheRoad(host);
        };
        var plane = UntilPlane(host);
        Assert.True(Director.bossActive);
        Assert.Equal(GenerationMode.Plane, Mobs.currentGenerationMode);
        Assert.Equal(CarZ - 100f, plane.Transform.Position.Z, 0);
        var camera = GameplayCameraManager.instance!;
        int shakes = camera.ShakeCount;
        int defeats = GameSettings.planeDefeatNumber;

        // One shake, on the frame it comes within 5 units of the car from behind.
        // (Chests that land and hit shake it too, more gently.)
        float? shookAt = null, gapAtShake = null;
        int planeShakes = 0;
        host.Runtime.AfterFrame += () =>
        {
            if (camera.ShakeCount == shakes) return;
            shakes = camera.ShakeCount;
            if (camera.LastShake != (0.18f, 40, 0.925f)) return;
            planeShakes++;
            shookAt ??= Clock.GameTime;
            gapAtShake ??= plane.Transform.Position.Z - CarZ;
        };
        host.RunFrames(1);
        float firstFrame = Clock.GameTime;
        Assert.Equal(camera.planeOffset, camera.CurrentActiveOffset);
        Assert.True(host.RunUntil(() => shookAt != null, 60 * 6));
        Assert.InRange(gapAtShake!.Value, -5f, 5f);

        // Climbed to 12.5 with its nose at 2.5 by 6 s; swaying fully by 17.5 s; its lead down to 100 after 32.5 s.
        var chests = ChestManager.instance!;
        int inUse = 0, thrown = 0;
        host.Runtime.AfterFrame += () =>
        {
            int now = chests.damage_air_Container.chestInUse.Count + chests.gold_Container.chestInUse.Count;
            if (now > inUse) thrown += now - inUse;
            inUse = now;
        };
        host.RunSeconds(firstFrame + 6.1f - Clock.GameTime);
        Assert.Equal(12.5f, plane._y, 3);
        Assert.Equal(2.5f, plane._pitch, 3);
        Assert.Equal(1, planeShakes);
        host.RunSeconds(firstFrame + 18f - Clock.GameTime);
        Assert.InRange(plane._swaying, 3.49f, 3.52f);
        Assert.True(thrown >= 4, "the wing-tip spawners threw " + thrown + " chests");
        host.RunSeconds(firstFrame + 33f - Clock.GameTime);
        Assert.Equal(100f, plane._z, 3);
        // It chases a point 2 × Speed + 100 ahead and trails it by about a second of the car's travel.
        float lead = plane.Transform.Position.Z - CarZ;
        Assert.InRange(lead, 100f, 100f + 2f * RunHost.Manager.Speed);

        // Leaves at 35 s: its lead eases from 100 to −200 over 3 s after a 2 s pause, −50 halfway.
        Assert.True(host.RunUntil(() => plane.IsInvoking(nameof(PlaneMovement.DestroyMe)), 60 * 3));
        float leaves = Clock.GameTime;
        Assert.Equal(35f, leaves - firstFrame, 1);
        host.RunSeconds(leaves + 3.5f - Clock.GameTime);
        Assert.InRange(plane._z, -56f, -44f);
        host.RunSeconds(leaves + 5.05f - Clock.GameTime);
        Assert.Equal(-200f, plane._z);
        Assert.False(plane.IsDestroyed);
        Assert.True(Director.bossActive);

        // Gone at 42 s: counted and stored, the stage over; no second plane until the boss flag clears.
        Assert.True(host.RunUntil(() => plane.IsDestroyed, 60 * 3));
        Assert.Equal(42f, Clock.GameTime - firstFrame, 1);
        Assert.False(Director.bossActive);
        Assert.Equal(defeats + 1, GameSettings.planeDefeatNumber);
        Assert.Equal(defeats + 1, Prefs.GetInt("planeDefeatNumber2", 0));
        Assert.Equal(liveBefore, LiveOffTheRoad(host));

        FixedTraffic();
        Mobs.targetGenerationMode = GenerationMode.Plane;
        host.RunSeconds(1.5f);
        Assert.Null(SceneObject.FindFirst<PlaneMovement>());
        Assert.True(host.RunUntil(() => SceneObject.FindFirst<PlaneMovement>() != null, 60));
        Assert.Equal(1.666f, Clock.GameTime - leaves - 7f, 1);
    }

    [Fact]
    public void SmoothChangeZ_eases_in_and_out_and_lands_on_its_target()
    {
        using var host = Endless(6);
        UntilChopper(host);
        FixedTraffic();
        Mobs.targetGenerationMode = GenerationMode.Nothing;
        host.RunFrames(2);
        var plane = SceneObject.Instantiate(Mobs.planes[0].planePrefab!, new Vector3(0f, 0f, CarZ - 100f), Quaternion.Identity).GetComponent<PlaneMovement>()!;
        host.RunFrames(1);
        plane.StopAllRoutines();
        plane._z = 100f;
        var samples = new List<(float T, float Z)>();
        float start = Clock.GameTime;
        host.Runtime.AfterFrame += () => samples.Add((Clock.GameTime - start, plane._z));
        plane.StartRoutine(plane.SmoothChangeZ(-200f, 2f, 3f));
        host.RunSeconds(5.5f);

        Assert.True(samples.TrueForAll(s => s.T > 2f || s.Z == 100f), "moved during its delay");
        Assert.Equal(-50f, samples.Find(s => s.T >= 3.5f - 1e-4f).Z, 0);
        var done = samples.Find(s => s.T >= 5.02f);
        Assert.Equal(-200f, done.Z);
        Assert.True(samples.TrueForAll(s => s.Z <= 100f && s.Z >= -200f));
    }
}
