namespace FourLanes.Game.State;

/// <summary>
/// Keeps the level-only things (gameplay camera, screen effects, HUD aspect fixer) alive across
/// scene loads, wakes them when a level loads and puts them to sleep in every other scene, where
/// the menu music plays instead. The first instance stays in charge; later copies remove
/// themselves at creation.
/// </summary>
public sealed class KeepLiveLevelThings : SingletonBehaviour<KeepLiveLevelThings>
{
    public List<SceneObject> ThingsToManage = new();
    public AudioSource? mainMenuSound;
    [NonSerialized] IWakeUp? elemntAtHand;

    public static bool objectCreated;

    static KeepLiveLevelThings()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => objectCreated = false);
    }

    protected override void OnCreated()
    {
        if (KeepAlive.Claim(ref objectCreated, SceneObject)) LevelLoaded(SceneLoader.Active);
    }

    protected override void OnSceneLoaded(Scene scene) => LevelLoaded(scene);

    void LevelLoaded(Scene scene)
    {
        if (scene.Name == Level.LoadingSceneName) SleepForLoadingLevel();
        // Only the level table's scenes have a car for the camera to follow: the start scene and
        // the development scenes count as menus, unless one builds a level with its run.
        else if (LevelsManager.IsLevelScene(scene.Name) || SceneObject.FindFirst<PlayerManager>() != null) WakeUpForLevel();
        else SleepForLevel();
    }

    public void SleepForLevel()
    {
        SleepAll();
        if (mainMenuSound != null) mainMenuSound.SceneObject.SetActive(true);
    }

    public void SleepForLoadingLevel()
    {
        SleepAll();
        if (mainMenuSound != null) mainMenuSound.SceneObject.SetActive(true);
    }

    public void WakeUpForLevel()
    {
        foreach (var thing in ThingsToManage)
        {
            elemntAtHand = Managed(thing);
            elemntAtHand?.WakeUp();
        }
        if (mainMenuSound != null) mainMenuSound.SceneObject.SetActive(false);
    }

    void SleepAll()
    {
        foreach (var thing in ThingsToManage)
        {
            elemntAtHand = Managed(thing);
            elemntAtHand?.Sleep();
        }
    }

    static IWakeUp? Managed(SceneObject thing)
    {
        if (thing == null) return null;
        var found = thing.GetComponent<IWakeUp>();
        if (found == null) Log.Error(thing.Name + " is managed as a level thing but has no wake-up component");
        return found;
    }
}
