namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// A development aid: the first endless level with the explosion pool kept busy, one blast set
/// off ahead of the car at a time so that <see cref="count"/> of them play at once, their phases
/// spread evenly, over the lanes and along the road. For watching the fireballs burn away and
/// for measuring what a full pool costs to draw.
/// </summary>
public sealed class ExplosionsDemo : Behaviour
{
    public const string SceneName = "explosions";

    /// <summary>Blasts playing at once (the pool holds <see cref="ExplotionManager.PoolSize"/>).</summary>
    public int count = ExplotionManager.PoolSize;

    [NonSerialized] float sinceLast;
    [NonSerialized] int slot;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    static void Build()
    {
        LevelScene.Build(LevelLook.FastRoad);
        new SceneObject("ExplosionsDemo").AddComponent<ExplosionsDemo>();
    }

    protected override void OnFrame()
    {
        // Keep the fuel window and the save-me window away: they would stop the show.
        if (GameSettings.gas < 0.5f) GameSettings.gas = 1f;
        var run = PlayerManager.instance;
        if (run != null && !run.killed && run.damage > 0.5f) run.damage = 0f;
        var manager = ExplotionManager.instance;
        var car = run?.player;
        if (manager == null || car == null || count <= 0) return;
        var template = manager.explosion1;
        float interval = (template != null ? template.ExplosionTime : 2f) / count;
        sinceLast += Clock.FrameTime;
        while (sinceLast >= interval)
        {
            sinceLast -= interval;
            // Five lanes' worth across, five rows along the road ahead, visited in a scattered order.
            int cell = slot * 7 % 25;
            slot++;
            var at = car.Transform.Position;
            at.X = -5f + cell % 5 * 2.5f;
            at.Y = 0f;
            // Far enough ahead that the car has not passed them before they burn out.
            at.Z += 40f + cell / 5 * 10f;
            manager.MissileExplotionInitiation(at);
        }
    }
}
