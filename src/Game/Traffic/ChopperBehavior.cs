using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// The attack helicopter. It arrives high above the road ahead of the player's car, chases the
/// car low and hovers higher up firing missiles at its aim point, turn about, and after 30 s
/// drops behind, overtakes on the left and climbs away; 37 s after it came it is gone and counts
/// as defeated. While it is on, the camera looks from its side and the lane buttons swap.
/// </summary>
public sealed class ChopperBehavior : SingletonBehaviour<ChopperBehavior>
{
    /// <summary>Distance ahead of the car where it appears.</summary>
    public float startingLocation = 200f;
    /// <summary>A chase ends, and firing begins, once it is closer than this to the car along z.</summary>
    public float startFireDistance = 100f;
    /// <summary>Firing ends, and a chase begins, once it is farther than this.</summary>
    public float startChasingAt = 130f;
    public bool chasingMode = true;
    public bool standardMode;
    /// <summary>No mode routine runs: the next frame starts the selected one.</summary>
    public bool changingFlyingMode = true;
    /// <summary>The player's car is wrecked: the helicopter freezes and holds its fire.</summary>
    public bool playerIsKilled;
    /// <summary>z movement per frame carried from the chase into hovering.</summary>
    public float energy;
    public float randomXOfset;
    public bool changeXOfset = true;
    public Vector3 calculatingPosition;
    /// <summary>Missile template (carries <see cref="Missile"/>).</summary>
    public SceneObject? missile;
    /// <summary>Aim-point template (carries <see cref="Traffic.Target"/>).</summary>
    public SceneObject? targetPrefab;
    public SceneObject? target;
    [NonSerialized] public Queue<SceneObject> disactiveMissiles = new();
    public SceneObject? missileHandler;
    public SceneObject? rotor;
    public SceneObject? backRotor;
    public Quaternion targetedRotation = Quaternion.Identity;
    /// <summary>Height it flies to: 6 while chasing, 12 while hovering.</summary>
    public float WantedHigh;
    public float speedOfHighScaling = 1f;

    /// <summary>Missiles each helicopter carries; a spent one comes back to the rack.</summary>
    public const int MissileCount = 3;

    static readonly Wait lifeTime = Wait.Seconds(30f);
    // Seconds since the departure began.
    [NonSerialized] float leavingClock;
    // The chase's pull towards the car and the z it remembers; the hover's time to the next shot.
    [NonSerialized] float chaseProgress;
    [NonSerialized] float chaseLastZ;
    [NonSerialized] float fireTimer;
    [NonSerialized] KeptRoutine? chase;
    [NonSerialized] KeptRoutine? hover;

    protected override void OnCreated()
    {
        // Made with the helicopter, so a fight's mode changes make nothing.
        chase = new KeptRoutine(BeginChase, Chase, Wait.EndOfFrame);
        hover = new KeptRoutine(BeginHover, Hover, Wait.EndOfFrame);
        // One that arrives while the car is wrecked must not open fire on the wreck.
        playerIsKilled = PlayerManager.instance?.killed ?? false;
    }

    protected override void OnFirstFrame()
    {
        Log.Info("CHOPER IN");
        ButtonsControl.inverseControl = true;
        GameplayCameraManager.instance?.SetChopperCamera();
        if (targetPrefab != null)
        {
            target = SceneObject.Instantiate(targetPrefab);
            target.SetActive(false);
        }
        if (missile != null)
        {
            for (int i = 0; i < MissileCount; i++)
            {
                var m = SceneObject.Instantiate(missile, new Vector3(0f, 1f, 0f), Quaternion.Identity);
                m.SetActive(false);
                var behaviour = m.GetComponent<Missile>();
                if (behaviour != null)
                {
                    behaviour.chopper = SceneObject;
                    behaviour.Target = target;
                }
                disactiveMissiles.Enqueue(m);
            }
        }
        if (target != null)
        {
            target.Transform.Rotation = Quaternion.Identity;
            target.SetActive(true);
        }
        var car = PlayerManager.instance?.player;
        var at = car != null ? car.Transform.Position : Transform.Position;
        calculatingPosition = at + Vector3.UnitZ * startingLocation + Vector3.UnitY * 13f;
        Transform.Position = calculatingPosition;
        StartRoutine(EndLife(), nameof(EndLife));
    }

