namespace FourLanes.Game.Traffic;

/// <summary>
/// The helicopter's aim point: a marker that sweeps across the whole road near the player's car.
/// It follows its own estimate of the car, which runs on dead reckoning while missiles fly and
/// catches up with the real car only after an impact, so a player who changes speed can dodge.
/// </summary>
public sealed class Target : Behaviour
{
    /// <summary>Where the aim point believes the player's car is.</summary>
    public Vector3 currentEstimatedPlayerPosition;
    /// <summary>Its estimate of the car's forward speed, units per second.</summary>
    public float lerpedVelocityZ;
    /// <summary>The visible ring, pulsed so the player notices it.</summary>
    public SceneObject? marker;

    /// <summary>Seconds since the aim point was shown.</summary>
    public float RandomTime { get; set; }

    protected override void OnEnabled()
    {
        RandomTime = 0f;
        var car = PlayerManager.instance?.player;
        if (car == null) return;
        lerpedVelocityZ = ForwardVelocity(car);
        currentEstimatedPlayerPosition = car.Transform.Position;
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        RandomTime += dt;
        var car = PlayerManager.instance?.player;
        bool loaded = Missile.loadedTime;
        if (loaded && car != null) lerpedVelocityZ = Mathx.Lerp(lerpedVelocityZ, ForwardVelocity(car), 5f * dt);
        currentEstimatedPlayerPosition += Vector3.UnitZ * (dt * lerpedVelocityZ);
        if (loaded && car != null)
            currentEstimatedPlayerPosition = Mathx.Lerp(currentEstimatedPlayerPosition, car.Transform.Position, 0.5f * dt);
        Transform.Position = TargetPosition(currentEstimatedPlayerPosition, RandomTime);
        if (marker != null)
        {
            float pulse = 1f + 0.18f * MathF.Sin(RandomTime * 9f);
            marker.Transform.LocalScale = new Vector3(pulse, 1f, pulse);
        }
    }

    /// <summary>
    /// The aim point for an estimated car at <paramref name="position"/> at <paramref name="time"/>
    /// seconds: it sweeps from one road edge to the other and runs from about 7 behind to 11 ahead.
    /// </summary>
    public Vector3 TargetPosition(Vector3 position, float time) => new(
        5f * MathF.Cos(1.5f * time),
        0.05f,
        position.Z + 8f * (MathF.Sin(time) + 0.3f) + MathF.Sin(0.13f * time));

    /// <summary>Where a car now at <paramref name="player"/> will be in <paramref name="time"/> seconds, at the estimated speed.</summary>
    public Vector3 EstimatedPlayerPosition(Vector3 player, float time) => player + Vector3.UnitZ * (time * lerpedVelocityZ);

    /// <summary>Where the aim point will be <paramref name="duration"/> seconds from now.</summary>
    public Vector3 EstimatedTargetPosition(float duration) =>
        TargetPosition(EstimatedPlayerPosition(currentEstimatedPlayerPosition, duration), RandomTime + duration);

    static float ForwardVelocity(SceneObject car)
    {
        var body = car.GetComponent<PhysicsBody>();
        return body == null ? 0f : Vector3.Dot(body.Velocity, car.Transform.Forward);
    }
}
