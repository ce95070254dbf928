/*
 * Drives one run from the first frame to the save. OnFirstFrame builds the car from the chosen
 * template and loads the nitro; OnFrame then burns gas, raises Speed and copies it to the driving
 * component. Hits arrive through the damage property, and a value of 1 or more starts a wreck
 * routine: DestroyAndCreate waits for Respawn and builds a new car, while DestroyAtCareer only
 * waits for exit. The flags _respawn, killed and exit tie these routines to the frame loop and to
 * Quit. Save closes the run once, whichever caller reaches it first.
 */
using System.Collections;

namespace FourLanes.Game.Player;

/// <summary>
/// The run: owns the player's car, raises its speed, burns fuel, keeps the score and the nitro
/// reserve, takes damage, and handles crashes, respawns, running dry and the end of a run.
/// </summary>
public sealed partial class PlayerManager : SingletonBehaviour<PlayerManager>
{
    public Parametrs? _parametrs;
    public SceneObject? carPrefab;
    public SceneObject? allerter;
    public AudioSource? EngineSound;
    public AudioSource? Tires;
    /// <summary>
    /// Goes up when a wreck begins in DestroyAndCreate, before the player has chosen whether to go
    /// on.
    /// </summary>
    public int number_of_saveMeUsed;
    /// <summary>What hurt the car last; a crash is put down to it.</summary>
    [NonSerialized] public CrashCause lastHitCause;
    public SceneObject? carDummyPrefab;
    /// <summary>
    /// True until damage first rises; the speed at that moment decides the no-damage achievement.
    /// </summary>
    public bool untouchable_so_far = true;
    float _damage;
    [NonSerialized] public __Nitro Nitro = new();
    public SceneObject? player;
    public float Speed = 25f;
    /// <summary>
    /// False while a wreck waits. That also stops gas burning and acceleration in OnFrame.
    /// </summary>
    public bool _respawn = true;
    bool playerIsKilled;
    public bool exit;
    public bool first_star;

    [NonSerialized] bool saved;
    /// <summary>Set once the car is on the road: from then on leaving the level closes the run.</summary>
    [NonSerialized] bool runStarted;

    /// <summary>
    /// Upper limits in displayed km/h, paired by index with speedSteps. Both arrays need the same
    /// length, and the limits must rise, because SpeedStep takes the first one above k.
    /// </summary>
    static readonly float[] speedBounds = { 100, 110, 130, 150, 200, 250, 300, 350, 450, 500 };
    static readonly float[] speedSteps = { 0.07f, 0.06f, 0.04f, 0.017f, 0.009f, 0.006f, 0.003f, 0.002f, 0.0011f, 0.0003f };

    public bool IsAlive => _respawn;

    public bool killed
    {
        get => playerIsKilled;
        set
        {
            playerIsKilled = value;
            // The chopper keeps its own copy of the flag, so set this property rather than the
            // field behind it.
            var chopper = SceneObject.FindFirst<ChopperBehavior>();
            if (chopper != null) chopper.playerIsKilled = value;
        }
    }

    /// <summary>The driving component of <see cref="player"/>; looked up again only when the car changes.</summary>
    public CarMovement? carMovement
    {
        get
        {
            if (player == null) return null;
            // Compared by reference, because player is repointed to the wreck and later to the new
            // car. A component that was not found is looked up again on the next read.
            if (!ReferenceEquals(player, movementOf) || cachedMovement == null)
            {
                movementOf = player;
                cachedMovement = player.GetComponent<CarMovement>();
            }
            return cachedMovement;
        }
    }

    [NonSerialized] SceneObject? movementOf;
    [NonSerialized] CarMovement? cachedMovement;

    public CarCollisions? carCollisions => player == null ? null : player.GetComponent<CarCollisions>();
    public bool OutOfGas => GameSettings.gas == 0f;

