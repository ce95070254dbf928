using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// The thief truck of the pursuit level. It bursts in behind the player's car, overtakes it and
/// settles 15 units ahead; from then on it weaves along the boost-chest trail, smashing the chests
/// in its way, and the level is won 8 s later. Five seconds after settling it lights its nitro and
/// races off, and the pursuit's trail ends.
/// </summary>
public sealed class ThiefTruckMovement : EscapingVehicle
{
    /// <summary>Following the chest trail's weave instead of a lane (set once it has settled ahead).</summary>
    public bool followNitro;
    /// <summary>The nitro flame, shown when it races off.</summary>
    public SceneObject? nitroObject;

    /// <summary>Where the truck rides ahead of the player's car.</summary>
    public const float RideAhead = 15f;
    /// <summary>The level is won this long after the truck settles.</summary>
    public const float FinishDelay = 8f;
    /// <summary>Seconds from settling to the nitro.</summary>
    public const float NitroAfter = 5f;

    const float Band = 4f, SettleBand = 0.3f;
    const float CatchDownRatio = 0.9f, CatchUpRatio = 1.3f;
    const float WeaveSmoothTime = 0.5f, WeaveRollGain = 4f, WeaveRollSmoothTime = 0.5f;

    static readonly Wait nitroWait = Wait.Seconds(NitroAfter);
    static readonly Wait oneSecond = Wait.Seconds(1f);

    protected override void OnFrame() => ActionChase(RideAhead);

    /// <summary>Paces towards the point <paramref name="extra"/> ahead of the player's car; settling there starts the escape once.</summary>
    public void ActionChase(float extra)
    {
        if (PlayerCar == null) return;
        float far = HowFarIsPlayer();
        float a = far + extra;
        float ratio = SpeedRatio;
        if (a < -Band)
        {
            if (ratio > CatchDownRatio && far < 10f) PaceStep(-PaceIncrement);
            if (ratio < CatchDownRatio) PaceStep(PaceIncrement);
        }
        else if (a > Band)
        {
            if (ratio < CatchUpRatio && far > -5f) PaceStep(PaceIncrement);
            if (ratio > CatchUpRatio) PaceStep(-PaceIncrement);
        }
        else if (a > -SettleBand && a < SettleBand)
        {
            if (ratio < 1f - MatchTolerance && a < 0f) PaceStep(PaceIncrement);
            if (ratio > 1f + MatchTolerance && a > 0f) PaceStep(-PaceIncrement);
            if (!followNitro) TheGreatEscapeProcedure();
            followNitro = true;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!followNitro)
        {
            DriveInLane();
            return;
        }
        float phase = MobManager.instance?.sinTime ?? 0f;
        Drive(MobManager.TrailWidth * MathF.Sin(phase), WeaveSmoothTime, WeaveRollGain, WeaveRollSmoothTime);
    }

    /// <summary>
    /// The level's win starts (hosted by the traffic generator, so it outlives the truck, which is
    /// gone the moment the success window would open) and the truck's getaway begins.
    /// </summary>
    public void TheGreatEscapeProcedure()
    {
        var manager = PlayerManager.instance;
        if (manager != null)
        {
            Behaviour host = MobManager.instance is { IsDestroyed: false } mobs ? mobs : manager;
            host.StartRoutine(manager.FinishCareerLevel(FinishDelay));
        }
        StartRoutine(EscapeAccelerationCorutine());
    }

    public override IEnumerator EscapeAccelerationCorutine()
    {
        yield return nitroWait;
        nitroObject?.SetActive(true);
        Accelerate();
        var mobs = MobManager.instance;
        if (mobs != null)
        {
            mobs.isGenerationFinish = true;
            mobs.targetGenerationMode = GenerationMode.Nothing;
        }
        yield return oneSecond;
        Accelerate();
        yield return oneSecond;
        Accelerate();
        yield return oneSecond;
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Chests sit on the power-up layer; the truck rams them off the road.</summary>
    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherBodyObject;
        if (other.Layer == GameLayers.PowerUp) MetChest(other);
    }

    // A chest's pick-up volume is a trigger, so most chests meet the truck as an overlap, not a collision.
    protected override void MetChest(SceneObject chest) => chest.GetComponent<ChestBehaviour>()?.DischargeChest();
}
