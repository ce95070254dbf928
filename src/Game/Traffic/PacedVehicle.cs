namespace FourLanes.Game.Traffic;

/// <summary>
/// A scripted vehicle that keeps pace with the player's car: its kinematic body is placed each
/// physics step, sliding smoothly towards a lateral target while driving forward at
/// <see cref="_velocity"/> × <see cref="speedMultipler"/>, and yawing and rolling with its lateral
/// motion. Subclasses decide the target and nudge the multiplier with <see cref="PaceStep"/>.
/// The per-frame nudges assume the game's 60 frames a second.
/// </summary>
public abstract class PacedVehicle : Behaviour
{
    /// <summary>The lane steered to (0 to 3).</summary>
    public int currentTrack = 2;
    /// <summary>Lateral responsiveness: the lane-change smoothing time is 1 / this.</summary>
    public float strafeSpeed = 8.5f;
    /// <summary>Yaw per unit of lateral speed (divided by 3).</summary>
    public float yRotationFactor = 2.75f;
    /// <summary>Roll per unit of smoothed lateral acceleration.</summary>
    public float zRotationFactor = 3.5f;
    /// <summary>Factor on the forward speed; the pacing moves it in small steps.</summary>
    public float speedMultipler = 1f;
    public float currentStrafeVelocity;
    public float previousStrafeVelocity;
    public float strafeVelocityChange;
    public float smoothedStrafeVelocityChange;
    public float smoothedStrafeVelocityChangeVelocity;
    public float _velocity = 50f;
    /// <summary>While set, the speed stays as it is: traffic keeps its speed across a mode change.</summary>
    public bool freezeVelocity;

    /// <summary>Fastest lateral slide, units per second.</summary>
    public const float MaxStrafeSpeed = 5.5f;
    /// <summary>Pacing changes the multiplier by this much a frame and rule.</summary>
    public const float PaceIncrement = 0.01f;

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

    /// <summary>The vehicle's own body, taken at creation.</summary>
    public PhysicsBody? Body => body;

    protected override void OnCreated() => body = GetComponent<PhysicsBody>();

    /// <summary>The player's car, or null while there is none.</summary>
    protected static CarMovement? PlayerCar => PlayerManager.instance?.carMovement;

    /// <summary>The player car's z minus this vehicle's: positive while the player is ahead; 0 without a car.</summary>
    public float HowFarIsPlayer()
    {
        var car = PlayerCar;
        return car == null ? 0f : car.Transform.Position.Z - Transform.Position.Z;
    }

    /// <summary>
    /// |own forward velocity / the player car's forward velocity|; 0 while this vehicle stands
    /// still. Its own is the speed its body is being moved at, known before the step reports it,
    /// so a frame without a physics step does not pace on a stale speed.
    /// </summary>
    public float SpeedRatio
    {
        get
        {
            float own = _velocity * speedMultipler;
            if (own == 0f) return 0f;
            float player = PlayerCar?.Body?.Velocity.Z ?? 0f;
            return MathF.Abs(own / player);
        }
    }

    /// <summary>Speed ratios this close to 1 count as matched, so rounding never nudges a matched speed.</summary>
    public const float MatchTolerance = 1e-3f;

    /// <summary>Adds <paramref name="delta"/> to the multiplier, except in slow motion (time scale 0.5 or less).</summary>
    protected void PaceStep(float delta)
    {
        if (Clock.TimeScale > 0.5f) speedMultipler += delta;
    }

    /// <summary>
    /// One physics step of motion: slides towards <paramref name="targetX"/> with smoothing time
    /// <paramref name="smoothTime"/>, drives forward, keeps its height, and turns the body: pitch
    /// eases back to level, yaw follows the lateral speed, roll the smoothed lateral acceleration
    /// (<paramref name="rollGain"/> × its sign, smoothed over <paramref name="rollSmoothTime"/>).
    /// </summary>
    protected void Drive(float targetX, float smoothTime, float rollGain, float rollSmoothTime)
    {
        float dt = Clock.FixedStep;
        var t = Transform;
        var p = t.Position;
        float x = Mathx.SmoothDamp(p.X, targetX, ref currentStrafeVelocity, smoothTime, dt, MaxStrafeSpeed);
        var position = new Vector3(x, p.Y, p.Z + _velocity * speedMultipler * dt);

        float change = previousStrafeVelocity - currentStrafeVelocity;
        strafeVelocityChange = change > 0.1f ? -1f : change < -0.1f ? 1f : 0f;
        previousStrafeVelocity = currentStrafeVelocity;
        smoothedStrafeVelocityChange = Mathx.SmoothDamp(smoothedStrafeVelocityChange, strafeVelocityChange * rollGain,
            ref smoothedStrafeVelocityChangeVelocity, rollSmoothTime, dt);

        var current = t.Rotation;
        var angles = Rotations.ToEuler(current);
        var level = Rotations.Euler(0f, angles.Y, angles.Z);
        float pitch = Rotations.ToEuler(Quaternion.Slerp(current, level, Mathx.Clamp01(2f * dt))).X;
        var rotation = Rotations.Euler(pitch, currentStrafeVelocity * yRotationFactor / 3f,
            smoothedStrafeVelocityChange * zRotationFactor);

        if (body != null) body.MoveTo(position, rotation);
        else t.SetPositionAndRotation(position, rotation);
    }
}
