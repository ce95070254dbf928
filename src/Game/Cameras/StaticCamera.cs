namespace FourLanes.Game.Cameras;

/// <summary>Keeps its own height and side but stays <see cref="offset"/> ahead of a followed point along the road.</summary>
public class StaticCamera : Behaviour
{
    public Transform? followPoint;
    /// <summary>Distance along z from the followed point, in world units.</summary>
    public float offset = 2.5f;

    protected override void OnPhysicsStep()
    {
        if (followPoint == null || followPoint.SceneObject.IsDestroyed) return;
        var own = Transform.Position;
        Transform.Position = new Vector3(own.X, own.Y, followPoint.Position.Z + offset);
    }
}
