namespace FourLanes.Game.Traffic;

/// <summary>
/// Drives a truck or tractor along its own forward axis. With a kinematic body it is moved with
/// a velocity each physics step, so it pushes the player's car and reports contacts.
/// </summary>
public sealed class MoveItForward : Behaviour
{
    public float _velocity = 50f;
    /// <summary>While set, the speed stays as it is: traffic keeps its speed across a mode change.</summary>
    public bool freezeVelocity;

    [NonSerialized] PhysicsBody? body;

    /// <summary>Units per second along the forward axis; writes are ignored while frozen.</summary>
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
        var t = Transform;
        var rotation = t.Rotation;
        var target = t.Position + Vector3.Transform(Vector3.UnitZ, rotation) * (_velocity * Clock.FixedStep);
        if (body != null) body.MoveTo(target, rotation);
        else t.Position = target;
    }
}
