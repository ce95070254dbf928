/*
 * Drives the whole scene flow in a headless host and checks after each move that the right scene
 * is active, that each kept object exists once, and that the managed level things were woken or
 * put to sleep in order. The long test slips witnesses between those things; they write to one
 * shared static log, which is cleared before each step and compared after it. Its steps depend on
 * each other, since each starts in the scene the step before it ended in. The shorter tests cover
 * a level started directly, second copies of kept objects, the autopilot and the order of the
 * scene catalogue.
 */
using FourLanes.Game.Audio;
using FourLanes.Game.DevTools;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Scenes;

public class SceneFlowTests
{
    /// <summary>
    /// Names of root objects that must exist exactly once in whichever scene is active; Copies
    /// counts them.
    /// </summary>
    static readonly string[] KeptNames =
    {
        SceneBasics.GlobalsName, SceneBasics.AnalyticsName, SceneBasics.ServicesName,
        SceneBasics.LevelThingsName, SceneBasics.MenuMusicName,
    };

    /// <summary>Placed between the managed things: notes which real things are awake when it is called.</summary>
    sealed class Witness : Behaviour, IWakeUp
    {
        /// <summary>
        /// Static so that all witnesses write to one list, which makes the order of entries the
        /// order in which they were called.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Every witness gets the same list of real things, so position i in a mark string means
        /// the same thing in each entry.
        /// </summary>
        public List<SceneObject> Watched = new();

        public void WakeUp() => Calls.Add("wake " + Awake());
        public void Sleep() => Calls.Add("sleep " + Awake());

        /// <summary>
        /// Gives one digit per watched thing, 1 for active: with three things and only the first
        /// one on, the result is "100".
        /// </summary>
        string Awake()
        {
            var marks = new char[Watched.Count];
            for (int i = 0; i < marks.Length; i++) marks[i] = Watched[i].ActiveSelf ? '1' : '0';
            return new string(marks);
        }
    }

    /// <summary>
    /// Rebuilds the managed list so that a witness stands before, between and after the real
    /// things. Three real things become seven entries, four of them witnesses, so a pass over the
    /// list leaves four log entries. It needs the live KeepLiveLevelThings instance, because it
    /// edits that instance's own list.
    /// </summary>
    static void InsertWitnesses()
    {
        var things = KeepLiveLevelThings.instance!.ThingsToManage;
        // The copy must be taken before Clear, which empties the same list object that the manager
        // holds.
        var real = new List<SceneObject>(things);
        things.Clear();
        // Runs one past the last real thing, so that the final witness sees the state after all of
        // them were handled.
        for (int i = 0; i <= real.Count; i++)
        {
            // Parented under the manager's own object, so the witness belongs to what is kept and
            // not to the scene that happens to be active.
            var witness = new SceneObject("witness " + i, KeepLiveLevelThings.instance.Transform);
            witness.AddComponent<Witness>().Watched = real;
            things.Add(witness);
            if (i < real.Count) things.Add(real[i]);
        }
        Witness.Calls.Clear();
    }

    /// <summary>
    /// The list is walked from the front: the first witness is called before anything is on, the
    /// second after the first thing came on, and so on to "111".
    /// </summary>
    static readonly string[] Woken = { "wake 000", "wake 100", "wake 110", "wake 111" };
    /// <summary>
    /// Sleeping also goes from the front, so the zeros grow from the left.
    /// </summary>
    static readonly string[] PutToSleep = { "sleep 111", "sleep 011", "sleep 001", "sleep 000" };
    /// <summary>
    /// Waking things that are already awake still calls each witness, but the marks no longer
    /// change.
    /// </summary>
    static readonly string[] StillAwake = { "wake 111", "wake 111", "wake 111", "wake 111" };
    static readonly string[] KeptAsleep = { "sleep 000", "sleep 000", "sleep 000", "sleep 000" };

    /// <summary>
    /// Counts only live objects without a parent, so a child of the same name or a copy already
    /// destroyed does not spoil the count.
    /// </summary>
    static int Copies(HeadlessHost host, string name)
    {
        int n = 0;
        foreach (var o in host.Runtime.AllObjects())
            if (!o.IsDestroyed && o.Transform.Parent == null && o.Name == name) n++;
        return n;
    }

    /// <summary>
    /// Reads the state through the hierarchy, so the music also counts as off when a parent is
    /// inactive.
    /// </summary>
    static bool MusicOn => KeepLiveLevelThings.instance!.mainMenuSound!.SceneObject.ActiveInHierarchy;

