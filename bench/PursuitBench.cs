using System.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Timing;
using FourLanes.Game;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Traffic;

namespace FourLanes.Bench;

/// <summary>
/// The pursuit's physics in the real level: the police trio with its nine trigger sensors, then
/// patrol cars on lanes 2 and 3 and trucks on every lane around them, one physics step a frame.
/// Prints the cost of a whole frame with its step, and the allocation per step, after warm-up.
/// </summary>
public static class PursuitBench
{
    const float WarmUp = 20f;
    const float Measured = 60f;

    public static int Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50, ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load("escape");
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        RunBench.Ghost(manager.player!);
        var mobs = MobManager.instance!;
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        host.RunUntil(() => mobs._pursuitSpawned, 600);

        // The trio stays on the road by itself; the director leaves, and the generator brings patrols and trucks.
        var director = GamemodeManager.instance;
        if (director != null) SceneObject.DestroyNow(director.SceneObject);
        mobs.targetGenerationMode = GenerationMode.PolicePatrol;
        host.Runtime.BeforeFrame += () =>
        {
            mobs.GenerateSouthTrucks(true);
            // Lanes 2 and 3 carry trucks too whenever both patrol cars are out.
            if (!mobs.policeContainer.free) mobs.GenerateNorthTrucks(true, false, false);
        };
        var counter = new SceneObject("counter").AddComponent<BenchStepCounter>();

        host.RunSeconds(WarmUp);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int startSteps = counter.Steps;
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        int police = 0, trucks = 0, samples = 0;
        host.Runtime.AfterFrame += () =>
        {
            if (host.Frame % 50 != 0) return;
            samples++;
            for (int i = 0; i < mobs._mobs.Count; i++)
                if (mobs._mobs[i].police != null) police++;
                else trucks++;
        };
        var watch = Stopwatch.StartNew();
        host.RunSeconds(Measured);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        int steps = counter.Steps - startSteps;

        double micro = watch.Elapsed.TotalMilliseconds * 1000.0 / steps;
        double perStep = (double)bytes / steps;
        int trio = 0;
        foreach (var car in mobs.pursuitPoliceContainer) if (car != null && !car.IsDestroyed) trio++;
        Console.WriteLine($"pursuit: {steps} steps, {micro:F1} us per step (whole frame), {perStep:F1} bytes per step");
        Console.WriteLine($"pursuit: trio {trio} cars ({trio * 3} sensors), on average {police / (double)Math.Max(1, samples):F1} patrol cars and {trucks / (double)Math.Max(1, samples):F1} trucks on the road; {host.Runtime.Physics.BodyCount} bodies");
        BenchResults.Add("pursuit physics", "step (trio, patrols, trucks)", micro, "us", "< 1000 us", micro < 1000);
        BenchResults.Add("pursuit physics", "allocation per step", perStep, "bytes", "0", perStep < 1);
        return 0;
    }
}
