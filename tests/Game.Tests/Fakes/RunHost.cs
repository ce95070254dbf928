namespace FourLanes.Game.Tests.Fakes;

/// <summary>A headless host with the game's scenes, started in a gameplay scene.</summary>
static class RunHost
{
    /// <param name="before">Runs after the fresh process state and store exist, before the scene is built (stored settings).</param>
    public static HeadlessHost Start(string scene = "level_fast_road", LevelMode? mode = null, HeadlessOptions? options = null, Action? before = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = mode ?? LevelMode.Endless;
        before?.Invoke();
        host.Load(scene);
        host.RunFrames(2);
        return host;
    }

    public static PlayerManager Manager => PlayerManager.instance!;
    public static CarMovement Car => PlayerManager.instance!.carMovement!;
    public static PhysicsBody Body => PlayerManager.instance!.player!.GetComponent<PhysicsBody>()!;
}
