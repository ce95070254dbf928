namespace FourLanes.Game.Traffic;

/// <summary>
/// A police car's movement. So far only its drive: each physics step its kinematic body slides
/// towards its lane (0.4 right of the centre) and moves forward at its speed. The pacing, the
/// attacks and the sensors' lane checks come with the pursuit.
/// </summary>
public sealed class PoliceMovement : Behaviour
{
    public int currentTrack = 2;
    public float strafeSpeed = 8.5f;
    public float speedMultipler = 1f;
    public float currentStrafeVelocity;
    public float _velocity = 50f;
    /// <summary>While set, the speed stays as it is: traffic keeps its speed across a mode change.</summary>
    public bool freezeVelocity;

    const float MaxStrafeSpeed = 5.5f;
    const float LaneOffset = 0.4f;

    [NonSerialized] PhysicsBody? body;

    /// <summary>Forward speed in units per second before <see cref="speedMultipler"/>; writes are ignored while frozen.</summary>
    public float velocity
    {
        get => _velocity;
        set
        {
            if (!freezeVelocity) _velocity = value;
        }
    }

    protected override void OnCreated() => body = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        var car = PlayerManager.instance?.carMovement;
        if (car != null && car.death) return;
        float dt = Clock.FixedStep;
        var t = Transform;
        var p = t.Position;
        float x = Mathx.SmoothDamp(p.X, CarMovement.TrackToX(currentTrack) + LaneOffset, ref currentStrafeVelocity,
            1f / strafeSpeed, dt, MaxStrafeSpeed);
        var target = new Vector3(x, p.Y, p.Z + _velocity * speedMultipler * dt);
        if (body != null) body.MoveTo(target, t.Rotation);
        else t.Position = target;
    }
}
