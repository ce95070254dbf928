/*
 * Checks that the objects kept alive across scenes are woken for a level and put to sleep for the
 * menu and the loading scene, in list order. StartInMenu registers the scenes and settles in the
 * menu, and Go loads a scene and runs frames so that the change takes effect. The order test slips
 * witnesses between the real things through InsertWitnesses and compares the shared call log after
 * each scene change. The other tests look at the list itself and at the cameras after a full round
 * of scenes.
 */
namespace FourLanes.Game.Tests.Cameras;

public class LevelThingsTests
{
    /// <summary>
    /// Placed between the managed things; when called it notes which of the three real things are
    /// awake at that moment, which shows the order the things were called in.
    /// </summary>
    sealed class Witness : Behaviour, IWakeUp
    {
        /// <summary>
        /// Shared by all witnesses, so one list holds their calls in the order they came. It
        /// outlives a scene change, so each step clears it before the next one is checked.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Mark = "";
        /// <summary>
        /// The real things only, in managed order; every witness is given the same list.
        /// </summary>
        public List<SceneObject> Watched = new();

        public void WakeUp() => Calls.Add("wake " + Mark + " " + Awake());
        public void Sleep() => Calls.Add("sleep " + Mark + " " + Awake());

        string Awake()
        {
            // One character for each watched thing, in list order: "110" means the first two are
            // active and the third is not.
            var marks = new char[Watched.Count];
            for (int i = 0; i < marks.Length; i++) marks[i] = Watched[i].ActiveSelf ? '1' : '0';
            return new string(marks);
        }
    }

    /// <summary>
    /// The manager's own list, so clearing it or adding to it changes what gets woken.
    /// </summary>
    static List<SceneObject> Things => KeepLiveLevelThings.instance!.ThingsToManage;

    static HeadlessHost StartInMenu()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Endless;
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return host;
    }

    static void Go(HeadlessHost host, string scene, int frames = 3)
    {
        Assert.True(host.Runtime.Scenes.Load(scene));
        host.RunFrames(frames);
    }

    static void InsertWitnesses()
    {
        // Copied first, because the next steps empty and refill the very list that Things returns.
        var real = new List<SceneObject>(Things);
        var root = KeepLiveLevelThings.instance!.Transform;
        Things.Clear();
        // Runs one step past the real things, so a witness also stands behind the last one: three
        // things give witnesses 0 to 3 at places 0, 2, 4 and 6.
        for (int i = 0; i <= real.Count; i++)
        {
            var witness = new SceneObject("witness " + i, root);
            var w = witness.AddComponent<Witness>();
            w.Mark = i.ToString();
            w.Watched = real;
            Things.Add(witness);
            if (i < real.Count) Things.Add(real[i]);
        }
        // Drops whatever was noted during setup or by an earlier test.
        Witness.Calls.Clear();
    }

    [Fact]
    public void The_kept_things_are_the_gameplay_camera_the_screen_effects_and_the_hud_camera_in_that_order()
    {
        using var host = StartInMenu();
        Assert.Equal(3, Things.Count);
        Assert.NotNull(Things[0].GetComponent<GameplayCameraManager>());
        Assert.NotNull(Things[1].GetComponent<CameraFX>());
        Assert.NotNull(Things[2].GetComponent<FixOrto>());
        Assert.NotNull(Things[2].GetComponent<Camera>());
        foreach (var thing in Things) Assert.False(thing.ActiveSelf);
    }

    [Fact]
    public void Levels_wake_the_things_in_order_and_the_menu_and_loading_scenes_put_them_to_sleep_in_order()
    {
        using var host = StartInMenu();
        InsertWitnesses();

        // A single frame, so that the sleep calls are checked before the loading scene goes on to
        // the level.
        Go(host, Level.LoadingSceneName, 1);
        // The things already slept in the menu, hence 000 throughout; the sleep calls come all the
        // same.
        Assert.Equal(new[] { "sleep 0 000", "sleep 1 000", "sleep 2 000", "sleep 3 000" }, Witness.Calls);
        Witness.Calls.Clear();

        // The loading scene brings the current level in by itself.
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == "level_fast_road", 60));
        host.RunFrames(2);
        // Witness 1 sees 100 because only the first thing, which stands before it, is awake by
        // then.
        Assert.Equal(new[] { "wake 0 000", "wake 1 100", "wake 2 110", "wake 3 111" }, Witness.Calls);
        Witness.Calls.Clear();

        Go(host, LevelsManager.MainMenuName);
        // Sleep runs from the front too: witness 1 sees 011, with the first thing already off.
        Assert.Equal(new[] { "sleep 0 111", "sleep 1 011", "sleep 2 001", "sleep 3 000" }, Witness.Calls);
        Witness.Calls.Clear();

        Go(host, "level_fast_road");
        Assert.Equal(new[] { "wake 0 000", "wake 1 100", "wake 2 110", "wake 3 111" }, Witness.Calls);
    }

    [Fact]
    public void The_cameras_work_again_after_menu_loading_level_menu_level()
    {
        using var host = StartInMenu();
        Assert.Null(CameraFX.instance);
        Go(host, Level.LoadingSceneName, 1);
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == "level_fast_road", 60));
        host.RunSeconds(1f);
        Go(host, LevelsManager.MainMenuName);
        Assert.False(Things[0].ActiveSelf);
        // The menu draws through its own camera; the kept gameplay camera sleeps.
        Assert.Same(MainMenuCameraManager.instance!.GetComponent<Camera>(), Camera.Main);
        Go(host, "level_fast_road", 1);
        // After one game the scenario would open with the helicopter and its own camera offset.
        FourLanes.Game.Tests.Traffic.TrafficRoad.FixedTraffic();
        host.RunSeconds(10f);

        var camera = GameplayCameraManager.instance!;
        var car = PlayerManager.instance!.player!.Transform.Position;
        Assert.Same(camera.GetComponent<Camera>(), Camera.Main);
        // The car must lead the camera by the normal offset along Z, give or take half a unit.
        Assert.InRange(car.Z - camera.Transform.Position.Z, camera.normalOffset.Z - 0.5f, camera.normalOffset.Z + 0.5f);
        Assert.InRange(camera.Transform.Position.X, -1f, 1f);
        Assert.Equal(camera.InitialFov, camera.PlayerCamera!.FieldOfView, 1);

        Assert.NotNull(CameraFX.instance);
        Assert.True(RenderRegistry.ScreenTints.Contains(CameraFX.instance!.damageScreen!.GetComponent<ScreenTint>()!));

        var hud = Things[2].GetComponent<FixOrto>()!;
        Assert.Single(hud.top);
        Assert.False(hud.top[0].IsDestroyed, "the fixer holds this level's rows, not the first level's");
        // The same root as the player's allerter shows that the row belongs to the HUD of the
        // level now loaded.
        Assert.Equal(PlayerManager.instance.allerter!.Transform.Root, hud.top[0].Transform.Root);
    }
}