    static Vector2 Centre(HeadlessHost host) => new(host.Runtime.ScreenWidth / 2f, host.Runtime.ScreenHeight / 2f);

    /// <summary>
    /// Looks for the button by type in the window now open, so a window must be up, as after Pause.
    /// If the window has no such button, Find gives null and the next line throws.
    /// </summary>
    static void TapFlowButton(HeadlessHost host, GameplayFlowButton.GameplayFlowButtonType type)
    {
        var window = GuiManager.instance!.currentPanel!;
        var buttons = new List<GameplayFlowButton>();
        window.GetComponentsInChildren(buttons);
        var button = buttons.Find(b => b.type == type)!;
        host.Tap(Hud.PixelOf(button.SceneObject));
        host.RunFrames(2);
    }

    /// <summary>
    /// Works only during a run; the assertion stops a step here if the pause window did not open,
    /// before it looks for a button.
    /// </summary>
    static void Pause(HeadlessHost host)
    {
        host.TapKey(Key.Escape);
        host.RunRealSeconds(0.2f);
        Assert.Equal("PauseMenu", GuiManager.instance!.OpenWindowName);
    }

    /// <summary>Enter until the run starts: the first presses move through the last run's notices.</summary>
    static void PlayFromMenu(HeadlessHost host)
    {
        // At most ten presses, six frames apart, ending as soon as the menu is no longer the
        // active scene, so no further Enter reaches the next one.
        for (int i = 0; i < 10 && SceneLoader.Active.Name == LevelsManager.MainMenuName; i++)
        {
            host.TapKey(Key.Enter);
            host.RunFrames(6);
        }
        Assert.True(Reached(host, "level_fast_road"));
        host.RunFrames(2);
    }

    /// <summary>
    /// The default limit is 1800 frames, which is thirty seconds at sixty frames a second; a scene
    /// that never comes gives false instead of an endless wait.
    /// </summary>
    static bool Reached(HeadlessHost host, string scene, int frames = 60 * 30) =>
        host.RunUntil(() => SceneLoader.Active.Name == scene, frames);

