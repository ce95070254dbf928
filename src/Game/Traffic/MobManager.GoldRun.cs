namespace FourLanes.Game.Traffic;

// The gold run: 40 s of damage-chest obstacle patterns far ahead, then the gold truck, which lets
// the player close in three times (Velka joins at the second) and is passed for the win.
public sealed partial class MobManager
{
    /// <summary>The gold run has been set up.</summary>
    public bool _goldRunSpawned;
    /// <summary>The obstacle pattern: 1 a pause, 2 alternating pairs, 3 one free lane, 4 inner or outer pairs; 0 choose anew.</summary>
    public int obstacleGenerationType = 1;
    /// <summary>Steps left in the current pattern.</summary>
    public int obstacleRepeater;
    /// <summary>The free lane of pattern 3.</summary>
    public int obstacleState;
    /// <summary>Pattern 4 blocks the inner lanes (true) or the outer ones.</summary>
    public bool obstacleBool = true;
    /// <summary>The gold truck is slowing, so the player may close in.</summary>
    public bool goldTruckChange = true;
    /// <summary>How many times the player has closed in on the gold truck.</summary>
    public int _GoldRunTries;
    /// <summary>The level's win has been started.</summary>
    public bool GTEndCoroutine;
    /// <summary>How likely an obstacle step switches to a new pattern at random.</summary>
    public float obstacleSwitchChance = 0.1f;

    /// <summary>Obstacles are laid until this many seconds into the gold run.</summary>
    public const float ObstacleTime = 40f;
    /// <summary>The gold truck appears this many seconds into the gold run.</summary>
    public const float GoldTruckTime = 37f;
    const float ObstacleAhead = 160f, GoldTruckAhead = 180f, VelkaBehind = 7f;
    const int GoldTruckLane = 2, VelkaLane = 1;
    /// <summary>The level is won this long after the player passes the stopped truck.</summary>
    const float GoldRunFinishDelay = 3f;

    [NonSerialized] GoldRunTruck? goldRunTemplate;
    [NonSerialized] GoldRunTruck? goldRunTruck;

    /// <summary>The gold truck on the road, once it is out.</summary>
    public GoldRunTruck? GoldTruckOnRoad => goldRunTruck;

    /// <summary>The gold run's per-frame step. Its clock stands still while the car is wrecked.</summary>
    public void GenerateGoldRun()
    {
        var manager = PlayerManager.instance;
        var player = manager?.player;
        var car = manager?.carMovement;
        if (player == null || car == null) return;
        if (car.death)
        {
            generationTime += Clock.FrameTime;
            return;
        }
        if (!_goldRunSpawned)
        {
            _lastChest = Clock.GameTime;
            _goldRunSpawned = true;
            _isGenerationFinish = false;
            generationTime = Clock.SceneTime;
        }
        float t = Clock.SceneTime - generationTime;
        float playerZ = player.Transform.Position.Z;

        if (t < ObstacleTime && Clock.GameTime > _lastChest + _chestInterval && !LayObstacles(playerZ)) return;

        float carVelocity = car.Body?.Velocity.Z ?? 0f;
        if (t < GoldTruckTime)
        {
            goldRunTemplate ??= GoldRunTruck?.GetComponent<GoldRunTruck>();
            if (goldRunTemplate != null) goldRunTemplate.velocity = carVelocity;
            return;
        }
        if (!_isGenerationFinish)
        {
            if (GoldRunTruck != null)
            {
                var p = player.Transform.Position;
                GoldRunTruck = SceneObject.Instantiate(GoldRunTruck, new Vector3(CarMovement.TrackToX(GoldTruckLane), p.Y, p.Z + GoldTruckAhead), Quaternion.Identity);
                goldRunTruck = GoldRunTruck.GetComponent<GoldRunTruck>();
            }
            _isGenerationFinish = true;
        }
        if (goldRunTruck != null && !goldRunTruck.IsDestroyed) PaceGoldTruck(goldRunTruck, car, carVelocity);
    }