    /// <summary>Whole seconds until the free tank; under five count as none.</summary>
    public int AmountOfTimeToWaitForGas
    {
        get
        {
            double wait = (DebugManager.instance?.gasDebug ?? false) ? 30 : 600;
            // Counts from the stored start of the wait: 100.7 seconds left gives 100, and 4.9
            // gives 0.
            double left = (GameSettings.GetLastTimeForGas().AddSeconds(wait) - Clock.Now).TotalSeconds;
            return left < 5 ? 0 : (int)left;
        }
    }

    /// <summary>
    /// Assigning has side effects: 1 or more wrecks the car, 0 or less clears the damage, and a
    /// rise in between shakes the camera.
    /// </summary>
    public float damage
    {
        get => _damage;
        set => ApplyDamage(value);
    }

    // ---- Start of a run ----

    protected override void OnCreated()
    {
        GameSettings.number_of_games_played_from_startup++;
        // A run that ended in a wreck left generation off; every level starts with traffic.
        MobManager.generationOn = true;
        // No car placed in the scene by hand survives; templates are not cars on the road.
        foreach (var car in SceneObject.FindAll<CarMovement>(includeInactive: true))
            if (!car.SceneObject.IsPartOfTemplate)
                SceneObject.DestroyNow(car.SceneObject);
    }

    protected override void OnFirstFrame()
    {
        Ads.HideBanner();
        GameSettings.speed = 0f;
        GameSettings.score = 0;
        var catalogue = CarPrefabsContainer.instance;
        catalogue?.load();
        carPrefab = catalogue?.TemplateAt(GameSettings.carPrefab);
        if (carPrefab == null)
        {
            Log.Error("No car template for index " + GameSettings.carPrefab);
            // Leaving here keeps runStarted false, so closing the level does not save a run that
            // had no car.
            return;
        }
        player = SceneObject.Instantiate(carPrefab, new Vector3(CarMovement.TrackToX(2), 0.001f, 0f), Quaternion.Identity);
        runStarted = true;
        SetUpPlayer();
        Score.ClearScore();
        Nitro.clearNitro();
        // The capacity must be set before addNitro, which caps at it. With the initial capacity of
        // 0 the saved reserve would be cut to nothing and stored that way.
        Nitro.setCapacity(GameSettings.AbilityValue(Ability.NitroCapacity));
        Nitro.addNitro(GameSettings.nitro);
        var movement = carMovement!;
        movement.speed = Speed;
        movement.setLive();
        // Replaces the spawn position above, so the car really starts at z 75.
        MoveForward();
        var body = player.GetComponent<PhysicsBody>();
        if (body != null) body.Velocity = player.Transform.Forward * 60f;
        Level.SaveStars(0);
        StarsHardness.SetUp();
    }

    public void MoveForward()
    {
        if (player == null) return;
        player.Transform.Position = new Vector3(1.25f, 0f, 75f);
    }

    /// <summary>
    /// Serves the first car and each respawned one, so whatever a fresh car needs belongs here and
    /// not in OnFirstFrame.
    /// </summary>
    public void SetUpPlayer()
    {
        if (player == null) return;
        var movement = player.GetComponent<CarMovement>();
        if (movement != null) movement.Enabled = true;
        var smoke = player.GetComponentInChildren<Smoke>(includeInactive: true);
        if (smoke != null)
        {
            smoke.HideSmoke();
            smoke.Enabled = true;
        }
        _parametrs = player.GetComponent<Parametrs>();
        var body = player.GetComponent<PhysicsBody>();
        if (body != null) body.Constraints = BodyConstraints.None;
        readCarPrefabSettings();
    }

    public void readCarPrefabSettings()
    {
        if (player == null || _parametrs == null) return;
        int id = _parametrs.prefabId;
        int paint = GameSettings.loadCarpaint(id);
        player.GetComponent<CarPaintChange>()?.setFromIndex(paint);
        // Adds to the value already on the car, so this must run once per fresh instance; a second
        // call on the same car would count the bonus twice.
        _parametrs.damageResistance += PaintArmourBonus(id, paint);
        carCollisions?.SetupChestDamage();
        player.GetComponent<AttachWheels>()?.setFromIndex(GameSettings.loadRims(id));
        var spoiler = player.GetComponent<AttachSpoiler>();
        spoiler?.setFromIndexFrontSpoiler(GameSettings.loadFrontSpoiler(id));
        spoiler?.setFromIndexRearSpoiler(GameSettings.loadRearSpoiler(id));
        player.GetComponent<AttachNeon>()?.setFromIndex(GameSettings.loadNeon(id));
    }

