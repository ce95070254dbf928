using System.Collections;

namespace FourLanes.Game.Traffic;

// The police pursuit: three police cars chase the player for PursuitTimer seconds while a weaving
// trail of boost chests runs ahead of the car; then the police fall back and leave.
public sealed partial class MobManager
{
    /// <summary>The police trio has been created (once per scene).</summary>
    public bool _pursuitSpawned;
    /// <summary>The trio, in spawn order.</summary>
    [NonSerialized] public PoliceMovement?[] pursuitPoliceContainer = new PoliceMovement?[3];
    /// <summary>How long the pursuit lasts, seconds of scene time; the scenario sets it per level.</summary>
    public float PursuitTimer = 45f;
    /// <summary>Scene time at which the pursuit (or the gold run) began.</summary>
    public float generationTime;
    /// <summary>The pursuit is over (or the gold truck is out); the escaping thief truck sets it too.</summary>
    public bool _isGenerationFinish;
    /// <summary>Phase of the chest trail's weave.</summary>
    public float sinTime;
    /// <summary>The trail weaves; false: it runs straight.</summary>
    public bool sinBool = true;
    /// <summary>A new weave decision may start.</summary>
    public bool sinChange = true;

    public bool isGenerationFinish
    {
        get => _isGenerationFinish;
        set => _isGenerationFinish = value;
    }

    /// <summary>Where the trio appears: (lane, distance behind the car), in spawn order.</summary>
    static readonly (int Lane, float Behind)[] pursuitSpawns = { (2, 40f), (3, 45f), (1, 35f) };

    const float TrailAhead = 50f;
    /// <summary>Half the width of the chest trail's weave; the thief truck follows the same weave.</summary>
    public const float TrailWidth = 4.5f;
    const float TrailSpacing = 0.25f;
    const float ChestHeight = 0.675f;
    const float TrailDelay = 3f;
    /// <summary>The chase's turbo: short, and only a little faster.</summary>
    const float PursuitTurboDuration = 0.2f, PursuitTurboBurning = 1f, PursuitTurboStrength = 1.2f;
    /// <summary>The escape level is won this long after its pursuit ends.</summary>
    const float EscapeFinishDelay = 12f;
    /// <summary>The released police are gone this long after the pursuit ends.</summary>
    const float PoliceLeaveTime = 10f;

    static readonly Wait sinHold = Wait.Seconds(2.5f);

    /// <summary>The pursuit's per-frame step: the trio once, the chest trail, and the release when the time is up.</summary>
    public void GeneratePursuit()
    {
        bool thief = _mode == GenerationMode.ThiefTruck;
        if (_isGenerationFinish && !thief) return;
        var player = PlayerManager.instance?.player;
        if (player == null) return;
        if (!_pursuitSpawned) SpawnPursuit(player);

        float elapsed = Clock.SceneTime - generationTime;
        if ((elapsed < PursuitTimer || thief) && Clock.GameTime > _lastChest + _chestInterval)
        {
            var chest = ChestManager.instance?.boost_Container.GetFree();
            if (chest == null) return;
            if (sinChange)
            {
                sinChange = false;
                StartRoutine(RandomSin());
            }
            if (sinBool) sinTime = Clock.GameTime;
            var at = new Vector3(MathF.Sin(sinTime) * TrailWidth, ChestHeight, player.Transform.Position.Z + TrailAhead);
            PlaceStationaryChest(chest, at, Quaternion.Identity);
            _chestInterval = TrailSpacing;
            _lastChest = Clock.GameTime;
        }

        if (elapsed >= PursuitTimer && !_isGenerationFinish) EndPursuit();
    }

    void SpawnPursuit(SceneObject player)
    {
        var p = player.Transform.Position;
        for (int i = 0; i < pursuitSpawns.Length; i++)
        {
            pursuitPoliceContainer[i] = null;
            if (pursuitPolicePrefab == null) continue;
            var (lane, behind) = pursuitSpawns[i];
            var copy = SceneObject.Instantiate(pursuitPolicePrefab, new Vector3(CarMovement.TrackToX(lane), p.Y, p.Z - behind), Quaternion.Identity);
            var police = copy.GetComponent<PoliceMovement>();
            pursuitPoliceContainer[i] = police;
            if (police == null) continue;
            police.pState = PoliceMovement.PoliceState.PURSUIT;
            police.Aggression = PoliceMovement.LevelsOfAggression.HARD;
        }
        _pursuitSpawned = true;
        _lastChest = Clock.GameTime + TrailDelay;
        var car = PlayerManager.instance?.carMovement;
        if (car != null)
        {
            car.turboDuration = PursuitTurboDuration;
            car.turboBurning = PursuitTurboBurning;
            car.turboStrength = PursuitTurboStrength;
        }
        generationTime = Clock.SceneTime;
    }

    /// <summary>The police turn peaceful and fall back; the escape level's win starts; the scenario's pursuit stage ends.</summary>
    void EndPursuit()
    {
        for (int i = 0; i < pursuitPoliceContainer.Length; i++)
        {
            var police = pursuitPoliceContainer[i];
            if (police == null || police.IsDestroyed) continue;
            police.pState = PoliceMovement.PoliceState.BE_OVERTAKEN;
            police.Aggression = PoliceMovement.LevelsOfAggression.PEACEFUL;
            police.StopAllRoutines();
            StartRoutine(police.TurnOffPolice(true, PoliceLeaveTime));
        }
        var manager = PlayerManager.instance;
        if (manager != null && LevelsManager.currentLevel?.scenario == Level.ScenarioType.EscapeRun)
            StartRoutine(manager.FinishCareerLevel(EscapeFinishDelay));
        var director = GamemodeManager.instance;
        if (director != null) director.bossActive = false;
        _isGenerationFinish = true;
    }

    /// <summary>Decides the next 2.5 s of the trail: a straight stretch is always followed by a weave; a weave goes on half the time.</summary>
    public IEnumerator RandomSin()
    {
        sinBool = Dice.Value >= 0.5f || !sinBool;
        yield return sinHold;
        sinChange = true;
    }
}
