using System.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Timing;
using FourLanes.Game.Cameras;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Traffic;

namespace FourLanes.Bench;

/// <summary>
/// The flying bosses on the busy road: after a minute of traffic the road is cleared, then a helicopter fight and a plane
/// fight are played to their end. The boss's creation and its first frames may allocate; from
/// then until it is gone, nothing should. The car keeps away from the missiles' marker and is
/// patched up after heavy hits, so the run goes on.
/// </summary>
public static class BossFightBench
{
    // The boss's creation, its first frame and the missiles it makes there.
    const int SettleFrames = 3;

    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Endless;
        host.Load("level_fast_road");
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        RunBench.Ghost(manager.player!);
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        // Busy traffic first, so the fights start from a full road that has to clear.
        host.RunSeconds(60f);
        Action keepDriving = () =>
        {
            if (!manager.killed && manager.damage > 0.5f) manager.damage = 0f;
            var marker = ChopperBehavior.instance?.target;
            var car = manager.carMovement;
            if (marker != null && car != null) car.track = marker.Transform.Position.X < 0f ? 3 : 0;
        };
        host.Runtime.BeforeFrame += keepDriving;
        Fight<ChopperBehavior>(host, "helicopter fight", GenerationMode.Chopper);
        Fight<PlaneMovement>(host, "plane fight", GenerationMode.Plane);
        host.Runtime.BeforeFrame -= keepDriving;
    }

    static void Fight<T>(HeadlessHost host, string name, GenerationMode mode) where T : Behaviour
    {
        var mobs = MobManager.instance!;
        mobs.targetGenerationMode = GenerationMode.Nothing;
        host.RunUntil(() => mobs.mobCount == 0 && !mobs._bossSpawned, 60 * 120);
        CameraFX.instance?.superWindOn();
        mobs.targetGenerationMode = mode;
        host.RunUntil(() => SceneObject.FindFirst<T>() != null, 60 * 10);
        var boss = SceneObject.FindFirst<T>();
        if (boss == null)
        {
            Console.WriteLine("run: no " + name);
            return;
        }
        host.RunFrames(SettleFrames);

        long frames = host.Frame;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        float from = Clock.GameTime;
        var physics = host.Runtime.Physics;
        long longestStep = 0;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 60 * 60 && !boss.IsDestroyed; i++)
        {
            host.RunFrames(1);
            longestStep = Math.Max(longestStep, physics.LastStepTicks);
        }
        sw.Stop();
        double stepMs = longestStep * 1000.0 / Stopwatch.Frequency;
        long spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long count = host.Frame - frames;
        float seconds = Clock.GameTime - from;
        mobs.targetGenerationMode = GenerationMode.NormalTrucks;
        CameraFX.instance?.superWindOff();

        double rate = seconds / sw.Elapsed.TotalSeconds;
        double perFrame = spent / (double)Math.Max(count, 1);
        BenchResults.Add(name, "game seconds per wall second", rate, "", ">= 200", rate >= 200);
        BenchResults.Add(name, "allocation per frame", perFrame, "bytes", "0", perFrame < 1);
        BenchResults.Add(name, "longest physics step", stepMs, "ms", "< 1", stepMs < 1);
        Console.WriteLine($"run: {name}: {seconds:F1} game s at {rate:F0} game s per wall s, {perFrame:F1} bytes/frame over {count} frames, longest physics step {stepMs:F2} ms");
    }
}
