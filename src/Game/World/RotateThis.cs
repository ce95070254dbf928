namespace FourLanes.Game.World;

/// <summary>Turns about the world's up axis, about its own position or about <see cref="center"/>.</summary>
public sealed class RotateThis : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 20f;
    public Transform? center;

    protected override void OnPhysicsStep()
    {
        float degrees = speed * Clock.FrameTime;
        var pivot = center != null ? center.Position : Transform.Position;
        Transform.RotateAround(pivot, Vector3.UnitY, degrees);
    }
}
