using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Traffic;

/// <summary>
/// The traffic generator. Spawns pooled trucks, semi-trucks and patrol cars a fixed distance
/// ahead of the player's car at speed-dependent intervals per lane, drives them at their lane's
/// speed and returns them to their pools once they fall behind. Lanes 0 and 1 carry oncoming
/// traffic. The generation mode is asked for through <see cref="targetGenerationMode"/> and
/// comes into force on the next frame, freezing the speed of the traffic already on the road.
/// Every vehicle is a copy made when the scene starts: nothing is created during a run.
/// </summary>
public sealed partial class MobManager : Behaviour
{
    /// <summary>False while the player's car is wrecked: no vehicle spawns (chest rows go on).</summary>
    public static bool generationOn = true;

    static readonly SceneInstance<MobManager> _instance = new();

    static MobManager()
    {
        ProcessState.Register(() => generationOn = true, nameof(MobManager));
    }

    [NonSerialized] public MobContainer trucksContainer = new();
    [NonSerialized] public MobContainer semiTrucksContainer = new();
    [NonSerialized] public MobContainer trailersContainer = new();
    [NonSerialized] public MobContainer droppingTrailersContainer = new();
    [NonSerialized] public MobContainer policeContainer = new();

    public SceneObject? pursuitPolicePrefab;
    public SceneObject? chopperPrefab;
    public SceneObject? thiefTruckPrefab;
    public SceneObject? VelkaPrefab;
    public SceneObject? GoldRunTruck;

    public Truck[] trucks = Array.Empty<Truck>();
    public Trailer[] trailers = Array.Empty<Trailer>();
    public Plane[] planes = Array.Empty<Plane>();
    public Police[] policeCars = Array.Empty<Police>();

    public bool secondLevel;
    public bool _bossSpawned;
    /// <summary>The mode asked for; written by the scenario and the encounters, applied on the next frame.</summary>
    public GenerationMode targetGenerationMode = GenerationMode.NormalTrucks;
    public GenerationMode _mode = GenerationMode.NormalTrucks;

    /// <summary>Vehicles on the road.</summary>
    public int mobCount;
    [NonSerialized] public List<ActiveMob> _mobs = new(64);
    [NonSerialized] public List<ActiveMob> _toRemove = new(64);
    [NonSerialized] readonly Stack<ActiveMob> spareMobs = new(64);

    /// <summary>Spawn distance ahead of the player's car.</summary>
    public float spawnOffset = 200f;
    /// <summary>Vehicles more than this plus 50 behind the player's car are recycled.</summary>
    public float despawnOffset = 15f;
    /// <summary>Spacing of the chests in a stationary row.</summary>
    public float spawnChestOffset = 3f;
    /// <summary>Base distance between spawns on a lane.</summary>
    public float offsetBetweenSpawns = 130f;
    public float northVelocityMultipler = 0.5f;
    public float southVelocityMultipler = 0.5f;
    /// <summary>Extra speed factor of the outer lanes 0 and 3.</summary>
    public float slowLaneMultipler = 0.7f;
    public float floatGenerationOffsetMultipler = 1f;

    [NonSerialized] public float[] _lastTruckTime = new float[4];
    [NonSerialized] public float[] _truckInterval = new float[4];
    public float _lastChest;
    public float _chestInterval = 2f;
    [NonSerialized] Random _rand = null!;

    public static MobManager? instance => _instance.Value;

    public GenerationMode currentGenerationMode => _mode;

    protected override void OnCreated()
    {
        _rand = WorldManager.rand;
        FillPools();
        _instance.Set(this);
        _lastTruckTime = new float[4];
        _truckInterval = new float[4];
        secondLevel = SceneObject.Scene?.Name == "level02";
    }

    protected override void OnDestroyed()
    {
        _instance.Clear(this);
    }

    protected override void OnFirstFrame()
    {
        // The first vehicles come within a second.
        for (int i = 0; i < 4; i++) _truckInterval[i] = (float)_rand.NextDouble();
    }

    void FillPools()
    {
        foreach (var record in trucks)
        {
            if (record.truckPrefab == null) continue;
            var pool = record.trailerAtached ? semiTrucksContainer : trucksContainer;
            for (int i = 0; i < 3; i++) pool.AddToContainer(new Mob(record.truckPrefab, record.anchorZOffset));
        }
        foreach (var record in trailers)
        {
            if (record.trailerPrefab == null) continue;
            var pool = record.dropping ? droppingTrailersContainer : trailersContainer;
            for (int i = 0; i < 3; i++) pool.AddToContainer(new Mob(record.trailerPrefab, 0f));
        }
        foreach (var record in policeCars)
            if (record.policePrefab != null) policeContainer.AddToContainer(new Mob(record.policePrefab, 0f));

        // One record per vehicle that can be on the road at once.
        int vehicles = trucksContainer.mobsDischarged.Count + semiTrucksContainer.mobsDischarged.Count + policeContainer.mobsDischarged.Count;
        for (int i = 0; i < vehicles; i++) spareMobs.Push(new ActiveMob(this));
    }

