using System.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Timing;
using FourLanes.Game.Player;
using FourLanes.Game;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Traffic;

namespace FourLanes.Bench;

/// <summary>
/// A headless endless run of level_fast_road with its traffic: 600 game seconds, the car changing
/// lane every 2 s. The car drives on the ghost layer so the run never ends in a crash; the
/// traffic is still spawned, driven and recycled as in play. Then a helicopter and a plane fight.
/// </summary>
public static class RunBench
{
    const float GameSeconds = 600f;
    const float WarmUp = 60f;
    const float LaneChangeEvery = 2f;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Endless;
        host.Load("level_fast_road");
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        Ghost(manager.player!);

        var lanes = new[] { 2, 3, 2, 1, 0, 1 };
        int next = 0;
        float lastChange = 0f;
        host.Runtime.BeforeFrame += () =>
        {
            // A full tank: the fuel window would stop time and the benchmark with it.
            GameSettings.gas = 1f;
            if (Clock.GameTime < lastChange + LaneChangeEvery) return;
            lastChange = Clock.GameTime;
            var car = manager.carMovement;
            if (car != null) car.track = lanes[next++ % lanes.Length];
        };

        // Every spawn stamps its lane's time.
        var mobs = MobManager.instance!;
        var stamps = new float[4];
        int spawns = 0;
        host.Runtime.AfterFrame += () =>
        {
            for (int i = 0; i < 4; i++)
            {
                if (mobs._lastTruckTime[i] == stamps[i]) continue;
                stamps[i] = mobs._lastTruckTime[i];
                spawns++;
            }
        };
        var sw = Stopwatch.StartNew();
        host.RunSeconds(WarmUp);
        long frames = host.Frame;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int objects = host.Runtime.LiveObjectCount;
        float steadyFrom = Clock.GameTime;
        host.RunSeconds(GameSeconds - WarmUp);
        sw.Stop();
        long steadyBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long steadyFrames = host.Frame - frames;

        double rate = Clock.GameTime / sw.Elapsed.TotalSeconds;
        double bytesPerFrame = steadyBytes / (double)steadyFrames;
        BenchResults.Add("busy run", "game seconds per wall second", rate, "", ">= 200", rate >= 200);
        BenchResults.Add("busy run", "allocation per frame", bytesPerFrame, "bytes", "0", bytesPerFrame < 1);
        Console.WriteLine($"run: {rate:F0} game s per wall s ({Clock.GameTime:F0} game s in {sw.Elapsed.TotalSeconds:F2} s)");
        Console.WriteLine($"run: steady state {steadyBytes / (double)steadyFrames:F1} bytes/frame over {steadyFrames} frames from {steadyFrom:F0} s");
        Console.WriteLine($"run: objects {objects} after warm-up, {host.Runtime.LiveObjectCount} at the end; {spawns} vehicles spawned; car at z {manager.player!.Transform.Position.Z:F0}, speed {manager.Speed:F0}, alive {manager.IsAlive}");

        BossFightBench.Run(host);
        return 0;
    }

    static void Ghost(SceneObject car)
    {
        car.Layer = GameLayers.CarWidmo;
        var colliders = new List<Collider>();
        car.GetComponentsInChildren(colliders);
        foreach (var c in colliders) c.SceneObject.Layer = GameLayers.CarWidmo;
    }
}