    /// <summary>The armour bonus of the special paints.</summary>
    public static int PaintArmourBonus(int car, int paint) => car switch
    {
        1 or 3 => paint == 9 ? 2 : paint == 8 ? 1 : 0,
        0 or 2 => paint == 10 ? 2 : paint == 9 ? 1 : 0,
        _ => 0,
    };

    // ---- Every frame ----

    protected override void OnFrame()
    {
        var movement = carMovement;
        // Speed here is the master value. Whatever the driving component held is overwritten each
        // frame.
        if (movement != null) movement.speed = Speed;
        Score.AddVelocityScore(Speed);
        velocityAllert();

        if (_respawn)
        {
            // In debug mode a Speed of 25 burns 0.25 gas per second, since 25 × 1 / 100 = 0.25.
            float burn = (DebugManager.instance?.gasDebug ?? false)
                ? Speed * Clock.FrameTime / 100f
                : ResourcesManager.FloatBurning * Speed * Clock.FrameTime / 100000f;
            GameSettings.gas -= burn;
            if (OutOfGas) OnOutOfGas();
            if (_respawn) Accelerate(movement);
        }

        // Keeps the top speed of the run, which OnFirstFrame set back to 0.
        if (Speed > GameSettings.speed) GameSettings.speed = Speed;

        var world = WorldManager.instance;
        // Moves the road on once the current node lies more than 210 units behind: with the car at
        // z 500, a node below z 290.
        if (world != null && player != null && world.currentNode != null
            && world.currentNode.Transform.Position.Z < player.Transform.Position.Z - 210f)
        {
            var named = SceneObject.Find("WorldManager");
            named?.GetComponent<WorldManager>()?.moveToNextNode();
        }
    }

    void Accelerate(CarMovement? movement)
    {
        // Converts Speed to displayed km/h. At 25 this gives 63, whose step is 0.07, so Speed
        // grows by 0.07 × 50 = 3.5 per second.
        float k = Speed * 2.5f + 0.5f;
        float step = SpeedStep(k);
        Speed += step * Clock.FrameTime * 50f;
        float turbo = movement?.turbo ?? 1f;
        GuiManager.speedShake = k * turbo * turbo * 0.005f / 500f;
    }

    /// <summary>The acceleration step at a displayed speed of k km/h; 0 from 500 on.</summary>
    public static float SpeedStep(float k)
    {
        for (int i = 0; i < speedBounds.Length; i++)
            if (k < speedBounds[i]) return speedSteps[i];
        return 0f;
    }

    public void OnOutOfGas()
    {
        // OnFrame calls this on every frame with an empty tank; while time is almost stopped the
        // rest is skipped.
        if (Clock.TimeScale <= 0.1f) return;
        // The start of the wait is stored only if no wait is running, so running dry again does
        // not push the free tank further away.
        if (!GameSettings.IsGasRestartedTimerPreff)
        {
            GameSettings.SetLastTimeForGas();
            GameSettings.SetGasRestartedTimerPreff();
        }
        _Menu_LeveL_EventDispatcher.instance?.UpdateFillGas();
        // A missing key reads as 1 and so counts as the first time.
        if (Prefs.GetInt("firstTimeGass", 1) == 1)
        {
            FillGasButton.first_free_gas = true;
            GuiManager.instance?.GasOutFirstTime();
            SWRVE_EventsManager.OutOfGasFirstTime();
        }
        else
        {
            GuiManager.instance?.GasOut(AmountOfTimeToWaitForGas);
            SWRVE_EventsManager.OutOfGas();
        }
    }

    // ---- Damage ----

