using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// Drives one police car. Two independent layers: a pacing state that nudges the speed multiplier
/// so the car keeps a chosen distance to the player's car, and an attack policy that swerves into
/// the player's lane when the car is right beside it. Three trigger sensors (left, right and
/// main, the main one looking ahead) tell it what is beside and in front of it. Each physics step
/// its kinematic body is placed 0.4 right of its lane's centre. While the player's car is wrecked
/// the police neither think nor move.
/// </summary>
public sealed class PoliceMovement : PacedVehicle
{
    public enum PoliceState
    {
        NONE = 0,
        CHASE = 1,
        ALIGN = 2,
        OVERTAKE = 3,
        BE_OVERTAKEN = 4,
        PURSUIT = 5,
    }

    public enum LevelsOfAggression
    {
        PEACEFUL = 0,
        EASY = 1,
        MEDIUM = 2,
        HARD = 3,
    }

    public Sensor? sensorRight;
    public Sensor? sensorLeft;
    public Sensor? sensorMain;
    public PoliceState pState = PoliceState.NONE;
    public LevelsOfAggression Aggression = LevelsOfAggression.EASY;
    /// <summary>The attack is armed.</summary>
    public bool doAttack = true;
    /// <summary>No lane change is in progress: a new one may start.</summary>
    public bool fOBool = true;
    /// <summary>Frames with the player in the main sensor during a pursuit.</summary>
    public int pursuitTurnCount;

    /// <summary>Police cars ride this far right of the lane centre.</summary>
    const float LaneOffset = 0.4f;
    /// <summary>Where a pursuing car rides behind the player's car, normally and during a turbo.</summary>
    const float PursuitGap = 2f, TurboPursuitGap = 15f;
    /// <summary>A ramming contact slows the car to this share of its speed.</summary>
    const float RamSlowdown = 0.65f;
    /// <summary>Following something that is not the player's car slows it a little every frame.</summary>
    const float BlockedSlowdown = 0.98f;

    static readonly Wait peacefulLock = Wait.Seconds(LaneLockSeconds(LevelsOfAggression.PEACEFUL));
    static readonly Wait easyLock = Wait.Seconds(LaneLockSeconds(LevelsOfAggression.EASY));
    static readonly Wait mediumLock = Wait.Seconds(LaneLockSeconds(LevelsOfAggression.MEDIUM));
    static readonly Wait hardLock = Wait.Seconds(LaneLockSeconds(LevelsOfAggression.HARD));
    static readonly Wait fallBack = Wait.Seconds(2f);
    static readonly Wait oneSecond = Wait.Seconds(1f);

    [NonSerialized] PoliceState startState;
    [NonSerialized] LevelsOfAggression startAggression;

    protected override void OnCreated()
    {
        base.OnCreated();
        startState = pState;
        startAggression = Aggression;
    }

    protected override void OnEnabled() => doAttack = true;

    /// <summary>
    /// A pooled patrol car back on the road on <paramref name="track"/>: it paces and attacks as its
    /// template does, with no lane change pending (hiding the car stopped its routines).
    /// </summary>
    public void ResetPacing(int track)
    {
        pState = startState;
        Aggression = startAggression;
        speedMultipler = 1f;
        doAttack = true;
        fOBool = true;
        pursuitTurnCount = 0;
        currentTrack = track;
        currentStrafeVelocity = previousStrafeVelocity = strafeVelocityChange = 0f;
        smoothedStrafeVelocityChange = smoothedStrafeVelocityChangeVelocity = 0f;
    }

    static bool PlayerWrecked => PlayerCar is { death: true };

