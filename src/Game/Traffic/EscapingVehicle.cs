using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// A scripted car of the career encounters that rides near the player's car and gets out of its
/// way: touched by the player's car (through its trigger volume) it moves one lane left, or right
/// from the leftmost lane, and then holds its lane for half a second. It paces itself with
/// <see cref="PacedVehicle.PaceStep"/> and finally speeds away in <see cref="EscapeAccelerationCorutine"/>.
/// Unlike the police it keeps moving while the player's car is wrecked.
/// </summary>
public abstract class EscapingVehicle : PacedVehicle
{
    /// <summary>A lane change may start (false for the half second after one).</summary>
    public bool changeDelay = true;

    /// <summary>How long a dodge holds the next one off.</summary>
    public const float DodgeHold = 0.5f;

    static readonly Wait dodgeHold = Wait.Seconds(DodgeHold);

    /// <summary>The getaway: the car speeds up in steps and is gone a few seconds later.</summary>
    public abstract IEnumerator EscapeAccelerationCorutine();

    /// <summary>Whether a touch by <paramref name="other"/> (neither a sensor nor a chest) is the player's car.</summary>
    protected virtual bool IsPlayer(Collider other) => other.SceneObject.Layer == GameLayers.Car;

    /// <summary>A chest met on the way; the thief truck smashes it.</summary>
    protected virtual void MetChest(SceneObject chest) { }

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    protected override void OnTriggerStay(Collider other) => Touched(other);

    void Touched(Collider other)
    {
        var o = other.SceneObject;
        if (o.Tag == "Sensor") return;
        if (o.Layer == GameLayers.PowerUp)
        {
            MetChest(o);
            return;
        }
        if (IsPlayer(other)) ChangeTrack(currentTrack == 0 ? 1 : -1);
    }

    /// <summary>Starts a lane change, −1 left, +1 right, unless one was made in the last half second.</summary>
    public void ChangeTrack(int direction)
    {
        if (!changeDelay) return;
        changeDelay = false;
        StartRoutine(DelayChangeTrack(direction));
    }

    /// <summary>Moves the lane at once, then allows the next change half a second later.</summary>
    public IEnumerator DelayChangeTrack(int dir)
    {
        currentTrack = Math.Clamp(currentTrack + Math.Sign(dir), 0, 3);
        yield return dodgeHold;
        changeDelay = true;
    }

    /// <summary>One step of the getaway: +1 on the multiplier, except in slow motion.</summary>
    protected void Accelerate() => PaceStep(1f);

    /// <summary>Slides to the centre of <see cref="PacedVehicle.currentTrack"/> as the police do, without their offset.</summary>
    protected void DriveInLane() =>
        Drive(CarMovement.TrackToX(currentTrack), 1f / strafeSpeed, 1f, 0.5f / strafeSpeed);
}
