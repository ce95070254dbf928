namespace FourLanes.Game.Tests.Traffic;

/// <summary>The career scenes with their encounters taken in hand: no director, an empty road, a full tank.</summary>
static class EscapeRoad
{
    /// <summary>Career level <paramref name="level"/> (0 pursuit, 1 gold run, 2 escape) in its real scene.</summary>
    public static HeadlessHost Career(int level, bool director = false, HeadlessOptions? options = null, Action? before = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = level;
        before?.Invoke();
        // A dry tank would open the fuel window, which stops game time.
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        host.Load(LevelsManager.currentLevel!.scene_name);
        host.RunFrames(2);
        if (!director) Quiet(host);
        return host;
    }

    /// <summary>Takes the director off and clears the road of whatever its first frames started.</summary>
    static void Quiet(HeadlessHost host)
    {
        TrafficRoad.FixedTraffic();
        var mobs = TrafficRoad.Mobs;
        mobs.targetGenerationMode = GenerationMode.Nothing;
        foreach (var police in SceneObject.FindAll<PoliceMovement>()) SceneObject.DestroyNow(police.SceneObject);
        mobs._pursuitSpawned = true;
        mobs.RemoveAllMobs();
        host.RunFrames(2);
    }

    public static T? Find<T>() where T : Component => SceneObject.FindFirst<T>();

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/>, as the generators make them.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 at) => SceneObject.Instantiate(template, at, Quaternion.Identity);

    public static Vector3 CarPosition => RunHost.Manager.player!.Transform.Position;
}
