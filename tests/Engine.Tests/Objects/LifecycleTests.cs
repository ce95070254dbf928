/*
 * Checks which hooks a behaviour gets, and in what order, as its object is created, switched on
 * and off, destroyed or shut down with the host. Recorder writes each hook call to the shared
 * Recorder.Log as label, colon and hook name, and Calls picks out one label's calls as a single
 * line of text. Make builds an active object whose label is set before its first hook. Killer and
 * Thrower supply a destroy request and an exception from inside a frame.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Objects;

/// <summary>
/// The tests share Recorder.Log, so they must not overlap. Tests in one xUnit collection run one
/// after another.
/// </summary>
[Collection(RunsAloneCollection.Name)]
public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with an empty log.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    /// <summary>An active object whose recorder got its label before its first call.</summary>
    static Recorder Make(string name, string label, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // On an active object AddComponent would run the first hooks at once, before the label is
        // set. Switched off, the object holds them back until SetActive(true).
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        r.Label = label;
        o.SetActive(true);
        return r;
    }

    /// <summary>
    /// The colon belongs to the prefix, so label "a" does not pick up lines of "ab". A label
    /// without calls gives an empty string.
    /// </summary>
    static string Calls(string label) => string.Join(" ", Recorder.Log.Where(l => l.StartsWith(label + ":")).Select(l => l[(label.Length + 1)..]));

    [Fact]
    public void Object_created_active_gets_created_enabled_then_first_frame_before_its_frames()
    {
        using var host = TestScenes.Start(_ =>
        {
            Make("a", "a");
        });
        Assert.Equal("created enabled", Calls("a"));
        host.RunFrames(2);
        // 60 fps with a 0.02 s step: the first frame owes no step yet; the second owes one.
        Assert.Equal("created enabled first frame late step frame late", Calls("a"));
    }

    [Fact]
    public void Inactive_object_gets_nothing_until_activated_and_children_follow()
    {
        SceneObject? parent = null;
        using var host = TestScenes.Start(_ =>
        {
            parent = new SceneObject("p");
            parent.SetActive(false);
            parent.AddComponent<Recorder>().Label = "p";
            var child = new SceneObject("c", parent.Transform);
            child.AddComponent<Recorder>().Label = "c";
        });
        host.RunFrames(3);
        Assert.Empty(Recorder.Log);

        // The hooks run inside SetActive, for the child as well, with no frame in between.
        parent!.SetActive(true);
        Assert.Equal("created enabled", Calls("p"));
        Assert.Equal("created enabled", Calls("c"));

        parent.SetActive(false);
        Assert.Equal("created enabled disabled", Calls("c"));
        // The child is inactive only through its parent: its own flag stays true.
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.True(parent.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_calls_but_its_routines_run()
    {
        Recorder? r = null;
        int ticks = 0;
        using var host = TestScenes.Start(_ => r = new SceneObject("a").AddComponent<Recorder>());
        r!.StartRoutine(Counter(() => ticks++));
        host.RunFrames(1);
        r.Enabled = false;
        // Drops the earlier calls, so an empty log afterwards speaks for the five disabled frames
        // alone.
        Recorder.Log.Clear();
        int before = ticks;
        host.RunFrames(5);
        Assert.Empty(Recorder.Log);
        Assert.Equal(before + 5, ticks);

        // Enabling calls the hook at once and does not repeat the created call.
        r.Enabled = true;
        Assert.Equal(new[] { "r:enabled" }, Recorder.Log);
    }

    static System.Collections.IEnumerator Counter(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Destroy_during_a_frame_takes_effect_at_the_end_of_the_frame()
    {
        SceneObject? victim = null;
        using var host = TestScenes.Start(_ =>
        {
            victim = Make("v", "v").SceneObject;
            new SceneObject("killer").AddComponent<Killer>().Target = victim;
        });
        host.RunFrames(1);
        // The request comes from another object's OnFrame, and the victim still gets its late call
        // before it is disabled and destroyed.
        Assert.Equal("created enabled first frame late disabled destroyed", Calls("v"));
        // The variable still refers to an object, as the next line shows, but a destroyed object
        // compares equal to null.
        Assert.True(victim! == null);
        Assert.True(victim!.IsDestroyed);
        host.RunFrames(2);
        // The first six entries run up to disabled, so a frame call after that would be found
        // here.
        Assert.DoesNotContain("v:frame", Recorder.Log.Skip(6));
    }

    sealed class Killer : Behaviour
    {
        public SceneObject? Target;
        protected override void OnFrame() => SceneObject.Destroy(Target);
    }

    [Fact]
    public void Destroying_itself_in_created_ends_the_hierarchy_at_once()
    {
        using var host = TestScenes.Start(_ =>
        {
            var o = new SceneObject("self");
            // Kept inactive until both recorders are set up, so the hooks of both are triggered by
            // the one SetActive below.
            o.SetActive(false);
            var r = o.AddComponent<Recorder>();
            r.Label = "s";
            r.DestroySelfOnCreated = true;
            var second = o.AddComponent<Recorder>();
            second.Label = "t";
            o.SetActive(true);
        });
        host.RunFrames(2);
        // The component was never enabled, so it gets no disabled call either, and the second
        // component gets no call at all.
        Assert.Equal("created destroyed", Calls("s"));
        Assert.Equal("", Calls("t"));
        Assert.Null(SceneObject.Find("self"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_game_time()
    {
        SceneObject? o = null;
        using var host = TestScenes.Start(_ => o = new SceneObject("later"));
        SceneObject.Destroy(o, 1f);
        host.RunSeconds(0.9f);
        Assert.False(o!.IsDestroyed);
        // 0.9 and 0.2 seconds add up to 1.1, just past the delay of one second.
        host.RunSeconds(0.2f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Find_operations_see_active_objects_only()
    {
        using var host = TestScenes.Start(_ =>
        {
            Make("one", "1");
            // Created active and then switched off, so it is alive but hidden from the plain
            // searches.
            Make("two", "2").SceneObject.SetActive(false);
        });
        Assert.NotNull(SceneObject.Find("one"));
        Assert.Null(SceneObject.Find("two"));
        Assert.Equal("1", SceneObject.FindFirst<Recorder>()!.Label);
        Assert.Single(SceneObject.FindAll<Recorder>());
        Assert.Equal(2, SceneObject.FindAll<Recorder>(includeInactive: true).Count);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_the_loop_goes_on()
    {
        using var host = TestScenes.Start(_ => new SceneObject("bad").AddComponent<Thrower>());
        host.RunFrames(3);
        // One exception for each of the three frames, so a hook that has thrown is called again in
        // the next frame.
        Assert.Equal(3, Log.ExceptionCount);
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Shutdown_runs_disabled_and_destroyed_calls()
    {
        // Disposed by hand, because the calls made during Dispose are what is checked.
        var host = TestScenes.Start(_ => Make("a", "a"));
        host.RunFrames(1);
        host.Dispose();
        Assert.EndsWith("disabled destroyed", Calls("a"));
    }
}