    /// <summary>
    /// One step of the obstacle patterns, 160 units ahead. False when the step was a pause
    /// (pattern 1), which also skips the rest of this frame's gold-run step.
    /// </summary>
    bool LayObstacles(float playerZ)
    {
        float z0 = playerZ + ObstacleAhead;
        if (obstacleRepeater < 1)
        {
            switch (obstacleGenerationType)
            {
                case 1: obstacleRepeater = 4; break;
                case 2: obstacleRepeater = 5; break;
                case 3: obstacleRepeater = Dice.Range(1, 4); break;
                case 4: obstacleRepeater = Dice.Range(2, 5); break;
            }
        }
        // A new pattern keeps the old one's repeat count.
        if (Dice.Value <= obstacleSwitchChance || obstacleGenerationType == 0) obstacleGenerationType = Dice.Range(1, 5);

        float offset = 0f;
        switch (obstacleGenerationType)
        {
            case 1:
                _chestInterval = 1f;
                obstacleRepeater--;
                if (obstacleRepeater < 1) obstacleGenerationType = 0;
                return false;
            case 2:
            {
                _chestInterval = 1f;
                int p = obstacleRepeater % 2;
                Obstacle(p, z0, 20f, ref offset);
                Obstacle(p + 2, z0, 20f, ref offset);
                obstacleRepeater--;
                break;
            }
            case 3:
                _chestInterval = 1f;
                for (int lane = 0; lane < 4; lane++)
                    if (lane != obstacleState) Obstacle(lane, z0, 20f, ref offset);
                obstacleRepeater--;
                if (obstacleRepeater < 1) obstacleState = NextFreeLane(obstacleState);
                break;
            case 4:
                _chestInterval = 0.8f;
                if (obstacleBool)
                {
                    Obstacle(1, z0, 25f, ref offset);
                    Obstacle(2, z0, 25f, ref offset);
                }
                else
                {
                    Obstacle(0, z0, 25f, ref offset);
                    Obstacle(3, z0, 25f, ref offset);
                }
                obstacleRepeater--;
                if (obstacleRepeater < 1) obstacleBool = !obstacleBool;
                break;
        }
        _lastChest = Clock.GameTime;
        return true;
    }

    /// <summary>The free lane of pattern 3 wanders one lane at a time, bouncing off the edges.</summary>
    static int NextFreeLane(int lane) => lane switch
    {
        0 => 1,
        3 => 2,
        _ => Dice.Value >= 0.5f ? lane - 1 : lane + 1,
    };

    /// <summary>A damage chest on <paramref name="lane"/>, a little off its centre and scattered along the road; none while the pool is empty.</summary>
    void Obstacle(int lane, float z0, float scatter, ref float offset)
    {
        var chest = ChestManager.instance?.damage_Container.GetFree();
        if (chest == null) return;
        float x = CarMovement.TrackToX(lane) + 0.5f * Dice.Range(-1, 2);
        offset += Dice.Range(-scatter, scatter);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Dice.Range(0f, 360f) * (MathF.PI / 180f));
        chest.Transform.SetPositionAndRotation(new Vector3(x, ChestHeight, z0 + offset), turn);
        var behaviour = chest.GetComponent<ChestBehaviour>();
        if (behaviour != null) behaviour.SetUpStacionaryBase();
        else chest.SetActive(true);
    }

    /// <summary>
    /// Sets the gold truck's speed as a share of the car's: it slows while the player may close
    /// in (throwing gold), pulls away after each approach (throwing damage), and at the third
    /// approach keeps its lane a little below the car's speed until it is passed.
    /// </summary>
    void PaceGoldTruck(GoldRunTruck truck, CarMovement car, float v)
    {
        float d = truck.Transform.Position.Z - car.Transform.Position.Z;
        float f = 1f;
        float dt = Clock.FrameTime;
        if (d > 65f)
        {
            GenerateChests.generateOnlyGold = false;
            goldTruckChange = true;
            f = 0.9f;
        }
        if (d > 15f && d < 85f)
        {
            GenerateChests.generateOnlyGold = goldTruckChange;
            f = goldTruckChange ? Mathx.Lerp(f, 0.9f, dt * d * 0.65f) : Mathx.Lerp(f, 1.2f, dt * d * 0.5f);
        }
        if (d < 17f && goldTruckChange)
        {
            if (_GoldRunTries == 1 && !(GamemodeManager.instance?.hideGoldrunVelka ?? false) && !_bossSpawned)
            {
                var p = PlayerManager.instance!.player!.Transform.Position;
                if (VelkaPrefab != null)
                    SceneObject.Instantiate(VelkaPrefab, new Vector3(CarMovement.TrackToX(VelkaLane), p.Y, p.Z - VelkaBehind), Quaternion.Identity);
                _bossSpawned = true;
            }
            if (_GoldRunTries <= 1)
            {
                goldTruckChange = false;
                _GoldRunTries++;
            }
            else
            {
                f = Mathx.Lerp(f, 0.8f, dt * 5f);
                truck.isEnd = true;
            }
        }
        if (d < 2f && goldTruckChange) f = Mathx.Lerp(f, 0.65f, dt * d * 0.4f);
        if (d < -6f && !GTEndCoroutine && truck.isEnd)
        {
            var manager = PlayerManager.instance;
            if (manager != null) StartRoutine(manager.FinishCareerLevel(GoldRunFinishDelay));
            GTEndCoroutine = true;
        }
        truck.velocity = f * v;
    }
}
