/*
 * Splits the driving between two clocks: OnFrame derives the spring and damper gains from the
 * speed and lets the rear anchor follow, and OnPhysicsStep turns those gains into forces. Lane
 * requests come in through the track setter, which a steering block, an inactive object or a lane
 * out of range can refuse. The turbo is one factor on the speed, raised in BeginTurboRun and put
 * back to 1 by either FinishTurboRun or EndTurbo, which also release the lock and restore the
 * camera offset.
 */
using System.Collections;

namespace FourLanes.Game.Player;

/// <summary>
/// Steers the player's car between the four lanes. A lane change only moves the target lanes of a
/// front and a rear anchor; spring-and-damper forces pull both anchors to their lane centres, the
/// rear a moment later, so the car swerves and straightens by itself. A forward push holds the
/// run's speed times the turbo factor; a self-righting torque and a down-force keep it on the road.
/// </summary>
public sealed class CarMovement : Behaviour
{
    /// <summary>A decaying sideways shove (missile blasts, chests).</summary>
    public struct EF
    {
        /// <summary>
        /// The shove scales with currentTime / forceTime, time left over whole time: with 0.5 of 2
        /// seconds left, a quarter of the force acts.
        /// </summary>
        public float forceTime;
        public float currentTime;
        public Vector3 force;
    }

    /// <summary>
    /// Distance from the centre of mass to each anchor, forward for the front one and backward for
    /// the rear.
    /// </summary>
    public float massCenterOffset = 1f;
    public float verticalMassCenterOffset;
    public float frontSpringFactor = 1f;
    public float rearSpringFactor = 0.9f;
    public float speed = 15f;
    public float frontDamping = 1f;
    public float rearDamping = 0.9f;
    public float turboDuration = 0.5f;
    public float turboBurning = 2f;
    public float turboStrength = 2.25f;
    public float[] turboValues = new float[3];
    public float frontSmooth = 100f;
    public float rearSmooth = 90f;
    public float flightStabilization = 1f;

    /// <summary>
    /// Recomputed each frame from the speed; they are zero until the first OnFrame, so the springs
    /// do not pull before it.
    /// </summary>
    float _frontSensitivity, _rearSensitivity, _frontDamping, _rearDamping;
    public float factor;
    int _track1 = 2;
    int _track2 = 2;
    Vector3 _prevAnchor1Pos, _prevAnchor2Pos;
    public bool death;
    /// <summary>
    /// Only 1 or turboStrength is ever stored here, which is why exact comparison with 1 is a valid
    /// test for a running turbo.
    /// </summary>
    float _turbo = 1f;
    float _lastTurbo;
    float _turboCooldown;
    /// <summary>
    /// Seconds left without forward push, counted down in physics steps.
    /// </summary>
    public float pushBlockTime;
    bool _steerBlock;
    public EF extraforce;
    public EF bujanieforce;
    public bool turboLocked;

    [NonSerialized] PhysicsBody? body;
    [NonSerialized] Parametrs? parametrs;

    // The rear anchor follows a lane change a moment later; a timer, not a routine, since the
    // player changes lane all the time and this must not allocate.
    [NonSerialized] bool rearTrackPending;
    [NonSerialized] int rearTrackTarget;
    [NonSerialized] float rearTrackDue;
    const string TurboRoutine = "Turbo";

    /// <summary>
    /// Lanes are 2.5 wide and centred on x = 0: 0 to 3 give -3.75, -1.25, 1.25 and 3.75.
    /// </summary>
    public static float TrackToX(int i) => 2.5f * i - 3.75f;
    public static int XToTrack(float x) => (int)((x + 3.75f) / 2.5f);

    public PhysicsBody? Body => body ??= GetComponent<PhysicsBody>();

    public int track
    {
        get => _track1;
        set
        {
            // A new request drops the rear move still waiting, so after two quick changes the rear
            // goes straight to the newest lane.
            rearTrackPending = false;
            if (!SceneObject.ActiveInHierarchy) return;
            ChangeTrack(value);
        }
    }

    /// <summary>The rear anchor's target lane.</summary>
    public int track2 => _track2;
    public int track1 => _track1;

    public float turbo => _turbo;

    public bool steerBlock
    {
        get => _steerBlock;
        set => _steerBlock = value;
    }

    public int currentTrack => XToTrack(Transform.Position.X);
    public float currentSpeed() => speed * _turbo;
    public float getScoreMultiply() => speed;
    public float getTurboBonusMultiply() => _turbo - 1f;
    public void setDeath() => death = true;
    public void setLive() => death = false;

    /// <summary>
    /// Sets both targets at once, without the steering block, the range check or the rear delay.
    /// </summary>
    public void SetBothTracksSimultaneously(int n)
    {
        _track1 = n;
        _track2 = n;
    }

    protected override void OnCreated()
    {
        body = GetComponent<PhysicsBody>();
        parametrs = GetComponent<Parametrs>();
    }

