namespace FourLanes.Game.Traffic;

/// <summary>
/// The truck full of gold of the gold run. It picks a random lane every <see cref="interval"/>
/// seconds (until <see cref="isEnd"/>), eases across to it, and drives forward at the speed the
/// gold run's pacing writes into <see cref="velocity"/> every frame. Its kinematic body is moved
/// by the physics step, so the car's contacts with it are those of a moving truck. In slow motion
/// it stands still.
/// </summary>
public sealed class GoldRunTruck : Behaviour
{
    /// <summary>The lane it eases to.</summary>
    public int currentTrack = 2;
    /// <summary>Seconds between lane picks.</summary>
    public float interval = 2f;
    /// <summary>Game time of the last lane pick.</summary>
    public float lastTrackChange;
    public float _velocity = 50f;
    public bool freezeVelocity;
    /// <summary>Set at the player's third approach: the truck keeps its lane from then on.</summary>
    public bool isEnd;

    /// <summary>The truck rides this far right of the lane centre.</summary>
    const float LaneOffset = 0.4f;
    const float Easing = 0.2f;
    const float SlowMotion = 0.5f;

    [NonSerialized] PhysicsBody? body;
    [NonSerialized] float _x;

    /// <summary>Forward speed in units per second; writes are ignored while frozen.</summary>
    public float velocity
    {
        get => _velocity;
        set
        {
            if (!freezeVelocity) _velocity = value;
        }
    }

    protected override void OnCreated()
    {
        body = GetComponent<PhysicsBody>();
        _x = Transform.Position.X;
    }

    protected override void OnFirstFrame() => lastTrackChange = Clock.GameTime;

    protected override void OnFrame()
    {
        if (Clock.TimeScale < SlowMotion) return;
        if (!isEnd && Clock.GameTime > lastTrackChange + interval)
        {
            currentTrack = Dice.Range(0, 4);
            lastTrackChange = Clock.GameTime;
        }
        _x = Mathx.Lerp(_x, CarMovement.TrackToX(currentTrack) + LaneOffset, Easing * Clock.FrameTime);
    }

    protected override void OnPhysicsStep()
    {
        if (Clock.TimeScale < SlowMotion) return;
        var t = Transform;
        var p = t.Position + Vector3.Transform(Vector3.UnitZ, t.Rotation) * (_velocity * Clock.FixedStep);
        p.X = _x;
        if (body != null) body.MoveTo(p, t.Rotation);
        else t.Position = p;
    }
}