    protected override void OnFrame()
    {
        if (playerIsKilled) return;
        var car = PlayerManager.instance?.player;
        if (changingFlyingMode)
        {
            // The modes take turns many times a fight: their routines are kept and run again.
            if (chasingMode) RunRoutine(ChasePlayer(), nameof(ChasePlayer));
            else if (standardMode) RunRoutine(StandardStuff(), nameof(StandardStuff));
        }
        float dt = Clock.FrameTime;
        var t = Transform;
        if (changeXOfset)
        {
            changeXOfset = false;
            randomXOfset = Dice.Range(-5, 5);
        }
        float carX = car != null ? car.Transform.Position.X : 0f;
        calculatingPosition.X = Mathx.Lerp(t.Position.X, carX + randomXOfset, dt);
        t.Rotation = Quaternion.Lerp(t.Rotation, targetedRotation, Mathx.Clamp01(dt));
        calculatingPosition.Y = Mathx.Lerp(t.Position.Y, WantedHigh, dt * speedOfHighScaling);
        t.Position = calculatingPosition;

        float time = Clock.GameTime;
        if (rotor != null) rotor.Transform.LocalEulerAngles = new Vector3(-90f, 690f * time, 0f);
        if (backRotor != null) backRotor.Transform.LocalEulerAngles = new Vector3(690f * time, 0f, 0f);
    }

    /// <summary>Low and closing in: the pull towards the car grows from nothing over 40 s.</summary>
    public IEnumerator ChasePlayer() => (chase ??= new KeptRoutine(BeginChase, Chase, Wait.EndOfFrame)).Restart();

    bool BeginChase()
    {
        changingFlyingMode = false;
        WantedHigh = 6f;
        speedOfHighScaling = 1f;
        changeXOfset = true;
        chaseProgress = 0f;
        chaseLastZ = 0f;
        return Chase();
    }

    // One frame of the chase; the mode ends at the first frame it is no longer on.
    bool Chase()
    {
        if (!chasingMode)
        {
            changingFlyingMode = true;
            return false;
        }
        float carZ = CarZ;
        float z = Transform.Position.Z;
        calculatingPosition.Z = Mathx.Lerp(z, carZ, chaseProgress);
        if (!playerIsKilled) chaseProgress += Clock.FrameTime / 40f;
        if (MathF.Abs(carZ - Transform.Position.Z) < startFireDistance)
        {
            chasingMode = false;
            standardMode = true;
        }
        energy = calculatingPosition.Z - chaseLastZ;
        chaseLastZ = calculatingPosition.Z;
        targetedRotation = ChaseTilt();
        return true;
    }

    /// <summary>High up, coasting on the chase's momentum and firing now and then.</summary>
    public IEnumerator StandardStuff() => (hover ??= new KeptRoutine(BeginHover, Hover, Wait.EndOfFrame)).Restart();

    bool BeginHover()
    {
        WantedHigh = 12f;
        speedOfHighScaling = 1f;
        fireTimer = Dice.Range(0.25f, 1.25f);
        changingFlyingMode = false;
        changeXOfset = true;
        return Hover();
    }

    // One frame of hovering and firing; the mode ends at the first frame it is no longer on.
    bool Hover()
    {
        if (!standardMode)
        {
            changingFlyingMode = true;
            return false;
        }
        calculatingPosition.Z = Transform.Position.Z + energy;
        if (!playerIsKilled) energy -= 0.01f * energy;
        if (MathF.Abs(CarZ - Transform.Position.Z) > startChasingAt)
        {
            chasingMode = true;
            standardMode = false;
        }
        fireTimer -= Clock.FrameTime;
        if (fireTimer < 0f)
        {
            Fire();
            fireTimer = Dice.Range(0.75f, 2f);
        }
        targetedRotation = Rotations.FromTo(new Vector3(0f, 0.5f, 1f), Vector3.Normalize(new Vector3(3f * Sway(), 1f, 2f)));
        return true;
    }

