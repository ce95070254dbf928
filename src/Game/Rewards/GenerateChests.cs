using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A truck's chest spawner: while the truck is well ahead of the player's car it throws a chest
/// out behind it every one to two seconds. In ordinary traffic only trucks going the player's way
/// (lanes 2 and 3) throw anything.
/// </summary>
public sealed class GenerateChests : Behaviour
{
    /// <summary>While set, every truck throws gold chests only.</summary>
    public static bool generateOnlyGold;

    static GenerateChests() => ProcessState.Register(() => generateOnlyGold = false, nameof(GenerateChests));

    public ChestManager.ChestGenerationType chestGenType;
    public float spawnDelay = 1f;
    public float spawnIntervalMin = 1f;
    public float spawnIntervalMax = 2f;

    float currentInterval;
    float _lastSpawn;
    float _startTime;
    int _lane;
    // Oncoming trucks in ordinary traffic sit out their trip.
    bool _idle;

    [NonSerialized] Random _rand = null!;

    /// <summary>The truck's lane when its trip began.</summary>
    public int Lane => _lane;

    /// <summary>True when this trip throws nothing.</summary>
    public bool Idle => _idle;

    public float CurrentInterval => currentInterval;

    protected override void OnCreated() => _rand = WorldManager.rand;

    // A pooled truck starts a new trip each time it is shown, on whatever lane it was put.
    protected override void OnEnabled()
    {
        _startTime = Clock.GameTime;
        _lastSpawn = float.NegativeInfinity;
        _lane = CarMovement.XToTrack(Transform.Position.X);
        _idle = _lane <= 1 && chestGenType == ChestManager.ChestGenerationType.NORMAL;
        currentInterval = spawnIntervalMin;
    }

    protected override void OnFrame()
    {
        if (_idle || !MobManager.generationOn) return;
        var manager = PlayerManager.instance;
        var car = manager?.player;
        if (manager == null || car == null) return;
        if (Transform.Position.Z - car.Transform.Position.Z <= 20f) return;
        float now = Clock.GameTime;
        if (now <= _lastSpawn + currentInterval || now <= _startTime + spawnDelay) return;
        Throw(manager);
    }

    void Throw(PlayerManager manager)
    {
        var chest = ChestManager.instance?.GenerateForMob(generateOnlyGold, chestGenType);
        if (chest == null) return;
        var behaviour = chest.GetComponent<ChestBehaviour>();
        float yaw = (float)(_rand.NextDouble() * 360.0) * MathF.PI / 180f;
        // Lifted by half a chest so it starts on the road, not in it.
        var at = Transform.Position + Vector3.UnitY * ChestTemplates.HalfHeight;
        chest.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        if (behaviour != null)
        {
            behaviour.lane = 0;
            behaviour.SetUpDynamic();
        }
        else chest.SetActive(true);

        currentInterval = spawnIntervalMin + (float)(((double)(spawnIntervalMax - spawnIntervalMin) * _rand.Next()) % 5.0) / 5f;

        // The lottery may have taken it back already; the draws still happen so the sequence stays the same.
        var rb = chest.ActiveSelf ? chest.GetComponent<PhysicsBody>() : null;
        float speed = MathF.Max(manager.Speed, 1f);
        if (rb != null)
        {
            if (chestGenType == ChestManager.ChestGenerationType.NORMAL)
            {
                rb.AddForce(Vector3.UnitY, ForceMode.VelocityChange);
                float back = 200f / speed;
                rb.AddForce(-Vector3.UnitZ * (back * back), ForceMode.VelocityChange);
            }
            else
            {
                rb.AddForce(-Vector3.UnitY * 5f, ForceMode.VelocityChange);
                rb.AddForce(-Vector3.UnitZ * (200f / speed), ForceMode.VelocityChange);
            }
        }
        bool veer = _rand.Next() % 4 == 0;
        if (rb != null)
        {
            if (veer) rb.AddForce(-Vector3.UnitX * 3f, ForceMode.VelocityChange);
            rb.AddTorque(-Vector3.UnitX * 10f, ForceMode.VelocityChange);
        }
        _lastSpawn = Clock.GameTime;
    }
}