    protected override void OnFirstFrame()
    {
        _turbo = 1f;
        var driven = PlayerManager.instance?._parametrs ?? parametrs;
        int agility = driven?.agility ?? 10;
        // Agility replaces the factors set in the fields: 10 gives 1 and 0.9, while 4 gives 0.8
        // and 0.6, so a less agile car has a much softer rear.
        frontSpringFactor = 0.6f + 0.4f * (agility + 2) / 12f;
        rearSpringFactor = 0.3f + 0.6f * (agility + 2) / 12f;
        var com = CentreOfMass();
        var forward = Transform.Forward;
        // Starting from the present anchor positions keeps the first damping step from seeing a
        // jump as a huge speed.
        _prevAnchor1Pos = com + forward * massCenterOffset;
        _prevAnchor2Pos = com - forward * massCenterOffset;
        bujanieforce = new EF { force = Vector3.UnitY, currentTime = 0f };
        turboValues = new[] { turboDuration, turboBurning, turboStrength };
    }

    protected override void OnFrame()
    {
        FollowWithRear();
        // Steering stiffens with the square root of the speed: 0 gives 10, 4 gives 25, 16 gives
        // 40. The turbo factor plays no part, and the damping grows more slowly, with the power
        // 0.6.
        factor = (MathF.Sqrt(MathF.Max(speed, 0f)) * 5f - 10f) * 1.5f + 25f;
        _frontSensitivity = frontSpringFactor * factor;
        _rearSensitivity = rearSpringFactor * factor;
        float f06 = MathF.Pow(MathF.Max(factor, 0f), 0.6f);
        _frontDamping = frontSpringFactor * frontDamping * f06;
        _rearDamping = rearSpringFactor * rearDamping * f06;
    }

    protected override void OnPhysicsStep()
    {
        var rb = Body;
        if (rb == null) return;

        if (extraforce.currentTime > 0f)
        {
            extraforce.currentTime -= Clock.SmoothFrameTime;
            if (extraforce.forceTime > 0f && extraforce.currentTime > 0f)
                rb.AddForce(extraforce.force * (extraforce.currentTime / extraforce.forceTime), ForceMode.Impulse);
        }

        ApplySpringForces();

        if (pushBlockTime < 0.01f) rb.AddForce(pushForce(), ForceMode.Acceleration);
        else pushBlockTime -= Clock.FixedStep;

        var up = Transform.Up;
        var axis = Vector3.Cross(up, Vector3.UnitY);
        // When the car stands exactly upright the cross product is zero and could not be
        // normalized.
        if (axis.LengthSquared() > 1e-10f)
        {
            // Rounding can take the dot product just past 1, where Acos gives NaN; the clamp
            // prevents that.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(up, Vector3.UnitY), -1f, 1f));
            // Past 85 degrees the tangent explodes; the car is upside down anyway.
            angle = MathF.Min(angle, 85f * MathF.PI / 180f);
            rb.AddTorque(Vector3.Normalize(axis) * MathF.Tan(angle) * flightStabilization * rb.Mass, ForceMode.Force);
        }

        float height = Transform.Position.Y;
        // The pull grows by 1000 per unit of height: 520 at height 0.5, and none at -0.02 or
        // below.
        rb.AddForce(-Vector3.UnitY * MathF.Max(height + 0.02f, 0f) * 1000f, ForceMode.Force);
    }

    /// <summary>Pulls the front and rear anchors towards the centres of their target lanes.</summary>
    public void ApplySpringForces()
    {
        var rb = Body;
        if (rb == null) return;
        float dt = Clock.FixedStep;
        var com = CentreOfMass();
        var forward = Transform.Forward;
        var up = Transform.Up;
        var a1 = com + forward * massCenterOffset + up * verticalMassCenterOffset;
        var a2 = com - forward * massCenterOffset + up * verticalMassCenterOffset;

        float target1 = Mathx.Lerp(a1.X, TrackToX(_track1), frontSmooth * dt);
        float accel1 = (target1 - a1.X) * _frontSensitivity - (a1.X - _prevAnchor1Pos.X) / dt * _frontDamping;
        rb.AddForceAtPosition(Vector3.UnitX * accel1, a1, ForceMode.Acceleration);

        float target2 = Mathx.Lerp(a2.X, TrackToX(_track2), rearSmooth * dt);
        float accel2 = (target2 - a2.X) * _rearSensitivity - (a2.X - _prevAnchor2Pos.X) / dt * _rearDamping;
        rb.AddForceAtPosition(Vector3.UnitX * accel2, a2, ForceMode.Acceleration);

        _prevAnchor1Pos = a1;
        _prevAnchor2Pos = a2;
    }

