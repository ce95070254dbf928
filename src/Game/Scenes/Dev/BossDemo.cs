namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// A development aid: the first endless level with the traffic switched straight to one flying
/// boss, brought back each time it has gone, so its fight can be watched (and measured) at once.
/// The car keeps to the side of the road away from the missiles' marker and is patched up
/// whenever it is half wrecked, so the fight goes on.
/// </summary>
public sealed class BossDemo : Behaviour
{
    public const string ChopperScene = "chopper", PlaneScene = "plane";

    public GenerationMode mode = GenerationMode.Chopper;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(ChopperScene, _ => Build(GenerationMode.Chopper));
        scenes.Register(PlaneScene, _ => Build(GenerationMode.Plane));
    }

    static void Build(GenerationMode boss)
    {
        LevelScene.Build(LevelLook.FastRoad);
        new SceneObject("BossDemo").AddComponent<BossDemo>().mode = boss;
    }

    protected override void OnFrame()
    {
        // Keep the fuel window away: it would stop the fight.
        if (GameSettings.gas < 0.5f) GameSettings.gas = 1f;
        var run = PlayerManager.instance;
        if (run != null && !run.killed && run.damage > 0.5f) run.damage = 0f;
        var marker = ChopperBehavior.instance?.target;
        var movement = run?.carMovement;
        if (marker != null && movement != null) movement.track = marker.Transform.Position.X < 0f ? 3 : 0;
        var mobs = MobManager.instance;
        if (mobs == null || mobs.targetGenerationMode == mode) return;
        CameraFX.instance?.superWindOn();
        var world = WorldManager.instance;
        if (world != null) world.currentIndexListaList = GamemodeManager.OpenRoad;
        mobs.targetGenerationMode = mode;
    }
}
