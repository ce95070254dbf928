/*
 * Checks scene loading: what is destroyed, what is kept, and when a requested load takes effect.
 * Scenes are registered by name with a build function, and Prepare adds stepwise work for a
 * background load. Calls on the scene manager only request a load, so the tests run a frame before
 * they look at the result. Each test makes its own host, and lookups such as SceneObject.Find see
 * the objects of that host.
 */
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Scenes;

namespace FourLanes.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Notes the name of each loaded scene in order; it has to sit on a kept object to hear more
    /// than one load.
    /// </summary>
    sealed class LoadWatcher : Behaviour
    {
        public readonly List<string> Loaded = new();
        protected override void OnSceneLoaded(Scene scene) => Loaded.Add(scene.Name);
    }

    [Fact]
    public void Kept_objects_survive_two_loads_and_hear_every_load()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        LoadWatcher? watcher = null;
        scenes.Register("menu", _ =>
        {
            new SceneObject("menu-thing");
            // The menu is built twice in this test. Without the check the second build would add
            // another kept object, and the Single check below would fail.
            if (watcher == null)
            {
                watcher = new SceneObject("kept").AddComponent<LoadWatcher>();
                new SceneObject("kept-child", watcher.Transform);
                // The parent alone is marked as kept; its child has to survive along with it.
                SceneObject.KeepAcrossLoads(watcher.SceneObject);
            }
        });
        scenes.Register("level", _ => new SceneObject("level-thing"));
        host.Load("menu");
        Assert.NotNull(SceneObject.Find("menu-thing"));

        Assert.True(scenes.Load("level"));
        host.RunFrames(1);
        Assert.Null(SceneObject.Find("menu-thing"));
        Assert.NotNull(SceneObject.Find("level-thing"));

        scenes.Load("menu");
        host.RunFrames(1);
        Assert.NotNull(SceneObject.Find("kept"));
        Assert.NotNull(SceneObject.Find("kept-child"));
        Assert.Single(SceneObject.FindAll<LoadWatcher>());
        // The first "menu" shows that an object made during a scene's build still hears of that
        // same load.
        Assert.Equal(new[] { "menu", "level", "menu" }, watcher!.Loaded);
        // The index counts from 0 in order of registration, so "level" comes after "menu" at 1.
        Assert.Equal(1, scenes.Catalogue.Single(d => d.Name == "level").BuildIndex);
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_allowed()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("a", _ => new SceneObject("in-a"));
        scenes.Register("b", _ => new SceneObject("in-b"), Prepare);
        host.Load("a");

        var op = scenes.LoadInBackground("b")!;
        // This must be set before a frame runs, or the load could finish and switch scenes by
        // itself.
        op.AllowActivation = false;
        var seen = new List<float>();
        // Ten frames leave room to spare for the four steps of Prepare, so the load has to be
        // waiting at 0.9 by the end.
        for (int i = 0; i < 10; i++)
        {
            host.RunFrames(1);
            seen.Add(op.Progress);
        }
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(SceneObject.Find("in-a"));
        Assert.Contains(seen, p => p > 0f && p < 0.9f);
        // Comparing the list with its sorted copy proves that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);

        op.AllowActivation = true;
        // Once allowed, a single frame must finish the load: the old scene goes, the new one is
        // built and progress jumps from 0.9 to 1.
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(SceneObject.Find("in-a"));
        Assert.NotNull(SceneObject.Find("in-b"));
        Assert.Equal("b", scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1, the share of the work done after each step.
    /// </summary>
    static IEnumerator<float> Prepare()
    {
        for (int i = 1; i <= 4; i++) yield return i / 4f;
    }

    [Fact]
    public void Unknown_scene_is_refused_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("a", _ => new SceneObject("in-a"));
        host.Load("a");
        Assert.False(host.Runtime.Scenes.Load("nope"));
        Assert.Null(host.Runtime.Scenes.LoadInBackground("nope"));
        // The frames give a wrongly accepted load the chance to replace the scene before the
        // check.
        host.RunFrames(2);
        Assert.NotNull(SceneObject.Find("in-a"));
    }

    [Fact]
    public void Reload_rebuilds_the_current_scene_and_resets_scene_time()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        host.Runtime.Scenes.Register("a", _ => { builds++; new SceneObject("x"); });
        host.Load("a");
        host.RunSeconds(2f);
        // The small margin allows for rounding in the sum of many frame times.
        Assert.True(host.Runtime.Clock.SceneTime >= 2f - 1e-3f);
        host.Runtime.Scenes.Reload();
        host.RunFrames(1);
        Assert.Equal(2, builds);
        // One object in the whole runtime means the old "x" was removed before or during the
        // rebuild.
        Assert.Single(host.Runtime.AllObjects());
        Assert.True(host.Runtime.Clock.SceneTime < 0.1f);
    }
}