    void ApplyDamage(float value)
    {
        if (value >= 1f)
        {
            if (untouchable_so_far)
            {
                AchievementNODMGcheck();
                untouchable_so_far = false;
            }
            // Pinned to 1 whatever came in, so the 666 from Quit ends up as an ordinary wreck.
            _damage = 1f;
            SWRVE_EventsManager.Crash();
            if (LevelsManager.currentLevel?.type == Level.LevelType.career)
            {
                // Career levels leave here, without the respawn routine, the shake or the
                // vibration. The routine is named by a string, so renaming the method means
                // changing this too.
                StartRoutine("DestroyAtCareer");
                return;
            }
            if (LevelsManager.CurrentMode == LevelMode.Endless && GameSettings.health == 0)
                SWRVE_EventsManager.OutOfHealthToContinue();
            // For a car already wrecked this is harmless: the routine ends at once when
            // playerIsKilled is set.
            NewCar();
            GameplayCameraManager.instance?.Shake(0.3f, 8, 0.925f);
            GuiManager.damageShake = 1f;
            Vibrate();
            return;
        }
        if (value <= 0f)
        {
            _damage = 0f;
            return;
        }
        if (value > _damage)
        {
            if (untouchable_so_far)
            {
                AchievementNODMGcheck();
                untouchable_so_far = false;
            }
            // A jump from 0.1 to 0.4 shakes 5 times, one from 0.1 to 0.2 only 3.
            int times = value - _damage > 0.2f ? 5 : 3;
            GameplayCameraManager.instance?.Shake(0.2f, times, 0.7f);
            GuiManager.damageShake = 0.04f;
        }
        _damage = value;
        Vibrate();
    }

    static void Vibrate()
    {
        if (GameSettings.vibration) Device.Vibrate();
    }

    public void AchievementNODMGcheck()
    {
        // Only the highest tier reached is checked: 260 km/h reports 6 and not 5 as well.
        int k = (int)(Speed * 2.5f + 0.5f);
        if (k >= 330) Achievements.checkAndSet(7);
        else if (k >= 250) Achievements.checkAndSet(6);
        else if (k >= 185) Achievements.checkAndSet(5);
    }

    // ---- Speed alerts, multiplier and stars ----

    public void velocityAllert()
    {
        int k = (int)(Speed * 2.5f + 0.5f);
        int m = (int)(Speed * 2.5f * 0.6213712f + 0.5f);
        // Alerts need a round number in both units. 185 km/h is 115 mph and passes; 100 km/h is 62
        // mph and does not.
        if (k % 5 != 0 || m % 5 != 0) return;
        var alerts = Alerts;
        string unit = alertTexts.Join(" ", GameSettings.UnitString());
        if (SpeedAlertRow(k, out int multiplier, out int star, out string? text))
        {
            if (text != null)
            {
                alerts?.speedAllert(Speed, alertTexts.Join(unit, text));
            }
            else
            {
                alerts?.speedAllert(Speed, unit);
            }
            // Reached on each frame the speed stays on this row; the guard inside stops repeats.
            ChestValChange_And_UpdateStars(multiplier, star);
            return;
        }
        alerts?.speedAllert(Speed, unit);
    }

    // The alert runs every frame the speed sits on a round number: its texts are built once.
    [NonSerialized] readonly TextCache alertTexts = new();

    Allerts? Alerts => allerter == null ? null : allerter.GetComponent<Allerts>();

    /// <summary>The row of the speed-alert table for k km/h.</summary>
    public static bool SpeedAlertRow(int k, out int multiplier, out int star, out string? text)
    {
        (multiplier, star, text) = k switch
        {
            185 => (1, 0, "\nHARD llll"),
            225 => (3, 1, "\nStill warming up"),
            250 => (4, 2, "\nLITTLE HARDER"),
            290 => (5, -1, null),
            305 => (8, -1, null),
            330 => (10, 3, "\n HARDER"),
            370 => (12, 4, "\n HARDEST? NO!"),
            410 => (14, 5, "HAAARR...DD...EE...ST?"),
            _ => (0, 0, null),
        };
        // The default row has multiplier 0, which marks no match. A star of -1 marks a row that
        // raises the multiplier but saves no star.
        return multiplier > 0;
    }

