/*
 * Measures what physics steps cost by running two scenes through the same routine, one with
 * nothing built and one with the full traffic scene, so the bare frame cost can be read beside the
 * loaded one. Each measurement owns a headless host: it builds the scene, runs it past the
 * warm-up, then divides elapsed time and allocated bytes by the steps a counter component saw. The
 * results are printed and recorded in BenchResults, and a missed limit does not change the exit
 * code.
 */
using System.Diagnostics;
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>
/// A run's worth of physics: one dynamic car on four raycast wheels with lane springs, dynamic
/// trucks with tagged parts and kinematic police with trigger sensors, 60 bodies in all, stepped
/// at 50 Hz. Prints the cost and the allocation of a step after warm-up.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// BENCH_WARMUP replaces the 2000 frames when it parses as an integer, so 0 means no warm-up;
    /// unset or unreadable text falls back to 2000.
    /// </summary>
    static readonly int WarmUpSteps = int.TryParse(Environment.GetEnvironmentVariable("BENCH_WARMUP"), out int w) ? w : 2000;
    const int MeasuredSteps = 10_000;

    public static int Run()
    {
        var empty = Measure(_ => { });
        var full = Measure(_ => Build());
        Console.WriteLine($"physics: {full.Bodies} bodies, {full.Statics} static colliders, {full.Pairs} contact pairs at the end");
        Console.WriteLine($"physics: {full.Steps} steps, {full.Microseconds:F1} us per step (whole frame, one step each; empty scene {empty.Microseconds:F1} us)");
        Console.WriteLine($"physics: {full.Bytes:F1} bytes allocated per step (empty scene {empty.Bytes:F1})");
        // The empty scene's cost is not subtracted, so the limit applies to the whole frame.
        BenchResults.Add("physics", "step (60 bodies)", full.Microseconds, "us", "< 1000 us", full.Microseconds < 1000);
        // The limit is below 1 rather than exactly 0 because this is an average: 5000 stray bytes
        // over 10,000 steps give 0.5 and pass.
        BenchResults.Add("physics", "allocation per step", full.Bytes, "bytes", "0", full.Bytes < 1);
        return 0;
    }

    readonly record struct Result(int Steps, double Microseconds, double Bytes, int Bodies, int Statics, int Pairs);

    static Result Measure(Action<FourLanes.Engine.Scenes.Scene> build)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        host.Runtime.Scenes.Register("bench", build);
        host.Load("bench");
        // Added here rather than in the build callback, so both scenes carry the counter and its
        // cost.
        var counter = new SceneObject("counter").AddComponent<BenchStepCounter>();

        host.RunFrames(WarmUpSteps);
        // Clears the garbage of building and warm-up first, so that collecting it is less likely
        // to fall inside the timed stretch.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int startSteps = counter.Steps;
        // Counts this thread only; allocations made on other threads do not show.
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredSteps);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        // Divides by steps actually counted, not by frames requested.
        int steps = counter.Steps - startSteps;

        var physics = host.Runtime.Physics;
        return new Result(steps, watch.Elapsed.TotalMilliseconds * 1000.0 / steps, (double)bytes / steps,
            physics.BodyCount, physics.StaticColliderCount, physics.ContactPairCount);
    }

    static void Build()
    {
        // The slab's top lies at y = 0 and it spans z from -200 to 2200, enough to hold the last
        // police car, which starts at z = -188.
        var road = new SceneObject("road") { Tag = "Road" };
        road.Transform.Position = new Vector3(0f, -0.5f, 1000f);
        var slab = road.AddComponent<BoxCollider>();
        slab.Size = new Vector3(12f, 1f, 2400f);
        slab.Material = PhysicsMaterial.Frictionless;
        for (int side = -1; side <= 1; side += 2)
        {
            var rail = new SceneObject("rail") { Tag = "bok" };
            rail.Transform.Position = new Vector3(side * 6.5f, 0.5f, 1000f);
            rail.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2400f);
        }

        var car = Vehicle("car", "Player", new Vector3(1.25f, 0.6f, 0f), BodyType.Dynamic);
        // Sleeping would take the car out of the work being measured.
        car.CanSleep = false;
        car.Mass = 1200f;
        car.CenterOfMass = new Vector3(0f, -0.2f, 0f);
        car.SceneObject.AddComponent<BenchCarDriver>();
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject("wheel" + i, car.Transform);
            // Even indices take negative x and the first two sit in front: wheel 2 lands at (-0.8,
            // -0.3, -1.3).
            wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, -0.3f, i < 2 ? 1.3f : -1.3f);
            wheel.AddComponent<BenchWheel>();
        }

        for (int i = 0; i < 44; i++)
        {
            int lane = i % 4;
            // Lanes are 2.5 apart from x = -3.75 to 3.75, with rows 22 apart; truck 5 is lane 1,
            // row 1, so x = -1.25 and z = 57.
            var truck = Vehicle("truck" + i, "Truck", new Vector3(2.5f * lane - 3.75f, 0.75f, 30f + (i / 4) * 22f + lane * 5f), BodyType.Dynamic);
            truck.Mass = 3000f;
            truck.SceneObject.AddComponent<BenchTraffic>().Speed = lane < 2 ? 8f : 12f;
        }

        for (int i = 0; i < 15; i++)
        {
            int lane = i % 4;
            var police = Vehicle("police" + i, "PoliceCar", new Vector3(2.5f * lane - 3.75f, 0.75f, -20f - i * 12f), BodyType.Kinematic);
            var sensor = new SceneObject("sensor", police.Transform) { Tag = "Sensor" };
            // With a length of 4 the trigger covers z from 2 to 6, starting right at the nose of
            // the front box.
            sensor.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
            var box = sensor.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 1f, 4f);
            box.IsTrigger = true;
            sensor.AddComponent<BenchSensor>();
            police.SceneObject.AddComponent<BenchPolice>();
        }
    }

    /// <summary>A body with front, side and rear boxes on children, tagged as the traffic is.</summary>
    static PhysicsBody Vehicle(string name, string tag, Vector3 position, BodyType type)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = position;
        var body = obj.AddComponent<PhysicsBody>();
        body.BodyType = type;
        // The three boxes meet end to end, at z = 1.2 and -1.2, making a vehicle 4 long under a
        // single body.
        Part(obj, "przod", new Vector3(0f, 0f, 1.6f), new Vector3(1.8f, 1.2f, 0.8f));
        Part(obj, "bok", Vector3.Zero, new Vector3(1.8f, 1.4f, 2.4f));
        Part(obj, "tyl", new Vector3(0f, 0f, -1.6f), new Vector3(1.8f, 1.2f, 0.8f));
        return body;
    }

    /// <summary>
    /// The collider sits on a child object with its own tag, so a hit can be told apart by part
    /// while the parent keeps the vehicle's tag.
    /// </summary>
    static void Part(SceneObject parent, string tag, Vector3 at, Vector3 size)
    {
        var part = new SceneObject(tag, parent.Transform) { Tag = tag };
        part.Transform.LocalPosition = at;
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = PhysicsMaterial.Frictionless;
    }
}