    /// <summary>
    /// Walks from the first click to a reset of the saved game, then opens a second host on the
    /// same data folder to see what was really saved.
    /// </summary>
    [Fact]
    public void Every_path_of_the_scene_flow_lands_where_it_should_with_one_copy_of_each_kept_object()
    {
        var dir = DataFolder.CreateTemporary();
        try
        {
            // The first host is disposed at the end of this block, before the second one opens the
            // folder.
            using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dir }))
            {
                GameScenes.RegisterAll(host.Runtime.Scenes);
                host.Load(GameScenes.StartScene);
                host.RunFrames(2);
                // Must come after the start scene has run, which creates the manager, and before
                // the first step, whose calls are already compared.
                InsertWitnesses();
                Assert.Equal(0, SceneLoader.Active.BuildIndex);
                var debug = DebugManager.instance;
                Assert.NotNull(debug);
                // Set by the "level" step and read by the "restart" step, to tell the new run from
                // the old one.
                PlayerManager? run = null;

                // Each row holds a name for messages, the action, the scene it must end in and the
                // exact witness log. "play again" passes through the loading scene, so it expects
                // eight entries: four sleeps with nothing awake, then four wakes.
                var steps = new (string Step, Action Do, string Scene, string[] Calls)[]
                {
                    ("click", () => { host.Tap(Centre(host)); Assert.True(Reached(host, LevelsManager.MainMenuName)); }, LevelsManager.MainMenuName, KeptAsleep),
                    ("play", () => { host.TapKey(Key.Enter); Assert.True(Reached(host, Level.LoadingSceneName)); }, Level.LoadingSceneName, KeptAsleep),
                    ("level", () => { Assert.True(Reached(host, "level_fast_road")); host.RunFrames(2); run = PlayerManager.instance; }, "level_fast_road", Woken),
                    ("restart", () =>
                    {
                        Pause(host);
                        TapFlowButton(host, GameplayFlowButton.GameplayFlowButtonType.Restart);
                        // A restart ends in a scene of the same name, so only a different
                        // PlayerManager instance proves that the level was loaded anew.
                        Assert.True(host.RunUntil(() => PlayerManager.instance != null && PlayerManager.instance != run));
                        host.RunFrames(2);
                    }, "level_fast_road", StillAwake),
                    ("exit", () => { Pause(host); TapFlowButton(host, GameplayFlowButton.GameplayFlowButtonType.Exit); Assert.True(Reached(host, LevelsManager.MainMenuName)); }, LevelsManager.MainMenuName, PutToSleep),
                    ("play again", () => PlayFromMenu(host), "level_fast_road", KeptAsleep.Concat(Woken).ToArray()),
                    ("save-me countdown ends", () =>
                    {
                        // Saves a large sum first, so that the later check for zero cash shows the
                        // reset cleared something.
                        GameSettings.Cash += 100_000;
                        GameSettings.Save();
                        // Full damage ends the run; no key is pressed after it, so the way back to
                        // the menu comes from the countdown alone.
                        PlayerManager.instance!.damage = 1f;
                        Assert.True(Reached(host, LevelsManager.MainMenuName));
                    }, LevelsManager.MainMenuName, PutToSleep),
                    ("reset", () =>
                    {
                        // The reset loads the menu over itself, so the sign of success is a new
                        // controller object, not a new scene name.
                        var menu = SceneObject.FindFirst<MainMenuControler>();
                        GameSettings.reset();
                        Assert.True(host.RunUntil(() => SceneObject.FindFirst<MainMenuControler>() is { } m && m != menu));
                        host.RunFrames(2);
                    }, LevelsManager.MainMenuName, KeptAsleep),
                };

                foreach (var (step, act, scene, calls) in steps)
                {
                    // Drops what earlier steps logged; without this the exact comparison below
                    // would fail.
                    Witness.Calls.Clear();
                    act();
                    Assert.True(scene == SceneLoader.Active.Name, step + ": in " + SceneLoader.Active.Name);
                    foreach (var name in KeptNames) Assert.True(Copies(host, name) == 1, step + ": copies of " + name);
                    Assert.True(calls.SequenceEqual(Witness.Calls), step + ": " + string.Join(", ", Witness.Calls));
                    // The last expected entry decides: if it is a sleep the menu music must play,
                    // if it is a wake the music must be silent.
                    Assert.True(MusicOn == calls[^1].StartsWith("sleep", StringComparison.Ordinal), step + ": music");
                    // Catches a pause that was left through restart or exit without setting the
                    // clock running again.
                    Assert.True(Clock.TimeScale == 1f, step + ": time scale " + Clock.TimeScale);
                    Assert.Same(debug, DebugManager.instance);
                }

                Assert.Equal(0, GameSettings.Cash);
                Assert.Equal(0, GameSettings.totalGames);
                // A run after the reset, saved on the way out.
                PlayFromMenu(host);
                host.RunSeconds(2f);
                Pause(host);
                TapFlowButton(host, GameplayFlowButton.GameplayFlowButtonType.Exit);
                Assert.True(Reached(host, LevelsManager.MainMenuName));
            }
            // No scene is loaded here, so the values checked are those the new host reads from the
            // folder as it starts.
            using (new HeadlessHost(new HeadlessOptions { DataDirectory = dir }))
            {
                // One game only: the runs before the reset no longer count.
                Assert.Equal(1, GameSettings.totalGames);
                // The upper bound of 1000 would catch the 100,000 from before the reset coming
                // back.
                Assert.InRange(GameSettings.Cash, 0, 1000);
                // The default of -1 lies outside the range, so a key that was never saved fails
                // the check.
                Assert.InRange(Prefs.GetFloat("ttsinapp", -1f), 0f, 10f);
                Assert.Equal(2, Prefs.GetInt("tutorial1", 0));
            }
        }
        finally
        {
            // Runs after a failed assertion too, and only once both hosts are disposed.
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Here the level creates the kept objects itself, so the copies the menu scene brings are the
    /// later ones and have to go.
    /// </summary>
    [Fact]
    public void A_level_started_on_its_own_keeps_its_objects_and_the_menu_copies_remove_themselves()
    {
        using var host = RunHost.Start();
        var kept = new List<SceneObject>();
        // Holds the objects themselves, so that the check after the load proves the first ones
        // survived, not just that one of each name is left.
        foreach (var name in KeptNames) kept.Add(SceneObject.Find(name)!);
        foreach (var thing in KeepLiveLevelThings.instance!.ThingsToManage) Assert.True(thing.ActiveSelf);
        Assert.False(MusicOn);
        Assert.NotNull(TimeManager.instance);
        Assert.Same(SceneObject.Find(SceneBasics.AnalyticsName), TimeManager.instance!.SceneObject);
        Assert.False(string.IsNullOrEmpty(GlobalProperties.instance!.AppVersion));
        // Inactive cameras are counted too, as a leftover copy might be switched off and go
        // unnoticed.
        int cameras = SceneObject.FindAll<GameplayCameraManager>(includeInactive: true).Count;

        Assert.True(host.Runtime.Scenes.Load(LevelsManager.MainMenuName));
        host.RunFrames(3);
        for (int i = 0; i < KeptNames.Length; i++)
        {
            Assert.Equal(1, Copies(host, KeptNames[i]));
            Assert.Same(kept[i], SceneObject.Find(KeptNames[i]));
        }
        Assert.Equal(cameras, SceneObject.FindAll<GameplayCameraManager>(includeInactive: true).Count);
        foreach (var thing in KeepLiveLevelThings.instance!.ThingsToManage) Assert.False(thing.ActiveSelf);
        Assert.True(MusicOn);
    }

    /// <summary>
    /// Counts its start callbacks in one number, so zero means that none of the three ran.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public int Calls;
        protected override void OnCreated() => Calls++;
        protected override void OnEnabled() => Calls++;
        protected override void OnFirstFrame() => Calls++;
    }

    /// <summary>
    /// Tries each kind of keeper in turn, building the same object twice; the first must stay and
    /// the second must go before its child wakes.
    /// </summary>
    [Fact]
    public void A_second_copy_of_a_kept_object_goes_at_creation_and_its_children_never_start()
    {
        using var host = Hosts.WithScene(_ => { });
        var builders = new Action<SceneObject>[]
        {
            o => o.AddComponent<KeepContainerOnLoad>(),
            o => o.AddComponent<KeepSWRVEOnLoad>(),
            o => o.AddComponent<GlobalProperties>(),
            o => o.AddComponent<SoundBackGround>(),
            o => o.AddComponent<KeepLiveLevelThings>(),
        };
        for (int b = 0; b < builders.Length; b++)
        {
            var build = builders[b];
            (SceneObject, Probe) Make()
            {
                // Built inactive so that the keeper and the child are both in place before
                // SetActive starts them. On an active root the probe would start as soon as it was
                // added, and the test would prove nothing.
                var root = SceneObject.CreateInactive("Kept");
                build(root);
                var probe = new SceneObject("Child", root.Transform).AddComponent<Probe>();
                root.SetActive(true);
                return (root, probe);
            }
            var (first, _) = Make();
            var (copy, probe) = Make();
            host.RunFrames(2);
            Assert.True(copy.IsDestroyed);
            Assert.True(probe.Calls == 0, b + ": the copy let its child start");
            Assert.False(first.IsDestroyed);
            Assert.True(first.IsKeptAcrossLoads);
        }
    }

    /// <summary>
    /// Unlike the keepers above, this component lets the later object live until the frame ends, so
    /// the test looks both before and after one frame.
    /// </summary>
    [Fact]
    public void Dont_destroy_it_keeps_the_first_and_removes_a_later_one_at_the_end_of_the_frame()
    {
        using var host = Hosts.WithScene(_ => { });
        var first = new SceneObject("A");
        first.AddComponent<DontDestroiIt>();
        var second = new SceneObject("B");
        second.AddComponent<DontDestroiIt>();
        Assert.False(second.IsDestroyed);
        host.RunFrames(1);
        Assert.True(second.IsDestroyed);
        Assert.True(first.IsKeptAcrossLoads);
        Assert.False(first.IsDestroyed);
    }

    /// <summary>
    /// The test sends no input itself; the autopilot has 600 frames to get through the start screen
    /// and the menu.
    /// </summary>
    [Fact]
    public void The_autopilot_gets_from_a_plain_start_into_a_run()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(GameScenes.StartScene);
        Autopilot.Place();
        Assert.True(host.RunUntil(() => PlayerManager.instance != null, 60 * 10));
    }

    /// <summary>
    /// Code that loads or compares scenes by build index depends on this order, so a new scene must
    /// not be put in front of these.
    /// </summary>
    [Fact]
    public void The_build_indices_are_start_menu_loading_then_the_levels()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        var catalogue = host.Runtime.Scenes.Catalogue;
        Assert.Equal(GameScenes.StartScene, catalogue[0].Name);
        Assert.Equal(LevelsManager.MainMenuName, catalogue[1].Name);
        Assert.Equal(Level.LoadingSceneName, catalogue[2].Name);
        Assert.StartsWith("level_", catalogue[3].Name);
    }
}
