/*
 * Checks what goes on and what stands still while a runtime is suspended with one scene object
 * left awake. Each test builds its scene through TestScenes.Start, runs a few frames, suspends,
 * and compares counts or names before and after the resume. Counter turns hook calls, routine
 * ticks and a delayed call into numbers, and Resumer ends the suspension from inside a frame.
 */
using System.Collections;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Timing;

namespace FourLanes.Engine.Tests.Hosting;

public class SuspensionTests
{
    sealed class Counter : Behaviour
    {
        public int Frames, LateFrames, Steps, FirstFrames, Ticks, Delayed;
        public float RealCounted;

        protected override void OnFirstFrame() => FirstFrames++;
        protected override void OnFrame()
        {
            Frames++;
            // Sums the frame time as the behaviour sees it, so the total can be compared with wall
            // clock seconds.
            RealCounted += Clock.RealFrameTime;
        }
        protected override void OnLateFrame() => LateFrames++;
        protected override void OnPhysicsStep() => Steps++;
        public void Later() => Delayed++;

        /// <summary>
        /// Counts before it yields, so the number rises by one each time the routine is run.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void While_suspended_only_the_awake_object_runs_and_no_game_or_real_time_passes()
    {
        Counter? game = null, awake = null, awakeChild = null;
        SceneObject? panel = null;
        using var host = TestScenes.Start(_ =>
        {
            game = new SceneObject("game").AddComponent<Counter>();
            panel = new SceneObject("panel");
            awake = panel.AddComponent<Counter>();
        });
        host.RunFrames(2);
        game!.StartRoutine(game.Tick());
        // Due after half a second of game time. Only one frame runs before the suspension, so the
        // call is still pending then, and two suspended seconds would set it off if game time
        // leaked through.
        game.Invoke(nameof(Counter.Later), 0.5f);
        awake!.StartRoutine(awake.Tick());
        host.RunFrames(1);
        var clock = host.Runtime.Clock;
        // Copies the numbers, because the clock object itself goes on changing.
        var before = (clock.GameTimeExact, clock.RealTimeExact, clock.Now);
        var counts = (game.Frames, game.LateFrames, game.Steps, game.Ticks, awake.Frames, awake.Ticks);

        host.Runtime.Suspend(panel!);
        // A behaviour created inside the awake part meanwhile starts; one outside waits for its first frame.
        awakeChild = new SceneObject("child", panel!.Transform).AddComponent<Counter>();
        var late = new SceneObject("late").AddComponent<Counter>();
        // 120 frames are two seconds at 60 frames a second.
        host.RunFrames(120);

        Assert.True(host.Runtime.IsSuspended);
        Assert.Equal(counts.Item1, game.Frames);
        Assert.Equal(counts.Item2, game.LateFrames);
        Assert.Equal(counts.Item3, game.Steps);
        Assert.Equal(counts.Item4, game.Ticks);
        Assert.Equal(0, game.Delayed);
        Assert.Equal(0, late.FirstFrames);
        Assert.Equal(1, awakeChild.FirstFrames);
        Assert.Equal(counts.Item5 + 120, awake.Frames);
        Assert.Equal(counts.Item6 + 120, awake.Ticks);
        Assert.Equal(before.GameTimeExact, clock.GameTimeExact);
        Assert.Equal(before.RealTimeExact, clock.RealTimeExact);
        // The wall clock goes on, and the awake part counts real seconds by its frames.
        Assert.Equal(2.0, (clock.Now - before.Now).TotalSeconds, 2);
        // Reads the child, not its parent: the child's first frame falls inside the suspension, so
        // its sum holds suspended frames only.
        Assert.Equal(2.0f, awakeChild.RealCounted, 2);

        host.Runtime.Resume();
        host.RunFrames(60);
        Assert.Equal(counts.Item1 + 60, game.Frames);
        // The exact number of steps depends on how frame time divides into physics steps, so only
        // a rise is required.
        Assert.True(game.Steps > counts.Item3);
        Assert.Equal(1, game.Delayed);
        Assert.Equal(1, late.FirstFrames);
        // 60 frames add one second to the frozen value, and the two suspended seconds never
        // appear.
        Assert.Equal(before.RealTimeExact + 1.0, clock.RealTimeExact, 2);
    }

    [Fact]
    public void A_scene_switch_asked_for_while_suspended_waits_for_the_resume()
    {
        SceneObject? kept = null;
        using var host = TestScenes.Start(_ =>
        {
            kept = new SceneObject("kept");
            kept.AddComponent<Counter>();
            // The awake object has to outlive the scene switch that is asked for while it is the
            // one kept running.
            SceneObject.KeepAcrossLoads(kept);
        }, "first");
        host.Runtime.Scenes.Register("second", _ => new SceneObject("second object"));
        host.RunFrames(1);

        host.Runtime.Suspend(kept!);
        SceneLoader.Load("second");
        // The request is only held: after 30 frames the first scene is still active and the second
        // has not been built.
        host.RunFrames(30);
        Assert.Equal("first", SceneLoader.Active.Name);
        Assert.Null(SceneObject.Find("second object"));

        host.Runtime.Resume();
        host.RunFrames(2);
        Assert.Equal("second", SceneLoader.Active.Name);
        Assert.NotNull(SceneObject.Find("second object"));
    }

    sealed class Resumer : Behaviour
    {
        public bool ResumeNow;

        protected override void OnFrame()
        {
            if (!ResumeNow) return;
            // Cleared before the call, so one request gives one resume.
            ResumeNow = false;
            Runtime.Current.Resume();
        }
    }

    [Fact]
    public void A_resume_from_the_awake_part_leaves_the_rest_of_its_frame_suspended()
    {
        Resumer? resumer = null;
        Counter? game = null;
        using var host = TestScenes.Start(_ =>
        {
            // The awake part runs first in the frame, the game after it.
            resumer = new SceneObject("panel").AddComponent<Resumer>();
            game = new SceneObject("game").AddComponent<Counter>();
        });
        host.RunFrames(1);
        host.Runtime.Suspend(resumer!.SceneObject);
        host.RunFrames(3);
        int frames = game!.Frames;

        resumer.ResumeNow = true;
        // The runtime already reports itself as resumed after this frame, yet the game object gets
        // its first new frame only in the next one.
        host.RunFrames(1);
        Assert.False(host.Runtime.IsSuspended);
        Assert.Equal(frames, game.Frames);
        host.RunFrames(1);
        Assert.Equal(frames + 1, game.Frames);
    }
}