    protected override void OnFrame()
    {
        if (PlayerWrecked) return;

        if (sensorMain != null && sensorMain.isSmth)
        {
            ChangeTrack(Dice.Range(0, 2) == 1 ? 1 : -1);
            if (!sensorMain.isPlayer) speedMultipler *= BlockedSlowdown;
        }
        if (sensorMain != null && sensorMain.isPlayer && fOBool && pState == PoliceState.PURSUIT) pursuitTurnCount++;

        switch (pState)
        {
            case PoliceState.CHASE: ActionChase(0f); break;
            case PoliceState.ALIGN: ActionAlign(0f); break;
            case PoliceState.OVERTAKE: ActionOvertake(); break;
            case PoliceState.BE_OVERTAKEN: ActionBeOvertaken(); break;
            case PoliceState.PURSUIT: ActionPursuit(); break;
        }

        if (!doAttack || !IsPlayerLR()) return;
        switch (Aggression)
        {
            case LevelsOfAggression.PEACEFUL:
                doAttack = false;
                break;
            case LevelsOfAggression.EASY:
                ActionLazyAttack();
                break;
            case LevelsOfAggression.MEDIUM:
                StartRoutine(SimpleAttack());
                break;
            case LevelsOfAggression.HARD:
                StartRoutine(SimpleAttack());
                StartRoutine(SecondAggresiveAttack(pState));
                break;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (PlayerWrecked) return;
        Drive(CarMovement.TrackToX(currentTrack) + LaneOffset, 1f / strafeSpeed, 1f, 0.5f / strafeSpeed);
    }

    /// <summary>A ram by the player's car slows it; the player's push from behind does not.</summary>
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherBodyObject.Layer != GameLayers.Car || contact.PointCount == 0) return;
        if (contact.GetPoint(0).Normal.Z < 0.5f) speedMultipler *= RamSlowdown;
    }

    /// <summary>The player's car is in the left or the right sensor.</summary>
    public bool IsPlayerLR() => (sensorLeft != null && sensorLeft.isPlayer) || (sensorRight != null && sensorRight.isPlayer);

    // ---- Pacing ----

    /// <summary>Closes on the point <paramref name="extra"/> units from the player's car, or matches its speed there.</summary>
    public void ActionChase(float extra)
    {
        if (PlayerCar == null) return;
        float a = HowFarIsPlayer() + extra;
        if (a < -4f) ActionBeOvertaken();
        else if (a > 4f) ActionOvertake();
        else if (a > -0.3f && a < 0.3f) ActionAlign(extra);
    }

    public void ActionOvertake()
    {
        float ratio = SpeedRatio;
        if (ratio < 1.1f && HowFarIsPlayer() > -10f) PaceStep(PaceIncrement);
        if (ratio > 1.1f) PaceStep(-PaceIncrement);
    }

    public void ActionBeOvertaken()
    {
        float ratio = SpeedRatio;
        if (ratio > 0.9f && HowFarIsPlayer() < 10f) PaceStep(-PaceIncrement);
        if (ratio < 0.9f) PaceStep(PaceIncrement);
    }

    public void ActionAlign(float extra)
    {
        float ratio = SpeedRatio;
        float gap = HowFarIsPlayer() + extra;
        if (ratio < 1f - MatchTolerance && gap < 0f) PaceStep(PaceIncrement);
        if (ratio > 1f + MatchTolerance && gap > 0f) PaceStep(-PaceIncrement);
    }

    /// <summary>Rides 2 units behind the player's car, 15 during its turbo; a car it keeps seeing ahead sets off an attack.</summary>
    public void ActionPursuit()
    {
        if (pursuitTurnCount > 5)
        {
            StartRoutine(SecondAggresiveAttack(PoliceState.PURSUIT));
            pursuitTurnCount = 0;
        }
        bool turbo = PlayerCar is { turboLocked: true };
        ActionChase(turbo ? -TurboPursuitGap : -PursuitGap);
    }

    // ---- Attacks ----

    /// <summary>Swerves into the player's lane when the car is beside it, and disarms.</summary>
    public IEnumerator SimpleAttack()
    {
        SwerveAtPlayer();
        yield break;
    }

    /// <summary>Half the time, swerves at the player's car beside it and then stops pacing it.</summary>
    public void ActionLazyAttack()
    {
        if (Dice.Value >= 0.5f) return;
        SwerveAtPlayer();
        pState = PoliceState.NONE;
    }

    void SwerveAtPlayer()
    {
        if (sensorLeft != null && sensorLeft.isPlayer)
        {
            ChangeTrack(-1);
            doAttack = false;
        }
        if (sensorRight != null && sensorRight.isPlayer)
        {
            ChangeTrack(1);
            doAttack = false;
        }
    }

    /// <summary>Falls back for 2 s, then returns to the pursuit (or to the chase, now medium) and re-arms.</summary>
    public IEnumerator SecondAggresiveAttack(PoliceState entryState)
    {
        pState = PoliceState.BE_OVERTAKEN;
        yield return fallBack;
        if (entryState == PoliceState.CHASE)
        {
            pState = PoliceState.CHASE;
            Aggression = LevelsOfAggression.MEDIUM;
        }
        else if (entryState == PoliceState.PURSUIT)
        {
            pState = PoliceState.PURSUIT;
        }
        doAttack = true;
    }

    // ---- Lane changes ----

    /// <summary>Starts a lane change, −1 left, +1 right; refused while one runs or while the side holds something other than the player's car.</summary>
    public void ChangeTrack(int direction)
    {
        var side = direction < 0 ? sensorLeft : sensorRight;
        if (side != null && side.isSmth && !side.isPlayer) return;
        if (!fOBool) return;
        fOBool = false;
        StartRoutine(DelayChangeTrack(direction));
    }

    /// <summary>Moves the lane at once, then holds further lane changes for the aggression's wait.</summary>
    public IEnumerator DelayChangeTrack(int dir)
    {
        currentTrack = Math.Clamp(currentTrack + Math.Sign(dir), 0, 3);
        var aggression = Aggression;
        yield return LockOf(aggression);
        if (aggression == LevelsOfAggression.EASY) ActionLazyAttack();
        fOBool = true;
    }

    /// <summary>How long a lane change locks the next one, by aggression.</summary>
    public static float LaneLockSeconds(LevelsOfAggression aggression) => aggression switch
    {
        LevelsOfAggression.PEACEFUL => 3f,
        LevelsOfAggression.EASY => 2.7f,
        LevelsOfAggression.MEDIUM => 1.7f,
        _ => 0.5f,
    };

    static Wait LockOf(LevelsOfAggression aggression) => aggression switch
    {
        LevelsOfAggression.PEACEFUL => peacefulLock,
        LevelsOfAggression.EASY => easyLock,
        LevelsOfAggression.MEDIUM => mediumLock,
        _ => hardLock,
    };

    // ---- Leaving ----

    /// <summary>
    /// Takes the car away: <paramref name="time"/> − 1 s later the camera returns to normal, and a
    /// second after that the car is destroyed (or only hidden). Meant to be hosted by another
    /// behaviour, so stopping the car's own routines leaves it running.
    /// </summary>
    public IEnumerator TurnOffPolice(bool destroy, float time)
    {
        yield return Wait.Seconds(MathF.Max(0f, time - 1f));
        GameplayCameraManager.instance?.SetNormalCamera();
        yield return oneSecond;
        if (IsDestroyed) yield break;
        if (destroy) SceneObject.Destroy(SceneObject);
        else SceneObject.SetActive(false);
    }
}