    /// <summary>The acceleration that settles the car at <see cref="speed"/> × turbo; none for a wreck.</summary>
    public Vector3 pushForce()
    {
        if (death || Body == null) return Vector3.Zero;
        // The push is five times the gap to the wanted speed. With speed 15, turbo 2.25 and a
        // velocity of 15 that is 5 × 18.75 = 93.75; above the wanted speed it turns negative and
        // brakes.
        return Vector3.UnitZ * 5f * (speed * _turbo - Body.Velocity.Length());
    }

    Vector3 CentreOfMass() => Body?.WorldCenterOfMass ?? Transform.Position;

    void ChangeTrack(int n)
    {
        if (steerBlock) return;
        // Lanes -1 and 4, one beyond the road on each side, are allowed, so a side hit can force
        // the car off an edge lane.
        if (n < -1 || n > 4) return;
        _track1 = n;
        float forwardVelocity = Body == null ? 0f : Vector3.Dot(Body.Velocity, Transform.Forward);
        rearTrackTarget = n;
        // The faster the car, the shorter the rear's delay: with an offset of 1 it is 0.05 seconds
        // at rest and about 0.033 at velocity 20.
        rearTrackDue = Clock.GameTime + MathF.Abs(massCenterOffset / (0.5f * forwardVelocity + 20f));
        rearTrackPending = true;
    }

    // Like a routine, a pending follow ends when the car's object is switched off.
    protected override void OnDisabled()
    {
        if (!SceneObject.ActiveInHierarchy) rearTrackPending = false;
    }

    void FollowWithRear()
    {
        if (!rearTrackPending || Clock.GameTime < rearTrackDue) return;
        rearTrackPending = false;
        _track2 = rearTrackTarget;
    }

    public void BlockSteeringFor(float time)
    {
        // A block already running is neither extended nor restarted. The time travels through a
        // field because the routine is started by name, without arguments.
        if (steerBlock) return;
        blockTime = time;
        StartRoutine("BlockSteeringForCoroutine");
    }

    float blockTime;

    IEnumerator BlockSteeringForCoroutine()
    {
        steerBlock = true;
        yield return Wait.Seconds(blockTime);
        steerBlock = false;
    }

    public void StartTurbo()
    {
        if (PlayerManager.instance == null || PlayerManager.instance.Nitro.isEmpty || turboLocked) return;
        if (parametrs != null && parametrs.nitroGFX != null) parametrs.nitroGFX.SetActive(true);
        // One TurboRun is kept and restarted for each boost, and the routine's name lets EndTurbo
        // stop it.
        RunRoutine((turboRun ??= new TurboRun(this)).Restart(), TurboRoutine);
    }

    [NonSerialized] TurboRun? turboRun;

    /// <summary>The turbo's start: false (and nothing changed but the lock) while it is cooling down, running or the steering is blocked.</summary>
    internal bool BeginTurboRun()
    {
        turboLocked = true;
        // The cool-down counts from the turbo's start, not from its end.
        if (Clock.GameTime - _lastTurbo <= _turboCooldown || _turbo != 1f || steerBlock) return false;
        _lastTurbo = Clock.GameTime;
        _turboCooldown = turboDuration;
        _turbo = turboStrength;
        var camera = GameplayCameraManager.instance;
        if (camera != null)
        {
            camera.fov += 3f * camera.turboFovChange;
            camera.fovZOffsetModifed -= camera.fovZOffset;
        }
        return true;
    }

    /// <summary>The turbo's end once the tank is empty.</summary>
    internal void FinishTurboRun()
    {
        if (parametrs != null && parametrs.nitroGFX != null) parametrs.nitroGFX.SetActive(false);
        var camera = GameplayCameraManager.instance;
        if (camera != null)
        {
            camera.fov += -2f * camera.turboFovChange;
            camera.fovZOffsetModifed += camera.fovZOffset;
        }
        _turbo = 1f;
        turboLocked = false;
    }

    /// <summary>
    /// Ends a turbo early. With none running it only hides the nitro effect, so RearHit can call it
    /// for any counted hit.
    /// </summary>
    public void EndTurbo()
    {
        if (_turbo != 1f)
        {
            StopRoutine(TurboRoutine);
            turboLocked = false;
            var camera = GameplayCameraManager.instance;
            if (camera != null)
            {
                camera.fov -= camera.turboFovChange;
                camera.fovZOffsetModifed += camera.fovZOffset;
            }
            _turbo = 1f;
            // The cool-down becomes the time the turbo ran. Since it counts from the start, it is
            // over as soon as the game clock moves on.
            _turboCooldown = Clock.GameTime - _lastTurbo;
        }
        if (parametrs != null && parametrs.nitroGFX != null) parametrs.nitroGFX.SetActive(false);
    }

    public void ResetTurboSettings()
    {
        // Restores the settings in the order OnFirstFrame stored them: duration, burning,
        // strength.
        turboDuration = turboValues[0];
        turboBurning = turboValues[1];
        turboStrength = turboValues[2];
    }
}
