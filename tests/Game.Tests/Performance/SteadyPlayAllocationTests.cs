using FourLanes.Game.DevTools;
using FourLanes.Game.Tests.Fakes;

namespace FourLanes.Game.Tests.Performance;

public class SteadyPlayAllocationTests
{
    [Fact]
    public void A_thousand_frames_of_steady_play_with_a_chest_picked_up_allocate_nothing()
    {
        using var host = RunHost.Start();
        // Steady play is the traffic's: the scenario's stages lay presets and start boss fights,
        // each of which builds its parts once.
        FourLanes.Game.Tests.Traffic.TrafficRoad.FixedTraffic();
        Autopilot.Place();
        // Past the first spawns of every pool (traffic, chests, road, effects) and the speed
        // milestones of the run, each of which pays out once.
        host.RunSeconds(160f);
        Assert.True(RunHost.Manager.IsAlive);
        // Nitro in the tank: the turbo is fired, stopped, and fired again to burn the tank empty.
        RunHost.Manager.Nitro.addNitro(3);
        int turbos = 0;
        var car = RunHost.Manager.carMovement!;
        // Its first run builds what it keeps (and pays its first-time costs) before the window.
        car.StartTurbo();
        host.RunFrames(2);
        car.EndTurbo();
        host.RunSeconds(2f);
        host.Runtime.BeforeFrame += () => { if (car.turbo != 1f) turbos++; };
        // An achievement unlocks once for a player and is saved then; this window would see the
        // lazy driver's first unlock (LAZY BRAKKO, id 10).
        Achievements.checkAndSet(10);

        var allocating = new List<string>();
        long total = 0;
        double score = PlayerManager.Score._Score;
        for (int frame = 0; frame < 1000; frame++)
        {
            if (frame == 300) PlaceGoldAhead();
            if (frame == 400 || frame == 600) car.StartTurbo();
            if (frame == 450) car.EndTurbo();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            total += bytes;
            allocating.Add(host.Frame + ": " + bytes);
        }
        Assert.True(RunHost.Manager.IsAlive, "the run ended: no longer steady play");
        Assert.True(PlayerManager.Score._Score > score, "the chest was not picked up");
        Assert.True(turbos > 0, "the turbo never ran");
        Assert.Equal(1f, car.turbo);
        Assert.True(RunHost.Manager.Nitro.isEmpty, "the second turbo did not burn the tank empty");
        Assert.True(total == 0, $"{total} bytes in {allocating.Count} frames: " + string.Join(", ", allocating.Take(20)));
    }

    /// <summary>A gold chest from its pool, standing in the car's lane a little ahead of it.</summary>
    static void PlaceGoldAhead()
    {
        var chest = ChestManager.instance!.GetFree(ChestType.gold)!;
        var car = RunHost.Manager.player!.Transform.Position;
        chest.Transform.SetPositionAndRotation(new Vector3(car.X, 0.675f, car.Z + 30f), Quaternion.Identity);
        chest.GetComponent<ChestBehaviour>()!.SetUpStacionary();
    }
}
