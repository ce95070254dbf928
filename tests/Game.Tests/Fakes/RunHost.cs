namespace FourLanes.Game.Tests.Fakes;

/// <summary>A headless host with the game's scenes, started in a gameplay scene.</summary>
static class RunHost
{
    public static HeadlessHost Start(string scene = "level_fast_road", LevelMode? mode = null, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = mode ?? LevelMode.Endless;
        host.Load(scene);
        host.RunFrames(2);
        return host;
    }

    public static PlayerManager Manager => PlayerManager.instance!;
    public static CarMovement Car => PlayerManager.instance!.carMovement!;
    public static PhysicsBody Body => PlayerManager.instance!.player!.GetComponent<PhysicsBody>()!;
}
