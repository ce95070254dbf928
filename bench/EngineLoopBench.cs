/*
 * Times the engine's own dispatch with almost no game work in it. Run fills a scene with Busy and
 * Waiter objects, steps 600 frames to get past start-up, then measures 6,000 frames in one go for
 * speed and allocated bytes. Results go to BenchResults and the console, where the running routine
 * count lets a reader check that the waiters are still alive.
 */
using System.Collections;
using System.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Timing;

namespace FourLanes.Bench;

/// <summary>The bare loop: 2,000 behaviours with frame and step hooks and 500 waiting routines.</summary>
public static class EngineLoopBench
{
    /// <summary>
    /// Each hook does one small addition, so the cost measured is mostly that of calling it.
    /// </summary>
    sealed class Busy : Behaviour
    {
        public float Value;
        protected override void OnFrame() => Value += Clock.FrameTime;
        protected override void OnPhysicsStep() => Value -= Clock.FrameTime * 0.5f;
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Created once and shared by the routines, so no pass of the loop has to make a new wait.
        /// </summary>
        static readonly Wait.GameSeconds wait = Wait.Seconds(0.1f);
        protected override void OnFirstFrame() => StartRoutine(Loop());

        IEnumerator Loop()
        {
            while (true)
            {
                yield return wait;
                // A null yield follows the timed one, so both kinds of resumption are exercised.
                yield return null;
            }
        }
    }

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        host.Runtime.Scenes.Register("bench", _ =>
        {
            for (int i = 0; i < 2000; i++) new SceneObject("busy" + i).AddComponent<Busy>();
            for (int i = 0; i < 500; i++) new SceneObject("wait" + i).AddComponent<Waiter>();
        });
        host.Load("bench");
        host.RunFrames(600);

        const int frames = 6000;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.RunFrames(frames);
        sw.Stop();
        // The variable first holds the starting count and from here the difference; the Stopwatch
        // is included, but adds far less than a byte per frame.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        double fps = frames / sw.Elapsed.TotalSeconds;
        double perFrame = bytes / (double)frames;
        BenchResults.Add("engine loop", "frame time (2,000 behaviours, 500 routines)", 1000.0 / fps, "ms", "-", true);
        BenchResults.Add("engine loop", "allocation per frame", perFrame, "bytes", "0", perFrame < 1);
        Console.WriteLine($"engine loop: {fps:F0} frames/s ({1000.0 / fps:F3} ms/frame), {bytes / (double)frames:F1} bytes/frame, routines running {host.Runtime.RunningRoutineCount}");
        return 0;
    }
}