    /// <summary>After 30 s: falls back behind the car, overtakes it on the left and climbs away ahead.</summary>
    public IEnumerator EndLife()
    {
        yield return lifeTime;
        chasingMode = false;
        standardMode = false;
        changingFlyingMode = false;
        Invoke(nameof(DestroyMe), 7f);
        leavingClock = 0f;
        float s = 0f;
        while (leavingClock < 2f)
        {
            calculatingPosition.Z = Mathx.Lerp(Transform.Position.Z, CarZ - 50f, s);
            s += 0.25f * Clock.FrameTime;
            yield return LeavingFrame();
        }
        if (target != null) SceneObject.Destroy(target);
        CameraFX.instance?.superWindOff();
        yield return Overtake(5f, -15f, 50f);
        ButtonsControl.inverseControl = false;
        yield return Overtake(7f, -40f, 200f);
    }

    /// <summary>One leg of the departure, until the leaving clock reaches <paramref name="until"/>: off to the left, towards a point ahead of the car.</summary>
    IEnumerator Overtake(float until, float xOffset, float ahead)
    {
        float s = 0f;
        while (leavingClock < until)
        {
            randomXOfset = xOffset;
            calculatingPosition.Z = Mathx.Lerp(Transform.Position.Z, CarZ + ahead, s);
            s += Clock.FrameTime / 20f;
            yield return LeavingFrame();
        }
    }

    Wait LeavingFrame()
    {
        targetedRotation = ChaseTilt();
        leavingClock += Clock.FrameTime;
        return Wait.EndOfFrame;
    }

    /// <summary>Launches the next missile from the rack; nothing while the car is wrecked or all three are flying.</summary>
    public void Fire()
    {
        if (playerIsKilled || disactiveMissiles.Count == 0) return;
        missileHandler = disactiveMissiles.Dequeue();
        missileHandler.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        missileHandler.SetActive(true);
    }

    /// <summary>A spent missile back on the rack, hidden.</summary>
    public void MissileReportBack(SceneObject misslieAfterExplotion)
    {
        missileHandler = misslieAfterExplotion;
        misslieAfterExplotion.SetActive(false);
        disactiveMissiles.Enqueue(misslieAfterExplotion);
    }

    /// <summary>Gone: the racked missiles with it; the fight counts as won and the stage may end.</summary>
    public void DestroyMe()
    {
        while (disactiveMissiles.Count > 0) SceneObject.Destroy(disactiveMissiles.Dequeue());
        if (target != null) SceneObject.Destroy(target);
        GameSettings.planeDefeatNumber += 1;
        var director = GamemodeManager.instance;
        if (director != null) director.bossActive = false;
        MobManager.instance?.Invoke(nameof(MobManager.TheBossHasJustDied), 1.666f);
        SceneObject.Destroy(SceneObject);
        Log.Info("Destroyed the chopper");
    }

    /// <summary>Leaning into the chase, with a touch of the tilt from its position vector to the car's.</summary>
    Quaternion ChaseTilt()
    {
        var chasing = Rotations.FromTo(new Vector3(0f, 1f, 1f), Vector3.Normalize(new Vector3(3f * Sway(), 1f, 3f)));
        var car = PlayerManager.instance?.player;
        var toCar = car != null ? Rotations.FromTo(Transform.Position, car.Transform.Position) : Quaternion.Identity;
        return Quaternion.Lerp(chasing, toCar, 0.7f);
    }

    static float Sway() => MathF.Sin(0.5f * Clock.GameTime);

    float CarZ
    {
        get
        {
            var car = PlayerManager.instance?.player;
            return car != null ? car.Transform.Position.Z : Transform.Position.Z;
        }
    }

}