    public void ChestValChange_And_UpdateStars(int chestVal, int n)
    {
        // The 185 km/h row has multiplier 1, the same as the starting value, so first_star is what
        // lets it through once. Later only a higher multiplier passes.
        if (Score.Multiplier >= chestVal && first_star) return;
        Score.Multiplier = chestVal;
        SoundEffects.StarAlert();
        StartRoutine(ChestMultiplyAlert());
        StarsHardness.TurnOnStar(n);
        // The star index starts at 0 but the saved value is a count, so index 0 saves 1.
        if (n >= 0) Level.SaveStars(n + 1);
        first_star = true;
    }

    IEnumerator ChestMultiplyAlert()
    {
        yield return Wait.Seconds(2f);
        Alerts?.ChestMultiplier();
    }

    // ---- Crash, respawn and the end of a run ----

    public void NewCar() => StartRoutine("DestroyAndCreate");

    /// <summary>
    /// Only raises the flag; the waiting loop in DestroyAndCreate sees it and builds the new car.
    /// </summary>
    public void Respawn() => _respawn = true;

    public void SetSpeed()
    {
        if (player == null) return;
        var body = player.GetComponent<PhysicsBody>();
        if (body == null) return;
        body.Velocity = player.Transform.Forward * Speed;
        body.AngularVelocity = Vector3.Zero;
    }

    public void Quit()
    {
        // Must be set before the damage, so that the wreck routine sees it and opens no end
        // window. If the car is already wrecked, the waiting routine picks the flag up itself.
        exit = true;
        if (!killed) damage = 666f;
    }

    /// <summary>
    /// Started by name from NewCar, so a rename must change that string too.
    /// </summary>
    IEnumerator DestroyAndCreate()
    {
        if (playerIsKilled) yield break;
        number_of_saveMeUsed++;
        SetCurveSpeed(0f);
        MobManager.generationOn = false;
        killed = true;
        var movement = carMovement;
        // Kept aside because player is about to point at the wreck, and both objects must be
        // destroyed later.
        var oldCar = player;
        if (movement != null)
        {
            movement.EndTurbo();
            movement.Enabled = false;
            // Four lanes, 0 to 3: a car caught at lane 4 or -1 is brought back to the nearest one.
            movement.track = Math.Clamp(movement.track, 0, 3);
            movement.setDeath();
        }

        SceneObject? wreck = null;
        if (carDummyPrefab != null && oldCar != null)
        {
            wreck = SceneObject.Instantiate(carDummyPrefab, oldCar.Transform.Position, Quaternion.Identity);
            player = wreck;
            var wreckBody = wreck.GetComponent<PhysicsBody>();
            if (wreckBody != null) wreckBody.Constraints = BodyConstraints.None;
            wreck.GetComponent<CarMovement>()?.setDeath();
        }

        // Must be false before the loop below, which would otherwise end at once and respawn the
        // car unasked.
        _respawn = false;
        if (!exit)
        {
            GuiManager.instance?.EndGameMenu();
            Log.Info("EndGameMenu playermanager");
        }
        Alerts?.ClearAll();

        while (!_respawn)
        {
            // Read again each frame, so the lock lands on whatever car player refers to now.
            var current = carMovement;
            if (current != null) current.steerBlock = true;
            yield return Wait.EndOfFrame;
            // Quitting from the end window saves here; the loop itself still runs until a respawn
            // or until the routine is stopped.
            if (exit && !saved) Save();
        }

        _damage = 0f;
        // During this pause killed is still true, so a new hit cannot start a second wreck
        // routine.
        yield return Wait.Seconds(1.5f);
        // The new car appears where the wreck came to rest, or at the old car's place if no wreck
        // was made.
        float z = wreck != null ? wreck.Transform.Position.Z : oldCar != null ? oldCar.Transform.Position.Z : 0f;
        SceneObject.Destroy(oldCar);
        SceneObject.Destroy(wreck);
        if (carPrefab != null)
        {
            player = SceneObject.Instantiate(carPrefab, new Vector3(1.25f, 2f, z), Quaternion.Identity);
            SetUpPlayer();
            SoundEffects.Repair();
        }
        MobManager.generationOn = true;
        killed = false;
        SetCurveSpeed(3f);
        yield return Wait.PhysicsStep;
        // This routine does not reset Speed, so the new car sets off at the speed held in that
        // field.
        SetSpeed();
    }

