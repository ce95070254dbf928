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
using FourLanes.Game.Garage;

namespace FourLanes.Bench;

/// <summary>
/// A headless endless run of level_fast_road with its traffic: 600 game seconds, the car changing
/// lane every 2 s. The car drives on the ghost layer so the run never ends in a crash; the
/// traffic is still spawned, driven and recycled as in play. The car is fitted from the garage
/// (paint, rims, spoilers and a neon), so its neon, shadow and rim components run every frame.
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
        GarageChoice.StoreCurrentCar(4);
        GameSettings.saveCarpaint(4, 8);
        GameSettings.saveRims(4, 2);
        GameSettings.saveRearSpoiler(4, 3);
        GameSettings.saveNeon(4, 2);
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
        int objects = Measure(host, "busy run", "run", WarmUp, GameSeconds);
        var fitted = manager.player!;
        int rims = fitted.GetComponent<AttachWheels>()?._wheelObjects.Count ?? 0;
        bool neonOn = fitted.GetComponent<AttachNeon>()?.neon?.ActiveSelf ?? false;
        BenchResults.Add("busy run", "fitted car: rims, neon and shadow live", rims, "rims", "4 with neon", rims == 4 && neonOn && fitted.GetComponent<AttachShadow>() != null);
        Console.WriteLine($"run: objects {objects} after warm-up, {host.Runtime.LiveObjectCount} at the end; {spawns} vehicles spawned; car at z {manager.player!.Transform.Position.Z:F0}, speed {manager.Speed:F0}, alive {manager.IsAlive}");
        Escape();
        return 0;
    }

    /// <summary>
    /// The escape level with its scenario: the police trio and the chest trail for 150 s, the
    /// release and the win 12 s later, then a few seconds of the empty road.
    /// </summary>
    static void Escape()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load("escape");
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        Ghost(manager.player!);
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        Measure(host, "escape run", "escape", 20f, 170f);
        var mobs = MobManager.instance!;
        Console.WriteLine($"escape: pursuit over {mobs._isGenerationFinish}, window {FourLanes.Game.Ui.GuiManager.instance?.OpenWindowName}, car at z {manager.player!.Transform.Position.Z:F0}");
    }

    /// <summary>Runs to <paramref name="total"/> game seconds and reports the rate and the steady allocation after <paramref name="warmUp"/>; returns the live objects after warm-up.</summary>
    static int Measure(HeadlessHost host, string group, string tag, float warmUp, float total)
    {
        float start = Clock.GameTime;
        var sw = Stopwatch.StartNew();
        host.RunSeconds(warmUp);
        long frames = host.Frame;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int objects = host.Runtime.LiveObjectCount;
        float steadyFrom = Clock.GameTime;
        host.RunSeconds(total - warmUp);
        sw.Stop();
        long steadyBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long steadyFrames = host.Frame - frames;

        float played = Clock.GameTime - start;
        double rate = played / sw.Elapsed.TotalSeconds;
        double bytesPerFrame = steadyBytes / (double)steadyFrames;
        BenchResults.Add(group, "game seconds per wall second", rate, "", ">= 200", rate >= 200);
        BenchResults.Add(group, "allocation per frame", bytesPerFrame, "bytes", "0", bytesPerFrame < 1);
        Console.WriteLine($"{tag}: {rate:F0} game s per wall s ({played:F0} game s in {sw.Elapsed.TotalSeconds:F2} s)");
        Console.WriteLine($"{tag}: steady state {bytesPerFrame:F1} bytes/frame over {steadyFrames} frames from {steadyFrom:F0} s");
        return objects;
    }

    public static void Ghost(SceneObject car)
    {
        car.Layer = GameLayers.CarWidmo;
        var colliders = new List<Collider>();
        car.GetComponentsInChildren(colliders);
        foreach (var c in colliders) c.SceneObject.Layer = GameLayers.CarWidmo;
    }
}
