using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// Velka's car, which joins the gold run at the second approach: it arrives from behind at the
/// player's speed, rides 2 units ahead of the player's car for 8 s, then speeds off and is gone.
/// </summary>
public sealed class VelkaMovement : EscapingVehicle
{
    /// <summary>Set when Velka stops pacing and races off.</summary>
    public bool test;

    /// <summary>Where Velka rides ahead of the player's car.</summary>
    public const float RideAhead = 2f;
    /// <summary>How long Velka rides along before racing off.</summary>
    public const float RideTime = 8f;

    const float Band = 0.7f, SettleBand = 0.3f, Step = 0.005f, Matching = 0.01f;

    static readonly Wait rideWait = Wait.Seconds(RideTime);
    static readonly Wait halfSecond = Wait.Seconds(0.5f);
    static readonly Wait gone = Wait.Seconds(4f);

    /// <summary>Own forward speed minus the player car's: positive while Velka is faster.</summary>
    public float SpeedDiff => _velocity * speedMultipler - (PlayerCar?.Body?.Velocity.Z ?? 0f);

    protected override void OnCreated()
    {
        base.OnCreated();
        StartRoutine(EscapeAccelerationCorutine());
        velocity = PlayerCar?.Body?.Velocity.Z ?? _velocity;
    }

    protected override void OnFrame()
    {
        if (test || PlayerCar == null) return;
        float far = HowFarIsPlayer();
        float a = far + RideAhead;
        float ratio = SpeedRatio;
        if (a < -Band)
        {
            if (ratio > 0.9f && far < 5f) PaceStep(-Step);
        }
        else if (a > Band)
        {
            if (ratio < 1.1f && far > -5f) PaceStep(Step);
        }
        else if (a > -SettleBand && a < SettleBand)
        {
            PaceStep(-Matching * SpeedDiff);
        }
    }

    protected override void OnPhysicsStep() => DriveInLane();

    /// <summary>The player's car, or anything's rear it runs into.</summary>
    protected override bool IsPlayer(Collider other) => base.IsPlayer(other) || other.SceneObject.Tag == "tyl";

    public override IEnumerator EscapeAccelerationCorutine()
    {
        yield return rideWait;
        test = true;
        Accelerate();
        yield return halfSecond;
        Accelerate();
        yield return halfSecond;
        Accelerate();
        yield return gone;
        SceneObject.Destroy(SceneObject);
    }
}
