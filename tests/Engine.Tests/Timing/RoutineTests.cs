/*
 * Runs coroutines and delayed calls on a headless host and checks when they resume, in what order,
 * and what stops them. Start builds a scene with a single Host behaviour; many tests start Mark
 * iterators on it, advance the clock by frames or seconds, and read which labels reached the log.
 * Mark adds its label only after its wait has ended, so an empty log means that none got past its
 * wait. Two tests instead count the bytes allocated on the current thread while frames run.
 */
using System.Collections;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Timing;

namespace FourLanes.Engine.Tests.Timing;

[Collection(RunsAloneCollection.Name)]
public class RoutineTests
{
    /// <summary>
    /// Ping and Named are found by name through Invoke and StartRoutine, so renaming Named breaks
    /// the string used in the stop test. Calls tells the two apart: Ping adds 1 and Named adds 100.
    /// </summary>
    sealed class Host : Behaviour
    {
        public int Calls;
        public void Ping() => Calls++;

        public IEnumerator Named()
        {
            yield return Wait.Seconds(10f);
            Calls += 100;
        }
    }

    static (HeadlessHost Host, Host Behaviour) Start()
    {
        // The build callback fills b while TestScenes.Start loads the scene, so it is set by the
        // time the tuple is returned.
        Host? b = null;
        var host = TestScenes.Start(_ => b = new SceneObject("host").AddComponent<Host>());
        return (host, b!);
    }

    static IEnumerator Mark(List<string> log, object? wait, string label)
    {
        yield return wait;
        log.Add(label);
    }

    /// <summary>
    /// Each row waits one second. Game time advances by real time times the scale: 5 s at 0.1 is
    /// 0.5 s, not done, and 10.1 s is 1.01 s, done. The real-time wait ignores the scale, so 1.05 s
    /// ends it even at scale 0.
    /// </summary>
    public static TheoryData<string, float, float, bool> GameTimeCases => new()
    {
        // wait kind, time scale, seconds run, done?
        { "game", 1f, 0.9f, false },
        { "game", 1f, 1.05f, true },
        { "game", 0f, 5f, false },
        { "game", 0.1f, 5f, false },
        { "game", 0.1f, 10.1f, true },
        { "real", 0f, 1.05f, true },
        { "real", 0.1f, 1.05f, true },
        { "real", 1f, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(GameTimeCases))]
    public void Second_waits_follow_their_clock(string kind, float scale, float realSeconds, bool done)
    {
        var (host, b) = Start();
        using var _ = host;
        var log = new List<string>();
        host.Runtime.Clock.TimeScale = scale;
        object wait = kind == "game" ? Wait.Seconds(1f) : Wait.RealTime(1f);
        var r = b.StartRoutine(Mark(log, wait, "done"));
        host.RunRealSeconds(realSeconds);
        Assert.Equal(done, r.IsDone);
        Assert.Equal(done, log.Count == 1);
    }

    [Fact]
    public void Every_wait_kind_resumes_where_it_should()
    {
        var (host, b) = Start();
        using var _ = host;
        var log = new List<string>();
        bool flag = false;
        b.StartRoutine(Mark(log, null, "next"));
        b.StartRoutine(Mark(log, Wait.EndOfFrame, "eof"));
        b.StartRoutine(Mark(log, Wait.PhysicsStep, "step"));
        b.StartRoutine(Mark(log, Wait.Until(() => flag), "until"));
        b.StartRoutine(Mark(log, Wait.While(() => !flag), "while"));
        // Starting a routine takes it no further than its first yield, so even the null wait has
        // logged nothing yet.
        Assert.Empty(log);

        host.RunFrames(1);
        // One frame at 60 fps owes no 0.02 s step yet.
        Assert.Equal(new[] { "next", "eof" }, log);
        // Two frames make about 0.033 s, which covers the first 0.02 s step.
        host.RunFrames(1);
        Assert.Contains("step", log);
        Assert.DoesNotContain("until", log);
        flag = true;
        host.RunFrames(1);
        Assert.Contains("until", log);
        Assert.Contains("while", log);
    }

    [Fact]
    public void Nested_routines_and_waiting_on_another_routine()
    {
        var (host, b) = Start();
        using var _ = host;
        var log = new List<string>();
        var inner = b.StartRoutine(Mark(log, Wait.Seconds(0.5f), "inner"));
        b.StartRoutine(Outer(log, inner));
        host.RunSeconds(0.4f);
        Assert.Empty(log);
        // This makes 1.6 s in total: inner ends at about 0.5 s and releases Outer, whose nested
        // 0.5 s wait then ends at about 1 s.
        host.RunSeconds(1.2f);
        Assert.Equal(new[] { "inner", "after-inner", "nested", "outer" }, log);
    }

    static IEnumerator Outer(List<string> log, Routine inner)
    {
        yield return inner;
        log.Add("after-inner");
        // Yielding an iterator that was not started runs it as a child, and "outer" is logged only
        // after it has ended.
        yield return Mark(log, Wait.Seconds(0.5f), "nested");
        log.Add("outer");
    }

