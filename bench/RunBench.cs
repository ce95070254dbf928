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
/// lane every 2 s; then each career level as a whole. The car drives on the ghost layer so the run never ends in a crash; the
/// traffic is still spawned, driven and recycled as in play.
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
        int objects = Measure(host, "busy run", "run", WarmUp, GameSeconds);
        Console.WriteLine($"run: objects {objects} after warm-up, {host.Runtime.LiveObjectCount} at the end; {spawns} vehicles spawned; car at z {manager.player!.Transform.Position.Z:F0}, speed {manager.Speed:F0}, alive {manager.IsAlive}");
        Escape();
        Career("pursuit", "pursuit level", 90f);
        Career("goldrun", "gold run level", 240f);
        return 0;
    }

    /// <summary>
    /// The escape level with its scenario: the police trio and the chest trail for 150 s, the
    /// release and the win 12 s later, then a few seconds of the empty road.
    /// </summary>
    static void Escape() => Career("escape", "escape run", 170f, warmUp: 20f);

    /// <summary>
    /// A whole career level with its scenario, from its development scene: the pursuit with the
    /// thief truck, the gold run with its obstacle patterns, the gold truck and Velka, or the
    /// escape. The car drives through everything, so the level runs to its win.
    /// </summary>
    static void Career(string scene, string group, float seconds, float warmUp = 5f)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load(scene);
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        Ghost(manager.player!);
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        Measure(host, group, scene, warmUp, seconds);
        var mobs = MobManager.instance!;
        Console.WriteLine($"{scene}: encounter over {mobs._isGenerationFinish}, won {string.Join(",", CareerWins.Numbers)}, window {FourLanes.Game.Ui.GuiManager.instance?.OpenWindowName}, car at z {manager.player!.Transform.Position.Z:F0}");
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