    protected override void OnFrame()
    {
        var player = PlayerManager.instance?.player;
        if (player == null) return;

        if (targetGenerationMode != _mode) ChangeMode(targetGenerationMode);

        switch (_mode)
        {
            case GenerationMode.DroppingTrucks:
                floatGenerationOffsetMultipler = 1f;
                GenerateSouthTrucks(false);
                GenerateNorthTrucks(true, true, false);
                break;
            case GenerationMode.NormalTrucks:
                floatGenerationOffsetMultipler = 2f;
                GenerateStationaryChests();
                GenerateSouthTrucks(true);
                GenerateNorthTrucks(true, false, false);
                break;
            case GenerationMode.NormalTrucksFreeLane:
                GenerateSouthTrucks(true);
                GenerateNorthTrucks(true, false, true);
                break;
            case GenerationMode.Plane:
            case GenerationMode.Chopper:
                if (!_bossSpawned)
                {
                    GenerateSuperBoss();
                    _bossSpawned = true;
                }
                break;
            case GenerationMode.PolicePatrol:
                GenerateTestPolice();
                break;
            case GenerationMode.Pursuit:
                GeneratePursuit();
                break;
            case GenerationMode.ThiefTruck:
                GeneratePursuit();
                GenerateThiefTruck();
                break;
            case GenerationMode.GoldRun:
                GenerateGoldRun();
                break;
        }

        UpdateSpeeds();
        if (mobCount > 0) Despawn(player.Transform.Position.Z);
    }

    /// <summary>
    /// Brings <paramref name="target"/> into force. The traffic on the road keeps the speed it has
    /// under the intermediate factor; the boss modes wait for an empty road.
    /// </summary>
    void ChangeMode(GenerationMode target)
    {
        float sps = speedPlayerScale();
        switch (target)
        {
            case GenerationMode.DroppingTrucks:
            case GenerationMode.PolicePatrol:
                northVelocityMultipler = 0.666f;
                UpdateSpeeds();
                FreezeAll();
                northVelocityMultipler = 0.85f;
                UpdateSpeeds();
                _truckInterval[2] = offsetBetweenSpawns / (sps * northVelocityMultipler);
                _truckInterval[3] = offsetBetweenSpawns / (sps * northVelocityMultipler * slowLaneMultipler);
                _mode = target;
                break;
            case GenerationMode.BossTruck:
            case GenerationMode.Plane:
            case GenerationMode.GoldRun:
                northVelocityMultipler = 0.7f;
                UpdateSpeeds();
                FreezeAll();
                _mode = mobCount != 0 ? GenerationMode.Nothing : target;
                break;
            default:
                northVelocityMultipler = 0.666f;
                UpdateSpeeds();
                FreezeAll();
                northVelocityMultipler = 0.75f;
                UpdateSpeeds();
                _truckInterval[2] = 2.5f * offsetBetweenSpawns / (sps * northVelocityMultipler);
                _truckInterval[3] = 2.5f * offsetBetweenSpawns / (sps * northVelocityMultipler * slowLaneMultipler);
                _mode = target;
                break;
        }
    }

    void FreezeAll()
    {
        for (int i = 0; i < _mobs.Count; i++)
        {
            var mob = _mobs[i];
            if (mob.police != null)
            {
                if (mob.police.policeMovement != null) mob.police.policeMovement.freezeVelocity = true;
            }
            else if (mob.truck?.mover != null)
            {
                mob.truck.mover.freezeVelocity = true;
            }
        }
    }

    /// <summary>Gives every truck on the road its lane's speed, unless frozen; police cars pace themselves.</summary>
    void UpdateSpeeds()
    {
        float sps = speedPlayerScale();
        for (int i = 0; i < _mobs.Count; i++)
        {
            var mob = _mobs[i];
            if (mob.police != null || mob.truck == null) continue;
            var mover = mob.truck.mover;
            if (mover == null || mover.freezeVelocity) continue;
            int lane = CarMovement.XToTrack(mob.truck.position.X);
            mover.velocity = sps * LaneMultipler(lane);
        }
    }

    void Despawn(float playerZ)
    {
        float limit = playerZ - despawnOffset - 50f;
        _toRemove.Clear();
        for (int i = 0; i < _mobs.Count; i++)
        {
            var mob = _mobs[i];
            if (mob.position.Z < limit)
            {
                mob.Discharge();
                _toRemove.Add(mob);
            }
        }
        for (int i = 0; i < _toRemove.Count; i++)
        {
            var mob = _toRemove[i];
            _mobs.Remove(mob);
            mobCount--;
            mob.Clear();
            spareMobs.Push(mob);
        }
        _toRemove.Clear();
    }

    /// <summary>Speed factor of lane <paramref name="i"/>; −1 for a value off the road.</summary>
    public float LaneMultipler(int i) => i switch
    {
        0 => southVelocityMultipler * slowLaneMultipler,
        1 => southVelocityMultipler,
        2 => northVelocityMultipler,
        3 => northVelocityMultipler * slowLaneMultipler,
        _ => -1f,
    };

    /// <summary>The traffic's base speed in units per second: 38 plus a hundredth of the run's speed.</summary>
    public float speedPlayerScale() => (PlayerManager.instance?.Speed ?? 0f) * 0.01f + 38f;

    /// <summary>Sends every vehicle far behind the car, so the next despawn pass clears the road.</summary>
    public void RemoveAllMobs()
    {
        float back = despawnOffset + 1000f;
        for (int i = 0; i < _mobs.Count; i++)
        {
            var main = _mobs[i].main;
            if (main == null) continue;
            var t = main.Transform;
            t.Position = t.Position - new Vector3(0f, 0f, back);
        }
    }

    /// <summary>Lets a new flying boss come; called by name after the plane or helicopter is gone.</summary>
    public void TheBossHasJustDied() => _bossSpawned = false;
}