    [Fact]
    public void Stop_by_name_while_waiting_and_stop_all()
    {
        var (host, b) = Start();
        using var _ = host;
        var log = new List<string>();
        b.StartRoutine(Mark(log, Wait.Seconds(1f), "a"), "a");
        b.StartRoutine(Mark(log, Wait.Seconds(1f), "b"), "b");
        b.StartRoutine("Named");
        Assert.True(b.IsRoutineRunning("Named"));
        b.StopRoutine("a");
        b.StopRoutine("Named");
        host.RunSeconds(2f);
        Assert.Equal(new[] { "b" }, log);
        Assert.Equal(0, b.Calls);

        b.StartRoutine(Mark(log, Wait.Seconds(1f), "c"));
        b.StopAllRoutines();
        host.RunSeconds(2f);
        Assert.Equal(new[] { "b" }, log);
    }

    [Fact]
    public void A_routine_hosted_elsewhere_survives_its_starter()
    {
        var (host, keeper) = Start();
        using var _ = host;
        var starter = new SceneObject("starter").AddComponent<Host>();
        var log = new List<string>();
        keeper.StartRoutine(Mark(log, Wait.Seconds(0.5f), "hosted"));
        starter.StartRoutine(Mark(log, Wait.Seconds(0.5f), "own"));
        // A routine belongs to the behaviour it was started on, so neither stopping nor destroying
        // the starter reaches the one on the keeper.
        starter.StopAllRoutines();
        SceneObject.Destroy(starter.SceneObject);
        host.RunSeconds(1f);
        Assert.Equal(new[] { "hosted" }, log);
    }

    [Fact]
    public void Deactivating_the_host_object_stops_its_routines()
    {
        var (host, b) = Start();
        using var _ = host;
        var log = new List<string>();
        b.StartRoutine(Mark(log, Wait.Seconds(0.5f), "x"));
        b.SceneObject.SetActive(false);
        // Reactivating does not bring the routine back. Without this line the log could be empty
        // merely because the object was still inactive.
        b.SceneObject.SetActive(true);
        host.RunSeconds(1f);
        Assert.Empty(log);
    }

    [Fact]
    public void Delayed_calls_run_once_repeat_and_cancel()
    {
        var (host, b) = Start();
        using var _ = host;
        b.Invoke(nameof(Host.Ping), 0.5f);
        Assert.True(b.IsInvoking(nameof(Host.Ping)));
        host.RunSeconds(0.45f);
        Assert.Equal(0, b.Calls);
        host.RunSeconds(0.1f);
        Assert.Equal(1, b.Calls);
        Assert.False(b.IsInvoking(nameof(Host.Ping)));

        b.InvokeRepeating(nameof(Host.Ping), 0f, 0.25f);
        // With no initial delay the calls fall at 0, 0.25, 0.5, 0.75 and 1.0 s, which makes five
        // on top of the earlier one.
        host.RunSeconds(1.01f);
        Assert.Equal(1 + 5, b.Calls);
        b.CancelInvoke(nameof(Host.Ping));
        host.RunSeconds(1f);
        Assert.Equal(6, b.Calls);

        b.Invoke(nameof(Host.Ping), 0.1f);
        host.Runtime.Clock.TimeScale = 0f;
        host.RunFrames(60);
        Assert.Equal(6, b.Calls);
    }

    [Fact]
    public void Steady_waiting_routines_allocate_nothing_per_frame()
    {
        var (host, b) = Start();
        using var _ = host;
        var wait = Wait.Seconds(0.05f);
        for (int i = 0; i < 200; i++) b.StartRoutine(Loop(wait));
        host.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
        Assert.True(perFrame == 0, perFrame + " bytes per frame");
    }

    [Fact]
    public void A_kept_routine_restarted_without_a_handle_runs_from_its_start_and_allocates_nothing()
    {
        var (host, b) = Start();
        using var _ = host;
        // The first callback is true at each start; the second is true on odd counts and false on
        // even ones, so a run goes on after its first resume and ends at its second.
        int starts = 0, resumes = 0;
        // Three physics steps a run: started, resumed twice, ended.
        var kept = new KeptRoutine(() => ++starts > 0, () => ++resumes % 2 != 0, Wait.PhysicsStep);
        void Frame()
        {
            if (!b.IsRoutineRunning("kept")) b.RunRoutine(kept.Restart(), "kept");
            host.RunFrames(1);
        }
        for (int i = 0; i < 120; i++) Frame();
        int startsBefore = starts;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, bytes + " bytes in 600 frames");
        // 600 frames are 500 steps; a run takes two of them and the next starts on the frame after.
        Assert.InRange(starts - startsBefore, 150, 250);
        // Finished runs account for two resumes each; the latest run may have had none, one or
        // both, hence the span of two.
        Assert.InRange(resumes, 2 * starts - 2, 2 * starts);

        b.StopRoutine("kept");
        Assert.False(b.IsRoutineRunning("kept"));
        int stopped = resumes;
        host.RunFrames(10);
        Assert.Equal(stopped, resumes);
    }

    static IEnumerator Loop(Wait wait)
    {
        while (true)
        {
            yield return wait;
            yield return null;
        }
    }
}