    /// <summary>
    /// The wreck routines pass 0 to hold the road's curve still; a respawn passes 3 to let it
    /// change again.
    /// </summary>
    void SetCurveSpeed(float value)
    {
        var curvature = GetComponent<CurvatureManager>();
        if (curvature != null) curvature.Parameters.ChangeCurveSpeed = value;
    }

    IEnumerator DestroyAtCareer()
    {
        Log.Info("DestroyAtCareer");
        if (killed) yield break;
        SetCurveSpeed(0f);
        MobManager.generationOn = false;
        killed = true;
        var movement = carMovement;
        if (movement != null)
        {
            movement.EndTurbo();
            movement.Enabled = false;
            movement.track = Math.Clamp(movement.track, 0, 3);
            movement.setDeath();
        }
        _respawn = false;
        if (!exit) GuiManager.instance?.EndGameMenuAtCareer();
        Alerts?.ClearAll();
        // Once is enough here, as this routine never replaces the car.
        if (movement != null) movement.steerBlock = true;
        while (!exit) yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Whatever way the level is left (a window's button, a countdown, a scene change, the program
    /// closing), a run that began is saved, once.
    /// </summary>
    protected override void OnDestroyed() => SaveStartedRun();

    /// <summary>Saves the run if one began (the game closing mid-run); a saved run is not saved twice.</summary>
    public void SaveStartedRun()
    {
        if (runStarted) Save();
    }

    /// <summary>End-of-run bookkeeping; a run is saved once, in one commit, so a kill keeps all of it or none.</summary>
    public void Save()
    {
        if (saved) return;
        // Set before the work, so a call made again from within it returns at once.
        saved = true;
        using var batch = Prefs.BeginBatch();
        GameSettings.totalGames += 1;
        // The count was raised just above, so this is first met when the total reaches 21.
        if (GameSettings.totalGames > 20) Achievements.checkAndSet(18);
        if (GameSettings.totalGames > 50) Achievements.checkAndSet(19);
        if (GameSettings.totalGames > 100) Achievements.checkAndSet(20);
        if (GameSettings.totalGames > 1000) Achievements.checkAndSet(21);
        GameSettings.NewScore(Score.value);
        GameSettings.NewSpeed();
        GameSettings.Cash += GameSettings.CashErnedForNewScore;
        // The cast drops the fraction: 7.9 is saved as 7.
        GameSettings.nitro = (int)Nitro._Nitro;
        GameSettings.summary = true;
        GameSettings.Save();
        LevelsManager.currentLevel?.End();
    }

    /// <summary>
    /// The successful end of a career level, as a routine the caller hosts: steering locks 2 s
    /// before the success window opens. A car wrecked by then keeps its failure window instead.
    /// A win opens the next career level.
    /// </summary>
    public IEnumerator FinishCareerLevel(float time)
    {
        // With a time of 5 the steering locks after 3 seconds and the window opens after 5. Below
        // 2 the lock comes without a wait, and the window still takes 2 seconds more.
        yield return Wait.Seconds(MathF.Max(0f, time - 2f));
        var movement = carMovement;
        if (movement != null) movement.steerBlock = true;
        yield return Wait.Seconds(2f);
        // Checked after the last wait, so a crash during the locked seconds still counts as a
        // failure and records no win.
        if (killed) yield break;
        if (LevelsManager.currentLevel is { } level) CareerWins.Record(level);
        GuiManager.instance?.SuccessfulLevelMenuAtCareer();
        Ads.ShowInterstitial();
    }
}
